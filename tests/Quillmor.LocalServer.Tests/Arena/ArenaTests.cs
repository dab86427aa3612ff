/*
 * Drives the arena ladder end to end on a server populated with computer-run players. A player
 * first stores a defence, which gives it a place at the bottom; State then offers opponents ranked
 * above, and Fight challenges one of them by account id. The reply to a challenge says only
 * whether it was accepted, so the outcome is read from the combat notice, the ranks and the logs.
 * Winners are made certain by replacing stored defences through Weaken or Stage. Tries, the pause
 * between fights and the contest depend on the server's clock, which the tests move with Skip.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Config;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Rankings;
using Quillmor.LocalServer.Rivals;
using Buy = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_ARENA_FIGHT_T.enum_rst;
using Challenge = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ARENA_T.enum_rst;
using Info = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ARENA_INFO_T.enum_rst;
using Upload = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPLOAD_ARENA_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Arena;

public sealed class ArenaTests : IDisposable
{
    private const uint Cruiser = 1, Frigate = 2;

    /// <summary>
    /// Without the computer-run players the ladder would have nobody to offer as an opponent.
    /// </summary>
    private readonly TestServer server = new(populated: true);
    private readonly TestClient client;
    /// <summary>
    /// Limits and prices are taken from the shipped tables, so the expected values follow a change
    /// of the configuration.
    /// </summary>
    private readonly ArenaInfo config = TestServer.ShippedTables().Arena_Info;

    public ArenaTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Twenty level 1 cruisers by default, the most that the refusal cases below show a cell to
    /// accept.
    /// </summary>
    private static ArmyDeploy Stack(uint row, uint column, uint kind = Cruiser, uint count = 20) =>
        new() { nRow1 = row, nCol2 = column, nExcelID3 = kind, nLevel4 = 1, nNum5 = count };

    /// <summary>
    /// The size field is the length in bytes of the serialized rows; a test overrides it to send a
    /// size that does not match the data.
    /// </summary>
    private static CTS_GAMECMD_UPLOAD_ARENA_T Defence(params ArmyDeploy[] ships)
    {
        byte[] rows = Wire.WriteAll(ships);
        return new() { nSize3 = rows.Length, nArmyData4 = rows };
    }

    private Upload Store(CTS_GAMECMD_UPLOAD_ARENA_T request) => client.Ask(request).As<STC_GAMECMD_UPLOAD_ARENA_T>().nRst1;

    private (STC_GAMECMD_GET_ARENA_INFO_T Head, ArenaUnit[] Offers) State()
    {
        var reply = client.Ask(new CTS_GAMECMD_GET_ARENA_INFO_T());
        return (reply.As<STC_GAMECMD_GET_ARENA_INFO_T>(), reply.ListAfter<STC_GAMECMD_GET_ARENA_INFO_T, ArenaUnit>());
    }

    /// <summary>
    /// RST_OK means that the fight took place, not that the player won it.
    /// </summary>
    private Challenge Fight(ulong opponent) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_ARENA_T { nObjID3 = opponent }).As<STC_GAMECMD_START_COMBAT_ARENA_T>().nRst1;

    /// <summary>
    /// Pages count from 0 and hold ten rows, so page 1 begins at rank 11.
    /// </summary>
    private ArenaUnit[] Page(uint page) =>
        client.Ask(new CTS_GAMECMD_GET_ARENA_LIST_T { nPage3 = page, nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_GET_ARENA_LIST_T, ArenaUnit>();

    /// <summary>Makes the opponent's stored defence a single ship, or the player's, so that the fight's winner is sure.</summary>
    private void Weaken(ulong id) => client.Stage(player =>
        player.World.Player(id).Get<ArenaState>().Defence = [Stack(0, 0, Cruiser, count: 1)]);

    [Fact]
    public void Computer_run_players_fill_the_ladder_and_a_player_joins_at_the_bottom_with_a_first_defence()
    {
        // Before a defence is stored, both the arena info and the request for the defence answer
        // that none was uploaded.
        Assert.Equal(Info.NOT_UPLOAD, State().Head.nRst1);
        Assert.Equal(STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T.enum_rst.NOT_UPLOAD,
            client.Ask(new CTS_GAMECMD_GET_ARENA_ARMY_DEPLOY_T()).As<STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T>().nRst1);
        var first = client.Ask(new CTS_GAMECMD_GET_ARENA_LIST_T { nPageSize4 = 10 });
        uint seats = first.As<STC_GAMECMD_GET_ARENA_LIST_T>().TotalNum2;
        // At least 11 seats are needed for the second page to have the row that is read below.
        Assert.InRange(seats, 11u, (uint)ArenaRivals.Enlisted);
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => (uint)rank),
            first.ListAfter<STC_GAMECMD_GET_ARENA_LIST_T, ArenaUnit>().Select(row => row.nRank1));
        Assert.Equal(11u, Page(1)[0].nRank1);

        // Taken before the upload: storing a defence must leave the ships on the roster.
        var ships = client.Holdings.Ships;
        Assert.Equal(Upload.RST_OK, Store(Defence(Stack(1, 2), Stack(0, 0, Frigate, 10))));
        Assert.Equal(ships, client.Holdings.Ships);
        var (head, offers) = State();
        Assert.Equal((Info.RST_OK, seats + 1, config.ChallengeNum, 0u, config.ChallengeCD),
            (head.nRst1, head.nRank2, head.nLeftFightTimes4, head.nFightLeftTime6, head.nFightCD7));
        // The offers are the five ranks just above the newcomer, in rising order. With 11 seats
        // taken the player joins at 12 and is offered ranks 7 to 11.
        Assert.Equal(Enumerable.Range((int)seats - 4, 5).Select(rank => (uint)rank), offers.Select(row => row.nRank1));
        Assert.All(offers, row => Assert.NotEmpty(row.szName4.ToText()));
        // The stored rows come back in the order they were sent, not sorted by cell.
        var stored = client.Ask(new CTS_GAMECMD_GET_ARENA_ARMY_DEPLOY_T())
            .ListAfter<STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T, ArmyDeploy>();
        Assert.Equal([(1u, 2u, Cruiser, 20u), (0u, 0u, Frigate, 10u)], stored.Select(row => (row.nRow1, row.nCol2, row.nExcelID3, row.nNum5)));
    }

    [Fact]
    public void The_ladders_rows_carry_the_force_of_all_a_players_ships()
    {
        var rows = Page(0);
        var forces = client.Read(player => rows.Select(row => player.World.Player(row.nAccountID2))
            .Select(rival => (Fleet: rival.FleetForce(), Total: rival.TotalForce())).ToList());
        // Some player must have more ships than its strongest fleet holds. If the two forces were
        // equal for all, the next check could not tell which of them the rows carry.
        Assert.Contains(forces, force => force.Total > force.Fleet);
        Assert.Equal(forces.Select(force => force.Total), rows.Select(row => row.nTotalArmyForce7));
    }

    [Fact]
    public void A_defence_that_is_empty_misplaced_too_large_or_beyond_the_ships_and_command_is_refused()
    {
        // Seven single ships on a grid of two rows by three columns. Cell 6 gives row 6 / 3 % 2 =
        // 0 and column 0, the same as cell 0, yet the expected code is the one for too many rows,
        // so the number of rows is checked ahead of doubled cells.
        var sevenRows = Enumerable.Range(0, 7).Select(cell => Stack((uint)cell / 3 % 2, (uint)cell % 3, count: 1)).ToArray();
        (CTS_GAMECMD_UPLOAD_ARENA_T Request, Upload Code)[] cases =
        [
            (Defence(), Upload.RST_ERR_POSITION),
            (Defence(Stack(2, 0)), Upload.RST_ERR_POSITION),
            (Defence(Stack(0, 3)), Upload.RST_ERR_POSITION),
            (Defence(Stack(0, 1, count: 5), Stack(0, 1, count: 5)), Upload.RST_ERR_POSITION),
            (Defence(Stack(0, 1, count: 0)), Upload.RST_ERR_POSITION),
            (Defence(Stack(0, 0)) with { nSize3 = 40 }, Upload.RST_ERR_POSITION),
            (Defence(sevenRows), Upload.RST_POS_TOO_MANY),
            (Defence(Stack(0, 0, Frigate, 6), Stack(0, 1, Frigate, 6)), Upload.RST_ARMY_NOT_ENOUGH),
            (Defence(Stack(0, 0, count: 21)), Upload.RST_ARMY_NOT_ENOUGH),
        ];
        // With 100 more cruisers at hand, 21 in one cell can be refused only for exceeding the
        // command. The frigate case is about the sum: each stack of 6 would pass alone, but
        // together they need 12.
        client.Stage(player => player.Grant(Goods.Ships(Cruiser, 1, 100)));
        Assert.Equal(cases.Select(it => it.Code), cases.Select(it => Store(it.Request)));
        // None of the refused uploads may have been stored, or the player would now be on the
        // ladder.
        Assert.Equal(Info.NOT_UPLOAD, State().Head.nRst1);
    }

    [Fact]
    public void A_won_challenge_takes_the_opponents_rank_spends_a_try_starts_the_pause_and_is_logged_for_both()
    {
        Store(Defence(Stack(0, 0), Stack(0, 1, Frigate, 10)));
        // The head is kept because the rank held before the fight is the one the beaten opponent
        // must end up with.
        var (before, offers) = State();
        var target = offers[0];
        // The player's own id is not among the offers, so it serves as an opponent that may not be
        // challenged.
        Assert.Equal(Challenge.RST_NOT_IN_FIGHT_LIST, Fight(client.Id));
        Weaken(target.nAccountID2);
        var ships = client.Holdings.Ships;
        uint gold = client.Holdings[GoodKind.Gold];

        Assert.Equal(Challenge.RST_OK, Fight(target.nAccountID2));
        var notice = client.Notices().Single(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_ARENA);
        var combat = CombatData.FromLog(notice.As<STC_GAMECMD_COMBAT_RESULT_ARENA_T>().Data2);
        // Tester is the name the server gives a new player when none is passed; it turns up again
        // in the opponent's log.
        Assert.True(combat.IsWonBy(client.Id, "Tester"));
        Assert.Contains(combat.LootArray!, loot => loot.nType1 == (uint)GoodKind.Gold && loot.nNum3 == Arenas.WinGold);
        Assert.Equal(ships, client.Holdings.Ships);
        Assert.Equal(gold + (uint)Arenas.WinGold, client.Holdings[GoodKind.Gold]);

        var (after, _) = State();
        // The player now holds the target's old rank, has one try less, and the pause stands at
        // its full length because no time has passed.
        Assert.Equal((target.nRank1, config.ChallengeNum - 1, config.ChallengeCD),
            (after.nRank2, after.nLeftFightTimes4, after.nFightLeftTime6));
        // The two swap places: the opponent drops to the rank the player came from, however far
        // down that was.
        Assert.Equal(before.nRank2, client.Read(player => Arenas.LadderOf(player.World).RankOf(target.nAccountID2)));
        // Tries are left, so it is the running pause that refuses this challenge.
        Assert.Equal(Challenge.RST_IN_CD, Fight(State().Offers[0].nAccountID2));

        var mine = client.Ask(new CTS_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T()).ListAfter<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T, ArenaCombatLog>();
        Assert.Equal([$"You challenged {target.szName4.ToText()} and won: your rank is now {target.nRank1}."],
            mine.Select(row => row.Text4.ToText()));
        Assert.True(CombatData.FromLog(mine[0].CombatLog6).AttackerWon);
        // The opponent's log tells the same fight from the other side and names the rank it fell
        // to.
        string theirs = client.Read(player => player.World.Player(target.nAccountID2).Get<ArenaLog>().Fights.Single().Text);
        Assert.Equal($"Tester challenged you and won: your rank fell to {before.nRank2}.", theirs);
    }

    /// <summary>The ships of a stored defence are copies: what the fight's log shows lost, nobody sank.</summary>
    [Fact]
    public void An_arena_fight_counts_on_no_board_of_ships_sunk()
    {
        Store(Defence(Stack(0, 0), Stack(0, 1, Frigate, 10)));
        var target = State().Offers[0];
        // Ten cruisers are weak enough to lose to the player's thirty ships, yet enough to show
        // losses in the log.
        client.Stage(player => player.World.Player(target.nAccountID2).Get<ArenaState>().Defence = [Stack(0, 0, count: 10)]);

        Assert.Equal(Challenge.RST_OK, Fight(target.nAccountID2));
        var combat = CombatData.FromLog(client.Notices().Single(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_ARENA)
            .As<STC_GAMECMD_COMBAT_RESULT_ARENA_T>().Data2);
        // Establishes that ships did fall in the fight; without losses, the absence of both
        // players from the tallies would show nothing.
        Assert.NotEqual(0u, combat.DefenderArmyArray!.Sum(unit => unit.nDeadNum9));
        var tallies = client.Read(player => KillBoards.TalliesOf(player.World).Commanders.Keys.ToList());
        Assert.DoesNotContain(client.Id, tallies);
        Assert.DoesNotContain(target.nAccountID2, tallies);
    }

    [Fact]
    public void A_lost_challenge_keeps_the_ranks_and_pays_nothing()
    {
        Store(Defence(Stack(0, 0)));
        var (before, offers) = State();
        // The stored defence is also the fleet its owner attacks with, so cutting the player's own
        // to one ship makes the challenge fail against the sixty cruisers set up next.
        Weaken(client.Id);
        client.Stage(player => player.World.Player(offers[0].nAccountID2).Get<ArenaState>().Defence =
            [Stack(0, 0, count: 20), Stack(0, 1, count: 20), Stack(0, 2, count: 20)]);
        uint gold = client.Holdings[GoodKind.Gold];

        Assert.Equal(Challenge.RST_OK, Fight(offers[0].nAccountID2));
        var combat = CombatData.FromLog(client.Notices().Single(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_ARENA)
            .As<STC_GAMECMD_COMBAT_RESULT_ARENA_T>().Data2);
        Assert.False(combat.AttackerWon);
        Assert.Empty(combat.LootArray!);
        // A lost challenge is still accepted and fought, but neither the rank nor the gold may
        // move.
        Assert.Equal((before.nRank2, gold), (State().Head.nRank2, client.Holdings[GoodKind.Gold]));
    }

    [Fact]
    public void Tries_are_bought_at_a_rising_price_once_the_free_ones_are_spent_and_come_back_the_next_day()
    {
        Store(Defence(Stack(0, 0)));
        // While tries remain, none can be bought.
        Assert.Equal(Buy.FREE_FIGHT_LEFT, client.Ask(new CTS_GAMECMD_BUY_ARENA_FIGHT_T()).As<STC_GAMECMD_BUY_ARENA_FIGHT_T>().nRst1);
        client.Stage(player => Arenas.StateOf(player).TriesLeft = 0);
        Assert.Equal(Challenge.RST_NO_LEFT_NUM, Fight(State().Offers[0].nAccountID2));
        uint diamonds = client.Holdings[GoodKind.Diamond];

        var first = client.Ask(new CTS_GAMECMD_BUY_ARENA_FIGHT_T()).As<STC_GAMECMD_BUY_ARENA_FIGHT_T>();
        // The try just bought counts as one left and would block the second purchase, so it is
        // taken away again.
        client.Stage(player => Arenas.StateOf(player).TriesLeft = 0);
        var second = client.Ask(new CTS_GAMECMD_BUY_ARENA_FIGHT_T()).As<STC_GAMECMD_BUY_ARENA_FIGHT_T>();
        // The first purchase costs the basic price and the second adds one step to it.
        Assert.Equal((Buy.RST_OK, config.BasicPrice, Buy.RST_OK, config.BasicPrice + config.AddPrice),
            (first.nRst1, first.nDiamond2, second.nRst1, second.nDiamond2));
        Assert.Equal(diamonds - first.nDiamond2 - second.nDiamond2, client.Holdings[GoodKind.Diamond]);
        // Only the second bought try is left, since the first was removed, but both count as
        // purchases of the day.
        Assert.Equal((1u, 2u), (State().Head.nLeftFightTimes4, State().Head.nBuyFightTimes5));

        // Leaves no tries and a single diamond, so that the price is the only thing left to refuse
        // the purchase.
        client.Stage(player =>
        {
            Arenas.StateOf(player).TriesLeft = 0;
            player.Charge(Goods.Diamonds(player.Get<Wallet>()[GoodKind.Diamond] - 1), Buy.BUY_FAIL);
        });
        Assert.Equal(Buy.DIAMOND_NOT_ENOUGH, client.Ask(new CTS_GAMECMD_BUY_ARENA_FIGHT_T()).As<STC_GAMECMD_BUY_ARENA_FIGHT_T>().nRst1);

        server.Skip(TimeSpan.SecondsPerDay);
        // The new day restores the free tries and also sets the count of purchases back to 0.
        Assert.Equal((config.ChallengeNum, 0u), (State().Head.nLeftFightTimes4, State().Head.nBuyFightTimes5));
    }

    [Fact]
    public void The_pause_is_a_timer_of_the_arena_named_by_the_account_that_a_speed_up_finishes()
    {
        Store(Defence(Stack(0, 0)));
        var offers = State().Offers;
        Fight(offers[0].nAccountID2);
        // The pause has no event id of its own: the account id together with the arena's timer
        // type identifies it.
        var reply = client.Ask(new CTS_GAMECMD_ACCELERATE_T { nEventID3 = client.Id, nType4 = TIME_EVENT.te_type_arena })
            .As<STC_GAMECMD_ACCELERATE_T>();
        Assert.Equal(STC_GAMECMD_ACCELERATE_T.enum_rst.RST_OK, reply.nRst1);
        Assert.Equal(0u, State().Head.nFightLeftTime6);
        // No time has passed since the last fight, so this one is accepted only because the
        // speed-up ended the pause.
        Assert.Equal(Challenge.RST_OK, Fight(State().Offers[0].nAccountID2));
    }

    [Fact]
    public void A_computer_run_player_above_challenges_the_players_defence_and_it_shows_in_the_log()
    {
        Store(Defence(Stack(0, 0)));
        // The last offer is the player directly above, because the offers are listed in rising
        // rank.
        var above = State().Offers.Last();
        Weaken(client.Id);
        // Here the computer-run player is the challenger, and the player's defence of one ship
        // makes it win. It already stands higher, so the win moves nobody and the text says that
        // the rank stays.
        client.Stage(player => ArenaRivals.Challenge(player.World.Player(above.nAccountID2)));

        var log = client.Ask(new CTS_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T()).ListAfter<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T, ArenaCombatLog>();
        uint rank = State().Head.nRank2;
        Assert.Equal($"{above.szName4.ToText()} challenged you and won: your rank stays {rank}.", log.Single().Text4.ToText());
        Assert.NotEqual(0u, log[0].nTime2);
    }

    [Fact]
    public void While_the_contest_runs_each_challenge_credits_the_new_rank_and_its_end_pays_by_award_mail()
    {
        const long Day = 24 * 3600;
        // Reads the contest points from the world by account id, so it works for a rival as well
        // as for the player.
        uint Points(ulong id) => client.Read(player =>
            Standings.StatusOf(player.World.Player(id), ArenaEvent.ExcelId).Points);
        Store(Defence(Stack(0, 0)));
        // The pattern gives the head a name, so that both fields are read from one reply instead
        // of two requests.
        Assert.Equal((0, 1u), State().Head is var closed ? (closed.EventOpen8, closed.Multiple9) : default);
        // A challenge made while the contest is closed is fought as usual but earns no points;
        // this is the baseline for the score checked later.
        Assert.Equal(Challenge.RST_OK, Fight(State().Offers[0].nAccountID2));
        Assert.Equal(0u, Points(client.Id));

        // Four days on the contest is open, and the pause started by the first fight is long over.
        server.Skip(4 * Day);
        Assert.Equal(1, State().Head.EventOpen8);
        var target = State().Offers[0];
        Weaken(target.nAccountID2);
        Assert.Equal(Challenge.RST_OK, Fight(target.nAccountID2));
        uint rank = State().Head.nRank2;
        Assert.Equal(target.nRank1, rank);
        var tables = TestServer.ShippedTables();
        // The score is looked up for the rank held after the fight, not for the one the player
        // attacked from.
        uint scored = tables.GetArenaEventScore(rank);
        Assert.Equal(scored, Points(client.Id));

        var rival = State().Offers.Last();
        // A computer-run player's challenge is credited by the same rule. Its rank is read
        // afterwards because the fight may have changed it.
        client.Stage(player => ArenaRivals.Challenge(player.World.Player(rival.nAccountID2)));
        uint rivalRank = client.Read(player => Arenas.RankOf(player.World.Player(rival.nAccountID2)));
        Assert.Equal(tables.GetArenaEventScore(rivalRank), Points(rival.nAccountID2));

        // Two more days close the contest, and its end is what sends the mail and fills the
        // ranking of the last contest.
        server.Skip(2 * Day);
        Assert.Equal(0, State().Head.EventOpen8);
        var mails = client.Read(player => player.World.Of<Mail>().All()
            .Where(mail => mail.OwnerId == player.Id && mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD).Select(mail => mail.Title).ToList());
        // Exactly one award mail may arrive, so a second payout for the same contest would fail
        // here.
        Assert.Single(mails, title => title.StartsWith("Arena contest: rank ", StringComparison.Ordinal));
        var last = client.Ask(new CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T, ActivityArenaRankPlayer>();
        // The player's row is looked for after the first row of the list, with the score earned by
        // the one challenge during the contest.
        Assert.Contains(last.Skip(1), row => row.nAccountID2 == client.Id && row.nScore3 == scored);
    }

    [Fact]
    public void In_a_lively_world_a_neighbour_on_the_ladder_challenges_the_player_by_itself()
    {
        Store(Defence(Stack(0, 0)));

        // Amid the ladder, where the neighbours both above and below are offered the player, rather than at its foot, where
        // only the one just above is: the dice then find a challenge well within the steps.
        client.Stage(player =>
        {
            // The middle is worked out after the player is removed: with 21 on the ladder, 20
            // remain and the player goes in at index 10, with ten ahead.
            var order = Arenas.LadderOf(player.World).Order;
            order.Remove(player.Id);
            order.Insert(order.Count / 2, player.Id);
            Turns.Rouse(player.World);
        });
        // Find gives null until the player has a log, and null compared with 0 is false, so a
        // missing log counts as no fight yet.
        bool Logged() => client.Read(player => player.World.Of<ArenaLog>().Find(player.Id)?.Fights.Count > 0);
        // Moves time on in steps of 5 seconds and stops at the first logged fight. The cap of 3000
        // steps, 15,000 seconds, keeps the test from running forever if no challenge comes.
        for (int step = 0; step < 3000 && !Logged(); step++)
            server.Skip(5);

        var fight = client.Read(player => player.Get<ArenaLog>().Fights[0]);
        // Who wins is left to the fight, so only the part of the text common to both outcomes is
        // checked.
        Assert.Contains(" challenged you and ", fight.Text);
    }
}
