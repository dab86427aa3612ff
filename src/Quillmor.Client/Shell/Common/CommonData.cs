namespace Quillmor.Client.Shell;

/// <summary>Process-wide state: the edition, the chosen server and the player's own card. None of it is saved.</summary>
public static partial class CommonData
{
    public static SERVER_UNIT select_server;

    public static CMN_PLAYER_CARD_INFO player_online_info;

    /// <summary>Reserved; nothing reads or writes it.</summary>
    public static int water_yaoqianshu;

    public static VERSION_TYPE VERSION { get; set; } = VERSION_TYPE.GOOGLE_PLAY;

    public static APP_VERSION_TYPE APP_VERSION { get; set; } = APP_VERSION_TYPE.QUILLMOR;

    /// <summary>The device id that the account is bound to, as the server reported it.</summary>
    public static string AccountBandMac { get; set; } = "";

    /// <summary>This device's id.</summary>
    public static string NowOpenUDID { get; set; } = "";

    /// <summary>Whether the connection uses IPv6 sockets.</summary>
    public static bool IPV6NET { get; set; }

    /// <summary>Leaves everything as it is: this state lasts as long as the process, and the depth stack as its scene.</summary>
    public static void Clear()
    {
    }
}

/// <summary>A game server, as the server list and its access server describe it.</summary>
public struct SERVER_UNIT
{
    public string? ServerName;
    public string? ServerIP;
    public string? ServerIPV6;
    public int ServerPort;
    public string? ServerStatus;
    public string? ClientVersion;
    public string? ServerVersion;
    public int ServerIsFull;
    public int ServerID;
}
