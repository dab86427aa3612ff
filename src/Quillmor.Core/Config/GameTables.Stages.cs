namespace Quillmor.Core.Config;

// The team dungeon, world conquest, the arena and the stage campaign.
public sealed partial class GameTables
{
    public Dictionary<string, BTMBInfo> BTMBInfo_Map { get; } = [];
    public BTCfg BT_Cfg { get; private set; }
    public Dictionary<uint, BTDesc> BTDesc_Map { get; } = [];
    public Dictionary<uint, WorldConquestInfo> WorldConquestInfo_Map { get; } = [];
    public Dictionary<uint, WorldConquestDesc> WorldConquestDesc_Map { get; } = [];
    public WorldConquestCfg WorldConquest_Cfg { get; private set; }
    public uint WCShadowPrice { get; private set; }
    public ArenaInfo Arena_Info { get; private set; }
    public Dictionary<string, VictorPathInfo> VictorPathInfo_Map { get; } = [];
    public Dictionary<string, VictorPathDesc> VictorPathDesc_Map { get; } = [];
    public VictorPathCfg VictorPath_Cfg { get; private set; }

    public void InitialBTMBInfo() => Fill(BTMBInfo_Map, "buried_treasure_level", it => Key(it.Stage, it.Level), row => new(
        Stage: row.UInt(0), Level: row.UInt(1), ArmyList: row.List(2), ArmyLevelList: row.EvenPieces(3),
        ArmyNumList: row.OddPieces(3), AtkAdd: row.Float(4), DefAdd: row.Float(5), Crit: row.Float(6), Resist: row.Float(7),
        Avoid: row.Float(8), Accurate: row.Float(9), DropItemStr: row.Text(11)));

    public void InitialBTCfg() => FirstRow("buried_treasure_cfg", row => BT_Cfg = new(
        BattleNum: row.UInt(0), MaxPlayerNum: row.UInt(1), RetryNum: row.UInt(3), ItemStr: row.Text(2)));

    public void InitialBTDescInfo() => Fill(BTDesc_Map, "buried_treasure_stage", it => it.ID, row => new(
        ID: row.UInt(0), Name: row.TextOrNone(1), IconName: row.Text(2), PosX: row.Float(3), PosY: row.Float(4)));

    public void InitialWCInfo() => Fill(WorldConquestInfo_Map, "world_conquest", it => it.ID, row => new(
        ID: row.UInt(0), ArmyList: row.List(2), ArmyLevelList: row.EvenPieces(3), ArmyNumList: row.OddPieces(3),
        AtkAdd: row.Float(4), DefAdd: row.Float(5), Crit: row.Float(6), Resist: row.Float(7), Avoid: row.Float(8),
        Accurate: row.Float(9), DropItem: row.Text(10), DropEquipList: row.OddPieces(11)));

    public void InitialWCDescInfo() => Fill(WorldConquestDesc_Map, "world_conquestDesc", it => it.ID, row => new(
        ID: row.UInt(0), Name: row.TextOrNone(1), Force: row.UInt(2), IconName: row.TextOrNone(3)));

    public void InitialWorldConquestCfg() => FirstRow("world_conquest_cfg", row => WorldConquest_Cfg = new(
        BattleNum: row.UInt(0), RetryNum: row.UInt(1), ItemStr: row.Text(2), AddNum: row.UInt(3)));

    public void InitialWCShadowPrice() => FirstRow("shadow", row => WCShadowPrice = row.UInt(2));

    public void InitialArenaInfo() => FirstRow("arena", row => Arena_Info = new(
        ChallengeNum: row.UInt(2), ChallengeCD: row.UInt(3), BasicPrice: row.UInt(4), AddPrice: row.UInt(5)));

    public void InitialVictorPathInfo() => Fill(VictorPathInfo_Map, "victor_path", it => Key(it.Stage, it.Level), row => new(
        Stage: row.UInt(0), Level: row.UInt(1), Name: row.TextOrZero(2), ArmyList: row.List(3),
        ArmyLevelList: row.EvenPieces(4), ArmyNumList: row.OddPieces(4), AtkAdd: row.Float(5), DefAdd: row.Float(6),
        Crit: row.Float(7), Resist: row.Float(8), Avoid: row.Float(9), Accurate: row.Float(10)));

    public void InitialVictorPathDesc() =>
        Fill(VictorPathDesc_Map, "victor_path_desc", it => Key(it.Stage, it.Level), row => new(
            Stage: row.UInt(0), Level: row.UInt(1), SoldierID: row.UInt(2), SoldierLevel: row.UInt(3)));

    public void InitialVictorPathCfg() => FirstRow("victor_path_cfg", row => VictorPath_Cfg = new(
        BattleNum: row.UInt(0), ItemName: row.Text(1), AddNum: row.UInt(2)));
}
