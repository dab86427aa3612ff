/*
 * Drives the workshop's production lines for items, equipment and diamonds through client requests
 * and checks the reply codes, the queue sizes and the goods that arrive. Stock and SpendAll set
 * what the player holds, MakeItems and Code send orders, and Server.Skip or Server.Restart lets
 * time pass so that jobs end. Each step builds on what the earlier ones left in the queue and the
 * bag, so the order of requests within a test matters.
 */
using Quillmor.Core.Config;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Tests.City;

namespace Quillmor.LocalServer.Tests.Production;

public class WorkshopTests : CityFixture
{
    private const uint Shield = 1101, Satellite = 101, Plate = 51001;

    [Fact]
    public void Item_orders_wait_in_one_line_with_rising_ids_and_the_line_moves_on_when_a_job_ends_or_is_cancelled()
    {
        Stock(medals: 100);
        // The tuple is evaluated from left to right, so the order for two starts at once and the
        // order for one has to wait.
        var (first, second) = (MakeItems(Shield, 2), MakeItems(Shield, 1));
        // A running job has an event id. A waiting order has event id 0 and is known by its queue
        // id instead, which starts at 1.
        Assert.True(first.nEventID4 != 0 && second.nEventID4 == 0 && second.nQueueID5 == 1);
        Assert.Equal(WorkshopRules.ItemSeconds(2, ShieldRecipe.MakeTime), first.nTime6);
        Assert.Equal(1u, first.nCostItemUnitNum11);
        // With one job running and one order waiting the line takes no more, so this order gets -2
        // although the stock would cover it.
        Assert.Equal(-2, Code(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = Shield, nNum4 = 1 }));
        // An empty line answers with 12 bytes alone, as the last assert shows; the other 36 carry
        // the running job and the waiting order.
        Assert.Equal(12 + 24 + 12, Client.Ask(GAMECMD_GET_MAKE_ITEM_QUEUE).Body.Length);

        var cancelled = Client.Ask(new CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T { nEventID3 = first.nEventID4 })
            .As<STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T>();
        // Cancelling the running job starts the waiting order within the same reply, under a new
        // and higher event id. The old id is then unknown, so cancelling it again gives -1.
        Assert.Equal((1u, Shield), (cancelled.nNewQueueID4, cancelled.nNewExcelID6));
        Assert.True(cancelled.nNewEventID3 > first.nEventID4);
        Assert.Equal(-1, Code(new CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T { nEventID3 = first.nEventID4 }));

        // The waiting place is free again, yet the new order gets queue id 2: ids are not reused
        // within the line.
        Assert.Equal(2u, MakeItems(Shield, 1).nQueueID5);
        Assert.Equal(0, Code(new CTS_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T { nQueueID3 = 2 }));
        Assert.Equal(-1, Code(new CTS_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T { nQueueID3 = 2 }));

