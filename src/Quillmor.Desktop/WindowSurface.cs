using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>What the window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas of the window's size in pixels, for one frame.</summary>
    SKCanvas Begin(SKSizeI pixels);

    /// <summary>Finishes the frame without showing it.</summary>
    void Flush();

    /// <param name="picturesLetGo">The bytes of pictures let go so far. The heaps are trimmed once some are.</param>
    /// <param name="atRest">Whether a pause would go unseen, as <see cref="Stage.IsAtRest"/> tells.</param>
    void Present(long picturesLetGo, bool atRest);
}

/// <summary>
/// Gives back what a scene or a window leaves once it has closed and its pictures have been let go: the managed garbage of
/// its nodes and layouts, and the free pages of both heaps. That takes milliseconds, so it waits until the player rests.
/// </summary>
internal sealed class HeapTrim
{
    private const long TrimAfterBytes = 1L << 20;

    private long letGoAtTrim;

    /// <summary>Called after each frame shown.</summary>
    public void After(long picturesLetGo, bool atRest)
    {
        if (!atRest || picturesLetGo - letGoAtTrim < TrimAfterBytes)
            return;
        letGoAtTrim = picturesLetGo;

        // What a scene builds lives long enough to reach the oldest generation, which the runtime seldom collects in a game
        // that allocates little as it plays; left alone, the heap kept twice what it held alive, in pages of garbage.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
