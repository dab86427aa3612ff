namespace Quillmor.Client.Unbuilt;

/// <summary>Asks for the tile that the city is to move to.</summary>
public static class MoveCityWin
{
    public static void OpenWindow() => NotOpenYet.Show("The world map");
}
