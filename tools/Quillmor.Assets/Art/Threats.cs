/*
 * Draws two warning icons from models painted in the enemy's colour. Raiders sets two ships over a
 * red glow, while TakenCity is handed to Buildings.OnPlot as the callback that fills the plot, and
 * calls Fire for each blaze.
 */
namespace Quillmor.Assets.Art;

/// <summary>What the warning windows show: raiders on their way, and a city in enemy hands.</summary>
internal sealed class Threats : Family
{
    /// <summary>
    /// Within this class the name means this orange, not the Flame that other families use.
    /// </summary>
    private static readonly Colour Flame = "#ff8a2b";

    public override IEnumerable<(string, Svg)> Draw() =>
        [("defense_icon", Raiders()), ("siege_icon", Buildings.OnPlot(Concrete.Darker(0.25f), TakenCity))];

    private static Svg Raiders()
    {
        var m = new Model();
        m.At(0, -9, heading: 15).Ship(ShipKind.Cruiser, 4, Enemy);
        m.At(4, 10, heading: 15).Ship(ShipKind.Destroyer, 3, Enemy);
        return m.Draw(new Svg(48, 48).Glow(50, 50, 50, 50, Enemy, 0.75f), size: 96);
    }

    private static void TakenCity(Model m, Loft plot)
    {
        var soot = Plaster.Darker(0.2f);
        // The blocks are stacked by hand: 8, then 8 + 11 = 19, then 19 + 2.2 = 21.2, where the
        // flag stands. Changing one height means moving everything above it.
        m.Box(0, -3, 0, 28, 22, 8, soot).Windows(2);
        m.Box(-2, -4, 8, 16, 14, 11, soot).Windows(3, 2.6f);
        m.Box(-2, -4, 19, 12, 12, 2.2f, Enemy, 3);
        m.At(-2, -4, 21.2f, scale: 1.8f).Flag(10, Enemy);
        m.At(-8, 14, heading: 60, scale: 1.6f).Turret(2, Enemy);
        m.At(8, 14, heading: 30, scale: 1.6f).Turret(2, Enemy);
        // Both fires start at height 8, on the part of the lowest roof that the upper block leaves
        // free.
        Fire(m.At(10, -9, 8));
        Fire(m.At(-11, 5.5f, 8, scale: 0.75f));
    }

    private static void Fire(Model m)
    {
        m.Cylinder(0, 0, 0, 2.8f, 8, Flame, topRadius: 0.1f).Band(0, 0.35f, Amber);
        m.Glow(0, 0, 3, 8, Flame, 0.6f);
        // Each puff is higher, larger and further aside: heights 10, 14.4 and 18.8, radii 1.6, 2.2
        // and 2.8.
        for (int puff = 0; puff < 3; puff++)
            m.Ball(puff * 0.8f, -puff * 0.8f, 10 + (puff * 4.4f), 1.6f + (puff * 0.6f), Gunmetal);
    }
}
