using System.Diagnostics;
using System.Security.Cryptography;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Turns SVG files into pixels and keeps those on disk, because reading an SVG costs far more than a PNG.</summary>
internal sealed class Rasteriser(string? cacheFolder, bool background)
{
    private const int Workers = 2;
    private const int HashLength = 16;

    private readonly TaskFactory workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler);

    /// <summary>Rasters that are being written to the disk cache, and whether they were released meanwhile.</summary>
    private readonly Dictionary<SKImage, bool> storing = new(ReferenceEqualityComparer.Instance);

    private int unfinished;
    private long bytesReleased;
    private int drawingThread;

    public bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>The pixels of all rasters released so far.</summary>
    public long BytesReleased => Interlocked.Read(ref bytesReleased);

    /// <summary>
    /// Holds the pictures to the one thread that draws them and lets them go: a second would free rasters that the first is
    /// drawing. So a library serves one stage, or stages that take turns on one thread.
    /// </summary>
    [Conditional("DEBUG")]
    public void CheckDrawingThread()
    {
        int thread = Environment.CurrentManagedThreadId;
        int owner = Interlocked.CompareExchange(ref drawingThread, thread, 0);
        if (owner != 0 && owner != thread)
            throw new InvalidOperationException($"Pictures drawn on thread {owner} are drawn on thread {thread} as well.");
    }

    public void Run(Action work)
    {
        if (!background)
        {
            work();
            return;
        }

        Interlocked.Increment(ref unfinished);
        workers.StartNew(work).ContinueWith(_ => Interlocked.Decrement(ref unfinished));
    }

    /// <summary>Work on a worker, or at once where pictures are made at once; it counts as busy until it is done.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        if (!background)
        {
            try
            {
                return Task.FromResult(work());
            }
            catch (Exception error) // Handed over as a faulted task, as a worker's failure would be.
            {
                return Task.FromException<T>(error);
            }
        }

        Interlocked.Increment(ref unfinished);
        var task = workers.StartNew(work);
        task.ContinueWith(_ => Interlocked.Decrement(ref unfinished));
        return task;
    }

    /// <summary>Deletes the oldest files until the rest fit. One that is still wanted is simply made again.</summary>
    public void TrimCache(long mostBytes) => Run(() => OnDisk(() =>
    {
        if (!Directory.Exists(cacheFolder))
            return;
        foreach (var file in new DirectoryInfo(cacheFolder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((mostBytes -= file.Length) < 0)
                file.Delete();
        }
    }));

    public SKImage Rasterise(string file, SKSizeI size)
    {
        byte[] source = File.ReadAllBytes(file);
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (cacheFolder == null)
            return Render(source, info);

        // Named after the content, so that a redrawn picture never meets the raster of the old one.
        string hash = Convert.ToHexStringLower(SHA256.HashData(source))[..HashLength];
        string cached = Path.Combine(cacheFolder, $"{hash}-{size.Width}x{size.Height}.png");
        if (Load(cached, info) is { } image)
            return image;
        image = Render(source, info);
        lock (storing)
            storing[image] = false;
        Run(() =>
        {
            OnDisk(() => Store(image, cached));
            lock (storing)
            {
                if (!storing.Remove(image, out bool released) || !released)
                    return;
            }

            image.Dispose();
        });
        return image;
    }

    /// <summary>Disposes of a raster that is no longer wanted, once it is stored. A texture must go on the drawing thread.</summary>
    public void Release(SKImage image)
    {
        Interlocked.Add(ref bytesReleased, image.Info.BytesSize64);
        lock (storing)
        {
            if (storing.ContainsKey(image))
            {
                storing[image] = true;
                return;
            }
        }

        image.Dispose();
    }

    private SKImage Render(byte[] source, SKImageInfo info)
    {
        using var picture = SvgReader.Read(source);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / picture.CullRect.Width, info.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture, -picture.CullRect.Left, -picture.CullRect.Top);
        return surface.Snapshot();
    }

    private static SKImage? Load(string cached, SKImageInfo info)
    {
        using var codec = File.Exists(cached) ? SKCodec.Create(cached) : null;
        if (codec == null)
            return null;
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static void Store(SKImage image, string cached)
    {
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        if (png == null)
            return;
        string draft = $"{cached}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllBytes(draft, png.AsSpan());
        File.Move(draft, cached, overwrite: true);
    }

    private static void OnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk only makes the next start slower.
        }
    }
}
