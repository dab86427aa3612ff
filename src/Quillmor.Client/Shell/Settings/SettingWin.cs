namespace Quillmor.Client.Shell;

/// <summary>The settings window, with four tabs: account, options, help and about.</summary>
[Template(PrefabName.SettingWin)]
public sealed partial class SettingWin : OptionsWindow<SettingWin>
{
    private bool initial_ui;
    private byte display_vip = 1;

    /// <summary>Opens the window, on a help topic if one of the help flags is set.</summary>
    public static new SettingWin OpenWindow()
    {
        var window = OpenAt(PrefabName.SettingWin);
        window.initial_ui = true;
        return window;
    }

    public void ChangePanel()
    {
        show_content = false;
        InitialData();
    }

    /// <summary>Fills the chosen tab. The other two never change.</summary>
    public void InitialData()
    {
        if (account_tab.Checked)
            InitAccountTab();
        else if (help_tab.Checked)
            InitHelpTab();
    }

    public void RegisterEmail() => RegisterAccountWin.OpenWindow();

    public void ModifyPass() => ModifyPassWin.OpenWindow();

    public void OpenRedeemWin() => RedeemWin.OpenWindow();

    public void OpenTermWin() => TermWin.OpenWindow();

    public void OpenFacebook() => KelCmn.ShowOfflinePage("/community");

    public void OpenTwitter() => KelCmn.ShowOfflinePage("/news");

    public void OpenWiki() => KelCmn.ShowOfflinePage("/wiki");

    /// <summary>Shares the game on the social network, which this platform does not reach.</summary>
    public void FbConnect() => FBManager.ShareForFacebook();

    public void ContactGM() => WriteSpecialMessageWin.OpenFor(WriteSpecialMessageWin.SpecialMailType.GM);

    public override void HideVip()
    {
        display_vip = ChosenVipDisplay;
        // With no connection nothing changes, so the switch goes back to what the server holds.
        if (!TcpMsger.Request(new CTS_GAMECMD_SET_VIP_DISPLAY_T { bDisplay3 = display_vip }))
            ShowVipDisplay();
    }

    public void HideVipRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_SET_VIP_DISPLAY_T>(body).nRst1 == STC_GAMECMD_SET_VIP_DISPLAY_T.enum_rst.RST_OK)
            CommonData.player_online_info.ShowVip = display_vip;
        ShowVipDisplay();
    }

    protected override void Update()
    {
        if (!initial_ui)
            return;
        initial_ui = false;
        if (WantedTopics.Count > 0)
        {
            help_tab.SetSilently(true);
            show_content = false;
        }

        InitialData();
    }

    private void InitAccountTab()
    {
        var player = CommonData.player_online_info;
        regisgered_obj.Active = player.BindMail != 0;
        noregister_obj.Active = player.BindMail == 0;
        mail_account.Text = player.BindMail != 0 ? player.AccountName : "";
        server_name.Text = CommonData.select_server.ServerName;
    }
}
