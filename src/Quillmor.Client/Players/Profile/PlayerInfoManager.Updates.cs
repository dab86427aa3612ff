namespace Quillmor.Client.Players;

// The server's list of outdated client versions, and the pages that offer a newer one.
public sealed partial class PlayerInfoManager
{
    private const string AppStoreKey = "APPID";
    private const string AmazonStoreKey = "AMAZONID";

    public void ReqKickClientData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_KICK_CLIENT_ALL_T());

    public static void ReqKickClientDataRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_KICK_CLIENT_ALL_T>(body);
        if (reply.nRst1 == STC_GAMECMD_GET_KICK_CLIENT_ALL_T.enum_rst.RST_OK && reply.Buff3.ToText().Split(',').Any(IsThisClient))
            NewVersionWin.OpenWindow().RevealPanel();
    }

    /// <summary>Opens the game's page in the store of this platform and edition.</summary>
    public static void OpenAppUrl()
    {
        if (DeviceUtils.Platform == DevicePlatform.Ios)
        {
            OpenStorePage("/app/id", AppStoreKey);
        }
        else if (CommonData.VERSION == VERSION_TYPE.AMAZON_STORE)
        {
            if (!OpenStorePage("/gp/product/", AmazonStoreKey))
                OpenAppUrlForJump();
        }
        else if (DeviceUtils.Platform == DevicePlatform.Android)
        {
            OpenStorePage("/store/apps/details?id=", AppStoreKey);
        }
    }

    /// <summary>Opens the maker's own update page.</summary>
    public static void OpenAppUrlForJump() => OpenPage($"/ferrowick/update/update.php?appid={CommonMB.AppID}");

    private static bool IsThisClient(string entry) =>
        entry.Split('*') is [var app, var version, ..]
            && app == $"{CommonMB.AppID}" && version == CommonData.select_server.ClientVersion;

    /// <returns>Whether the config table has this game's id in that store.</returns>
    private static bool OpenStorePage(string path, string idKey)
    {
        if (!CommonMB.Config_Map.TryGetValue(idKey, out string? id))
            return false;
        OpenPage(path + id);
        return true;
    }

    private static void OpenPage(string path) => KelCmn.ShowOfflinePage(path);
}
