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
           where area is { Enabled: true } and not Modal && area.IsControl
           let box = item.Bounds.Intersect(item.Clip).Intersect(screen.Whole)
           where !box.IsEmpty
           select new Control(item.Node, NameOf(area), new Vector2(box.Center.X, screen.Whole.Max.Y - box.Center.Y)),
    ];

    public string Caption => CaptionOf(Node);

    /// <summary>The list that the control scrolls in, if any.</summary>
    public ScrollPanel? List => Screen.SelfAndAncestors(Node).Skip(1).Select(node => node.Get<ScrollPanel>()).FirstOrDefault(panel => panel != null);

    /// <summary>
    /// The others of its kind in its list that lie out of sight, each with how far along the list it lies beyond the
    /// visible part: below or to the right is forward, above or to the left backward.
    /// </summary>
    public IEnumerable<(Control Control, float Beyond)> OutOfSight()
    {
        if (List is not { } list)
            yield break;
        Matrix3x2.Invert(list.Node.ToWorld, out var toList);
        var half = list.Node.Size / 2;
        foreach (var node in list.Content.SelfAndDescendants())
        {
            if (node.Get<HitArea>() is not { Enabled: true } area || !node.IsLive || !area.IsControl || NameOf(area) != Name)
                continue;
            var centre = Bounds.Around(node.Size).Transform(node.ToWorld * toList).Center;
            float forward = Math.Max(-centre.Y - half.Y, centre.X - half.X), backward = Math.Max(centre.Y - half.Y, -centre.X - half.X);
            if (forward > 0 || backward > 0)
                yield return (this with { Node = node }, forward > 0 ? forward : -backward);
        }
    }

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