        // The count is taken while the promoted order for one is still running. With the three
        // ordered next, four shields are due, and both jobs must end while the server is down.
        uint before = Client.Read(player => player.Bag.CountOf(Shield));
        MakeItems(Shield, 3);
        Server.Restart(downSeconds: 24 * 3600);
        Client = Server.LogInAgain(Client);
        Assert.Equal(before + 4, Client.Read(player => player.Bag.CountOf(Shield)));
        Assert.Equal(12, Client.Ask(GAMECMD_GET_MAKE_ITEM_QUEUE).Body.Length);
    }

    [Fact]
    public void Each_order_is_refused_with_the_code_of_what_it_lacks()
    {
        // The elements run in order, and the gold case comes last because it empties the player's
        // gold. An id that is not accepted and a count of zero share the code -1.
        Assert.Equal([-1, -1, -10], [
            Code(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = 8000, nNum4 = 1 }),
            Code(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = Shield, nNum4 = 0 }),
            ItemCodeWithout(GoodKind.Gold)]);
        // Puts back the gold just spent but adds no materials, so the orders for one piece fail
        // with -11 for want of materials and not of resources.
        Stock();
        Assert.Equal([-1, -3, -11], [
            Code(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite + 1, nNum4 = 1 }),
            Code(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite, nNum4 = 0 }),
            Code(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite, nNum4 = 1 })]);
        Assert.Equal([-3, -11], [
            Code(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 0 }), Code(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 1 })]);
        Stock(medals: 1000, plates: 100, crystals: 100);
        // Each line runs one job: the second order of a kind gets -2, while the first diamond
        // order is accepted although equipment is being made.
        Assert.Equal([0, -2, 0, -2], [
            Code(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite, nNum4 = 1 }),
            Code(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite, nNum4 = 1 }),
            Code(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 1 }), Code(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 1 })]);
        Assert.Equal(-1, Code(new CTS_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T { nEventID3 = 12345 }));
        Assert.Equal(-1, Code(new CTS_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T { nEventID3 = 12345 }));
    }

    [Fact]
    public void Equipment_and_diamonds_are_granted_when_they_end_and_the_queues_always_carry_one_unit()
    {
        // An idle queue still sends one unit after its 4 leading bytes, so the lengths are the
        // same as with a job.
        Assert.Equal((4 + 24, 4 + 20), (Client.Ask(GAMECMD_GET_MAKE_EQUIPMENT_QUEUE).Body.Length,
            Client.Ask(GAMECMD_GET_MAKE_DIAMOND_QUEUE).Body.Length));
        Stock(medals: 1000, plates: 100, crystals: 100);
        var recipe = Tables.EquipMakeInfo_Map[Satellite];
        var equipment = Client.Ask(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = Satellite, nNum4 = 2 })
            .As<STC_GAMECMD_MAKE_EQUIPMENT_T>();
        float acc = Tables.GetWorkshopInfo(1).Acc;
        Assert.Equal(WorkshopRules.BoostedSeconds(2, recipe.MakeTime, acc), equipment.nTime9);
        // The cost grows with the count: two pieces take twice the iron of the recipe.
        Assert.Equal(2 * recipe.Iron, equipment.nIron5);
        var diamonds = Client.Ask(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = 3 }).As<STC_GAMECMD_MAKE_DIAMOND_T>();
        Assert.Equal((1u, 3u), (diamonds.nCostItemUnitNum5, diamonds.nNum2));

        // Both counts are taken after the orders are placed, so the differences below come from
        // the finished jobs alone.
        int pieces = Client.Read(player => player.Bag.Equipment.Count(piece => piece.ExcelId == Satellite));
        uint gems = Diamonds;
        Server.Skip(24 * 3600);
        var notices = Client.Notices().Select(it => it.Command).ToList();
        Assert.True(notices.IndexOf(GAMECMD_NEW_EQUIPMENT) < notices.IndexOf(GAMECMD_TE_MAKE_EQUIPMENT));
        Assert.Contains(GAMECMD_TE_MAKE_DIAMOND, notices);
        Assert.Equal(gems + 3, Diamonds);
        Assert.Equal(pieces + 2, Client.Read(player => player.Bag.Equipment.Count(piece => piece.ExcelId == Satellite)));
        // Skips the 4 leading bytes to read the single unit; event id 0 in it means that no job is
        // running.
        var idle = Wire.Read<TEMakeEquipUnit>(Client.Ask(GAMECMD_GET_MAKE_EQUIPMENT_QUEUE).Body.AsSpan(4).ToArray());
        Assert.Equal(0ul, idle.nEventID1);
    }

    private WorkShopItem ShieldRecipe => Tables.WorkShopItem_List.Find(row => row.ExcelID == Shield);

    /// <summary>
    /// Adds to what the player already holds. The four resources are granted on every call, the
    /// materials only where a count is given.
    /// </summary>
    private void Stock(uint medals = 0, uint plates = 0, uint crystals = 0) => Client.Stage(player => player.Grant(
        Goods.Resources(10_000_000, 10_000_000, 10_000_000, 10_000_000) + Goods.Item((uint)ItemExcelID.MEDAL, medals)
        + Goods.Item(Plate, plates) + Goods.Item((uint)ItemExcelID.CRYSTAL, crystals)));

    private STC_GAMECMD_MAKE_ITEM_T MakeItems(uint item, uint count) =>
        Client.Ask(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = item, nNum4 = count }).As<STC_GAMECMD_MAKE_ITEM_T>();

    /// <summary>
    /// Stocks everything an item order needs and then spends one kind, so that the code returned
    /// can only come from that kind being short.
    /// </summary>
    private int ItemCodeWithout(GoodKind kind)
    {
        Stock(medals: 100);
        SpendAll(kind);
        return Code(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = Shield, nNum4 = 1 });
    }

    /// <summary>
    /// Reads the first four bytes of the reply as the result code, so it suits only requests whose
    /// reply begins with one; a body under four bytes would throw.
    /// </summary>
    private int Code<T>(T request) where T : struct => BitConverter.ToInt32(Client.Ask(request).Body);
}
