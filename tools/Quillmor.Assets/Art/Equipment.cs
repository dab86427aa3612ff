/*
 * Draws ship equipment as small solid models, once as a dimmed slot picture and once per grade.
 * Draw walks the Kinds table and hands each builder a model, a grade from 1 to 4 and a colour. The
 * builders turn the grade into counts, lengths and scales, so a higher grade shows more or larger
 * fittings. They share no state and leave glow, framing and pips to Draw.
 */
namespace Quillmor.Assets.Art;

/// <summary>The six kinds of equipment in four grades, each with more fittings than the last, and their empty slots.</summary>
internal sealed class Equipment : Family
{
    /// <summary>
    /// Position gives the grade: the first colour is grade 1. A fifth entry would add a fifth
    /// picture to every kind, and Reactor lists just four outer columns.
    /// </summary>
    private static readonly Colour[] Grades = ["#8896a6", "#45b872", "#3d9be0", Gold];

    /// <summary>
    /// Name goes into the graded keys and Slot is the whole key of the empty slot. They are stored
    /// apart because one can't be derived from the other: "drone" goes with "sub0".
    /// </summary>
    private static readonly (string Name, string Slot, Action<Model, int, Colour> Build)[] Kinds =
    [
        ("satellite", "satellite0", Satellite),
        ("reactor", "reactor0", Reactor),
        ("firecontrol", "firecontrol0", FireControl),
        ("radar", "radar0", Radar),
        ("awacs", "awacs0", WarningPlane),
        ("drone", "sub0", Drone),
    ];

    public override IEnumerable<(string, Svg)> Draw()
    {
        foreach (var (name, slot, build) in Kinds)
        {
            // The empty slot is the grade 1 model in plain metal; the night-coloured sheet has to
            // come after it to dim it.
            yield return (slot, new Svg(40, 40).Solids(m => build(m, 1, Gunmetal), size: 70)
                .Rect(0, 0, 100, 100, 10, Night, 0.72f));
            foreach (var (index, colour) in Grades.Index())
            {
                var svg = new Svg(40, 40).Glow(50, 46, 50, 46, colour, 0.55f);
                // The index starts at 0 and the grade at 1, so the radar gives equip_radar_1 to
                // equip_radar_4, at sizes 76, 79, 82 and 85.
                yield return ($"equip_{name}_{index + 1}",
                    svg.Solids(m => build(m, index + 1, colour), 50, 45, 76 + (3 * index)).Pips(index + 1));
            }
        }
    }

    private static void Satellite(Model m, int grade, Colour colour)
    {
        m.Box(0, 0, 0, 4, 4, 5, colour).Band(0.4f, 0.55f, Plaster);
        m.At(0, 0, 5, 70, 0.5f + (grade * 0.1f)).Dish(White);
        foreach (int side in (int[])[-1, 1])
        {
            // Two rules together tell the grades apart: above grade 2 the panels double, and even
            // grades get long ones. Grade 1 has one short panel a side, 2 one long, 3 two short, 4
            // two long.
            foreach (float x in Outline.Spread(-2.1f, 2.1f, grade > 2 ? 2 : 1))
            {
                float length = grade % 2 == 0 ? 7 : 5.5f;
                // A panel starts 2.5 from the middle, so the outer cell centres lie 1.1 inside its
                // ends: for length 7 it runs from 2.5 to 9.5 and the centres from 3.6 to 8.4.
                var cells = Outline.Spread(3.6f, 1.4f + length, 3).Select(y => Outline.Rectangle(x, side * y, 3.3f, length / 4));
                m.Box(x, side * (2.5f + (length / 2)), 2.4f, 4, length, 0.3f, Plaster).Mark(2.7f, Navy.Mix(Own, 0.5f), cells);
            }
        }
    }

    private static void Reactor(Model m, int grade, Colour colour)
    {
        m.Cylinder(0, 0, 0, 6, 1.5f, Gunmetal.Lighter(0.2f)).Band(0.3f, 0.7f, colour);
        var core = m.Cylinder(0, 0, 1.5f, 3.4f, 7, Steel);
        foreach (float z in Outline.Spread(0.15f, 0.72f, grade))
            core.Band(z, z + 0.13f, Ice.Lighter(0.4f));
        m.Dome(0, 0, 8.5f, 3.4f, colour, 3);
        // The order of the points is the order in which columns appear, one more per grade, all
        // about 4.7 from the axis.
        foreach (var at in Outline.Points(0, 4.7f, 4.7f, 0, -3.3f, 3.3f, 3.3f, -3.3f).Take(grade))
            m.Cylinder(at.X, at.Y, 1.5f, 1, 4.5f, colour).Band(0.75f, 1, Plaster);
    }

