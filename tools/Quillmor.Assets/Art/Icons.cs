/*
 * Turns path strings into 16 by 16 line icons. Draw first runs through two tables, Plain for white
 * icons and Attributes for coloured ones with a darker fill, and then yields the icons that need
 * their own colours. The shapes come from Glyphs, from literals, or from the members at the end,
 * which compute or compose a path. Shapes are combined by joining strings, which works because
 * each piece begins with its own absolute move.
 */
using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>Line icons: white ones for the game to tint, and coloured ones whose colour is part of their meaning.</summary>
internal sealed class Icons : Family
{
    private const int Size = 16;

    /// <summary>
    /// Maps an icon's name to its path, drawn about 12, 12 on a 24-unit grid. The indexer form lets
    /// a repeated name replace the earlier entry without an error. Burst is a property and so can
    /// be used here although it is declared further down; a static field there would still be null
    /// while this initializer runs.
    /// </summary>
    private static readonly Dictionary<string, string> Plain = new()
    {
        ["close_icon"] = Cross,
        ["back_icon"] = "M15 5l-7 7 7 7",
        ["next_icon"] = "M9 5l7 7-7 7",
        ["down_icon"] = "M5 9l7 7 7-7",
        ["plus_icon"] = Plus,
        ["info_icon"] = Disc + "M12 11v5.5M12 7.5v.1",
        ["help_icon"] = Disc + Query,
        ["search_icon"] = Ring(10.5f, 10.5f, 6.5f) + "M15.5 15.5l5 5",
        ["settings_icon"] = Cog,
        ["mail_icon"] = Envelope,
        ["chat_icon"] = "M6 4h12q3 0 3 3v7q0 3-3 3h-6l-5 4v-4H6q-3 0-3-3V7q0-3 3-3zM8 8.7h8M8 12.3h5",
        ["army_icon"] = Anchor,
        ["items_icon"] = Cube,
        ["quest_icon"] = "M7 3h10q2 0 2 2v14q0 2-2 2H7q-2 0-2-2V5q0-2 2-2zM9 8h6M9 12h6M9 16h3",
        ["alliance_icon"] = Shield + "M8.7 11.8l2.4 2.4 4.3-4.7",
        ["rank_icon"] = "M7 4h10v5a5 5 0 0 1-10 0zM7 6H3.5q0 5 4 5.3M17 6h3.5q0 5-4 5.3M12 14v6M8 20.5h8",
        ["friend_icon"] = Ring(9, 8, 3.5f) + "M2.5 20q.5-5.5 6.5-5.5t6.5 5.5M16 4.7a3.5 3.5 0 0 1 0 6.6M18 14.8q3.2 1.2 3.5 5.2",
        ["player_icon"] = Person,
        ["event_icon"] = Burst,
        ["login_icon"] = "M6 5h12q2 0 2 2v11.5q0 2-2 2H6q-2 0-2-2V7q0-2 2-2zM4 10h16M8.5 3v4M15.5 3v4M9 15l2.2 2 4-3.8",
        ["shop_icon"] = "M2.5 4h3L8 15.5h10.5L21 7.5H6.5" + Ring(9.5f, 19.7f, 0.9f) + Ring(17, 19.7f, 0.9f),
        ["timed_shop_icon"] = "M5 8.5h14l-1.2 12H6.2zM9 8.5V7a3 3 0 0 1 6 0v1.5" + Ring(12, 14.5f, 3.3f) + "M12 12.8v1.9l1.3 1",
        ["trade_icon"] = "M2.5 14.5h19l-3 5h-13zM6 14.5V11h5.5v3.5M11.5 14.5V8H18v6.5M14.7 8V4.5",
        ["gift_icon"] = "M3.5 8h17v4h-17zM5 12v8.5h14V12M12 8v12.5M12 8C4 8 8-.5 12 8c4-8.5 8 0 0 0",
        ["clock_icon"] = Disc + "M12 7v5l3.5 2",
        ["caravan_icon"] = "M2.5 6.5h12v9.5h-12zM14.5 9.5h3.5l3.5 4v2.5h-7" + Ring(6.5f, 18, 2) + Ring(17.5f, 18, 2),
        ["lock_icon"] =
            "M6.5 10.5h11q1.5 0 1.5 1.5v7q0 1.5-1.5 1.5h-11Q5 20.5 5 19v-7q0-1.5 1.5-1.5zM8 10.5v-3a4 4 0 0 1 8 0v3M12 14.5v2",
        ["locate_icon"] = Pin,
        ["target_icon"] = Sights,
        ["bookmark_icon"] = "M6 3.5h12v17l-6-4.5-6 4.5z",
        ["trash_icon"] = "M4 6.5h16M9 6.5v-3h6v3M6 6.5l1 14h10l1-14M10 10.5v6M14 10.5v6",
        ["edit_icon"] = "M4 20l1-5L16.5 3.5l4 4L9 19zM14 6l4 4",
        ["dice_icon"] = "M7 4h10q3 0 3 3v10q0 3-3 3H7q-3 0-3-3V7q0-3 3-3z" +
            string.Concat(Outline.Points(8.5f, 8.5f, 15.5f, 8.5f, 12, 12, 8.5f, 15.5f, 15.5f, 15.5f)
                .Select(p => $"M{p.X} {p.Y}v.2")),
        ["play_icon"] = "M7.5 4.5L19.5 12l-12 7.5z",
        ["speedup_icon"] = Forward,
        ["upgrade_icon"] = "M12 3.5l8 8.5h-4.5v8.5h-7V12H4z",
        ["send_icon"] = "M21 3L3 10.5l7.5 3 3 7.5zM10.5 13.5L21 3",
        ["share_icon"] =
            Ring(6, 12, 2.6f) + Ring(17.5f, 5.5f, 2.6f) + Ring(17.5f, 18.5f, 2.6f) + "M8.4 10.7l6.7-3.9M8.4 13.3l6.7 3.9",
        ["hammer_icon"] = Hammer,
        ["warning_icon"] = "M12 3.5L21.5 20h-19zM12 10v4M12 17v.1",
        ["scout_icon"] = "M2.5 12Q6 5.5 12 5.5t9.5 6.5Q18 18.5 12 18.5T2.5 12z" + Ring(12, 12, 2.8f),
        ["attack_icon"] = Sword,
        ["shield_icon"] = Shield,
        ["flag_icon"] = Flag,
        ["star_icon"] = Star,
        ["heal_icon"] = "M9 3.5h6V9h5.5v6H15v5.5H9V15H3.5V9H9z",
        ["energy_icon"] = Bolt,
        ["vip_icon"] = Crown,
        ["sound_icon"] = "M3.5 9.5h4l5-4.5v14l-5-4.5h-4zM16 9q2 3 0 6M18.7 6q4.3 6 0 12",
        ["music_icon"] = "M9 17.5v-12l11-2v12" + Ring(6.4f, 17.5f, 2.6f) + Ring(17.4f, 15.5f, 2.6f),
        ["spinner_icon"] = "M12 3.5a8.5 8.5 0 1 1-8.5 8.5",
        ["maincity_btn"] = "M2.5 20.5h19M8.5 20.5V6L12 3.5 15.5 6v14.5M4 20.5V12h4.5M20 20.5V10h-4.5M12 9v1.5M12 14v1.5",
        ["farm_btn"] = "M3 20.5V10l5.5 3.5V10l5.5 3.5h2l.5-10h3.5l1 17zM7.5 17h1M12 17h1",
        ["world_btn"] = Globe,
        ["arena_btn"] = CrossedSwords,
    };

