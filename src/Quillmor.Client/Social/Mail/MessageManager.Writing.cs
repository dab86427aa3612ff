/*
 * Checks and sends the three kinds of written mail, and handles the server's answers to them. Each
 * send method tests the ban and then the input, stopping at the first failure, and only then
 * encodes the text and sends the request. The window stays open meanwhile: the matching reply
 * method closes it on success, so a refused draft is still there to be corrected.
 */
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_MAIL_T.enum_rst;

namespace Quillmor.Client.Social;

// Sends what the compose windows hold. A ban refuses without a word, and a receiver or a text of blanks counts as empty.
partial class MessageManager
{
    /// <summary>
    /// Only the receiver and the text are demanded; a blank title passes.
    /// </summary>
    public void SendMailByName(string strReceiveName, string strTitleName, string strContent)
    {
        // The order matters, as the first failing test ends the chain and the later ones do not
        // run. The receiver's length is counted in UTF-16 units, not in bytes.
        if (KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BAN_MAIL)
            || !KelCmn.Demand(!MessageRules.IsBlank(strReceiveName), MB_TEXT.RECEIVER_IS_NULL)
            || !KelCmn.Demand(strReceiveName.Length <= MessageRules.LongestReceiver, MB_TEXT.RECEIVE_TOO_LONG)
            || !CheckContent(strContent))
        {
            return;
        }

        // Encoded before the request is built, because its length fields count UTF-8 bytes and not
        // characters: "é" is one character but two bytes.
        var (title, text) = (strTitleName.ToUtf8(), strContent.ToUtf8());
        // The reply is named because the answer to this by-name request comes as the plain
        // add-mail message, which SendMailRst reads.
        TcpMsger.Request(new CTS_GAMECMD_ADD_MAIL_BY_NAME_T
        {
            szToCharName4 = strReceiveName.ToUtf8(),
            nTitleLen5 = title.Length,
            szTitle6 = title,
            nTextLen7 = text.Length,
            szText8 = text,
        }, reply: GAME_MSG.GAMECMD_ADD_MAIL);
    }

    public void SendGuildMail(string strTitle, string strContent)
    {
        // Goes by the same ban as mail to a player, and needs no receiver.
        if (KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BAN_MAIL) || !CheckContent(strContent))
            return;
        var (title, text) = (strTitle.ToUtf8(), strContent.ToUtf8());
        TcpMsger.Request(new CTS_GAMECMD_ADD_GUILD_MAIL_T
        {
            nTitleLen3 = title.Length,
            szTitle4 = title,
            nTextLen5 = text.Length,
            szText6 = text,
        });
    }

    public void SendGMMail(string strContent)
    {
        // Has a ban of its own, so a player who is barred from ordinary mail can still write to
        // the GM.
        if (KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BAN_GM_MAIL) || !CheckContent(strContent))
            return;
        byte[] text = strContent.ToUtf8();
        TcpMsger.Request(new CTS_GAMECMD_ADD_GM_MAIL_T { nTextLen3 = text.Length, szText4 = text });
    }

    public void SendMailRst(byte[] body)
    {
        // Only the first case closes the window; the others warn and leave the draft in place.
        // Opened is null if the player has closed the window before the answer came.
        switch (Wire.Read<STC_GAMECMD_ADD_MAIL_T>(body).nRst1)
        {
            // The sender is not to learn of a blacklisting.
            case Result.RST_OK or Result.RST_BLACK_LIST: WriteMessageWin.Opened?.DismissPanel(); break;
            case Result.RST_RECEIVER_NOT_EXIST: KelCmn.ShowWarnWindow(MB_TEXT.NO_FIND_THIS_PLAYER); break;
            case Result.RST_SENDER_SEND_MAX: KelCmn.ShowWarnWindow(MB_TEXT.SEND_TOO_MUCH); break;
            case Result.RST_RECEIVER_MAIL_FULL: KelCmn.ShowWarnWindow(MB_TEXT.OTHER_MAIL_IS_FULL); break;
            case Result.RST_CANNOT_SEND_SELF: KelCmn.ShowWarnWindow(MB_TEXT.NOT_SEND_MAIL_SELF); break;
        }
    }

    public void SendGuildMailRst(byte[] body)
    {
        // Guild and GM mail are written in the same window, so both replies close
        // WriteSpecialMessageWin.
        if (Wire.Read<STC_GAMECMD_ADD_GUILD_MAIL_T>(body).nRst1 == STC_GAMECMD_ADD_GUILD_MAIL_T.enum_rst.RST_OK)
            WriteSpecialMessageWin.Opened?.DismissPanel();
    }

    public void SendGMMailRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_ADD_GM_MAIL_T>(body).nRst1 == STC_GAMECMD_ADD_GM_MAIL_T.enum_rst.RST_OK)
            WriteSpecialMessageWin.Opened?.DismissPanel();
    }

    /// <summary>A text of blanks counts as empty.</summary>
    private static bool CheckContent(string text) =>
        KelCmn.Demand(!MessageRules.IsBlank(text), MB_TEXT.CONTENT_IS_NULL)
        && KelCmn.CheckLength(text, MessageRules.LongestMail);
}
