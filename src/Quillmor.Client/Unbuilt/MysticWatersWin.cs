namespace Quillmor.Client.Unbuilt;

/// <summary>The window of the event, as far as the events list opens it.</summary>
public static class MysticWatersWin
{
    public static void OpenWindow() => NotOpenYet.Show("Mystic Waters");
}
