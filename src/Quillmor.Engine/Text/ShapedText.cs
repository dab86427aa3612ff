using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Quillmor.Engine;

/// <summary>A stretch of the text that is printed as one line. Its width, in ems, leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Text turned into glyphs once, whatever size and width it is later given. Its measures are in ems.</summary>
internal sealed class ShapedText
{
    /// <summary>Keeps text on its line when it is given exactly the width that it asked for.</summary>
    public const float Tolerance = 0.01f;

    private readonly List<Glyph> glyphs = [];
    private readonly float[] offsets;

    public ShapedText(Markup markup, Font font)
    {
        Markup = markup;
        ShapeRuns(font);
        offsets = new float[Text.Length + 1];
        foreach (var glyph in glyphs)
            offsets[glyph.Index + 1] += glyph.Advance;
        for (int i = 1; i < offsets.Length; i++)
            offsets[i] += offsets[i - 1];
    }

    public Markup Markup { get; }

    public string Text => Markup.Plain;

    public float Width(int start, int end) => offsets[end] - offsets[start];

    /// <summary>Where the character after the one at <paramref name="index"/> begins, as a reader counts characters.</summary>
    public int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    public ReadOnlySpan<Glyph> Glyphs(int start, int end)
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        int first = 0;
        while (first < all.Length && all[first].Index < start)
            first++;
        int last = first;
        while (last < all.Length && all[last].Index < end)
            last++;
        return all[first..last];
    }

    /// <summary>Breaks the text at its line feeds and between words; a word longer than a line is split.</summary>
    public void Wrap(float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        int lastBreak = 0;
        for (int i = 0; i < Text.Length; i = Next(i))
        {
            if (Text[Next(i) - 1] == '\n')
            {
                lines.Add(Line(start, i));
                start = Next(i);
                continue;
            }

            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            while (i > start && Text[i] != ' ' && Width(start, Next(i)) > maxWidth + Tolerance)
            {
                int end = lastBreak > start ? lastBreak : i;
                lines.Add(Line(start, end));
                start = end;
            }
        }

        lines.Add(Line(start, Text.Length));
    }

    /// <summary>As much of the line as fits the width.</summary>
    public TextLine Shorten(TextLine line, float maxWidth)
    {
        int end = line.Start;
        while (end < line.End && Width(line.Start, Next(end)) <= maxWidth)
            end = Next(end);
        return Line(line.Start, end);
    }

    private TextLine Line(int start, int end) =>
        new(start, end, Width(start, start + Text.AsSpan(start..end).TrimEnd(' ').Length));

    private bool MayBreakBefore(int index)
    {
        char before = Text[index - 1];
        char next = Text[index];
        if (next == ' ')
            return false;
        return before == ' '
            || (before == '-' && char.IsLetter(next))
            || ((IsIdeograph(before) || IsIdeograph(next)) && !char.IsPunctuation(next));
    }

    /// <summary>Splits the text where its font or direction changes. Control characters get no glyph.</summary>
    private void ShapeRuns(Font primary)
    {
        var run = (Font: primary, RightToLeft: false);
        int start = 0;
        for (int i = 0; i < Text.Length; i = Next(i))
        {
            Rune.DecodeFromUtf16(Text.AsSpan(i), out var rune, out _);
            bool isControl = Rune.IsControl(rune);
            bool joinsRun = isControl || (run.RightToLeft && LiesBeforeRightToLeft(i, rune) && run.Font.Has(rune.Value));
            var wanted = joinsRun ? run : (primary.For(rune.Value), IsRightToLeft(rune));
            if (wanted == run && !isControl)
                continue;
            ShapeUpTo(i);
            (run, start) = (wanted, isControl ? Next(i) : i);
        }

        ShapeUpTo(Text.Length);

        void ShapeUpTo(int end)
        {
            if (end > start)
                run.Font.Shape(Text, start, end, run.RightToLeft, glyphs);
        }
    }

    /// <summary>Whether this is a space or a stop with a right-to-left word after it.</summary>
    private bool LiesBeforeRightToLeft(int index, Rune rune)
    {
        foreach (var next in Text.AsSpan(index).EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(next))
                return next != rune && IsRightToLeft(next);
        }

        return false;
    }

    private static bool IsIdeograph(char c) => c is (>= '\u2e80' and <= '\u9fff') or (>= '\uff00' and <= '\uffef');

    private static bool IsRightToLeft(Rune rune) =>
        Rune.IsLetter(rune) && rune.Value is (>= 0x590 and <= 0x8ff) or (>= 0xfb1d and <= 0xfefc);
}
