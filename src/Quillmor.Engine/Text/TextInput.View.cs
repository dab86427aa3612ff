/*
 * Draws a text field and turns pointer positions and caret steps into places in its text. Edits
 * and caret moves do no layout here: Reshape drops the cached shape and block, CaretMoved asks for
 * the caret to be shown, and the next Settle does the work. Settle must run before anything that
 * reads the lines, the room or the scroll, so drawing, pointing and stepping between rows all
 * begin with it. Shaped widths are in ems and become node units when multiplied by the style's
 * size.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

// How a field is drawn and pointed at. Places in the text are measured from its top left corner, with y down.
public sealed partial class TextInput : IPressHandler, IDragHandler, IWheelHandler
{
    /// <summary>
    /// Repeated once for each UTF-16 unit, so an index into the text is also an index into the
    /// dots.
    /// </summary>
    private const char Mask = '•';
    private const float CaretWidth = 0.7f;
    private const double BlinkSeconds = 0.55;
    private const double DoubleClickSeconds = 0.35;
    private const byte SelectionAlpha = 90;

    private readonly List<TextLine> lines = [];
    private ShapedText? shaped;
    private TextBlock? block;
    private SKRect room;
    private Vector2 scroll;
    private double caretMovedAt;
    /// <summary>
    /// The infinite past keeps the first press from counting as the second of a double click.
    /// </summary>
    private (double At, int Index) lastPress = (double.NegativeInfinity, 0);
    private bool revealCaret;
    /// <summary>
    /// While set, a press keeps the selection that came with the focus instead of placing the
    /// caret.
    /// </summary>
    private bool selectedByFocus;

    /// <summary>Shown in <see cref="HintColor"/> while the field is empty.</summary>
    public string Hint
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = "";

    public SKColor HintColor { get; set; } = SKColors.Gray;

    /// <summary>The colour of the caret and the selection.</summary>
    public SKColor CaretColor { get; set; } = SKColors.White;

    public Insets Padding { get; set => Relayout(ref field, value); }

    public Align Horizontal { get; init; } = Align.Start;

    /// <summary>What the player sees: the text, its dots, or the hint.</summary>
    public string ShownText => Text == "" ? Hint : Masked ? new string(Mask, Text.Length) : Text;

    private float LineHeight => style.Size * style.LineHeight;

    private ShapedText Shaped => shaped ??= new ShapedText(Markup.Literal(ShownText), style.Font);

    private Vector2 Origin => new Vector2(room.Left, Multiline ? room.Top : room.MidY - (LineHeight / 2)) - scroll;

    /// <summary>
    /// Zero where the text fits: 5 lines of 13 units in a room 40 high scroll by 25 at most.
    /// </summary>
    private Vector2 MaxScroll => Vector2.Max(Vector2.Zero, Multiline
        ? new Vector2(0, (lines.Count * LineHeight) - room.Height)
        : new Vector2((Shaped.Width(0, Shaped.Text.Length) * style.Size) - room.Width, 0));

    public override Vector2 Measure(float maxWidth) => new Vector2(0, LineHeight) + Padding.Total;

    public override void Draw(in DrawContext context)
    {
        var set = Settle();
        var canvas = context.Canvas;
        canvas.Save();
        // Half the caret sticks out at either end of the room, hence the wider clip. Only a field
        // of several lines is cut exactly at top and bottom, where its rows scroll out.
        canvas.ClipRect(SKRect.Inflate(room, CaretWidth, Multiline ? 0 : LineHeight));
        canvas.Translate(Origin.X, Origin.Y);
        if (HasFocus)
            DrawSelection(context);
        set.Draw(context, this, Text == "" ? HintColor : style.Color);
        // Counted from the last move, so a caret that just moved is visible: shown at 0.3 seconds,
        // hidden at 0.8, shown again at 1.3.
        if (HasFocus && (Stage.Seconds - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            var caret = PlaceOf(editor.Caret);
            canvas.DrawRect(caret.X - (CaretWidth / 2), caret.Y, CaretWidth, LineHeight, Brush(context, CaretColor));
        }

        canvas.Restore();
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed && HasFocus && !selectedByFocus)
        {
            int index = IndexUnderPointer();
            MoveCaret(index, select: false);
            if (index == lastPress.Index && Stage.Seconds - lastPress.At < DoubleClickSeconds)
                editor.Select(0, Text.Length);
            lastPress = (Stage.Seconds, index);
        }

        selectedByFocus = false;
    }

    void IDragHandler.OnDrag(Vector2 step)
    {
        if (HasFocus)
            MoveCaret(IndexUnderPointer(), select: true);
    }

    bool IWheelHandler.OnWheel(float notches)
    {
        Settle();
        // May overshoot here; the next Settle clamps it.
        scroll.Y -= notches * 2 * LineHeight;
        return MaxScroll.Y > 0;
    }

    /// <summary>
    /// Disposes the block.
    /// </summary>
    protected override void OnDestroy() => Reshape();

    private void DrawSelection(in DrawContext context)
    {
        for (int row = 0; row < lines.Count; row++)
        {
            int start = Math.Max(editor.SelectionStart, lines[row].Start);
            int end = Math.Min(editor.SelectionEnd, lines[row].End);
            if (start >= end)
                continue;
            var box = new SKRect(XOf(start, row), row * LineHeight, XOf(end, row), (row + 1) * LineHeight);
            context.Canvas.DrawRect(box, Brush(context, CaretColor.WithAlpha(SelectionAlpha)));
        }
    }

    /// <summary>Brings the lines and the scroll position up to date.</summary>
    private TextBlock Settle()
    {
        var half = Node.Size / 2;
        var inner = new SKRect(Padding.Left - half.X, Padding.Top - half.Y, half.X - Padding.Right, half.Y - Padding.Bottom);
        if (block == null || inner != room)
        {
            room = inner;
            block?.Dispose();
            // Infinite width keeps a field of one line from wrapping. The room must be set by now,
            // as the block's width derives from it.
            Shaped.Wrap(Multiline ? room.Width / style.Size : float.PositiveInfinity, lines);
            block = new TextBlock(Shaped, lines, style, style.Size, SKRect.Create(AlignedWidth, 0), Horizontal, Align.Start);
        }

        if (revealCaret)
        {
            var caret = PlaceOf(editor.Caret);
            // Moves no further than needed: in a room 100 wide, a caret at 130 turns scroll 0 into
            // 30, and a caret at 10 then turns 30 into 10.
            scroll = Vector2.Min(caret, Vector2.Max(scroll, caret + new Vector2(-room.Width, LineHeight - room.Height)));
            revealCaret = false;
        }

        scroll = Vector2.Clamp(scroll, Vector2.Zero, MaxScroll);
        return block;
    }

    /// <summary>
    /// The room or the text, whichever is wider, so that text too long for its room is aligned from
    /// scroll 0.
    /// </summary>
    private float AlignedWidth => room.Width + MaxScroll.X;

    private int RowOf(int index)
    {
        // An index where one row starts belongs to that row, not to the end of the row above.
        int row = lines.Count - 1;
        while (lines[row].Start > index)
            row--;
        return row;
    }

    private Vector2 PlaceOf(int index) => new(XOf(index, RowOf(index)), RowOf(index) * LineHeight);

    /// <summary>
    /// In an empty field the lines are the hint's, so their width is ignored and the caret stands
    /// where typing will begin.
    /// </summary>
    private float XOf(int index, int row) =>
        TextBlock.Lead(Horizontal, AlignedWidth - (Text == "" ? 0 : lines[row].Width * style.Size))
        + (Shaped.Width(lines[row].Start, index) * style.Size);

    private int IndexUnderPointer()
    {
        Settle();
        // The node's y points up and the text's down.
        var point = (Node.ScreenToLocal(Stage.Pointer.Position) * new Vector2(1, -1)) - Origin;
        return IndexAt((int)MathF.Floor(point.Y / LineHeight), point.X);
    }

    private int IndexBesideCaret(int lineStep, float sideways)
    {
        Settle();
        // An infinite sideways step ends at the row's start or end.
        return IndexAt(RowOf(editor.Caret) + lineStep, PlaceOf(editor.Caret).X + sideways);
    }

    /// <summary>The place between two characters of that line that is nearest to <paramref name="x"/>.</summary>
    private int IndexAt(int row, float x)
    {
        if (Text == "")
            return 0;
        row = Math.Clamp(row, 0, lines.Count - 1);
        int index = lines[row].Start;
        while (index < lines[row].End)
        {
            int next = index + StringInfo.GetNextTextElementLength(Text, index);
            // Stops before a place that counts as the next row's, and at the nearer side: between
            // edges 10 and 16, x 12 gives the first and 14 the second.
            if (RowOf(next) != row || x < (XOf(index, row) + XOf(next, row)) / 2)
                break;
            index = next;
        }

        return index;
    }

    private void CaretMoved() => (caretMovedAt, revealCaret) = (Stage.Seconds, true);

    private void Reshape()
    {
        block?.Dispose();
        (shaped, block) = (null, null);
        // Without focus the scroll stays, apart from clamping; a request already pending is kept.
        revealCaret |= HasFocus;
    }
}
