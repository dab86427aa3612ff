/*
 * Shows a form to register a mail address or one to change the password, depending on whether
 * BindMail is 1, with a button to bind the device. Layout builds the controls for both, and
 * OnCreate then hides those that don't fit the account. Both forms go through the shared checks to
 * Operate, which sends the same kind of request for either. MailAccountRst therefore relies on
 * isRegistering to tell what a successful reply was for.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using static Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_REGISTER_ACCOUNT_T.enum_rst;

namespace Quillmor.Client.Login;

/// <summary>
/// The older account window: mail, password and device in one. Nothing opens it, and the dispatch routes neither of its replies.
/// </summary>
[Template(nameof(AccountManageWin))]
public sealed class AccountManageWin : CredentialsWindow<AccountManageWin>
{
    private Label register_desc = null!;
    private PushButton register_btn = null!, band_btn = null!, modify_pass_btn = null!;
    /// <summary>
    /// Which of the two operations was sent last. The reply's RST_OK is the same for both.
    /// </summary>
    private bool isRegistering;

    public void RevealPanel() => BringToFront();

    public override void DismissPanel()
    {
        base.DismissPanel();
        // Skipped while the settings window is open. Conclude also closes the window through here,
        // so a successful change reaches this step too.
        if (Stage.Find(PrefabName.SettingWin) == null)
            DrawInfoWin.OfferFreeDraws();
    }

    public void MailAccountRst(byte[] body)
    {
        switch (Wire.Read<STC_GAMECMD_OPERATE_REGISTER_ACCOUNT_T>(body).nRst1)
        {
            // Must stand before the plain RST_OK, which would otherwise take registrations as
            // well.
            case RST_OK when isRegistering:
                CommonData.player_online_info.BindMail = 1;
                Conclude(account_mail.Text, MB_TEXT.REGISTER_MAIL_ACCOUNT_OK);
                break;
            case RST_OK:
                Conclude(account_mail.Text, MB_TEXT.MODIFY_PASS_OK);
                break;
            case RST_MAIL_REGISGERED:
                KelCmn.ShowWarnWindow(MB_TEXT.THE_MAIL_REGISTERED);
                break;
            case RST_OLD_PASS_ERR:
                KelCmn.ShowWarnWindow(MB_TEXT.OLD_PASS_WRONG);
                break;
        }
    }

    public void BandUdidRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_OPERATE_BIND_DEVICE_T>(body).nRst1 != STC_GAMECMD_OPERATE_BIND_DEVICE_T.enum_rst.RST_OK)
            return;
        // Once the two ids are equal, OnCreate hides the bind button the next time.
        CommonData.AccountBandMac = CommonData.NowOpenUDID;
        DismissPanel();
    }

    protected override Node Layout() =>
        Dialog("Account", DismissPanel,
            Column(
                Paragraph(out register_desc, "Register a mail address to keep this commander safe."),
                MailField(),
                OldPasswordField(),
                NewPasswordFields(onEnter: null)),
            TextButton(out register_btn, "Register", RegisterMailAccount),
            TextButton(out band_btn, "Bind this device", BandUdid).Quiet(),
            TextButton(out modify_pass_btn, "Change password", ModifyPass));

    protected override void OnCreate()
    {
        bool hasMail = CommonData.player_online_info.BindMail == 1;
        register_desc.Visible = register_btn.Visible = !hasMail;
        // A bound address is shown but locked, so a password change goes out under the account's
        // own name.
        old_pass.Visible = modify_pass_btn.Visible = account_mail.Locked = hasMail;
        band_btn.Visible = hasMail && CommonData.NowOpenUDID != CommonData.AccountBandMac;
        account_mail.Text = hasMail ? CommonData.player_online_info.AccountName ?? "" : "";
    }

    private static void BandUdid()
    {
        if (CommonData.NowOpenUDID != "")
            TcpMsger.Request(new CTS_GAMECMD_OPERATE_BIND_DEVICE_T { szMAC4 = CommonData.NowOpenUDID.ToUtf8() });
    }

    private void RegisterMailAccount()
    {
        if (CheckInputs(withMail: true))
            Operate(oldDigest: []);
    }

    private void ModifyPass()
    {
        // The old password is checked last, and only if the rest passed, so one click gives one
        // warning at most.
        if (CheckInputs(withMail: true) && CheckOldPassword())
            Operate(OldDigest);
    }

    private void Operate(byte[] oldDigest)
    {
        byte[] digest = new_pass.Digest.ToUtf8();
        // RegisterMailAccount passes an empty array and ModifyPass a digest, so the length alone
        // tells them apart.
        isRegistering = oldDigest.Length == 0;
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_REGISTER_ACCOUNT_T
        {
            szAccount4 = account_mail.Text.ToUtf8(),
            nPassLen5 = digest.Length,
            szPass6 = digest,
            nOldPassLen7 = oldDigest.Length,
            szOldPass8 = oldDigest,
        });
    }
}
