using System.Reflection;
using System.Text;

namespace Quillmor.Pilot;

/// <summary>What a stage shows at one moment, and the names that things on it go by.</summary>
internal sealed class Screen
{
    /// <summary>What is fainter than this cannot be read.</summary>
    private const float LeastAlpha = 0.1f;

    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Node, int> depths = [];
    private readonly Lazy<ILookup<Node, string>> fieldNames;
    private readonly int firstInFront;
    private readonly int firstBeneath;

    public Screen(Stage stage)
    {
        Stage = stage;
        var placed = stage.OnScreen();
        Frontmost = placed is [.., var last] ? last.Node : stage.Root;
        Items = [.. placed.Where(item => item.Alpha >= LeastAlpha || item.Node.Get<HitArea>() != null)];
        fieldNames = new(() => LiveNodes.SelectMany(FieldsOf).ToLookup(field => field.Node, field => field.Name));
        for (int i = 0; i < Items.Count; i++)
        {
            if (HidesAllBehind(Items[i]))
                (firstBeneath, firstInFront) = (firstInFront, i);
            for (var node = Items[i].Node; node != null; node = node.Parent)
                depths[node] = i;
        }
    }

    public Stage Stage { get; }

    public Bounds Whole => new(Vector2.Zero, Stage.ScreenSize);

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Placed> Items { get; }

    /// <summary>What is drawn last, however faint; the root on an empty screen.</summary>
    public Node Frontmost { get; }

    /// <summary>The items that no modal window or backdrop covers.</summary>
    public IEnumerable<Placed> Front => Items.Skip(firstInFront);

    /// <summary>What the frontmost modal window or backdrop covers, as far back as the next one that hides all behind.</summary>
    public IEnumerable<Placed> Beneath => Items.Take(firstInFront).Skip(firstBeneath);

    /// <summary>
    /// The modal window that covers the rest, if there is one. What hides all behind it may be the window's own backdrop,
    /// such as a campaign's map, once its picture has been drawn; the window is then the backdrop's.
    /// </summary>
    public Node? FrontWindow => Front.Take(1).SelectMany(item => SelfAndAncestors(item.Node))
        .FirstOrDefault(node => node.Get<Modal>() != null);

    public IEnumerable<Node> LiveNodes => Stage.Root.SelfAndDescendants().Where(node => node.IsLive);

    public static IEnumerable<Node> SelfAndAncestors(Node node)
    {
        for (Node? each = node; each != null; each = each.Parent)
            yield return each;
    }

    /// <summary>What the node itself prints, if it is a label or a field.</summary>
    public static string? TextOf(Node node) =>
        node.Get<Label>() is { Enabled: true } label ? label.PlainText : node.Get<TextInput>()?.ShownText;

    /// <summary>Higher is further in front. A row that is scrolled away lies where its list does; -1 is not on screen.</summary>
    public int DepthOf(Node node) => depths.TryGetValue(node, out int depth) ? depth
        : node.Parent?.GetInParents<ScrollPanel>() is { } list && SelfAndAncestors(node).All(each => each.Alpha >= LeastAlpha)
            ? DepthOf(list.Node)
            : -1;

    public bool IsInFront(Node node) => DepthOf(node) >= firstInFront;

    /// <summary>The nodes that go by <paramref name="target"/>, frontmost first. <c>docs/testing.md</c> has the rules.</summary>
    public List<Node> Find(string target)
    {
        string[] steps = target.Split('/');
        return [.. LiveNodes
            .Where(node => (TextOf(node) == target || IsAt(node, steps)) && DepthOf(node) >= 0)
            .OrderByDescending(DepthOf)];
    }

    /// <summary>Whether a text in front holds <paramref name="text"/>, or something in front goes by that name.</summary>
    public bool Shows(string text) =>
        LiveNodes.Any(node => TextOf(node)?.Contains(text) == true && IsInFront(node)) || Find(text).Exists(IsInFront);

    /// <summary>The node's path, with the names of the fields that hold its unnamed nodes.</summary>
    public string PathOf(Node node) => string.Join('/', SelfAndAncestors(node).Reverse()
        .Select(each => each.Name != "" ? each.Name : fieldNames.Value[each].FirstOrDefault()).OfType<string>());

    /// <summary>One line for each text and control in front, with its centre in pixels from the top left.</summary>
    public string Describe()
    {
        var lines = new StringBuilder();
        foreach (var item in Front)
        {
            string? kind = KindOf(item.Node);
            string text = TextOf(item.Node) is { Length: > 0 } shown ? $"\"{shown.ReplaceLineEndings("\\n")}\" " : "";
            if (kind == null && text == "")
                continue;
            var centre = item.Bounds.Intersect(item.Clip).Center;
            lines.AppendLine($"{centre.X,5:0} {Whole.Max.Y - centre.Y,4:0}  {kind ?? "text",-8} {text}{PathOf(item.Node)}");
        }

        return lines.Length == 0 ? "(no text and no control)\n" : lines.ToString();
    }

    private static string? KindOf(Node node) => node.Get<HitArea>() switch
    {
        Modal => "modal",
        _ when node.Get<TextInput>() != null => "field",
        _ when node.Get<ScrollPanel>() != null => "list",
        Button { Enabled: false } => "disabled",
        Checkbox box => box.Checked ? "on" : "off",
        { Enabled: true, IsControl: true } => "button",
        _ => null,
    };

    /// <summary>The nodes beneath a view that its fields hold, so that a layout need not name them a second time.</summary>
    private static IEnumerable<(Node Node, string Name)> FieldsOf(Node owner) =>
        from view in owner.Components
        from type in TypesOf(view)
        from field in type.GetFields(OwnFields)
        where !field.FieldType.IsValueType
        let held = field.GetValue(view) switch { Node node => node, Component { IsAttached: true } part => part.Node, _ => null }
        where held != null && held != owner && held.IsWithin(owner)
        select (held, field.Name.TrimStart('<').Split('>')[0]);

    /// <summary>The component's type and its bases, short of the engine's own.</summary>
    private static IEnumerable<Type> TypesOf(Component component)
    {
        for (var type = component.GetType(); type.Assembly != typeof(Node).Assembly; type = type.BaseType!)
            yield return type;
    }

    private bool HidesAllBehind(Placed item) => item.Node.Get<Modal>() is { Enabled: true, PassesClicks: false }
        || (item.Alpha >= 1 && item.Node.Get<Widget>() is { Enabled: true, IsOpaque: true }
            && item.Bounds.Intersect(item.Clip).Contains(Whole.Inflate(-1)));

    /// <summary>The last step names the node itself; the steps before it are found above, in order, with gaps allowed.</summary>
    private bool IsAt(Node node, string[] steps)
    {
        int left = TextOf(node) == steps[^1] ? steps.Length - 1 : steps.Length;
        foreach (var each in SelfAndAncestors(node))
        {
            int before = left;
            foreach (string part in each.Name.Split('/').Reverse())
                left -= left > 0 && part == steps[left - 1] ? 1 : 0;
            left -= left == before && left > 0 && Aliases(each).Contains(steps[left - 1]) ? 1 : 0;
            if (left == steps.Length)
                return false;
        }

        return left == 0;
    }

    private IEnumerable<string> Aliases(Node node) =>
        fieldNames.Value[node].Concat(node.Components.OfType<View>().Select(view => view.GetType().Name));
}
