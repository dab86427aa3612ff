using System.Collections.Immutable;

namespace Quillmor.LocalServer.Market;

/// <summary>
/// The computer-run side of the market, so that a lone player meets one: traders keep offers in every pair of resources and
/// a few of gold, and take a person's fair offers of either after a while, and computer-run members of a person's alliance
/// ask for resources and bring what the person asks for. Every move goes through the rules that a person's request takes.
/// </summary>
public static class Traders
{
    /// <summary>Offers that the traders keep of each pair: one small enough for a first market, one larger.</summary>
    private const int OffersPerPair = 2;

    /// <summary>What a first market's one caravan carries: the small offers ask no more.</summary>
    private const uint SmallAsk = 4000;

    /// <summary>The larger offers stay within this many steps.</summary>
    private const int LargeSteps = 30;

    /// <summary>Gold offers that the traders keep on the gold market, each of this many steps at most.</summary>
    private const int GoldOffers = 3, GoldSteps = 10;

    /// <summary>The highest price for each step of gold that draws a trader: the middle of what the market allows.</summary>
    private const uint FairGoldPrice = (GoldMarketRules.LowestPrice + GoldMarketRules.HighestPrice) / 2;

    /// <summary>Open requests that the computer-run members of an alliance keep.</summary>
    private const int RequestsPerAlliance = 2;

    private const int RestockMinutes = 10;
    private const int LeastWaitMinutes = 5, MostWaitMinutes = 20;

    private static readonly ImmutableArray<RESOURCE_TYPE> Resources =
        [RESOURCE_TYPE.IRON, RESOURCE_TYPE.OIL, RESOURCE_TYPE.SILICON, RESOURCE_TYPE.GOLD];

    [On]
    internal static void Arrive(LoggedIn login) => Restock(login.Player);

    [On]
    internal static void Keep(PlayerPulse pulse)
    {
        var (person, stock) = (pulse.Player, pulse.Player.World.Single<MarketStock>());
        if (person.World.Now < stock.NextAt)
            return;
        stock.NextAt = person.World.Now + (RestockMinutes * 60);
        Restock(person);
    }

    /// <summary>A person's fair offer, one that asks no more than it gives, draws a trader after a while.</summary>
    internal static void Consider(Player poster, MarketOffer offer)
    {
        if (!poster.Character.IsComputer && offer.RequireResNum <= offer.ResNum)
            poster.World.Start(new TraderVisit { DealId = offer.Id }, WaitSeconds(poster.World));
    }

    /// <summary>A person's gold at a fair price draws a trader after a while.</summary>
    internal static void Consider(Player seller, GoldOffer offer)
    {
        if (!seller.Character.IsComputer && offer.Price <= FairGoldPrice)
            seller.World.Start(new TraderVisit { DealId = offer.Id, ForGold = true }, WaitSeconds(seller.World));
    }

    /// <summary>A person's request draws a computer-run member of their alliance after a while.</summary>
    internal static void Consider(Player asker, AllianceRequest asked)
    {
        if (!asker.Character.IsComputer)
            asker.World.Start(new TraderVisit { DealId = asked.Id, ForAlliance = true }, WaitSeconds(asker.World));
    }

    private static uint WaitSeconds(World world) => (uint)world.Dice.Between(LeastWaitMinutes, MostWaitMinutes) * 60;

    private static void Restock(Player person)
    {
        var world = person.World;
        world.Afterwards(() => StockOffers(world));
        world.Afterwards(() => StockGold(world));
        if (person.Character.AllianceId != 0)
            world.Afterwards(() => AskAllies(world.Player(person.Id)));
    }

    /// <summary>Each trader puts up one offer at most, so that no two ask for the same free caravan.</summary>
    private static void StockOffers(World world)
    {
        List<Player>? traders = null;
        foreach (var offered in Resources)
        {
            foreach (var asked in Resources.Where(type => type != offered))
            {
                for (int i = OpenOffers(world, offered, asked); i < OffersPerPair; i++)
                {
                    traders ??= world.Rivals(card => true).FindAll(rival => rival.FreeCaravans > 0);
                    if (traders.Count == 0)
                        return;
                    var trader = world.Dice.Pick(traders);
                    traders.Remove(trader);
                    PostOne(trader, offered, asked, small: i == 0);
                }
            }
        }
    }

