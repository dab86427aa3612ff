/*
 * Keeps the chosen server, the player's account and the connection settings in static members
 * shared by the whole client.
 */
namespace Quillmor.Client.Shell;

// The client's shared state, as far as the updater reads it.
public static partial class CommonData
{
    /// <summary>
    /// A field rather than a property, so that single elements can be assigned in place.
    /// </summary>
    public static (string? ServerName, string? ServerIP, string? ServerIPV6, int ServerPort, string? ServerVersion,
        int ServerIsFull) select_server;

    public static (string? AccountName, string? AccountPass, ulong AccountID, uint Level, uint Exp,
        uint Iron, uint Oil, uint Silicon, uint Gold, uint Diamond) player_online_info;

    public static string AccountBandMac { get; set; } = "";

    public static bool IPV6NET { get; set; }

    public static VERSION_TYPE VERSION { get; set; } = VERSION_TYPE.GOOGLE_PLAY;
}
