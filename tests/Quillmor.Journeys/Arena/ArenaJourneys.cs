/*
 * Plays the arena windows through the client and compares their labels with the client's data and
 * the server's state. The tests start from a player raised to the arena's level, most of them with
 * a stored defence. Arrange and OnServer reach the server, while Read looks into the client. Where
 * a fight's result matters, Weaken settles it beforehand, and the playback is skipped. The contest
 * tests move the clock across the start and end, counting from a new world.
 */
using Quillmor.Client.Arena;
using Quillmor.Client.Kit;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;

namespace Quillmor.Journeys.Arena;

/// <summary>The arena as a commander of its level meets it: the defence, a challenge, the ladder, the log, the tries.</summary>
public class ArenaJourneys
{
    /// <summary>When the arena contest of a new world's first week starts, and how long it runs.</summary>
    private static readonly TimeSpan ContestStarts = TimeSpan.FromDays(4), ContestRuns = TimeSpan.FromDays(2);

    /// <summary>The level-up pop-up that the climb brings goes by itself.</summary>
    private static Game ArenaPlayer(string name = Game.DefaultPlayerName) => Promoted(Game.NewPlayer(name));

    /// <summary>
    /// Takes a game that exists already, so that a player who joins another's world can be raised
    /// in the same way. The wait lets the pop-up leave before the next click.
    /// </summary>
    private static Game Promoted(Game game) => game.Arrange<ArenaLevel>().Wait(2.1).ExpectNo("LevelUpWin");

    /// <summary>Leaves the opponent a single ship, or the player, so that the fight's winner is sure.</summary>
    private static void Weaken(Game game, ulong id) => game.Arrange(player =>
        player.World.Player(id).Get<ArenaState>().Defence = [new() { nExcelID3 = 1, nLevel4 = 1, nNum5 = 1 }]);

    /// <summary>
    /// Reads the first row's button in the client, so the arena window must be open and list at
    /// least one opponent; otherwise the lookup has nothing to read.
    /// </summary>
    private static bool CanChallengeFirst(Game game) => game.Read(() =>
        ArenaWin.Opened!.Node.FindChild("item00")!.FindChild("challenge_btn")!.Get<PushButton>()!.Enabled);

    /// <summary>
    /// Starts without a stored defence, so the arena opens on the defence editor and refuses a
    /// challenge until something is saved.
    /// </summary>
    [Fact]
    public void A_first_defence_is_placed_by_hand_and_saved_and_then_a_challenge_is_won()
    {
        using var game = ArenaPlayer().Click("ArenaBtn").Expect("Arena defence");
        Assert.True(game.Read(() => ArenaWin.Opened!.Node.FindChild("deploy_obj")!.Active));
        game.Click("Challenge").Expect("Deploy some ships first.");
        game.Expect("Arena defence");

        game.Click("Edit").Click("Pos0").Expect("Choose ships").Click("Confirm");
        // Max force fills the positions and a click on a filled one empties it, so Pos1 is taken
        // out again. The stored length of 1 then shows that the hand edit was saved, not the full
        // proposal.
        game.Click("Max force").Click("Pos1").Click("Save").Expect("Arena defence saved.");
        Assert.Equal(1, game.OnServer(player => Arenas.StateOf(player).Defence.Length));
        game.ExpectNo("operate_btn_obj").Expect("Edit");

        game.Click("Challenge").Expect("Challenges left: 5");
        uint joined = game.OnServer(Arenas.RankOf);
        Assert.Equal($"{joined}", game.Text("my_rank_label"));
        // The target is read before the fight because a win takes over its seat: the own rank
        // label must afterwards show the target's nRank1 instead of the rank joined at.
        var target = game.Read(() => ArenaManager.instance.arena_list[0]);
        Weaken(game, target.nAccountID2);

        game.Click("challenge_btn", near: target.szName4.ToText()).Expect("Skip").Click("Skip").Expect("Victory");
        game.Expect("Reward00");
        game.Click("OK", near: "Rewards").ExpectNo(PrefabName.ArenaWonWin);
        Assert.Equal($"{target.nRank1}", game.Text("my_rank_label"));
        game.Expect("CD: ");
        // The pause after a fight disables the button although tries are left; finishing it early
        // brings back the count, now 4 instead of 5.
        Assert.False(CanChallengeFirst(game));

        game.Click("Speed Up").Expect("Finish now").Click("Finish now");
        game.Expect("Challenges left: 4").ExpectAgreement();
    }

