/*
 * Gives each template path a compile-time constant, so that code opening a window names a constant
 * instead of repeating a string. KelCmn.GetObjFromPrefab uses one string twice: it searches the
 * live nodes for it first, and only when none is found does it instantiate the template of that
 * path. KelCmn.Reveal builds on that and then calls RevealPanel on the node by name. The class
 * holds no state and needs no order of calls, but a value must suit both lookups. Not every path
 * is here: LoadingBg keeps its own TemplatePath, and KelCmn passes nameof(NetErrWin) and
 * nameof(QuitWin) directly.
 */
namespace Quillmor.Client.Shell;

/// <summary>The windows' template paths. An open window's node is named after its path.</summary>
public static class PrefabName
{
    /// <summary>
    /// A value is mostly a folder, a slash and the window's name. As constants these can also stand
    /// where the language demands one, such as an attribute's argument. A mistyped path still
    /// compiles and shows up only when the lookup runs.
    /// </summary>
    public const string CharInfoWin = "CharInfo/CharInfoWin";
    public const string CharSkillInfoWin = "CharInfo/CharSkillInfoWin";
    public const string CharComIntroWin = "CharInfo/CharComIntroWin";
    public const string PlayerSmpInfoWin = "CharInfo/PlayerSmpInfoWin";

    public const string BarrackWin = "ArmyPrefab/BarrackWin";
    public const string UpgradeSoldierWin = "ArmyPrefab/UpgradeSoldierWin";
    public const string SelectSoldierWin = "ArmyPrefab/SelectSoldierWin";
    public const string BuildBarrackWin = "ArmyPrefab/BuildBarrackWin";

    public const string SoldierDeployWin = "March/SoldierDeployWin";
    public const string ArmyInfoWin = "March/ArmyInfoWin";
    public const string ArmyDetailInfoWin = "March/ArmyDetailInfoWin";
    public const string DefenseWarnWin = "March/DefenseWarnWin";
    public const string MarchDetailWin = "March/MarchDetailWin";
    public const string AssistWarnWin = "March/AssistWarnWin";
    public const string AssistTroopDetailWin = "March/AssistTroopDetailWin";
    public const string ArmyFormationWin = "March/ArmyFormationWin";
    public const string SiegeDetailWin = "March/SiegeDetailWin";
    public const string BesiegedWarnWin = "March/BesiegedWarnWin";
    public const string AssistCounterSiegeWin = "March/AssistCounterSiegeWin";
    public const string EnemyTroopWin = "March/EnemyTroopWin";

    public const string VPLaunchWin = "VP/VPLaunchWin";
    public const string VPStageWin = "VP/VPStageWin";
    /// <summary>
    /// The lookup sees only the value, and here it is spelled differently from the constant.
    /// Renaming the constant changes nothing at run time, while editing the string changes which
    /// node or template is asked for.
    /// </summary>
    public const string VPDelpoyWin = "VP/VPDeployWin";
    public const string VPBattleResultWin = "VP/VPBattleResultWin";
    /// <summary>
    /// The values must stay distinct. GetObjFromPrefab returns a live node before it makes a new
    /// one, so two constants with one value would share a window: this log, BattleLogWin and
    /// GIBattleLogWin stay apart only through their strings.
    /// </summary>
    public const string VPBattleLogWin = "VP/VPBattleLogWin";

    public const string WCBattleResultWin = "WC/WCBattleResultWin";

