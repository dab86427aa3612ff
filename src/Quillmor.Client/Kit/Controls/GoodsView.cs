namespace Quillmor.Client.Kit;

/// <summary>A framed picture with a count in its corner and perhaps a name beneath: an item, a reward, a ship.</summary>
public sealed class GoodsView : View
{
    private const float NameWidth = 52;

    private Sprite icon = null!;
    private Label count = null!;
    private Label name = null!;
    private Node selection = null!;

    public Sprite Icon => icon;

    public bool Selected { get => selection.Active; set => selection.Active = value; }

    public void Show(string sprite, string amount = "", string caption = "")
    {
        (icon.SpriteName, count.Text, name.Text) = (sprite, amount, caption);
        name.Visible = caption != "";
    }

    protected override Node Layout() =>
        Column(
            Layers(
                Portrait(out icon),
                Layers(OverArt(out count).Right().Aligned(y: Align.End)).Padded(new Insets(2, 1)),
                SelectionMark(out selection)).Sized(Theme.PictureSize, Theme.PictureSize),
            Caption(out name).Centered().Lines(2).Wide(NameWidth).Hidden()).Spaced(2);
}
