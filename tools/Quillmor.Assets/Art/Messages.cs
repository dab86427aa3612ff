/*
 * Draws flat icons straight onto Svg sheets, with no solid model behind them. Draw pairs each
 * sprite name with a drawing, and the channel marks, chat grounds and VIP badges come from shared
 * builders that take just what differs: a glyph, a colour or a level. Shapes are laid out on a
 * grid 100 wide whatever the sheet's size, so a badge of 20 by 10 is drawn as 100 by 50.
 */
using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>Envelopes, channel marks, VIP badges and the grounds of chat rows.</summary>
internal sealed class Messages : Family
{
    private const int TopVipLevel = 10;
    private const string Globe = "M12 3q-8 9 0 18q8-9 0-18M3 12h18";
    private const string Horn = "M4 10v4h3l9 5V5l-9 5zM8 14.5l1.5 5M19.5 9.5q2 2.5 0 5";

    /// <summary>Each stands in a box 6 wide and 10 high.</summary>
    private static readonly string[] Digits =
    [
        "M3 0q3 0 3 5t-3 5t-3-5t3-5", "M1 2l2.5-2v10", "M0 2q1-2 3-2q5 1 1 5.5L0 10h6", "M0 0h6L2.5 4Q6 4 6 7q-1 5-6 2",
        "M4.5 10V0L0 7h6.5", "M5.5 0H1L.5 4.5Q6 3 6 7q-1 5-6 2", "M4.5 0Q0 2 0 7a3 3 0 1 0 .1-.8", "M0 0h6L2 10",
        "M3 4.5a2.25 2.25 0 1 1 .01 0a2.75 2.75 0 1 1-.01 0", "M1.5 10Q6 8 6 3a3 3 0 1 0-.1.8",
    ];

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("mail_unread", Sealed()),
        ("mail_read", Opened()),
        ("all_chanel", Mark(Disc + Globe, Sea)),
        ("guild_chanel", Mark(Shield, Leaf)),
        ("private_chanel", Mark(Person, Violet)),
        ("laba", Mark(Horn, Copper)),
        ("lianmengtishi", Mark(Shield + "M12 8v4.5M12 15.5v.1", Teal)),
        ("bg3", Ground("#1b3f61")),
        ("sliced_bg2", Ground(Own)),
        .. Enumerable.Range(1, TopVipLevel).Select(level => ($"vip_{level}", Vip(level))),
    ];

    private static Svg Sealed()
    {
        var svg = new Svg(24, 24);
        return svg.Rect(6, 20, 88, 62, 8, svg.Sheen(Paper))
            .Stroke("M10 78l30-28M90 78L60 50M10 25l40 33 40-33", Timber, 3, 0.6f)
            .Circle(50, 56, 12, svg.Sheen(Enemy));
    }

    /// <summary>
    /// The front pocket is filled last, so it hides the foot of the letter and leaves the part
    /// above its V in sight.
    /// </summary>
    private static Svg Opened() => new Svg(24, 24)
        .Fill("M8 42L50 10l42 32v44H8z", Gunmetal)
        .Rect(21, 22, 58, 50, 4, Plaster)
        .Stroke("M32 35h36M32 46h26", Steel, 4)
        .Fill("M8 42l42 28 42-28v40q0 6-6 6H14q-6 0-6-6z", Steel.Darker(0.2f));

    private static Svg Mark(string glyph, Colour ground)
    {
        var svg = new Svg(20, 20);
        // The group brings the glyph's centre, 12, to 17 + 12 × 2.75 = 50, the middle of the disc.
        return svg.Circle(50, 50, 48, svg.Sheen(ground))
            .Group("translate(17 17) scale(2.75)", mark => mark.Stroke(glyph, White, 2));
    }

    private static Svg Ground(Colour colour) => new Svg(20, 20).Rect(0, 0, 100, 100, 20, colour);

    private static Svg Vip(int level)
    {
        var svg = new Svg(20, 10);
        string figures = $"{level}";
        // A second figure moves the crown left from 14 to 7 to make room.
        svg.Rect(0, 2, 100, 46, 14, svg.Sheen(Gold))
            .Group($"translate({21 - (7 * figures.Length)} 6) scale(1.6)", crown => crown.Fill(Crown, Night));
        foreach (var (place, figure) in figures.Index())
        {
            // One figure starts at 61, while the two of level 10 start at 50 and 72. Subtracting
            // '0' turns the character into its index in Digits.
            svg.Group($"translate({72 - (11 * figures.Length) + (22 * place)} 12) scale(2.6)",
                digit => digit.Stroke(Digits[figure - '0'], Night, 2));
        }

        return svg;
    }
}
