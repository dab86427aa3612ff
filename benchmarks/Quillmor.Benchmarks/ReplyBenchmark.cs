using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.Tests;

namespace Quillmor.Benchmarks;

/// <summary>What the computer-run players cost a person, in a full world and over real sockets.</summary>
internal static class ReplyBenchmark
{
    private const int WarmUpTurns = 300, TimedTurns = 2000;

    private static readonly TimeSpan Pulse = TimeSpan.FromSeconds(2);

    /// <summary>From a request that changes the world to its reply. Each comes at the worst moment, as a turn is due.</summary>
    public static double P99Milliseconds()
    {
        using var server = new TestServer(populated: true);
        return Play(server).Skip(WarmUpTurns).Percentile(99);
    }

    /// <summary>Opening a world that was closed in full swing a month ago.</summary>
    public static double StartAfterAMonthMilliseconds()
    {
        using var server = new TestServer(populated: true);
        Play(server);
        server.Servers.Stop();
        server.Clock.Advance(TimeSpan.FromDays(30));
        return Timing.Milliseconds(server.Servers.Restart);
    }

    private static List<double> Play(TestServer server)
    {
        var client = server.NewPlayer();
        server.Servers.Run(Turns.Rouse);
        return [.. Enumerable.Range(0, WarmUpTurns + TimedTurns).Select(turn => Timing.Milliseconds(() =>
        {
            server.Clock.Advance(Pulse);
            client.Ask(new CTS_GAMECMD_SET_VIP_DISPLAY_T { bDisplay3 = (byte)(turn % 2) });
        }))];
    }
}
