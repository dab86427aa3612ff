namespace Quillmor.Client.Unbuilt;

/// <summary>The player's fleets, at home and away.</summary>
public static class ArmyInfoWin
{
    public static void OpenWindow() { }
}
