/*
 * Lets callers read the loaded config tables through static properties, without holding the
 * GameTables object themselves. Each property asks the current Tables object anew on every read
 * and keeps nothing, so assigning CommonMB.Tables switches all of them at once. Turning a "=>"
 * into a "=" initializer would tie that store to the first Tables object. None has a setter here,
 * and what Tables returns is passed on without a copy, so code that adds or removes rows must
 * expect other readers to be affected. A reference kept across a change of Tables still points to
 * the former store.
 */
namespace Quillmor.Client.Config;

// The stores of the loaded tables; GameTables describes them.
public static partial class CommonMB
{
    // Start-up values, servers, the commander, VIP rights and texts.
    public static Dictionary<string, string> Config_Map => Tables.Config_Map;
    /// <summary>
    /// May be null. MBAutoUpdate runs InitialClientVersion through TryLoad before it puts this into
    /// the router query, and goes on even if that failed; a null then becomes empty text, as in
    /// "?client_version=&amp;app_id=5".
    /// </summary>
    public static string? ClientVersion => Tables.ClientVersion;
    public static int AppID => Tables.AppID;
    public static Dictionary<int, ServerVersion> ServerVersion_Map => Tables.ServerVersion_Map;
    public static string? TermText => Tables.TermText;
    public static CharTemplate CharTemplate_Info => Tables.CharTemplate_Info;
    public static Dictionary<string, ServerInfo> ServerInfo_Map => Tables.ServerInfo_Map;
    /// <summary>
    /// A Dictionary promises no order when enumerated, so code that walks the levels upwards has to
    /// sort the keys or look up 1, 2, 3 in turn.
    /// </summary>
    public static Dictionary<uint, CharLevelExp> CharLevelExp_Map => Tables.CharLevelExp_Map;
    public static Dictionary<int, VipRightInfo> VipRightInfo_Map => Tables.VipRightInfo_Map;
    /// <summary>
    /// Keyed by the MB_TEXT value cast to int. After a table error CommonMB looks for LOAD_MB_ERR
    /// here: if it is present the texts count as loaded, otherwise they are loaded on their own so
    /// that the warning has words.
    /// </summary>
    public static Dictionary<int, string> Warn_Err_Tips_Map => Tables.Warn_Err_Tips_Map;

    // Buildings, their levels and the resource tiles.
    public static Dictionary<int, Dictionary<int, BuildingInfo>> BuildingInfo_Map => Tables.BuildingInfo_Map;
    /// <summary>
    /// The keys are int, while the building windows carry kinds as uint. C# does not convert a uint
    /// variable to int by itself, so a lookup needs a cast such as (int)kind.
    /// </summary>
    public static Dictionary<int, BuildingDesc> BuildingDesc_Map => Tables.BuildingDesc_Map;
    public static Dictionary<uint, CastleInfo> CastleInfo_Map => Tables.CastleInfo_Map;
    public static Dictionary<uint, BarrackInfo> BarrackInfo_Map => Tables.BarrackInfo_Map;
    public static Dictionary<uint, MechPlantInfo> MechPlantInfo_Map => Tables.MechPlantInfo_Map;
    public static Dictionary<uint, CityWallInfo> CityWallInfo_Map => Tables.CityWallInfo_Map;
    public static Dictionary<uint, UniversityInfo> UniversityInfo_Map => Tables.UniversityInfo_Map;
    public static Dictionary<uint, WorkShopInfo> WorkShopInfo_Map => Tables.WorkShopInfo_Map;
    public static Dictionary<uint, WareHouseInfo> WareHouseInfo_Map => Tables.WareHouseInfo_Map;
    public static WorkShopCrystalItem WorkShopCrystalItem_Info => Tables.WorkShopCrystalItem_Info;
    public static MarketConfig MarketConfig_Cfg => Tables.MarketConfig_Cfg;
    public static Dictionary<uint, MarketInfo> MarketInfo_Map => Tables.MarketInfo_Map;
    /// <summary>
    /// Keyed by text, unlike the uint maps around it. The key must be spelt exactly as it was
    /// stored: "1" and "01" are two different keys although they are the same number.
    /// </summary>
    public static Dictionary<string, CityResInfo> CityResInfo_Map => Tables.CityResInfo_Map;
    /// <summary>
    /// An index into this list is a position, not an id: [0] is the first row, whatever id it
    /// carries. Finding a row by one of its fields takes a search, which can come back empty.
    /// </summary>
    public static List<WorldResInfo> WorldResInfo_List => Tables.WorldResInfo_List;
    public static Dictionary<uint, BuildQueue> BuildQueue_Map => Tables.BuildQueue_Map;
    public static Dictionary<uint, ChangeResPrice> ChangeResPrice_Map => Tables.ChangeResPrice_Map;

