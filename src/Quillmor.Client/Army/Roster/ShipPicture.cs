namespace Quillmor.Client.Army;

/// <summary>
/// A ship in a frame, with its level in the corner. A mech has none there: its level in the table is no level that the player
/// reads anywhere, and its name tells its level. It fills the size that it is given.
/// </summary>
public sealed class ShipPicture : View
{
    private Sprite soldier_icon = null!;
    private Label level_label = null!;

    public void Show(long type, long level) => (soldier_icon.SpriteName, level_label.Text) =
        (KelCmn.GetIconFromSoldierID(type, level), ArmyRules.IsMech(type, level) ? "" : KelCmn.GetLevelStr(level));

    protected override Node Layout() =>
        Layers(Art(out soldier_icon), Row(OverArt(out level_label)).Padded(new Insets(2, 0)).Aligned(Align.Start, Align.End))
            .On(Theme.Showcase).Padded(1);
}
