/*
 * Makes equipment and diamonds in the workshop, each with a handler to order, one to show the job
 * and one to cancel it. An order is checked, charged and started as a timer, an EquipmentJob or a
 * DiamondJob, whose End grants the goods and notifies the client. The running timers are the only
 * record of what is being made, and nothing waits behind them: a second order of the same sort is
 * refused as busy. ItemsIn also serves ItemMaking for its replies.
 */
using DiamondResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_DIAMOND_T.enum_rst;
using EquipResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_EQUIPMENT_T.enum_rst;

namespace Quillmor.LocalServer.Production;

/// <summary>
/// Equipment and diamonds, one job of each at a time, sped up by the workshop's level. The client books the medals,
/// materials and crystals it pays itself, and learns of the pieces and the diamonds from their own notices.
/// </summary>
public static class Workshop
{
    [Handles(GAME_MSG.GAMECMD_MAKE_EQUIPMENT)]
    internal static Message<STC_GAMECMD_MAKE_EQUIPMENT_T> MakeEquipment(Player player, CTS_GAMECMD_MAKE_EQUIPMENT_T request)
    {
        // An unknown id gives an empty row, which the ExcelID check then refuses.
        var recipe = player.Tables.EquipMakeInfo_Map.GetValueOrDefault(request.nExcelID3);
        // Three causes share this code: no such recipe, a workshop below the recipe's level, or a
        // star that the EQUIP feature's control value does not offer.
        Require(recipe.ExcelID != 0 && LevelOf(player) >= recipe.WorkShopLevel
            && WorkshopRules.OffersStar(recipe.Star, player.World.Control(GAME_FEATURE.EQUIP).Value), EquipResult.CANNOT_MAKE);
        // Counts equipment jobs alone, so diamonds may be cut at the same time.
        Require(player.Timers<EquipmentJob>().Count == 0, EquipResult.RST_BUSY);
        Require(request.nNum4 > 0, EquipResult.NUM_CANNOT_0);

        uint count = request.nNum4;
        var resources = Goods.Resources(recipe.Iron, recipe.Oil, recipe.Silicon, recipe.Gold) * count;
        // What the recipe's item string asks for a single piece, with the medals apart from the
        // materials.
        var (medals, materials) = WorkshopRules.PerPiece(recipe.ItemStr);
        // Medals and materials become one bundle, so a lack of either gives the same code. With 2
        // medals and 3 of a material per piece, an order of 4 takes 8 and 12.
        var items = (Goods.Item((uint)ItemExcelID.MEDAL, medals)
            + Goods.Sum(materials.Select(material => Goods.Item(material.nExcelID1, material.nNum2)))) * count;
        player.Charge(resources, EquipResult.RES_NOT_ENOUGH);
        player.Charge(items, EquipResult.ITEM_NOT_ENOUGH, Booking.ByClient);
        // The duration is worked out with the workshop's level at the time of the order.
        var job = player.Start(new EquipmentJob { Equipment = recipe.ExcelID, Count = count },
            WorkshopRules.BoostedSeconds(count, recipe.MakeTime, AccOf(player)));
        // The client books these off itself, so the list must come from the same goods that were
        // charged.
        var spent = ItemsIn(items);
        return new STC_GAMECMD_MAKE_EQUIPMENT_T
        {
            nExcelID2 = job.Equipment,
            nNum3 = job.Count,
            nEventID4 = job.Id,
            nIron5 = (uint)resources.CountOf(GoodKind.Iron),
            nOil6 = (uint)resources.CountOf(GoodKind.Oil),
            nSilicon7 = (uint)resources.CountOf(GoodKind.Silicon),
            nGold8 = (uint)resources.CountOf(GoodKind.Gold),
            nTime9 = job.TotalSeconds,
            nCostItemUnitNum10 = (uint)spent.Length,
        }.With(spent);
    }

    /// <summary>Always one unit, all zero when the workshop makes no equipment.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_MAKE_EQUIPMENT_QUEUE)]
    internal static Message<STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T> EquipmentQueue(Player player)
    {
        // MakeEquipment lets no second job start, so the first is the only one.
        var job = player.Timers<EquipmentJob>().FirstOrDefault();
        var unit = job is null ? default : new TEMakeEquipUnit
        {
            nEventID1 = job.Id,
            nExcelID2 = job.Equipment,
            nNum3 = job.Count,
            nLeftTime4 = job.SecondsLeft(player.World),
            nTotalTime5 = job.TotalSeconds,
        };
        return new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T().With([unit]);
    }

