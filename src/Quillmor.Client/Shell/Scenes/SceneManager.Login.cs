namespace Quillmor.Client.Shell;

// What follows a login, once the player's state has arrived.
public sealed partial class SceneManager
{
    private const string EventCheckKey = "EventCheckTime";
    private const int BindMailLevel = 10;

    private bool check_register;

    /// <summary>Whether the player has enough to lose to be asked for a mail address.</summary>
    private static bool ShouldBindMail =>
        CommonData.VERSION is VERSION_TYPE.VERSION_APPSTORE or VERSION_TYPE.GOOGLE_PLAY or VERSION_TYPE.AMAZON_STORE
        && CommonData.player_online_info is { BindMail: 0 } and ({ TotalDiamond: not 0 } or { Level: >= BindMailLevel });

    /// <summary>The overlay calls this by name when the after-login wait ends.</summary>
    public void LoginOver()
    {
        PlayerInfoManager.instance.CheckResStatus();
        LocateMe();
        TaskManager.instance.CheckNewbie();
        ChatManager.instance.ReqRecentGuildChatData();
        ChatManager.instance.ReqRecentWorldChatData();
        QuestManager.instance.GetGuideQuest();
        LimitShopManager.instance.GetShopData();
        SoldierManager.instance.UploadArmyShadow();
        BTManager.instance.CheckPrompt();
        if (TaskManager.instance.WhetherFinishNewbieGuide())
            CheckEvent();
        VedurudEveduzManager.instance.GetStatus(false);
        if (ShouldBindMail && !check_register)
        {
            RegisterAccountWin.OpenWindow();
            check_register = true;
        }
    }

    /// <summary>Shows the running events, at most once a calendar day.</summary>
    public void CheckEvent()
    {
        int today = Stage.Host.Time.GetLocalNow().DayOfYear;
        if (Stage.Host.Preferences.GetInt(EventCheckKey) == today)
            return;
        Stage.Host.Preferences.SetInt(EventCheckKey, today);
        if (KelCmn.GetCmnDefNum(CMN_DEF.SHOW_EVENT_WIN) == 0)
            return;

        var events = EventManager.instance;
        if (KelCmn.GetTotalBuyInfo((int)CommonData.player_online_info.TotalDiamond).TotalGems < 1)
            events.GetEventStatusArray(bStartGame: true);
        else if (events.GetClientFirstRechargeEventInfo().IsOpen == 1 || events.GetClientTotalRechargeEventInfo().IsOpen == 1)
            EventWin.OpenWindow();
    }
}
