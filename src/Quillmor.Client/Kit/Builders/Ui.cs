using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

/// <summary>
/// The builders that layouts are written in; every file of the client sees them unqualified. Each returns a node, and
/// names it after the field that its <c>out</c> argument fills. This file holds the rows, columns and boxes.
/// </summary>
public static partial class Ui
{
    private const float HairlineWidth = 0.5f;
    private const float CardGap = 6;

    /// <summary>Side by side, centred on one line.</summary>
    public static Node Row(params ReadOnlySpan<Node> children) =>
        new Node("", children).With(new Flow(FlowDirection.Row) { Gap = Theme.Gap, Across = Align.Center });

    /// <summary>One beneath the other, each as wide as the column.</summary>
    public static Node Column(params ReadOnlySpan<Node> children) =>
        new Node("", children).With(new Flow(FlowDirection.Column) { Gap = Theme.Gap });

    /// <summary>Side by side at full height, as the halves of a window. Those of no fixed width share the rest.</summary>
    public static Node Panes(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.Grow = child.Width == null && child.Grow == 0 ? 1 : child.Grow;
        return new Node("", children).With(new Flow(FlowDirection.Row) { Gap = Theme.Margin });
    }

    /// <summary>On top of each other, the last in front.</summary>
    public static Node Layers(params ReadOnlySpan<Node> children) => new Node("", children).With(new Overlay());

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Spacer() => new Node().Growing();

    /// <summary>A fixed space in a row or column, besides its usual gaps.</summary>
    public static Node Space(float length = Theme.Gap) => new() { MinSize = new Vector2(length) };

    public static Node Divider() => new Node().On(Theme.Divider).Tall(HairlineWidth);

    /// <summary>A column on a raised box.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) => Column(children).On(Theme.Card).Padded(new Insets(8, 6));

    /// <summary>A row on a raised box: the usual line of a list.</summary>
    public static Node CardRow(params ReadOnlySpan<Node> children) =>
        Row(children).Spaced(CardGap).On(Theme.Card).Padded(new Insets(CardGap, Theme.Gap));

    /// <summary>A column in a sunken box.</summary>
    public static Node Inset(params ReadOnlySpan<Node> children) => Column(children).On(Theme.Inset).Padded(new Insets(8, 6));

    /// <summary>Fixed content in equal columns.</summary>
    public static Node Table(int columns, params ReadOnlySpan<Node> cells) =>
        new Node("", cells).With(new Grid { Columns = columns, Gap = new Vector2(Theme.Gap) });

    /// <summary>A grid that code fills, and that does not scroll.</summary>
    public static Node Cells(out Grid grid, int columns = 1, [CallerArgumentExpression(nameof(grid))] string field = "") =>
        Table(columns).Keep(out grid).Named(NameOf(field));

    /// <summary>Another view, such as a panel that several windows share.</summary>
    public static Node Embed<T>(out T view, [CallerArgumentExpression(nameof(view))] string field = "")
        where T : Component, new() =>
        Holding(view = new T(), field);

    /// <summary>A node for a component, named after the field that keeps it.</summary>
    internal static Node Holding(Component component, string field) => new Node(NameOf(field)).With(component);

    /// <summary>The field's own name out of an argument such as <c>out var title</c>; nothing for a discard.</summary>
    private static string NameOf(string argument) => argument[(argument.LastIndexOfAny([' ', '.']) + 1)..].TrimStart('_');
}
