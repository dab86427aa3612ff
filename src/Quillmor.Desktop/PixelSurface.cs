using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>
/// A Skia canvas on the window's own pixels, for a display whose OpenGL has no graphics card behind it: Skia draws a frame
/// in a fraction of the processor time that a driver emulating a graphics card takes, and holds no compiled shader
/// programs. A frame is recorded, then played into bands of the window at once, one band a thread.
/// </summary>
internal sealed unsafe class PixelSurface : IWindowSurface
{
    private const int MostBands = 8;

    private readonly SDL_Window* window;
    private readonly HeapTrim trim = new();
    private readonly SKPictureRecorder recorder = new();
    private readonly Bands bands = new(Math.Clamp(Environment.ProcessorCount, 1, MostBands));
    private (nint Pixels, int Width, int Height, int Pitch, SKColorType Colours) target;
    private bool recording;
    private int frames;

    private PixelSurface(SDL_Window* window) => this.window = window;

    /// <summary>The window's pixels, or null where the display offers none in a layout that Skia draws.</summary>
    public static PixelSurface? TryCreate(SDL_Window* window)
    {
        var surface = new PixelSurface(window);
        if (surface.TakePixels())
            return surface;
        surface.Dispose();
        return null;
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (!TakePixels())
            throw GlSurface.Unavailable();
        recording = true;
        return recorder.BeginRecording(SKRect.Create(target.Width, target.Height), useRTree: true);
    }

    /// <summary>The frame is not drawn, and the window keeps showing the former one.</summary>
    public void Flush()
    {
        if (recording)
            recorder.EndRecording().Dispose();
        recording = false;
    }

    public void Present(long picturesLetGo)
    {
        if (recording)
        {
            using var picture = recorder.EndRecording();
            bands.Paint(picture);
            recording = false;
        }

        SDL_UpdateWindowSurface(window);
        if (++frames % HeapTrim.FramesPerPurge == 0)
            trim.After(picturesLetGo);
    }

    public void Dispose()
    {
        Flush();
        bands.Dispose();
        recorder.Dispose();
        SDL_DestroyWindowSurface(window);
    }

    /// <summary>The window's surface is made again when the window changes size.</summary>
    private bool TakePixels()
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels == null || ColourTypeOf(pixels->format) is not { } colours)
            return false;
        var now = ((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch, colours);
        if (now != target)
            bands.Cover(target = now);
        return true;
    }

    /// <summary>In the order of the bytes in memory, as Skia names them.</summary>
    private static SKColorType? ColourTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };

    /// <summary>
    /// Horizontal strips of the window's pixels, each a surface of its own, and threads that play a frame into them. The
    /// calling thread plays too, and each takes the next strip that nobody has taken until none is left.
    /// </summary>
    internal sealed class Bands : IDisposable
    {
        private readonly Thread[] helpers;
        private readonly SemaphoreSlim go = new(0);
        private readonly CountdownEvent done = new(0);
        private (SKSurface Surface, int Top)[] strips = [];
        private SKPicture? playing;
        private int next;
        private volatile bool ending;

        public Bands(int count)
        {
            helpers = new Thread[count - 1];
            for (int i = 0; i < helpers.Length; i++)
            {
                helpers[i] = new Thread(Help) { IsBackground = true, Name = "Painter" };
                helpers[i].Start();
            }
        }

        public void Cover((nint Pixels, int Width, int Height, int Pitch, SKColorType Colours) target)
        {
            DisposeStrips();
            int count = helpers.Length + 1;
            int rows = Math.Max(1, (target.Height + count - 1) / count);
            strips = new (SKSurface, int)[(target.Height + rows - 1) / rows];
            for (int i = 0; i < strips.Length; i++)
            {
                int top = i * rows;
                var info = new SKImageInfo(target.Width, Math.Min(rows, target.Height - top), target.Colours, SKAlphaType.Premul);
                strips[i] = (SKSurface.Create(info, target.Pixels + (top * (nint)target.Pitch), target.Pitch)
                    ?? throw GlSurface.Unavailable(), top);
            }
        }

        public void Paint(SKPicture picture)
        {
            (playing, next) = (picture, 0);
            if (helpers.Length > 0)
            {
                done.Reset(helpers.Length);
                go.Release(helpers.Length);
            }

            PlayStrips();
            done.Wait();
            playing = null;
        }

        public void Dispose()
        {
            ending = true;
            if (helpers.Length > 0)
                go.Release(helpers.Length);
            foreach (var helper in helpers)
                helper.Join();
            DisposeStrips();
            go.Dispose();
            done.Dispose();
        }

        private void Help()
        {
            while (true)
            {
                go.Wait();
                if (ending)
                    return;
                PlayStrips();
                done.Signal();
            }
        }

        private void PlayStrips()
        {
            for (int i = Interlocked.Increment(ref next) - 1; i < strips.Length; i = Interlocked.Increment(ref next) - 1)
            {
                var (surface, top) = strips[i];
                var canvas = surface.Canvas;
                canvas.Save();
                canvas.Translate(0, -top);
                canvas.DrawPicture(playing);
                canvas.Restore();
            }
        }

        private void DisposeStrips()
        {
            foreach (var (surface, _) in strips)
                surface.Dispose();
            strips = [];
        }
    }
}
