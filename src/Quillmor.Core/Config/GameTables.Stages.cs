/*
 * Loads the battles of the team dungeon, world conquest and the stage campaign, along with their
 * settings, descriptions and the arena's prices. Battles found by stage and level use the string
 * from Key, and world conquest uses a plain ID. Army levels and numbers share one column, which
 * the loaders split into two lists. The settings are single values from the first row of their
 * tables. InitialMB calls the loaders, and none needs another's result.
 */
namespace Quillmor.Core.Config;

// The team dungeon, world conquest, the arena and the stage campaign.
public sealed partial class GameTables
{
    /// <summary>
    /// Look entries up with Key(stage, level). Its separator keeps stage 1, level 23 ("1_23") apart
    /// from stage 12, level 3 ("12_3").
    /// </summary>
    public Dictionary<string, BTMBInfo> BTMBInfo_Map { get; } = [];
    public BTCfg BT_Cfg { get; private set; }
    public Dictionary<uint, BTDesc> BTDesc_Map { get; } = [];
    public Dictionary<uint, WorldConquestInfo> WorldConquestInfo_Map { get; } = [];
    public Dictionary<uint, WorldConquestDesc> WorldConquestDesc_Map { get; } = [];
    public WorldConquestCfg WorldConquest_Cfg { get; private set; }
    public uint WCShadowPrice { get; private set; }
    public ArenaInfo Arena_Info { get; private set; }
    public Dictionary<string, VictorPathInfo> VictorPathInfo_Map { get; } = [];
    /// <summary>
    /// Uses the same Key as VictorPathInfo_Map, so one string finds both the battle and its
    /// description. The two tables load separately, so an entry in one does not prove an entry in
    /// the other.
    /// </summary>
    public Dictionary<string, VictorPathDesc> VictorPathDesc_Map { get; } = [];
    public VictorPathCfg VictorPath_Cfg { get; private set; }

    /// <summary>
    /// ArmyLevelsAndNums alternates level and number: pieces 5, 100, 6, 40 give levels 5, 6 and
    /// numbers 100, 40. An entry in one list therefore belongs to the entry at the same index in
    /// the other. ArmyList comes from a column of its own. The map key is made from the parsed
    /// record, and a repeated stage and level throws.
    /// </summary>
    public void InitialBTMBInfo() => Fill(BTMBInfo_Map, "buried_treasure_level", it => Key(it.Stage, it.Level), row => new(
        Stage: row.UInt("Stage"), Level: row.UInt("Level"), ArmyList: row.List("ArmyList"),
        ArmyLevelList: row.EvenPieces("ArmyLevelsAndNums"), ArmyNumList: row.OddPieces("ArmyLevelsAndNums"),
        AtkAdd: row.Float("AtkAdd"), DefAdd: row.Float("DefAdd"), Crit: row.Float("Crit"), Resist: row.Float("Resist"),
        Avoid: row.Float("Avoid"), Accurate: row.Float("Accurate"), DropItemStr: row.Text("DropItemStr")));

    public void InitialBTCfg() => FirstRow("buried_treasure_cfg", row => BT_Cfg = new(
        BattleNum: row.UInt("BattleNum"), MaxPlayerNum: row.UInt("MaxPlayerNum"), RetryNum: row.UInt("RetryNum"),
        ItemStr: row.Text("ItemStr")));

    public void InitialBTDescInfo() => Fill(BTDesc_Map, "buried_treasure_stage", it => it.ID, row => new(
        ID: row.UInt("ID"), Name: row.TextOrNone("Name"), IconName: row.Text("IconName"), PosX: row.Float("PosX"),
        PosY: row.Float("PosY")));

    /// <summary>
    /// The army column is split as in InitialBTMBInfo. DropEquipList keeps only the odd pieces of
    /// its column, so pieces 11, 2, 12, 3 leave 2 and 3.
    /// </summary>
    public void InitialWCInfo() => Fill(WorldConquestInfo_Map, "world_conquest", it => it.ID, row => new(
        ID: row.UInt("ID"), ArmyList: row.List("ArmyList"), ArmyLevelList: row.EvenPieces("ArmyLevelsAndNums"),
        ArmyNumList: row.OddPieces("ArmyLevelsAndNums"), AtkAdd: row.Float("AtkAdd"), DefAdd: row.Float("DefAdd"),
        Crit: row.Float("Crit"), Resist: row.Float("Resist"), Avoid: row.Float("Avoid"),
        Accurate: row.Float("Accurate"), DropItem: row.Text("DropItem"),
        DropEquipList: row.OddPieces("DropEquipList")));

    /// <summary>
    /// The table name goes to the source exactly as written here, mixed case included, so it has to
    /// match the content.
    /// </summary>
    public void InitialWCDescInfo() => Fill(WorldConquestDesc_Map, "world_conquestDesc", it => it.ID, row => new(
        ID: row.UInt("ID"), Name: row.TextOrNone("Name"), Force: row.UInt("Force"),
        IconName: row.TextOrNone("IconName")));

    public void InitialWorldConquestCfg() => FirstRow("world_conquest_cfg", row => WorldConquest_Cfg = new(
        BattleNum: row.UInt("BattleNum"), RetryNum: row.UInt("RetryNum"), ItemStr: row.Text("ItemStr"),
        AddNum: row.UInt("AddNum")));

    /// <summary>
    /// Stays 0 until the table supplies a row; a later load without rows keeps the last price.
    /// </summary>
    public void InitialWCShadowPrice() => FirstRow("shadow", row => WCShadowPrice = row.UInt("WCShadowPrice"));

    public void InitialArenaInfo() => FirstRow("arena", row => Arena_Info = new(
        ChallengeNum: row.UInt("ChallengeNum"), ChallengeCD: row.UInt("ChallengeCD"),
        BasicPrice: row.UInt("BasicPrice"), AddPrice: row.UInt("AddPrice")));

    /// <summary>
    /// Fills the battle side of a campaign stage, while InitialVictorPathDesc adds the soldier's ID
    /// and level under the same key.
    /// </summary>
    public void InitialVictorPathInfo() => Fill(VictorPathInfo_Map, "victor_path", it => Key(it.Stage, it.Level), row => new(
        Stage: row.UInt("Stage"), Level: row.UInt("Level"), Name: row.TextOrZero("Name"),
        ArmyList: row.List("ArmyList"), ArmyLevelList: row.EvenPieces("ArmyLevelsAndNums"),
        ArmyNumList: row.OddPieces("ArmyLevelsAndNums"), AtkAdd: row.Float("AtkAdd"), DefAdd: row.Float("DefAdd"),
        Crit: row.Float("Crit"), Resist: row.Float("Resist"), Avoid: row.Float("Avoid"),
        Accurate: row.Float("Accurate")));

    public void InitialVictorPathDesc() =>
        Fill(VictorPathDesc_Map, "victor_path_desc", it => Key(it.Stage, it.Level), row => new(
            Stage: row.UInt("Stage"), Level: row.UInt("Level"), SoldierID: row.UInt("SoldierID"),
            SoldierLevel: row.UInt("SoldierLevel")));

    /// <summary>
    /// Replaces the whole record at once, and only after every column of the first row has been
    /// read, so a failing cell leaves the earlier settings intact.
    /// </summary>
    public void InitialVictorPathCfg() => FirstRow("victor_path_cfg", row => VictorPath_Cfg = new(
        BattleNum: row.UInt("BattleNum"), ItemName: row.Text("ItemName"), AddNum: row.UInt("AddNum")));
}
