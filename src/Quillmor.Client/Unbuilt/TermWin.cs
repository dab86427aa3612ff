namespace Quillmor.Client.Unbuilt;

/// <summary>The terms of service.</summary>
public static class TermWin
{
    public static void OpenWindow() { }
}
