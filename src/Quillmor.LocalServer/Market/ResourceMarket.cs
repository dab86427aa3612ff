/*
 * Lets players trade one resource for another through offers that hold goods and caravans. Post
 * charges the goods and starts a MarketOffer timer, which finishes in one of three ways: it runs
 * out and its End returns the goods, Withdraw cancels it and returns them, or Accept cancels it
 * and sends them off. Accept starts two CaravanLegs under one transaction id, one for each side,
 * and each leg grants its cargo on arrival and then starts the way home. Held caravans are not
 * stored in a counter but summed from the player's running offers and legs. Matches and Page also
 * serve the other markets' lists.
 */
using AcceptResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARKET_RESOURCE_TRADE_T.enum_rst;
using CancelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T.enum_rst;
using PostResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T.enum_rst;

namespace Quillmor.LocalServer.Market;

/// <summary>Offers of one resource for another between any two commanders, and the caravans that settle them.</summary>
public static class ResourceMarket
{
    /// <summary>The goods and the caravans are held until the offer is taken, withdrawn or runs out.</summary>
    [Handles(GAME_MSG.GAMECMD_MARKET_RESOURCE_ADD_DEAL)]
    public static STC_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T Post(Player player, CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T request)
    {
        var (offered, asked) = (request.nResNum4, request.nRequireResNum6);
        Require(Caravans.IsResource(request.nResType3), PostResult.RES_TYPE_ERR);
        Require(Caravans.IsResource(request.nRequireResType5), PostResult.REQUIRE_RES_TYPE_ERR);
        Require(request.nResType3 != request.nRequireResType5, PostResult.RES_SAME_TYPE);
        var config = player.Tables.MarketConfig_Cfg;
        // Both amounts are tested for zero first, so AsksFairly is reached only with positive
        // numbers.
        Require(offered > 0 && asked > 0 && MarketRules.AsksFairly(config, offered, asked), PostResult.BENEFIT_ERR);
        // Sized by the poster's goods and market capacity, and stored in the offer, so the same
        // number sets out later even if the market's level changes meanwhile.
        uint caravans = MarketRules.CaravansFor(offered, player.Market.Capacity);
        // Without a market the table row is all zero, so no caravans are free and an offer that
        // needs one is refused.
        Require(caravans <= player.FreeCaravans, PostResult.TOOL_NOT_ENOUGH);
        // The last check that can refuse, placed before the timer starts so that no offer runs
        // without its goods taken.
        Caravans.Load(player, request.nResType3, offered, PostResult.DEL_RES_FAIL);
        // Starting the timer is what holds the caravans, because CaravansInUse sums the player's
        // running offers.
        var offer = player.Start(new MarketOffer
        {
            ResType = request.nResType3,
            ResNum = offered,
            RequireResType = request.nRequireResType5,
            RequireResNum = asked,
            Caravans = caravans,
        }, config.SysCancelTime);
        Traders.Consider(player, offer);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_MARKET_RESOURCE_CANCEL_DEAL)]
    internal static STC_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T Withdraw(
        Player player, CTS_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T request)
    {
        var offer = player.FindTimer<MarketOffer>(request.nEventID3) ?? throw Refuse(CancelResult.DEAL_NOT_EXISTS);
        // Cancelling does not return the goods, as Accept cancels too and sends them off instead.
        // The return must therefore be called for here, once the offer is stopped.
        offer.Cancel(player.World);
        offer.GiveBack(player);
        return new() { nEventID2 = offer.Id };
    }

    /// <summary>The taker's goods are loaded at once; both sides' caravans set out together.</summary>
    [Handles(GAME_MSG.GAMECMD_MARKET_RESOURCE_TRADE)]
    public static STC_GAMECMD_MARKET_RESOURCE_TRADE_T Accept(Player player, CTS_GAMECMD_MARKET_RESOURCE_TRADE_T request)
    {
        var world = player.World;
        // The offer belongs to another player, so it is sought among the world's timed events. The
        // cast turns the id of another kind of event, such as a caravan leg, into null, which is
        // refused like a missing offer.
        var offer = world.Of<TimedEvent>().Find(request.nEventID3) as MarketOffer ?? throw Refuse(AcceptResult.DEAL_NOT_EXISTS);
        Require(offer.OwnerId != player.Id, AcceptResult.SELF_TRADE);
        // The taker carries what the offer requires, not what it gives. For 1000 iron against 800
        // gold, the taker needs caravans for 800 by their own capacity, while the poster's were
        // fixed at posting.
        uint caravans = MarketRules.CaravansFor(offer.RequireResNum, player.Market.Capacity);
        Require(caravans <= player.FreeCaravans, AcceptResult.TOOL_NOT_ENOUGH);
        // The taker is charged before the offer is cancelled, so a taker short of goods leaves it
        // open.
        Caravans.Load(player, offer.RequireResType, offer.RequireResNum, AcceptResult.RES_NOT_ENOUGH);

        // Cancelling keeps the offer from running out later and returning goods that are already
        // on the road.
        offer.Cancel(world);
        // One id for both legs, by which Trades finds the partner's side.
        ulong transaction = world.NextId(nameof(CaravanLeg));
        // The poster's goods were taken at posting, so this leg charges nothing.
        Caravans.SetOut(world.Player(offer.OwnerId), new CaravanLeg
        {
            TransactionId = transaction,
            DealId = offer.Id,
            ReceiverId = player.Id,
            Caravans = offer.Caravans,
            ResType = offer.ResType,
            ResNum = offer.ResNum,
            OtherResType = offer.RequireResType,
            OtherResNum = offer.RequireResNum,
            OtherCaravans = caravans,
        });
        // The mirror of the leg above, with receiver, cargo and caravans exchanged. SetOut times
        // each leg by its own owner's market, so the two cargoes may arrive at different times.
        Caravans.SetOut(player, new CaravanLeg
        {
            TransactionId = transaction,
            DealId = offer.Id,
            ReceiverId = offer.OwnerId,
            Caravans = caravans,
            ResType = offer.RequireResType,
            ResNum = offer.RequireResNum,
            OtherResType = offer.ResType,
            OtherResNum = offer.ResNum,
            OtherCaravans = offer.Caravans,
        });
        return new();
    }

    /// <summary>Own offers are listed too, in the order of posting.</summary>
    [Handles(GAME_MSG.GAMECMD_MARKET_RESOURCE_BROWSE)]
    internal static Message<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T> Browse(Player player, CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T request)
    {
        // Both resource filters must match, and a nonzero bSelf7 keeps only the player's own
        // offers.
        var matching = player.World.Timers<MarketOffer>(offer =>
                Matches(request.nOfferResType3, offer.ResType) && Matches(request.nRequireResType4, offer.RequireResType)
                && (request.bSelf7 == 0 || offer.OwnerId == player.Id))
            .OrderBy(offer => offer.Id).ToList();
        var page = Page(matching, request.nPage5, request.nPageSize6);
        return new STC_GAMECMD_MARKET_RESOURCE_BROWSE_T
        {
            nLeftToolNum2 = player.FreeCaravans,
            nTotalNum3 = (uint)matching.Count,
            nNum4 = page.Count,
        }.With(page.Select(offer => offer.ToBrowse(player)));
    }

    /// <summary>Both sides of each trade whose own caravans are on the road.</summary>
    [Handles(GAME_MSG.GAMECMD_MARKET_RESOURCE_GET_TRADE)]
    internal static Message<STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T> Trades(Player player)
    {
        var world = player.World;
        // Own legs on the way out and on the way home both count. When the player's caravans are
        // home the trade leaves the list, even if the partner's are still travelling.
        var own = player.Timers<CaravanLeg>().Where(leg => !leg.ForAlliance).OrderBy(leg => leg.TransactionId).ToList();
        var transactions = own.Select(leg => leg.TransactionId).ToHashSet();
        // A partner whose caravans are already home has no leg left, so a trade may show only one
        // side.
        var partners = world.Timers<CaravanLeg>(leg =>
            !leg.ForAlliance && leg.OwnerId != player.Id && transactions.Contains(leg.TransactionId));
        var sides = own.Concat(partners).Select(leg => SideOf(world, leg)).ToList();
        return new STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T { nNum2 = sides.Count }.With(sides);
    }

    /// <summary>
    /// The filter ALL accepts every type; another filter accepts only itself.
    /// </summary>
    internal static bool Matches(RESOURCE_TYPE filter, RESOURCE_TYPE type) => filter == RESOURCE_TYPE.ALL || filter == type;

    /// <summary>Page by page from 0, each at most as long as asked.</summary>
    internal static List<T> Page<T>(List<T> all, uint page, uint size) => [.. Pages.Of(all, page, size)];

    /// <summary>
    /// The other side's cargo is read from this leg's own copy, not from the partner's leg, which
    /// may have ended by then.
    /// </summary>
    private static MarketResourceTrade SideOf(World world, CaravanLeg leg) => new()
    {
        nEventID1 = leg.Id,
        nTransactionID2 = leg.TransactionId,
        nAccountID3 = leg.OwnerId,
        nMarchType4 = leg.Stage,
        nToolNum5 = leg.Caravans,
        nResType6 = leg.ResType,
        nResNum7 = leg.ResNum,
        nLeftTime8 = Caravans.ShownLeft(world, leg),
        nTotalTime9 = leg.TotalSeconds,
        nHeadID10 = world.Player(leg.OwnerId).Character.HeadId,
        nObjHeadID11 = world.Player(leg.ReceiverId).Character.HeadId,
        nObjResType12 = leg.OtherResType,
        nObjResNum13 = leg.OtherResNum,
        nObjToolNum14 = leg.OtherCaravans,
    };
}
