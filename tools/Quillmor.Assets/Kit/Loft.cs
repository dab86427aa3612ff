/*
 * Turns a pair of point rings into faces and paints them on an Svg, lit by the way each face
 * points. The constructor moves the points through the frame and finds a normal per side, which
 * later decides whether that side is seen and how it is shaded. Band, Windows, Ribs, Panel and
 * Mark paint nothing when called: they queue a closure through Detail and return the same solid.
 * Draw lays down the coat, sides and ends, then runs the queue in call order, so later details
 * cover earlier ones.
 */
namespace Quillmor.Assets.Kit;

/// <summary>
/// The solid between two rings of equally many points: every prism, roof, hull and cylinder. Its methods paint details on it,
/// at heights given as shares, from 0 at the first ring to 1 at the second.
/// </summary>
internal sealed class Loft : Solid
{
    /// <summary>
    /// Both rings are held after the transform and must be equally long, since On uses one index
    /// for both.
    /// </summary>
    private readonly Vector3[] foot;
    private readonly Vector3[] head;
    private readonly Matrix4x4 frame;
    private readonly bool round;
    private readonly Vector3[] normals;
    private readonly List<Action<Svg, Camera>> details = [];
    private Colour top;

    public Loft(Vector3[] foot, Vector3[] head, Colour colour, Matrix4x4 frame, bool round)
        : base([.. foot.Concat(head).Select(p => Vector3.Transform(p, frame))])
    {
        (this.foot, this.head) = (Points[..foot.Length], Points[foot.Length..]);
        (this.frame, this.round, top, Colour) = (frame, round, colour, colour);
        // Must come last: Patch reads the rings set above, and Normal needs the Centre found by
        // the base class.
        normals = [.. Enumerable.Range(0, foot.Length).Select(side => Normal(Patch(side, 0, 1, 0, 1)))];
    }

    private Colour Colour { get; }

    protected override IEnumerable<Vector3> Axes => [Normal(foot), Normal(head), .. normals];

    private IEnumerable<int> SeenSides => Enumerable.Range(0, foot.Length).Where(side => Camera.Sees(normals[side]));

    public Loft Top(Colour colour)
    {
        // Colours the second ring's end, which in a tube is the far end rather than the top.
        top = colour;
        return this;
    }

    /// <summary>A stripe all the way round.</summary>
    public Loft Band(float from, float to, Colour colour) => Detail((svg, camera) => DrawSides(svg, camera, from, to, colour));

    /// <summary>Rows of windows on every wall, a few of them lit.</summary>
    public Loft Windows(int rows, float pitch = 3, float from = 0.12f, float to = 0.92f) => Detail((svg, camera) =>
    {
        float storey = (to - from) / rows;
        foreach (int side in SeenSides)
        {
            // Panes are numbered row by row up the wall, and the sum picks the same ones in every
            // run. With 4 rows, side 2 lights panes 0, 7 and 14, while side 1 lights none and its
            // lookup group is empty.
            var panes = Enumerable.Range(0, rows)
                .SelectMany(row => Row(side, pitch, 0.58f, from + (storey * (row + 0.22f)), from + (storey * (row + 0.78f))))
                .Index()
                .ToLookup(pane => ((pane.Index * pane.Index) + (3 * side) + rows) % 7 == 3, pane => pane.Item);
            svg.Fill(camera.Path(panes[false]), Camera.Lit(Glass, normals[side])).Fill(camera.Path(panes[true]), Lamplight);
        }
    });

    /// <summary>Upright stripes on every wall: corrugation, planks, mullions, portholes.</summary>
    public Loft Ribs(float pitch, Colour colour, float share = 0.25f, float from = 0, float to = 1) => Detail((svg, camera) =>
    {
        foreach (int side in SeenSides)
            svg.Fill(camera.Path(Row(side, pitch, share, from, to)), Camera.Lit(colour, normals[side]));
    });

    /// <summary>A door or sign on one wall. A box's walls are 0 to 3, facing -y, +x, +y and -x.</summary>
    public Loft Panel(int side, float left, float right, float from, float to, Colour colour) => Detail((svg, camera) =>
    {
        if (Camera.Sees(normals[side]))
            svg.Fill(camera.Path(Patch(side, left, right, from, to)), Camera.Lit(colour, normals[side]));
    });

    /// <summary>Level markings, such as those of a road or deck, in the coordinates that the solid was made in.</summary>
    public Loft Mark(float z, Colour colour, params IEnumerable<Vector2[]> shapes) => Detail((svg, camera) =>
        svg.Fill(camera.Path(shapes.Select(shape => shape.Select(p => Vector3.Transform(new Vector3(p, z), frame)))), colour));

    public override void Draw(Svg svg, Camera camera, IReadOnlyList<Solid> scene)
    {
        // Without this coat the background would show through the seams between faces.
        svg.Fill(Svg.Polygons(Silhouette.Select(camera.Place)), Colour.Darker(0.15f));
        DrawSides(svg, camera, 0, 1, Colour);
        DrawEnd(svg, camera, foot, Colour);
        DrawEnd(svg, camera, head, top);
        details.ForEach(detail => detail(svg, camera));
        // Shadows fall only on a level head that faces up; a ridge has a zero normal and is passed
        // over. Coming last, they darken the details too.
        if (Normal(head).Z > 0.999f)
            DrawShadows(svg, camera, scene);
    }

    private Loft Detail(Action<Svg, Camera> draw)
    {
        details.Add(draw);
        return this;
    }

    private void DrawSides(Svg svg, Camera camera, float from, float to, Colour colour)
    {
        if (round)
        {
            DrawCurve(svg, camera, from, to, colour);
            return;
        }

        foreach (int side in SeenSides)
            DrawFace(svg, camera, Patch(side, 0, 1, from, to), Camera.Lit(colour, normals[side]));
    }

