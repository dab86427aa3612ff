/*
 * Plays one game through eight days, from the first mail to the last workshop order, and fails at
 * the first expectation the game does not meet. The same Game passes through each step; between
 * days NextDay shuts it for the night, logs in again and runs Morning for the daily upkeep. The
 * order of the steps matters, since later ones live on what earlier ones gained:
 * WorkForTheAlliance starts in the window JoinAnAlliance leaves open, and the sea boss is raised
 * for the alliance joined the day before. CloseAll, CanClick, Repair and SailHome absorb what
 * varies from run to run, such as windows that may open, buttons that may be off and fleets that
 * may be lost.
 */
using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.MechWar;
using Quillmor.LocalServer.SeaEvents.MysticWaters;
using Quillmor.LocalServer.SeaEvents.PirateCrisis;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys;

/// <summary>
/// A week as one player beside the computer-run ones, by mouse and keyboard alone, through every feature of the game.
/// It fails where a lone player meets a dead end: a button that does nothing, a window that opens empty, an event that
/// a week never opens.
/// </summary>
public sealed class WholeWeekJourney
{
    /// <summary>
    /// AWhile has to outlast each build, upgrade, training and research of the first day, as the
    /// expected notice is looked for right after the skip. Seven nights of 18 hours and seven
    /// mornings that each skip four hours make 154 hours, and the days' own skips come on top.
    /// </summary>
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(10), Night = TimeSpan.FromHours(18);

    [Fact]
    public void A_lone_player_plays_a_week_and_touches_every_feature()
    {
        // Journeys begin with the computer-run players asleep; the game never does.
        using var game = Game.NewPlayer().Arrange<Lively>();
        SettleIn(game);
        BuyDiamonds(game);
        BuildAndTrain(game);

        NextDay(game);
        // Comes before the sea events, because the sea boss there is looked up by the alliance of
        // the player's character.
        JoinAnAlliance(game);
        WorkForTheAlliance(game);

        NextDay(game);
        PutToSea(game);
        HuntTheSeaEvents(game);

        NextDay(game);
        Campaign(game);
        ArenaAndDungeon(game);

        NextDay(game);
        MakeFriendsAndTrade(game);

        NextDay(game);
        TryYourLuck(game);
        Compare(game);

        NextDay(game);
        Produce(game);

        NextDay(game);
        // After the last restart the first mail under System must still offer Watch, the button
        // that replays a battle, so a report has to survive the nights and be listed on top.
        game.Click("Mail").Click("System").Click("msg_grid/item00").Expect("Watch");
        CloseAll(game);
        game.Click("EventBtn").Expect("EventWin");
        CloseAll(game);
        // Asked last, so that what it compares has been through the whole week.
        game.ExpectAgreement();
    }

    /// <summary>Closes the game for the night and comes back the next morning, to the day's rewards and a bigger city.</summary>
    private static void NextDay(Game game)
    {
        game.Restart(closedFor: Night).Click("start_btn");
        // The offer to bind a mail address does not come at each login, so it is closed only when
        // shown. The path in the click picks this window's own close button, as other windows have
        // one of the same name.
        if (game.Shows("RegisterAccountWin"))
            game.Expect("Bind a mail address").Click("RegisterAccountWin/close_btn");
        game.ExpectMainScene();
        Morning(game);
    }

    /// <summary>
    /// The login reward, the mail's allowances, the quests that are done, ships for the losses of the night, one more level for the castle and
    /// what waits on it, and the yard's repairs.
    /// </summary>
    private static void Morning(Game game)
    {
        // The mark is tested first because a day without a waiting reward must not fail the
        // morning.
        if (game.Shows("LoginRewardBtn/login_reward_mark"))
        {
            game.Click("LoginRewardBtn").Expect("LoginRewardWin").Click("Claim").ExpectText(MB_TEXT.CLAIM_REWARD_OK);
            CloseAll(game);
        }

        game.Click("Mail").Click("System");
        // At most eight mails are claimed, so a claim button that never goes away cannot hold up
        // the journey. The second's wait gives each claim time to take effect before the button is
        // looked for again.
        for (int mail = 0; mail < 8 && game.Shows("claim_btn"); mail++)
            game.Click("claim_btn").Wait(1);
        CloseAll(game);

        game.Click("QuestsBtn").Expect("QuestWin");
        foreach (string tab in new[] { "Commander", "Buildings" })
        {
            // The tab is clicked once, then each round claims one quest and closes what the claim
            // opened down to the quest window. The tab is done when it shows no more claim button.
            for (game.Click(tab); game.Shows("claim_btn"); CloseAll(game, but: "QuestWin"))
                game.Click("claim_btn");
        }
        game.Click("Daily");
        if (game.Shows("accept_btn"))
            game.Click("item00/accept_btn");
        CloseAll(game);

        Train(game);
        // Each building gets at most one level a morning, the castle first because the others can
        // depend on its level. The hour skipped after each gives its upgrade time to run before
        // the next is asked for, which makes four hours in all.
        foreach (string building in new[] { "Castle", "MechPlant", "BarrackObj1", "University" })
        {
            game.Click(building);
            // Where the tap brings up a Details button, the upgrade is looked for behind it.
            if (game.Shows("Details"))
                game.Click("Details");
            // An upgrade that is not offered or is switched off is passed over, so a morning
            // without the means for it still goes on.
            if (CanClick(game, "Upgrade"))
                game.Click("Upgrade");
            CloseAll(game);
            game.Skip(TimeSpan.FromHours(1));
        }
        Repair(game);
    }

