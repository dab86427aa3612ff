namespace Quillmor.Client.Alliance;

/// <summary>Writes a comment. It stays open until the server has taken it. Enter begins a new line.</summary>
[Template(PrefabName.GuildWriteCommentWin)]
public sealed class GuildWriteCommentWin : Window<GuildWriteCommentWin>
{
    /// <summary>Counted in UTF-16 units, as the text box counts.</summary>
    public const int MostCharacters = 1024;

    private TextInput content_input = null!;

    /// <summary>A player under the mail ban is refused without a word; a text of blanks counts as empty.</summary>
    public void SendComment()
    {
        if (KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BAN_MAIL))
            return;
        string text = content_input.Text;
        if (KelCmn.Demand(!MessageRules.IsBlank(text), MB_TEXT.CONTENT_IS_NULL)
            && KelCmn.CheckLength(text, MostCharacters))
        {
            GuildManager.instance.AddComment(text);
        }
    }

    protected override void OnEnter()
    {
    }

    protected override Node Layout() =>
        Frame("New comment", DismissPanel, size: FrameSize.Medium, body: Column(
            TextArea(out content_input, "Write to the whole alliance.").Growing(),
            Buttons(TextButton("Send", SendComment))).Spaced(8));
}
