using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>What the window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas of the window's size in pixels, for one frame.</summary>
    SKCanvas Begin(SKSizeI pixels);

    /// <summary>Finishes the frame without showing it.</summary>
    void Flush();

    /// <param name="picturesLetGo">The bytes of pictures let go so far. The heap is trimmed once some are.</param>
    void Present(long picturesLetGo);
}

/// <summary>Gives the C library's free pages back to the system once pictures have been let go.</summary>
internal sealed class HeapTrim
{
    /// <summary>How often a surface lets go of what it no longer needs: once a second at the usual refresh.</summary>
    public const int FramesPerPurge = 60;

    private const long TrimAfterBytes = 1L << 20;

    private long letGoAtTrim;

    /// <summary>Trimming takes milliseconds, so it waits for something to give back.</summary>
    public void After(long picturesLetGo)
    {
        if (picturesLetGo - letGoAtTrim < TrimAfterBytes)
            return;
        letGoAtTrim = picturesLetGo;
        NativeHeap.Trim();
    }
}
