using Quillmor.Client.Market;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Journeys.Market;

/// <summary>Nothing in the game opens the gold market, so these open it from test code and feed it replies.</summary>
public class GoldMarketJourneys
{
    [Fact]
    public void A_short_page_shows_six_rows_and_a_long_one_its_first_ten()
    {
        using var game = Game.NewPlayer();
        ulong me = game.PlayerId;
        game.Inside(() => TradeMarketWin.OpenWindow()).Wait(0.5);

        int Rows(int deals) => game.Read(() =>
        {
            var reply = new STC_GAMECMD_GET_SELF_GOLD_DEAL_T { nNum2 = (uint)deals };
            var body = Wire.Write(reply).Concat(Wire.WriteAll(Enumerable.Range(1, deals).Select(i => new GoldMarketDeal_T
            {
                nTransactionID1 = (ulong)i,
                nGold2 = 1000,
                nPrice3 = 5,
                nTotalPrice4 = 5000,
                nAccountID5 = i == 1 ? me : 7,
            }))).ToArray();
            TradeMarketManager.instance.ReqSelfTradeListRst(body);
            return TradeMarketWin.Opened!.Node.FindChild("trade_grid")!.Children.Count(row => row.Active);
        });

        Assert.Equal(6, Rows(3));
        Assert.Equal(7, Rows(7));
        Assert.Equal(10, Rows(12));
        Assert.Equal("1/1", game.Text("TradeMarketWin/page_num"));
        game.Expect("Withdraw").Expect("Buy");
    }

    [Fact]
    public void A_gold_price_is_five_to_ten_and_a_number_beyond_32_bits_is_ten()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => SellGoldWin.OpenWindow().RevealPanel()).Wait(0.5);
        foreach (var (typed, price) in new[] { ("3", "5"), ("11", "10"), ("7", "7"), ("99999999999", "10") })
        {
            game.Fill("price_input", typed).Key("Enter");
            Assert.Equal(price, game.Text("price_input"));
        }
    }
}
