using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>
/// A Skia canvas on the window's own pixels, for a display whose OpenGL has no graphics card behind it: Skia draws a frame
/// in a fraction of the processor time that a driver emulating a graphics card takes, and holds no compiled shader
/// programs. A frame is recorded, then played into bands of the window at once, one band a thread. An idle frame allocates
/// nothing.
/// </summary>
internal sealed unsafe class PixelSurface : IWindowSurface
{
    private const int MostBands = 8;

    private readonly SDL_Window* window;
    private readonly HeapTrim trim = new();
    private readonly Bands bands = new(Math.Clamp(Environment.ProcessorCount, 1, MostBands));
    private (nint Pixels, int Width, int Height, int Pitch, SKColorType Colours) target;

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
        return bands.Record();
    }

    /// <summary>The frame is not drawn, and the window keeps showing the former one.</summary>
    public void Flush() => bands.Discard();

    public void Present(long picturesLetGo, bool atRest)
    {
        bands.Play();
        SDL_UpdateWindowSurface(window);
        trim.After(picturesLetGo, atRest);
    }

    public void Dispose()
    {
        bands.Dispose();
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
    /// calling thread plays too, and each takes the next strip that nobody has taken until none is left. The recorder, its
    /// canvas, the threads and their signals serve every frame.
    /// </summary>
    internal sealed class Bands : IDisposable
    {
        private readonly Thread[] helpers;
        /// <summary>Semaphores make their locks at once; a countdown's first wait that blocks would make one in a frame.</summary>
        private readonly SemaphoreSlim go = new(0), finished = new(0);
        private readonly SKPictureRecorder recorder = new();
        private (SKSurface Surface, int Top)[] strips = [];
        private SKRect bounds;
        private bool recording;
        private FramePicture playing;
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
            bounds = SKRect.Create(target.Width, target.Height);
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

        /// <summary>A canvas of the window's size, which records the frame.</summary>
        public SKCanvas Record()
        {
            Discard();
            recording = true;
            return recorder.BeginRecording(bounds, useRTree: true);
        }

        /// <summary>Plays what was recorded into the strips, and lets it go.</summary>
        public void Play()
        {
            if (!recording)
                return;
            recording = false;
            using var picture = FramePicture.End(recorder);
            (playing, next) = (picture, 0);
            if (helpers.Length > 0)
                go.Release(helpers.Length);
            PlayStrips();
            foreach (var _ in helpers)
                finished.Wait();
            playing = default;
        }

        /// <summary>Lets what was recorded go unplayed.</summary>
        public void Discard()
        {
            if (!recording)
                return;
            recording = false;
            FramePicture.End(recorder).Dispose();
        }

        public void Dispose()
        {
            Discard();
            ending = true;
            if (helpers.Length > 0)
                go.Release(helpers.Length);
            foreach (var helper in helpers)
                helper.Join();
            DisposeStrips();
            recorder.Dispose();
            go.Dispose();
            finished.Dispose();
        }

        private void Help()
        {
            while (true)
            {
                go.Wait();
                if (ending)
                    return;
                PlayStrips();
                finished.Release();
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
                playing.DrawOn(canvas);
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
