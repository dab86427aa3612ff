/*
 * Ends a running timer for diamonds, or shortens it with items. Both handlers find the timer by
 * its type and id, refuse when there is none, then charge, and touch the timer last, so that a
 * refused request leaves it as it was. Items can also be bought and used in one step, with
 * diamonds charged in their place.
 */
using FinishResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCELERATE_T.enum_rst;
using ItemResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_ACCELERATE_T.enum_rst;

namespace Quillmor.LocalServer.City;

/// <summary>
/// Shortens any timer that declares a <see cref="TimedEvent.Type"/>. One that runs out ends as usual, after the reply.
/// </summary>
internal static class SpeedUps
{
    [Handles(GAME_MSG.GAMECMD_ACCELERATE)]
    internal static STC_GAMECMD_ACCELERATE_T Finish(Player player, CTS_GAMECMD_ACCELERATE_T request)
    {
        var timer = player.FindTimer(request.nType4, request.nEventID3) ?? throw Refuse(FinishResult.NO_NEED_ACCE);
        uint price = (uint)player.Tables.SpeedUpPrice(timer.SecondsLeft(player.World));
        player.Charge(Goods.Diamonds(price), FinishResult.DIAMOND_NOT_ENOUGH);
        timer.FinishNow(player.World);
        return new() { nEventID2 = request.nEventID3, nType3 = request.nType4, nDiamond4 = price };
    }

    [Handles(GAME_MSG.GAMECMD_USE_ITEM_ACCELERATE)]
    internal static STC_GAMECMD_USE_ITEM_ACCELERATE_T UseItems(Player player, CTS_GAMECMD_USE_ITEM_ACCELERATE_T request)
    {
        var (id, count) = (request.nExcelID3, request.nNum4);
        Require(player.Tables.ItemInfo_Map.TryGetValue(id, out var item), ItemResult.ITEM_NOT_EXIST);
        Require(item.UseType == (uint)UseItemType.ACC, ItemResult.ITEM_TYPE_ERR);
        // The item's text holds the seconds that one piece takes off; text that does not parse as
        // an unsigned number is refused.
        Require(uint.TryParse(item.ItemStr, out uint secondsEach), ItemResult.ITEM_TYPE_ERR);
        Require(count > 0, ItemResult.ITEM_NUM_NOT_ENOUGH);
        var timer = player.FindTimer(request.nTEType6, request.nEventID5) ?? throw Refuse(ItemResult.NO_NEED_ACCE);

        bool buys = request.bBuyFirst7 == 1;
        var price = buys ? Goods.Diamonds(player.Tables.GetShopInfo(id).Price) * count : Goods.Item(id, count);
        // Goods drops parts with a count of 0, so buying an item with a shop price of 0 leaves an
        // empty price and is refused here.
        Require(price.Any(), ItemResult.ITEM_NOT_EXIST);
        player.Charge(price, buys ? ItemResult.RST_LACK_DIAMOND : ItemResult.ITEM_NUM_NOT_ENOUGH, Booking.ByClient);
        // The product is taken as ulong and then saturated, so a large count can't wrap: 3600
        // seconds times 2,000,000 is 7,200,000,000, which is passed on as 4,294,967,295.
        return new()
        {
            nExcelID2 = id,
            nNum3 = count,
            nEventID4 = request.nEventID5,
            nTEType5 = request.nTEType6,
            nTime6 = timer.Shorten(player.World, uint.CreateSaturating((ulong)secondsEach * count)),
            bBuyFirst7 = request.bBuyFirst7,
            nDiamond8 = price.CountOf(GoodKind.Diamond),
        };
    }
}
