namespace Quillmor.Client.Unbuilt;

/// <summary>The arena.</summary>
public static class ArenaWin
{
    public static void OpenWindow() { }
}
