namespace Quillmor.Client.Login;

/// <summary>A field for a new password. When editing ends, one that breaks the rules is refused and cleared.</summary>
public sealed class NewPasswordField
{
    public const string Rule = "Password: 6 to 20 letters or digits";

    private TextInput input = null!;

    public string Text => input.Text;

    public string Digest => LoginRequests.DigestOf(Text);

    /// <param name="hint">Shown while the field is empty.</param>
    /// <param name="onEnter">Runs on Enter, unless the password was just refused.</param>
    public Node Build(string hint, string name, Action? onEnter = null)
    {
        var node = PasswordField(out input, hint, onEnter: EnterIfFilled, field: name);
        input.Submitted += ClearIfMalformed;
        return node;

        void EnterIfFilled()
        {
            if (Text != "")
                onEnter?.Invoke();
        }
    }

    /// <summary>Warns of the first rule that the password breaks.</summary>
    public bool CheckFormat() => KelCmn.CheckPassFormat(Text);

    /// <summary>Warns if the two differ.</summary>
    public bool CheckSameAs(NewPasswordField confirmation) => KelCmn.Demand(Text == confirmation.Text, MB_TEXT.PASS_NOT_SAME);

    private void ClearIfMalformed()
    {
        if (Text != "" && !CheckFormat())
            input.Text = "";
    }
}
