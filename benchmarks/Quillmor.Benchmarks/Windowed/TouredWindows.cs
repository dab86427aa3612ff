using Quillmor.Pilot;
using Prefab = Quillmor.Client.Shell.PrefabName;

namespace Quillmor.Benchmarks;

/// <summary>
/// Every window of the game, by the client's folders, which the window tour opens each once. A test holds it to the
/// windows that the client registers, so that a new window joins the tour. Those that no click in the city or in its
/// windows opens have a route of their own, where one leads to them with their data.
/// </summary>
internal static class TouredWindows
{
    public static IReadOnlyList<string> Paths { get; } =
    [
        Prefab.AllianceCaveDefenderWin, Prefab.AllianceCaveNPCWin, Prefab.AllianceCrystalScene,
        Prefab.AllianceCrystalWin, Prefab.DonateTechIntroWin, Prefab.DonationIntroWin, Prefab.GIBattleLogWin,
        Prefab.GuildAbdicateWin, Prefab.GuildApplyWin, Prefab.GuildCardWin, Prefab.GuildCommentWin,
        Prefab.GuildCreateWin, Prefab.GuildDonateWin, Prefab.GuildGiftWin, Prefab.GuildInfoWin,
        Prefab.GuildInstanceScene, Prefab.GuildInstanceStageWin, Prefab.GuildIntroWin, Prefab.GuildMemberWin,
        Prefab.GuildWarSituationWin, Prefab.GuildWriteCommentWin,
        Prefab.ArenaLoseWin, Prefab.ArenaWin, Prefab.ArenaWonWin, Prefab.ChallengeLogWin,
        Prefab.ArmyDetailInfoWin, Prefab.ArmyFormationWin, Prefab.ArmyInfoWin, Prefab.AssistCounterSiegeWin,
        Prefab.AssistTroopDetailWin, Prefab.AssistWarnWin, Prefab.BarrackWin, Prefab.BesiegedWarnWin,
        Prefab.BuildBarrackWin, Prefab.CityWallWin, Prefab.DefenseWarnWin, Prefab.EnemyTroopWin, Prefab.MarchDetailWin,
        Prefab.SelectSoldierWin, Prefab.SiegeDetailWin, Prefab.SoldierDeployWin, Prefab.UpgradeSoldierWin,
        Prefab.BattleLogWin, Prefab.BattleResultLose, Prefab.BattleScene, Prefab.DetectResultWin,
        Prefab.VPBattleLogWin, Prefab.VPBattleResultWin, Prefab.VPLaunchWin, Prefab.VPStageWin,
        Prefab.AccelerateWin, Prefab.BuildWin, Prefab.CastleInfoWin, Prefab.ChangeResBuildingWin,
        Prefab.ResBuildingInfoWin, Prefab.WareHouseInfoWin,
        Prefab.AchievementWin, Prefab.BTArmyInfoWin, Prefab.BTBattleWin, Prefab.BTLevelTroopWin, Prefab.BTLootInfoWin,
        Prefab.BTResultWin, Prefab.BTRoomWin, Prefab.BTStageWin, Prefab.BTTeamInfoWin, Prefab.BTTeamListWin,
        Prefab.CompetitionWin, Prefab.DrawInfoWin, Prefab.EventIntroWin, Prefab.EventWin, Prefab.FirstBuyWin,
        Prefab.FreeGemWin, Prefab.LimitShopWin, Prefab.MysticWatersDonateWin, Prefab.MysticWatersInfoWin,
        Prefab.MysticWatersRecordWin, Prefab.MysticWatersWin, Prefab.PirateCrisisWin, Prefab.PirateShipWin,
        Prefab.RechargeWin91, Prefab.RechargeWinApple, Prefab.TotalBuyWin, Prefab.UniversalEventWin,
        Prefab.VedurudEveduzWin,
        Prefab.FriendApplyWin, Prefab.FriendMemberWin, Prefab.FriendWin, Prefab.OceanTradeWin, Prefab.SNSWin,
        Prefab.ShippingLogWin,
        Prefab.BuyEquipMaterialWin, Prefab.BuyMedalWin, Prefab.ChangeHeadWin, Prefab.ChangeNameWin, Prefab.ChestInfoWin,
        Prefab.EquipWin, Prefab.ItemInfoWin, Prefab.ItemsWin, Prefab.MilitaryBaseWin, Prefab.UseDragonEggWin,
        Prefab.UseItemWin,
        Prefab.ModifyPassWin, Prefab.RedeemWin, Prefab.RegisterAccountWin, nameof(Client.Login.AccountManageWin),
        Prefab.MarketAllianceRequestWin, Prefab.MarketOfferWin, Prefab.MarketWin, Prefab.SellGoldWin,
        Prefab.TradeMarketBuyGoldWin, Prefab.TradeMarketWin,
        Prefab.MechWarAllianceRecordWin, Prefab.MechWarInfoWin, Prefab.MechWarWin,
        Client.Platform.StorePurchaseWin.TemplatePath,
        Prefab.CharComIntroWin, Prefab.CharInfoWin, Prefab.CharSkillInfoWin, Prefab.KingdomStatusWin,
        Prefab.PlayerSmpInfoWin, Prefab.SmpBuildInfoWin, Prefab.VIPInfoWin,
        Prefab.EquipMaterialHelpWin, Prefab.MechPlantWin, Prefab.UpgradeMechWin, Prefab.WorkShopWin,
        Prefab.LoginRewardWin, Prefab.NewbieGuideWin, Prefab.NewbieQuestWin, Prefab.QuestWin, Prefab.RewardPromptWin,
        Prefab.ChampionWin, Prefab.RankWin,
        Prefab.BomberWin, Prefab.DestroyerWin, Prefab.MissileWin, Prefab.UniversityWin,
        Client.Shell.LoadingBg.TemplatePath, Prefab.LackBuildQueueWin, Prefab.LackVipWin, Prefab.LevelUpWin,
        Prefab.PopAccelatePin, Prefab.PopConfirmWin, Prefab.PopLackDiamondWin, Prefab.PopSiegeWarnWin,
        Prefab.PopWarnWin, Prefab.PromptWin, Prefab.SettingBakWin, Prefab.SettingWin, Prefab.TermWin, Prefab.YouLostWin,
        Prefab.YouWonWin, nameof(Client.Shell.BulletinWin), nameof(Client.Shell.MaintainWin),
        nameof(Client.Shell.NetErrWin), nameof(Client.Shell.NewVersionWin), nameof(Client.Shell.QuitWin),
        nameof(Client.Shell.RenewAppWin), nameof(Client.Shell.RenewLittleVersionWin),
        nameof(Client.Shell.RenewVersionWin),
        Prefab.AnnounceWin, Prefab.ChatCharInfoWin, Prefab.MessageWin, Prefab.WriteMessageWin,
        Prefab.WriteSpecialMessageWin, nameof(Client.Social.PopWriteChatMsg), nameof(Client.Social.SelectCharWin),
        Prefab.CollectPosWin, Prefab.FavoriteWin, Prefab.MoveCityWin, Prefab.WorldCrystalMineInfoWin,
        Prefab.WorldMapLocateWin, Prefab.WorldPlayerInfoWin, Prefab.WorldResInfoWin,
    ];