    /// <summary>
    /// ShowWarnWindow sends its text here through Reveal, and a warning that is still live is found
    /// again and told the new text instead of a second one being made. ShowWarnWindowCallback also
    /// needs a PopWarnWin component on the node, since it sets the callback there after the reveal.
    /// The loading overlay's time-out ends in this window too.
    /// </summary>
    public const string PopWarnWin = "PopWindow/PopWarnWin";
    public const string PopConfirmWin = "PopWindow/PopConfirmWin";
    /// <summary>
    /// Shown by a typed call and not through Reveal, because RevealPanel takes two values here, the
    /// auto-close flag and the text, while Reveal passes a single argument. If the node or its
    /// PromptWin component is missing, ShowPromptWindow returns early and leaves the loading
    /// overlay up.
    /// </summary>
    public const string PromptWin = "PopWindow/PromptWin";
    public const string LackBuildQueueWin = "PopWindow/LackBuildQueueWin";
    public const string LackVipWin = "PopWindow/LackVipWin";
    /// <summary>
    /// RevealPanel receives the new level as a boxed uint, so the window's method has to accept
    /// that type and not a text.
    /// </summary>
    public const string LevelUpWin = "PopWindow/LevelUpWin";
    /// <summary>
    /// ShowBattleResultWin picks this path when bWin is true and YouLostWin when it is false. It
    /// passes no argument and, unlike the warning and the level-up window, does not hide the
    /// loading overlay.
    /// </summary>
    public const string YouWonWin = "PopWindow/YouWonWin";
    public const string YouLostWin = "PopWindow/YouLostWin";
    public const string PopSiegeWarnWin = "PopWindow/PopSiegeWarnWin";
    public const string PopAccelatePin = "PopWindow/PopAccelatePin";
    public const string PopLackDiamondWin = "PopWindow/PopLackDiamondWin";

    public const string BattleScene = "BattleManage/BattleScene";
    public const string BattleLogWin = "BattleManage/BattleLogWin";
    public const string BattleResultLose = "BattleManage/BattleResultLose";
    public const string DetectResultWin = "BattleManage/DetectResultWin";

    public const string WorldMapLocateWin = "WorldMap/WorldMapLocateWin";
    public const string WorldResInfoWin = "WorldMap/WorldResInfoWin";
    public const string WorldPlayerInfoWin = "WorldMap/WorldPlayerInfoWin";
    public const string MoveCityWin = "WorldMap/MoveCityWin";
    public const string WorldCrystalMineInfoWin = "WorldMap/WorldCrystalMineInfoWin";

    public const string BuildWin = "Building/BuildWin";
    public const string CastleInfoWin = "Building/CastleInfoWin";
    public const string WareHouseInfoWin = "Building/WareHouseInfoWin";
    public const string ResBuildingInfoWin = "Building/ResBuildingInfoWin";
    public const string ChangeResBuildingWin = "Building/ChangeResBuildingWin";

    public const string UniversityWin = "Technology/UniversityWin";

    /// <summary>
    /// Constant and value differ in their capitals, "WorkShop" against "Workshop", so nameof would
    /// not yield the window's part of the path.
    /// </summary>
    public const string WorkShopWin = "Workshop/WorkshopWin";
    public const string EquipMaterialHelpWin = "Workshop/EquipMaterialHelpWin";

    public const string ItemsWin = "Items/ItemsWin";
    public const string UseItemWin = "Items/UseItemWin";
    public const string ChangeNameWin = "Items/ChangeNameWin";
    public const string ChestInfoWin = "Items/ChestInfoWin";
    public const string BuyEquipMaterialWin = "Items/BuyEquipMaterialWin";
    public const string ChangeHeadWin = "Items/ChangeHeadWin";
    public const string BuyMedalWin = "Items/BuyMedalWin";
    public const string UseDragonEggWin = "Items/UseDragonEggWin";
    public const string ItemInfoWin = "Items/ItemInfoWin";

    /// <summary>
    /// The constant is shorter than the window's name in the path: nameof(EquipWin) gives
    /// "EquipWin", whereas the lookup needs "Equip/EquipInfoWin".
    /// </summary>
    public const string EquipWin = "Equip/EquipInfoWin";

    public const string CollectPosWin = "Favorite/CollectPosWin";
    public const string FavoriteWin = "Favorite/FavoriteWin";

    /// <summary>
    /// Folder and window share a name, yet both parts are needed: the node is named
    /// "AccelerateWin/AccelerateWin", which is a different string from "AccelerateWin".
    /// </summary>
    public const string AccelerateWin = "AccelerateWin/AccelerateWin";

