using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>
/// One of the guide's bobbing arrows. Each has its tip at its origin, takes no clicks and starts hidden. One that points at
/// a control follows it from frame to frame, over its middle, with the tip inside it through the whole bob, wherever the
/// layout has put it, while it opens or slides, and once a reply has filled in the row that it stands in.
/// </summary>
internal sealed class GuideArrow(int side) : Component, IPointingArrow
{
    private const float Length = 28;
    private const float Bob = 6;
    private const float BobSeconds = 0.45f;

    /// <summary>How far inside the control's edge the tip turns back at the end of its bob.</summary>
    private const float TipInset = 2;

    /// <summary>
    /// How far the arrow over a building stands in front of the map, so that it lies over the name plates there. The
    /// arrows of the HUD add nothing to the depth that they are given: one at a control of the city screen would
    /// otherwise stand in front of the first windows opened over that control.
    /// </summary>
    private const float OverNamePlates = -5;

    /// <summary>
    /// How far in front of its window an arrow at a window's control stands: in front of all that the window draws, and
    /// behind the next window handed out, a prompt over it say, which lies a whole depth further in front.
    /// </summary>
    private const float InFrontOfItsWindow = 0.9f;

    /// <summary>What a side of the control that sends the picture off the screen costs, more than any window holds.</summary>
    private const int OffScreen = 10_000;

    /// <summary>
    /// Where the arrow may stand, in the order it tries them: turned by so many degrees, its own side first, then the
    /// opposite one, then across; at the edge of the control, or at its middle, with the picture over the control itself.
    /// </summary>
    private static readonly Place[] Places = [.. from deep in new[] { false, true }
                                                 from turn in new[] { 0f, 180, 90, -90 }
                                                 select new Place(turn, deep)];

    private Func<Node?>? control;
    private Vector3 fallback;
    private bool withItsWindow;
    private Node? pointee;
    private Bounds pointeeBox;
    private long chosenAt = -1;
    private Place place;

    /// <summary>The arrow that points down at a building of a map.</summary>
    public static Node OverMap(string name) => Build(name, "guide_arrow_down", side: 1, OverNamePlates);

    public static Node Down(string name) => Build(name, "guide_arrow_down", side: 1, depth: 0);

    public static Node Up(string name) => Build(name, "guide_arrow_up", side: -1, depth: 0);

    /// <summary>Shows the arrow at a place of its parent's, and stops following a control.</summary>
    public void Show(Vector3 position)
    {
        (control, pointee) = (null, null);
        Painted(true);
        (Node.Active, Node.Position, Node.Rotation) = (true, position, Vector3.Zero);
    }

    /// <summary>Hides the arrow at a place of its parent's, and stops following a control.</summary>
    public void Park(Vector3 position)
    {
        (control, pointee) = (null, null);
        (Node.Active, Node.Position, Node.Rotation) = (false, position, Vector3.Zero);
    }

    /// <summary>
    /// Shows the arrow at the control that <paramref name="find"/> gives, from now on, at the depth of
    /// <paramref name="fallback"/>, or at that place itself while it gives none that is shown.
    /// </summary>
    /// <param name="withItsWindow">
    /// Whether the arrow takes the depth of the window that holds the control, rather than that of the fallback, so
    /// that whatever opens over that window covers the arrow too.
    /// </param>
    public void Follow(Func<Node?> find, Vector3 fallback, bool withItsWindow = false)
    {
        (control, this.fallback, this.withItsWindow) = (find, fallback, withItsWindow);
        Node.Active = true;
        Aim();
    }

    protected override void LateUpdate()
    {
        if (control != null)
            Aim();
    }

    private static Node Build(string name, string sprite, int side, float depth)
    {
        var rest = new Vector2(0, side * Length / 2);
        var bob = new MoveTween(rest, rest + new Vector2(0, side * Bob))
        {
            Duration = BobSeconds,
            Ease = Ease.InOut,
            Repeat = Repeat.PingPong,
            AutoPlay = true,
        };
        return new Node(name, Icon(sprite, Length).At(0, 0, depth).With(bob)).With(new GuideArrow(side)).At(0, 0).Hidden();
    }

    /// <summary>
    /// The tip runs from the arrow's origin to <see cref="Bob"/> beyond it, away from the control. So it is set that far
    /// and a little more inside the edge that it comes from; a control too narrow for that has the run across its middle.
    /// The arrow comes from its own side of the control unless its picture would lie there over a text or another control
    /// of the window; then from the side where it covers the fewest, and turns to point that way.
    /// </summary>
    private void Aim()
    {
        var target = control!() is { IsLive: true } live ? live : null;
        if (target == null || !InSight(target))
        {
            // An arrow waits out of sight while its control is, scrolled out of its list or its bar: at the fixed place
            // it would point at whatever lies there, in front of whatever opens over the window. Only the city screen's
            // arrow at a control that it lacks stands at the fixed place.
            Painted(target == null && !withItsWindow);
            (pointee, Node.Position, Node.Rotation) = (null, fallback, Vector3.Zero);
            return;
        }

        Painted(true);

        var box = target.ScreenBounds;
        var (corner, opposite) = (Node.Parent!.ScreenToLocal(box.Min), Node.Parent.ScreenToLocal(box.Max));
        var local = new Bounds(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));