    /// <summary>A route's step that shows the world map around a site of <see cref="TouredWorld"/> and clicks its tile.</summary>
    public const string TileStep = "tile:";

    /// <summary>Parts a route's step into the control and a text in its row: "use_btn@Mech Pod".</summary>
    public const char Near = '@';

    /// <summary>
    /// The targets to click from the city, as the journeys name them, for windows deeper than the tour's clicks or behind
    /// what <see cref="TouredWorld"/> stages.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Routes { get; } = new Dictionary<string, string[]>
    {
        [Prefab.VPLaunchWin] = ["Campaign"],
        [Prefab.VPStageWin] = ["Campaign", "Stage0"],
        [Prefab.SoldierDeployWin] = ["Campaign", "Stage0", "level_obj/item00"],
        [Prefab.GuildInstanceScene] = ["Alliance", "Challenge"],
        [Prefab.GuildInstanceStageWin] = ["Alliance", "Challenge", "Stage0"],

        // Fights, which the results of follow: the first stage of the campaign and of the alliance's instance are won,
        // the second of the instance lost, and the arena's outcome is whichever it is.
        [Prefab.VPBattleResultWin] = ["Campaign", "Stage0", "item00", "Max Force", "Set Sail", "Skip"],
        [Prefab.GIBattleLogWin] = ["Alliance", "Challenge", "Stage0", "Attack", "Max Force", "Set Sail", "Skip"],
        [Prefab.BattleResultLose] = ["Alliance", "Challenge", "Stage1", "Attack", "Max Force", "Set Sail", "Skip"],
        [Prefab.ArenaWonWin] = ["ArenaBtn", "Challenge", "challenge_btn", "Skip"],
        [Prefab.ArenaLoseWin] = ["ArenaBtn", "Challenge", "challenge_btn", "Skip"],
        [Prefab.BTStageWin] = ["TreasureBtn"],
        [Prefab.BTTeamListWin] = ["TreasureBtn", "item00"],
        [Prefab.BTRoomWin] = ["TreasureBtn", "item00", "Create a team"],
        [Prefab.MarketOfferWin] = ["Market", "Trade", "New offer"],
        [Prefab.MarketAllianceRequestWin] = ["Market", "Alliance", "Ask the alliance"],
        [Prefab.TradeMarketWin] = ["Market", "Trade", "Gold market"],
        [Prefab.SellGoldWin] = ["Market", "Trade", "Gold market", "Sell gold"],
        [Prefab.AchievementWin] = ["EventBtn", "Admirals' contest"],
        [Prefab.ChampionWin] = ["EventBtn", "Championship"],
        [Prefab.CompetitionWin] = ["EventBtn", "Arena contest"],
        [Prefab.MechWarWin] = ["EventBtn", "Mech war"],
        [Prefab.MysticWatersWin] = ["EventBtn", "Mystic Waters"],
        [Prefab.MysticWatersRecordWin] = ["EventBtn", "Mystic Waters", "record_btn"],
        [Prefab.PirateCrisisWin] = ["EventBtn", "Pirate Crisis"],
        [Prefab.EventIntroWin] = ["EventBtn", "Pirate Crisis", "help_btn"],
        [Prefab.VedurudEveduzWin] = ["EventBtn", "Develop contest"],
        [Prefab.AllianceCrystalScene] = ["EventBtn", "Crystal caves"],
        [Prefab.MysticWatersDonateWin] = ["EventBtn", "Mystic Waters", "donate_btn"],
        [Prefab.UniversalEventWin] = ["EventBtn", "Harbour festival"],
        [Prefab.BuyMedalWin] = ["ItemsBtn", "Other", "buy_btn@Medal"],
        [Prefab.BuyEquipMaterialWin] = ["ItemsBtn", "Materials", "buy_btn@Blueprint"],

        // The items of the staged world, used from the bag.
        [Prefab.UseDragonEggWin] = ["ItemsBtn", "Bag", "Other", "use_btn@Mech Pod"],
        [Prefab.ChangeNameWin] = ["ItemsBtn", "Bag", "Other", "use_btn@New Papers"],
        [Prefab.ChangeHeadWin] = ["ItemsBtn", "Bag", "Other", "use_btn@Portrait Sitting"],

        // The experience that the bag's log gives takes the commander up a level.
        [Prefab.LevelUpWin] = ["ItemsBtn", "Bag", "Other", "use_btn@Ship's Log"],

        // The ally's ships that stand in the city.
        [Prefab.AssistWarnWin] = ["AssistAlert"],
        [Prefab.AssistTroopDetailWin] = ["AssistAlert", "item00/Troops"],
        [Prefab.ChestInfoWin] = ["LimitShopBtn", "shop_grid/item00", "Contents"],
        [Prefab.ChangeResBuildingWin] = ["SceneSwitch", "Tile0", "Convert"],
        [Prefab.ShippingLogWin] = ["OceanTradeBtn", "Log"],
        [Prefab.SmpBuildInfoWin] = ["ResourceBar", "Buildings", "info_btn"],
        [Prefab.ChallengeLogWin] = ["ArenaBtn", "OpenChallengeLogWin"],
        [Prefab.SelectSoldierWin] = ["ArmyBtn", "Pos0"],
        [Prefab.ArmyFormationWin] = ["ArmyBtn", "Formation"],
        [Prefab.EquipWin] = ["ItemsBtn", "Equipment", "info_btn"],
        [Prefab.TermWin] = ["SettingsBtn", "About", "OpenTermWin"],
        [Prefab.UpgradeSoldierWin] = ["BarrackObj1", "soldier_tab", "soldier_grid/item00", "upgrade_btn"],
        [Prefab.UpgradeMechWin] = ["MechPlant", "mech_tab", "mech_grid/item00", "upgrade_btn"],

        // The vice chief of the alliance that the report's player joins.
        [Prefab.GuildMemberWin] = ["Alliance", "Members", InAnAlliance.ViceChief],
        [Prefab.DonateTechIntroWin] = ["AllianceBtn", "OpenDonateWin", "guild_help_btn"],
        [Prefab.DonationIntroWin] = ["AllianceBtn", "OpenDonateWin", "donation_help_btn"],
        [Prefab.GuildWriteCommentWin] = ["AllianceBtn", "OpenCommentWin", "OpenWriteCommentWin"],

        // The friend, the player who asks to be one, and the mail of the staged world.
        [Prefab.GuildCardWin] = ["AllianceBtn", "All alliances", "View"],
        [Prefab.ChatCharInfoWin] = ["ChatStrip", TouredWorld.Greeting],
        [Prefab.FriendApplyWin] = ["FriendsBtn", "OpenFriendApplyWin"],
        [Prefab.PlayerSmpInfoWin] = ["FriendsBtn", "OpenFriendApplyWin", Neighbour.Name],
        [Prefab.FriendMemberWin] = ["FriendsBtn", InAnAlliance.Member],
        [Prefab.WriteMessageWin] = ["FriendsBtn", InAnAlliance.Member, "Mail"],
        [Prefab.BattleLogWin] = ["MailBtn", "System", $"Victory over {Neighbour.Name}"],
        [Prefab.BattleScene] = ["MailBtn", "System", $"Victory over {Neighbour.Name}", "Watch"],

        // The world map, from the city by the farm, and the sites of the staged world.
        [Prefab.LackVipWin] = ["SceneSwitch", "BuyQueueBtn"],
        [Prefab.WorldMapLocateWin] = ["SceneSwitch", "SceneSwitch", "SearchBtn"],
        [Prefab.FavoriteWin] = ["SceneSwitch", "SceneSwitch", "FavoriteBtn"],
        [Prefab.WorldPlayerInfoWin] = [$"{TileStep}{TouredWorld.Rival}"],
        [Prefab.CollectPosWin] = [$"{TileStep}{TouredWorld.Rival}", "Bookmark"],
        [Prefab.SNSWin] = [$"{TileStep}{TouredWorld.Rival}", "Friend"],
        [Prefab.WorldResInfoWin] = [$"{TileStep}{TouredWorld.Field}"],
        [Prefab.WorldCrystalMineInfoWin] = [$"{TileStep}{TouredWorld.Mine}"],
        [Prefab.MoveCityWin] = [$"{TileStep}{TouredWorld.Free}"],
    };
}
