using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>
/// Finds room for a passing message where it hides no text that the player can read: the texts in front of the frontmost
/// window, or of the screen when none is open. Texts on a map that is dragged about do not count.
/// </summary>
internal static class ClearPlace
{
    /// <summary>What is fainter than this is not read.</summary>
    private const float LeastAlpha = 0.1f;

    /// <summary>The steps in which places are tried, in units.</summary>
    private const float Step = 4;

    /// <summary>The room kept from the screen's edge and from the texts around it, in units.</summary>
    private const float Margin = 2;

    /// <summary>
    /// The centre, in the units of <paramref name="frame"/>, of a clear place for a box of that size: the highest one,
    /// nearest the middle of the screen; null when the screen has none.
    /// </summary>
    /// <param name="texts">The screen boxes of the texts to keep clear of, as <see cref="TextsInFront"/> gives them.</param>
    public static Vector2? Find(Stage stage, Node frame, IReadOnlyList<Bounds> texts, Vector2 size)
    {
        var local = ToLocal(frame, texts);
        var half = size / 2;
        var screen = ToLocal(frame, new Bounds(Vector2.Zero, stage.ScreenSize)).Inflate(-Margin);
        float top = screen.Max.Y - half.Y, bottom = screen.Min.Y + half.Y, side = screen.Max.X - half.X;
        for (float y = top; y >= bottom; y -= Step)
        {
            for (float x = 0; x <= side; x += Step)
            {
                foreach (var centre in x == 0 ? [new Vector2(0, y)] : new[] { new Vector2(-x, y), new Vector2(x, y) })
                {
                    if (IsClear(local, size, centre))
                        return centre;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a box of that size, centred there in the units of <paramref name="frame"/>, hides no text.</summary>
    /// <param name="texts">The screen boxes of the texts to keep clear of, as <see cref="TextsInFront"/> gives them.</param>
    public static bool IsClear(Node frame, IReadOnlyList<Bounds> texts, Vector2 size, Vector2 centre) =>
        IsClear(ToLocal(frame, texts), size, centre);

    /// <summary>
    /// The screen boxes of the readable texts in front of the frontmost window, leaving out those of <paramref name="own"/>;
    /// and how every label in front lies now, readable or not yet, the windows in front with what moves them, and the
    /// windows behind, one of which comes to the front when it is opened again.
    /// </summary>
    public static (Bounds[] Texts, TextLook[] Looks) TextsInFront(Stage stage, Node own)
    {
        var items = stage.OnScreen();
        int first = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Node.IsWithin(own) && HidesAllBehind(stage, items[i]))
                first = i;
        }

        List<Bounds> texts = [];
        List<TextLook> looks =
            [.. items.Take(first).Where(item => item.Node.Get<Window>() != null).Select(item => TextLook.Of(item.Node))];
        for (int i = first; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Node.Get<Window>() != null && !item.Node.IsWithin(own))
                looks.AddRange(WindowParts(item.Node).Select(TextLook.Of));
            if (item.Node.Get<Label>() is not { } label || item.Node.IsWithin(own)
                || item.Node.GetInParents<IDragHandler>() is not (null or ScrollPanel))
            {
                continue;
            }

            looks.Add(TextLook.Of(item.Node));
            if (item.Alpha >= LeastAlpha && label.Enabled && !string.IsNullOrWhiteSpace(label.PlainText))
                texts.Add(label.InkBounds.Transform(item.ToScreen).Intersect(item.Clip));
        }

        return ([.. texts], [.. looks]);
    }

    /// <summary>
    /// A window and the nodes of its first two levels, which slide or fade it in: its texts may lie off the screen until
    /// they have, and so are not read, while these are.
    /// </summary>
    private static IEnumerable<Node> WindowParts(Node window) =>
        window.Children.SelectMany(child => child.Children.Prepend(child)).Prepend(window);

    private static bool IsClear(Bounds[] texts, Vector2 size, Vector2 centre)
    {
        var box = new Bounds(centre - (size / 2), centre + (size / 2)).Inflate(Margin);
        return Array.TrueForAll(texts, text => !text.Overlaps(box));
    }

    private static bool HidesAllBehind(Stage stage, Placed item) => item.Node.Get<Modal>() is { Enabled: true, PassesClicks: false }
        || (item.Alpha >= 1 && item.Node.Get<Widget>() is { Enabled: true, IsOpaque: true }
            && item.Bounds.Intersect(item.Clip).Contains(new Bounds(Vector2.Zero, stage.ScreenSize).Inflate(-1)));

    private static Bounds[] ToLocal(Node frame, IReadOnlyList<Bounds> onScreen) => [.. onScreen.Select(box => ToLocal(frame, box))];

    private static Bounds ToLocal(Node frame, Bounds onScreen)
    {
        var (a, b) = (frame.ScreenToLocal(onScreen.Min), frame.ScreenToLocal(onScreen.Max));
        return new Bounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

/// <summary>
/// How a node lies: where on the screen, at what depth, how faint, and whether it shows at all, as a label switched off
/// does not.
/// </summary>
internal readonly record struct TextLook(Node Node, Matrix3x2 ToScreen, float Depth, float Alpha, bool Shows)
{
    public static TextLook Of(Node node)
    {
        float alpha = 1;
        for (var above = node; above != null; above = above.Parent)
            alpha *= above.Alpha;
        return new(node, node.ToScreen, node.WorldPosition.Z, alpha, node.IsLive && node.Get<Label>() is not { Enabled: false });
    }
}

/// <summary>
/// The texts that a message keeps clear of, read from the screen again only when what lies beneath may have changed: a node
/// came, went or was laid out anew, as a window that opens or closes or a text that changes, or a label that was in front
/// or a window in front moved, faded or was switched off, as a window sliding in or a list scrolled, or a window changed its
/// depth, as one behind that is opened again comes to the front.
/// </summary>
/// <param name="own">The message itself, whose texts do not count.</param>
internal sealed class TextsBeneath(Node own)
{
    private long layoutChanges = -1;
    private Bounds[] texts = [];
    private TextLook[] looks = [];

    /// <summary>The screen boxes of the texts in front, as <see cref="ClearPlace.TextsInFront"/> gives them.</summary>
    public IReadOnlyList<Bounds> Read(Stage stage)
    {
        if (stage.LayoutChanges != layoutChanges || !Array.TrueForAll(looks, look => look == TextLook.Of(look.Node)))
        {
            (texts, looks) = ClearPlace.TextsInFront(stage, own);
            layoutChanges = stage.LayoutChanges;
        }

        return texts;
    }
}
