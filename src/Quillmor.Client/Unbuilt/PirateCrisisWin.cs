namespace Quillmor.Client.Unbuilt;

/// <summary>The window of the event, as far as the events list opens it.</summary>
public static class PirateCrisisWin
{
    public static void OpenWindow() => NotOpenYet.Show("Pirate Crisis");
}
