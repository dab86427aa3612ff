/*
 * Answers requests to list, save and delete bookmarks, working on the Marks list in the player's
 * own state. The list's order is the order in which it is sent, so Save puts a new mark at the
 * front and an edited one back at its old index. The tile is the key: Save and Delete both match
 * on TileOf, which keeps a tile to one mark.
 */
using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_POSITION_MARK_ADD_RECORD_T.enum_rst;

namespace Quillmor.LocalServer.WorldMap;

/// <summary>A player's bookmarks: one to a tile, newest first.</summary>
public sealed class Bookmarks : PlayerState
{
    public const int Most = 100;

    public List<PositionMark> Marks { get; set; } = [];

    [Handles(GAME_MSG.GAMECMD_POSITION_MARK_GET_RECORD)]
    internal static Message<STC_GAMECMD_POSITION_MARK_GET_RECORD_T> List(Player player)
    {
        var marks = player.Get<Bookmarks>().Marks;
        return new STC_GAMECMD_POSITION_MARK_GET_RECORD_T { nNum2 = marks.Count }.With(marks);
    }

    /// <summary>An edited bookmark keeps its place, as it does in the client's list.</summary>
    [Handles(GAME_MSG.GAMECMD_POSITION_MARK_ADD_RECORD)]
    internal static STC_GAMECMD_POSITION_MARK_ADD_RECORD_T Save(Player player, CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T request)
    {
        var (marks, tile) = (player.Get<Bookmarks>().Marks, new Position(request.nPosX3, request.nPosY4));

        // The reply has no other code for a request that makes no sense.
        Require(
            request.nLength6 <= WorldGrid.MaxBookmarkBytes && tile.IsOnMap && Enum.IsDefined(request.nType5),
            AddResult.RST_PROMPT_TOO_LONG);
        // The index is -1 for a tile without a mark, and the limit applies only then: with 100
        // marks an edit still goes through, but a new tile gets RST_FULL.
        int index = marks.FindIndex(mark => TileOf(mark) == tile);
        Require(index >= 0 || marks.Count < Most, AddResult.RST_FULL);
        if (index >= 0)
            marks.RemoveAt(index);
        // An edit at index 3 was taken out above and goes back in at 3; a new mark's -1 becomes 0,
        // the front.
        marks.Insert(Math.Max(index, 0), new PositionMark
        {
            nPosX1 = tile.X,
            nPosY2 = tile.Y,
            nType3 = request.nType5,
            nLength4 = request.nLength6,
            szName5 = request.szName7,
        });
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_POSITION_MARK_DEL_RECORD)]
    internal static STC_GAMECMD_POSITION_MARK_DEL_RECORD_T Delete(Player player, CTS_GAMECMD_POSITION_MARK_DEL_RECORD_T request)
    {
        var tile = new Position(request.nPosX3, request.nPosY4);
        int removed = player.Get<Bookmarks>().Marks.RemoveAll(mark => TileOf(mark) == tile);
        Require(removed > 0, STC_GAMECMD_POSITION_MARK_DEL_RECORD_T.enum_rst.RST_FAIL);
        return new();
    }

    private static Position TileOf(PositionMark mark) => new(mark.nPosX1, mark.nPosY2);
}
