/*
 * Sorts the logic server's messages by their first byte and leads the player from login into the
 * game. A new account leads to the panel for creating a character, and a created character is
 * followed by a login result, so the ways in meet in LoggedIn. There the presence of the main
 * scene decides: without it the login is stored and the scene loaded, with it this is a re-login
 * and the features ask for their data again. Failures become warnings or another offer on the
 * login screen. The account's name and password pass between the steps through
 * CommonData.player_online_info.
 */
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst;

namespace Quillmor.Client.Net;

/// <summary>Takes every message of the logic server: handles the login stage's results, and passes game commands on.</summary>
public static class LogicDeal
{
    /// <summary>The nodes whose start step sends their first requests, and is run again after a re-login.</summary>
    private static readonly string[] Restarted =
    [
        nameof(BuildingManager), nameof(MarchManager), nameof(WorkshopManager), nameof(ItemsManager), nameof(SkillManager),
        nameof(QuestManager), nameof(MessageManager), nameof(SoldierManager), nameof(TechnologyManager), nameof(MagicManager),
        nameof(VPManager), nameof(FriendManager), nameof(AllianceCrystalManager), nameof(GuildManager), PrefabName.BTBattleWin,
    ];

    /// <param name="pData">One message, beginning with its kind.</param>
    public static void DealCmdIn_Logic(byte[] pData)
    {
        // An empty message has no first byte, and reading its kind below would throw.
        if (pData.Length == 0)
            return;

        // A kind without a case is passed over silently. The records are read from the whole
        // message, kind byte included, so nothing is cut off first.
        switch ((ZEP_STC_MSG)pData[0])
        {
            case ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST:
                LoginRst(Wire.Read<ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T>(pData));
                break;
            case ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST:
                CreateCharRst(Wire.Read<ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T>(pData));
                break;
            case ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST:
                // The wait ends whether the account was made or refused, so a warning does not
                // appear under the overlay.
                LoadingManager.instance.HideLoading();
                CreateAccountRst(Wire.Read<ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T>(pData));
                break;
            case ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_GAME_CMD:
                GameLogicMsg.DealCmdIn(pData);
                break;
        }
    }

    private static void LoginRst(ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T result)
    {
        switch (result.nRst2)
        {
            case ZEP_LOGIN_RST_SUCCEED:
                LoggedIn(result);
                break;
            case ZEP_LOGIN_RST_NOCHAR:
                ShowCreateCharPanel();
                break;
            case ZEP_LOGIN_RST_GROUP_ERR:
                StoredLogin.KeepAccount();
                App.Stage.Call(nameof(LoginManager), nameof(LoginManager.EnterCorrectServer), result.nRealGroupID9);
                break;
            // This case must stand before the general one for the same result. When there is no
            // LoginManager, or LoggingInAsKept is false, the guard fails and the next case warns
            // with NO_ACCOUNT.
            case ZEP_LOGIN_RST_BADACCOUNT when App.Stage.Find<LoginManager>() is { LoggingInAsKept: true } login:
                login.OfferNewCommander();
                break;
            case ZEP_LOGIN_RST_BADACCOUNT or ZEP_LOGIN_RST_BADPASS:
                NetAlerts.Warn(result.nRst2 == ZEP_LOGIN_RST_BADPASS ? MB_TEXT.PASS_WRONG : MB_TEXT.NO_ACCOUNT);
                App.Stage.Call(nameof(LoginManager), nameof(LoginManager.OfferAccountAgain));
                break;
            case ZEP_LOGIN_RST_ALREADYINTHIS or ZEP_LOGIN_RST_ALREADYINOTHER:
                NetAlerts.Warn(MB_TEXT.PLAYER_ALREADY_ONLINE);
                break;
            case ZEP_LOGIN_RST_DBERR:
                NetAlerts.Warn(MB_TEXT.WORLD_DISK_FULL);
                break;
            default:
                NetAlerts.Warn(MB_TEXT.LOGIN_ERR);
                break;
        }
    }

