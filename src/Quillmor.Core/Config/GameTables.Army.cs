namespace Quillmor.Core.Config;

// Soldiers, mechs, scouting and casualties.
public sealed partial class GameTables
{
    /// <summary>The item type of medals.</summary>
    public const uint MedalItemID = 8000;

    public List<SoldierMBInfo> SoldierMB_List { get; } = [];
    public List<SoldierDescInfo> SoldierDesc_List { get; } = [];
    public List<SoldierCounterData> SoldierCounterList { get; } = [];
    public List<MechMBInfo> MechMBInfo_List { get; } = [];
    public Dictionary<string, UpgradeMechInfo> UpgradeMechInfo_Map { get; } = [];

    /// <summary>The gold price of scouting, by the target's level.</summary>
    public Dictionary<uint, uint> DetectInfo_Map { get; } = [];

    /// <summary>The share of its production that a besieged city loses.</summary>
    public float SiegeDebuff { get; private set; }

    public List<ArmyDeathRate> ArmyDeathRateList { get; } = [];

    public void InitialSoldierInfo() => Fill(SoldierMB_List, "army", row => new()
    {
        ExcelID = row.Int(0),
        Level = row.Int(1),
        Name = row.TextOrNone(2),
        BarrackLevel = row.Int(3),
        TrainTime = row.Int(4),
        Iron = row.Int(5),
        Oil = row.Int(6),
        Silicon = row.Int(7),
        Gold = row.Int(8),
        ATK = row.Int(9),
        DEF = row.Int(10),
        ATKAdd = row.Float(11),
        DEFAdd = row.Float(12),
        CritAdd = row.Float(13),
        ResistAdd = row.Float(14),
        AvoidAdd = row.Float(15),
        AccurateAdd = row.Float(16),
        Traffic = row.Int(17),
        Exp = row.Float(18),
        TreatGold = row.Int(19),
        TreatDiamond = row.Float(20),
        InstantTrainDiamond = row.Float(21),
        Force = row.Float(22),
        DevelopPoint = row.Float(23),
    });

    public void InitialSoldierDescInfo() => Fill(SoldierDesc_List, "army_desc", row => new()
    {
        ExcelID = row.Int(0),
        Level = row.Int(1),
        Name = row.TextOrNone(2),
        Desc = row.TextOrNone(3),
        Title = row.TextOrNone(4),
    });

    public void InitialSoldierCounterInfo() => Fill(SoldierCounterList, "army_strongvs", row => new(
        SoldierID1: row.Int(0), CounterSoldierID2: row.Int(1), CounterRate3: row.Float(2)));

    public void InitialMechInfo() => Fill(MechMBInfo_List, "hatch_army", row => new()
    {
        ExcelID = row.Int(0),
        Level = row.Int(1),
        MechPlantLevel = row.Int(2),
        TrainTime = row.Int(3),
        Iron = row.Int(4),
        Oil = row.Int(5),
        Silicon = row.Int(6),
        Gold = row.Int(7),
        Medal = row.Piece<uint>(8, 0, of: 4) == MedalItemID ? row.Piece<int>(8, 1, of: 4) : 0,
        CubeID = row.Piece<uint>(8, 2, of: 4),
        CubeNum = row.Piece<int>(8, 3, of: 4),
    });

    public void InitialUpgradeMechInfo() =>
        FillPairs(UpgradeMechInfo_Map, "hatch_army_upgrade", row => (row.RawKey(0, 1), new UpgradeMechInfo(
            ExcelID: row.UInt(0), Level: row.UInt(1), FromLevel: row.UInt(2), MechPlantLevel: row.UInt(3),
            UpgradeTime: row.UInt(4), Iron: row.UInt(5), Oil: row.UInt(6), Silicon: row.UInt(7), Gold: row.UInt(8),
            Medal: row.Piece<uint>(9, 1, of: 4), CubeID: row.Piece<uint>(9, 2, of: 4),
            CubeNum: row.Piece<uint>(9, 3, of: 4))));

    public void InitialDetectInfo() => FillPairs(DetectInfo_Map, "scout", row => (row.UInt(0), row.UInt(1)));

    public void InitialSiegeDebuff() => FirstRow("city_occupy", row => SiegeDebuff = row.Float(1));

    public void InitialArmyDeathRate() => Fill(ArmyDeathRateList, "army_dead_hurt_rate", row => new(
        ServerID: row.Int(0), BattleType: row.Int(1), ExcelID: row.Int(2), Level: row.Int(3), HurtRate: row.Float(4),
        DeathRate: row.Float(5)));
}
