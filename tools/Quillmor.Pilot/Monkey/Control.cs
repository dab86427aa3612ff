using Quillmor.Client.Kit;

namespace Quillmor.Pilot;

/// <summary>Something in front that takes clicks.</summary>
/// <param name="Name">Its path without numbers and its action, so that the rows of a list count as one.</param>
/// <param name="Pixel">Counted from the top left, as the driver's actions take it.</param>
internal sealed record Control(Node Node, string Name, Vector2 Pixel)
{
    public static List<Control> On(Screen screen) =>
    [
        .. from item in screen.Front
           let area = item.Node.Get<HitArea>()
           where area is { Enabled: true } and not Modal && Screen.IsControl(area)
           let box = item.Bounds.Intersect(item.Clip).Intersect(screen.Whole)
           where !box.IsEmpty
           select new Control(item.Node, NameOf(area), new Vector2(box.Center.X, screen.Whole.Max.Y - box.Center.Y)),
    ];

    public string Caption => CaptionOf(Node);

    /// <summary>
    /// The caption of the row of a list that holds the control, and its own: the "Use" of one item in the bag is another
    /// row than the "Use" of the next.
    /// </summary>
    public string Row => Screen.SelfAndAncestors(Node).FirstOrDefault(each => each.Name.Any(char.IsDigit)) is { } row
        ? $"{CaptionOf(row)}: {Caption}"
        : Caption;

    public bool Closes => Name.EndsWith(nameof(Window.DismissPanel));

    private static string CaptionOf(Node node) =>
        node.SelfAndDescendants().Where(each => each.IsLive).Select(Screen.TextOf).FirstOrDefault(text => text?.Length > 0) ?? "";

    private static string NameOf(HitArea area)
    {
        var path = Screen.SelfAndAncestors(area.Node).Reverse().Select(each => each.Name).Where(name => name != "");
        return $"{string.Concat(string.Join('/', path).Where(letter => !char.IsDigit(letter)))} {area.Bound?.Method.Name}";
    }
}
