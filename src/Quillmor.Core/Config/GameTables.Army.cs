/*
 * Loads the unit tables: training costs and stats, descriptions, counters, mechs and their
 * upgrades, scouting prices, the siege penalty and casualty rates. Units are told apart by ExcelID
 * and level together, so their rows go into lists that are scanned for both, or into a map under a
 * joined key. Some columns pack several values into one text, and Piece picks them out by
 * position.
 */
namespace Quillmor.Core.Config;

// Soldiers, mechs, scouting and casualties.
public sealed partial class GameTables
{
    /// <summary>The item type of medals.</summary>
    public const uint MedalItemID = 8000;

    /// <summary>
    /// GetSoldierInfoFromMb scans this for ExcelID and level and takes the first match, so of two
    /// rows with the same pair the earlier one wins.
    /// </summary>
    public List<SoldierMBInfo> SoldierMB_List { get; } = [];
    public List<SoldierDescInfo> SoldierDesc_List { get; } = [];
    public List<SoldierCounterData> SoldierCounterList { get; } = [];
    public List<MechMBInfo> MechMBInfo_List { get; } = [];
    /// <summary>
    /// Keyed by ExcelID and level as one string, which GetUpgradeMechInfo rebuilds with Key.
    /// </summary>
    public Dictionary<string, UpgradeMechInfo> UpgradeMechInfo_Map { get; } = [];

    /// <summary>The gold price of scouting, by the target's level.</summary>
    public Dictionary<uint, uint> DetectInfo_Map { get; } = [];

    /// <summary>The share of its production that a besieged city loses.</summary>
    public float SiegeDebuff { get; private set; }

    public List<ArmyDeathRate> ArmyDeathRateList { get; } = [];

    public void InitialSoldierInfo() => Fill(SoldierMB_List, "army", row => new()
    {
        ExcelID = row.Int("ExcelID"),
        Level = row.Int("Level"),
        Name = row.TextOrNone("Name"),
        BarrackLevel = row.Int("BarrackLevel"),
        TrainTime = row.Int("TrainTime"),
        Iron = row.Int("Iron"),
        Oil = row.Int("Oil"),
        Silicon = row.Int("Silicon"),
        Gold = row.Int("Gold"),
        ATK = row.Int("ATK"),
        DEF = row.Int("DEF"),
        ATKAdd = row.Float("ATKAdd"),
        DEFAdd = row.Float("DEFAdd"),
        CritAdd = row.Float("CritAdd"),
        ResistAdd = row.Float("ResistAdd"),
        AvoidAdd = row.Float("AvoidAdd"),
        AccurateAdd = row.Float("AccurateAdd"),
        Traffic = row.Int("Traffic"),
        Exp = row.Float("Exp"),
        TreatGold = row.Int("TreatGold"),
        TreatDiamond = row.Float("TreatDiamond"),
        InstantTrainDiamond = row.Float("InstantTrainDiamond"),
        Force = row.Float("Force"),
        DevelopPoint = row.Float("DevelopPoint"),
    });

    public void InitialSoldierDescInfo() => Fill(SoldierDesc_List, "army_desc", row => new()
    {
        ExcelID = row.Int("ExcelID"),
        Level = row.Int("Level"),
        Name = row.TextOrNone("Name"),
        Desc = row.TextOrNone("Desc"),
        Title = row.TextOrNone("Title"),
    });

    /// <summary>
    /// A row is an ordered pair: the rate belongs to SoldierID1 against CounterSoldierID2, and the
    /// reverse pairing needs a row of its own.
    /// </summary>
    public void InitialSoldierCounterInfo() => Fill(SoldierCounterList, "army_strongvs", row => new(
        SoldierID1: row.Int("SoldierID1"), CounterSoldierID2: row.Int("CounterSoldierID2"),
        CounterRate3: row.Float("CounterRate3")));

    /// <summary>
    /// Items packs four values: an item type and its amount, then the cube's type and its amount.
    /// The first amount counts as medals just when the first type is MedalItemID. Pieces 8000, 20,
    /// 9001, 3 give Medal 20, CubeID 9001 and CubeNum 3; with 8001 in front, Medal is 0 and the
    /// cube values stay the same.
    /// </summary>
    public void InitialMechInfo() => Fill(MechMBInfo_List, "hatch_army", row => new()
    {
        ExcelID = row.Int("ExcelID"),
        Level = row.Int("Level"),
        MechPlantLevel = row.Int("MechPlantLevel"),
        TrainTime = row.Int("TrainTime"),
        Iron = row.Int("Iron"),
        Oil = row.Int("Oil"),
        Silicon = row.Int("Silicon"),
        Gold = row.Int("Gold"),
        Medal = row.Piece<uint>("Items", 0, of: 4) == MedalItemID ? row.Piece<int>("Items", 1, of: 4) : 0,
        CubeID = row.Piece<uint>("Items", 2, of: 4),
        CubeNum = row.Piece<int>("Items", 3, of: 4),
    });

    /// <summary>
    /// The key is taken from the row's own columns and not from the finished record, which is why
    /// this uses FillPairs. RawKey has to yield the same text as Key does for the same numbers, or
    /// GetUpgradeMechInfo finds nothing. Medal comes straight from piece 1 of Items; piece 0 is not
    /// read.
    /// </summary>
    public void InitialUpgradeMechInfo() =>
        FillPairs(UpgradeMechInfo_Map, "hatch_army_upgrade", row => (row.RawKey("ExcelID", "Level"), new UpgradeMechInfo(
            ExcelID: row.UInt("ExcelID"), Level: row.UInt("Level"), FromLevel: row.UInt("FromLevel"),
            MechPlantLevel: row.UInt("MechPlantLevel"), UpgradeTime: row.UInt("UpgradeTime"), Iron: row.UInt("Iron"),
            Oil: row.UInt("Oil"), Silicon: row.UInt("Silicon"), Gold: row.UInt("Gold"),
            Medal: row.Piece<uint>("Items", 1, of: 4), CubeID: row.Piece<uint>("Items", 2, of: 4),
            CubeNum: row.Piece<uint>("Items", 3, of: 4))));

    /// <summary>
    /// Stores the bare price per level without a record around it, so the row delivers key and
    /// value as a pair.
    /// </summary>
    public void InitialDetectInfo() => FillPairs(DetectInfo_Map, "scout", row => (row.UInt("Level"), row.UInt("Gold")));

    public void InitialSiegeDebuff() => FirstRow("city_occupy", row => SiegeDebuff = row.Float("SiegeDebuff"));

    /// <summary>
    /// A rate holds for one combination of server, battle type, ExcelID and level, so a search has
    /// to compare all four.
    /// </summary>
    public void InitialArmyDeathRate() => Fill(ArmyDeathRateList, "army_dead_hurt_rate", row => new(
        ServerID: row.Int("ServerID"), BattleType: row.Int("BattleType"), ExcelID: row.Int("ExcelID"),
        Level: row.Int("Level"), HurtRate: row.Float("HurtRate"), DeathRate: row.Float("DeathRate")));
}
