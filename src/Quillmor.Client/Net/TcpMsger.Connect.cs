using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Net;

// Making the connection. A connect blocks the frame until the server accepts or the time is up, but for the one that the
// network-error window makes by itself, which is made on a worker thread while the frames go on.
public sealed partial class TcpMsger
{
    private const int CaafsTimeOut = 3000;
    private const int ClsTimeOut = 5000;

    /// <summary>Whether the one retry with the other IP family is still to be had.</summary>
    private static bool firstconnect = true;

    /// <summary>The connect to the access server that a worker thread makes, until a frame takes over what it opened.</summary>
    private static Task<Opened>? opening;

    /// <summary>Whether a connect made on a worker thread has yet to be taken over by a frame.</summary>
    public static bool ConnectsAside => opening != null;

    /// <summary>Connects to the selected server, unless it is full.</summary>
    public static void BeginConnectServer()
    {
        if (MayConnect())
            ConnectCaafs(CommonData.select_server.ServerPort);
    }

    /// <summary>
    /// As <see cref="BeginConnectServer"/>, but the connects to the access server, in this IP family and then in the other,
    /// are made on a worker thread, so that the frames go on meanwhile. The first frame after they end takes over the link,
    /// or tells that the server cannot be reached, as the blocking connect would have done; the servers see one connection.
    /// </summary>
    public static void BeginConnectServerAside()
    {
        if (!MayConnect())
            return;
        StartAfresh();
        int port = CommonData.select_server.ServerPort;
        bool ipv6 = CommonData.IPV6NET;
        if (EndPointOf(port, ipv6) is not { } server)
        {
            NetAlerts.Unreachable();
            return;
        }

        var other = EndPointOf(port, !ipv6);
        opening = Task.Factory.StartNew(
            () => OpenEither(server, other), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>For a driver that steps the frames itself: whether a connect on a worker thread is still under way.</summary>
    public static bool IsConnectingAside() => opening is { IsCompleted: false };

    /// <summary>Connects to the selected server's access port, in place of any connection that is up.</summary>
    public static void ConnectCaafs(int nPort, int nTimeOut = CaafsTimeOut)
    {
        StartAfresh();
        Connect(nPort, nTimeOut, admission: null);
    }

    /// <summary>Ends any connection, or connect, under way, for one to the access server.</summary>
    private static void StartAfresh()
    {
        // Without the component nobody would take the messages.
        _ = instance;
        Clear();
    }

    private static void ConnectCls(CAAFS4Web_CLIENT_GOTOCLS4Web_T goTo)
    {
        CloseLink();
        var host = App.Stage.Host;
        var settings = GameSettings.Load(host.ContentFolder ?? ContentFolder.Locate(), host.DataFolder);
        Connect(goTo.nPort2, ClsTimeOut, new ServerLink.Admission(goTo, settings));
    }

    /// <summary>Chooses the IP family, and tells whether the selected server may be called: it is not, if it is full.</summary>
    private static bool MayConnect()
    {
        CommonData.IPV6NET = KelCmn.GetCmnDefNum(CMN_DEF.OPEN_IPV6) == 1 && (NetworkIsIPv6() ?? CommonData.IPV6NET);
        if (CommonData.select_server.ServerIsFull != 0)
        {
            NetAlerts.Warn(MB_TEXT.SERVER_IS_FULL);
            return false;
        }

        firstconnect = true;
        return true;
    }

    private static void Connect(int nPort, int nTimeOut, ServerLink.Admission? admission)
    {
        var server = EndPointOf(nPort, CommonData.IPV6NET);
        link = server == null ? null : ServerLink.Open(server, nTimeOut, admission);
        if (link != null)
            return;

        if (server != null && firstconnect)
            TryConnectAgain();
        else
            NetAlerts.Unreachable();
    }

    private static void TryConnectAgain()
    {
        TurnToTheOtherFamily();
        ConnectCaafs(CommonData.select_server.ServerPort);
    }

    private static void TurnToTheOtherFamily()
    {
        firstconnect = false;
        CommonData.IPV6NET = !CommonData.IPV6NET;
    }

    /// <summary>On the worker thread: the access server at the first address, or else at the other, as a retry would.</summary>
    private static Opened OpenEither(IPEndPoint server, IPEndPoint? other) =>
        ServerLink.Open(server, CaafsTimeOut, admission: null) is { } link
            ? new Opened(link, Retried: false)
            : new Opened(other == null ? null : ServerLink.Open(other, CaafsTimeOut, admission: null), Retried: true);

    /// <summary>On the main thread, once the worker is done: its link becomes the connection, or the server is unreachable.</summary>
    private static void TakeOverOpened()
    {
        if (opening is not { IsCompleted: true } done)
            return;
        opening = null;
        var (opened, retried) = done.Result;
        if (retried)
            TurnToTheOtherFamily();
        link = opened;
        if (link == null)
            NetAlerts.Unreachable();
    }

    /// <summary>A connect under way on a worker thread is not waited for: what it opens is closed as soon as it is done.</summary>
    private static void AbandonOpening()
    {
        _ = opening?.ContinueWith(
            done => done.Result.Link?.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        opening = null;
    }

    /// <summary>The selected server's address in that IP family. Null when that or the port cannot be used.</summary>
    private static IPEndPoint? EndPointOf(int nPort, bool ipv6)
    {
        var server = CommonData.select_server;
        var (text, supported) = ipv6
            ? (server.ServerIPV6, Socket.OSSupportsIPv6)
            : (server.ServerIP, Socket.OSSupportsIPv4);
        return supported && IPAddress.TryParse(text, out var address) && nPort is >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort
            ? new IPEndPoint(address, nPort)
            : null;
    }

    /// <summary>Whether IPv6 is the only way out of this machine. Null when the system knows no way out at all.</summary>
    private static bool? NetworkIsIPv6()
    {
        try
        {
            var gateways = NetworkInterface.GetAllNetworkInterfaces()
                .SelectMany(adapter => adapter.GetIPProperties().GatewayAddresses).ToList();
            return gateways.Count == 0 ? null : gateways.All(way => way.Address.AddressFamily == AddressFamily.InterNetworkV6);
        }
        catch (NetworkInformationException)
        {
            return null;
        }
    }

    /// <summary>What a connect on a worker thread opened, if anything, and whether it had to turn to the other IP family.</summary>
    private sealed record Opened(ServerLink? Link, bool Retried);
}
