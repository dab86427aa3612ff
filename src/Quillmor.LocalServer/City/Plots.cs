using ConvertResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T.enum_rst;
using DestroyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DESTROY_BUILDING_T.enum_rst;

namespace Quillmor.LocalServer.City;

/// <summary>What only an idle building on a farm plot allows: pulling it down, and converting it to another resource.</summary>
internal static class Plots
{
    [Handles(GAME_MSG.GAMECMD_DESTROY_BUILDING)]
    internal static STC_GAMECMD_DESTROY_BUILDING_T Destroy(Player player, CTS_GAMECMD_DESTROY_BUILDING_T request)
    {
        var building = player.City.Sites.GetValueOrDefault(request.nAutoID3);
        Require(IsIdlePlot(player, building), DestroyResult.RST_CANNOT_DESTROY);
        Buildings.Remove(player, building.Site);
        return new() { nExcelID2 = building.Kind, nAutoID3 = building.Site };
    }

    [Handles(GAME_MSG.GAMECMD_TRANSFER_RESOURCE_BUILDING)]
    internal static STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T Convert(
        Player player, CTS_GAMECMD_TRANSFER_RESOURCE_BUILDING_T request)
    {
        uint kind = request.nDstExcelID4;
        Require(CityRules.IsPlotKind(kind), ConvertResult.DST_NOT_RESOURCE);

        // A first level under way has no building on its site yet, and is refused as the plot at work that it is.
        Require(!BuildJob.RunsAt(player, request.nAutoID3), ConvertResult.SRC_NOT_RESOURCE);
        Require(player.City.Sites.TryGetValue(request.nAutoID3, out var building), ConvertResult.BUILDING_NOT_EXISTS);
        Require(IsIdlePlot(player, building), ConvertResult.SRC_NOT_RESOURCE);
        Require(building.Kind != kind, ConvertResult.DST_SRC_SAME);

        uint price = player.Tables.GetChangeResPrice(building.Level);
        player.Charge(Goods.Diamonds(price), ConvertResult.DIAMOND_NOT_ENOUGH);
        Buildings.Place(player, building with { Kind = kind });
        return new() { nAutoID2 = building.Site, nDstExcelID3 = kind, nDiamond4 = price };
    }

    private static bool IsIdlePlot(Player player, Building building) =>
        CityRules.IsPlotKind(building.Kind) && !BuildJob.RunsAt(player, building.Site);
}
