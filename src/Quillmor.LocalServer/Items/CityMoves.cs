/*
 * Moves a player's city to the tile that the request names or to a free one that the map finds.
 * Both handlers spend their item and then go through Move, which checks permission and the tile,
 * moves the city and raises CityMoved.
 */
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_MOVE_T.enum_rst;

namespace Quillmor.LocalServer.Items;

/// <summary>The two items that move a city.</summary>
internal static class CityMoves
{
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_MOVE)]
    internal static STC_GAMECMD_USE_ITEM_MOVE_T MoveTo(Player player, CTS_GAMECMD_USE_ITEM_MOVE_T request)
    {
        var spent = player.Spend(UseItemType.MOVECITY, request.nExcelID3, buyFirst: request.bBuyFirst6);
        Move(player, new Position(request.nPosX4, request.nPosY5));
        return new()
        {
            nExcelID2 = request.nExcelID3,
            nPosX3 = request.nPosX4,
            nPosY4 = request.nPosY5,
            bBuyFirst5 = request.bBuyFirst6,
            nDiamond6 = spent.Diamonds,
        };
    }

    [Handles(GAME_MSG.GAMECMD_USE_ITEM_MOVE_RAND)]
    internal static STC_GAMECMD_USE_ITEM_MOVE_RAND_T MoveAnywhere(Player player, CTS_GAMECMD_USE_ITEM_MOVE_RAND_T request)
    {
        player.Spend(UseItemType.RANDOMMOVE, request.nExcelID3);
        // Starts at the centre and passes half the map's size, so a size of 512 gives 256. No free
        // tile means a refusal.
        var destination = player.World.Map.FindFreeTile(Map.Centre, (int)Map.Size / 2) ?? throw Refuse(Result.NO_AVAIL_POS);
        Move(player, destination);
        return new() { nExcelID2 = request.nExcelID3, nPosX3 = destination.X, nPosY4 = destination.Y };
    }

    private static void Move(Player player, Position destination)
    {
        // The old position must be read before the city moves, since CityMoved carries it to its
        // handlers.
        var (world, from) = (player.World, player.Character.Position);
        new CityMoving(player).RequireAllowed(Result.RST_CITY_OCCUPIED);
        Require(world.Map.IsFree(destination), Result.NO_AVAIL_POS);
        world.Map.MoveCity(player, destination);
        world.Raise(new CityMoved(player, from));
    }
}
