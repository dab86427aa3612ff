namespace Quillmor.Client.Unbuilt;

/// <summary>The watchtower's window.</summary>
public static class ShaoTaWin
{
    public static void OpenWindow() { }
}
