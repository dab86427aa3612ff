/*
 * Draws the bag's items on 40 by 40 canvases. Series handles those that come in tiers: it numbers
 * them from 1, shrinks the picture to make room and adds the pips, while a delegate draws the
 * picture for the tier. The rest are single pictures built straight on Blank. The private methods
 * below model the solids or compose flat shapes, and some of them look up colours by tier, so the
 * counts passed to Series must fit those arrays.
 */
namespace Quillmor.Assets.Art;

/// <summary>What the bag holds. Items of one kind differ in the picture itself, and pips below count their tier.</summary>
internal sealed class Items : Family
{
    /// <summary>
    /// The stopwatches use tier - 1, so seven tiers need all seven colours. Orders uses the tier
    /// itself and so starts at the second.
    /// </summary>
    private static readonly Colour[] Tiers = [Steel, Good, Own.Lighter(0.2f), Violet, Flame, Enemy, Gold];
    /// <summary>
    /// Chests and salvage take tier - 1. Pods take the tier unchanged, which skips timber: their
    /// two tiers are steel and gold.
    /// </summary>
    private static readonly Colour[] Cases = [Timber, Steel.Darker(0.15f), Gold];

    /// <summary>
    /// Names must stay distinct across the whole list. Two values here grow with the tier: the
    /// stopwatch's fraction, from 0.14 to 0.96 and so never a full 1, and the size of a resource
    /// load, from 86 to 102.
    /// </summary>
    public override IEnumerable<(string, Svg)> Draw() =>
    [
        .. Series("speedup", 7, (svg, tier) => svg.Stopwatch(Tiers[tier - 1], tier / 7.3f)),
        .. Motifs.Resources.SelectMany(r =>
            Series(r.Name, 5, (svg, tier) => svg.Solids(m => Load(m, r.Lot, tier), size: 82 + (4 * tier)))),
        .. Effects.All.SelectMany(effect => Series("boost_" + effect.Key, 2, (svg, tier) => Boost(svg, effect.Value, tier))),
        .. Series("shield", 3, (svg, tier) => svg.PeaceDome(((Colour[])[Ice, Violet, Gold])[tier - 1])),
        .. Series("exp", 3, (svg, tier) => svg.Solids(m => Books(m, tier))),
        .. Series("chest", 3, (svg, tier) => svg.Solids(m => Chest(m, Cases[tier - 1], tier == 3 ? Enemy : Gunmetal))),
        .. Series("salvage", 3, (svg, tier) => Salvage(svg, Cases[tier - 1])),
        .. Series("fleet", 4, Orders),
        .. Series("pod", 2, (svg, tier) => svg.Solids(m => Pod(m, Cases[tier]))),
        ("item_material_1", Blank().Solids(Plates)),
        ("item_material_2", Blank().Solids(CircuitBoard)),
        ("item_material_3", Blank().Lens()),
        ("item_move_target", Blank().Chart(Sea).MapPin()),
        ("item_move_random", Blank().Compass()),
        ("item_rename_commander", Blank().NameTag().Quill()),
        ("item_rename_alliance", Blank().Banner().Quill()),
        ("item_portrait", Blank().PictureFrame()),
        ("item_medal", Blank().Medal(Gold, Own, Glyphs.Anchor)),
        ("item_command", Blank().Epaulette()),
        ("item_draw_token", Blank().Coin(Bad, Enemy, Glyphs.Crown)),
        ("item_campaign_pass", Blank().Ticket()),
        ("item_treasure_pass", Blank().Chart(Sand).TreasureTrail()),
        ("item_blueprint", Blank().Chart(Own).Inset(50, 50, 70, svg => svg.Stroke(Ships.Silhouette(ShipKind.Cruiser), White, 3))),
        ("item_cube_1", Blank().Solids(m => Cube(m, Steel, Own))),
        ("item_cube_2", Blank().Glow(50, 50, 50, 50, Flame, 0.5f).Solids(m => Cube(m, Gunmetal, Flame))),
        ("item_crystal", Blank().Glow(50, 50, 50, 50, Violet, 0.6f).Shard()),
        ("item_energy", Blank().Solids(Battery).Glyph(Glyphs.Bolt, White, 50, 62, 40, Lamplight)),
    ];

    private static Svg Blank() => new(40, 40);

    /// <summary>
    /// Series("fleet", 4, Orders) gives item_fleet_1 to item_fleet_4. The delegate returns nothing:
    /// it draws on the inset it is handed, and what it draws stays on the canvas. The inset is 90
    /// wide and centred at 45, leaving the foot free for pips. Pictures are drawn only as the
    /// sequence is read.
    /// </summary>
    private static IEnumerable<(string, Svg)> Series(string name, int count, Action<Svg, int> draw) =>
        Enumerable.Range(1, count)
            .Select(tier => ($"item_{name}_{tier}", Blank().Inset(50, 45, 90, svg => draw(svg, tier)).Pips(tier)));

