/*
 * Plays through the Mystic Waters event, in which an alliance donates resources until the round's
 * need is met, a boss rises on the world map, and members attack it for medals. The tests drive
 * the client's windows and hold their labels against the server's round, standings, map and mail,
 * which the helpers at the end read. They also cover the end of a period, with the game open or
 * closed, a player without an alliance, computer members, and two clients in one world. Server
 * code arranges what would take too long to play, such as large stocks or a filled board.
 */
using Quillmor.Client.Config;
using Quillmor.Client.SeaEvents.MysticWaters;
using Quillmor.Client.WorldMap;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.SeaEvents.MysticWaters;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.SeaEvents;

public class MysticWatersJourneys
{
    private const uint Excel = MysticWatersEvent.ExcelId;

    /// <summary>
    /// Follows one event from the first donation to the second attack. Each stage needs the one
    /// before it: the round must be filled before there is a boss to locate, and the fight must be
    /// over before there are medals, a rank and a report.
    /// </summary>
    [Fact]
    public void A_lone_member_donates_raises_the_boss_finds_it_on_the_map_and_sinks_part_of_it_for_medals()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // The need is read from the server instead of being written down here, so the test holds
        // for whatever size the round has.
        uint needed = game.OnServer(player => Round(player).Needed);
        game.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin").Expect("Every member of an alliance");
        Assert.Equal($"0/{Short(game, needed)}", game.Text("res_need_label"));
        Assert.Equal("0", game.Text("medal_label"));

        game.Click("Rewards").Expect("personal_reward_grid/line00");
        // A band of one rank shows that rank in three digits, while a band of several shows its
        // first and last.
        Assert.Equal(("001", "4~10"), (game.Text("personal_reward_grid/line00/band_label"), game.Text("personal_reward_grid/line02/band_label")));
        Assert.Equal("001", game.Text("alliance_reward_grid/line00/band_label"));
        game.Click("Personal").Expect("Current Ranking").Expect("personal_obj/my_row");
        // Before the first points the player already has a row of their own, with rank 00 and
        // score 0.
        Assert.Equal(("00", Game.DefaultPlayerName, "0"),
            (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/char_name"), game.Text("personal_obj/my_row/score_label")));
        game.Click("Alliance").Expect("alliance_obj/my_row");
        Assert.Equal(("00", InAnAlliance.Name), (game.Text("alliance_obj/my_row/rank_label"), game.Text("alliance_obj/my_row/alliance_name")));

        game.Click("Details").Click("donate_btn").Expect("MysticWatersDonateWin");
        // Donating with no amount chosen brings a message and sends nothing.
        game.Click("MysticWatersDonateWin/donate_btn").Expect("Choose an amount to donate.").Click("OK");
        // Noted before the donation, as the stock is compared with it below.
        uint iron = game.OnServer(player => player.Balance(GoodKind.Iron));
        // Tab out of the sole field counts what was typed, as Enter does.
        game.Fill("res_donate_input", "5400").Key("Tab");
        // The amount is rounded down to what earns whole medals: 5400 becomes 5000, which gives 5
        // medals.
        Assert.Equal(("5K", "5"), (game.Text("res_donate_input"), game.Text("MysticWatersDonateWin/medal_label")));
        game.Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin");
        var (_, donated) = game.OnServer(Round);
        // The server has to receive the rounded 5000, not the 5400 that was typed, and the stock
        // falls by the same 5000.
        Assert.Equal(5000u, donated);
        Assert.Equal(iron - 5000, game.OnServer(player => player.Balance(GoodKind.Iron)));
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(iron - 5000)), game.Text("IronLabel"));
        Assert.Equal($"{Short(game, donated)}/{Short(game, needed)}", game.Text("res_need_label"));
        Assert.Equal($"{game.OnServer(player => Standings.PointsOf(player, Excel, 0))}", game.Text("medal_label"));

        game.Click("record_btn").Expect("MysticWatersRecordWin");
        Assert.Equal(("1", Game.DefaultPlayerName, "5K"), (game.Text("rank_grid/item00/rank_label"),
            game.Text("rank_grid/item00/name_label"), game.Text("rank_grid/item00/donation_label")));
        game.Key("Escape");

