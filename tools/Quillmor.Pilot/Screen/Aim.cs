namespace Quillmor.Pilot;

/// <summary>Finds where a person would point to hit a target, by the stage's own picking.</summary>
internal sealed class Aim(Screen screen, string target, string? near = null)
{
    /// <summary>The middle first, then other spots, for a control that is partly covered or oddly shaped.</summary>
    private static readonly float[] Spots = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>Why the last search found nothing.</summary>
    public string Obstacle { get; private set; } = "";

    /// <summary>The matches in front, or else those behind; of these, the closest relatives of <c>near</c>.</summary>
    public List<Node> Matches()
    {
        var matches = PreferFront(screen.Find(target));
        Obstacle = "it is not on the screen";
        if (near == null || matches.Count == 0)
            return matches;

        Obstacle = $"\"{near}\" is not on the screen";
        var anchors = PreferFront(screen.Find(near));
        int Kinship(Node node) => anchors.Max(anchor => Screen.SelfAndAncestors(anchor).Count(node.IsWithin));
        return anchors.Count == 0 ? [] : [.. matches.GroupBy(Kinship).MaxBy(kin => kin.Key)!];
    }

    /// <summary>A point at which a click reaches the target, after scrolling it into view; null if there is none.</summary>
    public Vector2? ForClick()
    {
        string? firstObstacle = null;
        foreach (var node in Matches())
        {
            var stuck = Reveal(node);
            var box = VisibleBox(node);
            foreach (var point in SpotsIn(box))
            {
                if (screen.Stage.Pick(point) is { } hit && Serves(hit, node))
                    return point;
            }

            firstObstacle ??= stuck != null && box.IsEmpty ? OutOfSight(stuck) : WhatIsInTheWay(node, box);
        }

        Obstacle = firstObstacle ?? Obstacle;
        return null;
    }

    /// <summary>The middle of the target, whatever a click there would hit.</summary>
    public Vector2? Centre()
    {
        if (Matches() is not [var node, ..])
            return null;
        var stuck = Reveal(node);
        var box = VisibleBox(node);
        if (stuck != null && box.IsEmpty)
        {
            Obstacle = OutOfSight(stuck);
            return null;
        }

        Obstacle = "something covers it";
        return screen.IsInFront(node) ? box.Center : null;
    }

    private List<Node> PreferFront(List<Node> nodes) => nodes.FindAll(screen.IsInFront) is [_, ..] front ? front : nodes;

    /// <summary>
    /// Scrolls the lists that hold the node until it shows, as a person would by dragging them. A list that is disabled,
    /// hidden, covered or has nothing to scroll stays where it is; the first of these that still hides the node is
    /// returned. A second round reaches an inner list that the outer one has just brought into view.
    /// </summary>
    private ScrollPanel? Reveal(Node node)
    {
        ScrollPanel? stuck = null;
        for (int round = 0; round < 2 && screen.IsInFront(node); round++)
        {
            stuck = null;
            foreach (var above in Screen.SelfAndAncestors(node).Skip(1))
            {
                if (above.Get<ScrollPanel>() is not { } list || above.ScreenBounds.Contains(node.ScreenBounds))
                    continue;
                if (CanDrag(list))
                    list.Reveal(node);
                else
                    stuck ??= list;
            }
        }

        return stuck;
    }

    private string OutOfSight(ScrollPanel list) =>
        $"it is scrolled out of sight in '{screen.PathOf(list.Node)}', which cannot be dragged";

    /// <summary>Whether a press somewhere on the list, or on its scroll bar, would drag it.</summary>
    private bool CanDrag(ScrollPanel list)
    {
        if (!list.Enabled || !list.Node.IsLive || list.Range <= 0)
            return false;
        return SpotsIn(VisibleBox(list.Node)).Any(point => screen.Stage.Pick(point) is { } hit
            && DraggerOf(hit) is { } dragger && (dragger == list.Node || dragger == list.Thumb));
    }

    private static IEnumerable<Vector2> SpotsIn(Bounds box) =>
        box.IsEmpty ? [] : from y in Spots from x in Spots select box.Min + (box.Size * new Vector2(x, y));

    /// <summary>The node whose handler a drag from this hit goes to: the nearest that has a running one.</summary>
    private static Node? DraggerOf(HitArea hit) => Screen.SelfAndAncestors(hit.Node).FirstOrDefault(node =>
        node.Components.Any(component => component is IDragHandler && component.Enabled));

    private Bounds VisibleBox(Node node)
    {
        var sized = node.SelfAndDescendants().FirstOrDefault(each => each.IsLive && !each.ScreenBounds.IsEmpty) ?? node;
        return Screen.SelfAndAncestors(node).Where(above => above.Clips)
            .Aggregate(sized.ScreenBounds.Intersect(screen.Whole), (box, above) => box.Intersect(above.ScreenBounds));
    }

    /// <summary>The control is the target, holds it, lies within it, or is the neighbour that a caption is printed on.</summary>
    private bool Serves(HitArea hit, Node node) => hit.Node == node || (hit is not Modal && hit.IsControl
        && (node.IsWithin(hit.Node) || hit.Node.IsWithin(node)
            || (hit.Node.Parent == node.Parent && screen.DepthOf(hit.Node) < screen.DepthOf(node))));

    private string WhatIsInTheWay(Node node, Bounds box)
    {
        if (node.GetInParents<Button>() is { Enabled: false })
            return "it is disabled";
        if (box.IsEmpty)
            return "it lies outside the screen";
        return screen.Stage.Pick(box.Center) is { } hit && !node.IsWithin(hit.Node)
            && screen.DepthOf(hit.Node) > screen.DepthOf(node)
            ? $"'{screen.PathOf(hit.Node)}' covers it"
            : $"'{screen.PathOf(node)}' takes no clicks";
    }
}
