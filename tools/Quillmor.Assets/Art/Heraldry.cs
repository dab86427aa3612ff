/*
 * Draws three post badges and the larger alliance crest. Both start from Escutcheon, which lays a
 * metal shield and a smaller coloured one inside it; Badge then adds a charge, while Crest adds
 * pennants behind, waves and an anchor.
 */
namespace Quillmor.Assets.Art;

/// <summary>The alliances' crest and the badges of their posts.</summary>
internal sealed class Heraldry : Family
{
    private const string Shield = "M50 4L88 16v32c0 24-17 39-38 48C29 87 12 72 12 48V16z";
    private const string Crown = "M27 63l-4-31 15 13 12-20 12 20 15-13-4 31zM28 67h44v6H28z";
    private const string TwoChevrons = "M50 24l22 15v12L50 36 28 51V39zM50 46l22 15v12L50 58 28 73V61z";
    private const string OneChevron = "M50 35l22 15v12L50 47 28 62V50z";
    /// <summary>
    /// Reaches below the canvas at the foot, so it must be clipped to the shield.
    /// </summary>
    private const string Waves = "M0 72q8-7 17 0t17 0 16 0 17 0 17 0 16 0v30H0z";

    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("chief_icon", Badge(Gold, Enemy, Crown));
        yield return ("deputy_icon", Badge(Plaster, Own, TwoChevrons));
        yield return ("member_icon", Badge(Steel, Gunmetal, OneChevron));
        yield return ("alliance_crest", Crest());
    }

    private static Svg Badge(Colour metal, Colour field, string charge)
    {
        var svg = Escutcheon(new Svg(20, 20), metal, field);
        return svg.Fill(charge, svg.Sheen(metal));
    }

    private static Svg Crest()
    {
        var svg = new Svg(96, 96);
        // The pennants come first so that the shield covers their crossing poles.
        Pennant(svg);
        // Mirrors x to 100 - x: the pole's top at 19 lands at 81.
        svg.Group("matrix(-1 0 0 1 100 0)", Pennant);
        // The waves use the same 86 inset as the inner shield in Escutcheon; otherwise they would
        // spill onto the rim or fall short of it.
        return svg.Inset(50, 56, 70, shield => Escutcheon(shield, Gold, Navy)
            .Inset(50, 50, 86, field => field.Clip(Shield, sea => sea.Fill(Waves, sea.Sheen(Sea))))
            .Group("translate(50 44) scale(2) translate(-12 -12)", charge => charge.Stroke(Glyphs.Anchor, Lamplight, 2)));
    }

    private static void Pennant(Svg svg) => svg
        .Fill("M20 11L2 24l9 3-4 10 25-9z", svg.Sheen(Enemy))
        .Stroke("M19 9L79 93", Timber, 2.4f)
        .Circle(18, 8, 2.8f, svg.Sheen(Gold));

    private static Svg Escutcheon(Svg svg, Colour metal, Colour field) =>
        svg.Fill(Shield, svg.Sheen(metal)).Inset(50, 50, 86, inner => inner.Fill(Shield, inner.Sheen(field)));
}
