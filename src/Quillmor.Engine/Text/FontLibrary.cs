using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// The shipped fonts by file name. Behind them stand the shipped fonts of the folder's <c>fallback</c> folder, such as the
/// emoji, so that those draw alike on every machine, and then the system's fonts for other scripts.
/// </summary>
public sealed class FontLibrary(string? folder)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Font> shipped = [];
    private readonly Dictionary<(string Family, int Weight), Font> system = [];
    private readonly Dictionary<(int CodePoint, int Weight), Font?> fallbacks = [];

    // Read when a character is first missing, since most texts never need them.
    private List<Font>? shippedFallbacks;

    /// <summary>The font of <c>NAME.otf</c>, or the system's default when that cannot be read.</summary>
    public Font this[string name]
    {
        get
        {
            lock (gate)
            {
                if (!shipped.TryGetValue(name, out var font))
                {
                    var typeface = folder == null ? null : SKTypeface.FromFile(Path.Combine(folder, name + ".otf"));
                    shipped[name] = font = new Font(this, typeface ?? SKTypeface.Default);
                }

                return font;
            }
        }
    }

    internal Font? Fallback(int codePoint, int weight)
    {
        lock (gate)
        {
            if (!fallbacks.TryGetValue((codePoint, weight), out var font))
                fallbacks[(codePoint, weight)] = font = FromShipped(codePoint) ?? FromSystem(codePoint, weight);
            return font;
        }
    }

    private Font? FromShipped(int codePoint)
    {
        shippedFallbacks ??= ReadFallbacks();
        return shippedFallbacks.Find(font => font.Has(codePoint));
    }

    private List<Font> ReadFallbacks()
    {
        string? path = folder == null ? null : Path.Combine(folder, "fallback");
        if (path == null || !Directory.Exists(path))
            return [];
        return [.. Directory.GetFiles(path)
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf")
            .Order(StringComparer.Ordinal)
            .Select(SKTypeface.FromFile)
            .OfType<SKTypeface>()
            .Select(typeface => new Font(this, typeface))];
    }

    private Font? FromSystem(int codePoint, int weight)
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter(null, style, null, codePoint) is not { } typeface)
            return null;
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!system.TryGetValue(key, out var font))
            system[key] = font = new Font(this, typeface);
        return font;
    }
}