    [Fact]
    public void The_ladder_pages_and_the_log_replays_a_fight_without_an_arena_result()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Click("ArenaBtn").Expect("Challenges left: 5");
        var target = game.Read(() => ArenaManager.instance.arena_list[^1]);
        // Nobody is weakened, so either side may win. That is why the log is checked without its
        // outcome, and why both result windows are ruled out after the replay.
        game.Click("challenge_btn", near: target.szName4.ToText()).Expect("Skip").Click("Skip").Wait(1);
        game.Key("Escape");

        game.Click("Ranking");
        uint seats = game.OnServer(player => (uint)Arenas.LadderOf(player.World).Order.Count);
        Assert.Equal($"1/{ArenaWin.GetPageNum(seats)}", game.Text("page_label"));
        Assert.Equal("1", game.Text("rank_grid/item00/rank_label"));
        // A page holds ten rows, so the second one begins at rank 11.
        game.Click("next_btn").Expect($"2/{ArenaWin.GetPageNum(seats)}");
        Assert.Equal("11", game.Text("rank_grid/item00/rank_label"));
        game.Click("previous_btn").Expect($"1/{ArenaWin.GetPageNum(seats)}");

        game.Click("Fight log").Expect("Log00").Expect($"You challenged {target.szName4.ToText()}");
        game.Click("Replay").Expect("Skip").Click("Skip").Wait(1);
        game.ExpectNo(PrefabName.ArenaWonWin).ExpectNo(PrefabName.ArenaLoseWin).ExpectAgreement();
    }

    [Fact]
    public void The_own_row_of_the_ladder_keeps_the_force_of_its_reply_until_the_ladder_is_asked_for_again()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Click("ArenaBtn").Expect("Challenges left: 5").Click("Ranking");
        uint rank = game.OnServer(Arenas.RankOf);
        // Rows count from zero within a page of ten: rank 23 is on page 3 in item02, as (23 - 1) %
        // 10 is 2.
        string row = $"rank_grid/item{(rank - 1) % 10:D2}";
        // Must be called with the ladder on its first page, since it turns forward from there:
        // rank 23 needs two turns, to pages 2 and 3. Each turn waits for the page label, so that a
        // row of the page before is not read. The name check proves that the row is the player's
        // own.
        string OwnForce()
        {
            for (uint page = 2; page <= ArenaWin.GetPageNum(rank); page++)
                game.Click("next_btn").WaitUntil(() => game.Text("page_label").StartsWith($"{page}/", StringComparison.Ordinal));
            Assert.Equal(Game.DefaultPlayerName, game.Text($"{row}/char_name"));
            return game.Text($"{row}/force_label");
        }

        string before = OwnForce();

        // More ships than the strongest fleet takes: the open ladder keeps its reply, and the next one counts them all.
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 5000))).ExpectAgreement();
        var (total, fleet) = game.OnServer(player => (player.TotalForce(), player.FleetForce()));
        // The two forces must differ, or the last assertion could not tell whether the ladder
        // counts all ships or just the strongest fleet.
        Assert.NotEqual(total, fleet);
        Assert.Equal(before, game.Text($"{row}/force_label"));
        // Closing and reopening the window makes the client ask for the ladder again and puts it
        // back on the first page, where OwnForce has to start.
        game.Key("Escape").ExpectNo("ArenaWin").Click("ArenaBtn").Expect("Challenges left: 5").Click("Ranking");
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(total)), OwnForce());
    }

    [Fact]
    public void A_lost_challenge_shows_the_defeat_the_pause_runs_out_and_a_spent_day_buys_a_try()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Click("ArenaBtn").Expect("Challenges left: 5");
        // The player's own defence is also the fleet that attacks, so weakening it makes the
        // challenge a sure defeat.
        Weaken(game, game.OnServer(player => player.Id));
        var target = game.Read(() => ArenaManager.instance.arena_list[0]);
        game.Click("challenge_btn", near: target.szName4.ToText()).Expect("Skip").Click("Skip").Expect("Defeat");
        game.ExpectNo("Reward00").ExpectNo("reward_obj").Click("ArenaLoseWin/OK").Expect("CD: ");

        // One second more than the remaining pause carries the clock past its end: with 600
        // seconds left it skips 601.
        game.Skip(TimeSpan.FromSeconds(game.Read(() => (double)ArenaManager.instance.challenge_cd) + 1));
        game.Expect("Challenges left: 4");

        game.Arrange(player => Arenas.StateOf(player).TriesLeft = 0);
        // The tries were changed on the server alone. Leaving the tab and coming back makes the
        // client ask for the state, and the offer to buy appears.
        game.Click("Ranking").Click("Challenge").Expect("Buy a challenge");
        uint price = game.Read(() => ArenaWin.PriceOfNextTry(0));
        Assert.Equal($"{price}", game.Text("buy_challenge_label"));
        // The pause is over by now, so it is the lack of tries that disables the button.
        Assert.False(CanChallengeFirst(game));
        game.Click("Buy a challenge").Expect("Challenges left: 1");

        game.Arrange(player =>
        {
            Arenas.StateOf(player).TriesLeft = 0;
            // Charges exactly what the player holds, leaving no diamonds, so that the next
            // purchase is refused and closing the refusal shows the recharge window.
            player.TryCharge(Goods.Diamonds(Holdings.Of(player)[GoodKind.Diamond]));
        });
        game.Click("Ranking").Click("Challenge").Click("Buy a challenge").Expect("You do not have enough diamonds.");
        game.Key("Escape").Expect("RechargeWinApple").ExpectAgreement();
    }

    [Fact]
    public void The_editor_says_when_no_ship_is_in_port_and_cancels_back_to_the_stored_defence()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Click("ArenaBtn").Expect("Challenges left: 5");
        Assert.Equal("Arena", game.Click("help_btn").Text("help_title"));
        game.Key("Escape");
        game.Click("Fight log").Expect("ChallengeLogWin").ExpectNo("Log00").Key("Escape");
        game.Click("card_btn", near: game.Read(() => ArenaManager.instance.arena_list[0].szName4.ToText())).Expect("PlayerSmpInfoWin");
        game.Key("Escape");

        // Editing starts from empty positions, so the stored ships vanish from view until Cancel
        // brings them back.
        game.Click("Defence").Expect("Picket Cruiser").Click("Edit").ExpectNo("Picket Cruiser");
        game.Click("Raise").Expect("UseItemWin").Key("Escape");
        // Adds up every stack of the roster into one charge, which empties the port while the
        // editor is open. Max force then finds nothing to deploy.
        game.Arrange(player => player.TryCharge(Goods.Sum(player.Roster.Ships.Select(stack =>
            Goods.Ships(stack.Kind, stack.Level, stack.Count)))));
        game.Click("Max force").Expect("You have no ships at home to deploy.").Key("Escape");
        game.Click("Cancel").Expect("Picket Cruiser").Expect("Edit");
        // The stored defence keeps its two stacks although the ships were taken away and the edit
        // was cancelled.
        Assert.Equal(2, game.OnServer(player => Arenas.StateOf(player).Defence.Length));
        game.ExpectAgreement();
    }

    [Fact]
    public void The_editor_clears_positions_and_refuses_an_empty_save_and_a_lost_fight_replays_with_the_defeat_advice()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Click("ArenaBtn").Expect("Challenges left: 5");
        game.Click("Defence").Click("Edit").Click("Max force").Expect("Picket Cruiser");
        // Clicking a filled position clears it, which leaves an empty fleet for the save to
        // refuse.
        game.Click("Pos0").Click("Pos1");
        Assert.Equal(("Add ships", "Add ships"), (game.Text("Pos0"), game.Text("Pos1")));
        game.Click("Save").Expect("Choose some ships for your fleet first.").Key("Escape");
        // The refused save must leave the server's two stacks as they were.
        Assert.Equal(2, game.OnServer(player => Arenas.StateOf(player).Defence.Length));
        game.Click("Cancel").Expect("Picket Cruiser");
        Assert.Equal("", game.Text("Pos2"));

        Weaken(game, game.OnServer(player => player.Id));
        var target = game.Read(() => ArenaManager.instance.arena_list[0]);
        game.Click("Challenge").Click("challenge_btn", near: target.szName4.ToText()).Expect("Skip").Click("Skip")
            .Expect("Defeat").Click("ArenaLoseWin/OK");
        // The end of the pause is noted before the speed-up item is used, since the item has to
        // move that moment earlier.
        uint pause = game.Read(() => ArenaManager.instance.challenge_cd_end);
        game.Click("Speed Up").Expect("AccelerateWin").Click("acc_grid/item00/use_btn").Wait(0.5).Key("Escape");
        Assert.True(game.Read(() => ArenaManager.instance.challenge_cd_end) < pause);
        // Client and server are read one after the other, so the clock may move between the
        // readings; a difference of one is allowed.
        Assert.Equal(game.OnServer(Arenas.CooldownLeft), game.Read(() => ArenaManager.instance.challenge_left_time), tolerance: 1);

        game.Click("Fight log").Expect($"You challenged {target.szName4.ToText()} and lost");
        // A replayed defeat ends in the ordinary battle result, not in the arena's own defeat
        // window.
        game.Click("Replay").Expect("Skip").Click("Skip").Expect("BattleResultLose");
        game.ExpectNo(PrefabName.ArenaLoseWin).ExpectAgreement();
    }

    [Fact]
    public void A_second_real_players_defence_is_challenged_and_both_logs_tell_of_it()
    {
        using var second = ArenaPlayer("Selkie").Arrange<ArenaDefence>();
        // The second client joins the first one's world, and both get a defence before the arena
        // is opened, so that Selkie is among the opponents listed.
        using var game = Promoted(second.AnotherPlayer("Tester")).Arrange<ArenaDefence>();
        game.Click("ArenaBtn").Expect("Selkie");
        // Single fails the test unless exactly one opponent bears the name, so the weakened
        // defence is surely that of the player challenged next.
        ulong selkie = game.Read(() => ArenaManager.instance.arena_list.Single(it => it.szName4.ToText() == "Selkie").nAccountID2);
        Weaken(game, selkie);

        game.Click("challenge_btn", near: "Selkie").Expect("Skip").Click("Skip").Expect("Victory").Click("OK", near: "Rewards");
        // The defender's log tells the fight from the other side: the win it names is the
        // challenger's.
        second.Click("ArenaBtn").Click("Fight log").Expect("Tester challenged you and won");
        second.ExpectAgreement();
        game.ExpectAgreement();
    }

    [Fact]
    public void A_challenge_while_the_contest_runs_shows_its_points_raises_the_board_and_its_end_pays_the_rank_by_mail()
    {
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Skip(ContestStarts).Wait(1);
        game.Arrange(player =>
        {
            // Credits the first twelve of the ladder, which makes a board of two pages, ten rows
            // and two. Index counts from 0, hence the 1 added for the rank. The player must stand
            // below them, as a score of 0 and no place are expected next.
            foreach (var (place, rival) in Arenas.LadderOf(player.World).Order.Take(12).Index())
                ArenaEvent.Credit(player.World.Player(rival), arenaRank: (uint)place + 1, multiple: 1);
        });

        game.Click("EventBtn").Click("Arena contest").Expect("CompetitionWin").Expect("Ends in");
        Assert.Equal("0", game.Text("CompetitionWin/score_label"));
        // The contest runs two days and a little time has passed since its start, so the largest
        // full units left are one day and 23 hours.
        Assert.StartsWith("1d23h", game.Text("CompetitionWin/left_time"));
        game.ExpectNo("This event has ended.");
        game.Click("Rewards").Expect("line03");
        Assert.Equal("001", game.Text("line00/band_label"));
        game.Click("Ranking").Expect("Current Ranking");
        // The board shows 00 for a commander who has not scored yet.
        Assert.Equal(("00", "1/2"), (game.Text("my_rank_item/rank_label"), game.Text("page_num")));
        Assert.Equal("01", game.Text("rank_grid/item00/rank_label"));
        game.Click("next_btn").Expect("2/2");
        Assert.Equal("11", game.Text("rank_grid/item00/rank_label"));
        game.Key("Escape").Key("Escape");

        game.Click("ArenaBtn").Expect("Challenges left: 5");
        uint Score(uint rank) => game.OnServer(player => player.Tables.GetArenaEventScore(rank));
        Assert.Equal($"{Score(game.OnServer(Arenas.RankOf))} points", game.Text("my_point_label"));
        var target = game.Read(() => ArenaManager.instance.arena_list[0]);
        Weaken(game, target.nAccountID2);
        game.Click("challenge_btn", near: target.szName4.ToText()).Expect("Skip").Click("Skip").Expect("Victory");
        game.Click("OK", near: "Rewards").ExpectNo(PrefabName.ArenaWonWin);
        // The win is worth the points of the rank taken, not of the rank left. As the score was 0,
        // this one number must appear both as the new seat's points in the arena and as the total
        // on the contest board.
        uint points = Score(target.nRank1);
        Assert.Equal($"{points} points", game.Text("my_point_label"));
        game.Key("Escape");

        game.Click("EventBtn").Click("Arena contest").Expect("CompetitionWin");
        Assert.Equal($"{points}", game.Text("CompetitionWin/score_label"));
        game.Click("Ranking").Expect("Current Ranking");
        Assert.Equal((Game.DefaultPlayerName, $"{points}"), (game.Text("my_rank_item/char_name"), game.Text("my_rank_item/score_label")));
        Assert.NotEqual("00", game.Text("my_rank_item/rank_label"));
        // The board pads the rank to two digits and the mail does not: 07 becomes 7, while 10
        // stays 10.
        string rank = game.Text("my_rank_item/rank_label").TrimStart('0');
        game.Key("Escape").Key("Escape");

        // The clock already stands just after the start, so skipping the whole length passes the
        // end, when the reward mail is sent.
        game.Skip(ContestRuns).Wait(1);
        game.Click("Mail").Click("System").Click($"Arena contest: rank {rank}").Expect("The arena contest has ended");
        Assert.StartsWith("+", game.Text("award_obj"));
        game.Key("Escape").Click("close_btn");
        game.Click("ArenaBtn").Expect("Challenges left: 5").ExpectNo("my_point_label");
        game.Click("Ranking").Expect("rank_grid/item00");
        // Outside a contest the ladder's rows show dashes in place of points.
        Assert.Equal("--", game.Text("rank_grid/item00/score_label"));
        game.ExpectAgreement();
    }

    /// <summary>
    /// The contest's start and end ask for nothing: an open arena window shows its points from the next state or page that it
    /// asks for.
    /// </summary>
    [Fact]
    public void The_contest_board_calls_a_contest_to_come_ended_and_an_open_arena_window_asks_for_nothing_at_its_start_or_end()
    {
        // Stops two hours before the start, at 3 days and 22 hours, so that the later skip of two
        // hours reaches it with the arena window open.
        using var game = ArenaPlayer().Arrange<ArenaDefence>().Skip(ContestStarts - TimeSpan.FromHours(2));
        game.Click("EventBtn").Click("Arena contest").Expect("CompetitionWin").Expect("This event has ended.");
        game.ExpectNo("Starts in").ExpectNo("Ends in").Key("Escape").Key("Escape");

        game.Click("ArenaBtn").Expect("Challenges left: 5").ExpectNo("my_point_label");
        GAME_MSG[] asked = [GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS, GAME_MSG.GAMECMD_GET_ARENA_INFO, GAME_MSG.GAMECMD_GET_ARENA_LIST];
        // Recording begins after the windows have made their own requests, so whatever is found
        // comes from the passing of the start.
        var requests = game.Servers.RecordRequests();
        game.Skip(TimeSpan.FromHours(2)).Wait(1.5).ExpectNo("my_point_label");
        Assert.Empty(requests.Intersect(asked));
        uint Score(uint rank) => game.OnServer(player => player.Tables.GetArenaEventScore(rank));
        // Changing tabs makes the client ask again, and with that reply the points appear.
        game.Click("Ranking").Click("Challenge").Expect("my_point_label");
        Assert.Equal($"{Score(game.OnServer(Arenas.RankOf))} points", game.Text("my_point_label"));
        game.Click("Ranking").Expect("rank_grid/item00");
        Assert.Equal($"{Score(1)} points", game.Text("rank_grid/item00/score_label"));

        // A fresh recording leaves out the requests that the tab changes have just made, so that
        // the end of the contest is judged alone.
        requests = game.Servers.RecordRequests();
        game.Skip(ContestRuns).Wait(1.5);
        Assert.Empty(requests.Intersect(asked));
        // The points stay out of date until a tab is opened: Challenge then drops the label, and
        // Ranking brings rows with dashes.
        game.Click("Challenge").ExpectNo("my_point_label").Click("Ranking").Expect("rank_grid/item00");
        Assert.Equal("--", game.Text("rank_grid/item00/score_label"));
    }
}
