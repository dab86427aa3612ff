namespace Quillmor.Client.Unbuilt;

/// <summary>The siege of the player's city.</summary>
public static class BesiegedWarnWin
{
    public static void OpenWindow() { }
}
