/*
 * Takes a player's request for ships and turns it into a ShipOrder, either queued for resources or
 * carried out on the spot for diamonds. Train and Upgrade hand the order to Place, which checks
 * it, charges it and passes it to TrainingQueue; the ships arrive later, when TrainingJob ends.
 * TrainAtOnce and UpgradeAtOnce go through Buy, which charges and grants in one call and leaves
 * the queue alone. Both paths take their price from PriceOf and test the barracks with CanBuild,
 * so a change to either affects all four requests. An order's Level is the level reached, and an
 * upgrade's starting level is derived from it.
 */
using InstantTrainResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T.enum_rst;
using InstantUpgradeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_UPGRADE_ARMY_T.enum_rst;
using OrderResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONSCRIPT_ARMY_T.enum_rst;

namespace Quillmor.LocalServer.Army;

/// <summary>
/// Training and upgrading ships, over time or at once. The two are refused under the same numbers, and the client books the
/// ships of every reply itself.
/// </summary>
public static class Training
{
    [Handles(GAME_MSG.GAMECMD_CONSCRIPT_ARMY)]
    public static STC_GAMECMD_CONSCRIPT_ARMY_T Train(Player player, CTS_GAMECMD_CONSCRIPT_ARMY_T request)
    {
        // The reply is built from the order that Place returns, not from the request: Seconds and
        // QueueId are still 0 in the order sent in, and are filled on the way through Place and
        // the queue.
        var (order, eventId, cost) =
            Place(player, new(ArmyOrderType.tarin_army, request.nAutoID6, request.nExcelID3, request.nLevel4, request.nNum5));
        return new()
        {
            nExcelID2 = order.Kind,
            nLevel3 = order.Level,
            nNum4 = order.Count,
            nEventID5 = eventId,
            nQueueID6 = order.QueueId,
            nUseTime7 = order.Seconds,
            nIron8 = cost.CountOf(GoodKind.Iron),
            nOil9 = cost.CountOf(GoodKind.Oil),
            nSilicon10 = cost.CountOf(GoodKind.Silicon),
            nGold11 = cost.CountOf(GoodKind.Gold),
            nAutoID12 = order.Barracks,
        };
    }

    [Handles(GAME_MSG.GAMECMD_UPGRADE_ARMY)]
    public static STC_GAMECMD_UPGRADE_ARMY_T Upgrade(Player player, CTS_GAMECMD_UPGRADE_ARMY_T request)
    {
        // An order keeps only the level reached and derives the other as Level - 1, so an upgrade
        // must be a single step. Without this check a request from 2 to 5 would become an order
        // from 4 to 5, taking and pricing level 4 ships.
        Require(request.nToLevel5 == request.nFromLevel4 + 1, OrderResult.RST_ARMY_LEVEL_ERR);
        var (order, eventId, cost) =
            Place(player, new(ArmyOrderType.upgrade_army, request.nAutoID7, request.nExcelID3, request.nToLevel5, request.nNum6));
        return new()
        {
            nExcelID2 = order.Kind,
            nFromLevel3 = order.FromLevel,
            nToLevel4 = order.Level,
            nNum5 = order.Count,
            nEventID6 = eventId,
            nQueueID7 = order.QueueId,
            nUseTime8 = order.Seconds,
            nIron9 = cost.CountOf(GoodKind.Iron),
            nOil10 = cost.CountOf(GoodKind.Oil),
            nSilicon11 = cost.CountOf(GoodKind.Silicon),
            nGold12 = cost.CountOf(GoodKind.Gold),
            nAutoID13 = order.Barracks,
        };
    }

    /// <summary>Whether the player's barracks on that site builds such ships.</summary>
    public static bool CanBuild(Player player, uint barracks, SoldierMBInfo ship) =>
        barracks is BuildingAutoID.BARRACK_1 or BuildingAutoID.BARRACK_2
        && player.City.LevelAt(barracks) is > 0 and var level
        && ArmyRules.CanBuild(ship, level, player.World.Control(GAME_FEATURE.ARMY));

    /// <summary>
    /// Nothing is queued, so the reply has no event, queue id or time, and the diamond price stands
    /// where the resource costs would be.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_DIRECT_CONSCRIPT_ARMY)]
    internal static STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T TrainAtOnce(Player player, CTS_GAMECMD_DIRECT_CONSCRIPT_ARMY_T request)
    {
        var order = new ShipOrder(ArmyOrderType.tarin_army, request.nAutoID6, request.nExcelID3, request.nLevel4, request.nNum5);
        uint price = Buy(player, order, InstantTrainResult.RST_ARMY_NOT_EXISTS, InstantTrainResult.RST_DIAMOND);
        return new()
        {
            nDiamond2 = price,
            nExcelID3 = order.Kind,
            nLevel4 = order.Level,
            nNum5 = order.Count,
            nAutoID6 = order.Barracks,
        };
    }

