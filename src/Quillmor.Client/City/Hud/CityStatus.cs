/*
 * Builds three chips and hands their labels and the boost node to BuildingManager through Link,
 * after which the manager updates them. The chips also act as buttons for the kingdom status
 * window and for buying a build queue.
 */
namespace Quillmor.Client.City;

/// <summary>The line under the resource bar: the building-speed boost, the build queues in use and the server's clock.</summary>
public sealed class CityStatus : HudView
{
    private const float Width = 200;
    /// <summary>
    /// A minimum width, so a shorter time does not shrink the chip.
    /// </summary>
    private const float ClockWidth = 22;

    private Label clock_label = null!, queue_label = null!;
    private Node boost = null!;

    internal void Link(BuildingManager manager) =>
        (manager.WorldTime, manager.BuildQueue_label, manager.TimeHalfIcon) = (clock_label, queue_label, boost);

    /// <summary>
    /// The row is packed to its end, so the queue and clock keep their places when the boost chip,
    /// hidden at first, appears. The clock takes clicks but opens nothing.
    /// </summary>
    protected override Node Layout() =>
        Row(
            Chip(Icon(out var boost_icon, "speedup_icon", ChipIconSize)).Tappable(() => Hub.OpenKingdomStatusWin())
                .Named("TimeHalfIcon").Set(_ => boost_icon.Tint = Theme.GoodColor).Hidden().Keep(out boost),
            Chip(
                    Icon("hammer_icon", ChipIconSize),
                    Figure(out queue_label, "BuildQueue_label"),
                    IconButton("plus_icon", () => Hub.BuyBuildQueue(), ChipHeight).Named("BuyQueueBtn"))
                .Padded(new Insets(6, 0, 0, 0)).Tappable(() => Hub.OpenKingdomStatusBuildPanel()),
            Chip(
                    Icon("clock_icon", ChipIconSize),
                    Figure(out clock_label, "WorldTime").Set(clock => clock.MinSize = new(ClockWidth, 0)))
                .Clickable())
        .Packed(Align.End).Wide(Width);
}
