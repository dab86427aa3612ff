using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

public static partial class Ui
{
    private const string NothingHere = "Nothing here yet.";
    private const float ThumbBreadth = 2.5f;
    private const float ThumbLane = 5;

    /// <summary>
    /// A scrolling grid that code fills. It takes the room that is left, and says so when it is empty; an empty text says
    /// nothing, for a list whose window shows no line of its own while it has no rows.
    /// </summary>
    public static Node ScrollList(
        out Grid grid, string empty = NothingHere, int columns = 1, [CallerArgumentExpression(nameof(grid))] string field = "") =>
        ScrollList(out _, out grid, empty, columns, gridField: field);

    /// <inheritdoc cref="ScrollList(out Grid, string, int, string)"/>
    public static Node ScrollList(out ScrollPanel panel, out Grid grid, string empty = NothingHere, int columns = 1,
        [CallerArgumentExpression(nameof(panel))] string panelField = "",
        [CallerArgumentExpression(nameof(grid))] string gridField = "")
    {
        var scroll = Scroll(out panel, Cells(out grid, columns, gridField), field: panelField);
        grid.WhenEmpty = Muted(empty).Centered().Hidden();
        return Layers(scroll, grid.WhenEmpty).Growing();
    }

    /// <summary>Lets content that is too long scroll. It takes the room that is left.</summary>
    public static Node Scroll(Node content, FlowDirection direction = FlowDirection.Column) => Scroll(out _, content, direction);

    /// <inheritdoc cref="Scroll(Node, FlowDirection)"/>
    public static Node Scroll(out ScrollPanel panel, Node content, FlowDirection direction = FlowDirection.Column,
        [CallerArgumentExpression(nameof(panel))] string field = "")
    {
        panel = new ScrollPanel(content, direction)
        {
            Thumb = new Node { MinSize = direction == FlowDirection.Column ? new(ThumbBreadth, 0) : new Vector2(0, ThumbBreadth) }
                .On(Theme.Thumb),
            Padding = direction == FlowDirection.Column ? new Insets(0, 0, ThumbLane, 0) : new Insets(0, 0, 0, ThumbLane),
        };
        return Holding(panel, field).Growing();
    }

    /// <summary>A row that stands above a scrolling list, such as the own row of a board, kept in line with the list's rows.</summary>
    public static Node AboveList(Node row) => row.Padded(new Insets(0, 0, ThumbLane, 0));

    /// <summary>Heads the columns of a list of <see cref="CardRow"/>s. Give the heads the widths of the cells.</summary>
    public static Node ListHeader(params ReadOnlySpan<Node> heads) =>
        Row(heads).Spaced(CardGap).Padded(new Insets(CardGap, 0, CardGap + ThumbLane, 0));
}
