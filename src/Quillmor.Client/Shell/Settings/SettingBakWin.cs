/*
 * Puts the shared option rows on one page, with a row of buttons below them. OnCreate fills in the
 * server name and picks the buttons to show, while the inherited Start loads the option values.
 * The VIP switch sends its choice through HideVip, and HideVipRst takes the reply and brings the
 * switch in line with it.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Shell;

/// <summary>The older, single-page settings window, which speaks the older command list. No feature opens it.</summary>
[Template(PrefabName.SettingBakWin)]
public sealed class SettingBakWin : OptionsWindow<SettingBakWin>
{
    private Label server_name = null!;
    private PushButton account_btn = null!, platform_btn = null!, quit_btn = null!;

    public void OpenAccountWin() => KelCmn.GetObjFromPrefab(nameof(AccountManageWin))?.Get<AccountManageWin>()?.RevealPanel();

    public void OpenMailWin() => WriteMessageWin.OpenWindow();

    public void OpenPlatform() => KelCmn.SendMessage(APIBase.NodeName, nameof(APIBase.Open91Platform));

    public void QuitGame() => Stage.Quit();

    public override void HideVip() =>
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_SET_VIP_DISPLAY_T { bVipDisplay3 = ChosenVipDisplay });

    public void HideVipRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_OPERATE_SET_VIP_DISPLAY_T>(body);
        if (reply.nRst1 == STC_GAMECMD_OPERATE_SET_VIP_DISPLAY_T.enum_rst.RST_OK)
            CommonData.player_online_info.ShowVip = reply.bVipDisplay2;
        // Runs for a refusal too: ShowVip is then unchanged, so the switch goes back to where it
        // was.
        ShowVipDisplay();
    }

    /// <summary>
    /// Sets only the click sound's source, and does nothing if there is none.
    /// </summary>
    protected override void SetEffectVolume(float volume) => SoundManager.Source(Sound.ClickMusic)?.Volume = volume;

    protected override void OnCreate()
    {
        server_name.Text = CommonData.select_server.ServerName;
        platform_btn.Visible = quit_btn.Visible = CommonData.VERSION == VERSION_TYPE.VERSION_91;
        // Account shows exactly when Quit does not.
        account_btn.Visible = !quit_btn.Visible;
    }

    protected override Node Layout() =>
        Frame("Settings", DismissPanel, corner: Muted(out server_name), body: Column(
            Options().Growing(),
            Buttons(
                TextButton(out account_btn, "Account", OpenAccountWin),
                TextButton("Mail", OpenMailWin),
                TextButton(out platform_btn, "Platform", OpenPlatform),
                TextButton(out quit_btn, "Quit", QuitGame).Danger())));
}