    public const string MessageWin = "Message/MessageWin";
    public const string WriteMessageWin = "Message/WriteMessageWin";
    public const string WriteSpecialMessageWin = "Message/WriteSpecialMessageWin";
    public const string AnnounceWin = "Message/AnnounceWin";

    public const string CityWallWin = "CityWall/CityWallWin";

    public const string KingdomStatusWin = "KingdomStatus/KingdomStatusWin";
    public const string SmpBuildInfoWin = "KingdomStatus/SmpBuildInfoWin";

    public const string QuestWin = "Quest/QuestWin";
    /// <summary>
    /// This path and the next have no folder, so the value equals the constant's own name. Adding a
    /// folder for uniformity would make both the search and the template lookup ask for something
    /// else.
    /// </summary>
    public const string NewbieQuestWin = "NewbieQuestWin";
    public const string NewbieGuideWin = "NewbieGuideWin";
    public const string RewardPromptWin = "Quest/RewardPromptWin";

    public const string GuildCreateWin = "Guild/GuildCreateWin";
    public const string GuildInfoWin = "Guild/GuildInfoWin";
    public const string GuildCardWin = "Guild/GuildCardWin";
    public const string GuildApplyWin = "Guild/GuildApplyWin";
    public const string GuildMemberWin = "Guild/GuildMemberWin";
    public const string GuildAbdicateWin = "Guild/GuildAbdicateWin";
    public const string GuildIntroWin = "Guild/GuildIntroWin";
    public const string GuildDonateWin = "Guild/GuildDonateWin";
    public const string DonateTechIntroWin = "Guild/DonateTechIntroWin";
    public const string DonationIntroWin = "Guild/DonationIntroWin";
    public const string GuildInstanceScene = "Guild/GuildInstanceScene";
    public const string GuildInstanceStageWin = "Guild/GuildInstanceStageWin";
    public const string GIBattleLogWin = "Guild/GIBattleLogWin";
    public const string GuildCommentWin = "Guild/GuildCommentWin";
    public const string GuildWriteCommentWin = "Guild/GuildWriteCommentWin";
    public const string GuildWarSituationWin = "Guild/GuildWarSituationWin";
    public const string GuildGiftWin = "Guild/GuildGiftWin";

    public const string RankWin = "Rank/RankWin";

    public const string ChatCharInfoWin = "Chat/ChatCharInfoWin";

    public const string SettingWin = "Setting/SettingWin";
    public const string SettingBakWin = "Setting/SettingBakWin";
    public const string ModifyPassWin = "Setting/ModifyPassWin";
    public const string RegisterAccountWin = "Setting/RegisterAccountWin";
    public const string RedeemWin = "Setting/RedeemWin";
    public const string TermWin = "Setting/TermWin";

    public const string DrawInfoWin = "Draw/DrawInfoWin";

    public const string VIPInfoWin = "VIP/VIPInfoWin";
    public const string LoginRewardWin = "VIP/LoginRewardWin";

    /// <summary>
    /// KelCmn.CheckDiamonds leads to this window when the price is above what the player has. With
    /// 50 diamonds a price of 50 passes, while a price of 51 opens the recharge window, then shows
    /// the prompt and returns false.
    /// </summary>
    public const string RechargeWinApple = "RechargeWin/RechargeWinApple";
    public const string RechargeWin91 = "RechargeWin/RechargeWin91";

    public const string FriendWin = "Friend/FriendWin";
    public const string FriendApplyWin = "Friend/FriendApplyWin";
    public const string FriendMemberWin = "Friend/FriendMemberWin";
    public const string SNSWin = "Friend/SNSWin";

    public const string ArenaWin = "Arena/ArenaWin";
    public const string ChallengeLogWin = "Arena/ChallengeLogWin";
    public const string ArenaLoseWin = "Arena/ArenaLoseWin";
    public const string ArenaWonWin = "Arena/ArenaWonWin";