    /// <summary>The costs are lost.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_MAKE_EQUIPMENT)]
    internal static STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T CancelEquipment(
        Player player, CTS_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T request)
    {
        // Searches equipment jobs only: the id of a diamond job is refused here.
        var job = player.FindTimer<EquipmentJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T.enum_rst.RST_NOT_EXIST);
        job.Cancel(player.World);
        return new() { nEventID2 = request.nEventID3 };
    }

    [Handles(GAME_MSG.GAMECMD_MAKE_DIAMOND)]
    internal static Message<STC_GAMECMD_MAKE_DIAMOND_T> MakeDiamonds(Player player, CTS_GAMECMD_MAKE_DIAMOND_T request)
    {
        // There is a single diamond recipe, so the request names only a number. A CrystalID of 0
        // means that the tables hold none.
        var recipe = player.Tables.WorkShopCrystalItem_Info;
        Require(recipe.CrystalID != 0, DiamondResult.CANNOT_MAKE);
        Require(player.Timers<DiamondJob>().Count == 0, DiamondResult.RST_BUSY);
        Require(request.nNum3 > 0, DiamondResult.NUM_CANNOT_0);

        // At 5 crystals each, a request for 3 takes 15. The requested number is also what the job
        // grants when it ends.
        var crystals = Goods.Item(recipe.CrystalID, recipe.CrystalNum) * request.nNum3;
        player.Charge(crystals, DiamondResult.ITEM_NOT_ENOUGH, Booking.ByClient);
        // The recipe's time is a signed number; without the floor at 0, a time of -1 would turn
        // into 4294967295 when cast.
        var job = player.Start(new DiamondJob { Count = request.nNum3 },
            WorkshopRules.BoostedSeconds(request.nNum3, (uint)Math.Max(0, recipe.MakeTime), AccOf(player)));
        var spent = ItemsIn(crystals);
        return new STC_GAMECMD_MAKE_DIAMOND_T
        {
            nNum2 = job.Count,
            nEventID3 = job.Id,
            nTime4 = job.TotalSeconds,
            nCostItemUnitNum5 = (uint)spent.Length,
        }.With(spent);
    }

    /// <summary>Always one unit, all zero when no diamonds are being cut.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_MAKE_DIAMOND_QUEUE)]
    internal static Message<STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T> DiamondQueue(Player player)
    {
        var job = player.Timers<DiamondJob>().FirstOrDefault();
        var unit = job is null ? default : new TEMakeDiamondUnit
        {
            nEventID1 = job.Id,
            nNum2 = job.Count,
            nLeftTime3 = job.SecondsLeft(player.World),
            nTotalTime4 = job.TotalSeconds,
        };
        return new STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T().With([unit]);
    }

    /// <summary>The crystals are lost.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_MAKE_DIAMOND)]
    internal static STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T CancelDiamonds(Player player, CTS_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T request)
    {
        // The counterpart of CancelEquipment: only this player's diamond jobs are searched.
        var job = player.FindTimer<DiamondJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T.enum_rst.RST_NOT_EXIST);
        job.Cancel(player.World);
        return new() { nEventID2 = request.nEventID3 };
    }

    /// <summary>The items among the goods, one unit each, as a reply lists what it took.</summary>
    internal static ItemUnit[] ItemsIn(Goods goods) =>
    [
        .. goods.Where(it => it.Kind == GoodKind.Item && it.Count > 0)
            .Select(it => new ItemUnit { nExcelID1 = it.Id, nNum2 = (uint)Math.Min(it.Count, uint.MaxValue) }),
    ];

    private static uint LevelOf(Player player) => player.City.LevelOf(BuildingKind.Workshop);

    /// <summary>
    /// Looked up afresh for each order, so a raised workshop speeds up the next one.
    /// </summary>
    private static float AccOf(Player player) => player.Tables.GetWorkshopInfo(LevelOf(player)).Acc;
}

/// <summary>The equipment that the workshop is making.</summary>
public sealed class EquipmentJob : TimedEvent
{
    /// <summary>
    /// The recipe's ExcelID, which is also the id under which the pieces are granted.
    /// </summary>
    public uint Equipment { get; init; }

    public uint Count { get; init; }

    /// <summary>
    /// Player.FindTimer matches a speed-up by this type together with the event id, so it must
    /// agree with what the client names.
    /// </summary>
    public override TIME_EVENT? Type => TIME_EVENT.te_type_make_equipment;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        // Booked with the default TellClient, unlike the ItemJob's items: the client does not add
        // the pieces on its own.
        player.Grant(Goods.Equipment(Equipment, Count));
        // Plain Notify is enough, without NotifyDone's check of a fetched list, because the client
        // adds nothing from this notice. An offline player misses it but has the pieces.
        player.Notify(GAME_MSG.GAMECMD_TE_MAKE_EQUIPMENT,
            new STC_GAMECMD_TE_MAKE_EQUIPMENT_T { nEventID1 = Id, nExcelID2 = Equipment, nNum3 = Count });
    }
}

/// <summary>The diamonds that the workshop is cutting.</summary>
public sealed class DiamondJob : TimedEvent
{
    /// <summary>
    /// Diamonds to be granted, not crystals spent.
    /// </summary>
    public uint Count { get; init; }

    /// <summary>
    /// Differs from the equipment job's type, so a speed-up for one cannot pick the other.
    /// </summary>
    public override TIME_EVENT? Type => TIME_EVENT.te_type_make_diamond;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        // The client learns the new total from the server; the notice below only says that the job
        // is done.
        player.Grant(Goods.Diamonds(Count));
        player.Notify(GAME_MSG.GAMECMD_TE_MAKE_DIAMOND, new STC_GAMECMD_TE_MAKE_DIAMOND_T { nEventID1 = Id, nNum2 = Count });
    }
}
