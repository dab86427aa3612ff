using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>
/// The buried treasure: its sea chart, an island for each of its eight stages that is guarded the harder the later it
/// comes, the lock of a stage not yet reached, the level marks and numerals of a run, the join and under-way plates of a
/// team, and the city button's three badges.
/// </summary>
internal sealed class TreasureMap : Family
{
    /// <summary>The chart is 560 units wider than the screen, with a margin for wider screens at both ends.</summary>
    private const float ChartWidth = 1240, ChartHeight = 360;

    private const int Stages = 8, Levels = 5;

    /// <summary>A stage icon is drawn twice its size on the chart, which shows it at half.</summary>
    private const float StageWidth = 150, StageHeight = 110;

    /// <summary>An island's shallows reach about a third beyond its shore, so it stands this far in from its picture's edges.</summary>
    private const float IslandReach = 56;

    private static readonly Vector2 IslandCentre = new(75, 57);

    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("bt_map", Chart());
        for (int stage = 1; stage <= Stages; stage++)
            yield return ($"bt_stage_{stage}", Island(stage));
        yield return ("bt_lock", Lock());
        for (int level = 1; level <= Levels; level++)
        {
            yield return ($"stage_icon{level}", LevelMark(level));
            yield return ($"font_{level}", Numeral(level));
        }

