/*
 * Builds three island fortresses from one recipe in which the rank, 1 to 3, sets the size, the
 * storeys and the defences.
 */
namespace Quillmor.Assets.Art;

/// <summary>The pirates' outpost, stronghold and capital, each on its own island.</summary>
internal sealed class PirateCities : Family
{
    private static readonly Colour Stone = "#77738a";

    public override IEnumerable<(string, Svg)> Draw() =>
        Enumerable.Range(1, 3)
            .Select(rank => ($"holycity{rank}", new Svg(90, 90).Solids(m => City(m, rank), size: 74 + (7 * rank))));

    private static void City(Model m, int rank)
    {
        // Half the side of the square on which the corner towers stand: 6.5, 9 or 11.5.
        float reach = 4 + (2.5f * rank);
        m.Loft(Outline.Regular(0, 0, (reach * 1.5f) + 7, 11), Outline.Regular(0, 0, (reach * 1.5f) + 5, 11), -1.5f, 1.5f, Sand);
        for (int storey = 0; storey < rank; storey++)
        {
            // Storeys narrow as they rise: rank 3 has sides of 15.5, 12 and 8.5.
            float side = 5 + (3.5f * (rank - storey));
            m.Box(0, 0, storey * 7, side, side, 7, Stone).Ribs(2.6f, Lamplight, 0.3f, 0.45f, 0.72f)
                .Band(0.86f, 1, Stone.Darker(0.3f));
        }

        m.Box(0, 0, rank * 7, 10, 10, 4.5f, rank == 3 ? Gold : Enemy, 4.6f);
        m.At(0, 0, (rank * 7) + 4.5f, scale: 1.4f).Flag(5, Enemy);
        // At rank 1 the filter keeps the two opposite corners whose x and y differ in sign, and
        // higher ranks keep every corner.
        foreach (var at in Outline.Rectangle(0, 0, 2 * reach, 2 * reach).Where(corner => rank > 1 || corner.X != corner.Y))
        {
            m.Cylinder(at.X, at.Y, 0, 3, 3 + (2 * rank), Stone, 2.7f).Band(0.7f, 0.85f, Enemy);
            m.At(at.X, at.Y, 3 + (2 * rank), at.X > 0 ? 0 : 90).Turret(rank, Enemy);
        }

        // Walls start at rank 2. Each is 6 shorter than the square's side, which leaves 3 at
        // either end for the tower's radius.
        foreach (float heading in rank > 1 ? Outline.Spread(0, 270, 4) : [])
            m.At(0, 0, heading: heading).Box(0, reach, 0, (2 * reach) - 6, 2, 4, Stone).Ribs(2, Night, 0.4f, 0.75f);
    }
}
