namespace Quillmor.Client.Unbuilt;

/// <summary>The arena.</summary>
public static class ArenaWin
{
    /// <summary>Whether the defence tab shows the stored defence rather than a new one being placed.</summary>
    public static bool is_mirror = true;

    public static void OpenWindow() { }

    /// <summary>Redraws the tab shown.</summary>
    public static void InitialData() { }
}
