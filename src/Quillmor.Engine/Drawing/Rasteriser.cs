using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Turns SVG files into pixels and keeps those on disk, because reading an SVG costs far more than a PNG.</summary>
/// <param name="cacheBytes">The most that the cache folder holds: it is trimmed to less now, and again whenever a file
/// written takes it past that.</param>
/// <param name="faults">Called at each step of a sheet, on the thread that takes it; a test makes the step fail by throwing.</param>
/// <param name="diskSpace">Tells the room on the disk that holds a folder; null where the system cannot tell.</param>
internal sealed class Rasteriser(
    string? cacheFolder, bool background, long cacheBytes, Action<SheetStep>? faults = null,
    Func<string, DiskSpace?>? diskSpace = null)
{
    private const int Workers = 2;
    private const int HashLength = 16;

    /// <summary>A picture of this many pixels or more, as a map that fills the screen, is drawn by all the workers at once.</summary>
    private const long BandedPixels = 1L << 20;

    /// <summary>A trim leaves this part of the bound free, so that the next few files written need none.</summary>
    private const int SparePart = 8;

    /// <summary>The part of its disk that the cache leaves free at least, for the world and all else, up to its own bound.</summary>
    private const int MarginPart = 4;

    private readonly Func<string, DiskSpace?> measure = diskSpace ?? DiskSpace.Of;

    private readonly TaskFactory workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler);

    /// <summary>
    /// Work for the disk: a raster or sheet stored, a raster made ahead, a file marked as used, the cache trimmed. It is done
    /// one piece at a time, on a thread of its own beside the workers, so that a picture that a frame may wait for never
    /// waits for it: begun only while no picture is being made, and past <see cref="MostBytesWaiting"/> at once.
    /// </summary>
    private readonly ConcurrentQueue<Action> diskWork = new();
    private int diskWorking;

    /// <summary>
    /// The most pixels that wait for the disk until no picture is being made. While pictures stream that may be long; past
    /// this the disk's work is done at once, on a thread of its own beside the workers, so that no picture and no frame
    /// waits for the disk, and what waits cannot pile up in memory.
    /// </summary>
    internal const long MostBytesWaiting = 64L << 20;

    /// <summary>
    /// The most pixels that may wait for the disk at all, should it fall behind: a raster or sheet that would take them
    /// past this is not kept, and is only made again at the next start.
    /// </summary>
    internal const long MostBytesQueued = 2 * MostBytesWaiting;

    private long bytesWaiting;

    /// <summary>The size of the cache folder as it was last listed, and what has been written to it since.</summary>
    private long cacheSize;

    /// <summary>
    /// What this library has written to the cache folder since it was last listed. Other libraries, as another run of the
    /// game's, may write there too and count only their own; so the folder is listed again whenever this comes to the part
    /// of the bound that a trim leaves free, and each library takes it past its bound by at most that part.
    /// </summary>
    private long writtenSinceListing;

    /// <summary>The files read back since their marks were last written, with when; see <see cref="Used"/>.</summary>
    private Dictionary<string, DateTime> usedMarks = [];

    /// <summary>Whether a write of the marks waits for the disk, not yet begun: it takes all that wait when it begins.</summary>
    private bool marksQueued;

    /// <summary>Holds <see cref="usedMarks"/> and <see cref="marksQueued"/>, for a moment at each raster read.</summary>
    private readonly Lock marksLock = new();

    /// <summary>Rasters that are being written to the disk cache, and whether they were released meanwhile.</summary>
    private readonly Dictionary<SKImage, bool> storing = new(ReferenceEqualityComparer.Instance);

    private int unfinished;
    private long rastersDrawn;
    private long bytesReleased;
    private int drawingThread;

    /// <summary>Whether a picture, or other work for a frame, is still being made; the disk's work does not count.</summary>
    public bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>
    /// How many rasters the workers have drawn so far, each once: a picture drawn from its file, ahead or for a frame, and a
    /// sheet laid. What is read back from the disk, or fails, is not counted.
    /// </summary>
    public long Drawn => Interlocked.Read(ref rastersDrawn);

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
        workers.StartNew(work).ContinueWith(_ => Finish(), TaskScheduler.Default);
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
        task.ContinueWith(_ => Finish(), TaskScheduler.Default);
        return task;
    }

    private void Finish()
    {
        if (Interlocked.Decrement(ref unfinished) == 0)
            WorkOnDisk();
    }

    /// <summary>
    /// Whether the disk may take work that holds so many pixels: always where pictures are made at once, else while what
    /// waits for it would not then hold more than <see cref="MostBytesQueued"/>. They are held until <see cref="Queue"/>
    /// has done the work.
    /// </summary>
    private bool Hold(long bytes)
    {
        if (!background || bytes == 0)
            return true;
        if (Interlocked.Add(ref bytesWaiting, bytes) <= MostBytesQueued)
            return true;
        Interlocked.Add(ref bytesWaiting, -bytes);
        return false;
    }

    /// <summary>
    /// Work for the disk, behind the pictures being made, or at once where pictures are made at once.
    /// </summary>
    /// <param name="bytes">What <see cref="Hold"/> held for it, let go once it is done.</param>
    private void Queue(Action work, long bytes = 0)
    {
        if (!background)
        {
            work();
            return;
        }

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

    /// <summary>Whether more waits for the disk than may wait until no picture is being made.</summary>
    private bool Pressing => Interlocked.Read(ref bytesWaiting) > MostBytesWaiting;

    /// <summary>
    /// Does the disk's work while no picture is being made, and leaves the rest for when none is; but while more than
    /// <see cref="MostBytesWaiting"/> waits, it does it at once. One piece is done at a time, on a thread of the pool that
    /// is neither worker, so that a picture asked for meanwhile has both workers: a piece once begun, as a raster drawn
    /// ahead, holds none of them.
    /// </summary>
    private void WorkOnDisk()
    {
        bool idle = !IsBusy;
        if ((!idle && !Pressing) || diskWork.IsEmpty || Interlocked.CompareExchange(ref diskWorking, 1, 0) != 0)
            return;
        void Work()
        {
            try
            {
                while ((idle ? !IsBusy : Pressing) && diskWork.TryDequeue(out var work))
                    work();
            }
            finally
            {
                Volatile.Write(ref diskWorking, 0);
                WorkOnDisk();
            }
        }

        Task.Run(Work);
    }

    /// <summary>Has the cache folder trimmed to its bound, less a little, once what is waiting for the disk is done.</summary>
    public void TrimCache() => Queue(() => OnDisk(() => Trim(null)));

    /// <summary>
    /// Gives back the room that the cache's disk lacks of the margin, down to nothing, once what waits for the disk is done,
    /// as when the world could not be saved for want of room: a trim with the disk's room measured afresh. One such trim
    /// waits at a time; one asked for while it waits comes to the same.
    /// </summary>
    public void GiveRoom()
    {
        if (cacheFolder == null || Interlocked.Exchange(ref roomAsked, 1) != 0)
            return;
        Queue(() =>
        {
            Volatile.Write(ref roomAsked, 0);
            OnDisk(() => Trim(null));
        });
    }

    /// <summary>Whether a <see cref="GiveRoom"/> waits for the disk.</summary>
    private int roomAsked;

    /// <summary>
    /// From now on, where pictures are made in the background, looks at the room on the cache's disk every so often, and
    /// gives room back (<see cref="GiveRoom"/>) once its free room falls below the margin, however little the cache writes
    /// meanwhile: what the world and the rest of the disk write fills it while only pictures already kept are read, and
    /// the trims around the cache's own writes would never come.
    /// </summary>
    public void WatchDisk(TimeSpan period)
    {
        if (!background || cacheFolder == null || diskWatch != null)
            return;

        // The timer holds the cache only weakly, so that a library that is let go without being closed stops it.
        diskWatch = TimeProvider.System.CreateTimer(
            static self =>
            {
                if (((WeakReference<Rasteriser>)self!).TryGetTarget(out var rasteriser))
                    rasteriser.LookAtDisk();
            },
            new WeakReference<Rasteriser>(this), period, period);
    }

    /// <summary>Stops <see cref="WatchDisk"/>.</summary>
    public void StopWatchingDisk() => diskWatch?.Dispose();

    private ITimer? diskWatch;

    private void LookAtDisk()
    {
        if (Interlocked.Read(ref cacheSize) > 0 && !HasRoom(0))
            GiveRoom();
    }

    /// <summary>
    /// Counts a file written to the cache folder, and trims the folder at once where that takes it past its bound: so,
    /// with this library alone on it, it never stands above it by more than the file just written. Every so often it is
    /// listed afresh and trimmed, if need be, all the same, for what other libraries wrote meanwhile.
    /// </summary>
    private void Written(string path, long bytes)
    {
        bool stale = Interlocked.Add(ref writtenSinceListing, bytes) >= cacheBytes / SparePart;
        if (Interlocked.Add(ref cacheSize, bytes) > cacheBytes || stale || !HasRoom(0))
            Trim(path);
    }

    /// <summary>
    /// The free space that the cache leaves on its disk: a quarter of the disk, and no more than the cache's own bound, so
    /// that what the world and the rest of the game write always finds room.
    /// </summary>
    private long Margin(DiskSpace space) => Math.Min(cacheBytes, space.Total / MarginPart);

    /// <summary>Whether a file of so many bytes leaves the disk its margin; where the system cannot tell, it is written.</summary>
    private bool HasRoom(long bytes) => measure(cacheFolder!) is not { } space || space.Free - bytes >= Margin(space);

    /// <summary>
    /// Where the disk has no room for a file beside its margin, trims the cache to make room, and keeps the file off the disk
    /// if that is not enough: the cache gives way to what the world writes. Says whether the file may be written.
    /// </summary>
    private bool MakeRoom(long bytes)
    {
        if (HasRoom(bytes))
            return true;
        if (Interlocked.Read(ref cacheSize) <= 0)
            return false;
        Trim(null, needed: bytes);
        return HasRoom(bytes);
    }

    /// <summary>
    /// Where the folder holds more than its bound, deletes the files used longest ago (<see cref="Used"/>) until the rest
    /// fit with an eighth to spare. One that is still wanted is simply made again. On a disk that is running low, the bound
    /// is what leaves the disk its margin beside what the folder holds, down to nothing.
    /// </summary>
    /// <param name="written">The file just written, which is kept whatever its size: the rest fit beside it, or all go.</param>
    /// <param name="needed">The room that a file about to be written needs beside the rest.</param>
    private void Trim(string? written, long needed = 0)
    {
        if (!Directory.Exists(cacheFolder))
        {
            Interlocked.Exchange(ref cacheSize, 0);
            return;
        }

        Interlocked.Exchange(ref writtenSinceListing, 0);
        MarkUsed();
        var files = new DirectoryInfo(cacheFolder).GetFiles();
        long size = files.Sum(file => file.Length);
        long bound = measure(cacheFolder) is { } space
            ? Math.Min(cacheBytes, size + space.Free - Margin(space) - needed)
            : cacheBytes;
        if (size > bound)
        {
            long room = bound - (Math.Max(0, bound) / SparePart);
            size = 0;
            string? writtenPath = written == null ? null : Path.GetFullPath(written);
            var kept = files.FirstOrDefault(file => file.FullName == writtenPath);
            if (kept != null)
                (room, size) = (room - kept.Length, kept.Length);
            foreach (var file in files.Where(file => file != kept).OrderByDescending(file => file.LastWriteTimeUtc))
            {
                if (room >= 0 && (room -= file.Length) >= 0)
                    size += file.Length;
                else
                    OnDisk(file.Delete);
            }
        }

        Interlocked.Exchange(ref cacheSize, size);
    }

    /// <summary>
    /// Marks a file of the cache as used now, as its write once marked it, so that a trim keeps what is read often, such as
    /// the sheet of waves that every battle reads, before what was only written once.
    /// </summary>
    /// <remarks>The mark is the system's time, as the disk's own marks of what is written are.</remarks>
    /// <remarks>
    /// The mark is kept in memory and written on the file with others, once <see cref="MarksPerWrite"/> files wait, at the
    /// next listing, before the trim reads the marks, or when the library closes: a battle reads many rasters back at once,
    /// and a write of a mark apiece beside them cost its first frames some milliseconds. A file read again while its mark
    /// waits only has its mark moved on, and one write waits for the disk at a time, so that no write is queued for nothing.
    /// </remarks>
    private void Used(string path)
    {
        var now = TimeProvider.System.GetUtcNow().UtcDateTime;
        bool write;
        lock (marksLock)
        {
            int waiting = usedMarks.Count;
            usedMarks[path] = now;
            write = usedMarks.Count > waiting && usedMarks.Count >= MarksPerWrite && !marksQueued;
            marksQueued |= write;
        }

        if (write)
            QueueMarks();
    }

    /// <summary>How many files' marks of use wait before they are written, as one piece of the disk's work.</summary>
    private const int MarksPerWrite = 32;

    /// <summary>Writes the marks of use that wait on their files, on the disk's thread, unless a write of them waits already.</summary>
    public void WriteUseMarks()
    {
        lock (marksLock)
        {
            if (usedMarks.Count == 0 || marksQueued)
                return;
            marksQueued = true;
        }

        QueueMarks();
    }

    /// <summary>Has the marks that wait when it begins written as the disk's work, once <see cref="marksQueued"/> is set.</summary>
    private void QueueMarks() => Queue(() => OnDisk(() => MarkUsed(queued: true)));

    /// <summary>How many pieces of the disk's work wait to begin.</summary>
    internal int DiskWorkWaiting => diskWork.Count;

    /// <summary>Takes the marks that wait and writes them on their files; a file read meanwhile waits for the next write.</summary>
    /// <param name="queued">Whether this is the write that waited for the disk, so that another may be queued from now.</param>
    private void MarkUsed(bool queued = false)
    {
        Dictionary<string, DateTime> marks;
        lock (marksLock)
        {
            marksQueued &= !queued;
            if (usedMarks.Count == 0)
                return;
            (marks, usedMarks) = (usedMarks, []);
        }

        foreach (var (path, at) in marks)
        {
            try
            {
                File.SetLastWriteTimeUtc(path, at);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException) // Trimmed meanwhile.
            {
            }
        }
    }

    /// <summary>The raster of the picture at that size, read from the disk cache or drawn.</summary>
    public SKImage Rasterise(string file, SKSizeI size)
    {
        byte[] source = File.ReadAllBytes(file);
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (cacheFolder == null)
            return Render(source, info);

        string cached = CachedPath(source, size);
        if (Load(cached, info) is { } image)
        {
            Used(cached);
            return image;
        }

        image = Render(source, info);
        long bytes = image.Info.BytesSize64;
        if (!Hold(bytes))
            return image;
        lock (storing)
            storing[image] = false;
        try
        {
            Queue(
                () =>
                {
                    try
                    {
                        OnDisk(() => Store(image, cached));
                    }
                    finally
                    {
                        Stored(image);
                    }
                },
                bytes);
        }
        catch // Written at once, and failed: the raster was never handed over.
        {
            image.Dispose();
            throw;
        }

        return image;
    }

    /// <summary>Ends a raster's write, however it went, and disposes of it where it was released meanwhile.</summary>
    private void Stored(SKImage image)
    {
        bool released;
        lock (storing)
            released = storing.Remove(image, out bool wasReleased) && wasReleased;
        if (released)
            image.Dispose();
    }

    /// <summary>
    /// Lays a sheet on the workers, in bands of rows, one for each, and has it kept on the disk for <see cref="LoadSheet"/>
    /// once it is handed over, in place of any kept for that purpose at another size; at once where pictures are made at
    /// once. The sheet is the caller's; the disk keeps its own hold on the pixels until they are written, so that neither
    /// waits for the other. A sheet that cannot be kept is only laid again the next time.
    /// </summary>
    /// <param name="lay">Draws the sheet; it may read only what it owns, and runs on several threads at once.</param>
    /// <param name="keep">Whether it is kept on the disk at all.</param>
    public Task<SKImage> LaySheet(string file, string purpose, SKImageInfo info, Action<SKCanvas> lay, bool keep = true) => Run(() =>
    {
        faults?.Invoke(SheetStep.Lay);
        var bitmap = Draw(info, lay, inBands: true);
        var sheet = SKImage.FromBitmap(bitmap);
        if (cacheFolder == null || !keep || !Hold(bitmap.ByteCount))
        {
            bitmap.Dispose();
            return sheet;
        }

        Queue(
            () =>
            {
                try
                {
                    using var pixels = bitmap.PeekPixels();
                    WriteSheet(file, purpose, pixels.Info, pixels.GetPixelSpan());
                }
                finally
                {
                    bitmap.Dispose();
                }
            },
            bitmap.ByteCount);
        return sheet;
    });

    /// <summary>
    /// A sheet made from the picture in that file for that purpose, at that size, as <see cref="StoreSheet"/> kept it; null
    /// where there is none, or where sheets are not kept. Its pixels are read as they lie, which takes a fraction of the time
    /// that decoding them would.
    /// </summary>
    public SKImage? LoadSheet(string file, string purpose, SKImageInfo info)
    {
        faults?.Invoke(SheetStep.Read);
        if (SheetPath(file, purpose, info.Size, info) is not { } path || LoadRaw(path, info) is not { } sheet)
            return null;
        Used(path);
        return sheet;
    }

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

    /// <summary>
    /// Writes the pixels as they lie, under a name of its own first, so that no reader meets half a file; not where the
    /// disk has no room for them beside its margin. Says whether they were written.
    /// </summary>
    private bool StoreRaw(ReadOnlySpan<byte> pixels, string path)
    {
        if (!MakeRoom(pixels.Length))
            return false;
        string draft = Draft(path);
        try
        {
            using (var stream = File.Create(draft))
                stream.Write(pixels);
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch
        {
            Discard(draft);
            throw;
        }
    }

    /// <summary>A name of its own beside the file, in a folder that is made if need be.</summary>
    private static string Draft(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return $"{path}.{Guid.NewGuid():N}";
    }

    /// <summary>Deletes a file that a write left behind, as on a full disk, which would only take up room.</summary>
    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A trim takes it up.
        }
    }

    /// <summary>Whether <see cref="LoadSheet"/> would find the sheet, or there is no disk to keep it on.</summary>
    public bool HasSheet(string file, string purpose, SKImageInfo info) =>
        SheetPath(file, purpose, info.Size, info) is not { } path || File.Exists(path);

    /// <summary>
    /// Keeps a copy of the sheet's pixels on the disk, for <see cref="LoadSheet"/>, in place of any kept for that purpose at
    /// another size: a window resized again and again keeps one. The caller keeps the pixels. Where pictures are made at
    /// once they are written at once, with no copy; a sheet that the disk has no room to wait for is not kept, and not copied.
    /// </summary>
    public void StoreSheet(string file, string purpose, SKPixmap pixels)
    {
        if (cacheFolder == null || pixels.RowBytes != pixels.Info.RowBytes)
            return;
        if (!background)
        {
            WriteSheet(file, purpose, pixels.Info, pixels.GetPixelSpan());
            return;
        }

        long bytes = pixels.BytesSize64;
        if (!Hold(bytes))
            return;
        var info = pixels.Info;
        byte[] copy = pixels.GetPixelSpan().ToArray();
        Queue(() => WriteSheet(file, purpose, info, copy), bytes);
    }

    /// <summary>Writes a sheet's pixels, and deletes those kept for the same purpose at other sizes.</summary>
    private void WriteSheet(string file, string purpose, SKImageInfo info, ReadOnlySpan<byte> pixels)
    {
        try
        {
            faults?.Invoke(SheetStep.Keep);
            if (SheetPath(file, purpose, info.Size, info) is not { } path || !StoreRaw(pixels, path))
                return;
            foreach (string other in Directory.GetFiles(cacheFolder!, Path.GetFileName(SheetPath(file, purpose, null, info)!)))
            {
                if (other != path)
                    File.Delete(other);
            }

            Written(path, pixels.Length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk only has the sheet laid again.
        }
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
            string hash = Hash(File.ReadAllBytes(file));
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
    /// is, only while no picture is being made, on the disk's own thread, so that a picture asked for meanwhile waits for
    /// it neither. A broken picture is reported where it is drawn.
    /// </summary>
    public void Prefetch(string file, SKSizeI size)
    {
        if (cacheFolder == null)
            return;
        Queue(() =>
        {
            try
            {
                byte[] source = File.ReadAllBytes(file);
                string cached = CachedPath(source, size);
                if (File.Exists(cached))
                {
                    Used(cached);
                    return;
                }

                var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
                using var picture = SvgReader.Read(source);
                using var bitmap = Draw(info, canvas => Play(canvas, picture, info), inBands: false);
                using var image = SKImage.FromBitmap(bitmap);
                OnDisk(() => Store(image, cached));
            }
            catch (Exception error) when (error is not OutOfMemoryException) // Drawn, it reports what is wrong with it.
            {
            }
        });
    }

    /// <summary>
    /// Named after the content and the code that draws it, so that neither a redrawn picture nor a build that draws
    /// pictures otherwise ever meets the raster of the old one.
    /// </summary>
    /// <remarks>
    /// A large raster is kept as its pixels lie, which are read in a fraction of the time that decoding them takes: a map
    /// that fills the screen would take a frame or two to decode.
    /// </remarks>
    private string CachedPath(byte[] source, SKSizeI size) => Path.Combine(cacheFolder!,
        $"{Hash(source)}-{size.Width}x{size.Height}"
        + (IsLarge(size) ? $"-{SKImageInfo.PlatformColorType}{RawExtension}" : ".png"));

    /// <summary>
    /// What a raster's pixels depend on besides the picture's own bytes and its size: the code that reads and draws
    /// pictures and the library that draws them. Their ids change with the code, not with the build's time.
    /// </summary>
    private static readonly string DrawingBuild = $"{typeof(Rasteriser).Module.ModuleVersionId} {SkiaSharpVersion.Native}";

    private static string Hash(byte[] source)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(source);
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(DrawingBuild));
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..HashLength];
    }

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
        using var bitmap = Draw(info, canvas => Play(canvas, picture, info), background && IsLarge(info.Size));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Draws a raster into a bitmap, which it makes immutable, and counts it. One drawn in bands is drawn in the same bands
    /// wherever it is drawn, so that its pixels are the same; where pictures are made in the background each worker draws
    /// its own rows. Each band is claimed once, by another worker or by this one, which draws every band that no other has
    /// taken meanwhile: so it waits only for a band being drawn, never for a worker that other work holds.
    /// </summary>
    private SKBitmap Draw(SKImageInfo info, Action<SKCanvas> draw, bool inBands)
    {
        var bitmap = new SKBitmap(info);
        try
        {
            int bands = inBands ? Workers : 1;
            int rows = (info.Height + bands - 1) / bands;
            var claimed = new int[bands];
            using var drawn = new CountdownEvent(bands);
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
                    draw(surface.Canvas);
                }
                catch (Exception error) // Handed to the band's owner, whose raster then fails.
                {
                    failed = error;
                }

                drawn.Signal();
            }

            for (int band = 1; band < bands && background; band++)
            {
                int each = band;
                workers.StartNew(() => Band(each));
            }

            for (int band = 0; band < bands; band++)
                Band(band);
            drawn.Wait();
            if (failed != null)
                throw new InvalidOperationException("A band of the raster failed.", failed);
            bitmap.SetImmutable();
            Interlocked.Increment(ref rastersDrawn);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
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
            if (pixels.RowBytes == pixels.Info.RowBytes && StoreRaw(pixels.GetPixelSpan(), cached))
                Written(cached, pixels.BytesSize64);
            return;
        }

        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        if (png == null || !MakeRoom(png.Size))
            return;
        string draft = Draft(cached);
        try
        {
            File.WriteAllBytes(draft, png.AsSpan());
            File.Move(draft, cached, overwrite: true);
        }
        catch
        {
            Discard(draft);
            throw;
        }

        Written(cached, png.Size);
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