        // The last of the round: a number above the cap gives what the round still needs.
        game.Arrange(player => player.Grant(Goods.Resources(oil: needed)));
        game.Key("Escape").Click("Mystic Waters").Click("donate_btn").Click("Oil");
        // The typed number is also larger than an unsigned 32-bit figure can hold, so the field
        // has to cut it down to the cap without wrapping.
        game.Fill("res_donate_input", "99999999999").Key("Enter").Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin");
        game.Expect("Your sea boss has risen");
        // The boss belongs to the alliance, so it is looked up by the alliance's id. It exists
        // only once the round is full.
        var boss = game.OnServer(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!);
        Assert.Equal($"{boss.Position.X},{boss.Position.Y}", game.Text("coords_label"));
        Assert.Equal(1f, game.Find("blood_progress").Get<ProgressBar>()!.Value);

        game.Click("locate_btn").ExpectNo("MysticWatersWin").ExpectNo("EventWin").Wait(1);
        // The tile's node is named after its coordinates, so finding it also proves that the map
        // has moved to where the boss lies.
        Assert.Equal("ruins", game.Find($"{TiledStorgeSlot.NameOf(boss.Position.X, boss.Position.Y)}/city_img").Get<Sprite>()!.SpriteName);
        game.ClickTile(boss.Position).Expect("MysticWatersInfoWin").Expect(boss.Name);
        Assert.Equal(($"{boss.MedalPool}", $"{boss.Position.X},{boss.Position.Y}"), (game.Text("medals_row/medal_label"), game.Text("pos_label")));
        Assert.StartsWith("Time: ", game.Text("arrival_time_label"), StringComparison.Ordinal);
        game.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("MysticWatersInfoWin");
        // The march must carry the boss's own combat type.
        Assert.Equal(COMBAT_TYPE.combat_type_call_boss, game.OnServer(player => player.Timers<March>().Single().Kind));

        game.SkipToNextEnd().Wait(1);
        // Read from the boss still standing on its tile. If the tile were empty or the player not
        // on the board this would give 0, and the check below would fail.
        uint medals = game.OnServer(player => ((SummonedBoss?)player.World.Map.At(boss.Position))?.PlayerMedals.GetValueOrDefault(player.Id) ?? 0);
        // Kept apart from the medals of this boss, because the ranking counts the event's points,
        // and the donations have already earned some.
        uint total = game.OnServer(player => Standings.PointsOf(player, Excel, 0));
        Assert.True(medals > 0);
        Assert.Contains(game.OnServer(MailTitles), title => title.Contains(boss.Name, StringComparison.Ordinal));

