using System.Text.RegularExpressions;
using Quillmor.Client.Kit;
using Quillmor.Client.Shell;

namespace Quillmor.Pilot;

/// <summary>Finds the labels and controls in front that a player would frown at.</summary>
internal sealed partial class Proofreader(Screen screen)
{
    /// <summary>What the client's lookup gives for a text that its table lacks.</summary>
    private const string MissingText = "unknown err";

    /// <summary>The pixels by which the boxes around two texts may meet without their letters touching.</summary>
    private const float Leeway = 2;

    private readonly Placed[] front = [.. screen.Front];

    [GeneratedRegex(@"\{\d+([,:][^{}]*)?\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>What is fainter than this is not seen.</summary>
    private const float LeastAlpha = 0.1f;

    public IEnumerable<string> Faults()
    {
        Print[] prints = [.. Prints(front)];
        foreach (var (index, print) in prints.Index())
        {
            if (Placeholder.IsMatch(print.Label.PlainText))
                yield return $"{Name(print)} shows a raw placeholder";
            if (print.Label.PlainText.Contains(MissingText))
                yield return $"{Name(print)} shows a missing text";
            if (print.Label.IsCutOff || RunsOffWindow(print))
                yield return $"{Name(print)} is cut off";
            foreach (var nearer in prints.Skip(index + 1).Where(nearer => Collide(print, nearer)))
                yield return $"{Name(print)} overlaps {Name(nearer)}";
        }

        foreach (string spill in Spills())
            yield return spill;

        foreach (string hidden in HiddenByArrows())
            yield return hidden;

        if (screen.Stage.Find(PrefabName.PromptWin) is { } message)
        {
            bool stays = message.Get<Modal>() is { Enabled: true };
            foreach (var hidden in HiddenByMessage(message, prints))
                yield return $"{Name(hidden)} is hidden by the {(stays ? "message that stays" : "passing message")}";
        }
    }

    /// <summary>
    /// The texts in front that a message covers. Both kinds let clicks through to what lies beneath, so either must stand
    /// clear of every text, or it hides what it reports.
    /// </summary>
    private IEnumerable<Print> HiddenByMessage(Node message, Print[] beneath)
    {
        var plates = front.Where(item => item.Node.IsWithin(message) && item.Node.Get<Panel>() is { Enabled: true }
            && item.Node.Name != Window.VeilName && !IsMoving(item.Node)).Select(item => item.Bounds.Intersect(item.Clip)).ToArray();
        Print[] hidden = [.. beneath.Where(print => !print.Item.Node.IsWithin(message) && !IsMoving(print.Item.Node)
            && Carrier(print.Item.Node) is null or ScrollPanel
            && Array.Exists(plates, plate => plate.Overlaps(print.Ink.Intersect(print.Item.Clip))))];

        // On a screen with no clear place for it at any of its widths the message stands in the middle, as it is made to.
        // That search lays the whole screen out again for each width, so it is made only for a message that hides a text.
        bool hasNoRoom = hidden.Length > 0
            && message.SelfAndDescendants().FirstOrDefault(node => node.Name == "pop_text")?.Parent is { } box
            && PromptWin.ClearRoom(screen.Stage, message, box) is null;
        return hasNoRoom ? [] : hidden;
    }

    /// <summary>
    /// The texts and controls beside the one that a guide arrow points at, over which the arrow's picture passes at some
    /// moment of its bob. An arrow shows the way to one control; it must not hide what lies around that control in its
    /// window. What a map shows behind the city screen's bars is dragged out from under the arrow.
    /// </summary>
    private IEnumerable<string> HiddenByArrows()
    {
        foreach (var (index, picture) in front.Index())
        {
            if (picture.Node.Parent?.Get<IPointingArrow>() is not { Pointee: { } pointee, Sweep: { } sweep })
                continue;
            var window = Screen.SelfAndAncestors(pointee).Last(node => node.Parent != null);
            foreach (var item in front.Take(index).Where(item => item.Alpha >= LeastAlpha && item.Node.IsWithin(window)
                && !item.Node.IsWithin(pointee)
                && !pointee.IsWithin(item.Node) && !IsMoving(item.Node) && Carrier(item.Node) is null or ScrollPanel))
            {
                Bounds? seen = item.Node.Get<Widget>() switch
                {
                    Label { Enabled: true } label when !string.IsNullOrWhiteSpace(label.PlainText) =>
                        label.InkBounds.Transform(item.ToScreen).Inflate(-Leeway),
                    _ when item.Node.Get<HitArea>() is { Enabled: true, IsControl: true } => item.Bounds.Inflate(-Leeway),
                    _ => null,
                };
                if (seen is { } box && box.Intersect(item.Clip).Overlaps(sweep))
                    yield return $"{Describe(item)} is hidden by the guide arrow at '{screen.PathOf(pointee)}'";
            }
        }
    }

    /// <summary>
    /// The texts, pictures and controls in front that reach outside the window that holds them, or that an edge cuts
    /// across which is not the one that a list scrolls them past.
    /// </summary>
    private IEnumerable<string> Spills()
    {
        foreach (var item in front.Where(item => IsContent(item) && !IsMoving(item.Node)))
        {
            var drawn = Drawn(item);
            if (WindowBox(item.Node) is { } window && !window.Bounds.Inflate(Leeway).Contains(drawn.Intersect(item.Clip)))
                yield return $"{Describe(item)} reaches outside its window '{screen.PathOf(window.Node)}'";
            else if (Cutter(item.Node, drawn) is { } edge)
                yield return $"{Describe(item)} is cut by the edge of '{screen.PathOf(edge)}'";
        }
    }

    /// <summary>A text, a picture, or a control that shows a plate of its own.</summary>
    private static bool IsContent(Placed item) => item.Alpha >= LeastAlpha && item.Node.Get<Widget>() switch
    {
        Label { Enabled: true } label => !string.IsNullOrWhiteSpace(label.PlainText),
        Sprite { Enabled: true } => true,
        Panel { Enabled: true } => item.Node.Get<HitArea>() is { IsControl: true },
        _ => false,
    };

    /// <summary>The printed letters of a text, the box of anything else, short of the pixels that may meet an edge.</summary>
    private static Bounds Drawn(Placed item) =>
        (item.Node.Get<Label>() is { Enabled: true } label ? label.InkBounds.Transform(item.ToScreen) : item.Bounds)
            .Inflate(-Leeway);

    /// <summary>
    /// The area of the nearest window around the node. A window's plates are its body if that is one, else those of the
    /// layers that the body stacks, such as a frame and the order form shown in its place; a row or a column lays out
    /// content, not plates. What lies on a plate stays on it. What lies on none, such as a menu dropped over a dialog, stays
    /// within the plates that it is laid over; in a window that fills the screen, such as a chart or a battle, or one with
    /// no plate at all, within the screen. What a map carries is dragged across the area, and a scene has none; the
    /// screen's edge is its own.
    /// </summary>
    private (Node Node, Bounds Bounds)? WindowBox(Node node)
    {
        if (Screen.SelfAndAncestors(node).FirstOrDefault(above => above.Get<Modal>() != null)?.Get<View>()?.Body is not
            { IsLive: true } body || node == body || !node.IsWithin(body))
        {
            return null;
        }

        Node[] plates = [.. Plates(body)];
        var plate = Array.Find(plates, plate => node == plate || node.IsWithin(plate));
        if (plate == node || (plate == null && Carrier(node) is Component and not ScrollPanel))
            return null;
        if (plate != null)
            return (plate, plate.ScreenBounds);
        return (body, plates.Length == 0 || FillsTheScreen(body) ? screen.Whole
            : plates.Skip(1).Aggregate(plates[0].ScreenBounds, (area, each) => area.Union(each.ScreenBounds)));
    }

    private static IEnumerable<Node> Plates(Node node) =>
        node.Get<Panel>() != null ? [node]
        : node.Get<Flow>() != null ? []
        : node.Children.Where(child => child.IsLive).SelectMany(Plates);

    /// <summary>
    /// Whether something of the window that hides all behind it covers the whole screen, as a chart, a backdrop or the sea
    /// of a battle does; a backdrop counts before its picture is drawn.
    /// </summary>
    private bool FillsTheScreen(Node body) => front.Any(item => item.Node.IsWithin(body)
        && item.Node.Get<Widget>() is Sprite { Enabled: true, Opaque: true } or { Enabled: true, IsOpaque: true }
        && item.Bounds.Intersect(item.Clip).Contains(screen.Whole.Inflate(-1)));

    /// <summary>
    /// The nearest parent that clips the node and cuts it across. A list clips its rows at the ends that it scrolls them
    /// past, and a map what is dragged across it; those are no faults.
    /// </summary>
    private static Node? Cutter(Node node, Bounds drawn)
    {
        foreach (var parent in Screen.SelfAndAncestors(node).Skip(1).Where(parent => parent.Clips))
        {
            var edge = parent.ScreenBounds;
            bool acrossX = drawn.Min.X < edge.Min.X || drawn.Max.X > edge.Max.X;
            bool acrossY = drawn.Min.Y < edge.Min.Y || drawn.Max.Y > edge.Max.Y;
            if (Carrier(node) is Component { Node: var carried } and not ScrollPanel && carried.IsWithin(parent))
                continue;
            var scrolls = parent.Get<ScrollPanel>()?.Direction;
            if ((acrossX && scrolls != FlowDirection.Row) || (acrossY && scrolls != FlowDirection.Column))
                return parent;
        }

        return null;
    }

    private static bool IsMoving(Node node) =>
        Screen.SelfAndAncestors(node).Any(each => each.Components.Any(part => part is Tween { IsPlaying: true }));

    /// <summary>The list or map that carries the node when it is dragged.</summary>
    private static IDragHandler? Carrier(Node node) => node.GetInParents<IDragHandler>();

    private static IEnumerable<Print> Prints(IEnumerable<Placed> items)
    {
        foreach (var (index, item) in items.Index())
        {
            if (item.Node.Get<Label>() is { Enabled: true } label && !string.IsNullOrWhiteSpace(label.PlainText))
                yield return new Print(index, item, label, label.InkBounds.Transform(item.ToScreen).Inflate(-Leeway));
        }
    }

    private bool RunsOffWindow(Print print) => !screen.Whole.Contains(print.Ink) && front[0].Node.Get<Modal>() != null
        && print.Item.Clip == screen.Whole && Carrier(print.Item.Node) == null && !IsMoving(print.Item.Node);

    /// <summary>Texts that pass each other on a map or in flight do not count, nor those with a plate between them.</summary>
    private bool Collide(Print back, Print nearer)
    {
        var shared = back.Ink.Intersect(back.Item.Clip).Intersect(nearer.Ink).Intersect(nearer.Item.Clip);
        var carrier = Carrier(back.Item.Node);
        return !shared.IsEmpty && back.Item.Layer == nearer.Item.Layer && !IsMoving(back.Item.Node) && !IsMoving(nearer.Item.Node)
            && (carrier is null or ScrollPanel || carrier == Carrier(nearer.Item.Node))
            && !front[(back.Index + 1)..(nearer.Index + 1)].Any(between =>
                between.Node.Get<Widget>() is (Panel or Sprite) and { Enabled: true } && between.Bounds.Contains(shared.Center));
    }

    private string Name(Print print) => $"The label \"{print.Label.PlainText}\" of '{screen.PathOf(print.Item.Node)}'";

    private string Describe(Placed item) => item.Node.Get<Label>() is { } label
        ? $"The label \"{label.PlainText}\" of '{screen.PathOf(item.Node)}'"
        : $"'{screen.PathOf(item.Node)}'";

    private sealed record Print(int Index, Placed Item, Label Label, Bounds Ink);
}
