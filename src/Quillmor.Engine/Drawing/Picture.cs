using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>One SVG file, and its rasters at the sizes it has been drawn in.</summary>
public sealed class Picture
{
    private const float PlaceholderSide = 24;
    private const float MaxSide = 6144;
    private const float MinSide = 16;

    // Rasters come in steps of a quarter octave, and one up to two steps too large is good enough. So a zoom needs few.
    // Those over a thousand pixels wide, such as a scene's ground, come in sixteenths, as their spare pixels come to
    // megabytes; one up to eight of those steps too large, the same half octave, is good enough.
    private const int StepsPerOctave = 4;
    private const int SpareSteps = 2;
    private const int FineFromOctave = 10;
    private const int FineStepsPerOctave = 16;
    private const int FineSpareSteps = 8;
    private const int FineFromStep = StepsPerOctave * FineFromOctave;

    /// <summary>A raster that none of this many requests has used is let go, as after a zoom or a resize of the window.</summary>
    private const int RequestsPerSweep = 2048;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Raster?> rasters = [];
    private readonly HashSet<int> usedSteps = [];
    private readonly Rasteriser rasteriser;
    private readonly string file;
    private int requests;
    private int requestsAtLastLook;

    internal Picture(string name, string? file, Rasteriser rasteriser)
    {
        (Name, this.file, this.rasteriser) = (name, file ?? "", rasteriser);
        if (file == null)
            Fault = $"There is no sprite '{name}'";
        else
            Attempt(() => Size = SvgReader.ReadSize(file));
    }

    public string Name { get; }

    /// <summary>The SVG file, or "" where there is none.</summary>
    internal string File => file;

    /// <summary>The natural size in units: the file's width and height, or else its view box.</summary>
    public Vector2 Size { get; private set; } = new(PlaceholderSide);

    /// <summary>Why it cannot be drawn. Damage inside the file shows only when it is first rasterised.</summary>
    public string? Fault { get; private set; }

    /// <summary>A raster with at least that many pixels to the unit. Until that is made, the nearest one or null.</summary>
    /// <param name="gpu">
    /// The context of the canvas, where it draws on a graphics card. The raster then moves there as a texture, and its pixels
    /// are let go; so drawing on a canvas of another kind asks for none.
    /// </param>
    /// <exception cref="InvalidOperationException">In a Debug build: another thread draws this picture already.</exception>
    public Raster? Raster(float pixelsPerUnit, GRContext? gpu = null)
    {
        float side = Math.Max(Size.X, Size.Y);
        int step = StepOf(Math.Clamp(side * pixelsPerUnit, MinSide, MaxSide));
        rasteriser.CheckDrawingThread();
        lock (gate)
        {
            bool covered = Fault != null;
            for (int spare = 0; spare <= (step < FineFromStep ? SpareSteps : FineSpareSteps); spare++)
                covered |= rasters.ContainsKey(step + spare);
            if (!covered)
                Order(step, SideOf(step) / side);
            var raster = Nearest(step);
            if (gpu != null && raster is { Image.IsTextureBacked: false })
                raster = Upload(raster, gpu);
            if (++requests % RequestsPerSweep == 0)
                Sweep();
            return raster;
        }
    }

