/*
 * Runs a market where players sell gold for diamonds. Post charges the gold and stores it as a
 * GoldOffer, so from then on the stored offer stands for gold that has left the seller. Buy and
 * Withdraw each remove the offer and grant its gold, to the buyer or back to the seller, so the
 * gold is paid out once. Offers are plain documents rather than timed events, so they have no End
 * that would return the gold. List and Own only read, and turn offers into rows through DealOf.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using BuyResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T.enum_rst;
using CancelResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T.enum_rst;
using PostResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T.enum_rst;

namespace Quillmor.LocalServer.Market;

/// <summary>Gold that a commander has put up for diamonds. The gold is held here, out of the seller's stores, while it stands.</summary>
public sealed class GoldOffer : Document
{
    /// <summary>
    /// Serves OffersOf, which both the player's own list and the limit on open offers rely on.
    /// </summary>
    internal static readonly DocumentIndex<GoldOffer, ulong> BySeller = new(offer => offer.SellerId);

    public ulong SellerId { get; init; }
    public uint Gold { get; init; }

    /// <summary>Diamonds for each step of gold.</summary>
    public uint Price { get; init; }

    /// <summary>
    /// Worked out once at posting. Buy charges this stored figure, so a later change of the step in
    /// the tables leaves open offers at the price that was shown.
    /// </summary>
    public uint TotalPrice { get; init; }
    public long PostedAt { get; init; }
}

/// <summary>Commanders sell gold to one another for diamonds. A purchase pays the seller at once and tells them by mail.</summary>
public static class GoldMarket
{
    /// <summary>
    /// These command numbers are declared in SUB_CTS_MSG and cast to GAME_MSG for the Handles
    /// attribute. They must be constants, since attribute arguments are fixed at compile time.
    /// </summary>
    private const GAME_MSG
        ListCommand = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_GET_GOLD_DEAL,
        OwnCommand = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_GET_SELF_GOLD_DEAL,
        PostCommand = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL,
        BuyCommand = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET,
        CancelCommand = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL;

    /// <summary>The most offers of one page, whatever the page size asked.</summary>
    private const uint MostRows = 50;

    /// <summary>The cheapest offers first; of equal price, the oldest.</summary>
    [Handles(ListCommand)]
    internal static Message<STC_GAMECMD_GET_GOLD_DEAL_T> List(Player player, CTS_GAMECMD_GET_GOLD_DEAL_T request)
    {
        // The id breaks ties between equal prices, so the order is complete and an offer does not
        // jump between pages while the offers stay the same.
        var all = player.World.Of<GoldOffer>().All().OrderBy(offer => offer.Price).ThenBy(offer => offer.Id).ToList();
        // A requested size of 200 becomes 50, and the page number then counts pages of 50; a size
        // of 20 stays 20. The reply's total is taken from the whole list, not from the page.
        var page = ResourceMarket.Page(all, request.nPage3, Math.Min(request.nPageSize4, MostRows));
        return new STC_GAMECMD_GET_GOLD_DEAL_T
        {
            nPage2 = request.nPage3,
            nTotalNum3 = (uint)all.Count,
            nNum4 = (uint)page.Count,
        }.With(page.Select(DealOf));
    }

    /// <summary>All of the player's own offers, in the order of posting.</summary>
    [Handles(OwnCommand)]
    internal static Message<STC_GAMECMD_GET_SELF_GOLD_DEAL_T> Own(Player player)
    {
        var own = OffersOf(player);
        return new STC_GAMECMD_GET_SELF_GOLD_DEAL_T { nNum2 = (uint)own.Count }.With(own.Select(DealOf));
    }

    /// <summary>
    /// Holds the gold from the moment of posting. The checks run from level to amount, number of
    /// offers and price, and the first to fail decides the code.
    /// </summary>
    [Handles(PostCommand)]
    public static STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T Post(Player player, CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T request)
    {
        var (gold, price, tables) = (request.nGold3, request.nPrice4, player.Tables);
        uint level = player.Character.Level;
        Require(GoldMarketRules.MaySell(tables, level), PostResult.RST_LEVEL_LOW);
        Require(gold > 0, PostResult.RST_GOLD_0);
        // Counted before the new offer is added, so a seller already at MostOffers is refused.
        Require(OffersOf(player).Count < GoldMarketRules.MostOffers, PostResult.RST_TOO_MANY);
        Require(GoldMarketRules.MayOffer(tables, level, gold, price), PostResult.RST_ADD_DEAL_ERR);
        // Charging comes after the other checks and before the offer is stored: a refusal costs no
        // gold, and no offer can stand without gold behind it.
        player.Charge(Goods.Of(GoodKind.Gold, gold), PostResult.RST_GOLD_NOT_ENOUGH);

        var offer = player.World.Of<GoldOffer>().Add(new GoldOffer
        {
            SellerId = player.Id,
            Gold = gold,
            Price = price,
            TotalPrice = GoldMarketRules.TotalPrice(gold, price, GoldMarketRules.StepOf(tables)),
            PostedAt = player.World.Now,
        });
        Traders.Consider(player, offer);
        return new() { nGold2 = gold, nTransactionID3 = offer.Id };
    }

    /// <summary>Of two buyers of one offer, the first to arrive has it; the other finds it gone.</summary>
    [Handles(BuyCommand)]
    public static STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T Buy(Player player, CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T request)
    {
        var world = player.World;
        var offer = world.Of<GoldOffer>().Find(request.nTransactionID3) ?? throw Refuse(BuyResult.RST_DEAL_NOT_EXISTS);
        Require(offer.SellerId != player.Id, BuyResult.RST_CANNOT_BUY_SELF);
        Require(request.nMoneyType4 == (uint)GoldMarketMoney.Diamond, BuyResult.RST_MONEY_TYPE_ERR);
        // The charge must precede the removal, so that a buyer short of diamonds leaves the offer
        // standing for others.
        player.Charge(Goods.Diamonds(offer.TotalPrice), BuyResult.RST_DIAMOND_NOT_ENOUGH);

        // From here on, another purchase or a withdrawal finds no offer, so the gold cannot be
        // handed out twice. The object in hand still supplies the amounts.
        world.Of<GoldOffer>().Remove(offer.Id);
        player.Grant(Goods.Of(GoodKind.Gold, offer.Gold));
        var seller = world.Player(offer.SellerId);
        // The seller receives exactly what the buyer paid: an offer with a TotalPrice of 120 moves
        // 120 diamonds, with no fee taken.
        seller.Grant(Goods.Diamonds(offer.TotalPrice));
        seller.PostMail(new Mail
        {
            Title = "Gold sold",
            Text = $"{player.Character.Name} bought your {offer.Gold} gold. {offer.TotalPrice} diamonds are yours.",
        });
        return new() { nMoneyType2 = request.nMoneyType4, nTotalPrice3 = offer.TotalPrice, nGold4 = offer.Gold };
    }

    /// <summary>The gold comes back whole. Another's offer is, for the asker, not there.</summary>
    [Handles(CancelCommand)]
    internal static STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T Withdraw(Player player, CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T request)
    {
        var offers = player.World.Of<GoldOffer>();
        var offer = offers.Find(request.nTransactionID3);
        // The owner check stands before the removal and the grant, as the gold goes to the player
        // who asks.
        Require(offer != null && offer.SellerId == player.Id, CancelResult.RST_DEAL_NOT_EXISTS);
        offers.Remove(offer!.Id);
        player.Grant(Goods.Of(GoodKind.Gold, offer.Gold));
        return new() { nGold2 = offer.Gold };
    }

    /// <summary>
    /// Sorted by id, which gives the order of posting that Own promises.
    /// </summary>
    internal static List<GoldOffer> OffersOf(Player player) =>
        [.. player.World.Of<GoldOffer>().Find(GoldOffer.BySeller, player.Id).OrderBy(offer => offer.Id)];

    private static GoldMarketDeal_T DealOf(GoldOffer offer) => new()
    {
        nTransactionID1 = offer.Id,
        nGold2 = offer.Gold,
        nPrice3 = offer.Price,
        nTotalPrice4 = offer.TotalPrice,
        nAccountID5 = offer.SellerId,
    };
}