    /// <summary>
    /// Shows comes first, so Find runs only for a target that is there. The pattern rejects just a
    /// button that exists and is disabled: no button above the target gives true, an enabled one
    /// gives true, a disabled one gives false.
    /// </summary>
    private static bool CanClick(Game game, string target) =>
        game.Shows(target) && game.Find(target).GetInParents<Button>() is not { Enabled: false };

    /// <summary>Trains what the day's stocks allow of the first ship, since the nights cost ships.</summary>
    private static void Train(Game game)
    {
        // Nothing here waits for the ships to be ready; the hours that Morning skips afterwards
        // run on their training.
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "60");
        if (CanClick(game, "Train"))
            game.Click("Train");
        CloseAll(game);
    }

    /// <summary>Presses Escape until the city is in front again, or the window named.</summary>
    private static void CloseAll(Game game, string? but = null)
    {
        // Stops at whichever comes first: no modal window left, the named window showing, or eight
        // presses. With a name given it may press nothing at all, if that window already shows.
        for (int tries = 0; tries < 8 && game.Read(() => App.Stage.Find<Modal>() != null) && (but == null || !game.Shows(but)); tries++)
            game.Key("Escape");
        // Catches a window that eight presses did not close. With a name given the check is left
        // out, since the named window is meant to stay open with its own close button.
        if (but == null)
            game.ExpectNo("close_btn");
    }

    private static void SettleIn(Game game)
    {
        // The claimed mail has to leave the list, which shows that its supplies were really taken
        // and cannot be claimed twice.
        game.Click("Mail").Click("System").Click("Claim").ExpectNo("Supplies for a new harbour").Key("Escape");
        game.OpenChat().Say("Fair winds, all").Expect("Fair winds, all").Key("Escape");
    }

    private static void BuyDiamonds(Game game)
    {
        // The same button opens FirstBuyWin before any purchase and TotalBuyWin after one, so the
        // last line of this method proves that the purchase was counted.
        game.Click("RechargeEventBtn").Expect("FirstBuyWin").Click("Get diamonds").Expect("RechargeWinApple");
        game.Click("Buy", near: "+20%").Click("Confirm").Click("OK").Key("Escape");
        game.Click("RechargeEventBtn").Expect("TotalBuyWin").Key("Escape");
    }

    private static void BuildAndTrain(Game game)
    {
        game.Click("To farm");
        // Index pairs each works with its plot: Steel Factory on Tile0, Oil Refinery on Tile1,
        // Silicon Refinery on Tile2. Each is finished before the next is begun.
        foreach (var (plot, works) in new[] { "Steel Factory", "Oil Refinery", "Silicon Refinery" }.Index())
            game.Click($"Tile{plot}").Click(works).Click("Build").Skip(AWhile).Expect($"{works} built!");
        // The way from the farm back to the city leads over the world map, hence the two clicks
        // before the castle.
        game.Click("To world").Click("To city").Click("Castle").Click("Upgrade").Skip(AWhile);
        game.Click("BarrackObj1").Click("Upgrade").Skip(AWhile);
        game.Click("BarrackObj1").Click("Ships").Click("Dart Destroyer").Fill("num_input", "30").Click("Train").Key("Escape");
        game.Skip(AWhile).Expect("Training complete: Dart Destroyer");
        game.Click("University").Click("Technology").Click("Blast Furnaces Lv0").Click("Research").Key("Escape");
        game.Skip(AWhile).Expect("Blast Furnaces reached level 1!");
        game.Click("Items").Click("Battle").Click("buy_btn", near: "Peace Shield (8h)").Expect("Purchase complete.");
        game.Click("Bag").Click("item_tab/Battle").Click("use_btn", near: "Peace Shield (8h)").Expect("used.").Key("Escape");
    }

    private static void JoinAnAlliance(Game game)
    {
        game.Click("Alliance").Click("Search").Fill("search_name_input", "Tidewatch").Click("Find").Click("View").Click("Apply");
        // The two Escapes close the alliance's page and the search. The skip takes its length from
        // the server's own review delay, so the application is answered by the time the alliance
        // window opens again and shows its members.
        game.Key("Escape").Key("Escape").Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds));
        game.Click("Alliance").Expect("Tidewatch").Expect("Members");
    }

    private static void WorkForTheAlliance(Game game)
    {
        // Starts inside the alliance window that JoinAnAlliance left open; from the city this
        // first click would find no Donate.
        game.Click("Donate").Expect("GuildDonateWin").Click("Donate", near: "Massed Guns Lv.0");
        game.Click("Res01/donate_btn").Click("PromptWin/box").Click("Back").Key("Escape");
        game.Click("Gifts").Expect("Rules").Key("Escape");
        game.Click("Comments").Click("Write").Fill("content_input", "Glad to sail with you.").Click("Send");
        game.Expect("Glad to sail with you.").Key("Escape");
        game.Click("War").Key("Escape");
        game.Click("Challenge").Wait(0.5).Click("Stage0").Click("Attack").Click("Max force").Click("Set sail");
        game.Expect("Skip").Click("Skip").Wait(1);
        CloseAll(game);
    }

    private static void PutToSea(Game game)
    {
        game.Click("To farm").Click("To world");
        game.Launch("Attack", game.Nearest<ResourceTile>(field => field.Level == 1));
        // The first skip ends with the fleet's arrival. Ten minutes of gathering follow, then the
        // recall, and the next skip ends with the return, so the fleet is home before the raid
        // needs it.
        game.SkipToNextEnd().Expect("started gathering").Skip(AWhile);
        game.OpenSituation().Click("Recall").Key("Escape").SkipToNextEnd().Expect("Your fleet has returned.");
        Raid(game);
    }

    private static void Raid(Game game)
    {
        var city = game.Nearest<CityTile>();
        // The name is read from the server because the battle mail is found later by its title,
        // which carries it.
        string neighbour = game.OnServer(player =>
            player.World.FindPlayer(((CityTile)player.World.Map.At(city)!).OwnerId)!.Character.Name);
        // The path names the scouting result's Attack, as the city's own window behind it offers
        // an Attack too.
        game.ClickTile(city).Click("Scout").Click("Yes").Expect("Front line").Click("DetectResultWin/Attack");
        game.Click("Max force").Click("Set sail");
        // The question comes only while the city is shielded, so it is answered if it appears and
        // not awaited.
        if (game.Shows("end your Peace Shield"))
            game.Click("Yes");
        // Two ends are skipped to: the battle on arrival, then the fleet's way home.
        game.SkipToNextEnd().Expect("Victory!").SkipToNextEnd().Expect("Your fleet has returned.");
        game.Click("To city").Click("Mail").Click("System").Click($"Victory over {neighbour}").Click("Watch").Wait(5).Click("Skip");
        // Watch shows again only once the replay has closed, so the Escapes that follow reach the
        // mail windows and not the replay.
        game.WaitUntil(() => game.Shows("Watch")).Key("Escape").Key("Escape");
        Repair(game);
    }

    private static void Repair(Game game)
    {
        game.Click("Army").Click("Repair");
        // A fleet without damage leaves the button off, and then there is nothing to pay for and
        // no notice to expect.
        if (CanClick(game, "Repair with gold"))
            game.Click("Repair with gold").Expect("have been repaired");
        CloseAll(game);
    }

    private static void HuntTheSeaEvents(Game game)
    {
        game.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin").Click("Details").Click("donate_btn");
        // The dialog's own donate button is named by its path, because the window behind it has a
        // button of the same name. The dialog must be gone before that one is pressed again.
        game.Fill("res_donate_input", "5000").Key("Enter").Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin");
        // The rest of the round in oil: a number above what it needs gives what it needs.
        game.Click("donate_btn").Click("Oil").Fill("res_donate_input", "99999999999").Key("Enter");
        game.Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin").Expect("Your sea boss has risen");
        // The boss belongs to the player's alliance, so its place is looked up by the alliance's
        // id; it exists only after the donations above have raised it.
        var boss = game.OnServer(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);
        game.Click("locate_btn").ExpectNo("MysticWatersWin").Wait(1).ClickTile(boss).Expect("MysticWatersInfoWin");
        game.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("MysticWatersInfoWin");
        SailHome(game);
        Repair(game);
        game.Click("To city");

        // Picks the weakest boss, and among equals the nearest. Of forces 500 at 30 tiles, 500 at
        // 10 tiles and 800 at 2 tiles, it takes the second.
        var mech = game.OnServer(player => MechWarEvent.Bosses(player.World, 0).OrderBy(boss => boss.FullForce)
            .ThenBy(boss => boss.Position.DistanceTo(player.Character.Position)).First().Position);
        game.Click("To farm").Click("To world").ClickTile(mech).Expect("MechWarInfoWin");
        game.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("MechWarInfoWin");
        SailHome(game);
        Repair(game);

        // The crisis lists every city's force: the player picks the weakest near home.
        var pirates = game.OnServer(player => PirateCrisisEvent.Standing(player.World)
            .Where(city => city.Position.DistanceTo(player.Character.Position) <= 20)
            .MinBy(city => PirateCrisisEvent.ForceOf(player.Tables, city.Army))!.Position);
        // The choice above needs at least one pirate city within 20 tiles of home; with none the
        // journey fails there.
        game.ClickTile(pirates).Expect("PirateShipWin");
        game.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("PirateShipWin");
        SailHome(game);
        Repair(game);
        game.Click("To city").Click("EventBtn").Click("Mech war").Expect("MechWarWin").Key("Escape");
        game.Click("Pirate Crisis").Expect("PirateCrisisWin").Key("Escape").Key("Escape");
    }

    /// <summary>Skips through the fight of the fleet just sent, and its way home if any of it lives.</summary>
    private static void SailHome(Game game)
    {
        // The alert shows that the fleet is under way. Without waiting for it, the loop below
        // could find no expedition yet and end at once.
        game.Expect("MarchAlert");
        // Each round skips to the next end. A fleet that lives has its return still to run and
        // takes another round; one that is lost leaves no expedition, and the loop stops.
        while (game.OnServer(player => player.Timers<Expedition>().Any()))
            game.SkipToNextEnd().Wait(1);
    }

    private static void Campaign(Game game)
    {
        game.Click("Campaign").Expect("Tries left").Click("Stage0").Click("item00").Click("Max force").Click("Set sail");
        // A campaign battle's report names its defender and must not show the coordinates (0,0).
        game.Expect("Skip").Click("Skip").Wait(1).Expect("Defender: Gull Shoals").ExpectNo("(0,0)");
        CloseAll(game);
    }

    /// <summary>
    /// The arena and the dungeon wait on the commander's level, which a week of this play does not reach by battles and
    /// quests alone; the player buys the experience, as the store offers it.
    /// </summary>
    private static void ArenaAndDungeon(Game game)
    {
        // The refusal is part of the test: the arena must say which level it waits for instead of
        // opening empty.
        game.Click("ArenaBtn").Expect("The arena opens at commander level 8.").Key("Escape");
        game.Click("DiamondLabel").Click("Buy", near: "19.99").Click("Confirm").Click("OK");
        CloseAll(game);
        for (int book = 0; book < 2; book++)
            game.Click("Items").Click("Other").Click("buy_btn", near: "Admiral's Memoirs").Expect("Purchase complete.").Key("Escape");
        // The 2.5 seconds leave time for a level-up window to go by itself, so that Escape meets
        // the bag.
        for (int book = 0; book < 2; book++)
            game.Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "Admiral's Memoirs").Wait(2.5).Key("Escape");
        CloseAll(game);

        // The same button now opens the arena, which proves that the two books carried the
        // commander to level 8.
        game.Click("ArenaBtn").Expect("Arena defence").Click("Edit").Click("Max force").Click("Save").Expect("Arena defence saved.");
        game.Click("Challenge").Expect("Challenges left: 5").Click("challenge_btn").Expect("Skip").Click("Skip").Wait(1);
        CloseAll(game);

        game.Click("EventBtn").Click("Crystal caves").Expect("Caves reset in").Click("cave_root/item00/stars").Expect("Held by its keepers");
        game.Click("attack_btn").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip").Expect("Defender: Cave Keepers");
        // The battle's report covers the caves and is closed by path. The cave then has to name
        // the player where it named its keepers before.
        game.Click("BattleLogWin/close_btn").Click("cave_root/item00/stars").Expect(Game.DefaultPlayerName);
        // The hunt below wants the fleet that now guards the cave.
        game.Click("Call home").Expect("Call this fleet home?").Click("Yes");
        CloseAll(game);
        Repair(game);

        // Computer-run commanders come aboard a team that forms, and place their fleets.
        game.Click("TreasureBtn").Expect("Tries left: 3").Click("item00").Click("Create a team").Expect("Buried Treasure");
        game.Click("operate_btn", near: Game.DefaultPlayerName).Click("Max force").Click("Deploy").ExpectNo("SoldierDeployWin");
        // The count is needed beside the second test: a player alone in the team would pass that
        // as soon as the own fleet is placed, and start without companions.
        game.WaitUntil(() => game.Read(() => BTManager.instance.member_list.Count > 1
            && BTManager.instance.member_list.All(member => member.nStatus6 == (uint)BTMemberStatus.Deployed)), TimeSpan.FromMinutes(3));
        game.Click("start_btn").Expect("BTBattleWin").Click("attack_btn", near: Game.DefaultPlayerName);
        game.Expect("Skip").Click("Skip").Wait(2);
        CloseAll(game);
    }

    private static void MakeFriendsAndTrade(Game game)
    {
        var city = game.Nearest<CityTile>();
        string friend = game.OnServer(player => player.World.FindPlayer(((CityTile)player.World.Map.At(city)!).OwnerId)!.Character.Name);
        game.Click("To farm").Click("To world").ClickTile(city);
        game.Click("WorldPlayerInfoWin/Friend").Click("SNSWin/Add friend").Expect("Friend request sent.");
        // The neighbour answers a friend request after a delay the server defines; skipping
        // exactly that long makes the list count one friend of 30.
        game.Key("Escape").Skip(TimeSpan.FromSeconds(Companions.AnswerSeconds)).Click("FriendsBtn").Expect("(1/30)").Key("Escape");
        game.Click("To city").Click("OceanTradeBtn").Expect("Ocean trade").Click("Load goods").Expect("Next load in");
        // The own port could be loaded at this level, while a friend's asks for level 15, which
        // the two books do not reach. The refusal with its reason is the expected outcome.
        game.Click(friend).Expect("My port").Click("Load goods").Expect("Reach commander level 15 to load a friend's ship.");
        CloseAll(game);
        game.Click("Market").Click("Trade").Click("Accept", near: "item00").Expect("CaravanItem").Key("Escape");
    }

    private static void TryYourLuck(Game game)
    {
        game.Click("DrawBtn").Click("Start").Wait(1.7).Click("item04").Expect("You received").Key("Escape");
        // The offers change, so the first one is bought whatever it is and nothing is checked by
        // its name.
        game.Click("LimitShopBtn").Expect("Offers change regularly").Click("item00").Click("Buy").Key("Escape").Key("Escape");
    }

    private static void Compare(Game game)
    {
        game.Click("EventBtn").Click("Arena contest").Expect("CompetitionWin").Expect("Ends in");
        CloseAll(game);
        // The player's own row must be in the ranking beside the computer-run ones.
        game.Click("ForcePlate").Expect("RankWin").Click("Rank1MaxForce").Expect("force_obj/my_row").Key("Escape").Key("Escape");
        game.Click("EventBtn").Click("Championship").Expect("ChampionWin").Click("personal_tab").Key("Escape").Key("Escape");
    }

    private static void Produce(Game game)
    {
        // The gold from the bag is used before the orders of this day are placed.
        game.Click("Items").Click("Bag").Click("Resources").Click("use_btn", near: "10K Gold").Expect("used.");
        CloseAll(game);
        game.Click("WorkShopObj").Click("Items").Click("Heavy Shells (8h)").Fill("make_num_input", "1").Click("Make").Expect("Making");
        CloseAll(game);
        game.Skip(TimeSpan.FromMinutes(30)).Expect("Made in the workshop: Heavy Shells (8h)");

        // The form's cube row leads to the shop's materials, where the two cubes that a mech takes are bought at once.
        game.Click("MechPlant").Click("Mechs").Click("Squall Mech").Click("cube_shop_btn").Click("buy_btn", near: "Servo Cube")
            .Fill("num_input", "2").Click("BuyEquipMaterialWin/Buy").Expect("Purchase complete.").Key("Escape");
        // One mech is ordered, which takes the two cubes just bought.
        game.Fill("train_num_input", "1").Click("Produce").Expect("Training: 1");
        CloseAll(game);
        game.Skip(TimeSpan.FromMinutes(5)).Expect("Training complete: Squall Mech");
    }
}
