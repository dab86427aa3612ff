/*
 * Collects a mail address and a new password, checks them and sends them with no old password,
 * which asks the server to bind the account. The reply comes to RegisterMailAccountRst, which on
 * success updates the account in memory, stores it, closes the window and has the settings window
 * run its InitialData.
 */
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REGISTER_ACCOUNT_T.enum_rst;

namespace Quillmor.Client.Login;

/// <summary>Turns a device account into one with a mail address and a password.</summary>
[Template(PrefabName.RegisterAccountWin)]
public sealed class RegisterAccountWin : CredentialsWindow<RegisterAccountWin>
{
    public void RegisterMailAccountRst(byte[] body)
    {
        switch (Wire.Read<STC_GAMECMD_REGISTER_ACCOUNT_T>(body).nRst1)
        {
            case RST_OK:
                CommonData.player_online_info.BindMail = 1;
                Conclude(account_mail.Text, MB_TEXT.REGISTER_MAIL_ACCOUNT_OK);
                // Comes last, so that InitialData runs when BindMail and the new account name are
                // already set.
                Stage.Call(PrefabName.SettingWin, nameof(SettingWin.InitialData));
                break;
            case RST_INVALID_NAME:
                KelCmn.ShowWarnWindow(MB_TEXT.BAD_CHAR);
                break;
            case RST_NAME_DUP:
                KelCmn.ShowWarnWindow(MB_TEXT.THE_MAIL_REGISTERED);
                break;
        }
    }

    protected override Node Layout() =>
        Dialog("Bind a mail address", DismissPanel,
            Column(
                Paragraph("With a mail address and a password you can log in to this commander from any device."),
                MailField(),
                NewPasswordFields(onEnter: RegisterMailAccount)),
            TextButton("Bind", RegisterMailAccount));

    private void RegisterMailAccount()
    {
        // The address itself becomes the account name.
        if (CheckInputs(withMail: true))
            RequestAccount(account_mail.Text, oldDigest: []);
    }
}
