using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Turns SVG files into pixels and keeps those on disk, because reading an SVG costs far more than a PNG.</summary>
/// <param name="cacheBytes">The most that the cache folder holds: it is trimmed to it now, and again whenever so much has
/// been written to it since.</param>
internal sealed class Rasteriser(string? cacheFolder, bool background, long cacheBytes)
{
    private const int Workers = 2;
    private const int HashLength = 16;

    /// <summary>A picture of this many pixels or more, as a map that fills the screen, is drawn by all the workers at once.</summary>
    private const long BandedPixels = 1L << 20;

    private readonly TaskFactory workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler);

    /// <summary>
    /// Work for the disk: a raster stored or made ahead, the cache trimmed. It is done on a worker only while no picture
    /// is being made, one piece at a time, so that it never stands in the way of one that a frame may wait for.
    /// </summary>
    private readonly ConcurrentQueue<Action> diskWork = new();
    private int diskWorking;

    /// <summary>
    /// The most pixels that may wait for the disk. While pictures stream the disk's work may wait long; past this a raster
    /// or sheet is written at once, on the thread that made it, so that what waits cannot pile up in memory.
    /// </summary>
    internal const long MostBytesWaiting = 64L << 20;

    private long bytesWaiting;

    /// <summary>What has been written to the cache folder since it was last trimmed.</summary>
    private long bytesWritten;

    /// <summary>Rasters that are being written to the disk cache, and whether they were released meanwhile.</summary>
    private readonly Dictionary<SKImage, bool> storing = new(ReferenceEqualityComparer.Instance);

    private int unfinished;
    private long finished;
    private long bytesReleased;
    private int drawingThread;

    /// <summary>Whether a picture, or other work for a frame, is still being made; the disk's work does not count.</summary>
    public bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>How many rasters have been made or read so far, and other pieces of work for frames done.</summary>
    public long Finished => Interlocked.Read(ref finished);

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
        workers.StartNew(work).ContinueWith(_ => Finish(counted: false));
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
        task.ContinueWith(_ => Finish(counted: true));
        return task;
    }

    private void Finish(bool counted)
    {
        if (counted)
            Interlocked.Increment(ref finished);
        if (Interlocked.Decrement(ref unfinished) == 0)
            WorkOnDisk();
    }

    /// <summary>
    /// Work for the disk, behind the pictures being made; at once where pictures are made at once, or where what waits
    /// already holds <see cref="MostBytesWaiting"/>.
    /// </summary>
    /// <param name="bytes">What the work holds in memory until it is done.</param>
    private void WhenIdle(Action work, long bytes = 0)
    {
        if (!background || (bytes > 0 && Interlocked.Read(ref bytesWaiting) + bytes > MostBytesWaiting))
        {
            work();
            return;
        }

        Interlocked.Add(ref bytesWaiting, bytes);
        diskWork.Enqueue(() =>
        {
            try
            {
                work();
            }
            finally
            {
                Interlocked.Add(ref bytesWaiting, -bytes);
            }
        });
        WorkOnDisk();
    }

    /// <summary>Counts what was written to the cache folder, and has it trimmed once as much as it may hold is written.</summary>
    private void Written(long bytes)
    {
        if (Interlocked.Add(ref bytesWritten, bytes) < cacheBytes)
            return;
        Interlocked.Exchange(ref bytesWritten, 0);
        TrimCache();
    }

    /// <summary>Does the disk's work on a worker while no picture is being made, and leaves the rest for when none is.</summary>
    private void WorkOnDisk()
    {
        if (IsBusy || diskWork.IsEmpty || Interlocked.CompareExchange(ref diskWorking, 1, 0) != 0)
            return;
        workers.StartNew(() =>
        {
            try
            {
                while (!IsBusy && diskWork.TryDequeue(out var work))
                    work();
            }
            finally
            {
                Volatile.Write(ref diskWorking, 0);
            }

            WorkOnDisk();
        });
    }

    /// <summary>Deletes the oldest files until the rest fit. One that is still wanted is simply made again.</summary>
    public void TrimCache() => WhenIdle(() => OnDisk(() =>
    {
        if (!Directory.Exists(cacheFolder))
            return;
        long mostBytes = cacheBytes;
        foreach (var file in new DirectoryInfo(cacheFolder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((mostBytes -= file.Length) < 0)
                file.Delete();
        }
    }));

    /// <summary>The raster of the picture at that size, read from the disk cache or drawn; counted once it is made.</summary>
    public SKImage Rasterise(string file, SKSizeI size)
    {
        var image = Make(file, size);
        Interlocked.Increment(ref finished);
        return image;
    }

    private SKImage Make(string file, SKSizeI size)
    {
        byte[] source = File.ReadAllBytes(file);
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (cacheFolder == null)
            return Render(source, info);

        string cached = CachedPath(source, size);
        if (Load(cached, info) is { } image)
            return image;
        image = Render(source, info);
        lock (storing)
            storing[image] = false;
        WhenIdle(
            () =>
            {
                OnDisk(() => Store(image, cached));
                lock (storing)
                {
                    if (!storing.Remove(image, out bool released) || !released)
                        return;
                }

                image.Dispose();
            },
            image.Info.BytesSize64);
        return image;
    }

    /// <summary>
    /// A sheet made from the picture in that file for that purpose, at that size, as <see cref="StoreSheet"/> kept it; null
    /// where there is none, or where sheets are not kept. Its pixels are read as they lie, which takes a fraction of the time
    /// that decoding them would.
    /// </summary>
    public SKImage? LoadSheet(string file, string purpose, SKImageInfo info) =>
        SheetPath(file, purpose, info.Size, info) is { } path ? LoadRaw(path, info) : null;

    /// <summary>Pixels kept as they lie in memory, or null where the file is missing, unreadable or of another size.</summary>
    private static SKImage? LoadRaw(string path, SKImageInfo info)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var bitmap = new SKBitmap(info);
            using (var stream = File.OpenRead(path))
            {
                if (stream.Length != bitmap.ByteCount)
                    return null;
                using var pixels = bitmap.PeekPixels();
                stream.ReadExactly(pixels.GetPixelSpan<byte>());
            }

            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void StoreRaw(SKPixmap pixels, string path)
    {
        if (pixels.RowBytes != pixels.Info.RowBytes)
            return;
        string draft = $"{path}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = File.Create(draft))
            stream.Write(pixels.GetPixelSpan());
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether <see cref="LoadSheet"/> would find the sheet, or there is no disk to keep it on.</summary>
    public bool HasSheet(string file, string purpose, SKImageInfo info) =>
        SheetPath(file, purpose, info.Size, info) is not { } path || File.Exists(path);

    /// <summary>
    /// Keeps a copy of the sheet's pixels on the disk, for <see cref="LoadSheet"/>, in place of any kept for that purpose at
    /// another size: a window resized again and again keeps one. The caller keeps the pixels.
    /// </summary>
    public void StoreSheet(string file, string purpose, SKPixmap pixels)
    {
        if (SheetPath(file, purpose, pixels.Info.Size, pixels.Info) is not { } path || pixels.RowBytes != pixels.Info.RowBytes)
            return;
        string others = Path.GetFileName(SheetPath(file, purpose, null, pixels.Info)!);
        byte[] copy = pixels.GetPixelSpan().ToArray();
        WhenIdle(
            () => OnDisk(() =>
            {
                string draft = $"{path}.{Guid.NewGuid():N}";
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(draft, copy);
                File.Move(draft, path, overwrite: true);
                foreach (string other in Directory.GetFiles(cacheFolder!, others))
                {
                    if (other != path)
                        File.Delete(other);
                }

                Written(copy.Length);
            }),
            copy.Length);
    }

    /// <summary>
    /// Named after the picture's content and the sheet's purpose, size and kind of pixels; with no size, a pattern that
    /// finds the sheets of every size. Null where there is no cache folder or the picture cannot be read.
    /// </summary>
    private string? SheetPath(string file, string purpose, SKSizeI? size, SKImageInfo info)
    {
        if (cacheFolder == null || !File.Exists(file))
            return null;
        try
        {
            string hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)))[..HashLength];
            string sized = size is { } each ? $"{each.Width}x{each.Height}" : "*";
            return Path.Combine(cacheFolder, $"{hash}-{purpose}-{sized}-{info.ColorType}-{info.AlphaType}{RawExtension}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Has the raster made and kept on the disk, unless it is there already, and holds nothing of it: a later
    /// <see cref="Rasterise"/> of that size reads it back instead of drawing the picture. It is begun as the disk's work
    /// is, only while no picture is being made; once begun it holds one worker until it is made, and a picture asked for
    /// meanwhile is made on the other. A broken picture is reported where it is drawn.
    /// </summary>
    public void Prefetch(string file, SKSizeI size)
    {
        if (cacheFolder == null)
            return;
        WhenIdle(() =>
        {
            try
            {
                byte[] source = File.ReadAllBytes(file);
                string cached = CachedPath(source, size);
                if (File.Exists(cached))
                    return;
                var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                using var picture = SvgReader.Read(source);
                using var surface = SKSurface.Create(info);
                Play(surface.Canvas, picture, info);
                using var image = surface.Snapshot();
                OnDisk(() => Store(image, cached));
            }
            catch (Exception error) when (error is not OutOfMemoryException) // Drawn, it reports what is wrong with it.
            {
            }
        });
    }

    /// <summary>Named after the content, so that a redrawn picture never meets the raster of the old one.</summary>
    /// <remarks>
    /// A large raster is kept as its pixels lie, which are read in a fraction of the time that decoding them takes: a map
    /// that fills the screen would take a frame or two to decode.
    /// </remarks>
    private string CachedPath(byte[] source, SKSizeI size) => Path.Combine(cacheFolder!,
        $"{Convert.ToHexStringLower(SHA256.HashData(source))[..HashLength]}-{size.Width}x{size.Height}"
        + (IsLarge(size) ? $"-{SKImageInfo.PlatformColorType}{RawExtension}" : ".png"));

    private const string RawExtension = ".pixels";

    private static bool IsLarge(SKSizeI size) => (long)size.Width * size.Height >= BandedPixels;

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
        if (!background || (long)info.Width * info.Height < BandedPixels)
        {
            using var surface = SKSurface.Create(info);
            Play(surface.Canvas, picture, info);
            return surface.Snapshot();
        }

        return RenderInBands(picture, info);
    }

    /// <summary>
    /// Draws the picture in bands of rows, one for each worker, into one bitmap. Each band is claimed once, by another worker
    /// or by this one, which draws every band that no other has taken meanwhile: so it waits only for a band being drawn,
    /// never for a worker that other work holds.
    /// </summary>
    private SKImage RenderInBands(SKPicture picture, SKImageInfo info)
    {
        using var bitmap = new SKBitmap(info);
        int rows = (info.Height + Workers - 1) / Workers;
        var claimed = new int[Workers];
        using var drawn = new CountdownEvent(Workers);
        Exception? failed = null;
        void Band(int band)
        {
            if (Interlocked.Exchange(ref claimed[band], 1) != 0)
                return;
            try
            {
                int top = band * rows;
                using var surface = SKSurface.Create(info with { Height = Math.Min(rows, info.Height - top) },
                    bitmap.GetPixels() + (top * bitmap.RowBytes), bitmap.RowBytes)
                    ?? throw new InvalidOperationException($"A band of {info.Width}x{info.Height} pixels has no surface.");
                surface.Canvas.Translate(0, -top);
                Play(surface.Canvas, picture, info);
            }
            catch (Exception error) // Handed to the band's owner, whose picture is then broken.
            {
                failed = error;
            }

            drawn.Signal();
        }

        for (int band = 1; band < Workers; band++)
        {
            int each = band;
            workers.StartNew(() => Band(each));
        }

        for (int band = 0; band < Workers; band++)
            Band(band);
        drawn.Wait();
        if (failed != null)
            throw new InvalidOperationException("A band of the picture failed.", failed);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static void Play(SKCanvas canvas, SKPicture picture, SKImageInfo info)
    {
        canvas.Scale(info.Width / picture.CullRect.Width, info.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture, -picture.CullRect.Left, -picture.CullRect.Top);
    }

    private static SKImage? Load(string cached, SKImageInfo info)
    {
        if (cached.EndsWith(RawExtension, StringComparison.Ordinal))
            return LoadRaw(cached, info);
        using var codec = File.Exists(cached) ? SKCodec.Create(cached) : null;
        if (codec == null)
            return null;
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void Store(SKImage image, string cached)
    {
        using var pixels = image.PeekPixels();
        if (cached.EndsWith(RawExtension, StringComparison.Ordinal))
        {
            StoreRaw(pixels, cached);
            Written(pixels.BytesSize64);
            return;
        }

        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        if (png == null)
            return;
        string draft = $"{cached}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllBytes(draft, png.AsSpan());
        File.Move(draft, cached, overwrite: true);
        Written(png.Size);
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
