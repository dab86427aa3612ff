using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.Store;
using Quillmor.LocalServer.Tests.Support;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// What the computer-run players cost people, in a full world and over real sockets, while people play every feature.
/// </summary>
internal static class ReplyBenchmark
{
    private const int People = 4;
    private const int WarmUpTurns = 300, TimedTurns = 2000;
    private const int SlowestNamed = 5;
    private const int MonthDays = 30, HalfMonth = 15, TurnsPerDay = 96;

    private static readonly TimeSpan Pulse = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan DayTurn = TimeSpan.FromDays(1) / TurnsPerDay;
    private static readonly byte[] Line = "Fair winds to all"u8.ToArray();

    /// <summary>A squadron of the fleet that <see cref="Armada"/> gives, for the campaign's first level.</summary>
    private static readonly byte[] Squadron =
        Wire.WriteAll([new ArmyDeploy { nExcelID3 = SoldierKind.Cruiser, nLevel4 = 1, nNum5 = 20 }]);

    /// <summary>
    /// A request of each family of commands, which every person sends in turn; the others are the second argument, as an
    /// opponent or a reader. The writes come back with the days, as a player's would.
    /// </summary>
    private static readonly (string Family, Func<TestClient, TestClient, Received> Ask)[] Regimen =
    [
        ("city", (me, _) => me.Ask(new CTS_GAMECMD_SET_VIP_DISPLAY_T { bDisplay3 = 1 })),
        ("market", (me, _) => me.Ask(new CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T { nPageSize6 = 10 })),
        ("market", (me, _) => me.Ask(new CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T
        {
            nResType3 = RESOURCE_TYPE.OIL, nResNum4 = 1000, nRequireResType5 = RESOURCE_TYPE.GOLD, nRequireResNum6 = 1000,
        })),
        ("market", (me, _) => me.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T { nPageSize5 = 10 })),
        ("alliance", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_GUILD_INFO)),
        ("alliance", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_GUILD_MEMBER)),
        ("alliance", (me, _) => me.Ask(new CTS_GAMECMD_CHAT_GUILD_T { nTextLen3 = Line.Length, szText4 = Line })),
        ("alliance", (me, _) => me.Ask(GAME_MSG.GAMECMD_GLOBAL_MINE_GET_LIST)),
        ("arena", (me, _) => me.Ask(new CTS_GAMECMD_GET_ARENA_LIST_T { nPageSize4 = 10 })),
        ("arena", (me, other) => me.Ask(new CTS_GAMECMD_START_COMBAT_ARENA_T { nObjID3 = other.Id })),
        ("arena", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_ARENA_COMBAT_LOG_ALL)),
        ("dungeon", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_BURIED_TREASURE_STATUS)),
        ("dungeon", (me, _) => me.Ask(new CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T { nStage3 = 1 })),
        ("dungeon", (me, _) => me.Ask(new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = 1 })),
        ("dungeon", (me, _) => me.Ask(GAME_MSG.GAMECMD_EXIT_BURIED_TREASURE)),
        ("events", (me, _) => me.Ask(new CTS_GAMECMD_GET_LOTTERY_CONTENT_T { nType3 = 1 })),
        ("events", (me, _) => me.Ask(new CTS_GAMECMD_DRAW_LOTTERY_T { nType3 = 1, bUseDiamond4 = 1 })),
        ("events", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_TIMED_STORE)),
        ("events", (me, _) => me.Ask(GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_STATUS)),
        ("events", (me, _) => me.Ask(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_STATUS)),
        ("campaign", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_VICTOR_PATH_STATUS)),
        ("campaign", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_VICTOR_PATH_TOTAL_STAR)),
        ("campaign", (me, _) => me.Ask(new CTS_GAMECMD_START_COMBAT_VICTORPATH_T
        {
            nStage3 = 1, nLevel4 = 1, nSize5 = Squadron.Length, nArmyData6 = Squadron,
        })),
        ("mech war", (me, _) => me.Ask(GAME_MSG.GAMECMD_WORLD_BOSS_GET_STATUS)),
        ("mech war", (me, _) => me.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nPageSize4 = 10 })),
        ("sea events", (me, _) => me.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_STATUS)),
        ("sea events", (me, _) => me.Ask(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = RESOURCE_TYPE.IRON, nResNum4 = 1000 })),
        ("sea events", (me, _) => me.Ask(GAME_MSG.GAMECMD_CUP_WAR_GET_STATUS)),
        ("sea events", (me, _) => me.Ask(new CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nPageSize4 = 10 })),
        ("quests", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_DAILY_QUEST)),
        ("quests", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_ONLINE_QUEST)),
        ("quests", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_CHAR_QUEST)),
        ("friends", (me, _) => me.Ask(new CTS_GAMECMD_GET_FRIEND_LIST_T { nPageSize4 = 10 })),
        ("friends", (me, _) => me.Ask(GAME_MSG.GAMECMD_GET_WISH_TREE)),
        ("mail", (me, _) => me.Ask(new CTS_GAMECMD_GET_MAIL_T { nToNum4 = 10, nMailType5 = (byte)MailBox.System })),
        ("mail", (me, _) => me.Ask(new CTS_GAMECMD_DELETE_MAIL_ALL_T { nMailType3 = MailBox.System })),
        ("chat", (me, _) => me.Ask(new CTS_GAMECMD_CHAT_WORLD_T { nTextLen3 = Line.Length, szText4 = Line })),
        ("rankings", (me, _) => me.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPageSize4 = 10 })),
        ("world map", (me, _) => me.Ask(GAME_MSG.GAMECMD_BROWSE_WORLD)),
    ];

    /// <summary>From a request to its reply, over every family. Each comes at the worst moment, as a turn is due.</summary>
    /// <returns>The slowest hundredth over all, then that of the slowest families.</returns>
    public static IEnumerable<KeyValuePair<string, double>> P99Milliseconds()
    {
        using var server = new TestServer(populated: true);
        var times = Play(server, Enroll(server), Pulse, WarmUpTurns + TimedTurns).Skip(WarmUpTurns * People).ToList();
        var log = server.LogMoves;
        yield return new("reply_p99_ms", times.Select(time => time.Milliseconds).Percentile(99));
        foreach (var figure in LogFigures(log, ""))
            yield return figure;
        var families = times.GroupBy(time => time.Family, time => time.Milliseconds)
            .Select(family => (family.Key, P99: family.Percentile(99)));
        foreach (var (family, p99) in families.OrderByDescending(family => family.P99).Take(SlowestNamed))
            yield return new($"reply_p99_ms:{family.Replace(' ', '_')}", p99);
    }

    /// <summary>
    /// A month of every feature, by people and by the computer-run players: how fast the world's file grows, what grows
    /// most, and how long the world then takes to open.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, double>> Month()
    {
        using var server = new TestServer(populated: true);
        var people = Enroll(server);
        Play(server, people, DayTurn, TurnsPerDay);
        var log = server.LogMoves;
        var first = WorldSize.Of(server);
        server.Servers.Restart();
        Play(server, [.. people.Select(server.LogInAgain)], DayTurn, TurnsPerDay * (HalfMonth - 1));
        log += server.LogMoves;
        var half = WorldSize.Of(server);
        server.Servers.Restart();
        Play(server, [.. people.Select(server.LogInAgain)], DayTurn, TurnsPerDay * (MonthDays - HalfMonth));
        log += server.LogMoves;
        var last = WorldSize.Of(server);
        yield return new("start_after_a_month_ms", Timing.Milliseconds(server.Servers.Restart));
        yield return new("world_kb", last.Bytes / 1024.0);
        foreach (var figure in LogFigures(log, "_month"))
            yield return figure;
        yield return new("world_kb_per_day", (last.Bytes - first.Bytes) / 1024.0 / (MonthDays - 1));
        yield return new("world_kb_per_day_late", (last.Bytes - half.Bytes) / 1024.0 / (MonthDays - HalfMonth));

        // What still grows in the second half of the month grows with the play; what is bounded has stopped.
        foreach (var (kind, bytes) in last.GrowthSince(half).Take(SlowestNamed))
            yield return new($"world_kb_per_day_late:{kind}", bytes / 1024.0 / (MonthDays - HalfMonth));

        // A month away after it, which leaves the running jobs and marches to settle.
        server.Servers.Stop();
        server.Clock.Advance(TimeSpan.FromDays(MonthDays));
        yield return new("start_after_a_month_away_ms", Timing.Milliseconds(server.Servers.Restart));
    }

    /// <summary>
    /// How often the world's thread moved its log, which holds up whatever comes meanwhile: in a commit, before its reply, and
    /// while it had nothing else to do; and the largest size of the log's file, beside the world's.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, double>> LogFigures(LogMoves log, string suffix)
    {
        yield return new($"log_moves_in_commits_per_1000{suffix}", log.MovesInCommitsPerThousand);
        yield return new($"log_moves_while_idle_per_1000{suffix}", log.MovesWhileIdlePerThousand);
        yield return new($"log_largest_kb{suffix}", log.LargestLogBytes / 1024.0);
    }

    /// <summary>In each turn the clock moves on a step, and every person sends the next request of the regimen.</summary>
    private static List<(string Family, double Milliseconds)> Play(
        TestServer server, List<TestClient> people, TimeSpan step, int turns)
    {
        List<(string, double)> times = [];
        for (int turn = 0; turn < turns; turn++)
        {
            server.Clock.Advance(step);
            foreach (var (index, person) in people.Index())
            {
                var (family, ask) = Regimen[(turn + index) % Regimen.Length];
                var other = people[(index + 1) % people.Count];
                times.Add((family, Timing.Milliseconds(() => ask(person, other))));
            }

            // What the server sent unasked is read and let go now and then, as the game does.
            if (turn % Regimen.Length == 0)
                people.ForEach(person => person.Notices());
        }

        return times;
    }

    /// <summary>Developed, rich people with a fleet, in an alliance and on the arena's ladder, among lively rivals.</summary>
    private static List<TestClient> Enroll(TestServer server)
    {
        IStage[] stages =
            [new DevelopedCity(), new Rich(), new Armada(), new InAnAlliance(), new TreasureLevel(), new ArenaDefence()];
        List<TestClient> people = [.. Enumerable.Range(1, People).Select(number => server.NewPlayer($"Person{number}"))];
        foreach (var person in people)
            person.Stage(player => Array.ForEach(stages, stage => stage.Arrange(player)));
        server.Servers.Run(Turns.Rouse);
        return people;
    }
}
