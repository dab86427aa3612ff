namespace Quillmor.Client.WorldMap;

/// <summary>The coordinates of the focused tile, hidden until there is one.</summary>
public sealed class TiledCoord : HudView
{
    private const float Width = 64;

    private Node chip = null!;
    private Label text1 = null!;

    public void Set1(int nX, int nY) => (text1.Text, chip.Active) = ($"( {nX},{nY} )", true);

    protected override Node Layout() => Chip(Figure(out text1, "Coordinates")).Centered().Wide(Width).Hidden().Keep(out chip);
}
