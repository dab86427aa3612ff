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
    /// <param name="own">The message itself, whose texts do not count.</param>
    public static Vector2? Find(Stage stage, Node frame, Node own, Vector2 size)
    {
        var texts = Texts(stage, frame, own);
        var half = size / 2;
        var screen = ToLocal(frame, new Bounds(Vector2.Zero, stage.ScreenSize)).Inflate(-Margin);
        float top = screen.Max.Y - half.Y, bottom = screen.Min.Y + half.Y, side = screen.Max.X - half.X;
        for (float y = top; y >= bottom; y -= Step)
        {
            for (float x = 0; x <= side; x += Step)
            {
                foreach (var centre in x == 0 ? [new Vector2(0, y)] : new[] { new Vector2(-x, y), new Vector2(x, y) })
                {
                    if (IsClear(texts, size, centre))
                        return centre;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a box of that size, centred there in the units of <paramref name="frame"/>, hides no text.</summary>
    public static bool IsClear(Stage stage, Node frame, Node own, Vector2 size, Vector2 centre) =>
        IsClear(Texts(stage, frame, own), size, centre);

    private static bool IsClear(Bounds[] texts, Vector2 size, Vector2 centre)
    {
        var box = new Bounds(centre - (size / 2), centre + (size / 2)).Inflate(Margin);
        return Array.TrueForAll(texts, text => !text.Overlaps(box));
    }

    private static Bounds[] Texts(Stage stage, Node frame, Node own) =>
        [.. TextsInFront(stage, own).Select(ink => ToLocal(frame, ink))];

    /// <summary>The screen boxes of the texts in front of the frontmost window.</summary>
    private static IEnumerable<Bounds> TextsInFront(Stage stage, Node own)
    {
        var items = stage.OnScreen();
        int first = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Node.IsWithin(own) && HidesAllBehind(stage, items[i]))
                first = i;
        }

        for (int i = first; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Alpha >= LeastAlpha && !item.Node.IsWithin(own) && item.Node.Get<Label>() is { Enabled: true } label
                && !string.IsNullOrWhiteSpace(label.PlainText) && item.Node.GetInParents<IDragHandler>() is null or ScrollPanel)
            {
                yield return label.InkBounds.Transform(item.ToScreen).Intersect(item.Clip);
            }
        }
    }

    private static bool HidesAllBehind(Stage stage, Placed item) => item.Node.Get<Modal>() is { Enabled: true }
        || (item.Alpha >= 1 && item.Node.Get<Widget>() is { Enabled: true, IsOpaque: true }
            && item.Bounds.Intersect(item.Clip).Contains(new Bounds(Vector2.Zero, stage.ScreenSize).Inflate(-1)));

    private static Bounds ToLocal(Node frame, Bounds onScreen)
    {
        var (a, b) = (frame.ScreenToLocal(onScreen.Min), frame.ScreenToLocal(onScreen.Max));
        return new Bounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
