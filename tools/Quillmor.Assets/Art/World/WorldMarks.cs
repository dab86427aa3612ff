/*
 * Builds the pictures laid over map tiles: corner brackets, a shield dome, round badges and a
 * looping fire. Draw pairs each picture with its file name, and a slash in a name becomes a
 * subfolder when Family saves it. The helpers make a new Svg for each call, and shapes are placed
 * on a grid of 100 whatever the picture's size.
 */
namespace Quillmor.Assets.Art;

/// <summary>What is laid over the world map's tiles, and the three kinds of bookmark.</summary>
internal sealed class WorldMarks : Family
{
    private const int FireFrames = 6;
    private const string Dome = "M5 64C5 26 25 7 50 7S95 26 95 64C95 94 5 94 5 64z";

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("Indicator", Brackets()),
        ("city_shield", Shield()),
        ("cityCamp/0", Disc(Amber, 14)),
        ("occupy_self", Disc(Own, 14).Stroke("M38 76V26", White, 7).Fill("M38 25L74 39 38 55z", White)),
        ("res_active", Disc(Navy, 26).Solids(m => m.Ingots(Gold), size: 62)),
        ("friend_active", Disc(Leaf, 26).Fill("M50 74C14 50 30 20 50 38 70 20 86 50 50 74z", White)),
        ("enemy_active", Disc(Enemy, 26).Stroke("M30 29L70 70M70 29L30 70M56 69L69 56M44 69L31 56", White, 7)),
        .. Enumerable.Range(0, FireFrames).Select(frame => ($"city_fire_{frame}", Fire(frame))),
    ];

    private static Svg Brackets()
    {
        const string Corners = "M4 20V4H20M80 4H96V20M96 80V96H80M20 96H4V80";
        // The same path is stroked twice, wide and dark below, narrow and amber above, which gives
        // the brackets a soft outline.
        return new Svg(60, 60).Stroke(Corners, Night, 5.5f, 0.35f).Stroke(Corners, Amber, 3);
    }

    private static Svg Shield()
    {
        var svg = new Svg(60, 60);
        return svg.Fill(Dome, svg.Radial(0.5f, 0.6f, 0.62f, Ice.Faded(0), Ice.Faded(0.1f), Ice.Faded(0.6f)))
            .Stroke(Dome, Ice.Lighter(0.5f), 1.3f, 0.9f)
            .Stroke("M16 42Q21 22 38 15", White, 2.6f, 0.75f);
    }

    private static Svg Disc(Colour colour, float size)
    {
        var svg = new Svg(size, size);
        return svg.Circle(50, 50, 49, Night, 0.55f).Circle(50, 50, 43, svg.Sheen(colour));
    }

    private static Svg Fire(int frame)
    {
        var svg = new Svg(60, 60);
        float time = (float)frame / FireFrames;
        foreach (var (index, foot) in Outline.Points(50, 44, 30, 63, 68, 64).Index())
        {
            // The three flames run a third of a cycle apart. In frame 3 the last one has 0.5 +
            // 0.67, which wraps to 0.17 and sways by about 3.5. Where rise wraps from 1 to 0 the
            // sway is zero and the smoke has faded out, so the last frame leads into the first
            // without a jump.
            float rise = (time + (index / 3f)) % 1, sway = 4 * MathF.Sin(MathF.Tau * rise);
            svg.Glow(foot.X + (8 * rise), foot.Y - 20 - (14 * rise), 8 + (4 * rise), 8 + (2 * rise), Night, 0.7f * (1 - rise))
                .Glow(foot.X, foot.Y - 5, 16, 14, Flame, 0.45f)
                .Fill(Tongue(foot, 8, 24 + sway, sway), svg.Linear(Enemy, Flame))
                .Fill(Tongue(foot, 4.5f, 13 - (sway / 2), -sway / 2), Lamplight);
        }

        return svg;
    }

    /// <summary>
    /// Both curves are relative: the first climbs to the tip at (sway, -height) and the second
    /// undoes that step, so the outline ends on the foot again.
    /// </summary>
    private static string Tongue(Vector2 foot, float width, float height, float sway) => Svg.Through([foot])
        + $"c{-width * 1.9f:0.#} {-height / 8:0.#} {-width / 3:0.#} {-height * 0.7f:0.#} {sway:0.#} {-height:0.#}"
        + $"c0 {height * 0.35f:0.#} {(width * 1.9f) - sway:0.#} {height * 0.85f:0.#} {-sway:0.#} {height:0.#}z";
}
