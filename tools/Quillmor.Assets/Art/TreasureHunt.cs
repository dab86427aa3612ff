using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>
/// The team dungeon's room and battle: the buttons that place a fleet, say it is ready and send it against a level, the
/// marks of the captain and of the player, and the clash that loops on a fleet while it fights.
/// </summary>
internal sealed class TreasureHunt : Family
{
    private const int ButtonSize = 24, MarkSize = 16, FightFrames = 6;

    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("bt_attack_btn", Button(Enemy, Flame, CrossedBlades));
        yield return ("bt_attack_btn_black", Button(Gunmetal.Darker(0.3f), Steel.Darker(0.3f), CrossedBlades));
        yield return ("attack_bg", Blaze());
        yield return ("deploy_btn", Button(Own, White, Anchor));
        yield return ("ready_btn", Button(Good.Darker(0.3f), White, Tick));
        yield return ("captain_icon", Mark(Amber, Night, Star));
        yield return ("me_icon", Mark(Ice, Night, Person));
        for (int frame = 0; frame < FightFrames; frame++)
            yield return ($"bt_fight_{frame}", Clash(frame));
    }

    /// <summary>Two blades crossed under their hilts.</summary>
    private const string CrossedBlades = "M7.5 7.5l9 9M16.5 7.5l-9 9M6 14.5l3.5 3.5M18 14.5L14.5 18";

    /// <summary>A round button: a raised face of the tone and its glyph.</summary>
    private static Svg Button(Colour tone, Colour ink, string glyph)
    {
        var svg = new Svg(ButtonSize, ButtonSize);
        svg.Circle(50, 53, 46, tone.Darker(0.55f))
            .Circle(50, 50, 46, svg.Sheen(tone))
            .Circle(50, 50, 39, svg.Radial(0.5f, 0.35f, 0.65f, tone.Lighter(0.25f), tone.Darker(0.25f)));
        return svg.Glyph(glyph, ink, size: 70);
    }

    /// <summary>A small token: a disc of the tone with a dark glyph.</summary>
    private static Svg Mark(Colour tone, Colour ink, string glyph)
    {
        var svg = new Svg(MarkSize, MarkSize);
        svg.Circle(50, 50, 47, svg.Sheen(tone));
        return svg.Glyph(glyph, ink, size: 70, fill: tone.Lighter(0.35f));
    }

    /// <summary>The glow behind a fleet that fights.</summary>
    private static Svg Blaze()
    {
        var svg = new Svg(ButtonSize, ButtonSize);
        return svg.Circle(50, 52, 46, Enemy.Darker(0.55f)).Circle(50, 50, 46, svg.Radial(0.5f, 0.5f, 0.55f, Lamplight, Flame, Enemy));
    }

    /// <summary>One frame of the clash: the blades swing together and a spark bursts where they meet.</summary>
    private static Svg Clash(int frame)
    {
        float phase = (float)frame / FightFrames, swing = 14 * MathF.Sin(phase * 2 * MathF.PI);
        var svg = new Svg(ButtonSize, ButtonSize);
        float spark = 10 + (14 * MathF.Abs(MathF.Cos(phase * MathF.PI)));
        svg.Circle(50, 50, spark + 8, Amber, opacity: 0.45f).Circle(50, 50, spark, Lamplight, opacity: 0.85f);
        svg.Group(FormattableString.Invariant($"rotate({swing:0.##} 50 50)"),
            g => g.Glyph("M7.5 7.5l9 9M6 14.5l3.5 3.5", White, size: 80));
        svg.Group(FormattableString.Invariant($"rotate({-swing:0.##} 50 50)"),
            g => g.Glyph("M16.5 7.5l-9 9M18 14.5L14.5 18", White, size: 80));
        return svg;
    }
}

/// <summary>
/// The numbered places of a team and the five levels of a dungeon stage: a medal for each place, and an islet for each
/// level that grows its hoard the deeper it lies.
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
