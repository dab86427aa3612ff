/*
 * Checks the weekly event calendar as clients see it: which event is waiting, running or over, and
 * the seconds shown with it. Every test starts a new world, whose calendar begins at second 0, and
 * moves its clock with Skip. In the seven-day cycle Develop runs for the first two days, Contest
 * for two days from hour 20, and Arena from day 4 to day 6, while Festival starts at day 3. The
 * last two tests alter the stored state first and rely on a restart to put the calendar right.
 */
using Quillmor.LocalServer.Events;

namespace Quillmor.LocalServer.Tests.Events;

public sealed class EventCalendarTests
{
    private const long Hour = 3600, Day = 24 * Hour;
    private const uint Develop = DevelopEvent.ExcelId, Contest = 21, Festival = 22, Arena = ArenaEvent.ExcelId;

    /// <summary>
    /// The seconds run to the start while an event waits, to the end while it runs, and from the
    /// end once it is over. Develop ends at 2 days, so it shows 0 at that moment and 10 ten seconds
    /// later; at 6 days and 1 second it waits Day - 1 for its next run.
    /// </summary>
    [Theory]
    [InlineData(0, Develop, ACTIVITY_STATUS.RUNNING, 2 * Day)]
    [InlineData(0, Contest, ACTIVITY_STATUS.WAITING, 20 * Hour)]
    [InlineData(0, Festival, ACTIVITY_STATUS.WAITING, 3 * Day)]
    [InlineData(2 * Day - 1, Develop, ACTIVITY_STATUS.RUNNING, 1)]
    [InlineData(2 * Day, Develop, ACTIVITY_STATUS.OVER, 0)]
    [InlineData(2 * Day + 10, Develop, ACTIVITY_STATUS.OVER, 10)]
    [InlineData(6 * Day + 1, Develop, ACTIVITY_STATUS.WAITING, Day - 1)]
    [InlineData(20 * Hour - 1, Contest, ACTIVITY_STATUS.WAITING, 1)]
    [InlineData(20 * Hour, Contest, ACTIVITY_STATUS.RUNNING, 2 * Day)]
    [InlineData(7 * Day, Develop, ACTIVITY_STATUS.RUNNING, 2 * Day)]
    [InlineData(0, Arena, ACTIVITY_STATUS.WAITING, 4 * Day)]
    [InlineData(4 * Day, Arena, ACTIVITY_STATUS.RUNNING, 2 * Day)]
    [InlineData(6 * Day, Arena, ACTIVITY_STATUS.OVER, 0)]
    public void A_new_world_enters_the_calendar_at_once_and_statuses_follow_the_clock(
        long after, uint excelId, ACTIVITY_STATUS status, long seconds)
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        server.Skip(after);

        var statuses = client.Ask(GAMECMD_ACTIVITY_GET_STATUS)
            .ListAfter<STC_GAMECMD_ACTIVITY_GET_STATUS_T, ActivityStatus>();
        // Single throws if the event is missing or listed twice; the var pattern matches whatever
        // it gets and only names the row.
        Assert.Equal((status, (uint)seconds), statuses.Single(it => it.nExcelID1 == excelId) is var it ? (it.nStatus2, it.nLeftTime3) : default);

