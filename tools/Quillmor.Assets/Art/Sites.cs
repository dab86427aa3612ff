namespace Quillmor.Assets.Art;

/// <summary>The empty sites that buildings go up on: a farm plot, a mint's ground, and that ground while it is locked.</summary>
internal sealed class Sites : Family
{
    private const float Reach = 15.5f;

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("tile_active", Open(Sand.Mix(Timber, 0.35f), White)),
        ("tile_mint", Open(Concrete.Mix(Paper, 0.5f), Amber.Darker(0.1f))),
        ("tile_mint_locked", Locked(Buildings.OnPlot(Grass.Darker(0.08f), (m, _) => Stakes(m, Steel)))),
    ];

    /// <summary>A dashed border and a plus, which say "build here".</summary>
    private static Svg Open(Colour ground, Colour paint) =>
        Buildings.OnPlot(ground, (m, plot) => StakedOut(m, plot, paint)).Stroke("M42 62h16M50 55.5v13", paint, 3.6f);

    private static void StakedOut(Model m, Loft plot, Colour paint)
    {
        foreach (float along in Outline.Spread(-10, 10, 4))
        {
            foreach (float side in (float[])[-Reach, Reach])
                plot.Mark(0, paint, Outline.Rectangle(along, side, 4, 1), Outline.Rectangle(side, along, 1, 4));
        }

        Stakes(m, Flame);
    }

    private static void Stakes(Model m, Colour tip)
    {
        foreach (var corner in Outline.Rectangle(0, 0, 2 * Reach, 2 * Reach))
            m.Box(corner.X, corner.Y, 0, 1.1f, 1.1f, 3.6f, White).Band(0.6f, 1, tip).Top(tip);
    }

    private static Svg Locked(Svg ground) => ground
        .Circle(50, 60, 11, Night, 0.7f)
        .Stroke("M46.6 59v-2.6a3.4 3.4 0 0 1 6.8 0V59", White, 1.6f)
        .Rect(44.6f, 58.4f, 10.8f, 8, 1.6f, White)
        .Circle(50, 62.3f, 1.3f, Night);
}
