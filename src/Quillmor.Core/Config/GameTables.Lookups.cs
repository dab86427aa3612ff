/*
 * Answers queries on the stores that the Initial methods fill. Single keys go straight to a map,
 * nested maps are read in two steps, joined keys are rebuilt with Key, and lists are scanned for
 * the first match or filtered for all matches. Nothing is loaded on demand, so a query made before
 * the load looks just like one for an unknown key. Callers that must tell a missing row from a
 * real one can compare the returned id or level with the one they asked for.
 */
namespace Quillmor.Core.Config;

// Lookups by key. None fails: a missing entry is a zeroed record, whose texts and lists are null.
public sealed partial class GameTables
{
    public BuildingDesc GetBuildingDescFromMb(int nID) => BuildingDesc_Map.GetValueOrDefault(nID);

    /// <summary>
    /// Gives 0 for an index without a row, because the price is read from a zeroed record.
    /// </summary>
    public uint GetBuildingQueuePrice(uint nIndex) => BuildQueue_Map.GetValueOrDefault(nIndex).DiamondPrice;

    public TechDesc GetTechDescFromMb(uint nID) => TechDesc_Map.GetValueOrDefault(nID);

    public SkillDesc GetSkillDescFromMb(uint nID) => SkillDesc_Map.GetValueOrDefault(nID);

    public SpecialTechDesc GetSpecialTechDescFromMb(uint nID) => SpecialTechDesc_Map.GetValueOrDefault(nID);

    public StatusInfo GetStatusInfo(uint nStatusID) => StatusInfo_Map.GetValueOrDefault(nStatusID);

    public ItemInfo GetItemInfo(uint nExcelID) => ItemInfo_Map.GetValueOrDefault(nExcelID);

    public ShopItemInfo GetShopInfo(uint nExcelID) => ShopInfo_Map.GetValueOrDefault(nExcelID);

    public EquipMakeInfo GetEquipMakeInfo(uint nExcelID) => EquipMakeInfo_Map.GetValueOrDefault(nExcelID);

    public EquipDescInfo GetEquipDesc(uint nExcelID) => EquipDescInfo_Map.GetValueOrDefault(nExcelID);

    public VipRightInfo GetVipInfo(int nVIPLevel) => VipRightInfo_Map.GetValueOrDefault(nVIPLevel);

    public CastleInfo GetCastleInfo(uint nLevel) => CastleInfo_Map.GetValueOrDefault(nLevel);

    public BarrackInfo GetBarrackInfo(uint nLevel) => BarrackInfo_Map.GetValueOrDefault(nLevel);

    public MechPlantInfo GetMechPlantInfo(uint nLevel) => MechPlantInfo_Map.GetValueOrDefault(nLevel);

    public UniversityInfo GetUniversityInfo(uint nLevel) => UniversityInfo_Map.GetValueOrDefault(nLevel);

    public WorkShopInfo GetWorkshopInfo(uint nLevel) => WorkShopInfo_Map.GetValueOrDefault(nLevel);

    public WareHouseInfo GetWareHouseInfo(uint nLevel) => WareHouseInfo_Map.GetValueOrDefault(nLevel);

    public MarketInfo GetMarketInfo(uint nLevel) => MarketInfo_Map.GetValueOrDefault(nLevel);

    public LotteryMBInfo GetLotteryInfo(uint nLotteryType) => LotteryInfo_Map.GetValueOrDefault(nLotteryType);

    public GuildInfo GetGuildInfo(uint nLevel) => GuildInfo_Map.GetValueOrDefault(nLevel);

    public GuildDonationInfo GetGuildDonationInfo(uint nDonateNum) => GuildDonationInfo_Map.GetValueOrDefault(nDonateNum);

    public GuildRight GetGuildRight(uint nPostID) => GuildRight_Map.GetValueOrDefault(nPostID);

    public AllianceCrystalCaveInfo GetAllianceCrystalCaveData(uint nLevel) =>
        AllianceCrystalCaveInfo_Map.GetValueOrDefault(nLevel);

    public HolyCityInfo GetHolyCityInfo(uint nLevel) => HolyCityInfo_Map.GetValueOrDefault(nLevel);

    public CrystalMineInfo GetCrystalMineInfo(uint nLevel) => CrystalMineInfo_Map.GetValueOrDefault(nLevel);

    public DevelopPointDesc GetDevelopPointDesc(uint nID) => DevelopPoint_Map.GetValueOrDefault(nID);

    /// <summary>
    /// Like the queue price, 0 can mean that the level has no row.
    /// </summary>
    public uint GetChangeResPrice(uint nLevel) => ChangeResPrice_Map.GetValueOrDefault(nLevel).Diamond;

    /// <summary>
    /// The zeroed record of an unknown area has a null name, which becomes an empty text here, so
    /// callers can use the result without a null check.
    /// </summary>
    public string GetAreaNameByID(int nAreaID) => WorldGoldMineArea_Map.GetValueOrDefault(nAreaID).name ?? "";

    public WorldGoldMineInfo GetWorldGoldMineInfo(int nLevel) => WorldGoldMineInfo_Map.GetValueOrDefault(nLevel);

    /// <summary>
    /// Reads the outer map by ID and the inner one by level. An unknown ID gives null, the ?. skips
    /// the second step, and ?? supplies the zeroed record. If building 3 ends at level 10, asking
    /// for level 11 gets as far as the inner map and comes back zeroed from there.
    /// </summary>
    public BuildingInfo GetBuildingInfoFromMb(int nID, int nLevel) =>
        BuildingInfo_Map.GetValueOrDefault(nID)?.GetValueOrDefault(nLevel) ?? default;

