namespace Quillmor.Desktop;

/// <summary>The clipboard that the game shares with the rest of the desktop.</summary>
internal sealed class SystemClipboard : Clipboard
{
    public override string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
}
