using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>A picture with a name plate on the city's map. It opens a window, but is no building of the server's.</summary>
public sealed class Landmark(string picture, string title) : View
{
    private const float PlateScale = 2;
    private const float Reach = 0.42f;
    private const float PlateHeight = 13;
    private const float PlateDepth = -0.1f;

    private Label level_label = null!;
    private Sprite prompt_icon = null!;
    private ProgressBar time_slider = null!;

    /// <summary>A number before the name. It starts hidden, as do the other two marks.</summary>
    public Label Level => level_label;

    /// <summary>Says that something can be done here.</summary>
    public Sprite Prompt => prompt_icon;

    public ProgressBar Bar => time_slider;

    /// <summary>In map units; by default that of a building.</summary>
    public float Width { get; init; } = 180;

    /// <summary>Where the name plate hangs, from the picture's centre.</summary>
    public Vector2 PlateAt { get; init; } = new(0, -64);

    /// <summary>Its node. Only the oval inside the picture's box takes clicks, since neighbours overlap at the corners.</summary>
    internal Node Site(Action onClick)
    {
        var node = new Node(title).With(this);
        var area = node.Add(new HitArea { Bound = onClick, Shape = point => (point / node.Size).Length() < Reach });
        area.Clicking += PlayClickSound;
        return node;
    }

    protected override Node Layout()
    {
        var plate = Row(
                Styled(out level_label, Theme.Heading).Hidden(),
                OverArt(title),
                Icon(out prompt_icon, "upgrade_icon", 9).Hidden())
            .On(Theme.NamePlate).Padded(new Insets(6, 0)).Tall(PlateHeight).Clickable(() => Node.Get<HitArea>()!.Click());
        prompt_icon.Tint = Theme.GoodColor;
        plate.Add(Progress(out time_slider, Tone.Good).Sized(44, 4).At(0, -PlateHeight + 3).Hidden());
        plate.Scale = new Vector2(PlateScale);
        return Layers(Art(picture).Wide(Width), plate.At(PlateAt.X, PlateAt.Y, PlateDepth));
    }
}