        yield return ("join_btn", Plate(Own.Lighter(0.1f), Plus));
        yield return ("inbattle_btn", Plate(Enemy.Darker(0.1f), CrossedSwords));
        yield return ("captain_icon", Badge(Amber.Darker(0.1f), Svg.Polygons(Outline.Star(12, 12.8f, 8.5f))));
        yield return ("treasure_btn", new Svg(16, 16).Glyph(Chest, White));
        yield return ("prompt", Badge(Amber, "M12 6.5v7M12 17v.1"));
        yield return ("prompt_full", Badge(Good, Tick));
        yield return ("prompt_battle", Badge(Enemy, CrossedSwords));
    }

    private const string CrossedSwords = "M7.5 7.5l9 9M16.5 7.5l-9 9M6 14.5l3.5 3.5M18 14.5L14.5 18";

    /// <summary>A chest with a domed lid, its lock and its bands.</summary>
    private const string Chest = "M3.5 10.5h17v9h-17zM3.5 10.5q0-5 8.5-5t8.5 5M3.5 13.5h7M13.5 13.5h7M10.5 12h3v3.5h-3z";

    /// <summary>Deep water with reefs and the dotted course of an old chart, lighter along the bottom shallows.</summary>
    private static Svg Chart()
    {
        var svg = new Svg(ChartWidth, ChartHeight, ChartWidth);
        svg.Rect(0, 0, ChartWidth, ChartHeight, 0, svg.Linear(Sea.Darker(0.3f), Sea.Darker(0.08f), Sea.Mix(Shallows, 0.2f)));
        for (int row = 0; row < 9; row++)
        {
            for (int wave = 0; wave < 16; wave++)
            {
                float x = (wave * 81) + ((row * 53) % 81), y = 20 + (row * 38);
                svg.Stroke($"M{x} {y}q6-5 12 0t12 0", White, 1.6f, 0.14f);
            }
        }

        // The grid lines of a sea chart, faint, and a compass rose near the start.
        for (float x = 40; x < ChartWidth; x += 160)
            svg.Stroke($"M{x} 0V{ChartHeight}", Paper, 1, 0.08f);
        for (float y = 40; y < ChartHeight; y += 100)
            svg.Stroke($"M0 {y}H{ChartWidth}", Paper, 1, 0.08f);
        svg.Group("translate(660 92)", rose =>
        {
            rose.Circle(0, 0, 34, Paper, 0.1f).Stroke(Ring(0, 0, 30), Paper, 1.2f, 0.35f);
            rose.Fill("M0-40L6 0 0 40-6 0z", Paper, 0.45f).Fill("M-40 0L0 6 40 0 0-6z", Paper, 0.3f).Fill("M0-40L6 0H-6z", Enemy, 0.6f);
        });

        foreach (var (x, y, r) in new[] { (40f, 60f, 22f), (520f, 330f, 26f), (860f, 40f, 20f), (1150f, 300f, 28f) })
            new Islet(new(x, y), r, (int)y).Draw(svg, Grass.Darker(0.15f), m => m.Rock(0, 0, 4, 3, IsletProps.Stone));
        foreach (var (x, y) in new[] { (300f, 60f), (700f, 300f), (1170f, 225f) })
        {
            for (int rock = 0; rock < 4; rock++)
                svg.Ellipse(x + (rock * 11), y + ((rock % 2) * 7), 5, 2.5f, Night, 0.35f).Ellipse(x + (rock * 11), y + ((rock % 2) * 7) - 1, 4, 2, White, 0.25f);
        }

        return svg;
    }

    /// <summary>
    /// An island with a dig marked by a red cross and a chest half out of the sand; a later stage has more guns and
    /// watchtowers about it, and darker stone.
    /// </summary>
    private static Svg Island(int stage)
    {
        var svg = new Svg(StageWidth, StageHeight, 150);
        float grow = (stage - 1) / (float)(Stages - 1);
        var stone = Concrete.Mix(Gunmetal, 0.6f * grow);
        return new Islet(IslandCentre, IslandReach, stage * 7).Draw(svg, Grass.Mix(Sand, 0.45f - (0.3f * grow)), m =>
        {
            m.Grove(1.6f, -11, -8, -13, 2, 9, -11);
            m.At(2, 3).Chest();
            m.At(-4, 8, heading: 45).Box(0, 0, 0, 6, 0.8f, 0.2f, Enemy);
            m.At(-4, 8, heading: -45).Box(0, 0, 0, 6, 0.8f, 0.2f, Enemy);
            int guns = (stage + 1) / 2;
            foreach (var corner in Outline.Rectangle(0, 0, 24, 20).Take(guns))
                m.At(corner.X, corner.Y, scale: 1.5f).Turret(1 + (stage / 4), stone);
            if (stage >= 4)
            {
                m.Cylinder(12, 10, 0, 2.2f, 6 + (4 * grow), stone).Band(0.85f, 1, Enemy.Darker(0.2f));
                m.At(12, 10, 6 + (4 * grow)).Flag(5, Night);
            }
        }, ground: 18);
    }

    /// <summary>A padlock on a plate, for a stage not yet reached; also drawn at twice its size.</summary>
    private static Svg Lock()
    {
        var svg = new Svg(48, 48);
        return svg.Circle(50, 50, 46, Night, 0.75f).Stroke(Ring(50, 50, 44), Steel, 3)
            .Glyph("M6.5 10.5h11q1.5 0 1.5 1.5v7q0 1.5-1.5 1.5h-11Q5 20.5 5 19v-7q0-1.5 1.5-1.5zM8 10.5v-3a4 4 0 0 1 8 0v3M12 14.5v2",
                Lamplight, size: 70, fill: Gunmetal.Darker(0.3f));
    }

    /// <summary>The mark of a run's level: a chest on a disc, its rim growing richer from bronze to gold with the level.</summary>
    private static Svg LevelMark(int level)
    {
        var svg = new Svg(32, 32);
        var rim = Copper.Mix(Gold, (level - 1) / (float)(Levels - 1));
        svg.Circle(50, 50, 47, svg.Sheen(rim)).Circle(50, 50, 39, svg.Radial(50, 40, 60, Navy.Lighter(0.15f), Night));
        var m = new Model();
        m.Chest();
        var camera = m.Fit(50, 56, 54);
        return m.Draw(svg, camera);
    }

    /// <summary>A numeral of the levels, amber with a dark outline, to stand over art.</summary>
    private static Svg Numeral(int digit)
    {
        string path = digit switch
        {
            1 => "M9 7l3.5-2.5V20M8.5 20h7.5",
            2 => "M7.5 8q0-4 4.5-4t4.5 4q0 2.5-3 5L7.5 20h9.5",
            3 => "M7.5 4.5h9l-5 6q5 0 5 4.5T12 20q-3.5 0-5-2.5",
            4 => "M14.5 20V4L6.5 15h11",
            _ => "M16.5 4.5h-8l-1 6.5q2-1.5 4.5-1.5 5 0 5 5.2T11.5 20q-3 0-4.5-2",
        };
        var svg = new Svg(16, 20);
        return svg.Group("translate(0 12.5)scale(4.1667)", g => g.Stroke(path, Night, 4.4f).Stroke(path, Amber, 2.4f));
    }

    /// <summary>A round plate with a raised face and a white sign on it.</summary>
    private static Svg Plate(Colour face, string glyph)
    {
        var svg = new Svg(22, 22);
        return svg.Circle(50, 50, 48, Night, 0.5f).Circle(50, 48, 45, svg.Sheen(face)).Glyph(glyph, White, 50, 48, 62);
    }

    /// <summary>A small round badge with a white outline, as on a city button.</summary>
    private static Svg Badge(Colour colour, string glyph)
    {
        var svg = new Svg(12, 12);
        return svg.Circle(50, 50, 48, White).Circle(50, 50, 40, svg.Sheen(colour)).Glyph(glyph, White, size: 64);
    }
}

/// <summary>The props of the treasure.</summary>
internal static class TreasureProps
{
    /// <summary>A chest of dark wood with gold bands and lid, about 5 units long.</summary>
    public static void Chest(this Model m)
    {
        m.Box(0, 0, 0, 5, 3.4f, 2.6f, Timber.Darker(0.25f)).Band(0.4f, 0.55f, Gold);
        m.Vault(0, 0, 2.6f, 5, 3.4f, 1.4f, Timber.Darker(0.1f));
        m.Box(1.9f, 0, 0, 0.5f, 3.6f, 2.7f, Gold);
        m.Box(-1.9f, 0, 0, 0.5f, 3.6f, 2.7f, Gold);
    }
}
