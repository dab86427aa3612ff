using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// The SVG files beneath a folder, found by their paths within its sub-folders: "sea/Tiled/7.svg" is "Tiled/7". It may be used
/// from several threads.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>The name that draws nothing, and needs no file.</summary>
    public const string Transparent = "transparent";

    /// <summary>Room for every picture at 4K, and for a few other sizes of the window.</summary>
    private const long UsualCacheBytes = 256L << 20;

    /// <summary>Pictures that none of this many frames has drawn are let go, as those of a scene out of sight.</summary>
    private const int FramesPerSweep = 300;

    /// <summary>
    /// A picture whose rasters come to this much, such as a window's backdrop, is let go soon after the last sprite that
    /// showed it goes, not at a sweep some seconds later. Smaller ones wait for the sweep, as the next window may show them.
    /// </summary>
    private const long LargeRasterBytes = 1 << 20;

    /// <summary>The frames in which such a picture may be asked for again before it is let go.</summary>
    private const int FramesToKeepForsaken = 2;

    /// <summary>
    /// How often a library that makes its pictures in the background looks at the room on the cache's disk: a few seconds,
    /// well within the time in which the world tries again a save that found no room.
    /// </summary>
    internal static readonly TimeSpan DiskWatchPeriod = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, string> files = [];
    private readonly ConcurrentDictionary<string, Picture> pictures = [];
    private readonly Rasteriser rasteriser;
    private readonly List<(Picture Picture, int Requests, int Frame)> forsaken = [];
    private int frames;
    private bool closed;

    /// <inheritdoc cref="Assets"/>
    /// <param name="cacheBytes">
    /// The most that the cache folder holds: it is trimmed below it now, and whenever a file written takes it past it. It
    /// gives way to a disk that runs low, and leaves a quarter of it free, up to this much.
    /// </param>
    /// <param name="faults">
    /// Called at each step of a sheet (<see cref="SheetStep"/>), on the thread that takes it, so that a test can make that
    /// step fail by throwing, as a drawing or a disk can, or hold it by waiting. The game gives none.
    /// </param>
    /// <param name="diskSpace">Tells the room on the disk of the cache folder, for a test; the system's by default.</param>
    public SpriteLibrary(
        string? folder, string? cacheFolder = null, bool background = false, long cacheBytes = UsualCacheBytes,
        Action<SheetStep>? faults = null, Func<string, DiskSpace?>? diskSpace = null)
    {
        rasteriser = new Rasteriser(cacheFolder, background, cacheBytes, faults, diskSpace);
        rasteriser.TrimCache();
        rasteriser.WatchDisk(DiskWatchPeriod);
        if (!Directory.Exists(folder))
            return;
        var found = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories);
        foreach (string file in found.Order(StringComparer.Ordinal))
            files.TryAdd(NameOf(Path.GetRelativePath(folder, file)), file);
    }

    public IReadOnlyCollection<string> Names => files.Keys;

    /// <summary>The pixels of all rasters let go so far, on the graphics card or not.</summary>
    public long BytesLetGo => rasteriser.BytesReleased;

    /// <summary>The pixels of the rasters held now, those on the graphics card apart, and how many they are.</summary>
    public (long Bytes, int Count) RastersHeld
    {
        get
        {
            (long Bytes, int Count) held = (0, 0);
            foreach (var (_, picture) in pictures)
            {
                var (bytes, count) = picture.RastersHeld;
                held = (held.Bytes + bytes, held.Count + count);
            }

            return held;
        }
    }

    /// <summary>Whether a picture or sheet that was asked for is still being made; the disk's work does not count.</summary>
    public bool IsBusy => rasteriser.IsBusy;

    /// <summary>
    /// How many rasters the threads that rasterise have drawn so far, each once: a picture drawn from its file, for a frame
    /// or ahead (<see cref="Picture.Prefetch"/>), and a sheet laid (<see cref="Lay"/>). A raster or sheet read back from the
    /// disk, a look for one (<see cref="IsKept"/>) and a drawing that failed are not counted.
    /// </summary>
    public long PicturesMade => rasteriser.Drawn;

    /// <summary>
    /// Lays a sheet made from the picture, such as a pattern of it that a frame would take too long to lay, on the threads
    /// that rasterise, each drawing its own rows, or at once where pictures are made at once; and keeps it on the disk for
    /// <see cref="Recall"/>, in place of one kept for that purpose at another size, once it is handed over. The sheet is
    /// the caller's. One that cannot be kept is only laid again the next time.
    /// </summary>
    /// <param name="lay">
    /// Draws the sheet on the canvas that it is given, once for each band, on several threads at once. It may read only
    /// what it owns, as a copy of a raster, because a raster may be let go on the drawing thread meanwhile.
    /// </param>
    /// <param name="keep">
    /// Whether it is kept on the disk: not where it is laid for the moment from a raster other than the exact one
    /// (<see cref="Picture.IsExact"/>), which would be read back in place of the sheet laid at once.
    /// </param>
    /// <exception cref="ArgumentException">The purpose is not a plain name.</exception>
    public Task<SKImage> Lay(Picture source, string purpose, SKImageInfo info, Action<SKCanvas> lay, bool keep = true) =>
        rasteriser.LaySheet(source.File, Plain(purpose), info, lay, keep);

    /// <summary>
    /// A sheet made from the picture, such as a pattern of it that takes longer to lay than a frame, as it was kept on the
    /// disk at that size for that purpose (<see cref="Keep"/>); null where none was, or where there is no disk cache. It is
    /// read on the threads that rasterise, and the caller owns it.
    /// </summary>
    /// <exception cref="ArgumentException">The purpose is not a plain name.</exception>
    public Task<SKImage?> Recall(Picture source, string purpose, SKImageInfo info)
    {
        string plain = Plain(purpose);
        return rasteriser.Run(() => rasteriser.LoadSheet(source.File, plain, info));
    }

    /// <summary>Whether <see cref="Recall"/> would find the sheet, or there is no disk cache to keep one in; found off the drawing thread.</summary>
    /// <exception cref="ArgumentException">The purpose is not a plain name.</exception>
    public Task<bool> IsKept(Picture source, string purpose, SKImageInfo info)
    {
        string plain = Plain(purpose);
        return rasteriser.Run(() => rasteriser.HasSheet(source.File, plain, info));
    }

    /// <summary>
    /// Keeps a copy of a sheet made from the picture on the disk, for <see cref="Recall"/>, in place of one kept for that
    /// purpose at another size; from any thread. The caller keeps the pixels.
    /// </summary>
    /// <exception cref="ArgumentException">The purpose is not a plain name.</exception>
    public void Keep(Picture source, string purpose, SKPixmap sheet) => rasteriser.StoreSheet(source.File, Plain(purpose), sheet);

    /// <summary>A purpose names a file in the cache folder, so it is a plain name: letters, digits and underscores.</summary>
    /// <exception cref="ArgumentException">It is anything else, as a path, a dot or a dash.</exception>
    private static string Plain(string purpose) =>
        purpose.Length > 0 && purpose.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_')
            ? purpose
            : throw new ArgumentException($"A sheet's purpose is a plain name, not '{purpose}'.", nameof(purpose));

    public bool Contains(string name) => name == Transparent || files.ContainsKey(name);

    /// <summary>The picture of that name. One that is missing or broken has a <see cref="Picture.Fault"/>.</summary>
    /// <exception cref="ObjectDisposedException">The library has been closed.</exception>
    public Picture Find(string name)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        return pictures.GetOrAdd(
            name, static (name, self) => new Picture(name, self.files.GetValueOrDefault(name), self.rasteriser), this);
    }

    /// <summary>
    /// A sprite no longer shows the picture, as its window has closed. A large one that none of the next frames asks for is
    /// let go then. Called on the drawing thread.
    /// </summary>
    internal void Forsake(Picture picture)
    {
        if (picture.Bytes >= LargeRasterBytes)
            forsaken.Add((picture, picture.Requests, frames));
    }

    /// <summary>Called on the drawing thread at the end of each frame.</summary>
    public void EndFrame()
    {
        ++frames;
        LetGoOfForsaken();
        if (frames % FramesPerSweep != 0)
            return;
        foreach (var (_, picture) in pictures)
            picture.LetGoIfUnused();
    }

    private void LetGoOfForsaken()
    {
        for (int i = forsaken.Count - 1; i >= 0; i--)
        {
            var (picture, requests, frame) = forsaken[i];
            if (frames - frame < FramesToKeepForsaken)
                continue;
            picture.LetGoIfUnusedSince(requests);
            forsaken.RemoveAt(i);
        }
    }

    /// <summary>
    /// Lets go of every picture's rasters at once, as for a stage that has ended. Called on the drawing thread, or once
    /// nothing draws any more.
    /// </summary>
    public void LetGo()
    {
        foreach (var (_, picture) in pictures)
            picture.LetGo();
    }

    /// <summary>
    /// The disk that holds the cache has run out of room, as when the world could not be saved: the cache gives back what
    /// the disk lacks of the room that it leaves free, down to nothing, as soon as what waits for the disk is done.
    /// </summary>
    public void GiveRoom() => rasteriser.GiveRoom();

    /// <summary>
    /// Lets go of every raster and forgets every picture, for a stage that has ended and draws no more. A picture asked
    /// for after that throws, and so does a raster that a sprite kept.
    /// </summary>
    public void Close()
    {
        rasteriser.StopWatchingDisk();
        rasteriser.WriteUseMarks();
        closed = true;
        LetGo();
        pictures.Clear();
    }

    /// <summary>The frames of a clip: NAME_0 (or NAME_1) and on, for as long as the numbers run.</summary>
    public IReadOnlyList<string> Frames(string clip) =>
    [
        .. Enumerable.Range(files.ContainsKey($"{clip}_0") ? 0 : 1, files.Count)
            .Select(number => $"{clip}_{number}")
            .TakeWhile(files.ContainsKey),
    ];

    private static string NameOf(string path) =>
        Path.ChangeExtension(path.Split(Path.DirectorySeparatorChar, 2)[^1], null).Replace(Path.DirectorySeparatorChar, '/');
}

/// <summary>A step in the making of a sheet, which a test may make fail (the faults of a <see cref="SpriteLibrary"/>).</summary>
public enum SheetStep
{
    /// <summary>Laid on the threads that rasterise.</summary>
    Lay,

    /// <summary>Written to the disk.</summary>
    Keep,

    /// <summary>Read back from the disk.</summary>
    Read,
}
