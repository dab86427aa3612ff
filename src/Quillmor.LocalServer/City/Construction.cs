/*
 * Checks whether a building may rise by one level, takes the price, and then either starts a
 * BuildJob or raises the building on the spot. Build and BuildAtOnce both go through ReadyToRise
 * before they charge, so a request that fails its checks costs nothing. Build also needs a free
 * queue, and its job raises the building when the timer ends. Cancel stops such a job and grants
 * its resources back, while BuyQueue lifts the limit that Build tests.
 */
using BuildResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUILD_BUILDING_T.enum_rst;
using CancelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CANCEL_BUILD_BUILDING_T.enum_rst;
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_BUILD_BUILDING_T.enum_rst;
using QueueResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_BUILD_QUEUE_T.enum_rst;

namespace Quillmor.LocalServer.City;

/// <summary>Raising a building by a level, over time or at once, and the queues that limit the jobs.</summary>
public static class Construction
{
    /// <summary>How many jobs the player may run at a time.</summary>
    public static uint QueuesOf(Player player) => player.Tables.CharTemplate_Info.BuildQueue + player.Character.BoughtBuildQueues;

    [Handles(GAME_MSG.GAMECMD_BUILD_BUILDING)]
    public static STC_GAMECMD_BUILD_BUILDING_T Build(Player player, CTS_GAMECMD_BUILD_BUILDING_T request)
    {
        var building = ReadyToRise(player, request.nExcelID3, request.nAutoID4);
        var reply = new STC_GAMECMD_BUILD_BUILDING_T
        {
            nExcelID4 = building.Kind,
            nAutoID5 = building.Site,
            nLevel6 = building.Level,
            nType7 = building.NextWork,
        };
        // Tested before the charge: with 2 queues, a player who already runs 2 jobs is refused.
        // The refusal carries the reply filled in so far, which names the building concerned.
        if (player.Timers<BuildJob>().Count >= QueuesOf(player))
            throw Refuse(BuildResult.RST_BUILD_QUEUE_FULL, reply);

        var next = player.Tables.NextLevel(building.Kind, building.Level);
        player.Charge(CostOf(next), BuildResult.RST_RES_NOT_ENOUGH);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.BUILD, (uint)next.DevelopPoint);
        uint seconds = CityRules.BuildSeconds(next, player.Rates(Bonus.BuildSpeed).Factor);
        var job = player.Start(new BuildJob { Building = building }, seconds);
        return reply with
        {
            nEventID2 = job.Id,
            nUseTime3 = seconds,
            nIron8 = next.Iron,
            nOil9 = next.Oil,
            nSilicon10 = next.Silicon,
        };
    }

    /// <summary>Takes neither resources nor a queue.</summary>
    [Handles(GAME_MSG.GAMECMD_DIRECT_BUILD_BUILDING)]
    internal static STC_GAMECMD_DIRECT_BUILD_BUILDING_T BuildAtOnce(Player player, CTS_GAMECMD_DIRECT_BUILD_BUILDING_T request)
    {
        var building = ReadyToRise(player, request.nExcelID3, request.nAutoID4);
        var next = player.Tables.NextLevel(building.Kind, building.Level);
        uint price = (uint)next.DiamondPrice;
        player.Charge(Goods.Diamonds(price), InstantResult.RST_DIAMOND_NOT_ENOUGH);
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.BUILD, (uint)next.DevelopPoint);
        // Raise adds the level itself, so it takes the building as it was. The reply reads the
        // same old value: a building at level 0 is answered as BUILDING.
        Buildings.Raise(player, building);
        return new() { nExcelID2 = building.Kind, nAutoID3 = building.Site, nDiamond4 = price, nType5 = building.NextWork };
    }

    /// <summary>The time is lost; the resources come back.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_BUILD_BUILDING)]
    internal static STC_GAMECMD_CANCEL_BUILD_BUILDING_T Cancel(Player player, CTS_GAMECMD_CANCEL_BUILD_BUILDING_T request)
    {
        var job = player.FindTimer<BuildJob>(request.nEventID3) ?? throw Refuse(CancelResult.EVENT_NOT_EXIST);
        var (site, kind, level) = job.Building;
        job.Cancel(player.World);
        // The refund is looked up from the level stored in the job: one that ran from level 4 to 5
        // returns the cost of level 5.
        player.Grant(CostOf(player.Tables.NextLevel(kind, level)));
        return new() { nEventID2 = request.nEventID3, nExcelID3 = kind, nAutoID4 = site };
    }

    [Handles(GAME_MSG.GAMECMD_BUY_BUILD_QUEUE)]
    internal static STC_GAMECMD_BUY_BUILD_QUEUE_T BuyQueue(Player player)
    {
        var character = player.Character;
        // The price is that of the next queue: with 1 bought, number 2 is looked up. A price of 0
        // means that it can't be bought.
        uint price = player.Tables.GetBuildingQueuePrice(character.BoughtBuildQueues + 1);
        Require(price > 0 && character.BoughtBuildQueues < player.VipRights.BuyBuildQueue, QueueResult.CANNOT_BUY);
        player.Charge(Goods.Diamonds(price), QueueResult.DIAMOND_NOT_ENOUGH);
        character.BoughtBuildQueues++;
        return new() { nBuildQueue2 = QueuesOf(player), nDiamond3 = price };
    }

    /// <summary>
    /// What stands on the site, at level 0 if it is empty. Both ways to build share the codes of these refusals.
    /// </summary>
    private static Building ReadyToRise(Player player, uint kind, uint site)
    {
        var (tables, city) = (player.Tables, player.City);
        var building = city.Sites.GetValueOrDefault(site, new Building(site, kind, Level: 0));
        bool mayBeNew = kind == BuildingKind.Mint || CityRules.IsPlotKind(kind);
        // An empty site passes the comparison of kinds, since the building made for it above takes
        // the requested kind. The second half then decides: mints and plot kinds may start without
        // an entry, while a fixed kind must already have one.
        Require(building.Kind == kind && (mayBeNew || city.Sites.ContainsKey(site)), BuildResult.RST_EXCEL_ID_ERR);
        Require(kind != BuildingKind.MechPlant || player.World.Control(GAME_FEATURE.MECHPLANT).Value != 0,
            BuildResult.RST_CANNOT_BUILD);

        uint castle = city.LevelOf(BuildingKind.Castle), first = tables.FirstSite(kind);
        // The first test guards the unsigned subtraction, which would wrap for a lower id. With a
        // first site of 10 and 3 open sites, 10 to 12 pass and 13 is refused.
        Require(site >= first && site - first < tables.OpenSites(kind, castle), BuildResult.RST_BUILDING_NUM_MAX);
        Require(!BuildJob.RunsAt(player, site), BuildResult.RST_EVENT_EXIST);

        uint cap = CityRules.LevelCap(player.World.Control(GAME_FEATURE.CITYHALL));
        // Both limits apply to the present level: under a cap of 10, level 9 may rise and level 10
        // may not, and the table must also have a next level above 0.
        Require(building.Level < cap && tables.NextLevel(kind, building.Level).Level > 0, BuildResult.RST_BUILDING_LEVEL_MAX);
        Require(castle >= CityRules.CastleNeeded(kind, building.Level + 1), BuildResult.RST_BUILDING_LEVEL_ERR);
        return building;
    }

    internal static Goods CostOf(BuildingInfo level) => Goods.Resources(level.Iron, level.Oil, level.Silicon);
}
