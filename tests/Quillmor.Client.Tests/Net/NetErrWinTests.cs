using System.Diagnostics;
using Quillmor.Client.Net;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Net;

/// <summary>
/// The network-error window tries again by itself every five seconds. Its connect runs on another thread: the frames, and
/// its count, go on meanwhile, and a frame takes over what it opened.
/// </summary>
public sealed class NetErrWinTests : NetStage
{
    private readonly ScriptedPeer access = new();

    public NetErrWinTests()
    {
        CommonData.select_server.ServerPort = access.Port;
        NetAlerts.Unreachable = () =>
        {
            Seen.Add(Unreachable);
            KelCmn.ShowNetErrWindow();
        };
    }

    private string Shown => string.Join(" | ", Kit.Stage.Find(nameof(NetErrWin))!.SelfAndDescendants()
        .Select(node => node.Get<Label>()?.Text).OfType<string>().Where(text => text != ""));

    public override void Dispose()
    {
        access.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A refused connect is waited out, on both IP families, some six seconds in all: none of it holds a frame. Once both
    /// have failed the window says so again, and counts down anew.
    /// </summary>
    [Fact]
    public void The_window_s_own_try_holds_no_frame_and_counts_down_anew_once_both_families_have_failed()
    {
        access.Dispose();
        KelCmn.ShowNetErrWindow();
        Kit.Pass();
        Assert.Contains("Trying again in 5 s.", Shown);

        long began = Stopwatch.GetTimestamp();
        CountDown();
        Kit.Pass(1);
        Kit.Pass(1);
        Assert.InRange(Stopwatch.GetElapsedTime(began).TotalSeconds, 0, 1);
        Assert.Contains("Trying again now.", Shown);
        Assert.Empty(Seen);

        AwaitTheTry();
        Kit.Pass();
        Kit.Pass();
        Assert.Equal([Unreachable], Seen);
        Assert.True(CommonData.IPV6NET);
        Assert.Contains($"Nothing answers at 127.0.0.1:{access.Port} on this computer.", Shown);
        Assert.Contains("Trying again in 5 s.", Shown);
        Assert.Equal(TcpSate.nothing, TcpMsger.tcpstate);
    }

    /// <summary>What the window's own try opens becomes the connection: the server sees that one alone.</summary>
    [Fact]
    public void A_try_that_gets_through_becomes_the_one_connection_and_the_window_gives_way_to_the_overlay()
    {
        KelCmn.ShowNetErrWindow();
        CountDown();
        access.Accept();
        access.ExchangeKeys();
        AwaitTheTry();
        Kit.Pass();
        Kit.Pass();

        Assert.Equal(TcpSate.INCAAFS, TcpMsger.tcpstate);
        Assert.Equal(ScriptedPeer.ConnectionId, TcpMsger.CntrID);
        Assert.False(NetErrWin.Opened!.IsUp);
        Assert.True(OverlayShows);
        Assert.False(access.HasCaller);
        Assert.Empty(Seen);
    }

    /// <summary>
    /// A reason that trying again would not mend, given while a try is under way, ends that try too: the connection that it
    /// opened is closed, and the window keeps the reason, with nothing further.
    /// </summary>
    [Fact]
    public void A_reason_given_while_a_try_is_under_way_drops_what_it_opens()
    {
        KelCmn.ShowNetErrWindow();
        CountDown();
        NetErrWin.Opened!.Explain("The connection keeps closing.");
        access.Accept();

        Assert.Null(access.Next(MSG_HEAD.MSG_EXCHANGE_KEY));
        Kit.Pass(1);
        Assert.Equal((TcpSate.nothing, false), (TcpMsger.tcpstate, TcpMsger.ConnectsAside));
        Assert.Contains("The connection keeps closing.", Shown);
        Assert.DoesNotContain("Trying", Shown);
        Kit.Pass(10);
        Assert.False(access.HasCaller);
        Assert.Empty(Seen);
    }

    /// <summary>Counts the five seconds down, to the frame that begins the try.</summary>
    private void CountDown()
    {
        for (int second = 0; second < KelCmn.RetrySeconds; second++)
            Kit.Pass(1);
    }

    private static void AwaitTheTry() =>
        Assert.True(SpinWait.SpinUntil(() => !TcpMsger.IsConnectingAside(), TimeSpan.FromSeconds(20)), "The try did not end.");
}
