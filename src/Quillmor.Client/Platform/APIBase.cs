namespace Quillmor.Client.Platform;

/// <summary>
/// The channel to a platform's native plug-ins: command texts go out through <see cref="do_cmd"/>, and callback texts come
/// back. This class has no native side and drops every command. It lives for the whole run, and is called by name.
/// </summary>
public partial class APIBase : Component
{
    public const string NodeName = "91Manager";

    /// <summary>The platform's own account is logged in.</summary>
    public bool m_bLogin { get; private set; }

    public static string getGUID() => Guid.NewGuid().ToString();

    public void OnAlertSoundSwitcherValueChanged(bool bVal) => do_cmd("alertsound", bVal ? "1" : "0");

    public void StartLogin() => do_cmd("login", "");

    public void SwitchAccount() => do_cmd("switch", "");

    public void Open91Platform() => do_cmd("enterplatform", "");

    /// <summary>Asks for the device id, which comes back as "uuid".</summary>
    public void getLoginMacAddress() => do_cmd("getMacAddress", "");

    public void SetMatLevel(int level) => do_cmd("SetMatLevel", $"{level}");

    public void FinishNewbie() => do_cmd("FinishNewbie", "");

    public void InitAdmob() => do_cmd("InitAdmob", "");

    public void ShowAdmob() => do_cmd("ShowAdmob", "");

    /// <param name="strCallBack">A keyword and, after a blank, its payload. What is unknown or incomplete is ignored.</param>
    public void CallbackFromPlugin(string strCallBack)
    {
        switch (strCallBack.Split(' ', 2))
        {
            case ["Login_OK", var payload] when payload.Split(' ', 3) is [var name, _, var credential]:
                m_bLogin = true;
                CommonData.player_online_info.AccountName = name;
                CommonData.player_online_info.AccountPass = credential;
                Stage.Call(nameof(LoginManager), nameof(LoginManager.StartLogin));
                break;
            case ["Login_Canceled", ..]:
                m_bLogin = false;
                break;
            case ["Logout_OK", ..]:
                m_bLogin = false;
                if (Stage.Find(nameof(SceneManager)) != null)
                    StartLogin();
                break;
            case ["buy_err", ..]:
                LoadingManager.instance.HideLoading();
                break;
            case ["buy_rst", [_, ..] receipt]:
                SendIAPReceipt(receipt);
                break;
            case ["uuid", [_, ..] id]:
                CommonData.NowOpenUDID = id == "null" ? "" : id;
                Stage.Call(nameof(LoginManager), nameof(LoginManager.LoginWithMac));
                break;
        }
    }

    /// <summary>Tells the native side which node and method to call back.</summary>
    protected virtual int do_init(string strObj, string strMethod) => 0;

    protected virtual int do_setcallback(string strObj, string strMethod) => 0;

    protected virtual int do_cmd(string strCmd, string strParam) => 0;

    protected override void Start()
    {
        if (DeviceUtils.Platform == DevicePlatform.Ios)
        {
            do_init(Node.Name, nameof(CallbackFromPlugin));
            if (MB_TEXT.ALERT_MSG_ON_LOCK_BAR.Text() is not MissingText and var action)
                do_cmd("alertaction", action);
            RegisterNotification();
        }
        else if (DeviceUtils.Platform == DevicePlatform.Android)
        {
            clearAllNotification();
        }

        Node.SurvivesLoad = true;
        m_bAlertOn = !PlayerSettings.Chosen || PlayerSettings.AlertOn;
    }
}

/// <summary>The bridge of the "91" store edition.</summary>
public sealed class API91 : APIBase;

/// <summary>The bridge of the iOS store edition.</summary>
public sealed class APIApple : APIBase;
