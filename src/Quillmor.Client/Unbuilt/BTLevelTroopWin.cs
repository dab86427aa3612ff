namespace Quillmor.Client.Unbuilt;

/// <summary>The enemy fleet of a dungeon level or a campaign stage.</summary>
public sealed class BTLevelTroopWin
{
    public static BTLevelTroopWin OpenWindow() => new();
    public void InitialVPArmy(VictorPathInfo sInfo, CombatArmyUnit[] sArmyArray) => NotOpenYet.Show("The campaign");
}
