using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>One typeface, at any size. Its measures are in ems. It may be used from several threads.</summary>
public sealed class Font
{
    private readonly ConcurrentDictionary<float, SKFont> sizes = [];
    private readonly FontLibrary library;
    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly float unitsPerEm;

    // Players' words are printed as typed: "->" must not turn into an arrow, nor "2x3" into a product. The shaper reads
    // the array, so each font holds its own.
    private readonly Feature[] features = [Feature.Parse("-calt"), Feature.Parse("-liga")];

    internal Font(FontLibrary library, SKTypeface typeface)
    {
        (this.library, this.typeface) = (library, typeface);
        using var stream = typeface.OpenStream(out int index);
        using var blob = stream == null ? Blob.Empty : Load(stream);
        using var face = new Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetFunctionsOpenType();
    }

    internal int Weight => typeface.FontWeight;

    internal bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>This font if it has the character, else one of the system's that does.</summary>
    internal Font For(int codePoint) => Has(codePoint) ? this : library.Fallback(codePoint, Weight) ?? this;

    internal SKFont AtSize(float size) => sizes.GetOrAdd(size, static (size, typeface) => new SKFont(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    }, typeface);

    /// <summary>Adds the glyphs for a stretch of one direction, in reading order.</summary>
    internal void Shape(string text, int start, int end, bool rightToLeft, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, features);
        if (rightToLeft)
            buffer.Reverse();

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new SKPoint(places[i].XOffset / unitsPerEm, -places[i].YOffset / unitsPerEm);
            float advance = places[i].XAdvance / unitsPerEm;
            glyphs.Add(new Glyph(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset, rightToLeft));
        }
    }

    private static Blob Load(SKStreamAsset stream)
    {
        var data = SKData.Create(stream);
        return new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
    }
}

/// <param name="Index">Where in the text the characters that it stands for begin.</param>
internal readonly record struct Glyph(Font Font, ushort Id, int Index, float Advance, SKPoint Offset, bool RightToLeft);