    /// <summary>A trader with a caravan free and the goods in store puts an offer up.</summary>
    private static void PostOne(Player trader, RESOURCE_TYPE offered, RESOURCE_TYPE asked, bool small)
    {
        var world = trader.World;
        var config = world.Tables.MarketConfig_Cfg;
        uint most = MarketRules.OfferMax(trader.Balance(Caravans.KindOf(offered)), trader.FreeCaravans, trader.Market.Capacity);
        uint steps = Math.Min(most / MarketRules.Step, small ? SmallAsk / MarketRules.Step : LargeSteps);
        if (steps < 2)
            return;
        uint amount = (uint)world.Dice.Between(small ? 2 : (int)steps / 2, (int)steps) * MarketRules.Step;
        var (least, highest) = MarketRules.AskedRange(config, amount);
        if (small)
            highest = Math.Min(highest, SmallAsk);
        if (highest < least)
            return;
        uint ask = (uint)world.Dice.Between((int)(least / MarketRules.Step), (int)(highest / MarketRules.Step)) * MarketRules.Step;
        ulong id = trader.Id;
        world.Afterwards(() =>
        {
            if (OpenOffers(world, offered, asked) < OffersPerPair)
            {
                ResourceMarket.Post(world.Player(id), new CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T
                {
                    nResType3 = offered,
                    nResNum4 = amount,
                    nRequireResType5 = asked,
                    nRequireResNum6 = ask,
                });
            }
        });
    }

    /// <summary>
    /// The traders' open offers of a pair. A post counts them again when it runs, since a stock-up queued beside another counted
    /// before either had put anything up.
    /// </summary>
    private static int OpenOffers(World world, RESOURCE_TYPE offered, RESOURCE_TYPE asked) =>
        world.Timers<MarketOffer>(offer => offer.ResType == offered && offer.RequireResType == asked
            && world.Player(offer.OwnerId).Character.IsComputer).Count;

    private static int OpenGoldOffers(World world) =>
        world.Of<GoldOffer>().Where(offer => world.Player(offer.SellerId).Character.IsComputer).Count;

    private static int OpenRequests(World world, ulong guildId) =>
        world.Of<AllianceRequest>().Find(AllianceRequest.ByGuild, guildId)
            .Count(asked => world.Player(asked.OwnerId).Character.IsComputer);

    /// <summary>Traders who may sell gold keep a few offers of it up, at a price of their own choosing.</summary>
    private static void StockGold(World world)
    {
        var tables = world.Tables;
        uint step = GoldMarketRules.StepOf(tables);
        int open = OpenGoldOffers(world);
        if (step == 0 || open >= GoldOffers)
            return;
        var sellers = world.Rivals(card => GoldMarketRules.MaySell(tables, card.Level));
        for (int i = open; i < GoldOffers && sellers.Count > 0; i++)
        {
            var seller = world.Dice.Pick(sellers);
            sellers.Remove(seller);
            uint cap = (uint)Math.Max(0, tables.GetGoldSellNumByCharLevel(seller.Character.Level));
            uint steps = Math.Min(Math.Min(cap, seller.Balance(GoodKind.Gold)) / step, GoldSteps);
            if (steps == 0)
                continue;
            uint gold = (uint)world.Dice.Between(1, (int)steps) * step;
            uint price = (uint)world.Dice.Between((int)GoldMarketRules.LowestPrice, (int)GoldMarketRules.HighestPrice);
            ulong id = seller.Id;
            world.Afterwards(() =>
            {
                if (OpenGoldOffers(world) < GoldOffers)
                    GoldMarket.Post(world.Player(id), new() { nGold3 = gold, nPrice4 = price });
            });
        }
    }

