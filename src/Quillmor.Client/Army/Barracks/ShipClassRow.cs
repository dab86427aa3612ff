namespace Quillmor.Client.Army;

/// <summary>
/// The line of one kind and level of ship in the lists of the barracks and the mech plant: its picture, name, number owned
/// and description, or what it waits for while it is locked, and the button that chooses it.
/// </summary>
internal sealed class ShipClassRow
{
    // These put the first row's button where the guide's arrow points.
    private const float Height = 48;
    private const float ButtonWidth = 52;

    private const float PictureWidth = 58;
    private const float LockedAlpha = 0.55f;

    private ShipPicture soldier_picture = null!;
    private Label soldier_name = null!, soldier_desc = null!, soldier_num = null!, unlock_label = null!, guard_label = null!;
    private PushButton select_btn = null!;
    private Button row_tap = null!;

    public Node SelectButton => select_btn.Node;

    /// <param name="choose">Runs on a press of the button or of the line; a locked line takes none.</param>
    public Node Layout(Action choose) =>
        CardRow(
            Embed(out soldier_picture).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Row(Strong(out soldier_name).Growing(), Caption(out guard_label).Lines(2), Text(out soldier_num)).Spaced(Theme.Gap),
                Muted(out soldier_desc),
                Text(out unlock_label).Toned(Tone.Bad)).Spaced(2).Growing(),
            TextButton(out select_btn, "Select", choose).Wide(ButtonWidth))
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height).Tappable(choose).Set(row => row_tap = row.Get<Button>()!);

    /// <param name="owned">
    /// The row whose count in the roster the line shows, beside those in the garrison, and follows while it is shown.
    /// </param>
    /// <param name="unlock">What the kind waits for, shown instead of the description while it cannot be ordered.</param>
    public void Show(long type, long level, string? name, SoldierMBInfo owned, string? description, string unlock, bool canOrder)
    {
        soldier_picture.Show(type, level);
        soldier_picture.Node.Alpha = canOrder ? 1 : LockedAlpha;
        (soldier_name.Text, soldier_desc.Text, unlock_label.Text) = (name, description, unlock);
        owned.ShowOwned(soldier_num);
        owned.ShowOnGuard(guard_label);
        (soldier_desc.Visible, unlock_label.Visible, select_btn.Enabled, row_tap.Enabled) = (canOrder, !canOrder, canOrder, canOrder);
    }
}
