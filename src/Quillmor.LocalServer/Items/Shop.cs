using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_ITEM_T.enum_rst;
using UseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_STATUS_T.enum_rst;

namespace Quillmor.LocalServer.Items;

/// <summary>An item that has been paid for, and the diamonds that it cost: none if it came out of the bag.</summary>
public readonly record struct SpentItem(ItemInfo Item, uint Diamonds);

/// <summary>Sells items, and takes the payment for using one.</summary>
public static class Shop
{
    /// <summary>
    /// Takes the items out of the bag, or their price in diamonds if they are bought first. The client books the bag from the
    /// reply. A refusal carries the codes that all use replies share.
    /// </summary>
    public static SpentItem Spend(this Player player, UseItemType type, uint itemId, uint count = 1, byte buyFirst = 0)
    {
        Require(player.Tables.ItemInfo_Map.TryGetValue(itemId, out var item), UseResult.ITEM_NOT_EXIST);
        Require(item.UseType == (uint)type, UseResult.ITEM_TYPE_ERR);
        Require(count > 0, UseResult.ITEM_NUM_NOT_ENOUGH);
        if (buyFirst == 1)
            return new(item, Pay(player, itemId, count, UseResult.RST_LACK_DIAMOND));

        player.Charge(Goods.Item(itemId, count), UseResult.ITEM_NUM_NOT_ENOUGH, Booking.ByClient);
        return new(item, Diamonds: 0);
    }

    /// <summary>
    /// Pays for a reset of a day's tries: one reset item from the bag, or its shop price in diamonds. The client books
    /// either from the reply, which names the diamonds paid or the items spent.
    /// </summary>
    public static (uint Diamonds, ItemUnit[] Spent) PayReset(
        this Player player, ItemExcelID item, bool withDiamonds, Enum unpriced, Enum shortOfDiamonds, Enum shortOfItems)
    {
        uint id = (uint)item;
        if (withDiamonds)
        {
            var price = Goods.Diamonds(player.Tables.GetShopInfo(id).Price);
            Require(price.Any(), unpriced);
            player.Charge(price, shortOfDiamonds, Booking.ByClient);
            return (price.CountOf(GoodKind.Diamond), []);
        }

        player.Charge(Goods.Item(id), shortOfItems, Booking.ByClient);
        return (0, [new ItemUnit { nExcelID1 = id, nNum2 = 1 }]);
    }

    [Handles(GAME_MSG.GAMECMD_BUY_ITEM)]
    internal static STC_GAMECMD_BUY_ITEM_T Buy(Player player, CTS_GAMECMD_BUY_ITEM_T request)
    {
        var (itemId, count) = (request.nExcelID3, request.nNum4);
        uint diamonds = Pay(player, itemId, count, BuyResult.DIAMOND_NOT_ENOUGH);
        player.Grant(Goods.Item(itemId, count), Booking.ByClient);
        return new() { nExcelID2 = itemId, nNum3 = count, nDiamond4 = diamonds };
    }

    private static uint Pay(Player player, uint itemId, uint count, Enum whenShort)
    {
        var price = Goods.Diamonds(player.Tables.GetShopInfo(itemId).Price) * count;
        Require(price.Any(), UseResult.ITEM_NOT_EXIST);
        player.Charge(price, whenShort);
        return price.CountOf(GoodKind.Diamond);
    }
}
