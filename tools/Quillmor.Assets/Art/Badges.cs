/*
 * Draws the square icons for skills, technologies, statuses and special weapons, and yields each
 * with its name. Skill, Blueprint and Status each make a fresh picture with its background, and
 * Draw or Drill then lays the subject over it. Subjects are flat drawings placed by Inset or small
 * models placed by Solids.
 */
namespace Quillmor.Assets.Art;

/// <summary>Skills on medals, technologies on blueprints and statuses on round badges.</summary>
internal sealed class Badges : Family
{
    /// <summary>
    /// Each name must also be a key of Effects.All, where Draw looks up its picture.
    /// </summary>
    private static readonly string[] Researched = ["iron", "oil", "silicon", "gold", "build", "march", "gather"];

    public override IEnumerable<(string, Svg)> Draw()
    {
        foreach (var kind in Enum.GetValues<ShipKind>())
        {
            foreach (bool attack in (bool[])[true, false])
            {
                // The enum's own name becomes part of the picture's, as in
                // "skill_destroyer_attack", so renaming a ShipKind renames its pictures and a new
                // one adds four.
                string name = $"{kind.ToString().ToLowerInvariant()}_{(attack ? "attack" : "defense")}";
                yield return ("skill_" + name, Drill(Skill(attack ? Enemy : Own), kind, attack));
                yield return ("tech_" + name, Drill(Blueprint(Own), kind, attack));
            }
        }

        foreach (var (name, effect) in Effects.All)
            yield return ("status_" + name, Status(effect));
        foreach (string name in Researched)
            yield return ("tech_" + name, Blueprint(Own).Inset(50, 50, 78, Effects.All[name]));

        yield return ("skill_command", Skill(Violet).Inset(50, 50, 66, svg => svg.Epaulette()));
        yield return ("status_shield", Status(svg => svg.PeaceDome(Ice)));
        yield return ("tech_storage", Blueprint(Own).Solids(Containers, size: 74));
        yield return ("special_missile", Blueprint(Enemy).Solids(Launch, size: 76));
        yield return ("special_bomber", Blueprint(Enemy).Solids(m => m.At(0, 0, heading: -10).Jet(Plaster), 50, 40, 80)
            .Solids(Bombs, 46, 76, 40));
    }

    private static Svg Skill(Colour face)
    {
        var svg = new Svg(40, 40);
        // The star reaches beyond the face of radius 39, which leaves a toothed gold rim around
        // it.
        return svg.Fill(Svg.Polygons(Outline.Star(50, 50, 50, 20, 0.88f)), svg.Sheen(Gold))
            .Circle(50, 50, 39, svg.Radial(0.5f, 0.35f, 0.7f, face, face.Darker(0.55f)));
    }

    private static Svg Blueprint(Colour paper)
    {
        var svg = new Svg(40, 40);
        // The second sheet lies 2 units inside the first, so the lighter one shows as a border.
        // The grid is a single path, so its translucent lines do not grow brighter where they
        // cross.
        return svg.Rect(1, 1, 98, 98, 10, paper.Lighter(0.35f))
            .Rect(3, 3, 94, 94, 8, svg.Linear(paper.Darker(0.1f), paper.Darker(0.5f)))
            .Stroke(string.Concat(Outline.Spread(18, 82, 5).Select(at => $"M{at} 4v92M4 {at}h92")), White, 0.8f, 0.2f);
    }

    private static Svg Status(Action<Svg> effect)
    {
        var svg = new Svg(32, 32);
        return svg.Circle(50, 50, 49, svg.Sheen(Good)).Circle(50, 50, 43, svg.Linear(Navy, Night)).Inset(50, 50, 66, effect);
    }

    /// <summary>
    /// Draws on the ground it is given, so each call needs a new one. The emblem comes second and
    /// overlaps the ship at the lower right.
    /// </summary>
    private static Svg Drill(Svg ground, ShipKind kind, bool attack) => ground
        .Inset(50, 42, 68, svg => svg.Fill(Ships.Silhouette(kind), White))
        .Inset(74, 75, 42, svg => _ = attack ? svg.Coin(Lamplight, Enemy, Glyphs.Sword) : svg.Buckler(Teal));

    private static void Containers(Model m)
    {
        m.At(0, -1.6f).Container(Teal);
        m.At(0, 1.6f).Container(Enemy);
        m.At(0, -1.2f, 3).Container(Amber);
    }

    private static void Launch(Model m)
    {
        // The flame is placed in the missile's own frame, so it stays at the tail if the heading
        // or pitch changes.
        var missile = m.At(0, 0, heading: -30).Pitched(52);
        missile.Missile(Amber);
        missile.Glow(-4.8f, 0, 0, 1.7f, Lamplight, 1);
    }

    private static void Bombs(Model m)
    {
        // The bombs stand at (-3, 3, 3), (0, 0, 0) and (3, -3, -3), a falling diagonal.
        foreach (float x in Outline.Spread(-3, 3, 3))
            m.At(x, -x, -x).Pitched(-80).Missile(Amber);
    }
}
