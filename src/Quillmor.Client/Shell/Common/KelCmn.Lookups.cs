/*
 * Passes lookups by id, level or amount on to the GameTables that CommonMB holds, so that windows
 * and formulas need only KelCmn. GetServerControl and GetSoldierDeathRateFromMb also add the id
 * from CommonData.select_server, so the server has to be chosen before their answers mean
 * anything. A few methods do more than forward: they chain two lookups, pick one field or replace
 * a null text. Callers such as CalcSkillAdd read a field straight off the result, which works only
 * as long as a missing entry stays a zeroed record and not null.
 */
namespace Quillmor.Client.Shell;

// The typed lookups of the loaded tables. None fails: a missing entry is a zeroed record.
public static partial class KelCmn
{
    /// <summary>
    /// Read from CommonMB at each call and not kept here, so a lookup uses whatever tables are set
    /// at that moment.
    /// </summary>
    private static GameTables Tables => CommonMB.Tables;

    /// <summary>The selected server's switch or limit for a feature.</summary>
    public static ServerControl GetServerControl(GAME_FEATURE nFeatureID) =>
        Tables.GetServerControl(CommonData.select_server.ServerID, nFeatureID);

    /// <summary>The selected server's rates. The battle type takes no part in the match.</summary>
    public static ArmyDeathRate GetSoldierDeathRateFromMb(int nExcelID, int nLevel, int nBattleType) =>
        Tables.GetSoldierDeathRate(CommonData.select_server.ServerID, nExcelID, nLevel);

    /// <summary>
    /// An unknown app id gives a zeroed entry whose Version is null; callers get "" instead.
    /// </summary>
    public static string GetServerVersionByAppID(int nAppID) => Tables.ServerVersion_Map.GetValueOrDefault(nAppID).Version ?? "";

    /// <summary>
    /// The amount of diamonds is itself the key of the recharge row, so an amount that is not on
    /// offer finds no row and costs 0.
    /// </summary>
    public static double GetPriceFromDiamond(uint nDiamond) => GetRechargeInfo(nDiamond).Money;

    /// <summary>
    /// Two steps: the VIP level gives the number of queues it may buy, and that number, not the
    /// level, goes into GetNextVipAddBuildQueue.
    /// </summary>
    public static int GetNextVipBuyBuildQueue(int nVIPLevel) => GetNextVipAddBuildQueue(GetVipInfo(nVIPLevel).BuyBuildQueue);

    /// <summary>
    /// The answer depends on nCaravanNum alone; nLevel is not used, so the current market level
    /// does not limit the result.
    /// </summary>
    public static uint GetNextMarketLevelForCaravan(uint nLevel, uint nCaravanNum) =>
        Tables.GetNextMarketLevelForCaravan(nCaravanNum);

    public static BuildingDesc GetBuildingDescFromMb(int nID) => Tables.GetBuildingDescFromMb(nID);

    public static uint GetBuildingQueuePrice(uint nIndex) => Tables.GetBuildingQueuePrice(nIndex);

    public static TechDesc GetTechDescFromMb(uint nID) => Tables.GetTechDescFromMb(nID);

    public static SkillDesc GetSkillDescFromMb(uint nID) => Tables.GetSkillDescFromMb(nID);

    public static SpecialTechDesc GetSpecialTechDescFromMb(uint nID) => Tables.GetSpecialTechDescFromMb(nID);

    public static StatusInfo GetStatusInfo(uint nStatusID) => Tables.GetStatusInfo(nStatusID);

    /// <summary>
    /// For an unknown id the texts of the record are null, so code that shows them guards against
    /// that, as ItemIcon does with CheckNullStr and GetItemDesc with "".
    /// </summary>
    public static ItemInfo GetItemInfo(uint nExcelID) => Tables.GetItemInfo(nExcelID);

    /// <summary>
    /// What an item does, and for a speed-up how to use it. The speed-up window, where it is used, shows the description alone.
    /// </summary>
    public static string GetItemDesc(ItemInfo item) => (UseItemType)item.UseType == UseItemType.ACC
        ? $"{item.ItemDesc} {MB_TEXT.ACC_ITEM_USE_HINT.Text()}"
        : item.ItemDesc ?? "";

    public static ShopItemInfo GetShopInfo(uint nExcelID) => Tables.GetShopInfo(nExcelID);

    public static EquipMakeInfo GetEquipMakeInfo(uint nExcelID) => Tables.GetEquipMakeInfo(nExcelID);

    /// <summary>
    /// Holds the name and icon, which go by id alone. The bonuses depend on the level too and come
    /// from GetEquipInfo.
    /// </summary>
    public static EquipDescInfo GetEquipDesc(uint nExcelID) => Tables.GetEquipDesc(nExcelID);

