namespace Quillmor.Client.Login;

// Getting an account: for this device, under a mail address, or by typing one that exists.
public sealed partial class LoginManager
{
    /// <summary>The device id that is being fetched is for a mail account.</summary>
    private bool CreateAccountWithEmail;

    /// <summary>The player chose a new commander over the login kept on this computer, which Start then passes by.</summary>
    private bool beginAnew;

    /// <summary>The new account is stored: Start logs in with it from now on.</summary>
    public void NewAccountKept() => beginAnew = false;

    /// <summary>The device id is known: connects to create the account.</summary>
    public void LoginWithMac()
    {
        Connect(CreateAccountWithEmail ? CreateAccountManualCallBack : CreateAccountCallBack);
        CreateAccountWithEmail = false;
    }

    /// <summary>
    /// The world holds no account for the login kept on this computer, so Start would be refused for good: says so, with
    /// the refusal's own words first, and offers a new commander, which is made only if the player chooses it.
    /// </summary>
    public void OfferNewCommander()
    {
        OfferAccountAgain();
        LoadingManager.instance.HideLoading();
        PopConfirmWin.instance.ShowChoice("Commander not found",
            $"{MB_TEXT.NO_ACCOUNT.Text()} This world holds no commander for the login that this computer kept. Begin a new commander?",
            ("New commander", BeginAnew), ("Not now", null));
    }

    /// <summary>A send step that logs in by the device id, and falls back on the account.</summary>
    public void StartLoginUDIDCallBack()
    {
        if (CommonData.NowOpenUDID != "")
            LoginRequests.LogInByDevice();
        else if (string.IsNullOrEmpty(CommonData.player_online_info.AccountName))
            CreateAccount();
        else
            StartLogin();
    }

    /// <summary>
    /// A file that kept the login, or the key that sealed it, was damaged and set aside, or is missing, and the copy kept
    /// beside them could not take its place: Start would make a new account beside the old one without a word. Nothing is
    /// made, and the copy is left as it is, until the player chooses it.
    /// </summary>
    /// <param name="putBackFault">Why the copy, which is sound, could not be put back, as on a full disk; null where the copy
    /// is missing or damaged.</param>
    private void TellLoginLost(LoginFile lost, string copy, Exception? putBackFault) => PopConfirmWin.instance.ShowChoice(
        lost.AsDamaged == null ? "Login file missing" : "Login file damaged",
        $"A file that kept this computer's login, {lost.File}, {LoginFileState(lost, now: true)}. The copy that the game keeps "
        + $"beside it, {copy}, "
        + (putBackFault == null
            ? "is missing or damaged too. Your commander stays in the world: to play them again, quit and put back a good copy "
              + "of that file, if you have one. A commander with a mail address can also log in under Account."
            : "is sound, but could not be put in its place. " + FolderTrouble.Told(putBackFault, Path.GetDirectoryName(copy)!,
                then: "and start the game again: your commander comes back as before", Stage.Host.DataFolder))
        + " A new commander takes this one's place on this computer and in that copy.",
        ("New commander", BeginAnewOverLostLogin), ("Quit", Stage.Quit));

    /// <summary>The copy of the login took the place of a damaged or missing file as the game started, which is said once.</summary>
    private static void TellLoginRestored(LoginFile restored) => KelCmn.ShowWarnWindow(
        $"A file that kept this computer's login, {restored.File}, {LoginFileState(restored, now: false)}. The copy that the game "
        + "keeps beside it has been put in its place: Start brings back your commander as before.");

    private static string LoginFileState(LoginFile file, bool now) => (file.AsDamaged, now) switch
    {
        (null, true) => "is missing",
        (null, false) => "was missing",
        ({ } setAside, true) => $"is damaged, and has been set aside beside it as {Path.GetFileName(setAside)}",
        ({ } setAside, false) => $"was damaged, and has been set aside beside it as {Path.GetFileName(setAside)}",
    };

    private void BeginAnewOverLostLogin()
    {
        Stage.Host.Secrets.BeginAnew();
        BeginAnew();
    }

    /// <summary>Creates an account for this device, now or, once the terms are agreed to, at Start.</summary>
    private void BeginAnew()
    {
        beginAnew = true;
        StartLogin();
    }

    private static void CreateAccountCallBack() => LoginRequests.CreateAccount(mail: null, password: "");

    private void CreateAccountManualCallBack() => LoginRequests.CreateAccount(manual_account.Text, manual_pass.Text);

    /// <summary>Reads the device id, then creates the account. A step that stops here leaves no mail account pending.</summary>
    private void CreateAccountWithUDID(bool withEmail = false)
    {
        CreateAccountWithEmail = false;
        if (!term_check_box.Checked)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.MUST_AGREE_TERM);
        }
        else if (DeviceUtils.Platform == DevicePlatform.Android)
        {
            CreateAccountWithEmail = withEmail;
            CommonData.NowOpenUDID = DeviceIds.Unique;
            LoginWithMac();
        }
        else if (Stage.Find(APIBase.NodeName) is { } bridge)
        {
            CreateAccountWithEmail = withEmail;
            Stage.Call(bridge, nameof(APIBase.getLoginMacAddress));
            LoadingManager.instance.ShowLoading();
        }
    }

    private void CreateAccount()
    {
        if (IsInHouse || IsStoreEdition)
            Connect(CreateAccountCallBack);
    }

    private void ShowCreateAccountPanel()
    {
        if (IsInHouse)
            CreateAccount();
        else if (IsStoreEdition)
            account_panel.SlideIn();
    }

    private void DismissCreateAccountPanel() => account_panel.SlideOut();

    private void CreateAccountManual()
    {
        if (KelCmn.CheckMailFormat(manual_account.Text)
            && manual_pass.CheckFormat() && confirm_manual_pass.CheckFormat() && manual_pass.CheckSameAs(confirm_manual_pass))
        {
            CreateAccountWithUDID(withEmail: true);
        }
    }

    private void InputLogin()
    {
        if (!KelCmn.Demand(account_input_name.Text != "", MB_TEXT.ACCOUNT_EMPUTY))
            return;
        CommonData.player_online_info.AccountName = account_input_name.Text;
        CommonData.player_online_info.AccountPass = LoginRequests.DigestOf(account_input_pass.Text);
        Connect(InputLoginCallBack);
    }

    private static void InputLoginCallBack() => LoginRequests.LogIn();
}
