namespace Quillmor.Client.Shell;

/// <summary>Tells the world map where to look when it starts.</summary>
public static class GlobeMapLocation
{
    /// <summary>1 for the position below, which the map sets back to 0; otherwise the player's city.</summary>
    public static byte byFastLocation { get; set; }

    public static int PosX { get; private set; }

    public static int PosY { get; private set; }

    public static void Set(int x, int y) => (byFastLocation, PosX, PosY) = (1, x, y);
}
