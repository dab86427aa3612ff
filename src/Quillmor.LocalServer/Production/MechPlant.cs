using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_HATCH_ARMY_T.enum_rst;
using UpgradeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_HATCH_ARMY_UPGRADE_T.enum_rst;

namespace Quillmor.LocalServer.Production;

/// <summary>
/// Producing mechs and raising owned ones five levels. Every job runs from the start, as many side by side as the VIP level
/// allows. The client books the medals, the cubes and the mechs of every reply and notice itself.
/// </summary>
public static class MechPlant
{
    [Handles(GAME_MSG.GAMECMD_GET_HATCH_ARMY_QUEUE)]
    internal static Message<STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T> List(Player player)
    {
        var jobs = player.Timers<MechJob>().OrderBy(job => job.Id).ToList();
        return new STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T { nUnitNum2 = (uint)jobs.Count }.With(jobs.Select(job => new TEHatchArmyUnit
        {
            nEventID1 = job.Id,
            nExcelID2 = job.Kind,
            nLevel3 = job.Level,
            nNum4 = job.Count,
            nLeftTime5 = job.SecondsLeft(player.World),
            nTotalTime6 = job.TotalSeconds,
        }));
    }

    /// <summary>Like a barracks' training, it scores for the development event when it is ordered.</summary>
    [Handles(GAME_MSG.GAMECMD_HATCH_ARMY)]
    internal static Message<STC_GAMECMD_HATCH_ARMY_T> Produce(Player player, CTS_GAMECMD_HATCH_ARMY_T request)
    {
        var mech = player.Tables.GetMechInfo((int)request.nExcelID3, (int)request.nLevel4);
        Require(IsOffered(player, mech), Result.CANNOT_HATCH);
        Require(request.nNum5 > 0, Result.NUM_CANNOT_0);
        Require(PlantLevel(player) >= mech.MechPlantLevel, Result.BUILDING_LEVEL_LOW);
        Require(HasRoom(player), Result.RST_QUEUE_FULL);

        var price = MechPrice.ToProduce(mech);
        var items = Pay(player, price, request.nNum5, Result.RES_NOT_ENOUGH, Result.ITEM_NOT_ENOUGH);
        float points = player.Tables.GetSoldierInfoFromMb((int)mech.ExcelID, (int)mech.Level).DevelopPoint;
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.MECH_TROOPS, (uint)Math.Max(0, points * request.nNum5));
        var job = Start(player, new MechJob { Kind = request.nExcelID3, Level = request.nLevel4, Count = request.nNum5 }, price);
        return new STC_GAMECMD_HATCH_ARMY_T
        {
            nExcelID2 = job.Kind,
            nLevel3 = job.Level,
            nNum4 = job.Count,
            nEventID5 = job.Id,
            nTime6 = job.TotalSeconds,
            nCostItemUnitNum7 = items.Length,
        }.With(items);
    }

    /// <summary>
    /// The mechs leave the roster now, and come back only if the job is cancelled. Like a barracks' upgrade, it scores for the
    /// development event when it is ordered.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_HATCH_ARMY_UPGRADE)]
    internal static Message<STC_GAMECMD_HATCH_ARMY_UPGRADE_T> Upgrade(Player player, CTS_GAMECMD_HATCH_ARMY_UPGRADE_T request)
    {
        var (kind, to, count) = (request.nExcelID3, request.nToLevel4, request.nNum5);
        var step = player.Tables.GetUpgradeMechInfo((int)kind, (int)to);
        var target = player.Tables.GetMechInfo((int)kind, (int)to);
        bool known = step.Level == to && to > MechPrice.LevelStep && step.FromLevel == to - MechPrice.LevelStep;
        Require(known && IsOffered(player, target), UpgradeResult.CANNOT_HATCH);
        Require(count > 0, UpgradeResult.NUM_CANNOT_0);
        Require(PlantLevel(player) >= step.MechPlantLevel, UpgradeResult.BUILDING_LEVEL_LOW);
        var mechs = Goods.Ships(kind, step.FromLevel, count);
        Require(player.Has(mechs), UpgradeResult.SRC_ARMY_NUM);
        Require(HasRoom(player), UpgradeResult.RST_QUEUE_FULL);

        var price = MechPrice.ToUpgrade(step);
        var items = Pay(player, price, count, UpgradeResult.RES_NOT_ENOUGH, UpgradeResult.ITEM_NOT_ENOUGH);
        player.Charge(mechs, UpgradeResult.SRC_ARMY_NUM, Booking.ByClient);
        float points = player.Tables.GetSoldierInfoFromMb((int)kind, (int)to).DevelopPoint
            - player.Tables.GetSoldierInfoFromMb((int)kind, (int)step.FromLevel).DevelopPoint;
        DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.TRAINTROOPS, (uint)Math.Max(0, points * count));
        var job = Start(player, new MechJob { Kind = kind, Level = to, FromLevel = step.FromLevel, Count = count }, price);
        return new STC_GAMECMD_HATCH_ARMY_UPGRADE_T
        {
            nExcelID2 = kind,
            nToLevel3 = to,
            nFromLevel4 = step.FromLevel,
            nNum5 = count,
            nEventID6 = job.Id,
            nTime7 = job.TotalSeconds,
            nCostItemUnitNum8 = (uint)items.Length,
        }.With(items);
    }

    /// <summary>What was paid is lost; an upgrade's mechs come back at their old level.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_HATCH_ARMY)]
    internal static STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T Cancel(Player player, CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T request)
    {
        var job = player.FindTimer<MechJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.enum_rst.RST_NOT_EXIST);
        job.Cancel(player.World);
        if (job.IsUpgrade)
            player.Grant(Goods.Ships(job.Kind, job.FromLevel, job.Count), Booking.ByClient);
        return new()
        {
            nEventID2 = job.Id,
            nType3 = job.IsUpgrade
                ? STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.event_type.upgrade
                : STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.event_type.manufacture,
            nExcelID4 = job.Kind,
            nFromLevel5 = job.IsUpgrade ? job.FromLevel : job.Level,
            nNum6 = job.Count,
        };
    }

    /// <summary>How many jobs may run at once: one, and one more for each place that the VIP level adds to a barracks.</summary>
    public static int MostJobs(Player player) => 1 + Math.Max(0, player.VipRights.TrainSoldierWaitNum);

    private static bool HasRoom(Player player) => player.Timers<MechJob>().Count < MostJobs(player);

    private static uint PlantLevel(Player player) => player.City.LevelOf(BuildingKind.MechPlant);

    /// <summary>A row of the table, at a level that the server lists, in a plant that is open and built.</summary>
    private static bool IsOffered(Player player, MechMBInfo mech) =>
        mech.ExcelID > 0 && mech.Level > 0 && player.World.Control(GAME_FEATURE.MECHPLANT).Value is var cap and not 0
        && mech.Level <= cap && PlantLevel(player) > 0;

    /// <summary>Resources are booked as usual; the medals and cubes are listed in the reply for the client to book.</summary>
    private static ItemUnit[] Pay(Player player, MechPrice price, uint count, Enum noResources, Enum noItems)
    {
        var resources = Goods.Resources(price.Iron, price.Oil, price.Silicon, price.Gold) * count;
        var items = (Goods.Item((uint)ItemExcelID.MEDAL, price.Medals) + Goods.Item(price.CubeId, price.Cubes)) * count;
        Require(player.Has(resources), noResources);
        Require(player.Has(items), noItems);
        player.Charge(resources, noResources);
        player.Charge(items, noItems, Booking.ByClient);
        return [.. items.Where(it => it.Count > 0)
            .Select(it => new ItemUnit { nExcelID1 = it.Id, nNum2 = uint.CreateSaturating(it.Count) })];
    }

    private static MechJob Start(Player player, MechJob job, MechPrice price)
    {
        float bonus = player.Tables.GetMechPlantInfo(PlantLevel(player)).TrainAcc;
        return player.Start(job, price.SecondsFor(job.Count, bonus));
    }
}
