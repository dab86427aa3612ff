using System.Diagnostics.CodeAnalysis;
using Quillmor.Core.Protocol.STCCMD;
using WireFrame = Quillmor.Core.Net.Frame;

namespace Quillmor.Client.Net;

/// <summary>
/// The client's one connection: first to the access server, then to the logic server that it names. It sends requests, hands
/// on one message a frame, and turns every failure into a re-login.
/// </summary>
public sealed partial class TcpMsger : Manager<TcpMsger>
{
    private const int SendTickSeconds = 10;
    private const int RecvTickSeconds = 6;

    /// <summary>The check byte and one byte of payload.</summary>
    private const int ShortestBody = 2;

    private static ServerLink? link;
    private static MessageKeys? announcedKeys;
    private static bool tickstarted;

    public static TcpSate tcpstate => link?.State ?? TcpSate.nothing;

    /// <summary>The connection id that the present server has given; 0 before its key exchange.</summary>
    public static int CntrID => link?.ConnectionId ?? 0;

    /// <summary>The last failure, for diagnostics.</summary>
    public static string err_str { get; private set; } = "";

    /// <summary>Whether a request would go out now. While it would not, there is no reply to wait for.</summary>
    [MemberNotNullWhen(true, nameof(link))]
    public static bool CanSend => link is { State: TcpSate.INCLS, Keys: not null };

    internal static MessageKeys? Keys => link?.Keys;

    protected override string NodeName => "TcpManager";

    private static bool TicksAreDue => CntrID != 0 && !tickstarted;

    /// <summary>Sends a request and awaits its reply on the loading overlay.</summary>
    /// <param name="animated">False blocks input with nothing to see.</param>
    /// <param name="reply">The reply's number, where it is not the request's own.</param>
    /// <returns>False when nothing went out, as there was no connection; the player has been warned.</returns>
    public static bool Request<T>(T sStruct, bool animated = true, GAME_MSG? reply = null) where T : struct
    {
        if (!SendLogicData(sStruct))
            return false;

        var awaited = reply ?? Wire.CommandOf<T>();
        if (animated)
            LoadingManager.instance.AddLoadingCmd(awaited);
        else
            LoadingManager.instance.AddLoadingCmdNoAnim(awaited);
        return true;
    }

    /// <summary>Sends a record to the logic server, or warns and returns false when there is none to send it to.</summary>
    public static bool SendLogicData<T>(T sStruct) where T : struct
    {
        if (!CanSend)
        {
            err_str = "no recv tick";
            NetAlerts.Warn(MB_TEXT.NET_ERR);
            return false;
        }

        link.Send(DataConvert.PackageData(Wire.Write(sStruct), CntrID, MSG_HEAD.MSG_DATA, SUBCMD.CLIENT_CLS4Web_DATA));
        return true;
    }

    /// <summary>Closes the connection, with what it had queued, or drops the connect under way, and starts no re-login.</summary>
    public static void Clear()
    {
        Existing?.StopAllRoutines();
        tickstarted = false;
        LoginManager.enable_login = false;
        AbandonOpening();
        CloseLink();
    }

    /// <summary>
    /// For a driver that steps the frames itself: nothing is in flight when these counts match the server's for that port.
    /// The port is 0 while no connection is up.
    /// </summary>
    public static (int LocalPort, int FramesSent, int FramesReceived) Traffic() =>
        link is { Failure: null } ? (link.LocalPort, link.FramesSent, link.FramesReceived) : default;

    /// <summary>Whether a message, a failure, a key exchange or the end of a connect on a worker thread waits for a frame.</summary>
    public static bool HasWork() =>
        opening is { IsCompleted: true }
        || (link != null && (link.Failure != null || !link.Messages.IsEmpty || link.Keys != announcedKeys || TicksAreDue));

    protected override void Update()
    {
        TakeOverOpened();
        if (link?.Failure is { } failure)
            StartOver(failure);
        AnnounceKeys();

        // The message comes first: a go-to that has waited for this frame leaves the access server before any tick.
        DealCmdIn_Logic();
        if (TicksAreDue)
            StartTicks();
    }

    protected override void OnDestroy() => Clear();

    private static void CloseLink()
    {
        link?.Dispose();
        link = null;
        announcedKeys = null;
    }

    private static void StartOver(string failure)
    {
        err_str = failure;
        App.Stage.Log($"The connection has ended: {failure}");
        Clear();

        // Only the city logs in again by itself. On the title screen nothing answers: an awaited result times out on the
        // overlay, which says so, and the player presses Start again.
        App.Stage.Call(nameof(ReLoginManager), nameof(ReLoginManager.StartLogin));
    }

    private static void AnnounceKeys()
    {
        if (Keys is not { } keys || keys == announcedKeys)
            return;
        announcedKeys = keys;
        LoginManager.enable_login = true;
    }

    private static void DealCmdIn_Logic()
    {
        if (link == null || !link.Messages.TryDequeue(out byte[]? body) || body.Length < ShortestBody)
            return;

        switch (link.IsLogicStage ? link.Keys?.Open(body) : WireFrame.OpenPlain(body))
        {
            case null:
                link.Fail("CRC err");
                break;
            case [(byte)SUBCMD.CLS4Web_CLIENT_DATA, .. var message]:
                LogicDeal.DealCmdIn_Logic(message);
                break;
            case [(byte)STC_MSG.CAAFS4Web_CLIENT_GOTOCLS4Web, ..] goTo:
                ConnectCls(Wire.Read<CAAFS4Web_CLIENT_GOTOCLS4Web_T>(goTo));
                break;
            case [(byte)STC_MSG.CAAFS4Web_CLIENT_CAAFS4WebINFO, ..] info:
                CommonData.select_server.ServerVersion = Wire.Read<CAAFS4Web_CLIENT_CAAFS4WebINFO_T>(info).szVer4.ToText();
                break;
        }
    }

    private static IEnumerable<Wait> StartSendTick()
    {
        while (true)
        {
            link?.Send(WireFrame.HeartTick(CntrID).ToBytes());
            yield return Wait.Seconds(SendTickSeconds);
        }
    }

    /// <summary>Ends the connection when a whole window passes without a frame of any kind.</summary>
    private static IEnumerable<Wait> StartRecvTick()
    {
        (ServerLink?, int?) heard = default;
        while (true)
        {
            yield return Wait.Seconds(RecvTickSeconds);
            var now = (link, link?.FramesReceived);
            if (now == heard)
                link?.Fail("no recv heart tick");
            heard = now;
        }
    }

    private void StartTicks()
    {
        tickstarted = true;
        StartRoutine(nameof(StartSendTick), StartSendTick());
        StartRoutine(nameof(StartRecvTick), StartRecvTick());
    }
}
