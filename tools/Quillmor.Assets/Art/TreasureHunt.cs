using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>
/// The team dungeon's room and battle: the buttons that place a fleet, say it is ready and send it against a level, the
/// player's own mark, and the clash that loops on a fleet while it fights.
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