    [Handles(GAME_MSG.GAMECMD_DIRECT_UPGRADE_ARMY)]
    internal static STC_GAMECMD_DIRECT_UPGRADE_ARMY_T UpgradeAtOnce(Player player, CTS_GAMECMD_DIRECT_UPGRADE_ARMY_T request)
    {
        // The request names the level that the ships have now, while the order wants the level
        // reached, hence the + 1. For nLevel4 = 3 the order has Level 4 and FromLevel 3, and the
        // reply gives back 3.
        var order =
            new ShipOrder(ArmyOrderType.upgrade_army, request.nAutoID6, request.nExcelID3, request.nLevel4 + 1, request.nNum5);
        uint price = Buy(player, order, InstantUpgradeResult.RST_ARMY_NOT_EXISTS, InstantUpgradeResult.RST_DIAMOND);
        return new()
        {
            nDiamond2 = price,
            nExcelID3 = order.Kind,
            nLevel4 = order.FromLevel,
            nNum5 = order.Count,
            nAutoID6 = order.Barracks,
        };
    }

    /// <summary>The order's time is fixed now, by the speed that the player has now, even if it has to wait.</summary>
    private static (ShipOrder Order, ulong EventId, Goods Cost) Place(Player player, ShipOrder order)
    {
        // The ship is looked up at the level reached, so an upgrade from 3 to 4 needs level 4 to
        // be on offer and within the barracks' reach. All the checks up to the queue's room come
        // before the first charge, so an order refused by them has cost nothing; their order also
        // decides which refusal is sent when several apply.
        var ship = ShipAt(player, order, order.Level);
        Require(ArmyRules.IsOffered(ship, player.World.Control(GAME_FEATURE.ARMY)), OrderResult.RST_ARMY_LEVEL_ERR);
        Require(CanBuild(player, order.Barracks, ship), OrderResult.RST_BARRACK_LEVEL);
        Require(order.Count > 0, OrderResult.RST_SRC_ARMY_NUM);
        Require(TrainingQueue.HasRoom(player, order.Barracks), OrderResult.RST_WAIT_QUEUE_FULL);

        var price = PriceOf(player, order);
        // The price is per ship and the cost is for the whole order: 10 ships at 50 iron each make
        // 500, which is also the figure that the reply shows.
        var cost = Goods.Resources(price.Iron, price.Oil, price.Silicon, price.Gold) * order.Count;
        // An upgrade gives up its ships here, when it is placed, even if it then waits; they leave
        // the roster at FromLevel. Training has no input.
        player.Charge(order.Input(), OrderResult.RST_SRC_ARMY_NUM, Booking.ByClient);
        player.Charge(cost, OrderResult.RST_RES);
        // The points count when the order is placed, not when the ships are done.
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.TRAINTROOPS, (uint)(price.DevelopPoints * order.Count));
        uint seconds = price.SecondsFor(order.Count, SpeedOf(player, order.Barracks));
        // Add may change the order, giving a queue id to one that has to wait, so the returned
        // copy goes on to the reply.
        var (placed, eventId) = TrainingQueue.Add(player, order with { Seconds = seconds });
        return (placed, eventId, cost);
    }

    /// <summary>
    /// Carries the order out for diamonds, with neither resources nor a place in the queue, and returns the price.
    /// </summary>
    /// <param name="noSuchShip">The refusal of an order that the barracks cannot carry out, in the reply's own list.</param>
    /// <param name="tooDear">The refusal for want of diamonds, likewise.</param>
    private static uint Buy(Player player, ShipOrder order, Enum noSuchShip, Enum tooDear)
    {
        // One refusal covers both an empty order and a barracks that cannot build the ship. The
        // queue's room is not asked for, so a full queue does not stand in the way.
        Require(order.Count > 0 && CanBuild(player, order.Barracks, ShipAt(player, order, order.Level)), noSuchShip);
        var each = PriceOf(player, order);
        uint price = each.DiamondsFor(order.Count);
        // Only an upgrade has ships to give, so the upgrade reply's code serves here even though
        // training shares the method.
        player.Charge(order.Input(), InstantUpgradeResult.RST_SRC_AMRY_NOT_ENOUGH, Booking.ByClient);
        player.Charge(Goods.Diamonds(price), tooDear);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.TRAINTROOPS, (uint)(each.DevelopPoints * order.Count));
        // For an upgrade this returns the same number of ships one level higher: 5 taken at level
        // 3 come back as 5 at level 4.
        player.Grant(order.Output(), Booking.ByClient);
        return price;
    }

    /// <summary>The two barracks differ in level, so the building's rate joins the others only here.</summary>
    private static float SpeedOf(Player player, uint barracks)
    {
        // Place calls this only after CanBuild has found the barracks at a level above 0, so the
        // table is asked for a level that exists in the city.
        var rates = player.Rates(Bonus.TrainSpeed);
        rates.Add(BonusSource.Building, player.Tables.GetBarrackInfo(player.City.LevelAt(barracks)).TrainAcc);
        return rates.Factor;
    }

    /// <summary>
    /// An upgrade is priced from two table rows, the level left and the level reached, and training
    /// from one. An upgrade to level 4 reads rows 3 and 4.
    /// </summary>
    private static ShipPrice PriceOf(Player player, ShipOrder order) => order.Type == ArmyOrderType.upgrade_army
        ? ShipPrice.ToUpgrade(ShipAt(player, order, order.FromLevel), ShipAt(player, order, order.Level))
        : ShipPrice.ToTrain(ShipAt(player, order, order.Level));

    /// <summary>
    /// The level is a parameter of its own because an upgrade needs the same kind of ship at
    /// FromLevel as well as at Level.
    /// </summary>
    private static SoldierMBInfo ShipAt(Player player, ShipOrder order, uint level) =>
        player.Tables.GetSoldierInfoFromMb((int)order.Kind, (int)level);
}
