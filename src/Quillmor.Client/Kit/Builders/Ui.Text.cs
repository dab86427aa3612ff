using System.Runtime.CompilerServices;

namespace Quillmor.Client.Kit;

// Each style comes twice: for fixed words, and with a label for code to fill. All shrink a little rather than be cut off.
public static partial class Ui
{
    /// <summary>Ordinary text.</summary>
    public static Node Text(string text) => Text(out _, text);

    /// <inheritdoc cref="Text(string)"/>
    public static Node Text(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Body, text, field);

    /// <summary>A name or a value that stands out.</summary>
    public static Node Strong(string text) => Strong(out _, text);

    /// <inheritdoc cref="Strong(string)"/>
    public static Node Strong(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Strong, text, field);

    /// <summary>Text of second rank.</summary>
    public static Node Muted(string text) => Muted(out _, text);

    /// <inheritdoc cref="Muted(string)"/>
    public static Node Muted(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Muted, text, field);

    /// <summary>A description of several lines, which begins at the top of its box.</summary>
    public static Node Paragraph(string text) => Paragraph(out _, text);

    /// <inheritdoc cref="Paragraph(string)"/>
    public static Node Paragraph(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "")
    {
        var node = Muted(out label, text, field);
        label.Vertical = Align.Start;
        return node;
    }

    /// <summary>Small print: the head of a column, a date.</summary>
    public static Node Caption(string text) => Caption(out _, text);

    /// <inheritdoc cref="Caption(string)"/>
    public static Node Caption(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Caption, text, field);

    /// <summary>The amber line above a section.</summary>
    public static Node Heading(string text) => Heading(out _, text);

    /// <inheritdoc cref="Heading(string)"/>
    public static Node Heading(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Heading, text, field);

    /// <summary>One line, as large as a window's title.</summary>
    public static Node Title(string text) => Title(out _, text);

    /// <inheritdoc cref="Title(string)"/>
    public static Node Title(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Title, text, field).Lines(1);

    /// <summary>The one large word of a victory or a new level.</summary>
    public static Node Headline(string text) => Headline(out _, text);

    /// <inheritdoc cref="Headline(string)"/>
    public static Node Headline(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.Headline, text, field).Lines(1).Centered();

    /// <summary>One outlined, centred line that stays legible over a picture or the map.</summary>
    public static Node OverArt(string text) => OverArt(out _, text);

    /// <inheritdoc cref="OverArt(string)"/>
    public static Node OverArt(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Styled(out label, Theme.OverArt, text, field).Lines(1).Centered();

    /// <summary>A level for code to fill with its figure, after the mark that every level carries: "Lv.3".</summary>
    public static Node LevelCaption(out Label level, [CallerArgumentExpression(nameof(level))] string field = "") =>
        Row(Heading(KelCmn.LevelMark).Lines(1), Heading(out level, field: field).Lines(1)).Spaced(0);

    /// <summary>A figure on one line, right-aligned for a column.</summary>
    public static Node Number(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Strong(out label, text, field).Lines(1).Right();

    /// <summary>Text in any style of the <see cref="Theme"/>.</summary>
    public static Node Styled(
        out Label label, TextStyle style, string text = "", [CallerArgumentExpression(nameof(label))] string field = "") =>
        Holding(label = new Label(style, text) { Overflow = TextOverflow.Shrink }, field);
}
