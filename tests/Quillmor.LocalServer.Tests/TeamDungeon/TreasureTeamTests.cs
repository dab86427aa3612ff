/*
 * Plays the team dungeon over its protocol with two clients on one server: forming, joining,
 * placing fleets, starting, fighting and going home. Ask gives the answer to a client's own
 * request, while Notices hands over what the server pushed since it was last taken, so the point
 * at which a test takes notices decides what it sees later. Most tests begin with Form and then
 * pass time with server.Skip. Ship totals from ShipsOf serve as the ledger: a placed fleet is
 * missing from them until it comes home.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.TeamDungeon;
using Attack = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T.enum_rst;
using Create = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_BURIED_TREASURE_T.enum_rst;
using Exit = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXIT_BURIED_TREASURE_T.enum_rst;
using Join = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_JOIN_BURIED_TREASURE_T.enum_rst;
using Kick = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T.enum_rst;
using Place = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T.enum_rst;
using Reset = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_BURIED_TREASURE_T.enum_rst;
using Start = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.TeamDungeon;

/// <summary>Two real players in one team, from forming it to the end of its run.</summary>
public sealed class TreasureTeamTests : IDisposable
{
    private const uint Cruiser = 1, Destroyer = 2;

    private readonly TestServer server = new();
    private readonly TestClient captain;
    private readonly TestClient mate;

    public TreasureTeamTests()
    {
        captain = server.NewPlayer("Captain");
        mate = server.NewPlayer("Mate");
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Level 1 throughout, and five cruisers unless told otherwise; the test of a member leaving a
    /// run counts on that five. Cells lie in rows 0 and 1 with columns 0 to 2, and row 2 is
    /// refused.
    /// </summary>
    private static ArmyDeploy Stack(uint row, uint column, uint kind = Cruiser, uint count = 5) =>
        new() { nRow1 = row, nCol2 = column, nExcelID3 = kind, nLevel4 = 1, nNum5 = count };

    private static CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T Fleet(params ArmyDeploy[] stacks)
    {
        // With no stacks the buffer is empty and its length 0, which the refusal test uses. nSize3
        // counts bytes and has to agree with the buffer.
        byte[] army = Wire.WriteAll(stacks);
        return new() { nSize3 = army.Length, ArmyBuff4 = army };
    }

    /// <summary>
    /// Counts the roster, that is ships at home. For the number a player owns, add those that are
    /// placed.
    /// </summary>
    private static long ShipsOf(TestClient client) => client.Holdings.Ships.Sum(stack => (long)stack.Count);

    private static STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T Status(TestClient client) =>
        client.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T()).As<STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T>();

    /// <summary>
    /// Each arm passes Ask the request under its own type, which the object parameter has hidden. A
    /// request type without an arm throws, so a new one needs its own line here.
    /// </summary>
    private static T Answer<T>(TestClient client, object request) where T : struct => request switch
    {
        CTS_GAMECMD_CREATE_BURIED_TREASURE_T it => client.Ask(it).As<T>(),
        CTS_GAMECMD_JOIN_BURIED_TREASURE_T it => client.Ask(it).As<T>(),
        CTS_GAMECMD_EXIT_BURIED_TREASURE_T it => client.Ask(it).As<T>(),
        CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T it => client.Ask(it).As<T>(),
        _ => throw new ArgumentException("Not a dungeon request.", nameof(request)),
    };

    /// <summary>
    /// Places the client's fleet. What the server told the client before is taken first: a teammate's placement comes under
    /// the same command, and would be taken for the answer.
    /// </summary>
    private static STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T Placed(TestClient client, CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T request)
    {
        // What is taken here is dropped. A test that wants to check an earlier notice to this
        // client has to take it before placing.
        client.Notices();
        return client.Ask(request).As<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>();
    }

    /// <summary>The captain forms a team on stage 1 and the mate joins it.</summary>
    private ulong Form()
    {
        ulong team = captain.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 })
            .As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nInstanceID2;
        // Checked here so that a test never goes on with a team of one. The join also leaves a
        // notice waiting for the captain.
        Assert.Equal(Join.RST_OK, mate.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team })
            .As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
        return team;
    }

    private STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T TeamData(ulong team, out BuriedTreasureTeam[] members)
    {
        // One reply is read twice: its head describes the team, and the list behind it holds the
        // members.
        var reply = captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nInstanceID3 = team });
        members = reply.ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T, BuriedTreasureTeam>();
        return reply.As<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T>();
    }

    [Fact]
    public void Members_hear_of_joins_and_placements_and_see_one_another_in_order()
    {
        // Read before the team exists, to show at the end that joining and placing spend no try.
        // Both players are new, so the captain's number serves for the mate as well.
        var tries = Status(captain).nLeftNum5;
        ulong team = Form();
        // Single also proves that the join was told only once. Taking it now leaves the captain's
        // next batch to the placement.
        var joined = captain.Notices().Single(notice => notice.Command == GAMECMD_JOIN_BURIED_TREASURE)
            .As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>();
        Assert.Equal((mate.Id, team), (joined.nAccountID2, joined.nInstanceID3));

        // Asked directly rather than through Placed, because nobody else has placed yet and no
        // teammate's notice can be taken for the answer.
        var placed = mate.Ask(Fleet(Stack(0, 0), Stack(1, 2, Destroyer, 3))).As<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>();
        Assert.Equal((Place.RST_OK, mate.Id), (placed.nRst1, placed.nAccountID2));
        Assert.True(placed.nArmyForce3 > 0);
        var heard = captain.Notices().Single(notice => notice.Command == GAMECMD_BURIED_TREASURE_CONFIG_ARMY)
            .As<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>();
        Assert.Equal((mate.Id, placed.nArmyForce3), (heard.nAccountID2, heard.nArmyForce3));

        var head = TeamData(team, out var members);
        Assert.Equal(captain.Id, head.nCreatorID2);
        // The seconds left for forming count down from FormingSeconds, and must not have reached
        // zero.
        Assert.InRange(head.nEndLeftTime3, 1u, TreasureTeams.FormingSeconds);
        // The captain stays first although only the mate has deployed, so the order follows
        // joining, not readiness. A member without a fleet counts with force 0.
        Assert.Equal(
            [("Captain", (uint)BTMemberStatus.NotDeployed, 0u), ("Mate", (uint)BTMemberStatus.Deployed, placed.nArmyForce3)],
            members.Select(member => (member.szName3.ToText(), member.nStatus6, member.nArmyForce7)));
        var list = captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>();
        // One row only: two members, status 0 for forming, and a team force equal to the mate's
        // alone, as the captain has placed nothing.
        Assert.Equal([(team, 2u, 0u, placed.nArmyForce3, "Captain")],
            list.Select(row => (row.nInstanceID1, row.nPlayerNum2, row.nStatus3, row.nTeamArmyForce4, row.szLeaderName6.ToText())));

        var status = Status(mate);
        Assert.Equal((team, (uint)BTMemberStatus.Deployed, 1u, captain.Id, tries),
            (status.nInstanceID2, status.nStatus4, status.nStage7, status.nCreatorID10, status.nLeftNum5));
    }

    /// <summary>A fleet leaves the roster when placed and comes home once: when re-placed, on a leave, a kick or the team's end.</summary>
    [Fact]
    public void A_placed_fleet_comes_home_exactly_once_whichever_way_the_member_goes()
    {
        long captainShips = ShipsOf(captain), mateShips = ShipsOf(mate);
        ulong team = Form();
        Assert.Equal(Place.RST_OK, Placed(mate, Fleet(Stack(0, 0, count: 6))).nRst1);
        Assert.Equal(mateShips - 6, ShipsOf(mate));
        // Placing again swaps the fleet: the six come home and four leave, so four are missing and
        // not ten.
        Assert.Equal(Place.RST_OK, Placed(mate, Fleet(Stack(0, 1, count: 4))).nRst1);
        Assert.Equal(mateShips - 4, ShipsOf(mate));
        // Counts the level 1 cruisers at home while four are placed, then asks for that number
        // plus four. With 20 owned, 16 are at home and 20 are asked for, which passes only if the
        // fleet being replaced counts as available.
        uint cruisers = (uint)mate.Holdings.Ships.Where(stack => stack.Kind == Cruiser && stack.Level == 1).Sum(stack => (long)stack.Count);
        Assert.Equal(Place.RST_OK, Placed(mate, Fleet(Stack(0, 0, count: cruisers + 4))).nRst1);
        Assert.Equal(mateShips - cruisers - 4, ShipsOf(mate));

        var kicked = Answer<STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(captain, new CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID3 = mate.Id });
        Assert.Equal((Kick.RST_OK, mate.Id), (kicked.nRst1, kicked.nObjID2));
        Assert.Contains(mate.Notices(), notice => notice.Command == GAMECMD_BURIED_TREASURE_KICK_PLAYER);
        // The kick sent the fleet home, and team id 0 means that the mate is in no team.
        Assert.Equal((mateShips, 0ul), (ShipsOf(mate), Status(mate).nInstanceID2));

        // A kick does not bar the mate from the same team, and the rest of the test needs the mate
        // aboard to inherit it.
        Assert.Equal(Join.RST_OK, mate.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team }).As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
        Assert.Equal(Place.RST_OK, Placed(captain, Fleet(Stack(0, 0, count: 3))).nRst1);
        // The team has not started, so no forced exit is needed. The captain's three ships go home
        // and the lead passes to the mate, the one member left.
        var left = Answer<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(captain, new CTS_GAMECMD_EXIT_BURIED_TREASURE_T());
        Assert.Equal((Exit.RST_OK, captain.Id, mate.Id), (left.nRst1, left.PlayerID2, left.NewLeader3));
        var heard = mate.Notices().Single(notice => notice.Command == GAMECMD_EXIT_BURIED_TREASURE).As<STC_GAMECMD_EXIT_BURIED_TREASURE_T>();
        Assert.Equal(mate.Id, heard.NewLeader3);
        Assert.Equal((captainShips, mate.Id), (ShipsOf(captain), Status(mate).nCreatorID10));

        Assert.Equal(Place.RST_OK, Placed(mate, Fleet(Stack(0, 0, count: 2))).nRst1);
        // Skipping the whole forming time outlasts what is left of it, so a team that never
        // started is dissolved and its fleet sent home.
        server.Skip(TreasureTeams.FormingSeconds);
        Assert.Contains(mate.Notices(), notice => notice.Command == GAMECMD_DESTROY_BURIED_TREASURE);
        Assert.Equal((mateShips, 0ul), (ShipsOf(mate), Status(mate).nInstanceID2));
        // The captain asks because the team must be gone for everyone, not just for its last
        // member.
        Assert.Empty(captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>());
    }

    /// <summary>Each request fails only its own check, and a refusal takes no ships.</summary>
    [Fact]
    public void Lobby_requests_are_refused_with_their_codes_and_cost_nothing()
    {
        long mateShips = ShipsOf(mate);
        // A new player has cleared no stage, so stage 2 is already too high.
        Assert.Equal(Create.RST_STAGE_TOO_BIG, captain.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 2 }).As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nRst1);
        // This and the next request come before Form, while the mate is in no team; 99 is the id
        // of no team.
        Assert.Equal(Place.RST_NOT_IN_INSTANCE, Placed(mate, Fleet(Stack(0, 0))).nRst1);
        Assert.Equal(Join.RST_INSTANCE_NOT_EXISTS, mate.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = 99 }).As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
        ulong team = Form();
        // Stage 1 is open to the captain, which leaves being in a team already as the ground for
        // refusal.
        Assert.Equal(Create.RST_IN_INSTANCE, captain.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 }).As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nRst1);
        Assert.Equal(Kick.RST_NOT_LEADER, Answer<STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(mate, new CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID3 = captain.Id }).nRst1);
        Assert.Equal(Kick.RST_NOT_IN_TEAM, Answer<STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T>(captain, new CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID3 = 99 }).nRst1);

        (CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T Request, Place Expected)[] placements =
        [
            (Fleet(), Place.RST_ARMY_POS_ERR),
            (Fleet(Stack(2, 0)), Place.RST_ARMY_POS_ERR),
            (Fleet(Stack(0, 0), Stack(0, 0)), Place.RST_ARMY_POS_ERR),
            (Fleet(Stack(0, 0)) with { nSize3 = 19 }, Place.RST_ARMY_POS_ERR),
            (Fleet(Stack(0, 0, count: 100_000)), Place.RST_ARMY_POS_ERR),
            (Fleet(Stack(0, 0, count: 15), Stack(0, 1, count: 15)), Place.RST_ARMY_NOT_ENOUGH),
        ];
        // The cases in turn: no stack, row 2, two stacks in one cell, a stated length of 19 that
        // does not fit the buffer, and 100,000 ships in one cell all get the position code. The
        // last has two good cells and fails on its 30 cruisers, more than a new player owns.
        Assert.Equal(placements.Select(it => it.Expected),
            placements.Select(it => Placed(mate, it.Request).nRst1));
        // Nobody has placed a fleet, so even the captain cannot start. The mate is told of the
        // missing lead instead, which shows that this check comes before readiness.
        Assert.Equal(Start.RST_PLAYER_NOT_READY, captain.Ask(new CTS_GAMECMD_START_BURIED_TREASURE_T()).As<STC_GAMECMD_START_BURIED_TREASURE_T>().nRst1);
        Assert.Equal(Start.RST_NOT_LEADER, mate.Ask(new CTS_GAMECMD_START_BURIED_TREASURE_T()).As<STC_GAMECMD_START_BURIED_TREASURE_T>().nRst1);
        // Neither the refused placements nor the refused starts kept a ship.
        Assert.Equal(mateShips, ShipsOf(mate));

        var third = server.NewPlayer("Third");
        // The team has two members and room for more, so the missing try is what stops the join.
        third.Stage(player => TreasureTeams.HunterOf(player).TriesLeft = 0);
        Assert.Equal(Join.RST_NO_LEFT_NUM, third.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team }).As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
        Assert.Equal(Create.RST_NO_LEFT_NUM, third.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 }).As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nRst1);
        // Three extras beside captain and mate make five, a full team. The third player then gets
        // a try back, since otherwise the lack of one could hide the refusal for a full team.
        for (int i = 0; i < 3; i++)
            server.NewPlayer($"Extra{i}").Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team });
        third.Stage(player => TreasureTeams.HunterOf(player).TriesLeft = 1);
        Assert.Equal(Join.RST_TEAM_FULL, third.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team }).As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
    }

    [Fact]
    public void A_reset_needs_spent_tries_and_a_reset_left_and_gives_one_try_for_the_map_or_its_price_until_the_day_changes()
    {
        // 0 pays with the map item, 1 with diamonds.
        STC_GAMECMD_RESET_BURIED_TREASURE_T ResetWith(byte diamonds) =>
            captain.Ask(new CTS_GAMECMD_RESET_BURIED_TREASURE_T { bUseDiamond3 = diamonds }).As<STC_GAMECMD_RESET_BURIED_TREASURE_T>();
        void Spend() => captain.Stage(player => TreasureTeams.HunterOf(player).TriesLeft = 0);

        // A new player still has tries, and a reset is refused until they are spent.
        Assert.Equal(Reset.RST_HAVE_LEFT_NUM, ResetWith(0).nRst1);
        Spend();
        Assert.Equal(Reset.RST_ITEM_NOT_ENOUGH, ResetWith(0).nRst1);
        captain.Stage(player => player.Grant(Goods.Item((uint)ItemExcelID.BT_RESET)));
        // The request leaves bUseDiamond3 at 0, so the map pays. The whole reply is kept because
        // an item list follows its head.
        var byMap = captain.Ask(new CTS_GAMECMD_RESET_BURIED_TREASURE_T());
        // A reset gives back a single try, not the day's full number.
        Assert.Equal((Reset.RST_OK, 1u), (byMap.As<STC_GAMECMD_RESET_BURIED_TREASURE_T>().nRst1, Status(captain).nLeftNum5));
        Assert.Equal([(uint)ItemExcelID.BT_RESET], byMap.ListAfter<STC_GAMECMD_RESET_BURIED_TREASURE_T, ItemUnit>().Select(item => item.nExcelID1));

        Spend();
        // The player's VIP rights set how many resets a day allows. Setting today's count to that
        // number uses them up without buying any.
        uint resets = captain.Read(player => (uint)player.VipRights.ResetWCNum);
        captain.Stage(player => TreasureTeams.HunterOf(player).ResetsToday = resets);
        Assert.Equal(Reset.RST_NO_RESET_NUM, ResetWith(1).nRst1);
        captain.Stage(player => TreasureTeams.HunterOf(player).ResetsToday = 0);
        // The whole balance is charged away so that the next request fails on its price. After
        // that exactly 50 are granted, and a balance of 0 once the reset succeeds shows that the
        // price was 50.
        uint diamonds = captain.Holdings[GoodKind.Diamond];
        captain.Stage(player => player.Charge(Goods.Diamonds(diamonds), Reset.RST_RESET_FAIL));
        Assert.Equal(Reset.RST_DIAMOND_NOT_ENOUGH, ResetWith(1).nRst1);
        captain.Stage(player => player.Grant(Goods.Diamonds(50)));
        var byDiamonds = ResetWith(1);
        Assert.Equal((Reset.RST_OK, (byte)1, 50u, 0u), (byDiamonds.nRst1, byDiamonds.bUseDiamond2, byDiamonds.nDiamond3, captain.Holdings[GoodKind.Diamond]));

        // A full day crosses a day change whatever the server's time of day was. Tries return to
        // the number in the table and the count of resets to 0.
        server.Skip(TimeSpan.SecondsPerDay);
        var nextDay = Status(captain);
        Assert.Equal((server.Servers.Run(world => world.Tables.BT_Cfg.BattleNum), 0u), (nextDay.nLeftNum5, nextDay.nResetNum6));
    }

    /// <summary>A run whose fleets have all fallen ends at the last one's march back, lost for every member, with nothing granted.</summary>
    [Fact]
    public void A_run_whose_last_fleet_falls_is_lost_at_its_march_back()
    {
        Form();
        // One cruiser each is meant to be too weak for the first level's guards, so that every
        // attack costs the attacker its whole fleet. Both must place, or the start is refused.
        foreach (var member in new[] { captain, mate })
            Assert.Equal(Place.RST_OK, Placed(member, Fleet(Stack(0, 0, count: 1))).nRst1);
        Assert.Equal(Start.RST_OK, captain.Ask(new CTS_GAMECMD_START_BURIED_TREASURE_T()).As<STC_GAMECMD_START_BURIED_TREASURE_T>().nRst1);
        // The captain's fleet falls first and the run goes on, because the mate still has a ship;
        // the mate's fall is the last and ends it.
        foreach (var (member, lastFallen) in new[] { (captain, false), (mate, true) })
        {
            Assert.Equal(Attack.RST_OK, captain.Ask(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = member.Id })
                .As<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>().nRst1);
            // An attack is settled for the members only when the fleet has marched back, so the
            // news is looked for after this time.
            server.Skip(TreasureRuns.MarchBackSeconds);
            foreach (var told in new[] { captain, mate })
            {
                var news = told.Notices().Last(notice => notice.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE)
                    .As<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>();
                // (0, 0) is a run that goes on, and 1 with the fail reason one that is over. Both
                // members must hear the same.
                var expected = lastFallen ? (1, (uint)STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst.destroy_reason_fail) : (0, 0u);
                Assert.Equal(expected, (news.bDestroyed1, news.nDestroyReason2));
            }
        }

        Assert.Equal((0ul, 0ul), (Status(captain).nInstanceID2, Status(mate).nInstanceID2));
        // A lost run does not raise the highest stage cleared.
        Assert.Equal(0u, Status(mate).nMaxStage3);
    }

    /// <summary>When the last member with ships leaves a run, the run is lost at once rather than left waiting for an attack.</summary>
    [Fact]
    public void A_run_whose_last_fleet_leaves_is_lost_for_those_who_stay()
    {
        Form();
        // One ship for the captain, who is to lose it, and the default five for the mate, whose
        // fleet has to stay unhurt until the mate leaves.
        Assert.Equal(Place.RST_OK, Placed(captain, Fleet(Stack(0, 0, count: 1))).nRst1);
        Assert.Equal(Place.RST_OK, Placed(mate, Fleet(Stack(0, 0))).nRst1);
        Assert.Equal(Start.RST_OK, captain.Ask(new CTS_GAMECMD_START_BURIED_TREASURE_T()).As<STC_GAMECMD_START_BURIED_TREASURE_T>().nRst1);
        Assert.Equal(Attack.RST_OK, captain.Ask(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = captain.Id }).As<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>().nRst1);
        server.Skip(TreasureRuns.MarchBackSeconds);
        // The empty list proves that the captain's fleet has fallen, without which the mate's exit
        // would not leave the team shipless.
        Assert.Empty(captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T { nObjID3 = captain.Id })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T, ArmyDeploy>());
        // The run is still on, as the mate has ships. Taking the notices here also clears this
        // march back, so that the one checked below can come only from the mate's exit.
        Assert.Equal(0, captain.Notices().Last(notice => notice.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE)
            .As<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>().bDestroyed1);

        // Counted while the five are away, so their return shows as five more. The exit has to be
        // forced because a started run refuses a plain one.
        long mateShips = ShipsOf(mate);
        Assert.Equal(Exit.RST_OK, Answer<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(mate, new CTS_GAMECMD_EXIT_BURIED_TREASURE_T { bForceExit3 = 1 }).nRst1);
        Assert.Equal(mateShips + 5, ShipsOf(mate));
        // No time is skipped after the exit: the end must reach the captain at once.
        var end = captain.Notices().Last(notice => notice.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE)
            .As<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>();
        Assert.Equal((1, (uint)STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst.destroy_reason_fail), (end.bDestroyed1, end.nDestroyReason2));
        Assert.Equal(0ul, Status(captain).nInstanceID2);
    }

    /// <summary>
    /// A strong team fights through all five levels: each attack fights what both sides have left, pushes its result to
    /// both, the fleet marches back, the next level opens, and the win grants every member the loot, raises their stage and
    /// sends what is left home.
    /// </summary>
    [Fact]
    public void A_run_through_five_levels_is_won_together_and_what_is_left_of_the_fleets_comes_home()
    {
        foreach (var client in new[] { captain, mate })
        {
            client.Stage(player =>
            {
                player.Character.Level = 40;
                // A fleet below needs 300 of each kind, so the 600 granted cover it with ships
                // left at home. The level is raised along with them.
                player.Grant(Goods.Ships(Cruiser, 1, 600) + Goods.Ships(Destroyer, 1, 600));
            });
        }

        ulong team = Form();
        uint tries = Status(captain).nLeftNum5;
        // Fills six cells in rows of three with 100 ships each, cruisers and destroyers by turns.
        // Cell 4, for example, gives row 1, column 1 and a cruiser stack.
        var strong = Fleet([.. Enumerable.Range(0, 6).Select(cell => Stack((uint)cell / 3, (uint)cell % 3, cell % 2 == 0 ? Cruiser : Destroyer, 100))]);
        Assert.Equal(Place.RST_OK, Placed(captain, strong).nRst1);
        Assert.Equal(Place.RST_OK, Placed(mate, strong).nRst1);
        // Both fleets are already placed, so their 600 ships are added back to get the number
        // owned before the run.
        long captainShips = ShipsOf(captain) + 600, mateShips = ShipsOf(mate) + 600;
        Assert.Equal(Start.RST_OK, captain.Ask(new CTS_GAMECMD_START_BURIED_TREASURE_T()).As<STC_GAMECMD_START_BURIED_TREASURE_T>().nRst1);
        Assert.Contains(mate.Notices(), notice => notice.Command == GAMECMD_START_BURIED_TREASURE);
        // The start takes one try from each member, not the joining.
        Assert.Equal((tries - 1, tries - 1), (Status(captain).nLeftNum5, Status(mate).nLeftNum5));
        // During a run a plain exit is refused.
        Assert.Equal(Exit.RST_START, Answer<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(mate, new CTS_GAMECMD_EXIT_BURIED_TREASURE_T()).nRst1);

        var untouched = captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T()).As<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>();
        // The server's own tables give the full force of stage 1, level 1, which an untouched
        // level must still show. Status 1 stands for a level waiting for an attack.
        int expectedForce = server.Servers.Run(world => world.Tables.GetBTLevelForce(world.Tables.GetBTLevelInfoFromMb(1, 1)));
        Assert.Equal((1u, 1u, (uint)expectedForce), (untouched.nInstanceStatus3, untouched.nLevel4, untouched.nLeftArmyForce5));
        var defenders = captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T())
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T, CombatArmyUnit>();
        // The defenders come in cell order without gaps: 0 to 2 in row 0, then on to row 1.
        Assert.Equal(Enumerable.Range(0, defenders.Length).Select(cell => ((uint)cell / 3, (uint)cell % 3)),
            defenders.Select(unit => (unit.nRow1, unit.nCol2)));

        ArmyDeploy[] LeftOf(TestClient member) => captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T { nObjID3 = member.Id })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T, ArmyDeploy>();
        long leftCaptain = 0, leftMate = 0;
        // The limit of 20 attacks keeps a run that never ends from looping forever. The loop
        // normally stops when the captain is in no team any more.
        for (int attack = 0; attack < 20 && Status(captain).nInstanceID2 != 0; attack++)
        {
            var fighter = attack % 2 == 0 ? captain : mate;
            // Guards and fleet are fetched before the attack, to be compared with what the log
            // says was fought. Select runs later, but over arrays already received.
            var guardsLeft = captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T())
                .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T, CombatArmyUnit>().Select(unit => (unit.nRow1, unit.nCol2, unit.nNum7));
            var fleetLeft = LeftOf(fighter).Select(stack => (stack.nRow1, stack.nCol2, stack.nNum5));
            // Only the captain gives the order, even for the mate's own fleet. The captain's
            // second order is refused because the first fleet is still out.
            Assert.Equal(Attack.RST_NOT_LEADER, mate.Ask(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = mate.Id }).As<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>().nRst1);
            Assert.Equal(Attack.RST_OK, captain.Ask(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = fighter.Id }).As<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>().nRst1);
            Assert.Equal(Attack.RST_INSTANCE_STATUS, captain.Ask(new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = fighter.Id }).As<STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T>().nRst1);
            // The mate's notices are taken in every round, so Single finds this attack's result
            // and no older one.
            var result = mate.Notices().Single(notice => notice.Command == GAMECMD_COMBAT_RESULT_BURIED_TREASURE)
                .As<STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T>();
            Assert.Equal(fighter.Id, result.nObjID3);
            var log = mate.Ask(new CTS_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T()).As<STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T>();
            var fought = CombatData.FromLog(log.LogBuff3);
            Assert.Equal(COMBAT_TYPE.combat_type_bt_deploy, fought.nCombatType);
            // The log may list units in another order, so both sides are sorted before comparing.
            // Equal numbers mean that losses from earlier attacks carry over, for the guards and
            // for the fleet alike.
            Assert.Equal(guardsLeft.Order(), fought.DefenderArmyArray!.Select(unit => (unit.nRow1, unit.nCol2, unit.nNum7)).Order());
            Assert.Equal(fleetLeft.Order(), fought.AttackArmyArray!.Select(unit => (unit.nRow1, unit.nCol2, unit.nNum7)).Order());
            // Status 2 lasts until the fleet is back, and while it does even a forced exit is
            // refused to the fighter.
            Assert.Equal(2u, captain.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T()).As<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T>().nInstanceStatus3);
            Assert.Equal(Exit.RST_IN_COMBAT, Answer<STC_GAMECMD_EXIT_BURIED_TREASURE_T>(fighter, new CTS_GAMECMD_EXIT_BURIED_TREASURE_T { bForceExit3 = 1 }).nRst1);
            (leftCaptain, leftMate) = (LeftOf(captain).Sum(stack => (long)stack.nNum5), LeftOf(mate).Sum(stack => (long)stack.nNum5));
            // The survivors are read just before this skip, because the march back that wins the
            // run also ends the team, and no member's fleet could be asked for afterwards.
            server.Skip(TreasureRuns.MarchBackSeconds);
            Assert.Contains(mate.Notices(), notice => notice.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE);
        }

        // The captain's notices were not taken during the loop, so Last picks the final march back
        // out of them all. Reason 1 is the win.
        var end = captain.Notices().Last(notice => notice.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE)
            .As<STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T>();
        Assert.Equal((1, 1u), (end.bDestroyed1, end.nDestroyReason2));
        var loot = TeamDungeonRules.ReadLootText(end.szLoot4.ToText());
        // One loot entry for each of the five levels, in order.
        Assert.Equal([1u, 2u, 3u, 4u, 5u], loot.Select(entry => entry.nLevel1));
        Assert.Equal((1u, 1u), (Status(captain).nMaxStage3, Status(mate).nMaxStage3));
        // The 600 placed ships are replaced by the survivors. Of 1,300 owned with 450 surviving,
        // 700 stayed home and 1,150 must be there now.
        Assert.Equal((captainShips - 600 + leftCaptain, mateShips - 600 + leftMate), (ShipsOf(captain), ShipsOf(mate)));
        // For loot of the item type nExtData3 is the item's id. The mate is checked, as the loot
        // goes to every member and not just to the captain.
        uint firstItem = loot.First(entry => entry.nType2 == (uint)BuriedTreasureLoot.loot_type.loot_type_item).nExtData3;
        Assert.True(mate.Holdings.Items.GetValueOrDefault(firstItem) > 0);
    }
}
