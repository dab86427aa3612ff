/*
 * Runs TcpMsger against two scripted peers that listen on local ports, one as the access server
 * and one as the logic server. A login goes through both: the client exchanges keys with the
 * access peer, gets a go-to message with the logic port, and exchanges keys again there.
 * ReachLogicServer stops once that go-to has been handled, while LogIn completes the second
 * exchange. Frames arrive in real time but are handled when Kit passes a stage frame, so the
 * helpers first wait for a count of frames and then pass. Effects are read from Seen, TcpMsger's
 * static state and what the peers received.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quillmor.Client.Alliance;
using Quillmor.Client.Army;
using Quillmor.Client.Net;
using Quillmor.Client.Players;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Client.Tests.Net;

public sealed class TcpMsgerTests : NetStage
{
    /// <summary>
    /// The first four bytes are the length, low byte first, and count what follows the eight-byte
    /// header. Here that is 1, the kind byte 02 alone.
    /// </summary>
    private const string HeartTick = "01000000 02010000 02";

    private readonly ScriptedPeer access = new();
    private readonly ScriptedPeer logic = new();

    /// <summary>
    /// BeginConnectServer takes its port from the static select_server, so the peer's port has to
    /// be there before a test starts to connect.
    /// </summary>
    public TcpMsgerTests() => CommonData.select_server.ServerPort = access.Port;

    public override void Dispose()
    {
        access.Dispose();
        logic.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Both_stages_are_passed_and_a_request_arrives_enciphered()
    {
        TcpMsger.BeginConnectServer();
        access.Accept();
        // The length 0x14 is 20: the kind byte, three four-byte numbers, the three bytes 090807
        // and one more four-byte number.
        Assert.Equal(Hex("14000000 02010000 01 05000000 06000000 03000000 090807 01000000"), access.ExchangeKeys());
        access.SendPlain(new CAAFS4Web_CLIENT_CAAFS4WebINFO_T { szVer4 = "1.2.3"u8.ToArray() });
        // Three frames have come by then: the key exchange, the version and the go-to. The version
        // takes a stage frame of its own before the go-to, so the ticks have started and the
        // access server gets one.
        GoTo(logic.Port, framesInAll: 3);
        Assert.Equal(Hex(HeartTick), access.Next(MSG_HEAD.MSG_KA)?.ToBytes());
        Assert.Null(access.Next(MSG_HEAD.MSG_DATA));
        Assert.False(LoginManager.enable_login);

        logic.Accept();
        // The message is four bytes longer than the one to the access server, 0x18 against 0x14.
        // It ends in 0B and 16, the 11 and 22 that GoTo sent as client id and password, so the
        // logic server sees what the access server handed out.
        Assert.Equal(Hex("18000000 02010000 01 05000000 06000000 03000000 090807 0B000000 16000000"), logic.ExchangeKeys());
        HandleArrivals(1);
        TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAR_ATB_T());

        Assert.True(LoginManager.enable_login);
        Assert.Equal("1.2.3", CommonData.select_server.ServerVersion);
        Assert.Equal(Hex("66 06 EE030000"), logic.NextPayload());
        Assert.Empty(Seen);
    }

    [Fact]
    public void A_request_is_awaited_only_if_it_could_be_sent()
    {
        // Nothing is connected yet, so the request ends in the error text and raises no overlay.
        // After LogIn the same request does raise it.
        TcpMsger.Request(new CTS_GAMECMD_GET_CHAR_ATB_T());
        Assert.Equal([MB_TEXT.NET_ERR], Seen);
        Assert.False(OverlayShows);

        // A launch waits on the bare overlay, which nothing would take away: it would time out on a request never sent.
        MarchManager.instance.StartResMarch(1, 2, [new ArmyDeploy { nExcelID3 = 1, nLevel4 = 1, nNum5 = 1 }]);
        Assert.Equal([MB_TEXT.NET_ERR, MB_TEXT.NET_ERR], Seen);
        Assert.False(OverlayShows);

        // So does the alliance button, whose request for the list went nowhere.
        GuildManager.instance.OpenGuildWin();
        Assert.Equal(MB_TEXT.NET_ERR, Seen[^1]);
        Assert.False(OverlayShows);

        LogIn();
        TcpMsger.Request(new CTS_GAMECMD_GET_CHAR_ATB_T());
        Assert.True(OverlayShows);
    }

    /// <summary>Asked by id or by name, the card comes back in the one reply of the card by id.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_older_card_requests_await_the_card_s_reply(bool byName)
    {
        LogIn();
        if (byName)
            OtherPlayerInfoManager.GetOtherPlayerCard("Corsair");
        else
            OtherPlayerInfoManager.GetOtherPlayerCard(7ul);

        // Both ways of asking must wait for this reply id. If the request by name waited for
        // another, the overlay would still stand after this call.
        LoadingManager.instance.CheckCmdReturn((GAME_MSG)GAME_SUB_RST.STC_GAMECMD_GET_PLAYERCARD);
        Assert.False(OverlayShows);
    }

    [Fact]
    public void One_message_is_handled_a_frame_and_short_ones_are_dropped()
    {
        LogIn();
        logic.SendMessage(Redeem(1));
        logic.SendMessage(Redeem(2));
        // Two frames in one write. The first has length 1, a kind byte with no body at all; the
        // second has length 2 and a single byte after the kind.
        logic.Send(Hex("01000000 02010000 04  02000000 02010000 04 00"));
        logic.SendMessage();
        // A 6 must be followed by a four-byte message id, as in Redeem; this one stops after three
        // of them.
        logic.SendMessage(6, 0xFD, 3, 0);
        logic.SendMessage(Redeem(3));
        // Eight frames: the key exchange of LogIn, three redeems, the two raw ones, the empty
        // message and the one with the cut id.
        AwaitArrivals(8);

        Kit.Pass();
        Assert.Equal(["redeem 01"], Seen);
        HandleArrivals(8);
        Assert.Equal(["redeem 01", "redeem 02", "redeem 03"], Seen);
        Assert.Equal(TcpSate.INCLS, TcpMsger.tcpstate);
    }

    [Fact]
    public void A_message_that_fails_its_read_ends_there_and_the_next_one_is_handled()
    {
        LogIn();
        // This message gets as far as its handler, whose read runs out of bytes. The WireException
        // is recorded as a problem instead of leaving the frame, so the loop in HandleArrivals
        // goes on to the redeem behind it.
        logic.SendMessage(3, 1, 0);
        logic.SendMessage(Redeem(1));
        HandleArrivals(3);

        Assert.Contains(Kit.TakeProblems(), problem => problem.Error is WireException);
        Assert.Equal(["redeem 01"], Seen);
        Assert.Equal(TcpSate.INCLS, TcpMsger.tcpstate);
    }

    /// <summary>
    /// The rows break the framing in different ways: a bare kind 03, a length of zero, a length of
    /// 0x0FFFF9, a kind 01 whose two bytes cannot fill a record, and a kind 04 whose content fails
    /// its check. With the eight header bytes the third comes to 1048577, one more than 2 to the
    /// power of 20.
    /// </summary>
    [Theory]
    [InlineData("01000000 02010000 03", "net err 3")]
    [InlineData("00000000 02010000", "end end")]
    [InlineData("F9FF0F00 02010000", "out of bounds")]
    [InlineData("03000000 02010000 01 0000", "inside a record")]
    [InlineData("05000000 02010000 04 00 010203", "CRC err")]
    public void A_bad_frame_costs_the_connection_and_starts_one_re_login(string frame, string reason)
    {
        LogIn();
        logic.Send(Hex(frame));

        AssertStartsOver();
        Assert.Contains(reason, TcpMsger.err_str);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_hangs_up_starts_one_re_login(bool reset)
    {
        // An orderly close reads as the end of the stream and a reset as a socket error; both must
        // lead to the same single login.
        LogIn();
        logic.HangUp(reset);

        AssertStartsOver();
    }

    [Fact]
    public void On_the_title_screen_a_lost_connection_is_left_to_the_overlay()
    {
        // Without this node nothing starts a login, so Seen stays empty even after a minute. The
        // connection is given up all the same, with the reason that a frame of length zero also
        // gives.
        Kit.Stage.Find("ReLoginManager")!.Destroy();
        LogIn();
        logic.HangUp(reset: false);

        Await(TcpMsger.HasWork);
        Kit.Pass();
        Kit.Pass(60);
        Assert.Empty(Seen);
        Assert.Equal((TcpSate.nothing, "end end"), (TcpMsger.tcpstate, TcpMsger.err_str));
    }

    [Fact]
    public void Ticks_go_out_every_ten_seconds_and_a_silent_window_ends_the_connection()
    {
        LogIn();
        for (int window = 1; window <= 2; window++)
        {
            logic.Send(Hex(HeartTick));
            // The peer's tick travels in real time. Passing 6.1 seconds on the stage before it has
            // arrived would make the window look silent. The key exchange was frame 1, so the
            // ticks are frames 2 and 3.
            AwaitArrivals(1 + window);
            Kit.Pass(6.1);
        }

        Assert.Equal(Hex(HeartTick), logic.Next(MSG_HEAD.MSG_KA)?.ToBytes());
        // The peer's last tick came before the second 6.1 seconds. This step brings the silence to
        // 11.9 seconds, which the connection survives, and the next 0.3 brings it to 12.2, which
        // it does not.
        Kit.Pass(5.8);
        Assert.Equal(TcpSate.INCLS, TcpMsger.tcpstate);
        Kit.Pass(0.3);
        AssertStartsOver();
        Assert.Equal("no recv heart tick", TcpMsger.err_str);
    }

    /// <summary>
    /// A frame handles its message before it starts the ticks: an access server that has already sent the client on
    /// gets none, and the first goes to the logic server once its key exchange has given the connection an id.
    /// </summary>
    [Fact]
    public void The_ticks_start_after_the_frame_s_message_so_a_go_to_that_waits_leaves_the_access_server_without_one()
    {
        ReachLogicServer();
        Assert.Null(access.Next(MSG_HEAD.MSG_KA));

        logic.Accept();
        logic.ExchangeKeys();
        HandleArrivals(1);
        Assert.Equal(Hex("01000000 02010000 02"), logic.Next(MSG_HEAD.MSG_KA)?.ToBytes());
    }

    [Fact]
    public void Nothing_of_an_old_connection_reaches_the_next()
    {
        LogIn();
        logic.SendMessage(Redeem(1));
        // The redeem has arrived but no stage frame is passed, so it still waits when the next
        // connection begins. It must be dropped there, and so "redeem 01" is missing from Seen at
        // the end.
        AwaitArrivals(2);

        ReachLogicServer();
        Assert.False(LoginManager.enable_login);
        Assert.Null(logic.NextPayload());
        // The logic server has not exchanged keys yet, so the send is refused, and this refusal
        // puts NET_ERR first in Seen.
        Assert.False(TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAR_ATB_T()));
        logic.Accept();
        logic.ExchangeKeys();
        logic.SendMessage(Redeem(2));
        HandleArrivals(2);

        Assert.Equal([MB_TEXT.NET_ERR, "redeem 02"], Seen);
    }

    [Fact]
    public void A_full_server_is_not_called()
    {
        CommonData.select_server.ServerIsFull = 1;
        TcpMsger.BeginConnectServer();

        Assert.Equal([MB_TEXT.SERVER_IS_FULL], Seen);
        Assert.False(access.HasCaller);
    }

    [Fact]
    public void A_server_that_is_down_is_waited_for_and_tried_once_more_on_its_other_address()
    {
        access.Dispose();
        long began = Stopwatch.GetTimestamp();
        TcpMsger.BeginConnectServer();

        // Both tries happen inside BeginConnectServer, so the time of the call covers the waiting
        // too. The upper bound is wide to allow for a slow machine.
        Assert.InRange(Stopwatch.GetElapsedTime(began).TotalSeconds, 5.9, 60);
        // Two tries, but one message; the switched IPV6NET shows that the second try took place.
        Assert.Equal([Unreachable], Seen);
        Assert.True(CommonData.IPV6NET);
        Assert.Equal(TcpSate.nothing, TcpMsger.tcpstate);
    }

    [Fact]
    public void A_negative_logic_port_fails_without_a_retry()
    {
        // The port travels as a signed 16-bit number, so -1 can be sent. IPV6NET stays false,
        // which shows that no second address was tried.
        ReachLogicServer(port: -1);

        Assert.Equal([Unreachable], Seen);
        Assert.False(CommonData.IPV6NET);
    }

    /// <summary>An address family that the system lacks fails in making the socket, which is a failure to connect like any.</summary>
    [Fact]
    public void A_socket_that_cannot_be_made_is_a_server_that_cannot_be_reached() =>
        Assert.Null(ServerLink.Open(new NoFamily(access.Port), 100, admission: null));

    /// <summary>
    /// The layout of a game message: a 6, the four-byte id and then the body, here one byte that
    /// shows up in Seen as "redeem 01" and so on.
    /// </summary>
    private static byte[] Redeem(byte body) => [6, .. BitConverter.GetBytes((uint)GAME_MSG.GAMECMD_USE_CARD), body];

    /// <summary>
    /// Waits in real time and passes no stage frame, so the condition must be one that comes true
    /// without a frame.
    /// </summary>
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)));

    /// <summary>
    /// The count starts again with each connection and must match exactly: a number that has
    /// already been passed runs into the timeout.
    /// </summary>
    private static void AwaitArrivals(int framesInAll) => Await(() => TcpMsger.Traffic().FramesReceived == framesInAll);

    private void HandleArrivals(int framesInAll)
    {
        AwaitArrivals(framesInAll);
        while (TcpMsger.HasWork())
            Kit.Pass();
    }

    private void GoTo(short port, int framesInAll)
    {
        access.SendPlain(new CAAFS4Web_CLIENT_GOTOCLS4Web_T { nPort2 = port, nClientID5 = 11, nPassword4 = 22 });
        HandleArrivals(framesInAll);
    }

    /// <summary>
    /// Without a port the go-to names the logic peer's own. The client has called there on return,
    /// but the peer still has to accept and exchange keys.
    /// </summary>
    private void ReachLogicServer(short? port = null)
    {
        TcpMsger.BeginConnectServer();
        access.Accept();
        access.ExchangeKeys();
        GoTo(port ?? logic.Port, framesInAll: 2);
    }

    private void LogIn()
    {
        ReachLogicServer();
        logic.Accept();
        logic.ExchangeKeys();
        HandleArrivals(1);
    }

    /// <summary>
    /// The lost connection shows as work, which the frames then handle. The further 60 seconds give
    /// a second login time to appear, so a single "StartLogin" in Seen means exactly one.
    /// </summary>
    private void AssertStartsOver()
    {
        Await(TcpMsger.HasWork);
        Kit.Pass();
        Kit.Pass();
        Kit.Pass(60);
        Assert.Equal(["StartLogin"], Seen);
        Assert.Equal(TcpSate.nothing, TcpMsger.tcpstate);
    }

    /// <summary>
    /// The port is a real one, so the family is all that can fail: a socket cannot be created for
    /// Unknown.
    /// </summary>
    private sealed class NoFamily(int port) : IPEndPoint(IPAddress.Loopback, port)
    {
        public override AddressFamily AddressFamily => AddressFamily.Unknown;
    }
}
