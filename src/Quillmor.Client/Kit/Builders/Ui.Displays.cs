using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

// What shows a picture, an amount or a state, and is not edited.
public static partial class Ui
{
    private const float BarHeight = 5;
    private const float LabelledBarHeight = 12;
    private const float CostColumnWidth = 44;
    private const float CostTickSize = 14;
    private const float PillHeight = 16;
    private const float PillMinWidth = 56;
    private const float DotSize = 7;
    private const float BadgeSize = 10;
    private const int TroopLines = 2;
    private const int TroopsPerLine = 3;

    /// <summary>A picture in a square, keeping its proportions.</summary>
    public static Node Icon(string sprite, float size = Theme.IconSize) => Icon(out _, sprite, size);

    /// <inheritdoc cref="Icon(string, float)"/>
    public static Node Icon(out Sprite icon, string sprite = "", float size = Theme.IconSize,
        [CallerArgumentExpression(nameof(icon))] string field = "") =>
        Art(out icon, sprite, field: field).Sized(size, size);

    /// <summary>A picture at its natural size, or in whatever box the layout gives it.</summary>
    public static Node Art(string sprite, SpriteFit fit = SpriteFit.Contain) => Art(out _, sprite, fit);

    /// <summary>
    /// A picture with no clear pixel, stretched over its box, such as a chart's sea. While it fills the screen nothing behind
    /// it is drawn: not the city, nor a window's veil.
    /// </summary>
    public static Node Backdrop(string sprite) => Holding(new Sprite(sprite) { Fit = SpriteFit.Stretch, Opaque = true }, "");

    /// <inheritdoc cref="Art(string, SpriteFit)"/>
    public static Node Art(out Sprite picture, string sprite = "", SpriteFit fit = SpriteFit.Contain,
        [CallerArgumentExpression(nameof(picture))] string field = "") =>
        Holding(picture = new Sprite(sprite) { Fit = fit }, field);

    /// <summary>A picture in a small framed square: a face, an item, a skill.</summary>
    public static Node Portrait(out Sprite picture, string sprite = "", float size = Theme.PictureSize,
        [CallerArgumentExpression(nameof(picture))] string field = "") =>
        Showcase(out picture, sprite, field).Padded(2).Sized(size, size);

    /// <summary>The large picture of a building or a ship. Give it a height, or let it grow.</summary>
    public static Node Showcase(
        out Sprite picture, string sprite = "", [CallerArgumentExpression(nameof(picture))] string field = "") =>
        Layers(Art(out picture, sprite, field: field)).On(Theme.Showcase).Padded(Theme.Gap);

    /// <summary>A small icon and a figure: a price, a stock, a reward.</summary>
    public static Node Amount(string sprite, out Label amount, [CallerArgumentExpression(nameof(amount))] string field = "") =>
        Row(Icon(sprite, Theme.SmallIconSize), Strong(out amount, "", field).Lines(1)).Spaced(3).Packed(Align.Center);

    /// <summary>A price in diamonds.</summary>
    public static Node DiamondPrice(out Label price, [CallerArgumentExpression(nameof(price))] string field = "") =>
        Amount(KitSprites.Diamond, out price, field);

    /// <summary>An <see cref="Amount"/> on a dark pill, for the corner of a frame.</summary>
    public static Node Pill(
        string sprite, out Label amount, Action? onClick = null, [CallerArgumentExpression(nameof(amount))] string field = "")
    {
        var pill = Amount(sprite, out amount, field).Packed(Align.Start).Padded(new Insets(5, 0, 8, 0)).On(Theme.Pill);
        pill.Tall(PillHeight).MinSize = new Vector2(PillMinWidth, 0);
        amount.Style = Theme.Body;
        return onClick == null ? pill : pill.Tappable(onClick);
    }

    /// <summary>The player's diamonds, in plain decimal or the form given, following the card.</summary>
    public static Node DiamondPill(out Label diamonds, Action? onClick = null, Func<ulong, string>? form = null,
        [CallerArgumentExpression(nameof(diamonds))] string field = "")
    {
        var pill = Pill(KitSprites.Diamond, out diamonds, onClick, field);
        diamonds.Node.Shows(PlayerFigure.Diamonds, form);
        return pill;
    }

    /// <summary>A name on the left and its value on the right.</summary>
    public static Node StatRow(
        string name, out Label value, string? icon = null, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        var row = Row(Muted(name).Growing(), Number(out value, "", field));
        if (icon != null)
            row.Insert(0, Icon(icon, Theme.SmallIconSize));
        return row;
    }

