/*
 * Shows a lottery's prizes and carries out a draw, with both handlers reading the same table rows
 * through PrizesOf, so a draw picks from the set that Content lists. Draw first settles whether
 * type and payment fit, then charges, books the event points, picks a prize, grants it and builds
 * the reply. The class keeps no state of its own: what changes is the player's.
 */
using DrawResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.enum_rst;
using PrizeKind = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.lottery_type;

namespace Quillmor.LocalServer.Events;

/// <summary>
/// The two lotteries of "server/lottery_prize": nine prizes each, one drawn by its weight. The free draw costs Lucky Tokens,
/// the paid one diamonds ("lottery_cfg"). The client books prize and cost from the reply.
/// </summary>
public static class Lottery
{
    private const string Type = "LotteryType", Chance = "ChanceType", Kind = "AwardType", Award = "AwardID", Weight = "Weight";

    [Handles(GAME_MSG.GAMECMD_GET_LOTTERY_CONTENT)]
    internal static Message<STC_GAMECMD_GET_LOTTERY_CONTENT_T> Content(Player player, CTS_GAMECMD_GET_LOTTERY_CONTENT_T request)
    {
        Require(Enum.IsDefined((DrawType)request.nType3), STC_GAMECMD_GET_LOTTERY_CONTENT_T.enum_rst.REFRESH_AWARD_FAIL);
        // The weights stay on the server; only each prize's unit goes into the reply.
        var prizes = PrizesOf(player.Tables, (DrawType)request.nType3);
        return new STC_GAMECMD_GET_LOTTERY_CONTENT_T { nType2 = request.nType3, nLotteryUnitNum3 = (uint)prizes.Count }
            .With(prizes.Select(prize => prize.Unit));
    }

    [Handles(GAME_MSG.GAMECMD_DRAW_LOTTERY)]
    public static Message<STC_GAMECMD_DRAW_LOTTERY_T> Draw(Player player, CTS_GAMECMD_DRAW_LOTTERY_T request)
    {
        var type = (DrawType)request.nType3;
        // Any value other than 1 counts as not paying with diamonds.
        bool paid = request.bUseDiamond4 == 1;
        Require(type == DrawType.NORMAL_DRAW || type == DrawType.HIGH_DRAW, DrawResult.ERR_LOTTERY_TYPE);
        // Two pairings pass these checks: NORMAL_DRAW unpaid and HIGH_DRAW paid. A paid normal
        // draw gets ERR_LOTTERY_TYPE, an unpaid high draw ONLY_DIAMOND.
        Require(type == DrawType.HIGH_DRAW || !paid, DrawResult.ERR_LOTTERY_TYPE);
        Require(type == DrawType.NORMAL_DRAW || paid, DrawResult.ONLY_DIAMOND);
        var prizes = PrizesOf(player.Tables, type);
        // Checked before the charge, so that a lottery without rows costs the player nothing.
        Require(prizes.Count > 0, DrawResult.ERR_AWARD_TYPE);

        var price = player.Tables.GetLotteryInfo((uint)type);
        var cost = paid
            ? Goods.Diamonds(price.DiamondPrice)
            : Goods.Item((uint)ItemExcelID.DRAW_POINT, price.DrawPointNum);
        player.Charge(cost, paid ? DrawResult.DIAMOND_NOT_ENOUGH : DrawResult.ITEM_NOT_ENOUGH, Booking.ByClient);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.LOTTERY, price.DevelopPoint);

        var prize = player.World.Dice.Pick(prizes, it => it.Weight).Unit;
        var kind = (PrizeKind)prize.nAwardType2;
        ulong pieceId = 0;
        if (kind == PrizeKind.lottery_award_equipment)
        {
            player.Grant(Goods.Equipment(prize.nAwardID3), Booking.ByClient);
            // The reply needs the new piece's id, which is read from the end of the bag. This
            // relies on Grant appending the piece, so nothing may add equipment between the two
            // lines.
            pieceId = player.Bag.Equipment[^1].Id;
        }
        else
        {
            player.Grant(Goods.Item(prize.nAwardID3), Booking.ByClient);
        }

        // A paid draw costs no items, so this list is then empty and nCostItemNum8 is 0.
        var spent = cost.Where(good => good.Kind == GoodKind.Item)
            .Select(good => new ItemUnit { nExcelID1 = good.Id, nNum2 = (uint)good.Count }).ToList();
        return new STC_GAMECMD_DRAW_LOTTERY_T
        {
            nAwardChanceType2 = prize.nChanceType1,
            nAwardType3 = kind,
            nAwardID4 = prize.nAwardID3,
            nEquipID5 = pieceId,
            nDiamond6 = cost.CountOf(GoodKind.Diamond),
            bUseDiamond7 = paid ? (byte)1 : (byte)0,
            nCostItemNum8 = (uint)spent.Count,
        }.With(spent);
    }

    private static List<(LotteryUnit Unit, uint Weight)> PrizesOf(GameTables tables, DrawType type) =>
    [
        .. tables.Rows("server/lottery_prize").Where(row => row.UInt(Type) == (uint)type).Select(row => (new LotteryUnit
        {
            nChanceType1 = row.UInt(Chance), nAwardType2 = row.UInt(Kind), nAwardID3 = row.UInt(Award),
        }, row.UInt(Weight))),
    ];
}
