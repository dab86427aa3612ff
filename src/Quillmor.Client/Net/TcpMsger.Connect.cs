using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Net;

// Making the connection. Every connect blocks the frame until the server accepts or the time is up.
public sealed partial class TcpMsger
{
    private const int CaafsTimeOut = 3000;
    private const int ClsTimeOut = 5000;

    /// <summary>Whether the one retry with the other IP family is still to be had.</summary>
    private static bool firstconnect = true;

    /// <summary>Connects to the selected server, unless it is full.</summary>
    public static void BeginConnectServer()
    {
        CommonData.IPV6NET = KelCmn.GetCmnDefNum(CMN_DEF.OPEN_IPV6) == 1 && (NetworkIsIPv6() ?? CommonData.IPV6NET);
        if (CommonData.select_server.ServerIsFull != 0)
        {
            NetAlerts.Warn(MB_TEXT.SERVER_IS_FULL);
            return;
        }

        firstconnect = true;
        ConnectCaafs(CommonData.select_server.ServerPort);
    }

    /// <summary>Connects to the selected server's access port, in place of any connection that is up.</summary>
    public static void ConnectCaafs(int nPort, int nTimeOut = CaafsTimeOut)
    {
        // Without the component nobody would take the messages.
        _ = instance;
        Clear();
        Connect(nPort, nTimeOut, admission: null);
    }

    private static void ConnectCls(CAAFS4Web_CLIENT_GOTOCLS4Web_T goTo)
    {
        CloseLink();
        var host = App.Stage.Host;
        var settings = GameSettings.Load(host.ContentFolder ?? ContentFolder.Locate(), host.DataFolder);
        Connect(goTo.nPort2, ClsTimeOut, new ServerLink.Admission(goTo, settings));
    }

    private static void Connect(int nPort, int nTimeOut, ServerLink.Admission? admission)
    {
        var server = EndPointOf(nPort);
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
        firstconnect = false;
        CommonData.IPV6NET = !CommonData.IPV6NET;
        ConnectCaafs(CommonData.select_server.ServerPort);
    }

    /// <summary>The selected server's address in the present IP family. Null when that or the port cannot be used.</summary>
    private static IPEndPoint? EndPointOf(int nPort)
    {
        var server = CommonData.select_server;
        var (text, supported) = CommonData.IPV6NET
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
}
