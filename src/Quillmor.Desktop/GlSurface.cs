using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>A Skia canvas on a window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int ColourBits = 8;
    private const int StencilBits = 8;

    /// <summary>Room for the textures of a scene at 4K, which would otherwise be uploaded again on every frame.</summary>
    private const long TextureCacheBytes = 512L << 20;

    /// <summary>
    /// What no frame has used for this long leaves the cache: the textures of pictures that were let go, and Skia's own for a
    /// scene out of sight. Without a graphics card they are the process's memory.
    /// </summary>
    private const long UnusedMilliseconds = 1000;

    /// <summary>How often the cache is looked over: once a second at the usual refresh.</summary>
    private const int FramesPerPurge = 60;
    private const uint RendererName = 0x1F01;

    /// <summary>What drivers that draw on the processor call themselves.</summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "Software Rasterizer", "SwiftShader", "GDI Generic", "Apple Software Renderer"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private readonly HeapTrim trim = new();
    private SKSurface? surface;
    private SKSizeI size;
    private int frames;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl)
    {
        this.window = window;
        this.gl = gl;
        SDL_GL_SetSwapInterval(1);

        // GLX answers every name with an address, and Skia would call the "egl" ones.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        context = (functions == null ? null : GRContext.CreateGl(functions)) ?? throw Unavailable();
        context.SetResourceCacheLimit(TextureCacheBytes);
    }

    /// <summary>
    /// OpenGL, unless it has no graphics card behind it: then Skia draws on the window's pixels itself, where the display
    /// offers them in a layout that Skia knows.
    /// </summary>
    public static IWindowSurface Open(SDL_Window* window)
    {
        NativeHeap.Configure();
        var gl = CreateContext(window);
        if (!DrawsOnProcessor())
            return new GlSurface(window, gl);
        SDL_GL_DestroyContext(gl);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return (IWindowSurface?)PixelSurface.TryCreate(window) ?? new GlSurface(window, CreateContext(window));
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static PlatformNotSupportedException Unavailable() =>
        new($"The game needs OpenGL, which this display does not offer. {SDL_GetError()}");

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (surface == null || pixels != size)
        {
            surface?.Dispose();
            size = pixels;
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            var (width, height) = (Math.Max(1, size.Width), Math.Max(1, size.Height));
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, backBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw Unavailable();
        }

        return surface.Canvas;
    }

    public void Flush() => context.Flush();

    public void Present(long picturesLetGo, bool atRest)
    {
        Flush();
        SDL_GL_SwapWindow(window);
        if (++frames % FramesPerPurge == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
        trim.After(picturesLetGo, atRest);
    }

    private static SDL_GLContextState* CreateContext(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        return gl != null ? gl : throw Unavailable();
    }

    /// <summary>Whether the current context's driver draws on the processor, as where there is no graphics card.</summary>
    private static bool DrawsOnProcessor()
    {
        var name = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string renderer = name == null ? "" : Marshal.PtrToStringUTF8((nint)name(RendererName)) ?? "";
        return SoftwareRenderers.Any(software => renderer.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
