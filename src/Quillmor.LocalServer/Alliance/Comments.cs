using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_GUILD_COMMENT_T.enum_rst;
using DeleteResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DEL_GUILD_COMMENT_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>An alliance's comment board, under the alliance's id.</summary>
public sealed class GuildBoard : Document
{
    /// <summary>Newest first.</summary>
    public List<BoardComment> Comments { get; set; } = [];
}

/// <summary>One comment, by the author's account.</summary>
public sealed record BoardComment(uint Id, ulong AuthorId, string AuthorName, long Time, string Text);

/// <summary>
/// The members' comment board. Ids rise across the whole server, because a device remembers the newest comment that it
/// has shown as one number, whichever alliance it belonged to.
/// </summary>
public static class Comments
{
    public const int MostTextBytes = 3072;

    /// <summary>
    /// The comments that a board keeps, the newest: its window offers ten pages of twenty, so older ones could never be
    /// read, and the computer-run members' comments would make the board grow for good.
    /// </summary>
    public const int MostKept = 200;

    private const string IdSequence = nameof(BoardComment);

    /// <summary>Pins a comment to the board. The handler's checks are the caller's.</summary>
    public static BoardComment Post(Guild guild, Player author, string text)
    {
        var comment = new BoardComment((uint)author.World.NextId(IdSequence), author.Id, author.Character.Name,
            author.World.Now, text);
        var board = BoardOf(guild, author.World).Comments;
        board.Insert(0, comment);
        author.Seen();
        if (board.Count > MostKept)
            board.RemoveRange(MostKept, board.Count - MostKept);
        return comment;
    }

    public static List<BoardComment> Of(Guild guild, World world) => world.Of<GuildBoard>().Find(guild.Id)?.Comments ?? [];

    [Handles(GAME_MSG.GAMECMD_ADD_GUILD_COMMENT)]
    public static STC_GAMECMD_ADD_GUILD_COMMENT_T Add(Player player, CTS_GAMECMD_ADD_GUILD_COMMENT_T request)
    {
        var guild = player.Guild ?? throw Refuse(AddResult.RST_NO_GUILD);
        Require(player.FindStatus(STATUS_DETAIL_TYPE.BAN_MAIL) == null, AddResult.RST_BANNED);
        Require(request.szText4.Length <= MostTextBytes && request.nTextLen3 == request.szText4.Length
            && !MessageRules.IsBlank(request.szText4.ToText()), AddResult.RST_BAD_TEXT);
        return new() { nID2 = Post(guild, player, request.szText4.ToText()).Id };
    }

    /// <summary>Authors delete their own comments; a post with the right deletes any of the alliance.</summary>
    [Handles(GAME_MSG.GAMECMD_DEL_GUILD_COMMENT)]
    internal static STC_GAMECMD_DEL_GUILD_COMMENT_T Delete(Player player, CTS_GAMECMD_DEL_GUILD_COMMENT_T request)
    {
        var guild = player.Guild ?? throw Refuse(DeleteResult.RST_NO_GUILD);
        var board = BoardOf(guild, player.World).Comments;
        int index = board.FindIndex(comment => comment.Id == request.nID3);
        Require(index >= 0 && (board[index].AuthorId == player.Id || player.Rights.ModifyComment == 1), DeleteResult.RST_NO_RIGHT);
        board.RemoveAt(index);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_COMMENT)]
    internal static Message<STC_GAMECMD_GET_GUILD_COMMENT_T> Read(Player player, CTS_GAMECMD_GET_GUILD_COMMENT_T request)
    {
        var guild = player.Guild ?? throw Refuse(STC_GAMECMD_GET_GUILD_COMMENT_T.enum_rst.RST_NO_GUILD);
        var board = Of(guild, player.World);
        var page = board.Page(request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_GET_GUILD_COMMENT_T { nTotalNum2 = (uint)board.Count, nNum3 = (uint)page.Count }
            .With(page.Select(ToRecord));
    }

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_COMMENT_MAX_ID)]
    internal static STC_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T Newest(Player player) =>
        new() { nMaxID2 = player.Guild is { } guild && Of(guild, player.World) is [var newest, ..] ? newest.Id : 0 };

    private static GuildBoard BoardOf(Guild guild, World world) =>
        world.Of<GuildBoard>().Find(guild.Id) ?? world.Of<GuildBoard>().Add(guild.Id, new GuildBoard());

    private static GuildComment ToRecord(BoardComment comment)
    {
        byte[] text = comment.Text.ToUtf8();
        return new()
        {
            nCharID1 = comment.AuthorId,
            szName3 = comment.AuthorName.ToUtf8(),
            nID4 = comment.Id,
            nTime5 = (uint)comment.Time,
            nTextLen6 = text.Length,
            szText7 = text,
        };
    }
}