    private static void CreateCharRst(ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T result)
    {
        // After a success the server sends a login result.
        if (result.nRst2 == ZEP_CHAR_CREATE_RST_OK)
            return;

        // Several results share a text: POSITION_DUP, for instance, reads as SERVER_IS_FULL. A
        // result not listed gets the general CREATE_CHAR_ERR.
        NetAlerts.Warn(result.nRst2 switch
        {
            ZEP_CHAR_CREATE_RST_NAMEDUP or ZEP_CHAR_CREATE_RST_ALREADYEXISTCHAR => MB_TEXT.CHAR_NAME_DUPLICATE,
            ZEP_CHAR_CREATE_RST_WORLD_FULL or ZEP_CHAR_CREATE_RST_POSITION_DUP => MB_TEXT.SERVER_IS_FULL,
            ZEP_CHAR_CREATE_RST_NAME_INVALID => MB_TEXT.BAD_CHAR,
            ZEP_CHAR_CREATE_RST_DB_ERR => MB_TEXT.WORLD_DISK_FULL,
            _ => MB_TEXT.CREATE_CHAR_ERR,
        });
    }

    private static void CreateAccountRst(ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T result)
    {
        if (result.nRst2 == ZEP_ACCOUNT_CREATE_RST_OK)
        {
            // The name goes in first, because KeepAccount is given no argument and has to go by
            // shared state.
            CommonData.player_online_info.AccountName = result.szAccount4.ToText();
            StoredLogin.KeepAccount();
            App.Stage.Find<LoginManager>()?.NewAccountKept();
            ShowCreateCharPanel();
            return;
        }

        NetAlerts.Warn(result.nRst2 switch
        {
            ZEP_ACCOUNT_CREATE_RST_DEVICE_ID_EXISTS_IN_OTHER_GROUP => MB_TEXT.HAVE_ACCOUNT_IN_GAME,
            ZEP_ACCOUNT_CREATE_RST_DUP => MB_TEXT.ACCOUNT_NAME_EXISTS,
            ZEP_ACCOUNT_CREATE_RST_DB_ERR => MB_TEXT.WORLD_DISK_FULL,
            _ => MB_TEXT.CREATE_ACCOUNT_ERR,
        });
    }

    private static void LoggedIn(ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T result)
    {
        CommonData.player_online_info.AccountName = result.szAccount6.ToText();
        AccountMarks.CarryOver();
        // SceneManager is found once the main scene is up, which tells a re-login from a first
        // entry.
        bool inMainScene = App.Stage.Find(nameof(SceneManager)) != null;
        // Hidden before the refresh, whose quest requests put up the overlay again; hiding it
        // afterwards would take away theirs.
        LoadingManager.instance.HideLoading();
        if (inMainScene)
            RefreshEveryFeature();
        else
            EnterGame(result);
    }

    private static void EnterGame(ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T result)
    {
        // A re-login does not come this way, so it leaves the password and the stored login as
        // they were.
        CommonData.player_online_info.AccountPass = result.szPass8.ToText();
        StoredLogin.KeepAccount();
        StoredLogin.ServerName = CommonData.select_server.ServerName ?? "";
        CommonData.AccountBandMac = result.szDeviceID4.ToText();
        // Marked before the load, since the connection's node has to outlast the scene that is
        // being left.
        TcpMsger.instance.Node.SurvivesLoad = true;
        App.Stage.Scenes.Load(MainScene.Name);
    }

    private static void RefreshEveryFeature()
    {
        // Old mail and equipment replies are dropped before the requests below ask for new ones;
        // dropped later, fresh answers could go with them.
        MessageManager.ForgetMail();
        PlayerInfoManager.instance.ForgetEquipReplies();
        PlayerInfoManager.instance.GetPlayerInfo();
        BuildingManager.instance.InitialBuildingState();
        BTManager.instance.ReqBTStatus();
        // Runs in the order of the array, by node name, after the player and building requests
        // have gone out.
        foreach (string name in Restarted)
            App.Stage.Call(name, "Start");
        ChatManager.instance.ReqRecentGuildChatData();
        ChatManager.instance.ReqRecentWorldChatData();
        FavoriteManager.instance.GetFavoriteData();
        TiledStorgeCacheData.instance.GPSRefreshAllUnit();
        PlayerInfoManager.instance.ReqKickClientData();
        QuestManager.instance.ReqCharQuest(bShowLoading: true);
        QuestManager.instance.ReqBuildQuest(bShowLoading: true);
        QuestManager.instance.GetGuideQuest();
        EquipManager.instance.ReqCharEquipInfo();
        KingdomStatusManager.Instance.ReqStatusInfo();
        KingdomStatusManager.Instance.ReqEventStatus();

        // The notice that would have prompted this may have been lost with the connection.
        SoldierManager.instance.UploadArmyShadow();
        // Asks again just where a market window is open; otherwise nothing is sent.
        MarketWin.Opened?.FetchAgain();
    }

    private static void ShowCreateCharPanel() => App.Stage.Call(nameof(LoginManager), nameof(LoginManager.ShowCreateCharPanel));
}