        // What lies around the control changes as replies fill the window in and windows slide, so the place is chosen
        // again whenever the control moves or anything on the stage is laid out anew.
        if (target != pointee || local != pointeeBox || Stage.LayoutChanges != chosenAt)
        {
            Bounds[] neighbours = [.. Neighbours(target)];
            (pointee, pointeeBox, chosenAt) = (target, local, Stage.LayoutChanges);
            place = Places.MinBy(each => Covered(neighbours, Stand(local, each).Sweep));
        }

        var (tip, _) = Stand(local, place);
        Node.Position = new Vector3(tip, fallback.Z);
        Node.Rotation = new Vector3(0, 0, place.Turn);
        if (withItsWindow)
            Node.WorldPosition = Node.WorldPosition with { Z = WindowOf(target).WorldPosition.Z - InFrontOfItsWindow };
    }

    /// <summary>
    /// Where the tip lies, in the parent's units, for the arrow at a place of the control, and the box that its picture
    /// sweeps through the bob.
    /// </summary>
    private (Vector2 Tip, Bounds Sweep) Stand(Bounds control, Place at)
    {
        // The way from the tip to the picture: up for the arrow that points down, turned counter-clockwise.
        var away = Vector2.Transform(new Vector2(0, side), Matrix3x2.CreateRotation(float.DegreesToRadians(at.Turn)));
        away = new Vector2(MathF.Round(away.X), MathF.Round(away.Y));
        var across = new Vector2(MathF.Abs(away.Y), MathF.Abs(away.X));
        static float Along(float min, float max, float way) => max - min < Bob + (2 * TipInset) ? ((min + max) / 2) - (way * Bob / 2)
            : way > 0 ? max - TipInset - Bob
            : min + TipInset + Bob;
        var tip = at.Deep ? control.Center
            : away.X == 0
            ? new Vector2(control.Center.X, Along(control.Min.Y, control.Max.Y, away.Y))
            : new Vector2(Along(control.Min.X, control.Max.X, away.X), control.Center.Y);
        var (near, far) = (tip - (across * Length / 2), tip + (away * (Length + Bob)) + (across * Length / 2));
        return (tip, new Bounds(Vector2.Min(near, far), Vector2.Max(near, far)));
    }

    /// <summary>
    /// How much the arrow's picture would hide, swept over <paramref name="sweep"/> in the parent's units: one for each
    /// of the <paramref name="neighbours"/> that it meets, and more than all of them for leaving the screen.
    /// </summary>
    private int Covered(Bounds[] neighbours, Bounds sweep)
    {
        var onScreen = sweep.Transform(Node.Parent!.ToScreen);
        var screen = new Bounds(Vector2.Zero, Stage.ScreenSize);
        int hidden = neighbours.Count(neighbour => neighbour.Overlaps(onScreen));
        return screen.Contains(onScreen) ? hidden : hidden + OffScreen;
    }

    /// <summary>
    /// What a player reads or works in the window of the target, outside it and outside what holds it, as far as each is
    /// seen: a text's letters, a control's box. One that is still fading in counts, since it will be seen.
    /// </summary>
    private IEnumerable<Bounds> Neighbours(Node target)
    {
        foreach (var node in WindowOf(target).SelfAndDescendants())
        {
            if (!node.IsLive || node.IsWithin(target) || target.IsWithin(node) || node.IsWithin(Node))
                continue;
            Bounds? seen = node.Get<Label>() is { Enabled: true } label && !string.IsNullOrWhiteSpace(label.PlainText)
                ? label.InkBounds.Transform(node.ToScreen)
                : node.Get<HitArea>() is { Enabled: true, IsControl: true } ? node.ScreenBounds
                : null;
            if (seen is { } box && Clipped(node, box) is { IsEmpty: false } shown)
                yield return shown;
        }
    }

    /// <summary>What of the box every clipping box above the node leaves.</summary>
    private static Bounds Clipped(Node node, Bounds box)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.Clips)
                box = box.Intersect(above.ScreenBounds);
        }

        return box;
    }

    /// <inheritdoc/>
    public Node? Pointee => pointee is { IsLive: true } && Node.IsLive ? pointee : null;

    /// <inheritdoc/>
    public Bounds? Sweep => Pointee == null ? null : Stand(pointeeBox, place).Sweep.Transform(Node.Parent!.ToScreen);

    /// <summary>A turn of the arrow in degrees, and whether its tip stands at the control's middle rather than its edge.</summary>
    private readonly record struct Place(float Turn, bool Deep);

    /// <summary>Shows or hides the arrow's picture; the arrow itself stays live, so that it goes on following.</summary>
    private void Painted(bool shown)
    {
        foreach (var child in Node.Children)
            child.Active = shown;
    }

    /// <summary>Whether the control's middle lies inside every box that cuts what its list shows, as a row scrolled away does not.</summary>
    private static bool InSight(Node target)
    {
        var middle = target.ScreenBounds.Center;
        for (var above = target.Parent; above != null; above = above.Parent)
        {
            if (above.Clips && !above.ScreenBounds.Contains(middle))
                return false;
        }

        return true;
    }

    /// <summary>The window, or other top node of the stage, that holds the node.</summary>
    private static Node WindowOf(Node node)
    {
        while (node.Parent is { Parent: not null } parent)
            node = parent;
        return node;
    }
}