    /// <summary>
    /// Unlike Plain, these carry a colour of their own, from which Draw also derives the fill.
    /// </summary>
    private static readonly (string Name, string Glyph, Colour Colour)[] Attributes =
    [
        ("atk_icon", Sword, Bad),
        ("def_icon", Shield, Ice),
        ("crit_icon", Svg.Polygons(Outline.Star(12, 12, 10, 8, 0.52f)), Amber),
        ("resist_icon", Svg.Polygons(Outline.Regular(12, 12, 9.5f, 6, 30), Outline.Regular(12, 12, 4, 6, 30)),
            Violet.Lighter(0.3f)),
        ("avoid_icon", "M15 3.5l6 5-6 5v-3q-6 0-6 10H4q0-14 11-14z", Good),
        ("accurate_icon", Sights, Flame.Lighter(0.3f)),
    ];

    public override IEnumerable<(string, Svg)> Draw()
    {
        // No fill is passed, so these are given just the one colour, which a tint can then
        // replace.
        foreach (var (name, glyph) in Plain)
            yield return (name, Blank().Glyph(glyph, White));
        // Outline and fill share a hue at two depths, so changing the colour in the table changes
        // both.
        foreach (var (name, glyph, colour) in Attributes)
            yield return (name, Blank().Glyph(glyph, colour, fill: colour.Darker(0.55f)));

        yield return ("ok_icon", Blank().Glyph(Tick, Good));
        yield return ("nook_icon", Blank().Glyph(Cross, Bad));
        // Disc and tick are one path here, so they take the same outline colour and fill.
        yield return ("quest_done_mark", Blank().Glyph(Disc + Tick, Good, fill: Good.Darker(0.55f)));
        yield return ("newbie_quest_icon", Blank().Glyph(Helm, Amber, fill: Lamplight.Darker(0.6f)));
        yield return ("star_active", Blank().Glyph(Star, Amber, fill: Lamplight));
        // The whole star again in muted colours, not a star cut in half; it has the same outline
        // as star_active, so the two line up when exchanged.
        yield return ("star_half", Blank().Glyph(Star, "#4a7396", fill: Night));
        // Nothing is drawn on this one: the name stands for an empty canvas of the usual size.
        yield return ("transparent", Blank());

        // A challenge that may be made, and the same one while the pause runs or no try is left.
        yield return ("attack_btn", Blank().Glyph(Disc + CrossedSwords, Flame, fill: Enemy.Darker(0.45f)));
        // Uses the same path as attack_btn and changes nothing but the colours, so the button
        // keeps its shape when the pictures are swapped.
        yield return ("attack_btn_black", Blank().Glyph(Disc + CrossedSwords, Steel.Darker(0.35f), fill: Gunmetal.Darker(0.5f)));
        // White and without fill like the icons in Plain.
        yield return ("player_info_btn", Blank().Glyph(Card, White));
    }

