namespace Quillmor.Client.Login;

/// <summary>
/// The title screen. It waits for the updater, loads the tables and picks a server; each way of starting then connects, and
/// sends its one record when the logic server is ready. <see cref="LogicDeal"/> takes the results.
/// </summary>
public sealed partial class LoginManager : View
{
    /// <summary>What is sent after each key exchange, so also after the network-error window's reconnect.</summary>
    private Action? ConnectOKCallBack;

    /// <summary>The logic server awaits a login-stage record. Whichever login object is live clears it and sends one.</summary>
    public static bool enable_login { get; set; }

    /// <summary>The table files are up to date.</summary>
    public static bool canLoadMB { get; set; }

    public static bool atlas_already { get; private set; }

    /// <summary>The tables are loaded, or the version check has stopped the login.</summary>
    public static bool alreadyLoadMB { get; private set; }

    private static bool IsInHouse => CommonData.VERSION == VERSION_TYPE.VERSION_INNER;

    private static bool IsStoreEdition =>
        CommonData.VERSION is VERSION_TYPE.VERSION_APPSTORE or VERSION_TYPE.GOOGLE_PLAY or VERSION_TYPE.AMAZON_STORE;

    /// <summary>Reports the advertising id. There is no reply.</summary>
    public static void SendAndroidID(string strAndroidID, CTS_GAMECMD_UPDATE_ANDROID_ID_T.enum_type nType)
    {
        byte[] id = strAndroidID.ToUtf8();
        TcpMsger.SendLogicData(
            new CTS_GAMECMD_UPDATE_ANDROID_ID_T { nType3 = nType, nAndroidIDLen4 = id.Length, AndroidID5 = id });
    }

    /// <summary>The device's hardware address. Nothing is read from the hardware here, so it is the device id.</summary>
    public static string GetPhysicalAddress() => DeviceIds.Unique;

    /// <summary>Asks for the advertising id, which comes with whether ad tracking is allowed.</summary>
    public static void GetAndoirdAdID(Action<string, bool> answer) => DeviceIds.RequestAdvertisingId(answer);

    public void StartLoadAtlas() => atlas_already = true;

    /// <summary>Whether the login under way is with the account kept on this computer, rather than one typed in.</summary>
    public bool LoggingInAsKept { get; private set; }

    /// <summary>Start was pressed while the tables were loading: it goes on once they are in.</summary>
    private bool startOnceChosen;

    /// <summary>The server's version check stopped the login before the tables were loaded: only an update goes on.</summary>
    private bool stoppedByVersion;

    private static bool ServerChosen => CommonData.select_server.ServerPort != 0;

    /// <summary>Logs in with the stored account, or creates one for this device, on the server chosen.</summary>
    public void StartLogin()
    {
        if (!ServerChosen)
        {
            // Without a server the connection would go nowhere, and be told as a network that cannot be reached.
            if (stoppedByVersion)
                CheckVersion();
            else if (alreadyLoadMB)
                KelCmn.ShowWarnWindow(MB_TEXT.LOGIN_ERR);
            else
                startOnceChosen = true;
            return;
        }

        // The name in memory may be left over from a typed login that was refused.
        if (StoredLogin.AccountName != "" && !beginAnew)
            Connect(StartLoginCallBack, asKept: true);
        else if (DeviceUtils.Platform is DevicePlatform.Android or DevicePlatform.Ios)
            CreateAccountWithUDID();
        else if (DeviceUtils.Platform == DevicePlatform.Editor)
            CreateAccount();
    }

    protected override void OnCreate()
    {
        CommonMB.TryLoad(CommonMB.InitialConfig);
        CBManager.instance.InitialData();
        FitToDevice();
        if (!IsInHouse && CommonData.APP_VERSION != APP_VERSION_TYPE.INNER_VERSION && StoredLogin.AccountName != "")
            OfferOnlyStart();
    }

    protected override void Start()
    {
        TellDamagedFiles();
        RecallAccount();
        CommonData.select_server.ServerName = StoredLogin.ServerName;
        account_name_label.Text = StoredLogin.AccountName;
        account_name_label.Visible = IsInHouse;
    }

    protected override void Update()
    {
        if (atlas_already && canLoadMB && !alreadyLoadMB)
            LoadTables();
        if (!enable_login)
            return;
        enable_login = false;
        ConnectOKCallBack?.Invoke();

        // The server takes a while over the password, and the frames wait for its answer: the garbage of the start is
        // collected now rather than in the frames that build the city.
        GC.Collect();
    }

    /// <summary>Tells what became of the files of this computer that were found damaged, one notice after the other.</summary>
    private void TellDamagedFiles()
    {
        var secrets = Stage.Host.Secrets;
        Action? login = secrets.Lost is { } lost ? () => TellLoginLost(lost, secrets.CopyPath!, secrets.PutBackFault)
            : secrets.Restored is { } restored ? () => TellLoginRestored(restored)
            : null;
        if (StorageNotices.PreferencesReset(Stage.Host) is not { } preferences)
            login?.Invoke();
        else if (login == null)
            KelCmn.ShowWarnWindow(preferences);
        else
            KelCmn.ShowWarnWindowCallback(preferences, _ => login());
    }

    private static void RecallAccount()
    {
        CommonData.player_online_info.AccountName = StoredLogin.AccountName;
        CommonData.player_online_info.AccountPass = StoredLogin.AccountPass;
    }

    private static void StartLoginCallBack()
    {
        RecallAccount();
        LoginRequests.LogIn();
    }

    /// <summary>Opens the notice that the server's version calls for, if any. Returns whether the login may go on.</summary>
    private static bool CheckVersion()
    {
        var verdict = VersionVerdict.Of(CommonMB.ClientVersion, KelCmn.GetServerVersionByAppID(CommonMB.AppID));
        if (verdict.Window != null)
            KelCmn.Reveal(verdict.Window);
        return verdict.MayLogIn;
    }

    private static void OpenTermWin() => TermWin.OpenWindow();

    private void LoadTables()
    {
        if (!CommonMB.TryLoad(CommonMB.InitialVersion))
            return;
        if (IsStoreEdition && !CheckVersion())
        {
            alreadyLoadMB = true;
            stoppedByVersion = true;
            return;
        }

        if (!CommonMB.TryLoad(CommonMB.InitialMB))
            return;
        alreadyLoadMB = true;
        ChooseServer();
        CommonData.select_server.ClientVersion = CommonMB.ClientVersion;
        version_label.Text = $"v{CommonMB.ClientVersion}";
        if (KelCmn.GetCmnDefNum(CMN_DEF.OPEN_GAME_TAPJOY) == 1)
            KelCmn.GetObjFromPrefab(OfferWallConnector.TemplatePath);
        // A press that waited goes on as one made now would, which is told when no server could be chosen.
        if (startOnceChosen)
        {
            startOnceChosen = false;
            StartLogin();
        }
    }

    private void Connect(Action send, bool asKept = false)
    {
        // The overlay comes first: a connect that fails at once hides it again.
        LoadingManager.instance.ShowLoading();
        ConnectOKCallBack = send;
        LoggingInAsKept = asKept;
        TcpMsger.BeginConnectServer();
    }
}
