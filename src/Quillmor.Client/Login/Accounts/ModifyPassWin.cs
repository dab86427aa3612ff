/*
 * Asks for the old password and a new one typed twice, and sends them for the account name held in
 * CommonData. The button and Enter in the last field both run ModifyPass, and ModifyPassRst
 * handles the reply.
 */
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REGISTER_ACCOUNT_T.enum_rst;

namespace Quillmor.Client.Login;

/// <summary>Changes the password of a mail account.</summary>
[Template(PrefabName.ModifyPassWin)]
public sealed class ModifyPassWin : CredentialsWindow<ModifyPassWin>
{
    public void ModifyPassRst(byte[] body)
    {
        switch (Wire.Read<STC_GAMECMD_REGISTER_ACCOUNT_T>(body).nRst1)
        {
            case RST_OK:
                // The name stays as it was; Conclude replaces only the password's digest, which it
                // reads from the field.
                Conclude(CommonData.player_online_info.AccountName, MB_TEXT.MODIFY_PASS_OK);
                break;
            case RST_OLD_PASS_ERR:
                KelCmn.ShowWarnWindow(MB_TEXT.OLD_PASS_WRONG);
                break;
        }
    }

    protected override Node Layout() =>
        Dialog("Change password", DismissPanel,
            Column(OldPasswordField(), Heading("New password"), NewPasswordFields(onEnter: ModifyPass)),
            TextButton("Change", ModifyPass));

    private void ModifyPass()
    {
        // An old digest must go along, since an empty one would ask to bind the account instead.
        if (CheckInputs(withMail: false) && CheckOldPassword())
            RequestAccount(CommonData.player_online_info.AccountName ?? "", OldDigest);
    }
}
