/*
 * Checks the two lotteries: the prizes each one lists, what a draw costs and gives, and which
 * requests are refused. Prizes fetches a list and checks its size, and Possessions takes a
 * snapshot of the player's goods, so a draw is judged by comparing its reply with the snapshots
 * before and after it. Both lotteries go through the same draw test, where the flag paid separates
 * diamonds from tokens as the means of payment.
 */
using DrawResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Events;

public sealed class LotteryTests : IDisposable
{
    private const uint Tokens = (uint)ItemExcelID.DRAW_POINT;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public LotteryTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_lottery_lists_nine_prizes_of_distinct_chance_classes_and_another_type_is_refused()
    {
        // The cast gives the collection expression a type, which foreach needs and the expression
        // lacks on its own.
        foreach (var type in (DrawType[])[DrawType.NORMAL_DRAW, DrawType.HIGH_DRAW])
        {
            var prizes = Prizes(type);
            // A draw is matched to its prize by chance class below, which works only while no two
            // prizes share one.
            Assert.Equal(9, prizes.DistinctBy(prize => prize.nChanceType1).Count());
            Assert.All(prizes, prize => Assert.InRange(prize.nAwardType2, 1u, 2u));
        }

        var refused = client.Ask(new CTS_GAMECMD_GET_LOTTERY_CONTENT_T { nType3 = 3 }).As<STC_GAMECMD_GET_LOTTERY_CONTENT_T>();
        Assert.Equal(STC_GAMECMD_GET_LOTTERY_CONTENT_T.enum_rst.REFRESH_AWARD_FAIL, refused.nRst1);
    }

    /// <summary>The client books prize and cost from the reply, so neither comes as a notice.</summary>
    [Theory]
    [InlineData(DrawType.NORMAL_DRAW)]
    [InlineData(DrawType.HIGH_DRAW)]
    public void A_draw_charges_its_price_and_gives_one_listed_prize_that_the_client_books(DrawType type)
    {
        const int Draws = 40;
        var price = client.Read(player => player.Tables.GetLotteryInfo((uint)type));
        // Both currencies are granted for all 40 draws, so neither type of draw runs short.
        client.Stage(player =>
            player.Grant(Goods.Item(Tokens, price.DrawPointNum * Draws) + Goods.Diamonds(price.DiamondPrice * Draws)));
        client.Notices();
        var prizes = Prizes(type);
        bool paid = type == DrawType.HIGH_DRAW;

        bool wonEquipment = false;
        for (int draw = 0; draw < Draws; draw++)
        {
            var before = Possessions();
            var reply = client.Ask(new CTS_GAMECMD_DRAW_LOTTERY_T { nType3 = (uint)type, bUseDiamond4 = (byte)(paid ? 1 : 0) });
            var result = reply.As<STC_GAMECMD_DRAW_LOTTERY_T>();
            var spent = reply.ListAfter<STC_GAMECMD_DRAW_LOTTERY_T, ItemUnit>();
            var after = Possessions();

            Assert.Equal(DrawResult.RST_OK, result.nRst1);
            var prize = prizes.Single(it => it.nChanceType1 == result.nAwardChanceType2);
            Assert.Equal((prize.nAwardType2, prize.nAwardID3), ((uint)result.nAwardType3, result.nAwardID4));
            // A draw for diamonds reports the flag, the price and no spent items; a draw for
            // tokens reports no diamonds and one stack of spent items.
            Assert.Equal(paid ? (1, price.DiamondPrice, 0) : (0, 0u, 1), (result.bUseDiamond7, result.nDiamond6, spent.Length));
            if (!paid)
                Assert.Equal(new ItemUnit { nExcelID1 = Tokens, nNum2 = price.DrawPointNum }, spent[0]);
            Assert.Equal(before.Diamonds - result.nDiamond6, after.Diamonds);
            Assert.Equal(before.Tokens - (paid ? 0 : price.DrawPointNum), after.Tokens);
            if (result.nAwardType3 == STC_GAMECMD_DRAW_LOTTERY_T.lottery_type.lottery_award_equipment)
            {
                wonEquipment = true;
                Assert.Contains(after.Pieces, piece => piece.Id == result.nEquipID5 && piece.ExcelId == result.nAwardID4);
                Assert.Equal(before.Pieces.Count + 1, after.Pieces.Count);
            }
            else
            {
                // The item may be new to the bag, so a missing entry before the draw counts as 0;
                // afterwards the entry must exist.
                Assert.Equal(before.Items.GetValueOrDefault(result.nAwardID4) + 1, after.Items[result.nAwardID4]);
            }
        }

        GAME_MSG[] goods = [GAMECMD_NEW_ITEM, GAMECMD_NEW_EQUIPMENT, GAMECMD_GET_ITEM];
        Assert.DoesNotContain(client.Notices(), notice => goods.Contains(notice.Command));
        // If the list holds equipment, at least one of the 40 draws must have won a piece;
        // otherwise the equipment checks above would have been passed over unnoticed.
        Assert.True(wonEquipment || prizes.All(prize => prize.nAwardType2 == 1));
    }

    [Fact]
    public void Refused_draws_change_nothing()
    {
        (uint Type, byte Diamonds, DrawResult Result)[] cases =
        [
            (1, 0, DrawResult.ITEM_NOT_ENOUGH), (2, 1, DrawResult.DIAMOND_NOT_ENOUGH), (1, 1, DrawResult.ERR_LOTTERY_TYPE),
            (3, 1, DrawResult.ERR_LOTTERY_TYPE), (0, 0, DrawResult.ERR_LOTTERY_TYPE), (2, 0, DrawResult.ONLY_DIAMOND),
        ];
        // Charging the whole balance leaves 0 diamonds, which the DIAMOND_NOT_ENOUGH case needs.
        // The wrong means of payment has its own answers: type 1 with diamonds gives
        // ERR_LOTTERY_TYPE, type 2 without them ONLY_DIAMOND.
        client.Stage(player => player.Charge(Goods.Diamonds(player.Balance(GoodKind.Diamond)), DrawResult.DIAMOND_NOT_ENOUGH));
        client.Notices();
        var before = Possessions();

        Assert.All(cases, it => Assert.Equal(it.Result, client.Ask(new CTS_GAMECMD_DRAW_LOTTERY_T
        {
            nType3 = it.Type,
            bUseDiamond4 = it.Diamonds,
        }).As<STC_GAMECMD_DRAW_LOTTERY_T>().nRst1));
        Assert.Equivalent(before, Possessions());
    }

    private List<LotteryUnit> Prizes(DrawType type)
    {
        var reply = client.Ask(new CTS_GAMECMD_GET_LOTTERY_CONTENT_T { nType3 = (uint)type });
        Assert.Equal(((uint)type, 9u), (reply.As<STC_GAMECMD_GET_LOTTERY_CONTENT_T>().nType2,
            reply.As<STC_GAMECMD_GET_LOTTERY_CONTENT_T>().nLotteryUnitNum3));
        return [.. reply.ListAfter<STC_GAMECMD_GET_LOTTERY_CONTENT_T, LotteryUnit>()];
    }

    /// <summary>
    /// The items and the equipment list are copied into new collections, so a later draw cannot
    /// alter a snapshot already taken.
    /// </summary>
    private (uint Diamonds, long Tokens, Dictionary<uint, uint> Items, List<EquipmentPiece> Pieces) Possessions() =>
        client.Read(player => (player.Balance(GoodKind.Diamond), (long)player.Bag.CountOf(Tokens),
            new Dictionary<uint, uint>(player.Bag.Items), player.Bag.Equipment.ToList()));
}
