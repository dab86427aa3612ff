using Quillmor.Core.Protocol.CTSCMD;

namespace Quillmor.Client.Login;

/// <summary>Fills and sends the login-stage records.</summary>
internal static class LoginRequests
{
    /// <summary>The only form in which a password is sent or kept.</summary>
    public static string DigestOf(string password) => new MD5().CalcMD5String(password.ToUtf8());

    /// <summary>Logs in with the account that is in memory.</summary>
    public static void LogIn()
    {
        byte[] digest = CommonData.player_online_info.AccountPass.ToUtf8();
        TcpMsger.SendLogicData(new ZEP_CLIENT_LPGAMEPLAY_LOGIN_T
        {
            szAccount3 = CommonData.player_online_info.AccountName.ToUtf8(),
            nAppID5 = (uint)CommonMB.AppID,
            szDeviceID7 = CommonData.NowOpenUDID.ToUtf8(),
            nPassLen8 = digest.Length,
            szPass9 = digest,
        });
    }

    public static void LogInByDevice() => TcpMsger.SendLogicData(new ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID_T
    {
        szDeviceID3 = CommonData.NowOpenUDID.ToUtf8(),
        nAppID5 = (uint)CommonMB.AppID,
    });

    /// <summary>Asks for an account, and keeps the password's digest for the result to store.</summary>
    /// <param name="mail">Null lets the server name the account.</param>
    public static void CreateAccount(string? mail, string password)
    {
        string digest = DigestOf(password);
        TcpMsger.SendLogicData(new ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T
        {
            szAccountName3 = mail.ToUtf8(),
            szPass5 = digest.ToUtf8(),
            szDeviceID7 = CommonData.NowOpenUDID.ToUtf8(),
            bUseRandomName9 = (byte)(mail == null ? 1 : 0),
            nAppID10 = CommonMB.AppID,
        });
        CommonData.player_online_info.AccountPass = digest;
    }

    /// <summary>Returns whether there was a connection to send it on.</summary>
    public static bool CreateCharacter(string name, uint head) =>
        TcpMsger.SendLogicData(new ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T { szName3 = name.ToUtf8(), nHeadID4 = head });
}
