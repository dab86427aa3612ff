/*
 * Shows one comment and keeps its record, so that the mail and delete buttons act on the comment
 * last passed to InitialData. Deleting goes through a confirmation window, which gets
 * SureDeleteComment as its callback, and then by the comment's ID to GuildManager. The row does
 * not remove itself.
 */
namespace Quillmor.Client.Alliance;

/// <summary>One comment. Its author, or a post with the right, may delete it; anyone may answer its author by mail.</summary>
public sealed class GuildCommentItem : View
{
    private Label charname = null!, time = null!, content = null!;
    private Node del_icon = null!;

    public GuildComment now_comment { get; private set; }

    public void InitialData(GuildComment sCommentData)
    {
        now_comment = sCommentData;
        content.Text = sCommentData.szText7.ToText();
        time.Text = DataConvert.TimeIntToStr(sCommentData.nTime5);
        charname.Text = sCommentData.szName3.ToText();
        // Set on each fill, because the board reuses its rows for other comments and the icon must
        // follow the new author.
        del_icon.Active = sCommentData.nCharID1 == CommonData.player_online_info.AccountID
            || GuildManager.instance.Rights.ModifyComment == 1;
    }

    public void WriteMail() => KelCmn.WritePrivateMail(now_comment.szName3.ToText());

    public void DeleteComment() =>
        PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_DELETE_COMMENT.Text(), SureDeleteComment);

    public void SureDeleteComment(Node objGame) => GuildManager.instance.DeleteComment(now_comment.nID4);

    protected override Node Layout() =>
        Card(
            Row(Strong(out charname).Clipped().Growing(), Muted(out time),
                IconButton("mail_icon", WriteMail).Named("mail_btn"),
                IconButton("trash_icon", DeleteComment).Keep(out del_icon).Named("del_icon")),
            Paragraph(out content).Clipped(lines: 40));
}
