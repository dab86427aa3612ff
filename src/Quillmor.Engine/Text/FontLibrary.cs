using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>The shipped fonts by file name, with the system's fonts behind them for other scripts.</summary>
public sealed class FontLibrary(string? folder)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Font> shipped = [];
    private readonly Dictionary<(string Family, int Weight), Font> system = [];
    private readonly Dictionary<(int CodePoint, int Weight), Font?> fallbacks = [];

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
                fallbacks[(codePoint, weight)] = font = FromSystem(codePoint, weight);
            return font;
        }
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
