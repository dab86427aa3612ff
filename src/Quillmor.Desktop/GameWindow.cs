using System.Numerics;
using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>What the box of <see cref="GameWindow.Alert"/> tells.</summary>
internal enum AlertKind
{
    /// <summary>The game could not start.</summary>
    CannotStart,

    /// <summary>The game had started, and a fault ended it.</summary>
    Stopped,

    /// <summary>The game was closed, and the world could not be saved as it closed.</summary>
    Unsaved,
}

/// <summary>The native window, in which the stage is letterboxed and drawn at the true pixel size.</summary>
internal sealed unsafe class GameWindow : IDesktop, IDisposable
{
    private const string Title = "Quillmor";
    private const int Width = 1280;
    private const int Height = 720;
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;
    private readonly FrameGate gate = new(TimeProvider.System);

    /// <exception cref="PlatformNotSupportedException">There is no display or no OpenGL.</exception>
    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With XInput 2 a quick click arrives twice under window managers that grab the button and replay it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Finding no display, SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new PlatformNotSupportedException("There is no display to open a window on. 'quillmor serve' needs none.");

        GlSurface.RequestFormat();
        float scale = StartingScale();
        window = SDL_CreateWindow(Title, (int)(Width * scale), (int)(Height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
            throw GlSurface.Unavailable();
        SDL_SetWindowMinimumSize(window, Width / 2, Height / 2);
        surface = GlSurface.Open(window);
    }

    /// <summary>Tells the player why the game cannot go on, or what its end left undone, in a box of its own, and waits until it is closed.</summary>
    /// <remarks>The box does not wrap its text, so <see cref="AlertText"/> does.</remarks>
    public static void Alert(string reason, AlertKind kind)
    {
        var (icon, title) = Heading(kind);
        SDL_ShowSimpleMessageBox(icon, title, AlertText.Of(reason), null);
    }

    /// <summary>
    /// The icon and the title of the box: an error where the game could not start or stopped for a fault, a warning where it
    /// ended as the player asked but could not save, which is no crash.
    /// </summary>
    public static (SDL_MessageBoxFlags Icon, string Title) Heading(AlertKind kind) => kind switch
    {
        AlertKind.CannotStart => (SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{Title} cannot start"),
        AlertKind.Stopped => (SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{Title} has stopped"),
        AlertKind.Unsaved => (SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, $"{Title} could not save"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The time between two refreshes of the display that the window is on.</summary>
    public TimeSpan RefreshPeriod
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return TimeSpan.FromSeconds(1 / (mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate));
        }
    }

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>How many frames have reached the screen; a frame that the gate holds back is not counted.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Whether the gate held the last frame back while its pictures were being made.</summary>
    public bool IsHeldBack { get; private set; }

    public void Show(Stage stage)
    {
        var size = PixelSize;
        var canvas = surface.Begin(size);
        canvas.Clear(SKColors.Black);
        IsHeldBack = !gate.Admits(pendingShare: stage.Draw(canvas, Letterbox(size, stage.ScreenSize)));
        if (!IsHeldBack)
        {
            surface.Present(stage.Host.Assets.Sprites.BytesLetGo, stage.IsAtRest(RefreshPeriod));
            FramesShown++;
            stage.FrameShown();
        }
        else
        {
            surface.Flush();
        }
    }

    /// <summary>Whether the window has events waiting, such as input.</summary>
    public bool HasEvents()
    {
        SDL_PumpEvents();
        return SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    /// <summary>From the window's coordinates, as the mouse reports them, to the stage's screen.</summary>
    public Vector2 ToScreen(float x, float y, Vector2 screenSize)
    {
        var box = Letterbox(PixelSize, screenSize);
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Vector2((pixel.X - box.Left) / box.Width, (box.Bottom - pixel.Y) / box.Height) * screenSize;
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>Text input is on only while a field has the focus, as it may bring up an input method.</summary>
    public void TakeText(bool wanted)
    {
        if (wanted != SDL_TextInputActive(window))
            _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public bool OpenLink(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Notify(string title, string text)
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS))
            return;
        SDL_SetWindowTitle(window, $"{text} – {Title}");
        SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    public void ClearNotification() => SDL_SetWindowTitle(window, Title);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static SKRect Letterbox(SKSizeI pixels, Vector2 screenSize) =>
        SKRectI.Round(SKRect.Create(pixels).AspectFit(new SKSize(screenSize.X, screenSize.Y)));

    /// <summary>The desktop's own scale, as far as the window then fits the display.</summary>
    private static float StartingScale()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room)
            ? Math.Min(scale, Math.Min((float)room.w / Width, (float)room.h / Height))
            : scale;
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
