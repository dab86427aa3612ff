/*
 * Spends items and gives the player what they hold. UseStatus grants its status directly; the
 * other handlers go through Use, which spends, works out the gain from the item's parameters or
 * contents, and grants it. Consume is the shortcut for handlers that need no more than the
 * diamonds paid, while the two chest handlers also take the gain and list it through Units.
 */
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_STATUS_T.enum_rst;

namespace Quillmor.LocalServer.Items;

/// <summary>The items that turn into a status or into goods. The reply says what was spent; the gain follows by notice.</summary>
internal static class Consumables
{
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_STATUS)]
    internal static STC_GAMECMD_USE_ITEM_STATUS_T UseStatus(Player player, CTS_GAMECMD_USE_ITEM_STATUS_T request)
    {
        var (id, count, buyFirst) = (request.nExcelID3, request.nNum4, request.bBuyFirst5);
        var (item, diamonds) = player.Spend(UseItemType.STATUS, id, count, buyFirst);
        // The row must give exactly two values, the status and its seconds; any other number of
        // them is refused.
        if (item.Parameters(2) is not [var status, var seconds])
            throw Refuse(Result.ITEM_TYPE_ERR);
        // Shields alone need this permission; other statuses go straight to the grant.
        if (ItemRules.IsShield(id))
            new ShieldRequested(player).RequireAllowed(Result.ITEM_TYPE_ERR);

        // Several items make one grant of their summed time. The product is taken as a long:
        // 50,000 items of 86,400 seconds make 4,320,000,000, which a uint could not hold.
        player.GrantStatus((STATUS_DETAIL_TYPE)status, (long)seconds * count, Booking.ByClient);
        return new() { nExcelID2 = id, nNum3 = count, bBuyFirst4 = buyFirst, nDiamond5 = diamonds };
    }

    /// <summary>
    /// RESOURCE has no case of its own in Use, so the gain comes from the item's contents, as with
    /// a chest.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_RESOURCE)]
    internal static STC_GAMECMD_USE_ITEM_RESOURCE_T UseResources(Player player, CTS_GAMECMD_USE_ITEM_RESOURCE_T request)
    {
        var (id, count, buyFirst) = (request.nExcelID3, request.nNum4, request.bBuyFirst5);
        uint diamonds = Consume(player, UseItemType.RESOURCE, id, count, buyFirst);
        return new() { nExcelID2 = id, nNum3 = count, bBuyFirst4 = buyFirst, nDiamond5 = diamonds };
    }

    /// <summary>
    /// The gain is the row's single parameter times the count: three items of 500 give 1,500
    /// experience.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_EXP)]
    internal static STC_GAMECMD_USE_ITEM_EXP_T UseExperience(Player player, CTS_GAMECMD_USE_ITEM_EXP_T request)
    {
        var (id, count, buyFirst) = (request.nExcelID3, request.nNum4, request.bBuyFirst5);
        uint diamonds = Consume(player, UseItemType.EXP, id, count, buyFirst);
        return new() { nExcelID2 = id, nNum3 = count, bBuyFirst4 = buyFirst, nDiamond5 = diamonds };
    }

    /// <summary>
    /// Works as for experience, with the row's single parameter read as energy.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_ENERGY)]
    internal static STC_GAMECMD_USE_ITEM_ENERGY_T UseEnergy(Player player, CTS_GAMECMD_USE_ITEM_ENERGY_T request)
    {
        var (id, count, buyFirst) = (request.nExcelID3, request.nNum4, request.bBuyFirst5);
        uint diamonds = Consume(player, UseItemType.ENERGY, id, count, buyFirst);
        return new() { nExcelID2 = id, nNum3 = count, bBuyFirst4 = buyFirst, nDiamond5 = diamonds };
    }

    /// <summary>The reply lists what the chests gave; the bag learns of it by notice all the same.</summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_BOX)]
    internal static Message<STC_GAMECMD_USE_ITEM_BOX_T> OpenChest(Player player, CTS_GAMECMD_USE_ITEM_BOX_T request)
    {
        var given = Use(player, UseItemType.CHEST, request.nExcelID3, request.nNum4).Gain;
        // Only these kinds are listed. Goods of another kind, such as equipment, are granted all
        // the same but do not appear in this reply.
        var items = Units(given, GoodKind.Iron, GoodKind.Oil, GoodKind.Silicon, GoodKind.Gold, GoodKind.Item);
        return new STC_GAMECMD_USE_ITEM_BOX_T
        {
            nExcelID2 = request.nExcelID3,
            nNum3 = request.nNum4,
            nItemUnitNum4 = (uint)items.Length,
        }.With(items);
    }

    /// <summary>The reply lists the items that were given, then the equipment, each as its type and a count.</summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_BOX_RAND)]
    internal static Message<STC_GAMECMD_USE_ITEM_BOX_RAND_T> OpenRandomChest(
        Player player, CTS_GAMECMD_USE_ITEM_BOX_RAND_T request)
    {
        var given = Use(player, UseItemType.RANDOMCHEST, request.nExcelID3, request.nNum4).Gain;
        // Items and equipment travel as two lists with a count each, so the order of the With
        // calls must stay that of the lists.
        var (items, pieces) = (Units(given, GoodKind.Item), Units(given, GoodKind.Equipment));
        return new STC_GAMECMD_USE_ITEM_BOX_RAND_T
        {
            nExcelID2 = request.nExcelID3,
            nNum3 = request.nNum4,
            nItemUnitNum4 = (uint)items.Length,
            nEquipUnitNum5 = (uint)pieces.Length,
        }.With(items).With(pieces);
    }

    /// <summary>
    /// The reply repeats the request and leaves out the gain, so Consume's result is not needed.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_USE_ITEM_ARMY)]
    internal static STC_GAMECMD_USE_ITEM_ARMY_T OpenArmyChest(Player player, CTS_GAMECMD_USE_ITEM_ARMY_T request)
    {
        Consume(player, UseItemType.ARMYCHEST, request.nExcelID3, request.nNum4);
        return new() { nExcelID2 = request.nExcelID3, nNum3 = request.nNum4 };
    }

    /// <returns>The diamonds that were paid.</returns>
    private static uint Consume(Player player, UseItemType type, uint id, uint count, byte buyFirst = 0) =>
        Use(player, type, id, count, buyFirst).Diamonds;

    /// <returns>The diamonds that were paid, and what the items gave.</returns>
    private static (uint Diamonds, Goods Gain) Use(Player player, UseItemType type, uint id, uint count, byte buyFirst = 0)
    {
        var (item, diamonds) = player.Spend(type, id, count, buyFirst);
        // An experience or energy item without exactly one parameter falls through to Unpack; if
        // its contents are empty too, the gain is empty and the check below refuses it.
        var gain = (type, item.Parameters(1)) switch
        {
            (UseItemType.EXP, [var amount]) => Goods.Experience(amount) * count,
            (UseItemType.ENERGY, [var amount]) => Goods.Energy(amount) * count,
            _ => Unpack(item, count, player.World.Dice),
        };

        // An item whose row is broken stays in the bag rather than vanish for nothing.
        Require(gain.Any(), Result.ITEM_TYPE_ERR);
        player.Grant(gain);
        return (diamonds, gain);
    }

    /// <summary>The certain contents of that many chests, and one draw for each.</summary>
    private static Goods Unpack(ItemInfo chest, uint count, Dice dice)
    {
        // An entry without a weight is certain, and one with a weight above 0 is a lot to draw. A
        // weight of 0 puts it in neither group, so it is not given.
        var certain = chest.Contents().Where(entry => entry.Weight == null);
        var lots = chest.Contents().Where(entry => entry.Weight > 0).ToList();
        // Without lots there is no draw, since Pick would have nothing to choose from. Every draw
        // is made from the full set of lots, so one lot can come up repeatedly. Three chests with
        // 100 iron for certain and some lots give 300 iron and three draws.
        var drawn = Enumerable.Range(0, lots.Count > 0 ? (int)count : 0).Select(_ => dice.Pick(lots, lot => lot.Weight ?? 0));
        return (Goods.Sum(certain.Select(ToGoods)) * count) + Goods.Sum(drawn.Select(ToGoods));
    }

    /// <summary>The goods of those kinds as an id and a count each, a resource under its own number.</summary>
    private static ItemUnit[] Units(Goods goods, params GoodKind[] kinds) =>
    [
        .. goods.Where(good => kinds.Contains(good.Kind)).Select(good => new ItemUnit
        {
            nExcelID1 = good.Kind is GoodKind.Item or GoodKind.Equipment ? good.Id : (uint)good.Kind,
            nNum2 = (uint)Math.Min(good.Count, uint.MaxValue),
        }),
    ];

    /// <summary>
    /// For a resource the entry's id is itself the GoodKind number; only ships use the level. An
    /// unknown kind adds nothing, and if nothing else is in the chest, Use refuses it.
    /// </summary>
    private static Goods ToGoods(ChestEntry entry) => entry.Kind switch
    {
        ContentKind.Resource => Goods.Of((GoodKind)entry.Id, entry.Count),
        ContentKind.Item => Goods.Item(entry.Id, entry.Count),
        ContentKind.Equipment => Goods.Equipment(entry.Id, entry.Count),
        ContentKind.Ships => Goods.Ships(entry.Id, entry.Level, entry.Count),
        _ => Goods.None,
    };
}
