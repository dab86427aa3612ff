using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_IN_TIMED_STORE_T.enum_rst;

namespace Quillmor.LocalServer.Events;

/// <summary>
/// The timed shop. Its shelf changes every refresh period (cmndef 28) to the next set of "server/timed_store", and its stock
/// is shared by everybody who buys, computer-run players too. Each player's purchases count against an offer's limit until
/// the shelf changes.
/// </summary>
public static class TimedStore
{
    /// <summary>How often a computer-run player looks into the shop in a turn.</summary>
    internal const double BrowseChance = 0.05;

    [Handles(GAME_MSG.GAMECMD_GET_TIMED_STORE)]
    internal static Message<STC_GAMECMD_GET_TIMED_STORE_T> List(Player player)
    {
        var (offers, bought) = (OnSale(player.World), BoughtBy(player));
        return new STC_GAMECMD_GET_TIMED_STORE_T { nNum2 = offers.Count }
            .With(offers.Select(offer => offer.ToUnit(bought.GetValueOrDefault(offer.Id), player.World.Now)));
    }

    [Handles(GAME_MSG.GAMECMD_BUY_IN_TIMED_STORE)]
    public static STC_GAMECMD_BUY_IN_TIMED_STORE_T Buy(Player player, CTS_GAMECMD_BUY_IN_TIMED_STORE_T request)
    {
        var (type, id, count) = ((TimedStoreType)request.nType3, request.nExcelID4, request.nNum5);
        Require(count > 0 && Enum.IsDefined(type), BuyResult.TYPE_ERR);
        var offer = OnSale(player.World).Find(it => it.Id == id && it.Type == type) ?? throw Refuse(BuyResult.NOT_IN_STORE);
        Require(offer.Left >= count, BuyResult.LEFT_NUM_NOT_ENOUGH);
        var bought = BoughtBy(player);
        uint before = bought.GetValueOrDefault(id);
        Require(offer.Limit == 0 || (long)before + count <= offer.Limit, BuyResult.REACH_BUY_LIMIT);

        var price = Goods.Diamonds(offer.Price) * count;
        player.Charge(price, BuyResult.DIAMOND_NOT_ENOUGH, Booking.ByClient);
        player.Grant(type == TimedStoreType.ts_type_equip ? Goods.Equipment(id, count) : Goods.Item(id, count));
        offer.Left -= count;
        bought[id] = before + count;
        return new()
        {
            nDiamond2 = price.CountOf(GoodKind.Diamond),
            nType3 = request.nType3,
            nExcelID4 = id,
            nNum5 = count,
        };
    }

    /// <summary>A computer-run player buys one of an offer that they may and can pay for, now and then.</summary>
    internal static void Browse(Player rival)
    {
        var offers = OnSale(rival.World);
        var bought = BoughtBy(rival);
        var choices = offers.Where(offer => offer.Left > 0
            && (offer.Limit == 0 || bought.GetValueOrDefault(offer.Id) < offer.Limit)
            && rival.Balance(GoodKind.Diamond) >= offer.Price).ToList();
        if (choices.Count > 0 && rival.World.Dice.Pick(choices) is var offer)
            Buy(rival, new() { nType3 = (uint)offer.Type, nExcelID4 = offer.Id, nNum5 = 1 });
    }

    /// <summary>The offers that have not ended, sold-out ones included, with the shelf changed first if its time is up.</summary>
    public static List<ShelfOffer> OnSale(World world)
    {
        var shelf = world.Single<Shelf>();
        long period = Period(world.Tables), round = world.Now / period;
        if (shelf.Round != round)
            (shelf.Round, shelf.Offers) = (round, Stock(world.Tables, round, period));
        return shelf.Offers.FindAll(offer => offer.EndsAt > world.Now);
    }

    public static long Period(GameTables tables) => Math.Max(1, tables.GetCmnDefNum(CMN_DEF.LIMIT_SHOP_REFRESH_TIME));

    /// <summary>The player's purchases on this shelf, by offer id; those on an earlier shelf are forgotten.</summary>
    private static Dictionary<uint, uint> BoughtBy(Player player)
    {
        var (purchases, round) = (player.Get<TimedStorePurchases>(), player.World.Single<Shelf>().Round);
        if (purchases.Round != round)
            (purchases.Round, purchases.Bought) = (round, []);
        return purchases.Bought;
    }

    /// <summary>
    /// The set of the round, in table order. An offer lasts its own seconds or, with none, to the next change; a second offer
    /// of the same id is left out, since the client tells offers apart by id alone.
    /// </summary>
    private static List<ShelfOffer> Stock(GameTables tables, long round, long period)
    {
        const string Set = "Set", Type = "Type", Id = "ExcelID", Stock = "Stock", Limit = "Limit", Price = "Price";
        const string Featured = "Featured", Seconds = "Seconds";
        var rows = tables.Rows("server/timed_store");
        if (rows.Count == 0)
            return [];
        uint sets = rows.Max(row => row.UInt(Set)) + 1;
        long start = round * period, end = start + period;
        return
        [
            .. rows.Where(row => row.UInt(Set) == round % sets).DistinctBy(row => row.UInt(Id)).Select(row => new ShelfOffer
            {
                Type = (TimedStoreType)row.UInt(Type), Id = row.UInt(Id), Left = row.UInt(Stock), Max = row.UInt(Stock),
                Limit = row.UInt(Limit), Price = row.UInt(Price), Featured = row.Byte(Featured),
                EndsAt = row.UInt(Seconds) is > 0 and var seconds ? Math.Min(end, start + seconds) : end,
            }),
        ];
    }
}

/// <summary>What the timed shop has on its shelf, for everybody.</summary>
internal sealed class Shelf : Document
{
    /// <summary>The refresh period, counted from the clock's start, that the offers belong to; -1 before the first.</summary>
    public long Round { get; set; } = -1;

    public List<ShelfOffer> Offers { get; set; } = [];
}

public sealed class ShelfOffer
{
    public TimedStoreType Type { get; set; }

    public uint Id { get; set; }

    public uint Left { get; set; }

    public uint Max { get; set; }

    public uint Limit { get; set; }

    public uint Price { get; set; }

    public byte Featured { get; set; }

    public long EndsAt { get; set; }

    public TimedStoreUnit ToUnit(uint bought, long now) => new()
    {
        nType1 = (uint)Type,
        nExcelID2 = Id,
        nLeftNum3 = Left,
        nMaxNum4 = Max,
        nBoughtNum5 = bought,
        nLimitNum6 = Limit,
        nLeftTime7 = (uint)Math.Clamp(EndsAt - now, 0, uint.MaxValue),
        Price8 = Price,
        Flag9 = Featured,
    };
}

/// <summary>What a player has bought from the timed shop's present shelf.</summary>
internal sealed class TimedStorePurchases : PlayerState
{
    public long Round { get; set; } = -1;

    public Dictionary<uint, uint> Bought { get; set; } = [];
}