        var develop = client.Ask(GAMECMD_ACTIVITY_DEVELOP_GET_STATUS).As<STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T>();
        var developStatus = statuses.Single(it => it.nExcelID1 == Develop);
        // The event's own status gives 0 outside a run, so the seconds since its end must not show
        // up here.
        Assert.Equal(developStatus.nStatus2 == ACTIVITY_STATUS.RUNNING ? developStatus.nLeftTime3 : 0, develop.nEndLeftTime3);
    }

    [Fact]
    public void Nothing_runs_or_waits_with_no_time_left_over_a_whole_cycle()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // Steps of 7 hours cover the 168 hours of a cycle in 25 checks that fall on varying hours
        // of the day.
        for (long hour = 0; hour <= 7 * 24; hour += 7)
        {
            var statuses = client.Ask(GAMECMD_ACTIVITY_GET_STATUS)
                .ListAfter<STC_GAMECMD_ACTIVITY_GET_STATUS_T, ActivityStatus>();
            // OVER is left out because 0 is right for it at the very moment of the end.
            Assert.DoesNotContain(statuses, it => it.nStatus2 is ACTIVITY_STATUS.RUNNING or ACTIVITY_STATUS.WAITING && it.nLeftTime3 == 0);
            server.Skip(7 * Hour);
        }
    }

    [Fact]
    public void The_server_wide_statuses_are_the_running_events_with_the_time_they_have_left()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        for (long hour = 0; hour <= 7 * 24; hour += 5)
        {
            var running = client.Ask(GAMECMD_ACTIVITY_GET_STATUS)
                .ListAfter<STC_GAMECMD_ACTIVITY_GET_STATUS_T, ActivityStatus>()
                .Where(it => it.nStatus2 == ACTIVITY_STATUS.RUNNING).Select(it => (it.nExcelID1, (int)it.nLeftTime3));
            var system = client.Ask(GAMECMD_GET_SYSTEM_STATUS)
                .ListAfter<STC_GAMECMD_GET_SYSTEM_STATUS_T, SystemStatus>().Select(it => (it.nExcelID1, it.nLeftTime2));
            Assert.Equal(running.Order(), system.Order());
            server.Skip(5 * Hour);
        }
        // After 34 steps of 5 hours the clock stands at hour 170, two hours into the second cycle,
        // so Develop must be listed. An empty answer would fail here.
        Assert.Contains(Develop, client.Ask(GAMECMD_GET_SYSTEM_STATUS)
            .ListAfter<STC_GAMECMD_GET_SYSTEM_STATUS_T, SystemStatus>().Select(it => it.nExcelID1));
    }

    [Fact]
    public void The_develop_event_tells_every_online_player_when_it_ends_and_begins_again()
    {
        using var server = new TestServer();
        var first = server.NewPlayer("First");
        var second = server.NewPlayer("Second");
        first.Notices();
        second.Notices();

        server.Skip(2 * Day);
        // Reading the notices also drains them, so the check for the new beginning sees only what
        // came after this.
        Assert.All([first, second], client =>
            Assert.Contains(client.Notices(), notice => notice.Command == GAMECMD_ACTIVITY_DEVELOP_END_NOTIFY));
        server.Skip(5 * Day);
        Assert.All([first, second], client =>
            Assert.Contains(client.Notices(), notice => notice.Command == GAMECMD_ACTIVITY_DEVELOP_BEGIN_NOTIFY));
    }

    [Fact]
    public void A_world_saved_before_the_calendar_starts_it_at_its_next_start()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            // With neither origin nor event timers, the world looks as if it had not yet entered
            // the calendar.
            player.World.Single<CalendarState>().Origin = null;
            foreach (var timer in player.World.Timers<EventTurn>())
                timer.Cancel(player.World);
        });
        server.Skip(3 * Day);
        server.Restart();
        client = server.LogInAgain(client);

        var develop = client.Ask(GAMECMD_ACTIVITY_DEVELOP_GET_STATUS).As<STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T>();
        // A full 2 days left shows that the cycle counts from the restart. Counted from the
        // world's beginning, Develop would be over on day 3 and this would be 0.
        Assert.Equal((uint)(2 * Day), develop.nEndLeftTime3);
    }

    [Fact]
    public void A_world_saved_before_the_arena_contest_was_scheduled_joins_its_run_under_way_and_pays_at_its_end()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // Only the Arena timer goes while the origin stays, so after the restart day 5 still falls
        // inside the run from day 4 to day 6, with one day left.
        client.Stage(player => player.World.Timers<EventTurn>().Single(timer => timer.ExcelID == Arena).Cancel(player.World));
        server.Skip(5 * Day);
        server.Restart();
        client = server.LogInAgain(client);

        client.Stage(player => ArenaEvent.Credit(player, arenaRank: 1, multiple: 2));
        var status = client.Ask(GAMECMD_ACTIVITY_ARENA_GET_STATUS).As<STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T>();
        uint points = client.Read(player => player.Tables.GetArenaEventScore(1)) * 2;
        Assert.Equal((points, (uint)Day), (status.nScore2, status.nEndLeftTime3));
        server.Skip(Day);
        Assert.Contains("Arena contest: rank 1", client.Read(player => player.World.Of<Mail>().All()
            .Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList()));
    }
}
