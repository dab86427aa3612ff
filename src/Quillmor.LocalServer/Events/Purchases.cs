using Quillmor.Core.Protocol.STCCMD;
using BillResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_STORE_BILL_T.enum_rst;
using CreditResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_RECHARGE_DIAMOND_T.enum_rst;

namespace Quillmor.LocalServer.Events;

/// <summary>
/// Credits the store's receipts. Each order is credited once; the client books the diamonds of the credit and the items of
/// the rewards itself, and hears of the rewards' diamonds only in the totals.
/// </summary>
internal static class Purchases
{
    /// <summary>The client notes a purchase that has begun. It may never end, so it changes nothing.</summary>
    [Handles(GAME_MSG.GAMECMD_LOG_RECHARGE_TRY)]
    internal static void NoteAttempt(Player player)
    {
    }

    [Handles(GAME_MSG.GAMECMD_STORE_BILL)]
    internal static STC_GAMECMD_STORE_BILL_T HandIn(Player player, CTS_GAMECMD_STORE_BILL_T request)
    {
        HandIn(player, request.szBill5);
        return new();
    }

    /// <summary>The newer form of the same; a receipt handed in by either is credited once.</summary>
    [Handles(GAME_MSG.GAMECMD_STORE_RECEIPT)]
    internal static STC_GAMECMD_STORE_BILL_T HandInNew(Player player, CTS_GAMECMD_STORE_RECEIPT_T request)
    {
        HandIn(player, request.szBill5);
        return new();
    }

    private static void HandIn(Player player, byte[] bill)
    {
        var receipt = StoreReceipt.Parse(bill.ToText()) ?? throw Refuse(BillResult.ADD_BILL_ERR);
        var pack = player.Tables.PackOf(receipt.ProductId) ?? throw Refuse(BillResult.ADD_BILL_ERR);
        if (!player.World.Single<CreditedOrders>().Ids.Add(receipt.OrderId))
        {
            // The client consumes the product that the diamonds name, so that the store lets it be bought again.
            player.Notify(GAME_MSG.GAMECMD_RECHARGE_DIAMOND, Credit(CreditResult.RST_ADD_FAIL, pack, player, bill));
            return;
        }

        var character = player.Character;
        uint boughtBefore = character.DiamondsBought;
        player.Grant(Goods.Diamonds(pack.DiamondNum + (long)pack.GiftDiamondNum), Booking.ByClient);
        character.DiamondsBought = (uint)Math.Min(uint.MaxValue, (long)boughtBefore + pack.DiamondNum);
        character.VipPoints = (uint)Math.Min(uint.MaxValue, (long)character.VipPoints + pack.VIPPoint);
        character.Vip = Math.Max(character.Vip, player.Tables.VipLevelOf(character.VipPoints));
        player.Notify(GAME_MSG.GAMECMD_RECHARGE_DIAMOND, Credit(CreditResult.RST_OK, pack, player, bill));

        if (boughtBefore == 0 && player.Tables.FirstBuyReward_Info is { } first && (first.Gems > 0 || first.ItemStr != ""))
            RewardFirst(player, first);
        foreach (var tier in player.Tables.TiersPassed(boughtBefore, character.DiamondsBought))
            RewardTier(player, tier, character.DiamondsBought);

        RechargeGifts.Bought(player, pack);
    }

    private static STC_GAMECMD_RECHARGE_DIAMOND_T Credit(CreditResult result, RechargeDiamond pack, Player player, byte[] bill) =>
        new()
        {
            nRst1 = result,
            nAddedDiamond2 = pack.DiamondNum,
            nGiftDiamond3 = result == CreditResult.RST_OK ? pack.GiftDiamondNum : 0,
            nVip4 = player.Character.Vip,
            nAddedVipPoint5 = result == CreditResult.RST_OK ? pack.VIPPoint : 0,
            nReceiptLength6 = bill.Length,
            szReceipt7 = bill,
        };

    private static void RewardFirst(Player player, FirstBuyReward reward)
    {
        var items = Reward(player, reward.Gems, reward.ItemStr);
        var head = new STC_GAMECMD_FIRST_RECHARGE_AWARD_T { nAwardDiamond1 = (uint)reward.Gems, nItemUnitNum2 = items.Count };
        player.Notify(GAME_MSG.GAMECMD_FIRST_RECHARGE_AWARD, head.With(items));
    }

    private static void RewardTier(Player player, TotalBuyReward tier, uint total)
    {
        var items = Reward(player, tier.RewardGems, tier.ItemStr);
        var head = new STC_GAMECMD_TOTAL_RECHARGE_AWARD_T
        {
            nTotalDiamond1 = total,
            nAwardDiamond2 = (uint)tier.RewardGems,
            nItemUnitNum3 = items.Count,
        };
        player.Notify(GAME_MSG.GAMECMD_TOTAL_RECHARGE_AWARD, head.With(items));
    }

    /// <summary>Grants a reward's diamonds, which reach the client in the totals, and its items, which the client adds.</summary>
    private static List<ItemUnit> Reward(Player player, int diamonds, string itemList)
    {
        var items = PurchaseRules.ItemPairs(itemList);
        player.Grant(Goods.Diamonds(Math.Max(0, diamonds)));
        player.Grant(Goods.Sum(items.Select(item => Goods.Item(item.nExcelID1, item.nNum2))), Booking.ByClient);
        return items;
    }
}

/// <summary>The order ids of every receipt that has been credited, in all accounts.</summary>
internal sealed class CreditedOrders : Document
{
    public HashSet<string> Ids { get; } = [];
}