    private static void Boost(Svg svg, Action<Svg> effect, int tier)
    {
        svg.Inset(45, 50, 88, effect);
        // Counts down so that the upper arrow is drawn first and the lower one overlaps it: tier 2
        // draws at 54, then at 74. A single arrow is green-toned Good, a pair is Gold.
        for (int arrow = tier - 1; arrow >= 0; arrow--)
        {
            svg.Inset(82, 74 - (arrow * 20), 40, g =>
                g.Stroke("M50 8l40 44H68v38H32V52H10z", Night, 7, fill: g.Sheen(tier == 1 ? Good : Gold)));
        }
    }

    /// <summary>A lot of a resource: by its sack, in a crate, on a pallet, on a barge, aboard a freighter.</summary>
    private static void Load(Model m, Action<Model> lot, int tier)
    {
        // The switch is there for what its arms draw, so its value is discarded. From tier 2 on,
        // the base is sunk by its own height, which puts its upper face at 0, where the lots
        // stand; the sack stands beside its lot instead. Tier 5 falls to the last arm, as would
        // any other number.
        _ = tier switch
        {
            1 => Sack(m.At(-3.8f, -3.8f)),
            2 => m.Box(0, 0, -3, 6, 6, 3, Timber).Ribs(1.4f, Timber.Darker(0.25f), 0.15f).Top(Timber.Darker(0.3f)),
            3 => m.Box(0, 0, -1.2f, 11.5f, 11.5f, 1.2f, Timber).Ribs(5, Night, 0.7f, 0.15f, 0.65f),
            4 => m.Box(0, 0, -2.2f, 16, 10.5f, 2.2f, Own, -0.9f).Band(0, 0.3f, Enemy).Top(Asphalt),
            _ => m.At(0, 0, -3.5f).Hull(31, 13, 3.5f, Enemy).Band(0.7f, 0.9f, White).Top(Asphalt),
        };
        int rows = tier < 3 ? 1 : 2;
        // Tiers 1 and 2 carry one lot, tier 3 two by two, tiers 4 and 5 three by two.
        int columns = tier < 3 ? 1 : Math.Min(tier - 1, 3);
        // The limits widen with the count to keep lots 5.2 apart: 0 for one column, -2.6 to 2.6
        // for two, -5.2 to 5.2 for three.
        foreach (float x in Outline.Spread(2.6f * (1 - columns), 2.6f * (columns - 1), columns))
        {
            foreach (float y in Outline.Spread(-2.6f, 2.6f, rows))
                lot(m.At(x, y));
        }

        // The freighter's deckhouse stands aft of the lots, whose last column is centred at -5.2.
        if (tier == 5)
            m.Box(-11, 0, 0, 4.5f, 8, 7, Plaster).Windows(2, 1.8f).Top(Own);
    }

    /// <summary>A tied canvas sack, 6 across.</summary>
    private static Loft Sack(Model m)
    {
        var canvas = Sand.Mix(Timber, 0.3f);
        // The parts meet end to end: body to 3.2, shoulder to 4.9, tie to 5.6, then the flared
        // mouth. Changing one height means moving all those above it.
        m.Dome(0, 0, 3.2f, 2.7f, canvas, 1.7f);
        m.Cylinder(0, 0, 4.9f, 0.75f, 0.7f, Timber.Darker(0.25f));
        m.Cylinder(0, 0, 5.6f, 0.75f, 0.7f, canvas, topRadius: 1.3f);
        // The body comes last because Load's switch needs a Loft from this arm too.
        return m.Cylinder(0, 0, 0, 3, 3.2f, canvas, topRadius: 2.7f).Band(0.5f, 0.7f, canvas.Darker(0.12f));
    }

    private static void Books(Model m, int count)
    {
        // One cover per book: a count above three would run past the end of this array.
        Colour[] covers = [Leaf, Own, Enemy];
        for (int i = 0; i < count; i++)
        {
            // Lifts each book by the thickness of those below and turns it 12 degrees further.
            var book = m.At(0, 0, i * 2.2f, i * 12);
            book.Box(0, 0, 0, 9, 7, 2.2f, covers[i]).Panel(1, 0, 0.94f, 0.18f, 0.82f, White).Ribs(4, Gold, 0.1f)
                .Panel(1, 0, 0.94f, 0.18f, 0.82f, Paper).Mark(2.2f, Gold, Outline.Star(0, 0, 2.4f));
        }
    }

    private static void Chest(Model m, Colour body, Colour straps)
    {
        m.Box(0, 0, 0, 10, 7, 4.5f, body).Ribs(4.6f, straps, 0.22f).Band(0.85f, 1, straps);
        m.Vault(0, 0, 4.5f, 10, 7, 3, body).Band(0.2f, 0.31f, straps).Band(0.69f, 0.8f, straps);
        // The lock sits on the front face at y = 3.5 and spans heights 2.8 to 5.2, across the seam
        // between box and lid at 4.5.
        m.Box(0, 3.8f, 2.8f, 1.8f, 0.6f, 2.4f, Lamplight).Panel(2, 0.38f, 0.62f, 0.25f, 0.65f, Night);
    }

