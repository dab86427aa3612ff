namespace Quillmor.Client.Alliance;

// The alliance's comment board. The server keeps, numbers and orders the comments; the client asks for a page at a time.
public sealed partial class GuildManager
{
    /// <summary>Comments a page, and the rows of the board.</summary>
    public static readonly int comment_paze_size = 20;

    /// <summary>The most pages that the board offers.</summary>
    public static readonly int max_comment_page = 10;

    /// <summary>The page that came last, in the server's order.</summary>
    public List<GuildComment> guild_comment_list { get; private set; } = [];

    /// <summary>The comments of the whole board, as of the last page.</summary>
    public uint total_comment_num { get; private set; }

    /// <summary>The newest comment known. The main window marks the board while this device has shown an older one.</summary>
    public uint comment_max_id { get; private set; }

    /// <summary>Whether the next page scrolls the board back to its top. A delete refreshes it in place, once.</summary>
    private bool reset_comment = true;

    public void GetCommentMaxID() => TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T());

    /// <summary>Takes the board's newest id as it is, lower or not.</summary>
    public void GetCommentMaxIDRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T.enum_rst.RST_OK)
            return;
        comment_max_id = reply.nMaxID2;
        GuildInfoWin.Opened?.RefreshCommentWarn();
    }

    public void GetComment(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_COMMENT_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetCommentRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_GUILD_COMMENT_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_GUILD_COMMENT_T.enum_rst.RST_OK)
            return;
        var comments = reader.Read<GuildComment>(reply.nNum3);
        (total_comment_num, guild_comment_list) = (reply.nTotalNum2, [.. comments]);
        comment_max_id = guild_comment_list.Aggregate(comment_max_id, (newest, comment) => Math.Max(newest, comment.nID4));
        App.Stage.Host.Preferences.SetInt(GuildInfoWin.SeenCommentKey, (int)comment_max_id);
        if (reset_comment)
        {
            GuildCommentWin.Opened?.InitialData();
        }
        else
        {
            GuildCommentWin.Opened?.RefreshData();
            reset_comment = true;
        }
    }

    /// <summary>Sends the text as UTF-8. The write window stays open until the server has taken it.</summary>
    public void AddComment(string strCommnet)
    {
        byte[] text = strCommnet.ToUtf8();
        TcpMsger.Request(new CTS_GAMECMD_ADD_GUILD_COMMENT_T { nTextLen3 = text.Length, szText4 = text });
    }

    /// <summary>Asks again for the page that the board shows, not for the first.</summary>
    public void AddCommentRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_ADD_GUILD_COMMENT_T>(szBuff).nRst1 != STC_GAMECMD_ADD_GUILD_COMMENT_T.enum_rst.RST_OK)
            return;
        GuildWriteCommentWin.Opened?.DismissPanel();
        GuildCommentWin.Opened?.GetCommentData();
    }

    public void DeleteComment(uint nID) => TcpMsger.Request(new CTS_GAMECMD_DEL_GUILD_COMMENT_T { nID3 = nID });

    /// <summary>The page that follows keeps the board's scroll position.</summary>
    public void DeleteCommentRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_DEL_GUILD_COMMENT_T>(szBuff).nRst1 != STC_GAMECMD_DEL_GUILD_COMMENT_T.enum_rst.RST_OK)
            return;
        reset_comment = false;
        GuildWriteCommentWin.Opened?.DismissPanel();
        GuildCommentWin.Opened?.GetCommentData();
    }
}