    // Soldiers, mechs, scouting and casualties.
    public static List<SoldierMBInfo> SoldierMB_List => Tables.SoldierMB_List;
    public static List<SoldierDescInfo> SoldierDesc_List => Tables.SoldierDesc_List;
    public static List<SoldierCounterData> SoldierCounterList => Tables.SoldierCounterList;
    public static List<MechMBInfo> MechMBInfo_List => Tables.MechMBInfo_List;
    public static Dictionary<string, UpgradeMechInfo> UpgradeMechInfo_Map => Tables.UpgradeMechInfo_Map;
    /// <summary>
    /// The value is a plain number, so TryGetValue leaves 0 for an unknown key. Only its returned
    /// bool tells a missing row from a stored 0.
    /// </summary>
    public static Dictionary<uint, uint> DetectInfo_Map => Tables.DetectInfo_Map;
    public static float SiegeDebuff => Tables.SiegeDebuff;
    public static List<ArmyDeathRate> ArmyDeathRateList => Tables.ArmyDeathRateList;

    // Speed-ups, commander skills, technologies and special techs.
    public static AccelerateInfo Accelerate_Info => Tables.Accelerate_Info;
    public static Dictionary<int, float> Accelerate_Discount_Map => Tables.Accelerate_Discount_Map;
    /// <summary>
    /// Takes two lookups, and either key can be missing. Test the outer one first, because a failed
    /// outer TryGetValue leaves a null inner map.
    /// </summary>
    public static Dictionary<uint, Dictionary<uint, SkillInfo>> SkillInfo_Map => Tables.SkillInfo_Map;
    public static Dictionary<uint, SkillDesc> SkillDesc_Map => Tables.SkillDesc_Map;
    /// <summary>
    /// Unsigned, so compare before subtracting: in unchecked arithmetic 3 - 5 gives 4294967294
    /// rather than -2, which would pass for a huge balance.
    /// </summary>
    public static uint ResetSkillDiamond => Tables.ResetSkillDiamond;
    /// <summary>
    /// Count gives the number of outer keys only: two of them with five inner rows each make 2, not
    /// 10.
    /// </summary>
    public static Dictionary<uint, Dictionary<uint, TechInfo>> TechInfo_Map => Tables.TechInfo_Map;
    public static Dictionary<uint, TechDesc> TechDesc_Map => Tables.TechDesc_Map;
    public static Dictionary<uint, SpecialTechDesc> SpecialTechDesc_Map => Tables.SpecialTechDesc_Map;
    public static Dictionary<string, SpecialTechInfo> SpecialTechInfo_Map => Tables.SpecialTechInfo_Map;

    // Items, equipment, recipes, status effects, the shop and the lottery.
    public static Dictionary<uint, ItemInfo> ItemInfo_Map => Tables.ItemInfo_Map;
    public static List<EquipInfo> EquipInfo_List => Tables.EquipInfo_List;
    public static Dictionary<uint, EquipDescInfo> EquipDescInfo_Map => Tables.EquipDescInfo_Map;
    public static Dictionary<uint, EquipMakeInfo> EquipMakeInfo_Map => Tables.EquipMakeInfo_Map;
    public static List<WorkShopItem> WorkShopItem_List => Tables.WorkShopItem_List;
    public static Dictionary<uint, StatusInfo> StatusInfo_Map => Tables.StatusInfo_Map;
    public static Dictionary<uint, ShopItemInfo> ShopInfo_Map => Tables.ShopInfo_Map;
    public static Dictionary<uint, LotteryMBInfo> LotteryInfo_Map => Tables.LotteryInfo_Map;

    // Alliance levels, posts, technologies, the alliance instance and the crystal caves.
    public static Dictionary<uint, GuildInfo> GuildInfo_Map => Tables.GuildInfo_Map;
    public static uint CreateGuild_Cost => Tables.CreateGuild_Cost;
    /// <summary>
    /// Test elapsed &gt;= limit instead of the sign of limit - elapsed; a uint difference cannot go
    /// below zero, so a limit that has passed would seem far off.
    /// </summary>
    public static uint QuitGuildTimeLimit => Tables.QuitGuildTimeLimit;
    public static Dictionary<uint, GuildRight> GuildRight_Map => Tables.GuildRight_Map;
    public static Dictionary<string, GuildTechInfo> GuildTechInfo_Map => Tables.GuildTechInfo_Map;
    public static Dictionary<uint, GuildDonationInfo> GuildDonationInfo_Map => Tables.GuildDonationInfo_Map;
    public static List<GuildInstanceInfo> GuildInstanceInfo_List => Tables.GuildInstanceInfo_List;
    public static uint GuildInstanceChallengeNum => Tables.GuildInstanceChallengeNum;
    public static uint AddGuildInstancePrice => Tables.AddGuildInstancePrice;
    public static AllianceCrystalCfg AllianceCrystal_Cfg => Tables.AllianceCrystal_Cfg;
    public static Dictionary<uint, AllianceCrystalCaveInfo> AllianceCrystalCaveInfo_Map => Tables.AllianceCrystalCaveInfo_Map;
    /// <summary>
    /// Has int keys where AllianceCrystalCaveInfo_Map has uint ones, so one id variable needs a
    /// cast to serve both maps.
    /// </summary>
    public static Dictionary<int, AllianceCrystalCaveDesc> AllianceCrystalCaveDesc_Map => Tables.AllianceCrystalCaveDesc_Map;

