namespace Quillmor.Client.Army;

/// <summary>
/// One position of a <see cref="FleetGrid"/>: a stack with a mark that clears it, or room for one. A grid that only shows a
/// fleet offers neither, and leaves an empty position blank.
/// </summary>
public sealed class SoldierPositionItem : View
{
    // Narrow enough that the longest name of a ship keeps to one line, as in every other list of ships.
    private const float ArtWidth = 44;
    private const float ArtHeight = 42;
    private const string AddCaption = "Add ships";

    private Sprite soldier_icon = null!;
    private Label soldier_name = null!, soldier_num = null!, room_label = null!;
    private Node stack_obj = null!, objTroopBg = null!, clear_icon = null!, plus_icon = null!;

    public void InitialData(ArmyUnit? placed, bool editable = true)
    {
        (stack_obj.Active, objTroopBg.Active) = (placed != null, placed == null);
        (clear_icon.Active, plus_icon.Active) = (editable, editable);
        room_label.Text = editable ? AddCaption : "";
        if (placed is not { } stack)
            return;
        (soldier_icon.SpriteName, soldier_name.Text, soldier_num.Text) = (stack.Icon, stack.Name, $"{stack.nNum3}");
        soldier_num.Tone = stack.nNum3 == 0 ? Tone.Bad : Tone.Accent;
    }

    protected override Node Layout() =>
        Layers(
            CardRow(
                Art(out soldier_icon).Sized(ArtWidth, ArtHeight),
                Column(Muted(out soldier_name).Lines(1), Strong(out soldier_num)).Spaced(0).Growing(),
                Icon(KitSprites.Close, 9).Aligned(y: Align.Start).Named(nameof(clear_icon)).Keep(out clear_icon))
                .Spaced(Theme.Gap).Padded(Theme.Gap).Keep(out stack_obj).Hidden(),
            Row(Icon("plus_icon", Theme.SmallIconSize).Keep(out plus_icon), Muted(out room_label))
                .Centered().Keep(out objTroopBg))
            .On(Theme.Field);
}
