namespace Quillmor.Assets.Art;

/// <summary>
/// The alliance's challenge: a long stretch of contested sea, and an enemy stronghold for every two stages, from a lone
/// picket at a rock to a sea fortress ringed by its fleet.
/// </summary>
internal sealed class AllianceChallenge : Family
{
    private const int Strongholds = 10;
    private const float MapWidth = 1136, MapHeight = 320;

    /// <summary>The ships of each tier's fleet, and their level.</summary>
    private static readonly int[] ShipsAt = [1, 2, 2, 3, 3, 3, 4, 4, 5, 5], LevelsAt = [1, 1, 2, 2, 3, 4, 4, 5, 6, 7];

    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("gi_stage_map", Map());
        for (int tier = 0; tier < Strongholds; tier++)
            yield return ($"sc{tier}", Stronghold(tier));
    }

    /// <summary>Deep water, darkening from north to south, with islets, reefs and rows of little waves.</summary>
    private static Svg Map()
    {
        var svg = new Svg(MapWidth, MapHeight, MapWidth);
        var deep = Sea.Mix(Night, 0.35f);
        svg.Rect(0, 0, MapWidth, MapHeight, 0, svg.Linear(Sea.Darker(0.05f), deep));
        for (int row = 0; row < 8; row++)
        {
            for (int wave = 0; wave < 16; wave++)
            {
                float x = (wave * 73) + ((row * 41) % 73), y = 24 + (row * 40);
                svg.Stroke($"M{x} {y}q6-5 12 0t12 0", White, 1.5f, 0.14f);
            }
        }

        foreach (var (x, y, r) in new[] { (40f, 40f, 22f), (300f, 300f, 26f), (620f, 30f, 20f), (880f, 290f, 24f), (1100f, 150f, 28f) })
        {
            new Islet(new(x, y), r, (int)(x + y)).Draw(svg, Grass.Mix(Gunmetal, 0.3f), m =>
            {
                m.Rock(-3, 2, 4, 3, IsletProps.Stone);
                m.Grove(1.2f, 3, -2, -2, -4);
            });
        }

        foreach (var (x, y) in new[] { (160f, 270f), (450f, 60f), (760f, 250f), (1010f, 40f) })
            Reef(svg, x, y);
        return svg;
    }

    /// <summary>A ring of foam over rocks just under the water.</summary>
    private static void Reef(Svg svg, float x, float y)
    {
        svg.Ellipse(x, y, 26, 11, Shallows, 0.35f).Ellipse(x, y, 18, 7, White, 0.18f);
        foreach (var (dx, dy) in new[] { (-9f, 1f), (4f, -3f), (10f, 3f) })
            svg.Ellipse(x + dx, y + dy, 3.5f, 2, IsletProps.Stone.Darker(0.2f), 0.9f);
    }

    /// <summary>More and larger ships at each tier; from the third a gun platform, from the sixth a walled fort.</summary>
    private static Svg Stronghold(int tier)
    {
        var svg = new Svg(160, 120);
        svg.Ellipse(50, 60, 46, 26, Sea.Darker(0.2f), 0.55f);
        var m = new Model();
        m.Rock(0, 0, 6 + (tier * 0.6f), 3 + (tier * 0.3f), IsletProps.Stone.Darker(0.1f));
        if (tier >= 2)
        {
            var concrete = Concrete.Mix(Gunmetal, tier / 12f);
            m.Box(0, 0, 2, 12, 10, 3 + (tier * 0.4f), concrete).Top(concrete.Darker(0.1f));
            m.At(0, 0, 5 + (tier * 0.4f), scale: 1.4f).Turret(tier >= 7 ? 3 : 1 + (tier / 3), Enemy);
        }

        if (tier >= 5)
        {
            var wall = Gunmetal.Lighter(0.1f);
            m.Box(0, 0, 0, 22, 18, 4, wall).Top(wall.Darker(0.1f));
            m.At(-8, -7, 8 + (tier * 0.4f)).Flag(7, Enemy);
        }

        int ships = ShipsAt[tier], level = LevelsAt[tier];
        (float X, float Y, float Heading)[] berths = [(-2, 24, 100), (20, 4, 190), (-22, 2, 10), (16, -20, 250), (-18, -20, 310)];
        ShipKind[] kinds = [ShipKind.Destroyer, ShipKind.Cruiser, ShipKind.Submarine, ShipKind.Carrier, ShipKind.Cruiser];
        for (int ship = 0; ship < ships; ship++)
            m.At(berths[ship].X, berths[ship].Y, heading: berths[ship].Heading, scale: 0.55f).Ship(kinds[ship], level, Enemy);
        return m.Draw(svg, 50, 52, 92);
    }
}