    /// <summary>The heads of the columns of <see cref="CostRow"/>s.</summary>
    public static Node CostHeader(string heading = "Requirements") =>
        Row(
            Heading(heading).Growing(),
            Caption("Need").Right().Wide(CostColumnWidth),
            Caption("Have").Right().Wide(CostColumnWidth),
            new Node().Wide(CostTickSize)).Spaced(CardGap).Padded(new Insets(0, 0, CardGap, 0));

    /// <summary>A requirement: icon, name, need, have, and a tick or a cross.</summary>
    public static Node CostRow(
        out CostLine line, string sprite, string name, [CallerArgumentExpression(nameof(line))] string field = "")
    {
        var row = CardRow(
            Icon(out var icon, sprite),
            Text(out var title, name).Lines(1).Growing(),
            Number(out var need).Wide(CostColumnWidth),
            Number(out var have).Wide(CostColumnWidth),
            Icon(out var tick, size: CostTickSize)).Padded(new Insets(CardGap, 2));
        line = new CostLine(row, icon, title, need, have, tick);
        return row.With(new CostMark { Line = line }).Named(NameOf(field));
    }

    /// <summary>A thin bar, from 0 to 1.</summary>
    public static Node Progress(
        out ProgressBar bar, Tone tone = Tone.Accent, [CallerArgumentExpression(nameof(bar))] string field = "")
    {
        var fill = new Node().On(Theme.Bar(tone));
        return new Node(NameOf(field), fill).On(Theme.Track).With(bar = new ProgressBar { Fill = fill }).Tall(BarHeight);
    }

    /// <summary>A bar with its figures written on it.</summary>
    public static Node Progress(out ProgressBar bar, out Label label, Tone tone = Tone.Accent,
        [CallerArgumentExpression(nameof(bar))] string barField = "",
        [CallerArgumentExpression(nameof(label))] string labelField = "")
    {
        var node = Progress(out bar, tone, barField).Padded(1).Tall(LabelledBarHeight);
        node.Add(OverArt(out label, "", labelField));
        return node;
    }

    /// <summary>A bar that runs down a timer by itself.</summary>
    public static Node CountdownBar(
        out CountdownView countdown, [CallerArgumentExpression(nameof(countdown))] string field = "") =>
        Embed(out countdown, field);

    /// <summary>A red dot that says "look here", for <c>Badged</c>. It starts hidden.</summary>
    public static Node Dot(out Node dot, [CallerArgumentExpression(nameof(dot))] string field = "") =>
        dot = new Node(NameOf(field)).On(Theme.Badge).Sized(DotSize, DotSize).Hidden();

    /// <summary>A count on red, for <c>Badged</c>. It starts hidden, until the label is made visible.</summary>
    public static Node Badge(out Label count, [CallerArgumentExpression(nameof(count))] string field = "")
    {
        count = new Label(Theme.BadgeText) { MaxLines = 1, Horizontal = Align.Center, SideRoom = 2.5f };
        return new Node(NameOf(field)) { MinSize = new Vector2(BadgeSize) }.On(Theme.Badge).With(count).Hidden();
    }

    /// <summary>The six places of a formation. Cell <c>row * 3 + column</c> is named "Pos" and that number.</summary>
    /// <param name="onClick">Is given the number of the cell.</param>
    /// <param name="upright">Two columns of three with the front line on the right, in place of two lines of three.</param>
    public static Node TroopGrid(out TroopCell[] cells, Action<int>? onClick = null, bool upright = false,
        [CallerArgumentExpression(nameof(cells))] string field = "") =>
        TroopGrid(out cells, onClick, upright, facingLeft: false, field);

    /// <summary>The six places of a formation, each drawn by a view of the caller's choice.</summary>
    /// <param name="facingLeft">With <paramref name="upright"/>: the front line in the left column.</param>
    public static Node TroopGrid<TCell>(out TCell[] cells, Action<int>? onClick, bool upright, bool facingLeft,
        [CallerArgumentExpression(nameof(cells))] string field = "") where TCell : View, new()
    {
        var grid = Table(upright ? TroopLines : TroopsPerLine).Named(NameOf(field));
        cells = new TCell[TroopLines * TroopsPerLine];
        for (int place = 0; place < cells.Length; place++)
        {
            int line = facingLeft ? place % TroopLines : TroopLines - 1 - (place % TroopLines);
            int index = upright ? (line * TroopsPerLine) + (place / TroopLines) : place;
            cells[index] = grid.AddChild<TCell>($"Pos{index}");
            if (onClick != null)
                cells[index].Node.Tappable(() => onClick(index));
        }

        return grid;
    }
}
