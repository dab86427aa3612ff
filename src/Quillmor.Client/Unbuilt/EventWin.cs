namespace Quillmor.Client.Unbuilt;

/// <summary>The list of running events.</summary>
public static class EventWin
{
    public static void OpenWindow() { }
}
