namespace Quillmor.Client.Platform;

/// <summary>Rewarded videos. It reads its switch and keys, but has no service behind it.</summary>
public static class AdColonyManager
{
    public static int open_adcolony { get; private set; }

    public static string zone_id_str { get; private set; } = "";

    public static string app_id_str { get; private set; } = "";

    public static void InitialAdColony()
    {
        open_adcolony = KelCmn.GetCmnDefNum(CMN_DEF.OPEN_ADCOLONY);
        var config = CommonMB.Config_Map;
        if (config.TryGetValue("ADCOLONY_ZONE", out string? zone) && config.TryGetValue("ADCOLONY_APPID", out string? app))
            (zone_id_str, app_id_str) = (zone, app);
    }

    public static bool IsAdVideoAvailable() => true;

    public static void PlayV4VC()
    {
    }

    public static bool ShowV4VC() => false;

    public static void OnVideoStarted() => App.Stage.Log("On Video Started");

    public static void OnVideoFinished(bool ad_shown) => App.Stage.Log("On Video Finished");

    public static void OnV4VCResult(bool success, string name, int amount) =>
        App.Stage.Log(success ? $"V4VC SUCCESS: name = {name}, amount = {amount}" : "V4VC FAILED!");
}

/// <summary>The second kind of advertising. It reads its keys, but has no service behind it.</summary>
public sealed class CBManager : Manager<CBManager>
{
    /// <summary>Null unless the configuration holds both.</summary>
    public (string Id, string Signature)? Keys { get; private set; }

    protected override string NodeName => "ChartBoostManager";

    public void InitialData()
    {
        var config = CommonMB.Config_Map;
        if (config.TryGetValue("CHARTBOOST_ID", out string? id) && config.TryGetValue("CHARTBOOST_SIG", out string? signature))
            Keys = (id, signature);
    }
}

/// <summary>The social network. There is no service behind it, so sharing and logging in do nothing.</summary>
public static class FBManager
{
    public static void ShareForFacebook()
    {
    }

    public static void LoginFacebook()
    {
    }

    public static void UploadFBAccount(string fb_account) =>
        TcpMsger.Request(new CTS_GAMECMD_UPLOAD_FACEBOOK_ACCOUNT_T { szFacebookAccount4 = fb_account.ToUtf8() });

    public static void completionHandler(string? error, object? result)
    {
        if (error != null)
            App.Stage.Report(error);
    }
}
