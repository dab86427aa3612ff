namespace Quillmor.Assets.Art;

/// <summary>
/// The events list: a banner behind each kind of event, with a scene of solids at its right end, the event's own badge,
/// the marks of a milestone reached or not, and the boss cities of the mech war.
/// </summary>
internal sealed class Events : Family
{
    private const float BannerWidth = 320;
    private const float BannerHeight = 52;
    private const float BadgeSize = 40;
    private const float MarkSize = 16;

    /// <summary>The skin of the Mystic Waters sea boss, as its windows and its tile on the map show it.</summary>
    public static readonly Colour MysticSkin = Teal.Darker(0.1f);

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("event_bg_first", Banner(Violet, m => m.Crate(3.2f))),
        ("event_bg_total", Banner(Own, Stacks)),
        ("event_bg_develop", Banner(Teal, m => m.Crane(9, 7))),
        ("event_bg_contest", Banner(Gold.Darker(0.35f), Podium)),
        ("event_bg_festival", Banner(Enemy.Darker(0.2f), Bunting)),
        ("event_bg_arena", Banner(Gunmetal, Ramparts)),
        ("event_bg_crystal", Banner(Violet.Darker(0.3f), m => Motifs.Crystals(m.At(0, 0, scale: 1.6f)))),
        ("event_bg_mech", Banner(Enemy.Darker(0.3f), m => m.At(0, 0, heading: 60, scale: 1.2f).Mech(3, Gunmetal))),
        ("event_bg_championship", Banner(Own.Darker(0.2f), Duel)),
        ("event_bg_pirate", Banner(Enemy.Darker(0.45f), PirateRaid)),
        ("event_first_icon", Badge(Violet, svg => svg.Inset(50, 52, 62, inner => inner.Diamond()).Sparkle(78, 24, 12))),
        ("event_total_icon", Badge(Own, svg => svg
            .Inset(40, 62, 42, inner => inner.Diamond()).Inset(62, 58, 42, inner => inner.Diamond())
            .Inset(51, 40, 46, inner => inner.Diamond()))),
        ("event_develop_icon", Badge(Teal, svg => svg.Solids(m => m.Crane(8, 6), 50, 52, 74))),
        ("event_contest_icon", Badge(Gold.Darker(0.3f), svg => svg.Laurel(Lamplight, 50, 50, 30)
            .Inset(50, 50, 44, inner => inner.Cup(Gold)))),
        ("event_festival_icon", Badge(Enemy, svg => svg.Solids(Bunting, 50, 55, 80))),
        ("event_arena_icon", Badge(Gunmetal, svg => svg.Inset(50, 50, 64, inner => inner.Medal(Steel, Enemy, Glyphs.Sword)))),
        ("event_championship_icon", Badge(Own.Darker(0.2f), svg => svg.Inset(50, 50, 64, inner => inner.Cup(Gold)))),
        ("event_pirate_icon", Badge(Enemy.Darker(0.35f), svg => svg.Solids(PirateShip, 50, 56, 80))),
        ("event_crystal_icon", Badge(Violet.Darker(0.2f), svg => svg.Solids(Motifs.Crystals, 50, 56, 80))),
        ("event_mech_icon", Badge(Enemy.Darker(0.2f), svg => svg.Solids(m => m.At(0, 0, heading: 70).Mech(2, Steel), 50, 55, 74))),
        ("dragon_world", MechCity()),
        ("event_bg_mystic", Banner(Teal.Darker(0.3f), m => Motifs.Serpent(m, Teal), inset: 34)),
        ("event_mystic_icon", Badge(Teal.Darker(0.2f), svg => svg.Solids(m => Motifs.Serpent(m, Violet.Lighter(0.2f)), 50, 56, 74))),
        ("summon_egg", Showpiece(Violet, m =>
        {
            foreach (int k in Enumerable.Range(0, 6))
                m.Cylinder(MathF.Cos(k * MathF.PI / 3) * 9, MathF.Sin(k * MathF.PI / 3) * 9, 0, 1.6f, 5, Concrete.Darker(0.1f));
            m.Cylinder(0, 0, 0, 7, 1.5f, Concrete.Darker(0.3f));
            m.Ball(0, 0, 7, 5.5f, Violet.Lighter(0.25f));
        })),
        ("summon_boss", Showpiece(Teal, m => Motifs.Serpent(m.At(0, 0, scale: 1.3f), MysticSkin))),
        ("duihao", Mark(Good, Glyphs.Tick)),
        ("xhao", Mark(Gunmetal.Lighter(0.2f), Glyphs.Cross)),
    ];

    /// <summary>A pirate tower on its rock, with a raider under its flag standing off.</summary>
    private static void PirateRaid(Model m)
    {
        m.Cylinder(-6, -6, 0, 5, 12, Concrete.Darker(0.25f), 4).Band(0.75f, 0.9f, Enemy);
        m.At(-6, -6, 12, scale: 1.2f).Flag(5, Night);
        m.At(8, 6, heading: 60, scale: 0.9f).Ship(ShipKind.Destroyer, 3, Enemy);
    }

    /// <summary>A raider under the pirates' black flag.</summary>
    private static void PirateShip(Model m)
    {
        m.At(0, 0, heading: 70).Ship(ShipKind.Destroyer, 4, Enemy);
        m.At(0, 0, 9, scale: 1.6f).Flag(5, Night);
    }

    /// <summary>A boss city of the mech war as its list and its window show it: a mech on its deck, against the night.</summary>
    private static Svg MechCity()
    {
        var svg = new Svg(BadgeSize, BadgeSize);
        svg.Rect(0, 0, 100, 100, 14, svg.Radial(50, 40, 70, Gunmetal.Lighter(0.15f), Night));
        return svg.Solids(m =>
        {
            m.Box(-14, -14, 0, 28, 28, 3, Concrete.Darker(0.2f)).Band(0.6f, 1, Enemy);
            m.At(0, 0, 3, heading: 70, scale: 1.2f).Mech(3, Enemy);
        }, 50, 56, 86);
    }

    /// <summary>The summoning and the risen sea boss as the event window shows them: a scene on a square of deep water.</summary>
    private static Svg Showpiece(Colour tone, Action<Model> scene)
    {
        const float Side = 72;
        var svg = new Svg(Side, Side);
        svg.Rect(0, 0, 100, 100, 12, svg.Radial(50, 45, 70, tone.Darker(0.1f), Sea.Darker(0.4f), Night))
            .Glow(50, 52, 34, 28, tone.Lighter(0.4f), 0.5f);
        return svg.Solids(scene, 50, 58, 84);
    }

    /// <summary>A wide band that darkens to the left, where the text stands, and a scene of solids at the right.</summary>
    private static Svg Banner(Colour tone, Action<Model> scene, float inset = 12)
    {
        var svg = new Svg(BannerWidth, BannerHeight);
        var size = svg.Size;
        svg.Rect(0, 0, size.X, size.Y, 3, svg.Between(new(0, 0), new(size.X, 0), Night, tone.Darker(0.35f), tone))
            .Glow(size.X - inset, size.Y / 2, 22, size.Y, tone.Lighter(0.4f), 0.45f);
        return svg.Solids(scene, size.X - inset, size.Y / 2 + 1, size.Y * 1.1f);
    }

    private static Svg Badge(Colour tone, Func<Svg, Svg> face)
    {
        var svg = new Svg(BadgeSize, BadgeSize);
        svg.Circle(50, 52, 46, tone.Darker(0.5f)).Circle(50, 50, 46, svg.Sheen(tone))
            .Circle(50, 50, 40, svg.Radial(50, 40, 46, tone.Lighter(0.3f), tone.Darker(0.3f)));
        return face(svg);
    }

    private static Svg Mark(Colour tone, string glyph)
    {
        var svg = new Svg(MarkSize, MarkSize);
        return svg.Circle(50, 50, 46, svg.Sheen(tone)).Group("translate(14 14) scale(3)", inner => inner.Stroke(glyph, White, 2.6f));
    }

    private static void Stacks(Model m)
    {
        foreach (var (x, height) in (ValueTuple<float, float>[])[(-3, 2), (0, 4), (3, 6)])
            m.Box(x, 0, 0, 2.2f, 2.2f, height, Ice.Darker(0.1f)).Top(Ice.Lighter(0.3f));
    }

    private static void Podium(Model m)
    {
        m.Box(0, 0, 0, 3, 3, 4, Plaster).Top(Gold);
        m.Box(-3, 0, 0, 3, 3, 2.6f, Plaster).Top(Steel);
        m.Box(3, 0, 0, 3, 3, 1.6f, Plaster).Top(Copper);
    }

    /// <summary>Two fleets' flagships bearing down on each other.</summary>
    private static void Duel(Model m)
    {
        m.At(-4, 1, heading: 20, scale: 0.5f).Ship(ShipKind.Destroyer, 4, Own);
        m.At(4, -1, heading: 200, scale: 0.5f).Ship(ShipKind.Cruiser, 4, Enemy);
    }

    private static void Bunting(Model m)
    {
        m.At(-3, 0).Flag(7, Gold);
        m.At(0, 0).Flag(8, Enemy.Lighter(0.2f));
        m.At(3, 0).Flag(6, Shallows);
        m.Box(0, 0, 0, 9, 3, 0.6f, Timber);
    }

    private static void Ramparts(Model m)
    {
        m.Box(0, 0, 0, 8, 3, 2.5f, Concrete);
        foreach (float x in (float[])[-3, 0, 3])
            m.Box(x, 0, 2.5f, 1.4f, 3, 1, Concrete.Darker(0.1f));
        m.At(0, 0, 3.5f).Flag(4, Enemy);
    }
}