        game.ClickTile(boss.Position).Expect("MysticWatersInfoWin");
        // The player is the only one to have attacked, and so leads the boss's board.
        Assert.Equal(("1", $"{medals}"), (game.Text("my_rank/rank_label"), game.Text("my_rank/medal_label")));
        game.Key("Escape").Click("SceneSwitch").Click("EventBtn").Click("Mystic Waters").Click("Personal").Expect("personal_obj/my_row");
        // The rank is shown in at least two digits, so rank 1 reads 01.
        uint rank = game.OnServer(player => Standings.Rank(player.World, Excel, 0).Find(row => row.Id == player.Id)!.Rank);
        Assert.Equal(($"{rank:D2}", $"{total}"), (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/score_label")));
        game.Click("Alliance").Expect("alliance_obj/my_row");
        Assert.Equal($"{game.OnServer(AlliancePoints)}", game.Text("alliance_obj/my_row/score_label"));

        // The report's medal row, and its Attack aims at the boss again with the boss's combat type.
        string report = game.OnServer(MailTitles).First(title => title.Contains(boss.Name, StringComparison.Ordinal));
        // The first fleet may not be home yet, so twenty new cruisers make sure that a second one
        // can be formed.
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 20)));
        game.Key("Escape").Key("Escape").Click("Mail").Click("System").Click(report).Expect("award_obj");
        Assert.Contains($"{medals}", game.Text("award_obj"), StringComparison.Ordinal);
        game.Click("Attack").Expect("SoldierDeployWin").Click("Max force").Click("Set sail");
        // The first fleet may still be on its way back as a march of its own, so only one that is
        // outward bound counts.
        var again = game.OnServer(player => player.Timers<March>().First(march => march.IsOutward));
        Assert.Equal((COMBAT_TYPE.combat_type_call_boss, boss.Position), (again.Kind, again.Target));
        game.ExpectAgreement();
    }

    /// <summary>
    /// Fills the board on the server with 12 rivals and the player. The rivals get 50 down to 39
    /// medals and the player 1, which puts the player at rank 13 and off the first page.
    /// </summary>
    [Fact]
    public void The_boss_window_pages_its_board_with_the_own_line_apart_and_marks_its_cell_once_bookmarked()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        var boss = game.OnServer(player =>
        {
            player.Grant(Goods.Resources(iron: 1_000_000));
            // The million has to cover the whole round, since the next line counts on the boss
            // having risen.
            MysticWatersEvent.Donate(player, RESOURCE_TYPE.IRON, 1_000_000);
            var risen = MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!;
            // The place starts at 0, so each rival has one medal less than the one before and no
            // two are level.
            foreach (var (place, rival) in player.World.Players.Where(it => it.Character.IsComputer).Take(12).Index())
                risen.PlayerMedals[rival.Id] = 50 - (uint)place;
            risen.PlayerMedals[player.Id] = 1;
            // Hands out just the position and the name, which is all that the client's side of the
            // test needs.
            return (risen.Position, risen.Name);
        });

        game.Click("EventBtn").Click("Mystic Waters").Click("locate_btn").ExpectNo("MysticWatersWin").Wait(1);
        game.ClickTile(boss.Position).Expect("MysticWatersInfoWin").Expect("rank_grid/item09");
        // Ten ranks fill a page, so 13 make two. The player's own line shows rank 13 even while
        // the first page is open.
        Assert.Equal(("1/2", "13", "1"), (game.Text("page_num"), game.Text("my_rank/rank_label"), game.Text("my_rank/medal_label")));
        // The rows of the grid count from item01, because item00 would be the player's own line,
        // which is shown apart from the grid.
        game.ExpectNo("rank_grid/item00").Click("next_btn").Expect("2/2");

        // The asker's row leads the page and is the own line; further down the same row is an ordinary one.
        Assert.Equal(("11", "12", "13"), (game.Text("rank_grid/item01/rank_label"), game.Text("rank_grid/item02/rank_label"),
            game.Text("rank_grid/item03/rank_label")));
        // On the last page there is a way back but none forward.
        Assert.Equal((true, false), game.PagerArrows());
        game.Click("previous_btn").Expect("1/2");

        game.ExpectNo("collect_ok_btn").Click("favorite_btn").Expect("CollectPosWin");
        // The bookmark's name is filled in beforehand with the boss's name.
        Assert.Equal(boss.Name, game.Find("name_input").Get<TextInput>()!.Text);
        // Saving does not change the boss window that is already open. The mark for a bookmarked
        // cell appears only when the window is opened again.
        game.Click("Save").Expect("Bookmark saved.").Click("OK").ExpectNo("collect_ok_btn").Click("MysticWatersInfoWin/close_btn").ExpectNo("MysticWatersInfoWin");
        game.ClickTile(boss.Position).Expect("MysticWatersInfoWin").Expect("collect_ok_btn");
        game.ExpectAgreement();
    }

    /// <summary>
    /// Computer members donate as time goes on, but may give no more than half of the need, so that
    /// the player still has a part in raising the boss.
    /// </summary>
    [Fact]
    public void In_a_lively_world_the_computer_members_donate_beside_the_player_and_leave_half_the_round()
    {
        using var game = Game.NewPlayer().Arrange<Lively>().Arrange<InAnAlliance>();
        uint needed = game.OnServer(player => Round(player).Needed);
        // Moves on two seconds at a time and stops at the first donation, or after 600 steps,
        // which is 20 minutes of game time.
        for (int tick = 0; tick < 600 && game.OnServer(ByComputers) == 0; tick++)
            game.Skip(TimeSpan.FromSeconds(2));
        uint given = game.OnServer(ByComputers);
        // The lower bound fails the test if the loop ran out without a donation.
        Assert.InRange(given, 1u, needed / 2);

        game.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin");
        var (_, donated) = game.OnServer(Round);
        Assert.Equal($"{Short(game, donated)}/{Short(game, needed)}", game.Text("res_need_label"));
        game.Click("record_btn").Expect("MysticWatersRecordWin");
        // The first donor on the server's list must be the first in the record. The check above
        // has made sure that there is one.
        var first = game.OnServer(player => player.World.Player(MysticWatersEvent.DonorsOf(player.World, player.Character.AllianceId)[0].Id).Character.Name);
        Assert.Equal(first, game.Text("rank_grid/item00/name_label"));
        game.ExpectAgreement();
    }

    /// <summary>
    /// The period runs out while nothing is running, so the settlement has to happen at the start
    /// and not through a timer that fires during play.
    /// </summary>
    [Fact]
    public void A_period_that_ends_while_the_game_is_closed_is_settled_at_the_next_start()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => MysticWatersEvent.Donate(player, RESOURCE_TYPE.IRON, 2000));
        // Taken before the restart, while the plan is still that of the running period. Its length
        // is in seconds.
        var plan = game.OnServer(player => EventCalendar.PlanOf(player.World, Excel)!.Value);
        // The clock passes the whole length and one hour more, so the end lies behind it wherever
        // in the period the game was closed.
        game.Restart(TimeSpan.FromSeconds(plan.Length) + TimeSpan.FromHours(1)).LogIn();

        uint rank = game.OnServer(player => Standings.Final(player.World, Excel).Find(row => row.Id == player.Id)!.Rank);
        // Exactly one mail with the rank may arrive, so settling twice would fail here.
        Assert.Single(game.OnServer(MailTitles), title => title == $"Mystic Waters: rank {rank}");
        game.Click("EventBtn").Click("Mystic Waters").Expect("This event has ended.");
        // The 2000 iron donated earned 2 points, and they stay on show after the end.
        Assert.Equal("2", game.Text("medal_label"));
        game.ExpectAgreement();
    }

    /// <summary>
    /// The event page opens for a player without an alliance, but its actions only bring the
    /// request to join one, and the alliance board has no line of its own for them.
    /// </summary>
    [Fact]
    public void Without_an_alliance_donating_the_record_and_locating_ask_to_join_one()
    {
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin");
        foreach (string button in new[] { "donate_btn", "record_btn" })
            game.Click(button).Expect("Join an alliance to take part in this event.").Click("OK");
        game.Click("Alliance").Expect("Current Ranking").ExpectNo("alliance_obj/my_row");
        game.Click("help_btn").Expect("SettingWin").Expect("summon what sleeps");
        game.ExpectAgreement();
    }

    /// <summary>
    /// Two clients share one world and one alliance. One of them changes the round while the
    /// other's window still shows the old state, which is how the test reaches a donation to a
    /// round that is already over.
    /// </summary>
    [Fact]
    public void Two_members_see_each_others_donations_raise_the_boss_together_and_meet_on_its_board()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Both games have to be arranged into the alliance, as the donations would otherwise not
        // go to the same round.
        using var ally = game.AnotherPlayer("Selkie").Arrange<InAnAlliance>();
        uint needed = game.OnServer(player => Round(player).Needed);
        game.Click("EventBtn").Click("Mystic Waters").Click("donate_btn");
        game.Fill("res_donate_input", "4000").Key("Enter").Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin");

        ally.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin");
        // The second member sees the 4000 of the first as soon as the window opens.
        Assert.Equal($"{Short(ally, 4000)}/{Short(ally, needed)}", ally.Text("res_need_label"));
        ally.Click("record_btn").Expect("MysticWatersRecordWin");
        Assert.Equal((Game.DefaultPlayerName, "4K"), (ally.Text("rank_grid/item00/name_label"), ally.Text("rank_grid/item00/donation_label")));
        ally.Key("Escape").Arrange(player => player.Grant(Goods.Resources(silicon: needed)));
        ally.Key("Escape").Click("Mystic Waters").Click("donate_btn").Click("Silicon");
        // With 4000 already given, the typed amount is more than the round still lacks. It has to
        // go through all the same and raise the boss.
        ally.Fill("res_donate_input", $"{needed}").Key("Enter").Click("MysticWatersDonateWin/donate_btn").Expect("Your sea boss has risen");
        var boss = ally.OnServer(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);

        // The first member's window still shows the round until it asks again; a donation now finds the boss risen.
        game.Click("donate_btn").Fill("res_donate_input", "1000").Key("Enter").Click("MysticWatersDonateWin/donate_btn");
        // The refusal leaves the donation window open. Closing it brings up the event page with
        // the risen boss and its position.
        game.Expect("Your alliance has already summoned its boss.").Click("OK").Expect("MysticWatersDonateWin");
        game.Key("Escape").Expect("Your sea boss has risen");
        Assert.Equal($"{boss.X},{boss.Y}", game.Text("coords_label"));

        // The members attack one after the other, each march being run to its end before the next
        // sets out. Rank 0 stands for a member who has not fought yet, and the second member still
        // has it when the first is already on the board.
        foreach (var member in new[] { game, ally })
        {
            member.Key("Escape").Key("Escape").ClickTile(boss).Expect("MysticWatersInfoWin");
            Assert.Equal("0", member.Text("my_rank/rank_label"));
            member.Click("attack_btn").Click("Max force").Click("march_btn").ExpectNo("MysticWatersInfoWin");
            member.SkipToNextEnd().Wait(1);
        }
        // Both open the window anew, because each must now find the other's name on the board.
        game.ClickTile(boss).Expect("MysticWatersInfoWin").Expect("Selkie");
        ally.ClickTile(boss).Expect("MysticWatersInfoWin").Expect(Game.DefaultPlayerName);
        // One reading from the server serves both clients, since they share the boss.
        var medals = game.OnServer(player => ((SummonedBoss)player.World.Map.At(boss)!).PlayerMedals);
        Assert.Equal($"{medals[game.PlayerId]}", game.Text("my_rank/medal_label"));
        Assert.Equal($"{medals[ally.PlayerId]}", ally.Text("my_rank/medal_label"));
        game.ExpectAgreement();
        ally.ExpectAgreement();
    }

    /// <summary>
    /// Here the period ends while the client is running. The reward mails, the last boards and the
    /// closed event must all follow without a new login.
    /// </summary>
    [Fact]
    public void A_period_ends_with_rank_rewards_by_mail_and_the_last_boards_and_the_event_closed()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => MysticWatersEvent.Donate(player, RESOURCE_TYPE.IRON, 5000));
        var plan = game.OnServer(player => EventCalendar.PlanOf(player.World, Excel)!.Value);
        game.Skip(TimeSpan.FromSeconds(plan.Length)).Wait(1);

        // The final boards are read after the period has ended, and they give the ranks that the
        // mails and windows below must repeat.
        var (rank, allianceRank) = game.OnServer(player => (Standings.Final(player.World, Excel).Find(row => row.Id == player.Id)!.Rank,
            AllianceStandings.Final(player.World, Excel).Find(row => row.AllianceId == player.Character.AllianceId)!.Rank));
        var titles = game.OnServer(MailTitles);
        Assert.Contains($"Mystic Waters: rank {rank}", titles);
        Assert.Contains($"Mystic Waters: alliance rank {allianceRank}", titles);
        // No summoned boss may be left on the map after the end.
        Assert.Equal(0, game.OnServer(player => player.World.Of<Tile>().All().Count(tile => tile is SummonedBoss)));

        game.Click("EventBtn").Click("Mystic Waters").Expect("This event has ended.").Expect("Summoning");
        game.Click("donate_btn").Expect("This event is closed at the moment.").Click("OK");
        game.Click("Personal").Expect("Previous Ranking").Expect("personal_obj/my_row");
        // The boards keep the period's result: 5000 iron donated gave 5 points.
        Assert.Equal(($"{rank:D2}", "5"), (game.Text("personal_obj/my_row/rank_label"), game.Text("personal_obj/my_row/score_label")));
        game.Click("Alliance").Expect("Previous Ranking").Expect("alliance_obj/my_row");
        Assert.Equal($"{allianceRank:D2}", game.Text("alliance_obj/my_row/rank_label"));
        game.ExpectAgreement();
    }

    /// <summary>
    /// The donation window works with the stocks that it read when it opened. A stock that grows
    /// changes nothing, while one that falls below the cap pulls the cap and the chosen amount
    /// down, so that no more can be offered than the player has.
    /// </summary>
    [Fact]
    public void The_donation_window_keeps_the_stocks_of_its_opening_and_lowers_its_cap_only_to_a_stock_that_falls_under_it()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("EventBtn").Click("Mystic Waters").Expect("MysticWatersWin").Click("donate_btn").Expect("MysticWatersDonateWin");
        uint held = game.OnServer(player => player.Balance(GoodKind.Iron));
        // Needed for the figures below: the cap is the smaller of the stock and the round's need,
        // and here it must be the stock.
        Assert.True(held < game.OnServer(player => Round(player).Needed));
        (string, string, uint) Shown() => (game.Text("MysticWatersDonateWin/iron_label"), game.Text("res_donate_input"),
            game.Read(() => MysticWatersDonateWin.Opened!.res_max));
        // In order, the stock's label, the chosen amount and the cap.
        Assert.Equal((Short(game, held), "0", held), Shown());

        // More iron arrives: the stock and the cap stay those of the opening.
        game.Fill("res_donate_input", $"{held}").Key("Tab");
        // Taken after Tab has rounded the amount, so the later comparison is with what the window
        // itself made of it.
        var filled = Shown();
        game.Arrange(player => player.Grant(Goods.Resources(iron: 1_000_000))).ExpectAgreement();
        Assert.Equal(filled, Shown());

        // Then nearly all of it goes: the cap comes down to what is left, and the amount with it.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron) - 1500))).ExpectAgreement();
        // The amount is rounded down by the same rule as typed input. With a rate of 1000, 1500
        // gives 1000 and leaves 500 in stock.
        uint amount = game.Read(() => MysticWatersDonateWin.FloorToRate(1500, CommonMB.DragonMedalResRate));
        // The label keeps the stock of the opening even now; only the amount and the cap have come
        // down.
        Assert.Equal((Short(game, held), Short(game, amount), 1500u), Shown());
        game.Click("MysticWatersDonateWin/donate_btn").ExpectNo("MysticWatersDonateWin").ExpectAgreement();
        Assert.Equal(1500 - amount, game.OnServer(player => player.Balance(GoodKind.Iron)));
    }

    /// <summary>
    /// Gives the state of the round that the player's alliance is in. Later donations do not show
    /// in the result, so the tests ask again after each one.
    /// </summary>
    private static (uint Needed, uint Donated) Round(Player player) =>
        MysticWatersEvent.RoundState(player.World, player.Character.AllianceId);

    /// <summary>What the members who are not the player have given to the round.</summary>
    private static uint ByComputers(Player player) => (uint)MysticWatersEvent.DonorsOf(player.World, player.Character.AllianceId)
        .Where(donor => donor.Id != player.Id).Sum(donor => donor.Amount);

    /// <summary>
    /// The alliance's points in this event, as the server counts them for the alliance board.
    /// </summary>
    private static uint AlliancePoints(Player player) =>
        AllianceStandings.PointsOf(player.World, player.Character.AllianceId, Excel, 0);

    /// <summary>
    /// Shortens a figure with the client's own formatter, so 5000 becomes 5K, and expected texts
    /// follow the same rounding as the labels.
    /// </summary>
    private static string Short(Game game, uint figure) => game.Read(() => KelCmn.GetNumStr(figure));

    /// <summary>
    /// The mail store holds every player's mail, computer players included, so it is narrowed down
    /// to the owner.
    /// </summary>
    private static List<string> MailTitles(Player player) =>
        [.. player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title)];
}
