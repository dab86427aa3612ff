/*
 * Hand-written trade replies go straight into the client's market manager, skipping the server, to
 * check how the two sides of a trade join into one entry. A local helper builds the bytes, has
 * them parsed and returns the resulting map as text, so that whole entries can be compared.
 */
using Quillmor.Client.Market;

namespace Quillmor.Journeys.Market;

/// <summary>Replies fed to the client's market by hand, for what the server never sends.</summary>
public class MarketRepliesJourneys
{
    [Fact]
    public void The_two_sides_of_a_trade_merge_alike_in_either_order_and_a_lone_partner_side_gets_no_row()
    {
        using var game = Game.NewPlayer();
        ulong me = game.PlayerId;
        var own = new MarketResourceTrade
        {
            nEventID1 = 11,
            nTransactionID2 = 5,
            nAccountID3 = me,
            nMarchType4 = MarketResourceTrade.march_enum.GO,
            nToolNum5 = 1,
            nResType6 = RESOURCE_TYPE.IRON,
            nResNum7 = 3000,
            nLeftTime8 = 100,
            nTotalTime9 = 1800,
            nHeadID10 = 1,
            nObjHeadID11 = 2,
            nObjResType12 = RESOURCE_TYPE.OIL,
            nObjResNum13 = 2000,
            nObjToolNum14 = 1,
        };
        var partner = new MarketResourceTrade
        {
            nEventID1 = 12,
            nTransactionID2 = 5,
            nAccountID3 = 77,
            nMarchType4 = MarketResourceTrade.march_enum.BACK,
            nToolNum5 = 1,
            nResType6 = RESOURCE_TYPE.OIL,
            nResNum7 = 2000,
            nLeftTime8 = 50,
            nTotalTime9 = 1700,
            nHeadID10 = 2,
            nObjHeadID11 = 1,
            nObjResType12 = RESOURCE_TYPE.IRON,
            nObjResNum13 = 3000,
            nObjToolNum14 = 1,
        };
        // The copy differs just in its transaction number, so it has no side of the player's own
        // to pair with.
        var lone = partner with { nTransactionID2 = 6 };

        // The header's count must match the sides that follow it. Sorting by transaction puts
        // trade 5 at index 0 and trade 6 at index 1, whatever order the sides came in.
        string[] Merged(params MarketResourceTrade[] sides) => game.Read(() =>
        {
            var body = Wire.Write(new STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T { nNum2 = sides.Length }).Concat(Wire.WriteAll(sides));
            MarketManager.instance.GetResourceTradingDataRst([.. body]);
            return MarketManager.instance.resource_trading_map.Values.OrderBy(it => it.TransactionID).Select(it => $"{it}").ToArray();
        });

        var forward = Merged(own, partner, lone);
        var backward = Merged(lone, partner, own);
        Assert.Equal(forward, backward);
        // The side whose account is the player's fills the From half, although in the second call
        // it arrives last.
        Assert.Contains("FromEventID = 11, FromAccountID = " + me + ", FromMarchType = GO", forward[0]);
        Assert.Contains("ToEventID = 12, ToAccountID = 77, ToMarchType = BACK", forward[0]);
        // Trade 6 has just the partner's side, so its From half keeps the march type NONE.
        Assert.Contains("FromMarchType = NONE", forward[1]);
        // A reply without sides empties the map, which shows that a reply replaces the earlier
        // trades and doesn't add to them.
        Assert.Empty(Merged());
    }
}