    private void DrawCurve(Svg svg, Camera camera, float from, float to, Colour colour)
    {
        int count = foot.Length;
        // Finds the seen side whose predecessor is hidden, where the seen run begins. If sides 20
        // to 23 and 0 to 6 of 24 are seen, that is 20. The result is -1 if every side is seen, or
        // none.
        int first = SeenSides.FirstOrDefault(side => !Camera.Sees(normals[(side + count - 1) % count]), -1);
        if (first < 0)
        {
            // Seen end on, a cone has no edge at which a gradient could start.
            foreach (int side in SeenSides)
                svg.Fill(camera.Path(Patch(side, 0, 1, from, to)), Camera.Lit(colour, normals[side]));
            return;
        }

        // Holds ring points, one more than the seen sides, to include the last side's far edge: 20
        // to 23, then 0 to 7 in that example.
        int[] arc = [.. Enumerable.Range(first, SeenSides.Count() + 1).Select(i => i % count)];
        var axis = Vector2.Normalize(Camera.Flatten(head.Aggregate(Vector3.Add) - foot.Aggregate(Vector3.Add)));
        var across = new Vector2(-axis.Y, axis.X);
        var start = camera.Project(On(arc[0], 0, 0.4f));
        var end = start + (across * Vector2.Dot(camera.Project(On(arc[^1], 0, 0.4f)) - start, across));
        // Equal steps across a cylinder are unequal steps around it, hence the arc cosine. With 11
        // seen sides, the stops use places 0, 3, 5, 7 and 10 of the run.
        var stops = Outline.Spread(1, -1, 5)
            .Select(x => Camera.Lit(colour, normals[arc[(int)MathF.Round(float.AcosPi(x) * (arc.Length - 2))]]).Lighter(0.08f));
        var shape = arc.Select(i => On(i, 0, from)).Concat(Enumerable.Reverse(arc).Select(i => On(i, 0, to)));
        svg.Fill(camera.Path(shape), svg.Between(start, end, [.. stops]));
    }

    private void DrawEnd(Svg svg, Camera camera, Vector3[] ring, Colour colour)
    {
        var normal = Normal(ring);
        if (!Camera.Sees(normal))
            return;
        DrawFace(svg, camera, ring, Camera.Lit(colour, normal));
        if (IsLarge(ring, camera))
            svg.Stroke(camera.Path(ring), Colour.Lighter(0.55f), MathF.Min(0.2f * camera.Scale, 0.7f), 0.8f);
    }

    private void DrawShadows(Svg svg, Camera camera, IReadOnlyList<Solid> scene)
    {
        var floor = Outline.Around(head.Select(Camera.Flatten));
        // Solids rising no more than 0.2 above this floor are passed over, which keeps a level top
        // from being shaded by its own solid. At a scale of 5, overlaps up to 0.06 in area are
        // dropped.
        var shadows = Shadows(scene, head[0].Z)
            .Select(shadow => Outline.Intersect(shadow, floor))
            .Where(shadow => Outline.Area(shadow) * camera.Scale * camera.Scale > 1.5f);
        svg.Fill(Svg.Polygons(shadows.Select(shadow => shadow.Select(camera.Place))), "#14284f", 0.24f);
    }

    private static void DrawFace(Svg svg, Camera camera, Vector3[] face, Colour lit) =>
        svg.Fill(camera.Path(face), IsLarge(face, camera) ? svg.Linear(lit.Lighter(0.07f), lit.Darker(0.07f)) : lit);

    private static bool IsLarge(Vector3[] face, Camera camera) => Outline.Area([.. face.Select(camera.Project)]) > 45;

    private IEnumerable<Vector3[]> Row(int side, float pitch, float share, float from, float to)
    {
        // The rings already carry the frame's scale, so it is divided out to keep the pitch in
        // model units.
        float length = Vector3.Distance(On(side, 0, 0), On(side, 1, 0)) / new Vector3(frame.M11, frame.M12, frame.M13).Length();
        // The 0.01 keeps a rounding error from losing a stripe. A length of 12 at pitch 3 gives 4;
        // a wall shorter than the pitch gives none.
        int count = (int)((length / pitch) + 0.01f);
        // Leaves equal margins: with 4 stripes, the centres run from 0.7 / 4.4 = 0.16 to 3.7 / 4.4
        // = 0.84.
        float step = 1 / (count + 0.4f);
        return Enumerable.Range(0, count)
            .Select(i => Patch(side, step * (i + 0.7f - (share / 2)), step * (i + 0.7f + (share / 2)), from, to));
    }

    private Vector3[] Patch(int side, float left, float right, float from, float to) =>
        [On(side, left, from), On(side, right, from), On(side, right, to), On(side, left, to)];

    private Vector3 On(int side, float along, float up)
    {
        int next = (side + 1) % foot.Length;
        return Vector3.Lerp(Vector3.Lerp(foot[side], foot[next], along), Vector3.Lerp(head[side], head[next], along), up);
    }

    /// <summary>Points outward; zero for a face that has shrunk to a ridge or a tip.</summary>
    private Vector3 Normal(Vector3[] face)
    {
        var sum = Outline.Edges(face).Select(edge => Vector3.Cross(edge.From - face[0], edge.To - face[0]))
            .Aggregate(Vector3.Add);
        // The sign comes from Centre and not from the order of the points, so a ring may wind
        // either way.
        return sum.Length() < 1e-4f ? default : Vector3.Normalize(sum) * (Vector3.Dot(sum, face[0] - Centre) < 0 ? -1 : 1);
    }
}
