namespace Quillmor.Client.Army;

/// <summary>One position of a <see cref="FleetGrid"/>: a stack with a mark that clears it, or room for one.</summary>
public sealed class SoldierPositionItem : View
{
    // Narrow enough that the longest name of a ship keeps to one line, as in every other list of ships.
    private const float ArtWidth = 44;
    private const float ArtHeight = 42;

    private Sprite soldier_icon = null!;
    private Label soldier_name = null!, soldier_num = null!;
    private Node stack_obj = null!, objTroopBg = null!;

    public void InitialData(ArmyUnit? placed)
    {
        (stack_obj.Active, objTroopBg.Active) = (placed != null, placed == null);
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
                Icon(KitSprites.Close, 9).Aligned(y: Align.Start).Named("clear_icon"))
                .Spaced(Theme.Gap).Padded(Theme.Gap).Keep(out stack_obj).Hidden(),
            Row(Icon("plus_icon", Theme.SmallIconSize), Muted("Add ships")).Centered().Keep(out objTroopBg))
            .On(Theme.Field);
}
