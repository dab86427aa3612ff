namespace Quillmor.Client.Unbuilt;

/// <summary>The tasks that earn free diamonds.</summary>
public static class FreeGemWin
{
    public static void OpenWindow() { }
}
