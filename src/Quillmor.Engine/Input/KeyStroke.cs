namespace Quillmor.Engine;

/// <summary>The keys that mean something besides text. The letters are those of the editing shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

/// <param name="Control">Control, or Command on a Mac.</param>
public readonly record struct KeyStroke(Key Key, bool Shift = false, bool Control = false);
