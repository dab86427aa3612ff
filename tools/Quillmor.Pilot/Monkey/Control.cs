namespace Quillmor.Pilot;

/// <summary>Something in front that takes clicks.</summary>
/// <param name="Name">Its path and caption without numbers, so that the rows of a list count as one.</param>
/// <param name="Pixel">Counted from the top left, as the driver's actions take it.</param>
internal sealed record Control(Node Node, string Name, Vector2 Pixel)
{
    private const int LongestCaption = 20;

    public static List<Control> On(Screen screen) =>
    [
        .. from item in screen.Front
           let area = item.Node.Get<HitArea>()
           where area is { Enabled: true } and not Modal && Screen.IsControl(area)
           let box = item.Bounds.Intersect(item.Clip).Intersect(screen.Whole)
           where !box.IsEmpty
           select new Control(item.Node, NameOf(item.Node), new Vector2(box.Center.X, screen.Whole.Max.Y - box.Center.Y)),
    ];

    private static string NameOf(Node node)
    {
        var path = Screen.SelfAndAncestors(node).Reverse().Select(each => each.Name).Where(name => name != "");
        string? caption = node.Get<TextInput>() != null ? "field"
            : node.SelfAndDescendants().Where(each => each.IsLive).Select(Screen.TextOf).FirstOrDefault(text => text?.Length > 0);
        caption ??= node.Get<HitArea>()!.Bound?.Method.Name;
        return string.Concat($"{string.Join('/', path)} '{string.Concat((caption ?? "").Take(LongestCaption))}'"
            .Where(letter => !char.IsDigit(letter)));
    }
}
