/*
 * Runs a populated server and checks how computer-run crews behave around one person who is
 * online. xUnit builds the class anew for every test, so each starts with its own server and a
 * person at the level that opens the dungeon. The tests move the server's time on in two-second
 * steps, mostly through PlayUntil, and judge the crews by the lists and notices the person gets,
 * or by looking into the world through server.Servers.Run. PlayUntil gives up silently at its time
 * limit, so the assertions after it decide the test.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.TeamDungeon;
using Place = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.TeamDungeon;

/// <summary>Computer-run players in the dungeon, who act through the same rules on the pulses of a person online.</summary>
public sealed class TreasureCrewTests : IDisposable
{
    /// <summary>The commander level that opens the dungeon.</summary>
    private const uint DungeonLevel = 12;

    private readonly TestServer server = new(populated: true);
    private readonly TestClient person;

    /// <summary>
    /// The level is raised before Rouse runs and before the status is asked for, so both already
    /// find the dungeon open to the person.
    /// </summary>
    public TreasureCrewTests()
    {
        person = server.NewPlayer("Person");
        person.Stage(player => player.Character.Level = DungeonLevel);
        server.Servers.Run(Turns.Rouse);
        person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T());
    }

    public void Dispose() => server.Dispose();

    private static CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T Fleet(uint count)
    {
        // One stack of level 1 cruisers; row and column are left at zero, which puts it in the
        // first cell. nSize3 is the length of the buffer in bytes, not the number of stacks.
        byte[] army = Wire.WriteAll([new ArmyDeploy { nExcelID3 = SoldierKind.Cruiser, nLevel4 = 1, nNum5 = count }]);
        return new() { nSize3 = army.Length, ArmyBuff4 = army };
    }

    private BuriedTreasureTeam[] Members(ulong team) =>
        person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T { nInstanceID3 = team })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T, BuriedTreasureTeam>();

    /// <summary>
    /// Asks isDone before each two-second step and stops at the first yes, so a limit of 60 means
    /// at most 30 steps. It is not asked again after the last step, and running out of time raises
    /// nothing.
    /// </summary>
    private void PlayUntil(Func<bool> isDone, int seconds = 600)
    {
        for (int second = 0; second < seconds && !isDone(); second += 2)
            server.Skip(2);
    }

    [Fact]
    public void Crews_join_the_persons_team_within_seconds_and_place_fleets_and_every_stage_open_has_a_forming_team()
    {
        ulong team = person.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 }).As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nInstanceID2;
        // The person places no fleet in this test, so two deployed members mean two crews that
        // have joined and placed.
        PlayUntil(() => Members(team).Count(member => member.nStatus6 == (uint)BTMemberStatus.Deployed) >= 2, seconds: 60);

        var members = Members(team);
        Assert.Equal(person.Id, members[0].nAccountID1);
        Assert.True(members.Count(member => member.nStatus6 == (uint)BTMemberStatus.Deployed) >= 2);
        // Taking the notices empties them, so one batch is kept for both checks.
        var notices = person.Notices();
        Assert.Contains(notices, notice => notice.Command == GAMECMD_JOIN_BURIED_TREASURE);
        Assert.Contains(notices, notice => notice.Command == GAMECMD_BURIED_TREASURE_CONFIG_ARMY);
        // The person's own team is on this list too; a row with another id shows that a crew has
        // formed one beside it.
        Assert.Contains(person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>(), row => row.nInstanceID1 != team);
    }

    [Fact]
    public void A_computer_captain_starts_only_once_the_crew_that_came_aboard_with_the_same_step_has_placed()
    {
        // The loop runs its full 1,800 seconds, or 900 steps, even after a start is seen, so that
        // the log covers many teams. The flag keeps an earlier start that a later look would miss
        // once that team is gone.
        bool started = false;
        for (int second = 0; second < 1800; second += 2)
        {
            server.Skip(2);
            started |= server.Servers.Run(world => world.Of<TreasureTeam>().IdsWhere(team => team.HasStarted).Count > 0);
        }

        Assert.True(started);
        // A captain who starts too early is refused with this code, and the test looks for the
        // code's name in the log.
        Assert.DoesNotContain(server.Log, line => line.Contains(nameof(StartResult.RST_PLAYER_NOT_READY), StringComparison.Ordinal));
    }

    [Fact]
    public void A_crew_with_no_ships_at_home_leaves_the_persons_team_rather_than_hold_its_start()
    {
        ulong team = person.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 }).As<STC_GAMECMD_CREATE_BURIED_TREASURE_T>().nInstanceID2;
        ulong idle = server.Servers.Run(world =>
        {
            // Takes a crew that is in no team and charges it every ship stack on its roster before
            // it joins, all inside one Run, so it comes aboard with nothing to place.
            var crew = world.Rivals(card => true).First(rival => TreasureTeams.TeamOf(rival) == null);
            crew.TryCharge(Goods.Sum(crew.Roster.Ships.Select(stack => Goods.Ships(stack.Kind, stack.Level, stack.Count))));
            TreasureTeams.Join(crew, new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team });
            return crew.Id;
        });

        // Ships that it trains or that come home meanwhile it may place instead; it may not stay aboard unplaced.
        bool Holds(BuriedTreasureTeam member) => member.nAccountID1 == idle && member.nStatus6 != (uint)BTMemberStatus.Deployed;
        PlayUntil(() => !Members(team).Any(Holds), seconds: 20);

        Assert.DoesNotContain(Members(team), Holds);
    }

    [Fact]
    public void A_beginner_whom_the_dungeon_is_closed_to_sets_no_crew_diving()
    {
        // One level below the opening one, 11 instead of 12. The condition that is never met makes
        // PlayUntil run the whole minute, giving crews time to show up if they were going to.
        person.Stage(player => player.Character.Level = DungeonLevel - 1);
        PlayUntil(() => false, seconds: 60);
        Assert.Empty(person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>());
    }

    /// <summary>Crews have stages of their own, so that a forming team waits on every stage the person may open.</summary>
    [Fact]
    public void Every_stage_that_the_person_may_open_gets_a_forming_computer_team()
    {
        // With stage 5 as the highest cleared, stages 1 to 6 are open to the person and stage 7 is
        // the first that must stay empty. Status 0 in a row marks a team that is still forming.
        const uint Cleared = 5;
        person.Stage(player => TreasureTeams.HunterOf(player).MaxStage = Cleared);
        BuriedTreasureList[] Forming(uint stage) =>
        [
            .. person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = stage })
                .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>().Where(row => row.nStatus3 == 0),
        ];
        var open = Enumerable.Range(1, (int)Cleared + 1).Select(stage => (uint)stage).ToArray();
        // Every step asks for the lists anew, because a team seen forming earlier may have started
        // since.
        PlayUntil(() => open.All(stage => Forming(stage).Length > 0), seconds: 120);

        Assert.All(open, stage => Assert.NotEmpty(Forming(stage)));
        Assert.Empty(Forming(Cleared + 2));
    }

    /// <summary>In a computer captain's team the person's fleet is sent in turn too, and the run ends with everyone's fleet home.</summary>
    [Fact]
    public void A_computer_captain_starts_once_the_person_has_placed_and_fights_the_run_to_its_end()
    {
        ulong team = 0;
        // Looks for a forming team with room, as five members make it full. When no row fits,
        // FirstOrDefault gives a default row whose id is 0, so the search goes on.
        PlayUntil(() => (team = person.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T, BuriedTreasureList>()
            .FirstOrDefault(row => row.nStatus3 == 0 && row.nPlayerNum2 < 5).nInstanceID1) != 0, seconds: 30);
        Assert.NotEqual(0ul, team);
        // Counted before the fleet is placed, since placed ships leave the roster.
        long ships = person.Holdings.Ships.Sum(stack => (long)stack.Count);
        Assert.Equal(STC_GAMECMD_JOIN_BURIED_TREASURE_T.enum_rst.RST_OK,
            person.Ask(new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = team }).As<STC_GAMECMD_JOIN_BURIED_TREASURE_T>().nRst1);
        person.Notices();  // the crews' placements come under the same command as the answer
        Assert.Equal(Place.RST_OK, person.Ask(Fleet(10)).As<STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T>().nRst1);

        var heard = new List<(GAME_MSG Command, long At)>();
        PlayUntil(() =>
        {
            // Notices are gone once taken, so each step adds its own to the list under the
            // server's time at that step. The run counts as over when the march back has been
            // heard and the person is in no team.
            long now = server.Servers.Run(world => world.Now);
            heard.AddRange(person.Notices().Select(notice => (notice.Command, now)));
            return heard.Exists(it => it.Command == GAMECMD_MARCH_BACK_BURIED_TREASURE) && person.Read(player => TreasureTeams.TeamOf(player) == null);
        }, seconds: 1200);

        long At(GAME_MSG command) => heard.First(it => it.Command == command).At;
        // Both times are those of the steps that collected the notices, and the first of each
        // command counts, so this measures the wait from the start to the first fight.
        Assert.InRange(At(GAMECMD_COMBAT_RESULT_BURIED_TREASURE) - At(GAMECMD_START_BURIED_TREASURE), 3, 30);
        Assert.Null(person.Read(TreasureTeams.TeamOf));
        // Ten ships were sent: the lower bound is a fleet wholly lost, the upper one a fleet that
        // came back whole.
        Assert.InRange(person.Holdings.Ships.Sum(stack => (long)stack.Count), ships - 10, ships);
    }
}