    /// <summary>The computer-run members of the person's alliance keep a few small requests open.</summary>
    private static void AskAllies(Player person)
    {
        var world = person.World;
        if (person.Guild is not { } guild)
            return;
        var members = guild.Members.Select(member => world.Player(member.Id)).Where(member => member.Character.IsComputer).ToList();
        ulong guildId = guild.Id;
        int open = OpenRequests(world, guildId);
        for (int i = open; i < RequestsPerAlliance && members.Count > 0; i++)
        {
            var member = world.Dice.Pick(members);
            members.Remove(member);
            uint capacity = Math.Min(member.Market.AllianceTradeCapacity, SmallAsk);
            if (capacity < MarketRules.Step || AllianceMarket.OpenOf(member).Count >= member.Market.AllianceTradeNum)
                continue;
            var type = world.Dice.Pick(Resources);
            uint amount = (uint)world.Dice.Between(1, (int)(capacity / MarketRules.Step)) * MarketRules.Step;
            ulong id = member.Id;
            world.Afterwards(() =>
            {
                if (OpenRequests(world, guildId) < RequestsPerAlliance)
                {
                    AllianceMarket.Ask(world.Player(id), new CTS_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T
                    {
                        nRequireResType3 = type,
                        nRequireResNum4 = amount,
                    });
                }
            });
        }
    }

    /// <summary>The first computer-run player who can carry and pay for it.</summary>
    private static Player? Taker(List<Player> candidates, RESOURCE_TYPE type, uint amount) => candidates.Find(candidate =>
        MarketRules.Fits(amount, candidate.FreeCaravans, candidate.Market.Capacity)
        && candidate.Balance(Caravans.KindOf(type)) >= amount);

    /// <summary>A trader or an ally comes for a person's offer or request, if it is still open.</summary>
    internal sealed class TraderVisit : TimedEvent
    {
        public ulong DealId { get; init; }
        public bool ForAlliance { get; init; }
        public bool ForGold { get; init; }

        public override void End(World world)
        {
            if (ForAlliance)
                Fulfil(world);
            else if (ForGold)
                BuyGold(world);
            else
                Accept(world);
        }

        /// <summary>The first trader with the diamonds buys the gold, if it is still on the market.</summary>
        private void BuyGold(World world)
        {
            if (world.Of<GoldOffer>().Find(DealId) is not { } offer)
                return;
            var buyer = world.Rivals(card => card.Id != offer.SellerId)
                .Find(rival => rival.Balance(GoodKind.Diamond) >= offer.TotalPrice);
            if (buyer == null)
                return;
            (ulong buyerId, ulong dealId) = (buyer.Id, offer.Id);
            world.Afterwards(() => GoldMarket.Buy(world.Player(buyerId), new()
            {
                nTransactionID3 = dealId,
                nMoneyType4 = (uint)GoldMarketMoney.Diamond,
            }));
        }

        private void Accept(World world)
        {
            if (world.Of<TimedEvent>().Find(DealId) is not MarketOffer offer)
                return;
            var taker = Taker(world.Rivals(card => card.Id != offer.OwnerId), offer.RequireResType, offer.RequireResNum);
            if (taker == null)
                return;
            (ulong takerId, ulong dealId) = (taker.Id, offer.Id);
            world.Afterwards(() => ResourceMarket.Accept(world.Player(takerId), new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T
            {
                nEventID3 = dealId,
            }));
        }

        private void Fulfil(World world)
        {
            if (world.Of<AllianceRequest>().Find(DealId) is not { } asked || world.Of<Guild>().Find(asked.GuildId) is not { } guild)
                return;
            var members = guild.Members.Where(member => member.Id != asked.OwnerId).Select(member => world.Player(member.Id))
                .Where(member => member.Character.IsComputer).ToList();
            var ally = Taker(members, asked.ResType, asked.ResNum);
            if (ally == null)
                return;
            (ulong allyId, ulong dealId) = (ally.Id, asked.Id);
            world.Afterwards(() => AllianceMarket.Fulfil(world.Player(allyId), new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T
            {
                nEventID3 = dealId,
            }));
        }
    }
}

/// <summary>When the traders look at their stock next.</summary>
internal sealed class MarketStock : Document
{
    public long NextAt { get; set; }
}