    private static void FireControl(Model m, int grade, Colour colour)
    {
        m.Cylinder(0, 0, 0, 3.6f, 2.5f, Gunmetal.Lighter(0.2f), 2.4f);
        m.Box(0, 0, 2.5f, 6, 6, 5, Steel.Lighter(0.3f), 0.3f).Top(colour).Band(0, 0.15f, colour);
        m.Tube(new(0, 2.9f, 5), new(0, 4.6f, 5), 1.8f, Gunmetal).Top(Bad);
        // Grade 1 has no side tubes; later ones reach out to 6, 7 and 8.
        foreach (int side in grade > 1 ? (int[])[-1, 1] : [])
            m.Tube(new(side * 2.9f, 0, 5.5f), new(side * (4 + grade), 0, 5.5f), 1, colour).Top(Ice);
        if (grade > 2)
            m.At(0, 0, 7.5f, 90, grade * 0.2f).Dish(White);
    }

    private static void Radar(Model m, int grade, Colour colour)
    {
        m.Box(0, 0, 0, 7, 7, 1.5f + (grade * 0.4f), colour, 0.5f).Ribs(1.5f, Night, 0.5f, 0.35f, 0.65f);
        // Repeats the height of the box above, so the dish stands on its roof; change both
        // together.
        m.At(0, 0, 1.5f + (grade * 0.4f), 100, 1.7f).Dish(White);
        // Grade 1 takes no rods and grade 4 all three, with tops at 9.6, 7 and 4.4.
        foreach (var at in Outline.Points(2.6f, -2.6f, 2.6f, 0, 2.6f, 2.6f).Take(grade - 1))
            m.Rod(new(at, 2.5f), new(at, 7 - at.Y), 0.35f, colour.Lighter(0.4f));
    }

    private static void WarningPlane(Model m, int grade, Colour colour)
    {
        m.Prism(Outline.Points(2.4f, 0, 0, 9, -1.8f, 9, -1.8f, -9, 0, -9), -1.6f, 0.3f, Plaster);
        m.Tube(new(-7, 0, 0), new(6, 0, 0), 0.9f, Plaster, 1.3f).Band(0.85f, 0.92f, colour);
        // Pitching by -90 lays the dome on its side, so it closes the fuselage at x = 6 as a nose
        // of the same radius, 1.3.
        m.At(6, 0).Pitched(-90).Dome(0, 0, 0, 1.3f, Glass, 2.6f);
        m.Extrude(Outline.Points(-7, 0.9f, -4.6f, 0.9f, -6.8f, 4.2f, -8, 4.2f), 0, 0.3f, colour);
        m.Box(0, 0, 1.1f, 1.2f, 0.6f, 1.6f, Steel);
        m.Cylinder(0, 0, 2.7f, 2 + (grade * 0.35f), 0.7f, colour)
            .Mark(3.4f, White, Outline.Rectangle(0, 0, 0.9f, 3.8f + (grade * 0.6f)));
        // Engines are listed in pairs, inner pair first, so taking two or four keeps the wings
        // even.
        foreach (float y in ((float[])[-3.6f, 3.6f, -6.4f, 6.4f]).Take(grade > 2 ? 4 : 2))
            m.Tube(new(-0.6f, y, -0.6f), new(2.4f, y, -0.6f), 0.7f, colour).Top(Night);
    }

    private static void Drone(Model m, int grade, Colour colour)
    {
        m.Tube(new(-7, 0, 0), new(-4, 0, 0), 0.8f, colour, 2.4f);
        m.Tube(new(-4, 0, 0), new(3, 0, 0), 2.4f, colour).Band(0.15f, 0.25f, Plaster).Band(0.88f, 1, Gunmetal);
        m.At(3, 0).Pitched(-90).Dome(0, 0, 0, 2.4f, Ice, 3);
        m.Extrude(Outline.Points(-7, 1, -4.6f, 2.2f, -6.6f, 4.4f, -7.6f, 4.4f), 0, 0.3f, Plaster);
        foreach (int side in grade > 1 ? (int[])[-1, 1] : [])
            m.Tube(new(-3, side * 3.5f, 0), new(grade - 2, side * 3.5f, 0), 1.1f, Plaster).Top(Night);
        // Math.Max keeps the count from going to -1 at grade 1; grades 3 and 4 get one and two.
        foreach (float x in Outline.Spread(-2, 1.2f, Math.Max(0, grade - 2)))
            m.Cylinder(x, 0, 2.4f, 0.8f, 1.6f, Gunmetal).Top(Lamplight);
    }
}
