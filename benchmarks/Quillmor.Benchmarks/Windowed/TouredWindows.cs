using Prefab = Quillmor.Client.Shell.PrefabName;

namespace Quillmor.Benchmarks;

/// <summary>
/// Every window of the game, by the client's folders, which the window tour opens each once. A test holds it to the
/// windows that the client registers, so that a new window joins the tour. Those that no click in the city or in its
/// windows opens have a route of their own, where one leads to them with their data; the rest are listed with the reason
/// why the tour makes them from their templates.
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
        nameof(Client.Shell.RenewVersionWin), nameof(Client.Login.UpdateErrWin),
        Prefab.AnnounceWin, Prefab.ChatCharInfoWin, Prefab.MessageWin, Prefab.WriteMessageWin,
        Prefab.WriteSpecialMessageWin, nameof(Client.Social.PopWriteChatMsg), nameof(Client.Social.SelectCharWin),
        Prefab.CollectPosWin, Prefab.FavoriteWin, Prefab.MoveCityWin, Prefab.WorldCrystalMineInfoWin,
        Prefab.WorldMapLocateWin, Prefab.WorldPlayerInfoWin, Prefab.WorldResInfoWin,
    ];

    /// <summary>A route's step that shows the world map around a site of the staged world (TouredWorld), and clicks it.</summary>
    public const string TileStep = "tile:";

    /// <summary>The sites that the tour's staged world (TouredWorld) places, by the names that a tile step goes by.</summary>
    public const string RivalSite = "rival", FieldSite = "field", MineSite = "mine", FreeSite = "free";

    /// <summary>The rival close by, who asks to be the player's friend and has written, and whom the player has beaten.</summary>
    public const string Rival = "Blackwater";

    /// <summary>
    /// The other vice chief of the alliance that the tour's player joins, and a member who is the player's friend.
    /// </summary>
    public const string ViceChief = "Thorne", Friend = "Pellam";

    /// <summary>The title of the mail that the scouting of the staged world's crystal mine brings.</summary>
    public const string ScoutReport = "Scout report: Crystal Mine Lv.1";

    /// <summary>What the rival says in the world's chat.</summary>
    public const string Greeting = "Ahoy there, neighbour.";

    /// <summary>
    /// The arena's challenge of a rival, which only its route clicks: a fight spends the challenge, whose cooldown leaves no
    /// second one for the route to follow to its result.
    /// </summary>
    public const string ArenaChallenge = "challenge_btn";

    /// <summary>Parts a route's step into the control and a text in its row: "use_btn@Mech Pod".</summary>
    public const char Near = '@';

    /// <summary>
    /// The targets to click from the city, as the journeys name them, for windows deeper than the tour's clicks or behind
    /// what the tour's staged world (TouredWorld) stages.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Routes { get; } = new Dictionary<string, string[]>
    {
        [Prefab.VPLaunchWin] = ["Campaign"],
        [Prefab.VPStageWin] = ["Campaign", "Stage0"],
        [Prefab.SoldierDeployWin] = ["Campaign", "Stage0", "level_obj/item00"],
        [Prefab.BTLevelTroopWin] = ["Campaign", "Stage0", "level_obj/item00", "Enemy fleet"],
        [Prefab.CharSkillInfoWin] = ["char_icon", "Skills", "Broadside Drill"],
        [Prefab.GuildInstanceScene] = ["Alliance", "Challenge"],
        [Prefab.GuildInstanceStageWin] = ["Alliance", "Challenge", "Stage0"],

        // Fights, which their results follow: the first stage of the campaign and of the alliance's instance, and a
        // challenge in the arena, all of which the tour's fleet wins.
        [Prefab.VPBattleLogWin] = ["Campaign", "Stage0", "item00", "Max force", "Set sail", "Skip"],
        [Prefab.GIBattleLogWin] = ["Alliance", "Challenge", "Stage0", "Attack", "Max force", "Set sail", "Skip"],
        [Prefab.ArenaWonWin] = ["ArenaBtn", "Challenge", ArenaChallenge, "Skip"],
        [Prefab.BTStageWin] = ["TreasureBtn"],
        [Prefab.BTTeamListWin] = ["TreasureBtn", "item00"],
        [Prefab.BTRoomWin] = ["TreasureBtn", "item00", "Create a team"],
        [Prefab.MarketOfferWin] = ["Market", "Trade", "New offer"],
        [Prefab.MarketAllianceRequestWin] = ["Market", "Alliance", "Ask the alliance"],
        [Prefab.AchievementWin] = ["EventBtn", "Commanders' contest"],
        [Prefab.ChampionWin] = ["EventBtn", "Championship"],
        [Prefab.MechWarWin] = ["EventBtn", "Mech war"],
        [Prefab.MysticWatersWin] = ["EventBtn", "Mystic Waters"],
        [Prefab.MysticWatersRecordWin] = ["EventBtn", "Mystic Waters", "record_btn"],
        [Prefab.PirateCrisisWin] = ["EventBtn", "Pirate Crisis"],
        [Prefab.EventIntroWin] = ["EventBtn", "Pirate Crisis", "help_btn"],
        [Prefab.VedurudEveduzWin] = ["EventBtn", "Develop contest"],
        [Prefab.MysticWatersDonateWin] = ["EventBtn", "Mystic Waters", "donate_btn"],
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
        [Prefab.MarchDetailWin] = ["ArmyBtn", "Situation", "Details"],
        [Prefab.EquipWin] = ["ItemsBtn", "Equipment", "info_btn"],
        [Prefab.TermWin] = ["SettingsBtn", "About", "OpenTermWin"],
        [Prefab.UpgradeSoldierWin] = ["BarrackObj1", "soldier_tab", "soldier_grid/item00", "upgrade_btn"],
        [Prefab.UpgradeMechWin] = ["MechPlant", "mech_tab", "mech_grid/item00", "upgrade_btn"],

        // The vice chief of the alliance that the report's player joins.
        [Prefab.GuildMemberWin] = ["Alliance", "Members", ViceChief],
        [Prefab.DonateTechIntroWin] = ["AllianceBtn", "OpenDonateWin", "guild_help_btn"],
        [Prefab.DonationIntroWin] = ["AllianceBtn", "OpenDonateWin", "donation_help_btn"],
        [Prefab.GuildWriteCommentWin] = ["AllianceBtn", "OpenCommentWin", "OpenWriteCommentWin"],

        // The player is one of its vice chiefs, who answer the applications and edit the introduction.
        [Prefab.GuildApplyWin] = ["AllianceBtn", "Applications"],
        [Prefab.GuildIntroWin] = ["AllianceBtn", "modify_intro_btn"],

        // The friend, the player who asks to be one, and the mail of the staged world.
        [Prefab.GuildCardWin] = ["AllianceBtn", "All alliances", "View"],
        [Prefab.ChatCharInfoWin] = ["ChatStrip", Greeting],
        [Prefab.FriendApplyWin] = ["FriendsBtn", "OpenFriendApplyWin"],
        [Prefab.PlayerSmpInfoWin] = ["FriendsBtn", "OpenFriendApplyWin", Rival],
        [Prefab.FriendMemberWin] = ["FriendsBtn", Friend],
        [Prefab.WriteMessageWin] = ["FriendsBtn", Friend, "Mail"],
        [Prefab.BattleLogWin] = ["MailBtn", "System", $"Victory over {Rival}"],
        [Prefab.BattleScene] = ["MailBtn", "System", $"Victory over {Rival}", "Watch"],
        [Prefab.DetectResultWin] = ["MailBtn", "System", ScoutReport],

        // The world map, from the city by the farm, and the sites of the staged world.
        [Prefab.LackVipWin] = ["SceneSwitch", "BuyQueueBtn"],
        [Prefab.WorldMapLocateWin] = ["SceneSwitch", "SceneSwitch", "SearchBtn"],
        [Prefab.FavoriteWin] = ["SceneSwitch", "SceneSwitch", "FavoriteBtn"],
        [Prefab.WorldPlayerInfoWin] = [$"{TileStep}{RivalSite}"],
        [Prefab.CollectPosWin] = [$"{TileStep}{RivalSite}", "Bookmark"],
        [Prefab.SNSWin] = [$"{TileStep}{RivalSite}", "Friend"],
        [Prefab.WorldResInfoWin] = [$"{TileStep}{FieldSite}"],
        [Prefab.WorldCrystalMineInfoWin] = [$"{TileStep}{MineSite}"],
        [Prefab.MoveCityWin] = [$"{TileStep}{FreeSite}"],
    };

    /// <summary>
    /// The windows that the tour makes from their templates, each with the reason: those that no normal session reaches
    /// in the game, and those behind what the tour's world does not stage. The tour counts any other window that it
    /// made from its template as lost on its route.
    /// </summary>
    public static IReadOnlyDictionary<string, string> FromTemplates { get; } = new Dictionary<string, string>
    {
        // Before the login, or instead of it.
        [nameof(Client.Shell.MaintainWin)] = "The servers are being updated; shown instead of the login.",
        [nameof(Client.Shell.NewVersionWin)] = "A newer client is out; shown before the login.",
        [nameof(Client.Shell.RenewAppWin)] = "The client must be installed anew; shown before the login.",
        [nameof(Client.Shell.RenewLittleVersionWin)] = "A small update is offered; shown before the login.",
        [nameof(Client.Shell.RenewVersionWin)] = "An update is required; shown before the login.",
        [nameof(Client.Shell.QuitWin)] = "Says that an update needs a restart, before the login.",
        [nameof(Client.Shell.NetErrWin)] = "Only when the servers cannot be reached.",
        [nameof(Client.Login.UpdateErrWin)] = "Only when the tables cannot be updated, before the login.",
        [Prefab.NewbieGuideWin] = "Greets a new player once, before the city that the tour's player has long had.",
        [Client.Shell.LoadingBg.TemplatePath] =
            "The veil over the login and over a wait for a reply, timed with the window that follows.",

        // What nothing in the game opens.
        [Prefab.SettingBakWin] = "The older settings window: nothing in the game opens it.",
        [nameof(Client.Login.AccountManageWin)] = "The older account window: nothing in the game opens it.",
        [Prefab.RechargeWin91] = "A second store window that nothing opens.",
        [Prefab.GuildAbdicateWin] = "Nothing opens it: the chief hands over in the member's window.",
        [Prefab.CityWallWin] = "Nothing in the city opens it: the army window has the same editor.",
        [Prefab.AllianceCrystalWin] = "Nothing opens it: the grotto shows the same caves.",
        [Prefab.VPBattleResultWin] = "Nothing opens it: a won level shows its log.",
        [Prefab.BTResultWin] = "Nothing opens it.",
        [Prefab.DestroyerWin] = "Nothing in the game opens it.",
        [Prefab.PopLackDiamondWin] = "Nothing in the game opens it: a lack of diamonds opens the store.",
        [Prefab.PopAccelatePin] = "Nothing in the game opens it.",
        [nameof(Client.Social.PopWriteChatMsg)] = "Nothing in the game opens it.",
        [nameof(Client.Social.SelectCharWin)] = "Nothing in the game opens it: a chat line opens the sender's card.",
        [nameof(Client.Shell.BulletinWin)] = "Explains the gold mine's rules, which nothing in the game asks for.",
        [Prefab.TradeMarketWin] = "The gold market between commanders: the market's control says that it is not open yet.",
        [Prefab.SellGoldWin] = "Opened from the gold market's list, which nothing in the game opens.",
        [Prefab.TradeMarketBuyGoldWin] = "Opened from the gold market's list, which nothing in the game opens.",

        // Not in a developed city of a member.
        [Prefab.BuildWin] = "Opens on an empty site, and the developed city has built on all of them.",
        [Prefab.BuildBarrackWin] = "Offers the second barracks, which the developed city has.",
        [Prefab.LackBuildQueueWin] =
            "A second upgrade while the queue is busy, and the developed city's others wait for the castle's next level.",
        [Prefab.GuildCreateWin] = "For a player in no alliance.",
        [Prefab.ModifyPassWin] = "For an account registered with a mail address, which the tour's player has not.",
        [Prefab.TotalBuyWin] = "The tiers of diamonds bought, after a first purchase, which the tour makes none of.",

        // After the contests' starts, which a new world's first days do not reach.
        [Prefab.CompetitionWin] = "The arena contest starts days into a world.",
        [Prefab.UniversalEventWin] = "The harbour festival starts on a world's third day.",
        [Prefab.AllianceCrystalScene] = "The crystal caves are refused while their contest is not on.",
        [Prefab.AllianceCaveDefenderWin] = "A cave of the grotto, which is refused while the contest is not on.",
        [Prefab.AllianceCaveNPCWin] = "A cave of the grotto, which is refused while the contest is not on.",
        [Prefab.MechWarInfoWin] = "A boss city of the mech war, which rises on the map only as the war goes on.",
        [Prefab.MechWarAllianceRecordWin] = "Opened from a boss city of the mech war.",
        [Prefab.MysticWatersInfoWin] = "The sea boss, which the donations of many players summon.",
        [Prefab.PirateShipWin] = "A pirate city of the crisis, which the tour does not look for on the map.",

        // Fights and marches, which take minutes of the game's time or other players.
        [Prefab.ArenaLoseWin] = "The tour's fleet wins its challenge, and the cooldown allows no second one.",
        [Prefab.BattleResultLose] = "After a lost fight, and the tour's fleet wins the fights it has.",
        [Prefab.YouWonWin] = "After a team's run, a cave's fight or a counter-siege, none of which the tour has.",
        [Prefab.YouLostWin] = "After a team's run, a cave's fight or a counter-siege, none of which the tour has.",
        [Prefab.BTTeamInfoWin] = "Another team's members, and no other team forms in the tour's world.",
        [Prefab.BTArmyInfoWin] = "A member's fleet in a team, which other players must join.",
        [Prefab.BTBattleWin] = "A team's run, which other players must join.",
        [Prefab.EnemyTroopWin] = "A fleet coming at the player, which would strike in the tour.",
        [Prefab.DefenseWarnWin] = "The fleets coming at the player, which would strike in the tour.",
        [Prefab.BesiegedWarnWin] = "The occupier of the player's city, which would change every window of the tour.",
        [Prefab.AssistCounterSiegeWin] = "Sends a reinforcement against the occupier of the player's city.",
        [Prefab.SiegeDetailWin] = "A city that the player occupies, after a march.",
        [Prefab.PopSiegeWarnWin] = "Something refused because the city is occupied.",
        [Prefab.AnnounceWin] = "Shows new announcements at the login, before the tour.",
    };
}
