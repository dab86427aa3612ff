/*
 * Fills a StatusItem row with a description and a clock, which the countdown begun in InitialData
 * updates and finally hides.
 */
namespace Quillmor.Client.Players;

/// <summary>A boost other than production, with the time that is left of it.</summary>
public sealed class OtherStatusItem : StatusItem
{
    private Label status_desc = null!, time_label = null!;
    private Node time_obj = null!;

    protected override Node Layout() =>
        RowWith(
            Row(Icon("clock_icon", 10), Text(out time_label).Lines(1).Toned(Tone.Good)).Keep(out time_obj),
            Muted(out status_desc).Lines(1));

    protected override void ShowDetails() => status_desc.Text = now_info.StatusDesc;

    /// <summary>
    /// Activates the clock on each call, because ShowEnded may have hidden it before the row was
    /// filled again.
    /// </summary>
    protected override void ShowTimeLeft(int seconds) => (time_obj.Active, time_label.Text) = (true, KelCmn.GetTimeStrFromSec(seconds));

    protected override void ShowEnded() => (time_obj.Active, time_label.Text) = (false, "");
}
