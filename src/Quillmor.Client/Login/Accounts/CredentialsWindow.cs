namespace Quillmor.Client.Login;

/// <summary>What the windows that set a password share: the fields, their checks, and storing what the server accepted.</summary>
public abstract class CredentialsWindow<T> : Window<T> where T : CredentialsWindow<T>
{
    protected readonly NewPasswordField new_pass = new(), confirm_pass = new();
    protected TextInput account_mail = null!, old_pass = null!;

    /// <summary>The old password's digest, as a request carries it.</summary>
    protected byte[] OldDigest => LoginRequests.DigestOf(old_pass.Text).ToUtf8();

    protected Node MailField()
    {
        var field = TextField(out account_mail, "Mail address", onEnter: () => { });
        account_mail.Submitted += MailInputCheck;
        return field;
    }

    protected Node OldPasswordField() => PasswordField(out old_pass, "Present password");

    protected Node NewPasswordFields(Action? onEnter) =>
        Column(
            new_pass.Build(NewPasswordField.Rule, nameof(new_pass)),
            confirm_pass.Build("Repeat the password", nameof(confirm_pass), onEnter));

    /// <summary>Warns of the first thing that is wrong with the new password, its confirmation or the mail address.</summary>
    protected bool CheckInputs(bool withMail) =>
        new_pass.CheckFormat() && confirm_pass.CheckFormat()
        && (!withMail || KelCmn.CheckMailFormat(account_mail.Text)) && new_pass.CheckSameAs(confirm_pass);

    protected bool CheckOldPassword() => KelCmn.Demand(old_pass.Text != "", MB_TEXT.OLD_PASS_WRONG);

    /// <param name="oldDigest">Empty binds the account to that name; otherwise its password is changed.</param>
    protected void RequestAccount(string account, byte[] oldDigest)
    {
        byte[] digest = new_pass.Digest.ToUtf8();
        TcpMsger.Request(new CTS_GAMECMD_REGISTER_ACCOUNT_T
        {
            szAccount4 = account.ToUtf8(),
            nPassLen5 = digest.Length,
            szPass6 = digest,
            nOldPassLen7 = oldDigest.Length,
            szOldPass8 = oldDigest,
        });
    }

    /// <summary>Stores the account with its new password for the next login, closes the window and says so.</summary>
    protected void Conclude(string? account, MB_TEXT success)
    {
        CommonData.player_online_info.AccountName = account;
        CommonData.player_online_info.AccountPass = new_pass.Digest;
        StoredLogin.KeepAccount();
        DismissPanel();
        KelCmn.ShowWarnWindow(success);
    }

    private void MailInputCheck()
    {
        if (account_mail.Text != "" && !account_mail.Locked && !KelCmn.CheckMailFormat(account_mail.Text))
            account_mail.Text = "";
    }
}