    private static void Salvage(Svg svg, Colour body)
    {
        svg.Solids(m => Chest(m, body.Mix(Teal, 0.25f), Teal.Darker(0.4f)));
        // Radii repeat as 4, 3.4 and 2.8. The discs come after the solids so that they lie on the
        // chest.
        foreach (var (index, at) in Outline.Points(18, 62, 24, 69, 17, 70, 66, 82, 73, 77, 34, 20).Index())
            svg.Circle(at.X, at.Y, 4 - (index % 3 * 0.6f), Paper).Circle(at.X, at.Y, 1.3f, Gunmetal);
        svg.Stroke("M84 76q8-10 2-18t3-16M10 72q-6-8-1-15", Leaf, 4)
            .Inset(76, 24, 44, g => g.Coin(White, Violet, "M7.5 8a4.5 4.5 0 1 1 7 3.8Q12 13 12 15.5M12 20v.1"));
    }

    private static void Orders(Svg svg, int tier)
    {
        // Tier 4 passes null to Silhouette instead of a single kind. The array limits this series
        // to four tiers.
        ShipKind?[] kinds = [ShipKind.Destroyer, ShipKind.Cruiser, ShipKind.Carrier, null];
        // The sheet goes first, and the two wider bars then cover its top and bottom ends.
        svg.Rect(16, 10, 68, 80, 2, svg.Sheen(Paper)).Rect(10, 4, 80, 11, 5, svg.Sheen(Sand))
            .Rect(10, 84, 80, 11, 5, svg.Sheen(Sand))
            .Inset(50, 42, 58, g => g.Fill(Ships.Silhouette(kinds[tier - 1]), Navy)).Stroke("M25 70h30M25 77h20", Timber, 2.5f)
            .Inset(75, 77, 32, g => g.Coin(Tiers[tier], Tiers[tier], Glyphs.Anchor));
    }

    private static void Pod(Model m, Colour shell)
    {
        m.Cylinder(0, 0, 0, 5, 1.5f, Gunmetal, 4.4f);
        m.Cylinder(0, 0, 1.5f, 4, 6, shell).Band(0.3f, 0.65f, Ice).Band(0.85f, 1, Gunmetal);
        m.Dome(0, 0, 7.5f, 4, shell, 5);
    }

    /// <summary>A ribbed block with its glowing core showing through a hatch: what the mech plant builds mechs around.</summary>
    private static void Cube(Model m, Colour body, Colour core)
    {
        m.Box(0, 0, 0, 7, 7, 7, body).Ribs(3.2f, body.Darker(0.25f), 0.2f).Panel(2, 0.3f, 0.7f, 0.3f, 0.7f, core)
            .Top(body.Lighter(0.15f));
        // Rests on the block's top at 7 and repeats the core's colour there.
        m.Box(0, 0, 7, 3, 3, 0.8f, core);
    }

    private static void Plates(Model m)
    {
        for (int plate = 0; plate < 3; plate++)
        {
            // Each plate is one unit higher, 8 degrees further round and a little lighter than the
            // one below. The bolts take the corners of a 7 by 5 rectangle, one unit in from the
            // plate's edges.
            m.At(0, 0, plate, plate * 8).Box(0, 0, 0, 9, 7, 1, Steel.Lighter(plate * 0.12f))
                .Mark(1, Gunmetal, Outline.Rectangle(0, 0, 7, 5).Select(p => Outline.Regular(p.X, p.Y, 0.4f, 10)));
        }
    }

    private static void CircuitBoard(Model m)
    {
        // The board is 0.6 thick, so the tracks and the parts that follow all start at 0.6.
        m.Box(0, 0, 0, 11, 8, 0.6f, Leaf)
            .Mark(0.6f, Gold, Outline.Spread(-2.8f, 2.8f, 5).Select(y => Outline.Rectangle(0.5f, y, 9, 0.3f)));
        m.Box(1.5f, 1, 0.6f, 3.4f, 3.4f, 0.8f, Night.Lighter(0.15f));
        foreach (float y in (float[])[-2, 1.5f])
            m.Cylinder(-3.4f, y, 0.6f, 1, 2.6f, Own).Top(Steel);
    }

    private static void Battery(Model m)
    {
        m.Cylinder(0, 0, 0, 3, 9, Leaf.Mix(Good, 0.4f)).Band(0, 0.1f, Gunmetal).Band(0.85f, 1, Gunmetal).Top(Steel);
        // The terminal begins at 9, the height of the cell below it.
        m.Cylinder(0, 0, 9, 1.1f, 1, Gold);
    }
}
