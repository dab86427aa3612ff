/*
 * Opens battle reports in BattleLogWin and follows what they show and where their buttons lead.
 * Some journeys make the report themselves: SampleFight gives a combat, ToLog turns it into bytes,
 * and MailOf wraps these in a mail that the window reads either as mail or as chat data. Others
 * fight on the local server and open the mail that the fight brings, through OpenVictory. The same
 * fight can read as a win or a loss, with its actions on or off, according to who reads it and
 * where.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Battle;
using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Journeys.Battle;

public sealed class ReportJourneys
{
    [Fact]
    public void A_won_report_shows_loot_and_both_sides_losses_and_offers_every_action()
    {
        using var game = Game.NewPlayer();
        var mail = MailOf(SampleFight.Combat(game.PlayerId).ToLog());
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false));

        game.Expect("Raid on Corsair Vane");
        Assert.Equal("win_icon", Mark(game));
        Assert.Equal("+12.4K +8.3K +5.15K +960 +1.36K", game.Text("award_obj"));
        Assert.Equal("Attacker: Marlowe (Tidewatch)(120,88)", game.Text("attack_loss_title"));

        // Two stacks of cruisers make one row. Each class has its own picture, large enough to tell them apart.
        Assert.StartsWith("Bulwark Cruiser : -120 (30 sunk) Lancer Destroyer", game.Text("defense_loss_troop_obj"));
        var pictures = new[] { "item0", "item1" }.Select(row => game.Find($"defense_loss_troop_obj/{row}").GetInChildren<Sprite>()!);
        Assert.All(pictures, picture => Assert.True(picture.Node.Size.X >= 30));
        Assert.Equal(2, pictures.Select(picture => picture.SpriteName).Distinct().Count());
        Assert.Equal([true, true, true], ButtonsOn(game));
        // A second click on Forward closes the menu again.
        game.Click("Forward").Expect("Alliance chat").Click("Forward").ExpectNo("Alliance chat");
        game.Click("Forward").Click("World chat").ExpectNo("World chat");
        game.Click("Locate").ExpectNo("BattleLogWin");
    }

    [Fact]
    public void A_report_goes_to_alliance_chat_only_from_a_member_and_arrives_there()
    {
        using var game = Game.NewPlayer();
        var mail = MailOf(SampleFight.Combat(game.PlayerId).ToLog());
        // Recording starts before the first try and goes on through both, so one list shows that
        // the refused try sent nothing and that the member's did.
        var requests = game.Servers.RecordRequests();
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false));

        game.Click("Forward").Click("Alliance chat").Expect("Join an alliance to chat with its members.").Wait(5);
        Assert.DoesNotContain(GAMECMD_CHAT_GUILD, requests);
        game.ExpectNo("Report shared in chat.");

        game.Arrange<InAnAlliance>().Key("Escape").Wait(2);
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false));
        game.Click("Forward").Click("Alliance chat").Expect("Report shared in chat.");
        Assert.Contains(GAMECMD_CHAT_GUILD, requests);
        game.Key("Escape").OpenChat().Click("Alliance").Expect("report_icon");
    }

    [Fact]
    public void A_raids_report_leads_to_its_victim_by_mail_by_map_and_by_a_second_raid()
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        var city = game.CityOf(Neighbour.Name);
        // Twenty minutes are enough for the fight and for the fleet to be home again; the Single
        // on the second raid's march below relies on no other march being under way.
        game.Launch("Attack", city).Skip(TimeSpan.FromMinutes(20)).Wait(5);

        OpenVictory(game).Click("mail_btn");
        Assert.True(game.Find("recv_input").Get<TextInput>() is { Text: Neighbour.Name, Locked: true });
        game.Key("Escape").Click("Forward").Click("World chat").Wait(5);
        game.Click("Locate").Wait(2).Expect(Neighbour.Name).ExpectNo("BattleLogWin").Expect("Settings");

        game.OpenChat().Click("report_icon").Expect($"attacked {Neighbour.Name} and won");
        // Opened from chat, the same report offers none of the three actions, though it can still
        // show the place on the map.
        Assert.Equal([false, false, false], ButtonsOn(game));
        game.Click("Locate").Wait(2).ExpectNo("Private").Expect("Settings");

        OpenVictory(game).Click("Attack").Expect($"[{city.X},{city.Y}]").Click("Max force").Click("Set sail");
        var raid = game.OnServer(player => player.Timers<March>().Single());
        Assert.Equal((combat_type_pvp, city), (raid.Kind, raid.Target));
        // Setting sail must close the report and leave no callback behind that a later deployment
        // could run by mistake.
        Assert.True(game.Read(() => BattleLogWin.Opened == null && SoldierDeployWin.StartBattleCallBack == null));
    }

    [Fact]
    public void A_field_is_attacked_again_only_once_the_own_fleet_has_left_it()
    {
        using var game = Game.NewPlayer();
        var field = game.OnServer(player => NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, 1)));
        game.Launch("Attack", field).SkipToNextEnd().Wait(5);

        // The first end brings the fight, after which the fleet stays to gather. A second attack
        // is therefore refused and the report remains open; its mail button is off, as pirates are
        // no player to write to.
        OpenVictory(game, "Pirates").Click("Attack").Expect("Your fleet is already gathering here.").Click("OK");
        Assert.Equal([true, false, true], ButtonsOn(game));

        // Two more ends see the fleet off the field. The report stayed open meanwhile, so its
        // button must look at the field anew and not repeat the earlier refusal.
        game.SkipToNextEnd().SkipToNextEnd().Wait(5).Click("Attack").Click("Max force").Click("Set sail");
        Assert.Equal(combat_type_worldres, game.OnServer(player => player.Timers<March>().Single().Kind));
    }

    [Fact]
    public void The_defender_reads_a_loss_by_mail_and_the_attackers_win_in_chat()
    {
        using var game = Game.NewPlayer();
        var combat = SampleFight.Combat(attackerId: 77, type: combat_type_pvp_assist_defender) with { szObjName = "Anchorage" };
        // One combat is read twice: with the player put in as defender it is a loss in the mail,
        // and without that change it is told from the attacker's side in chat, as a win.
        var mail = MailOf((combat with { DefenderAccountID = game.PlayerId, szObjName = Game.DefaultPlayerName }).ToLog());
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false));
        Assert.Equal(("loss_icon", "-12.4K -8.3K -5.15K -960"), (Mark(game), game.Text("award_obj")));

        mail = MailOf(combat.ToLog());
        game.Key("Escape").Inside(() => BattleLogWin.OpenWindow().InitialByChatData(mail));
        game.Expect("Marlowe attacked Anchorage and won");
        Assert.Equal("win_icon", Mark(game));
        Assert.Equal("Attacker: Marlowe (Tidewatch)", game.Text("attack_loss_title"));
        Assert.Equal("Reinforcement: Corsair Vane (Black Reef)", game.Text("defense_loss_title"));
        Assert.Equal([false, false, false], ButtonsOn(game));

        // For this type the text depends on the flag given to ForwardText: false speaks of a
        // siege, true of a plain attack.
        var siege = combat with { nCombatType = combat_type_occupy_assist_defender };
        Assert.Equal(
            ["Siege report: Marlowe against Anchorage", "Battle report: Marlowe attacked Anchorage"],
            game.Read(() => new[] { false, true }
                .Select(new BattleReport(siege, 0, "").ForwardText).ToArray()));
    }

    [Fact]
    public void A_damaged_log_is_an_empty_defeat_with_nobody_to_write_to()
    {
        using var game = Game.NewPlayer();
        // Cutting off the last byte is enough to have the log refused. The window then falls back
        // to a defeat with empty lists, instead of showing what the remaining bytes might still
        // tell.
        var mail = MailOf(SampleFight.Combat(game.PlayerId).ToLog()[..^1]);
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false));

        Assert.Equal(
            ("loss_icon", "", "", ""),
            (Mark(game), game.Text("award_obj"), game.Text("attack_loss_troop_obj"), game.Text("defense_loss_troop_obj")));
        Assert.Equal([true, false, true], ButtonsOn(game));
    }

    [Fact]
    public void Watching_ends_in_advice_only_after_the_players_own_defeat()
    {
        using var game = Game.NewPlayer();
        var mail = MailOf(SampleFight.Combat(game.PlayerId, attackerWins: false).ToLog());
        // Chat data tells the fight as a bystander sees it, so the lost battle brings no advice;
        // the same mail opened as the player's own does.
        game.Inside(() => BattleLogWin.OpenWindow().InitialByChatData(mail)).Click("Watch");
        game.Click("Skip").ExpectNo("Come back stronger").Key("Escape");

        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(mail, bChatLog: false)).Click("Watch");
        game.Click("Skip").Expect("Come back stronger");
        Assert.True(game.Read(() => BattleScene.EndBattleCallback == null));
    }

    [Fact]
    public void The_advice_after_a_raid_on_a_city_with_no_fleet_says_so_rather_than_that_a_fleet_was_beaten()
    {
        using var game = Game.NewPlayer();
        // The attacker wins against an empty defence. The advice must tell this from a beaten
        // fleet, although both are defeats.
        var raid = SampleFight.Combat(attackerId: 77) with { DefenderAccountID = game.PlayerId, DefenderArmyArray = [] };
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(MailOf(raid.ToLog()), bChatLog: false)).Click("Watch");
        game.Click("Skip").Expect("Your city had no fleet to defend it").ExpectNo("Your fleet was beaten");
    }

    [Theory]
    [InlineData(true, "You defeated Corsair Vane and broke the siege")]
    [InlineData(false, "You failed to drive off Corsair Vane")]
    public void A_counter_siege_ends_in_a_report_that_can_only_be_watched(bool won, string title)
    {
        using var game = Game.NewPlayer();
        var combat = SampleFight.Combat(game.PlayerId, won, combat_type_counter);
        // This ending opens the report by itself after the replay is skipped; the wait below
        // covers the time it takes to appear.
        game.Inside(() => BattleManager.Instance.LaunchCounterSiegeBattleWin(combat)).Click("Skip");

        game.Wait(4).Expect(title).Expect("Watch").ExpectNo("Forward");
    }

    [Theory]
    [InlineData("Train", "BarrackWin")]
    [InlineData("Research", "UniversityWin")]
    [InlineData("Skills", "CharInfoWin")]
    [InlineData("Equipment", "MilitaryBaseWin")]
    [InlineData("Commander", "CharInfoWin")]
    public void Advice_opens_its_screen_in_front(string button, string window)
    {
        using var game = Game.NewPlayer();
        // The window's name in the path picks the advice's own button, should another on the
        // screen bear the same word. Skills and Commander lead to one window, CharInfoWin.
        game.Inside(() => BattleResultLose.OpenWindow()).Click($"BattleResultLose/{button}").ExpectNo("Come back stronger");
        Assert.NotNull(game.Find(window));
        // Escape closes only the screen in front; the advice must still lie beneath it.
        game.Key("Escape").Expect("Come back stronger");
    }

    [Fact]
    public void A_lost_rescue_lists_the_sunk_ships_and_no_loot()
    {
        using var game = Game.NewPlayer();
        var combat = SampleFight.Combat(game.PlayerId, attackerWins: false, type: combat_type_rescue);
        // The player attacks and loses here, so the loot line stays empty, where a plundered
        // defender would see negative sums.
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(MailOf(combat.ToLog()), bChatLog: false));

        Assert.Equal(("loss_icon", ""), (Mark(game), game.Text("award_obj")));
        Assert.Contains("sunk", game.Text("attack_loss_troop_obj"));
        Assert.Equal("Besieger: Corsair Vane (Black Reef)(131,92)", game.Text("defense_loss_title"));
    }

    // Striking back from a report and thinking better of it changes nothing of the report: its forward still tells a siege.
    [Fact]
    public void An_attack_given_up_leaves_the_report_to_forward_as_it_was()
    {
        using var game = Game.NewPlayer();
        // The type matters: it can be worded as a siege or as a plain attack, so a report altered
        // by the abandoned attack would show up in chat as "Battle report".
        var combat = SampleFight.Combat(game.PlayerId, type: combat_type_occupy_assist_defender) with { szObjName = "Anchorage" };
        game.Inside(() => BattleLogWin.OpenWindow().InitialByMail(MailOf(combat.ToLog()), bChatLog: false));

        game.Click("Attack").Expect("Deploy fleet").Key("Escape").ExpectNo("Deploy fleet");
        game.Click("Forward").Click("World chat").Key("Escape").OpenChat().Expect("Siege report: Marlowe against Anchorage");
    }

    private static Game OpenVictory(Game game, string over = Neighbour.Name) =>
        game.Click("Mail").Click("System").Click($"Victory over {over}");

    private static string Mark(Game game) => game.Find("result_icon").Get<Sprite>()!.SpriteName;

    /// <summary>
    /// The order is attack, mail, forward, and the arrays expected by the journeys rely on it.
    /// </summary>
    private static bool[] ButtonsOn(Game game) =>
        [.. new[] { "attack_btn", "mail_btn", "forward_btn" }.Select(name => game.Find(name).Get<Button>()!.Enabled)];

    /// <summary>
    /// The length is taken from the bytes given, so a log cut short still has a matching length and
    /// is refused for its content alone.
    /// </summary>
    private static MailUnit MailOf(byte[] log) =>
        new() { szTitle12 = "Raid on Corsair Vane".ToUtf8(), nExtDataLen15 = log.Length, szExtData16 = log };
}