    public const string CompetitionWin = "Competition/CompetitionWin";

    public const string BTStageWin = "BT/BTStageWin";
    public const string BTTeamListWin = "BT/BTTeamListWin";
    public const string BTRoomWin = "BT/BTRoomWin";
    public const string BTBattleWin = "BT/BTBattleWin";
    public const string BTArmyInfoWin = "BT/BTArmyInfoWin";
    public const string BTTeamInfoWin = "BT/BTTeamInfoWin";
    public const string BTLootInfoWin = "BT/BTLootInfoWin";
    public const string BTLevelTroopWin = "BT/BTLevelTroopWin";
    public const string BTResultWin = "BT/BTResultWin";

    public const string LimitShopWin = "LimitShop/LimitShopWin";

    public const string FreeGemWin = "FreeGem/FreeGemWin";

    public const string EventWin = "Event/EventWin";
    public const string FirstBuyWin = "Event/FirstBuyWin";
    public const string TotalBuyWin = "Event/TotalBuyWin";
    public const string AchievementWin = "Event/AchievementWin";
    public const string EventIntroWin = "Event/EventIntroWin";
    public const string UniversalEventWin = "Event/UniversalEventWin";

    public const string ChampionWin = "Champion/ChampionWin";

    public const string PirateCrisisWin = "PirateCrisis/PirateCrisisWin";
    public const string PirateShipWin = "PirateCrisis/PirateShipWin";

    public const string MarketWin = "Market/MarketWin";
    public const string MarketOfferWin = "Market/MarketOfferWin";
    public const string MarketAllianceRequestWin = "Market/MarketAllianceRequestWin";
    /// <summary>
    /// The three trade market paths stand without a folder, unlike the "Market/" ones above, so the
    /// folder cannot be inferred from neighbouring entries.
    /// </summary>
    public const string TradeMarketWin = "TradeMarketWin";
    public const string SellGoldWin = "SellGoldWin";
    public const string TradeMarketBuyGoldWin = "TradeMarketBuyGoldWin";

    public const string VedurudEveduzWin = "VedurudEveduz/VedurudEveduzWin";

    public const string AllianceCrystalScene = "AllianceCrystal/AllianceCrystalScene";
    public const string AllianceCrystalWin = "AllianceCrystal/AllianceCrystalWin";
    public const string AllianceCaveDefenderWin = "AllianceCrystal/AllianceCaveDefenderWin";
    public const string AllianceCaveNPCWin = "AllianceCrystal/AllianceCaveNPCWin";

    public const string MechWarWin = "MechWar/MechWarWin";
    public const string MechWarInfoWin = "MechWar/MechWarInfoWin";
    public const string MechWarAllianceRecordWin = "MechWar/MechWarAllianceRecordWin";

    public const string MysticWatersWin = "MysticWaters/MysticWatersWin";
    public const string MysticWatersDonateWin = "MysticWaters/MysticWatersDonateWin";
    public const string MysticWatersInfoWin = "MysticWaters/MysticWatersInfoWin";
    public const string MysticWatersRecordWin = "MysticWaters/MysticWatersRecordWin";

    public const string DestroyerWin = "Destroyer/DestroyerWin";

    public const string BomberWin = "Bomber/BomberWin";

    public const string MissileWin = "Missile/MissileWin";

    public const string MilitaryBaseWin = "MilitaryBase/MilitaryBaseWin";

    /// <summary>
    /// The folder is "Mech" here but "MechWar" for the windows named after that, so a new entry
    /// needs its template's exact folder, not one guessed from the prefix.
    /// </summary>
    public const string MechPlantWin = "Mech/MechPlantWin";
    public const string UpgradeMechWin = "Mech/UpgradeMechWin";

    public const string OceanTradeWin = "OceanTrade/OceanTradeWin";
    /// <summary>
    /// The folder need not echo the window's name: this log lies under "OceanTrade" like the window
    /// above it.
    /// </summary>
    public const string ShippingLogWin = "OceanTrade/ShippingLogWin";
}
