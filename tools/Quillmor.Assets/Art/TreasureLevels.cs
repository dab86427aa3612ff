using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>
/// The numbered places of a team, the five levels of a dungeon stage and the captain's mark: a medal for each place, an
/// islet for each level that grows its hoard the deeper it lies, and a star.
/// </summary>
internal sealed class TreasureLevels : Family
{
    private const int PlaceSize = 16, LevelSize = 32, Levels = 5;

    private static readonly string[] Digits =
    [
        "M10 7.5l3-2.5v14M9 19h7.5",
        "M8 8.5q0-3.5 4-3.5t4 3.5q0 2.5-8.2 10.5h8.7",
        "M8 5.5h8l-4.3 5q4.8 0 4.8 4.2T12 19q-3 0-4.5-2",
        "M14.5 19V5L7 15h10.5",
        "M16 5H9.3l-.8 6.2q1.5-1 3.7-1 4.3 0 4.3 4.3T11.8 19q-2.6 0-4-1.8",
    ];

    private static readonly Colour[] Medals = [Gold, Steel, Copper, Sea.Lighter(0.2f), Sea.Lighter(0.2f)];

    public override IEnumerable<(string, Svg)> Draw()
    {
        for (int place = 1; place <= Digits.Length; place++)
            yield return ($"font_{place}", Place(place));
        for (int level = 1; level <= Levels; level++)
            yield return ($"stage_icon{level}", Islet(level));
        var captain = new Svg(PlaceSize, PlaceSize);
        yield return ("captain_icon", captain.Circle(50, 50, 47, captain.Sheen(Amber)).Glyph(Star, Night, size: 70, fill: Amber.Lighter(0.35f)));
    }

    private static Svg Place(int place)
    {
        var tone = Medals[place - 1];
        var svg = new Svg(PlaceSize, PlaceSize);
        svg.Circle(50, 52, 46, tone.Darker(0.55f)).Circle(50, 50, 46, svg.Sheen(tone));
        return svg.Glyph(Digits[place - 1], Night, size: 70);
    }

    /// <summary>A sandy islet on the sea, with one more crate of the hoard for each level, and a flag on the deepest.</summary>
    private static Svg Islet(int level)
    {
        var svg = new Svg(LevelSize, LevelSize);
        var sea = Sea.Darker(0.08f * level);
        svg.Rect(2, 2, 96, 96, 16, svg.Radial(0.5f, 0.4f, 0.75f, sea.Lighter(0.25f), sea.Darker(0.45f)));
        return svg.Solids(m =>
        {
            m.Cylinder(0, 0, 0, 6, 1.2f, Sand.Darker(0.1f), topRadius: 5.4f).Top(Sand);
            for (int crate = 0; crate < level; crate++)
                m.At(-2.4f + (1.6f * (crate % 3)), -1 + (2 * (crate / 3)), 1.2f).Crate(1.4f);
            if (level == Levels)
                m.At(2.6f, 2, 1.2f).Flag(5, Enemy);
        }, 50, 56, 86);
    }
}
