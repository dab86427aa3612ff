using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>
/// One of the guide's bobbing arrows. Each has its tip at its origin, takes no clicks and starts hidden. One that points at
/// a control follows it from frame to frame, over its middle, with the tip inside it through the whole bob, wherever the
/// layout has put it, while it opens or slides, and once a reply has filled in the row that it stands in.
/// </summary>
internal sealed class GuideArrow(int side) : Component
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

    private Func<Node?>? control;
    private Vector3 fallback;
    private bool withItsWindow;

    /// <summary>The arrow that points down at a building of a map.</summary>
    public static Node OverMap(string name) => Build(name, "guide_arrow_down", side: 1, OverNamePlates);

    public static Node Down(string name) => Build(name, "guide_arrow_down", side: 1, depth: 0);

    public static Node Up(string name) => Build(name, "guide_arrow_up", side: -1, depth: 0);

    /// <summary>Shows the arrow at a place of its parent's, and stops following a control.</summary>
    public void Show(Vector3 position)
    {
        control = null;
        (Node.Active, Node.Position) = (true, position);
    }

    /// <summary>Hides the arrow at a place of its parent's, and stops following a control.</summary>
    public void Park(Vector3 position)
    {
        control = null;
        (Node.Active, Node.Position) = (false, position);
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
    /// and a little more inside the edge that it comes from; a control too low for that has the run across its middle.
    /// </summary>
    private void Aim()
    {
        if (control!() is not { IsLive: true } target)
        {
            Node.Position = fallback;
            return;
        }

        var box = target.ScreenBounds;
        var (corner, opposite) = (Node.Parent!.ScreenToLocal(box.Min), Node.Parent.ScreenToLocal(box.Max));
        var (bottom, top) = (MathF.Min(corner.Y, opposite.Y), MathF.Max(corner.Y, opposite.Y));
        float y = top - bottom < Bob + (2 * TipInset) ? ((bottom + top) / 2) - (side * Bob / 2)
            : side > 0 ? top - TipInset - Bob
            : bottom + TipInset + Bob;
        Node.Position = new Vector3((corner.X + opposite.X) / 2, y, fallback.Z);
        if (withItsWindow)
            Node.WorldPosition = Node.WorldPosition with { Z = WindowOf(target).WorldPosition.Z - InFrontOfItsWindow };
    }

    /// <summary>The window, or other top node of the stage, that holds the node.</summary>
    private static Node WindowOf(Node node)
    {
        while (node.Parent is { Parent: not null } parent)
            node = parent;
        return node;
    }
}