    public static VipRightInfo GetVipInfo(int nVIPLevel) => Tables.GetVipInfo(nVIPLevel);

    public static CastleInfo GetCastleInfo(uint nLevel) => Tables.GetCastleInfo(nLevel);

    public static BarrackInfo GetBarrackInfo(uint nLevel) => Tables.GetBarrackInfo(nLevel);

    public static MechPlantInfo GetMechPlantInfo(uint nLevel) => Tables.GetMechPlantInfo(nLevel);

    public static UniversityInfo GetUniversityInfo(uint nLevel) => Tables.GetUniversityInfo(nLevel);

    public static WorkShopInfo GetWorkshopInfo(uint nLevel) => Tables.GetWorkshopInfo(nLevel);

    public static WareHouseInfo GetWareHouseInfo(uint nLevel) => Tables.GetWareHouseInfo(nLevel);

    public static MarketInfo GetMarketInfo(uint nLevel) => Tables.GetMarketInfo(nLevel);

    public static LotteryMBInfo GetLotteryInfo(uint nLotteryType) => Tables.GetLotteryInfo(nLotteryType);

    public static GuildInfo GetGuildInfo(uint nLevel) => Tables.GetGuildInfo(nLevel);

    public static GuildDonationInfo GetGuildDonationInfo(uint nDonateNum) => Tables.GetGuildDonationInfo(nDonateNum);

    public static GuildRight GetGuildRight(uint nPostID) => Tables.GetGuildRight(nPostID);

    public static AllianceCrystalCaveInfo GetAllianceCrystalCaveData(uint nLevel) => Tables.GetAllianceCrystalCaveData(nLevel);

    public static HolyCityInfo GetHolyCityInfo(uint nLevel) => Tables.GetHolyCityInfo(nLevel);

    public static CrystalMineInfo GetCrystalMineInfo(uint nLevel) => Tables.GetCrystalMineInfo(nLevel);

    public static DevelopPointDesc GetDevelopPointDesc(uint nID) => Tables.GetDevelopPointDesc(nID);

    public static uint GetChangeResPrice(uint nLevel) => Tables.GetChangeResPrice(nLevel);

    public static string GetAreaNameByID(int nAreaID) => Tables.GetAreaNameByID(nAreaID);

    public static WorldGoldMineInfo GetWorldGoldMineInfo(int nLevel) => Tables.GetWorldGoldMineInfo(nLevel);

    public static BuildingInfo GetBuildingInfoFromMb(int nID, int nLevel) => Tables.GetBuildingInfoFromMb(nID, nLevel);

    public static TechInfo GetTechInfoFromMb(uint nID, uint nLevel) => Tables.GetTechInfoFromMb(nID, nLevel);

    /// <summary>
    /// CalcSkillAdd passes the id and level of the player's own skill and takes Effect as the
    /// bonus. A skill without a row adds 0.
    /// </summary>
    public static SkillInfo GetSkillInfoFromMb(uint nID, uint nLevel) => Tables.GetSkillInfoFromMb(nID, nLevel);

    public static SpecialTechInfo GetSpecialTechInfoFromMb(uint nID, uint nLevel) =>
        Tables.GetSpecialTechInfoFromMb(nID, nLevel);

    public static UpgradeMechInfo GetUpgradeMechInfo(int nExcelID, int nLevel) => Tables.GetUpgradeMechInfo(nExcelID, nLevel);

    public static BTMBInfo GetBTLevelInfoFromMb(uint nStage, uint nLevel) => Tables.GetBTLevelInfoFromMb(nStage, nLevel);

    public static VictorPathInfo GetVPInfoByID(uint nStage, uint nLevel) => Tables.GetVPInfoByID(nStage, nLevel);

    /// <summary>
    /// CalcGuildTechAdd reads Effect from this row in the same way, with the id and level that
    /// GuildManager reports.
    /// </summary>
    public static GuildTechInfo GetGuildTechInfo(uint nTechID, uint nLevel) => Tables.GetGuildTechInfo(nTechID, nLevel);

    /// <summary>
    /// Id and level are int here while the player's troop data has uint, so CalcBaseForce casts
    /// both before it reads Force.
    /// </summary>
    public static SoldierMBInfo GetSoldierInfoFromMb(int nExcelID, int nLevel) => Tables.GetSoldierInfoFromMb(nExcelID, nLevel);

    /// <summary>
    /// Needs the level as well as the id, unlike the descriptions of buildings, techs and skills.
    /// </summary>
    public static SoldierDescInfo GetSoldierDescFromMb(int nExcelID, int nLevel) =>
        Tables.GetSoldierDescFromMb(nExcelID, nLevel);