    // The guide, the quests and the login rewards.
    public static Dictionary<uint, NewbieGuideMBInfo> NewbieGuideMBInfo_Map => Tables.NewbieGuideMBInfo_Map;
    /// <summary>
    /// Easily mistaken for NewbieGuideMBInfo_Map: the row type differs, and the keys are int here
    /// and uint there.
    /// </summary>
    public static Dictionary<int, NewBieQuestInfo> NewBieQuestInfo_Map => Tables.NewBieQuestInfo_Map;
    public static List<CharQuestInfo> CharQuestInfo_List => Tables.CharQuestInfo_List;
    public static List<BuildQuestInfo> BuildQuestInfo_List => Tables.BuildQuestInfo_List;
    public static List<DailyQuestInfo> DailyQuestInfo_List => Tables.DailyQuestInfo_List;
    public static Dictionary<uint, GuideQuestInfo> GuideQuestInfo_Map => Tables.GuideQuestInfo_Map;
    public static List<ContinuesLoginReward> ContinuesLoginReward_List => Tables.ContinuesLoginReward_List;
    public static DailyQuestDescInfo DailyQuestDesc_Info => Tables.DailyQuestDesc_Info;

    // The team dungeon, world conquest, the arena and the stage campaign.
    public static Dictionary<string, BTMBInfo> BTMBInfo_Map => Tables.BTMBInfo_Map;
    public static BTCfg BT_Cfg => Tables.BT_Cfg;
    public static Dictionary<uint, BTDesc> BTDesc_Map => Tables.BTDesc_Map;
    public static Dictionary<uint, WorldConquestInfo> WorldConquestInfo_Map => Tables.WorldConquestInfo_Map;
    /// <summary>
    /// Shares its key type with WorldConquestInfo_Map, but nothing here ensures that a key of one
    /// is in the other, so check each lookup separately.
    /// </summary>
    public static Dictionary<uint, WorldConquestDesc> WorldConquestDesc_Map => Tables.WorldConquestDesc_Map;
    public static WorldConquestCfg WorldConquest_Cfg => Tables.WorldConquest_Cfg;
    public static uint WCShadowPrice => Tables.WCShadowPrice;
    public static ArenaInfo Arena_Info => Tables.Arena_Info;
    public static Dictionary<string, VictorPathInfo> VictorPathInfo_Map => Tables.VictorPathInfo_Map;
    public static Dictionary<string, VictorPathDesc> VictorPathDesc_Map => Tables.VictorPathDesc_Map;
    public static VictorPathCfg VictorPath_Cfg => Tables.VictorPath_Cfg;

    // The operator's switches, purchases, help, friends and forbidden names.
    public static Dictionary<uint, CmnDefineMBInfo> CmnDefineMBInfo_Map => Tables.CmnDefineMBInfo_Map;
    /// <summary>
    /// Float keys match only on the exact value. Take the key from the map or from the same parsed
    /// text; a computed amount may differ in its last bit and miss the row.
    /// </summary>
    public static Dictionary<float, RechargeDiamond> RechargeDiamond_Map => Tables.RechargeDiamond_Map;
    public static Dictionary<uint, FreeGemInfo> FreeGemInfo_Map => Tables.FreeGemInfo_Map;
    public static FirstBuyReward FirstBuyReward_Info => Tables.FirstBuyReward_Info;
    public static Dictionary<int, TotalBuyReward> TotalBuyReward_Map => Tables.TotalBuyReward_Map;
    public static List<ServerControl> ServerControl_List => Tables.ServerControl_List;
    public static Dictionary<uint, HelpInfo> HelpInfo_Map => Tables.HelpInfo_Map;
    public static FriendQuotaInfo FriendQuota_Info => Tables.FriendQuota_Info;
    /// <summary>
    /// List.Contains compares whole strings and minds case: with "abc" in the list, neither "ABC"
    /// nor "xabcx" is found. Catching those takes a loop with its own comparison.
    /// </summary>
    public static List<string> BadNameList => Tables.BadNameList;

