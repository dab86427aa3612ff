namespace Quillmor.Client.Unbuilt;

/// <summary>The team dungeon's room, battle and fleet windows, as far as its manager opens and refreshes them. None of them opens yet.</summary>
internal static class TreasureHunt
{
    public const string Name = "The treasure hunt";
}

[Template(PrefabName.BTRoomWin)]
public sealed class BTRoomWin : Window<BTRoomWin>
{
    public static new BTRoomWin? OpenWindow()
    {
        NotOpenYet.Show(TreasureHunt.Name);
        return null;
    }

    public void InitialData() { }

    public void StartBTRst() { }

    protected override Node Layout() => new(nameof(BTRoomWin));
}

[Template(PrefabName.BTBattleWin)]
public sealed class BTBattleWin : Window<BTBattleWin>
{
    public static new BTBattleWin? OpenWindow()
    {
        NotOpenYet.Show(TreasureHunt.Name);
        return null;
    }

    public void InitialTeamData() { }

    public void InitialLevelData() { }

    public void InitialRewardData() { }

    public void StartBattle(ulong nAccountID) { }

    public void BattleEnd() { }

    protected override Node Layout() => new(nameof(BTBattleWin));
}

[Template(PrefabName.BTArmyInfoWin)]
public sealed class BTArmyInfoWin : Window<BTArmyInfoWin>
{
    public static new BTArmyInfoWin? OpenWindow()
    {
        NotOpenYet.Show(TreasureHunt.Name);
        return null;
    }

    public void InitialData(string strName, ulong nAccountID, uint nForce, ArmyDeploy[] army_array) { }

    protected override Node Layout() => new(nameof(BTArmyInfoWin));
}
