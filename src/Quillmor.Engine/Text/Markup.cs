using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// Text with its colour marks taken out. "[RRGGBB]" begins a colour, "[-]" returns to the one before, and a colour that
/// is never closed runs to the end. Anything else in brackets is text.
/// </summary>
public sealed class Markup
{
    private const string Close = "[-]";
    private const int OpenLength = 8;

    private readonly List<(int Start, SKColor? Color)> changes = [];

    private Markup(string plain) => Plain = plain;

    public string Plain { get; private set; }

    /// <summary>Takes the text as it stands.</summary>
    public static Markup Literal(string text) => new(text);

    public static Markup Parse(string text)
    {
        var markup = new Markup(text);
        if (!text.Contains('['))
            return markup;

        var plain = new StringBuilder(text.Length);
        var open = new Stack<SKColor>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (rest.StartsWith(Close))
            {
                open.TryPop(out _);
                markup.changes.Add((plain.Length, open.Count > 0 ? open.Peek() : (SKColor?)null));
                rest = rest[Close.Length..];
            }
            else if (OpeningColor(rest) is { } color)
            {
                open.Push(color);
                markup.changes.Add((plain.Length, color));
                rest = rest[OpenLength..];
            }
            else
            {
                plain.Append(rest[0]);
                rest = rest[1..];
            }
        }

        markup.Plain = plain.ToString();
        return markup;
    }

    /// <summary>The marked colour of a character of <see cref="Plain"/>, or null where the label's own holds.</summary>
    public SKColor? ColorAt(int index)
    {
        for (int i = changes.Count - 1; i >= 0; i--)
        {
            if (changes[i].Start <= index)
                return changes[i].Color;
        }

        return null;
    }

    private static SKColor? OpeningColor(ReadOnlySpan<char> text) =>
        text is ['[', _, _, _, _, _, not '\0', ']', ..]
        && uint.TryParse(text[1..(OpenLength - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)
            ? new SKColor(rgb).WithAlpha(byte.MaxValue)
            : (SKColor?)null;
}