    // Events, their texts and their rewards.
    public static List<EventInfo> EventInfo_List => Tables.EventInfo_List;
    public static List<ServerEventInfo> ServerEventInfo_List => Tables.ServerEventInfo_List;
    public static List<ChampionSoldierScore> ChampionSoldierScoreList => Tables.ChampionSoldierScoreList;
    public static ChampionCfg Champion_Cfg => Tables.Champion_Cfg;
    public static Dictionary<int, ChampionDesc> ChampionDesc_Map => Tables.ChampionDesc_Map;
    public static Dictionary<int, ArenaEventDesc> ArenaEventDesc_Map => Tables.ArenaEventDesc_Map;
    public static List<ArenaEventScore> ArenaEventScoreList => Tables.ArenaEventScoreList;
    /// <summary>
    /// The rows are of type HolyGrailWarDesc although the store is named PirateCrisisDesc_Map, so a
    /// search by either name alone misses half of the uses.
    /// </summary>
    public static Dictionary<int, HolyGrailWarDesc> PirateCrisisDesc_Map => Tables.PirateCrisisDesc_Map;
    public static Dictionary<uint, HolyCityInfo> HolyCityInfo_Map => Tables.HolyCityInfo_Map;
    public static Dictionary<uint, CrystalMineInfo> CrystalMineInfo_Map => Tables.CrystalMineInfo_Map;
    public static Dictionary<int, StrandvaleDesc> StrandvaleDesc_Map => Tables.StrandvaleDesc_Map;
    public static Dictionary<uint, DevelopPointDesc> DevelopPoint_Map => Tables.DevelopPoint_Map;
    public static List<AchieveReward> AchieveRewardList => Tables.AchieveRewardList;
    public static List<UniversalPersonalReward> UniversalPersonalRewardList => Tables.UniversalPersonalRewardList;
    public static List<UniversalAllianceReward> UniversalAllianceRewardList => Tables.UniversalAllianceRewardList;
    public static float DragonMedalRatio => Tables.DragonMedalRatio;
    public static uint MechRefreshTime => Tables.MechRefreshTime;
    public static Dictionary<int, MechWarDesc> MechWarDesc_Map => Tables.MechWarDesc_Map;
    public static Dictionary<int, DragonSummonDesc> DragonSummonDesc_Map => Tables.DragonSummonDesc_Map;
    /// <summary>
    /// A whole number, unlike the float DragonMedalRatio. Dividing integers drops the remainder, 5
    /// / 2 giving 2, so convert to float first where the fraction matters.
    /// </summary>
    public static uint DragonMedalResRate => Tables.DragonMedalResRate;

    // Tables that start-up does not load: their stores stay empty.
    public static Dictionary<uint, GoldMarketLevel> GoldMarketLevel_Map => Tables.GoldMarketLevel_Map;
    /// <summary>
    /// An int has neither null nor a count, so this value alone cannot tell a reader whether its
    /// table was loaded.
    /// </summary>
    public static int CreateAllianceGold => Tables.CreateAllianceGold;
    public static int AllianceContributeRate => Tables.AllianceContributeRate;
    public static Dictionary<int, AllianceInfo> AllianceInfo_Map => Tables.AllianceInfo_Map;
    public static Dictionary<uint, CmnDefineFloatMBInfo> CmnDefineFloatMBInfo_Map => Tables.CmnDefineFloatMBInfo_Map;
    /// <summary>
    /// While the map is empty, the indexer throws KeyNotFoundException for every key; TryGetValue
    /// just returns false.
    /// </summary>
    public static Dictionary<uint, BuildingNum> BuildingNum_Map => Tables.BuildingNum_Map;
    public static float HeroTopGrow => Tables.HeroTopGrow;
    public static Dictionary<uint, NanBeizhanMBInfo> NanBeizhanInfo_Map => Tables.NanBeizhanInfo_Map;
    public static Dictionary<int, WorldGoldMineAreaInfo> WorldGoldMineArea_Map => Tables.WorldGoldMineArea_Map;
    public static Dictionary<int, WorldGoldMineInfo> WorldGoldMineInfo_Map => Tables.WorldGoldMineInfo_Map;
    public static Dictionary<uint, InstanceMBInfo> InstanceMBInfo_Map => Tables.InstanceMBInfo_Map;
    public static Dictionary<uint, InstanceDescMBInfo> InstanceDescMBInfo_Map => Tables.InstanceDescMBInfo_Map;
    public static Dictionary<int, ChangeNameInfo> ChangeNameInfo_Map => Tables.ChangeNameInfo_Map;
    public static List<WildBossMBInfo> WildBossMBInfo_List => Tables.WildBossMBInfo_List;
    /// <summary>
    /// Has the same row type as WildBossMBInfo_List, but a key can hold one row only, whereas the
    /// list may repeat an id. Nothing here keeps the two in step.
    /// </summary>
    public static Dictionary<uint, WildBossMBInfo> WildBossMBInfo_Map => Tables.WildBossMBInfo_Map;
}
