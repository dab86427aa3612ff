using static SDL.SDL_EventType;

namespace Quillmor.Desktop;

/// <summary>Hands the window's mouse, key and text events to the stage.</summary>
internal sealed class WindowEvents(GameWindow window, Stage stage)
{
    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private static Key? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveTo(next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(next.button.x, next.button.y);
                stage.Pointer.Press(next.button.clicks);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Pointer.Wheel(next.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !stage.Pointer.IsDown:
                MoveTo(-1, -1);
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                window.ClearNotification();
                break;
        }
    }

    private void MoveTo(float x, float y) => stage.Pointer.MoveTo(window.ToScreen(x, y, stage.ScreenSize));

    private void Press(SDL_KeyboardEvent press)
    {
        // Held down, these would close or confirm one window after another.
        if (press.repeat && (press.key == SDL_Keycode.SDLK_F11 || Translate(press.key) is Key.Escape or Key.Enter))
            return;

        bool Held(SDL_Keymod modifier) => (press.mod & modifier) != 0;
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows reports AltGr, which types a character, as Control with Alt.
        bool control = Held(shortcut) && !Held(SDL_Keymod.SDL_KMOD_ALT);
        if (press.key == SDL_Keycode.SDLK_F11)
            window.ToggleFullScreen();
        else if (Translate(press.key) is { } key)
            stage.Keyboard.Press(new KeyStroke(key, Held(SDL_Keymod.SDL_KMOD_SHIFT), control));
    }
}