    public static MechMBInfo GetMechInfo(int nExcelID, int nLevel) => Tables.GetMechInfo(nExcelID, nLevel);

    /// <summary>
    /// CalcEquipAdd calls this once for each worn piece and sums BonusTo, so a piece without a row
    /// leaves the total unchanged.
    /// </summary>
    public static EquipInfo GetEquipInfo(uint nExcelID, uint nLevel) => Tables.GetEquipInfo(nExcelID, nLevel);

    /// <summary>
    /// A character quest has no single id: the subtype and both targets together select it.
    /// </summary>
    public static CharQuestInfo GetCharQuestFromMb(int nSubType, int nTarget, int nAddTarget) =>
        Tables.GetCharQuestFromMb(nSubType, nTarget, nAddTarget);

    public static BuildQuestInfo GetBuildingQuestFromMb(int nBuildID, int nTarget) =>
        Tables.GetBuildingQuestFromMb(nBuildID, nTarget);

    public static DailyQuestInfo GetDailyQuestFromMb(int nSubtype, int nStar) => Tables.GetDailyQuestFromMb(nSubtype, nStar);

    public static WorldResInfo GetWorldResInfo(uint nResType, uint nLevel) => Tables.GetWorldResInfo(nResType, nLevel);

    public static GuildInstanceInfo GetGuildInstanceInfo(uint nStage) => Tables.GetGuildInstanceInfo(nStage);

    public static List<AchieveReward> GetAchieveRewardList(uint nID) => Tables.GetAchieveRewardList(nID);

    public static List<UniversalPersonalReward> GetUniversalPersonalRewardList(uint nID) =>
        Tables.GetUniversalPersonalRewardList(nID);

    public static List<UniversalAllianceReward> GetUniversalAllianceRewardList(uint nID) =>
        Tables.GetUniversalAllianceRewardList(nID);

    /// <summary>
    /// Takes a count, not a VIP level; to look up a level's own rights use GetVipInfo.
    /// </summary>
    public static VipRightInfo GetNextVipInfo(int nNowCount) => Tables.GetNextVipInfo(nNowCount);

    public static TotalBuyReward GetTotalBuyInfo(int nTotalBuyNum) => Tables.GetTotalBuyInfo(nTotalBuyNum);

    /// <summary>
    /// Keyed by the amount of diamonds, not by a row id. GetPriceFromDiamond takes Money from it.
    /// </summary>
    public static RechargeDiamond GetRechargeInfo(uint nDiamond) => Tables.GetRechargeInfo(nDiamond);

    public static int GetGoldSellNumByCharLevel(uint nLevel) => Tables.GetGoldSellNumByCharLevel(nLevel);

    public static GoldMarketLevel GetNextLevelGoldSell(uint nLevel) => Tables.GetNextLevelGoldSell(nLevel);

    public static int GetWorldConquestMaxLv() => Tables.GetWorldConquestMaxLv();

    /// <summary>
    /// Returns the bare number, whose meaning depends on the key. For TIME_ZONE, ConvertTimeByZone
    /// leaves the time alone on 0, takes off eight hours on 1 and adds them on 2.
    /// </summary>
    public static int GetCmnDefNum(CMN_DEF nKey) => Tables.GetCmnDefNum(nKey);

    public static uint GetCastleLevelForMint(uint nNum) => Tables.GetCastleLevelForMint(nNum);

    public static uint GetCastleLevelForBarrack2(uint nBarrackNum) => Tables.GetCastleLevelForBarrack2(nBarrackNum);

    /// <summary>
    /// Expects a number of queues. To start from a VIP level, call GetNextVipBuyBuildQueue, which
    /// converts it first.
    /// </summary>
    public static int GetNextVipAddBuildQueue(int nBuildNum) => Tables.GetNextVipAddBuildQueue(nBuildNum);

    public static ContinuesLoginReward GetNextDayReward(uint nDay) => Tables.GetNextDayReward(nDay);

    public static uint GetArenaEventScore(uint nRank) => Tables.GetArenaEventScore(nRank);

    public static uint GetEquipSynthExp(uint nExcelID, uint nLevel) => Tables.GetEquipSynthExp(nExcelID, nLevel);

    public static int GetAccelerateDiscount(int nDiamond) => Tables.GetAccelerateDiscount(nDiamond);

    /// <summary>
    /// Takes the row itself and not its key, so fetch it first with GetBTLevelInfoFromMb by stage
    /// and level.
    /// </summary>
    public static int GetBTLevelForce(BTMBInfo sBTInfo) => Tables.GetBTLevelForce(sBTInfo);
}