    /// <summary>A firework: eight sparks round a spark.</summary>
    private static string Burst => Ring(12, 12, 1.2f) +
        string.Concat(Enumerable.Range(0, 8).Select(i =>
        {
            // Steps of 45 degrees. Even steps make long sparks from radius 4 to 9.5, odd ones
            // short sparks from 4.5 to 7.5. Step 0 gives M16 12L21.5 12 and step 1 gives M15.18
            // 15.18L17.3 17.3.
            double angle = i * Math.PI / 4;
            (float inner, float outer) = i % 2 == 0 ? (4f, 9.5f) : (4.5f, 7.5f);
            (float x1, float y1) = ((float)(12 + (inner * Math.Cos(angle))), (float)(12 + (inner * Math.Sin(angle))));
            (float x2, float y2) = ((float)(12 + (outer * Math.Cos(angle))), (float)(12 + (outer * Math.Sin(angle))));
            // The invariant culture keeps the decimal point on every machine. In path data a comma
            // separates numbers, so 15,18 would be read as two.
            return FormattableString.Invariant($"M{x1:0.##} {y1:0.##}L{x2:0.##} {y2:0.##}");
        }));

    /// <summary>Two blades crossed under their hilts.</summary>
    private const string CrossedSwords = "M7.5 7.5l9 9M16.5 7.5l-9 9M6 14.5l3.5 3.5M18 14.5L14.5 18";

    /// <summary>A player's card: a frame with a head and two lines of writing.</summary>
    private static string Card => "M4.5 5.5h15q1.5 0 1.5 1.5v10q0 1.5-1.5 1.5h-15Q3 18.5 3 17V7q0-1.5 1.5-1.5z" +
        Ring(8.5f, 10.5f, 2) + "M5.5 16q.5-2.5 3-2.5t3 2.5M14 10h4.5M14 13.5h4.5";

    /// <summary>A ship's wheel: a rim, a hub and eight spokes that reach past the rim.</summary>
    private static string Helm => Ring(12, 12, 6.5f) + Ring(12, 12, 1.8f) +
        string.Concat(Enumerable.Range(0, 8).Select(i =>
        {
            // Spokes start on the hub's edge at 1.8 and end at 10, which is 3.5 beyond the rim.
            // Step 2 points down the canvas, where y grows: M12 13.8L12 22.
            double angle = i * Math.PI / 4;
            (float x1, float y1) = ((float)(12 + (1.8 * Math.Cos(angle))), (float)(12 + (1.8 * Math.Sin(angle))));
            (float x2, float y2) = ((float)(12 + (10 * Math.Cos(angle))), (float)(12 + (10 * Math.Sin(angle))));
            // The M before each spoke lifts the pen, so the spokes aren't joined to one another.
            return FormattableString.Invariant($"M{x1:0.##} {y1:0.##}L{x2:0.##} {y2:0.##}");
        }));

    /// <summary>
    /// Drawing changes the canvas it is called on, so each icon needs a new one.
    /// </summary>
    private static Svg Blank() => new(Size, Size);
}
