namespace Quillmor.Client.Shell;

// The helpers that the config tables call. Until the pop-up windows exist, their texts go to the debug output.
public static partial class KelCmn
{
    public static string GetCachePath() => Path.Combine(App.Stage.Host.DataFolder ?? "", "cache") + Path.DirectorySeparatorChar;

    public static string GetWarnErrTipFromMB(MB_TEXT nTipID) => nTipID == MB_TEXT.NET_ERR
        ? "Net error,please check internet"
        : CommonMB.Warn_Err_Tips_Map.GetValueOrDefault((int)nTipID, "unknown err");

    public static void ShowWarnWindow(string strContent) => App.Stage.Log(strContent);

    public static void ShowWarnWindowCallback(string strContent, Action<Node> func) => ShowWarnWindow(strContent);

    public static void ShowNetErrWindow() => App.Stage.Log("NetErrWin");

    public static int GetCmnDefNum(CMN_DEF nID) => 0;

    public static void ShowQuitWindow(string strContent) => ShowWarnWindow(strContent);
}
