namespace Quillmor.Client.Kit;

/// <summary>One of the six places of a formation: a stack's picture, name and count, or a note that it is empty.</summary>
public sealed class TroopCell : View
{
    private const float CellHeight = 40;
    private const float IconWidth = 40;

    private Sprite icon = null!;
    private Label name = null!;
    private Label count = null!;
    private Label note = null!;
    private Node stack = null!;
    private Node selection = null!;

    public Sprite Icon => icon;

    public bool Selected { get => selection.Active; set => selection.Active = value; }

    public void Show(string sprite, string title, string amount)
    {
        (icon.SpriteName, name.Text, count.Text) = (sprite, title, amount);
        (stack.Active, note.Visible) = (true, false);
    }

    /// <param name="text">Says why, or what a click does: "Lv.20", "Add".</param>
    public void ShowEmpty(string text = "")
    {
        note.Text = text;
        (stack.Active, note.Visible) = (false, true);
    }

    protected override Node Layout() =>
        Layers(
            CardRow(
                Icon(out icon).Sized(IconWidth, CellHeight - (2 * Theme.Gap)),
                Column(Caption(out name).Lines(2), Strong(out count)).Spaced(0).Growing())
                .Padded(Theme.Gap).Keep(out stack).Hidden(),
            Muted(out note).Centered(),
            SelectionMark(out selection)).On(Theme.Field).Set(cell => cell.MinSize = new(0, CellHeight));
}