    public TechInfo GetTechInfoFromMb(uint nID, uint nLevel) =>
        TechInfo_Map.GetValueOrDefault(nID)?.GetValueOrDefault(nLevel) ?? default;

    public SkillInfo GetSkillInfoFromMb(uint nID, uint nLevel) =>
        SkillInfo_Map.GetValueOrDefault(nID)?.GetValueOrDefault(nLevel) ?? default;

    /// <summary>
    /// Technologies of this kind sit in one flat map under a joined key, not in nested maps like
    /// those of GetTechInfoFromMb.
    /// </summary>
    public SpecialTechInfo GetSpecialTechInfoFromMb(uint nID, uint nLevel) =>
        SpecialTechInfo_Map.GetValueOrDefault(Key(nID, nLevel));

    /// <summary>
    /// The arguments are int here, but the key must come out as the same text that RawKey made from
    /// the row.
    /// </summary>
    public UpgradeMechInfo GetUpgradeMechInfo(int nExcelID, int nLevel) =>
        UpgradeMechInfo_Map.GetValueOrDefault(Key(nExcelID, nLevel));

    /// <summary>
    /// The order is stage, then level. Swapped arguments would compile, as both are uint, and would
    /// look up a different row.
    /// </summary>
    public BTMBInfo GetBTLevelInfoFromMb(uint nStage, uint nLevel) => BTMBInfo_Map.GetValueOrDefault(Key(nStage, nLevel));

    public VictorPathInfo GetVPInfoByID(uint nStage, uint nLevel) => VictorPathInfo_Map.GetValueOrDefault(Key(nStage, nLevel));

    public GuildTechInfo GetGuildTechInfo(uint nTechID, uint nLevel) =>
        GuildTechInfo_Map.GetValueOrDefault(Key(nTechID, nLevel));

    /// <summary>
    /// SoldierMBInfo is a reference type, so Find gives null on a miss and a new, blank object
    /// takes its place. Each call walks the list from the start; keep the result when it is needed
    /// repeatedly.
    /// </summary>
    public SoldierMBInfo GetSoldierInfoFromMb(int nExcelID, int nLevel) =>
        SoldierMB_List.Find(row => row.ExcelID == nExcelID && row.Level == nLevel) ?? new();

    public SoldierDescInfo GetSoldierDescFromMb(int nExcelID, int nLevel) =>
        SoldierDesc_List.Find(row => row.ExcelID == nExcelID && row.Level == nLevel) ?? new();

    /// <summary>
    /// A miss gives a blank MechMBInfo, whose costs of 0 should not be read as a free mech.
    /// </summary>
    public MechMBInfo GetMechInfo(int nExcelID, int nLevel) =>
        MechMBInfo_List.Find(row => row.ExcelID == nExcelID && row.Level == nLevel) ?? new();

    /// <summary>
    /// EquipInfo is a value type, so Find itself returns a zeroed record on a miss and no ?? is
    /// needed.
    /// </summary>
    public EquipInfo GetEquipInfo(uint nExcelID, uint nLevel) =>
        EquipInfo_List.Find(row => row.ExcelID == nExcelID && row.Level == nLevel);

    /// <summary>
    /// All three values must match. nSubType is compared with the Type column, as nSubtype is in
    /// GetDailyQuestFromMb.
    /// </summary>
    public CharQuestInfo GetCharQuestFromMb(int nSubType, int nTarget, int nAddTarget) =>
        CharQuestInfo_List.Find(row => row.Type == nSubType && row.Target == nTarget && row.AddTarget == nAddTarget);

    /// <summary>
    /// Matches the exact target, so a target between two rows finds nothing.
    /// </summary>
    public BuildQuestInfo GetBuildingQuestFromMb(int nBuildID, int nTarget) =>
        BuildQuestInfo_List.Find(row => row.BuildID == nBuildID && row.Target == nTarget);

    public DailyQuestInfo GetDailyQuestFromMb(int nSubtype, int nStar) =>
        DailyQuestInfo_List.Find(row => row.Type == nSubtype && row.Star == nStar);

    public WorldResInfo GetWorldResInfo(uint nResType, uint nLevel) =>
        WorldResInfo_List.Find(row => row.Type == nResType && row.Level == nLevel);

    /// <summary>
    /// The stage number is the row's ID, not its position in the list.
    /// </summary>
    public GuildInstanceInfo GetGuildInstanceInfo(uint nStage) => GuildInstanceInfo_List.Find(row => row.ID == nStage);

    /// <summary>
    /// Returns a new list in the order of the store, empty if the ID is unknown and never null.
    /// Adding to it or sorting it leaves AchieveRewardList as it was.
    /// </summary>
    public List<AchieveReward> GetAchieveRewardList(uint nID) => AchieveRewardList.FindAll(row => row.ID == nID);

    /// <summary>
    /// Returns the rows of all rank spans for the ID; picking the one that covers a player's rank
    /// is up to the caller.
    /// </summary>
    public List<UniversalPersonalReward> GetUniversalPersonalRewardList(uint nID) =>
        UniversalPersonalRewardList.FindAll(row => row.ID == nID);

    /// <summary>
    /// Works as the personal list does, but on the alliance rewards. The two tables number their
    /// IDs separately, so an ID from one must not be used with the other.
    /// </summary>
    public List<UniversalAllianceReward> GetUniversalAllianceRewardList(uint nID) =>
        UniversalAllianceRewardList.FindAll(row => row.ID == nID);
}
