/*
 * Answers map queries without reading the player: a zeroed bookmark list, or a block that repeats
 * the requested corner.
 */
namespace Quillmor.LocalServer.Unbuilt;

/// <summary>No bookmarks and empty map blocks, until the map can be browsed.</summary>
public static class NoWorldMap
{
    [Handles(GAME_MSG.GAMECMD_POSITION_MARK_GET_RECORD)]
    private static EmptyList List(Player player) => new();

    /// <summary>
    /// Only the begin fields are filled: a request from 40, 60 gets 40, 60 back, with both end
    /// fields and the counts at 0.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_BROWSE_WORLD)]
    private static EmptyBlock Browse(Player player, BlockRequest request) =>
        new() { nPosXBegin2 = request.nPosXBegin3, nPosYBegin3 = request.nPosYBegin4 };

    public struct BlockRequest
    {
        public byte nCmd1;
        public GAME_MSG nGameCmd2;
        public uint nPosXBegin3, nPosYBegin4;
    }

    public struct EmptyBlock
    {
        public int nRst1;
        public uint nPosXBegin2, nPosYBegin3, nPosXEnd4, nPosYEnd5, nCityNum6, nResNum7, nExtTileUnitNum8;
    }
}