    /// <summary>
    /// Whether the raster is one that <see cref="Raster"/> settles on at that scale, rather than the nearest that it hands
    /// back while that is made: what is made from it, as a sheet kept on the disk, then looks as it does drawn at once.
    /// </summary>
    public bool IsExact(Raster raster, float pixelsPerUnit)
    {
        int step = StepOf(Math.Clamp(Math.Max(Size.X, Size.Y) * pixelsPerUnit, MinSide, MaxSide));
        int spares = step < FineFromStep ? SpareSteps : FineSpareSteps;
        lock (gate)
        {
            for (int spare = 0; spare <= spares; spare++)
            {
                if (rasters.TryGetValue(step + spare, out var held) && held == raster)
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// Has the raster that <see cref="Raster"/> would ask for at that scale made on the disk ahead of its first drawing, as
    /// for a window that is likely to open soon, holding nothing of it in memory; nothing where one is held already.
    /// </summary>
    public void Prefetch(float pixelsPerUnit)
    {
        if (Fault != null)
            return;
        float side = Math.Max(Size.X, Size.Y);
        int step = StepOf(Math.Clamp(side * pixelsPerUnit, MinSide, MaxSide));
        lock (gate)
        {
            for (int spare = 0; spare <= (step < FineFromStep ? SpareSteps : FineSpareSteps); spare++)
            {
                if (rasters.ContainsKey(step + spare))
                    return;
            }
        }

        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * (SideOf(step) / side)));
        rasteriser.Prefetch(file, new SKSizeI((int)pixels.X, (int)pixels.Y));
    }

    /// <summary>The step of rasters whose longer side is at least that many pixels.</summary>
    private static int StepOf(float pixels)
    {
        float octaves = MathF.Log2(pixels);
        return octaves <= FineFromOctave
            ? (int)MathF.Ceiling(StepsPerOctave * octaves)
            : FineFromStep + (int)MathF.Ceiling(FineStepsPerOctave * (octaves - FineFromOctave));
    }

    /// <summary>The longer side in pixels of the rasters of a step.</summary>
    private static float SideOf(int step) => step <= FineFromStep
        ? MathF.Pow(2, (float)step / StepsPerOctave)
        : MathF.Pow(2, FineFromOctave + ((float)(step - FineFromStep) / FineStepsPerOctave));

    /// <summary>The pixels of its rasters in memory, and how many they are.</summary>
    internal (long Bytes, int Count) RastersHeld
    {
        get
        {
            lock (gate)
            {
                var held = rasters.Values.OfType<Raster>().Select(raster => raster.Image).Where(image => !image.IsTextureBacked)
                    .ToList();
                return (held.Sum(image => image.Info.BytesSize64), held.Count);
            }
        }
    }

    /// <summary>Lets go of every raster if none has been asked for since the last call, as for a scene out of sight.</summary>
    internal void LetGoIfUnused()
    {
        rasteriser.CheckDrawingThread();
        lock (gate)
        {
            if (requests == requestsAtLastLook)
                LetGo();
            requestsAtLastLook = requests;
        }
    }

    /// <summary>The pixels of all its rasters, on the graphics card or not.</summary>
    internal long Bytes
    {
        get
        {
            lock (gate)
                return rasters.Values.OfType<Raster>().Sum(raster => raster.Image.Info.BytesSize64);
        }
    }

    /// <summary>How many times a raster has been asked for, to tell later whether any has been since.</summary>
    internal int Requests
    {
        get
        {
            lock (gate)
                return requests;
        }
    }

    /// <summary>Lets go of every raster if none has been asked for since the count of <see cref="Requests"/> given.</summary>
    internal void LetGoIfUnusedSince(int requestsThen)
    {
        rasteriser.CheckDrawingThread();
        lock (gate)
        {
            if (requests == requestsThen)
                LetGo();
        }
    }

    /// <summary>Lets go of every raster, which the next request makes again.</summary>
    internal void LetGo()
    {
        lock (gate)
        {
            usedSteps.Clear();
            Sweep();
        }
    }

    /// <summary>What a sprite still holds of what is dropped here is released, and it checks for that.</summary>
    private void Sweep()
    {
        foreach (var (step, raster) in rasters)
        {
            if (raster != null && !usedSteps.Contains(step))
            {
                rasters.Remove(step);
                rasteriser.Release(raster.Release());
            }
        }

        usedSteps.Clear();
    }

    /// <summary>Skia would upload the raster anyway, on its first draw, and keep both.</summary>
    private Raster Upload(Raster raster, GRContext gpu)
    {
        if (raster.Image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return raster;
        int at = rasters.First(each => each.Value == raster).Key;
        var uploaded = rasters[at] = new Raster(texture);
        rasteriser.Release(raster.Release());
        return uploaded;
    }

    private void Order(int step, float scale)
    {
        rasters[step] = null;
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * scale));
        rasteriser.Run(() => Attempt(() =>
        {
            var raster = new Raster(rasteriser.Rasterise(file, new SKSizeI((int)pixels.X, (int)pixels.Y)));
            lock (gate)
                rasters[step] = raster;
        }));
    }

    /// <summary>The smallest raster that is large enough, or else the largest.</summary>
    private Raster? Nearest(int wanted)
    {
        (int Distance, int Step, Raster? Raster) best = (int.MaxValue, wanted, null);
        foreach (var (step, raster) in rasters)
        {
            int distance = step >= wanted ? step - wanted : short.MaxValue + wanted - step;
            if (raster != null && distance < best.Distance)
                best = (distance, step, raster);
        }

        usedSteps.Add(best.Step);
        return best.Raster;
    }

    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) // Opening, reading and drawing a file fail in many ways, and each makes a broken picture.
        {
            Fault = $"The sprite '{Name}' is broken: {error.Message}";
        }
    }
}
