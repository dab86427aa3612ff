namespace Quillmor.Client.Unbuilt;

/// <summary>One of the player's occupations.</summary>
public sealed class SiegeDetailWin
{
    public static SiegeDetailWin OpenWindow() => new();
    public void InitialData(ArmyDeploy[] sArmyArray) { }
}
