using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>
/// The rasters of particles that keep their turn, made once for every sprite that draws the same particle from the same
/// raster at the same turn on the screen, as the wakes under the six ships of a side do. Each raster is held by the
/// sprites that use it, and the last of them to let it go disposes of it.
/// </summary>
/// <remarks>It belongs to the drawing thread, as the sprites that use it do.</remarks>
public sealed class TurnedParticles
{
    private readonly List<Turned> made = [];

    /// <summary>How many rasters are held now.</summary>
    public int Count => made.Count;

    /// <summary>The raster for the particle, made now unless another sprite holds one; the caller holds it until <see cref="LetGo"/>.</summary>
    internal Turned Take(Particle particle, Raster source, SKRect box, SKMatrix turn)
    {
        var turned = made.Find(each => each.Particle == particle && each.Fits(source, box, turn));
        if (turned == null)
            made.Add(turned = Turned.Make(particle, source, box, turn));
        turned.Users++;
        return turned;
    }

    /// <summary>Lets go of one hold on the raster, which is disposed of with the last.</summary>
    internal void LetGo(Turned turned)
    {
        if (--turned.Users > 0)
            return;
        made.Remove(turned);
        turned.Picture.Dispose();
    }

    /// <summary>A particle's raster turned and scaled as the screen shows it, and where its corner lies from its middle.</summary>
    internal sealed record Turned(Particle Particle, Raster Source, SKRect Box, SKMatrix Turn, SKImage Picture, SKPoint Corner)
    {
        private const float Tolerance = 1e-4f;
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        public int Users { get; set; }

        public static Turned Make(Particle particle, Raster source, SKRect box, SKMatrix turn)
        {
            var bounds = turn.MapRect(box);
            var corner = new SKPoint(MathF.Floor(bounds.Left) - 1, MathF.Floor(bounds.Top) - 1);
            var info = new SKImageInfo((int)MathF.Ceiling(bounds.Right - corner.X) + 1,
                (int)MathF.Ceiling(bounds.Bottom - corner.Y) + 1);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.X, -corner.Y).PreConcat(turn));
            using var plain = new SKPaint();
            surface.Canvas.DrawImage(source.Image, box, Smooth, plain);
            return new(particle, source, box, turn, surface.Snapshot(), corner);
        }

        public bool Fits(Raster source, SKRect box, SKMatrix turn) => source == Source && box == Box
            && Math.Abs(turn.ScaleX - Turn.ScaleX) < Tolerance && Math.Abs(turn.SkewX - Turn.SkewX) < Tolerance
            && Math.Abs(turn.SkewY - Turn.SkewY) < Tolerance && Math.Abs(turn.ScaleY - Turn.ScaleY) < Tolerance;
    }
}
