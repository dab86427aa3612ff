/*
 * Hands hand-built production replies straight to MechManager and WorkshopManager and compares
 * what the player owns and what is being made before and after. State sums up medals, mechs and
 * jobs for the orders, and Jobs tells the kinds of job apart for the lists. The managers are
 * shared instances whose contents outlive a test, so Clear empties them both before the
 * constructor stocks ten medals and five mechs and again in Dispose.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Items;
using Quillmor.Client.Production;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Production;

/// <summary>Replies that the local server never sends cut short, but a connection or another server might.</summary>
public sealed class ProductionRepliesTests : IDisposable
{
    private const uint Medal = 8000, Mech = 4, Level = 105;

    /// <summary>
    /// One unit of used items as it follows an order's head; a whole order that carries it leaves 8
    /// of the 10 medals.
    /// </summary>
    private static readonly ItemUnit TwoMedals = new() { nExcelID1 = Medal, nNum2 = 2 };

    private readonly KitStage kit = new();

    public ProductionRepliesTests()
    {
        Clear();
        ItemsManager.instance.AddItem(Medal, 10);
        SoldierManager.instance.AddSoldier(Mech, Level, 5);
    }

    public void Dispose()
    {
        Clear();
        kit.Dispose();
    }

    public static TheoryData<string> Orders => ["mechs", "mech upgrade", "items", "equipment", "diamonds"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void An_order_cut_short_of_its_used_items_or_counting_below_zero_changes_nothing(string order)
    {
        // Each order name picks a handler here and a matching reply below; in both, diamonds are
        // the default arm.
        Action<byte[]> handle = order switch
        {
            "mechs" => MechManager.instance.TrainMechRst,
            "mech upgrade" => MechManager.instance.UpgradeMechRst,
            "items" => WorkshopManager.instance.ReqMakePropsRst,
            "equipment" => WorkshopManager.instance.ReqMakeEquipRst,
            _ => WorkshopManager.instance.ReqMakeGemRst,
        };
        // Builds the head of the reply with a free count of used-item units. The units themselves
        // are appended by the test, so the count can promise more than follows.
        Func<int, byte[]> reply = order switch
        {
            "mechs" => count => Wire.Write(new STC_GAMECMD_HATCH_ARMY_T
            {
                nExcelID2 = Mech,
                nLevel3 = Level,
                nNum4 = 1,
                nEventID5 = 7,
                nTime6 = 60,
                nCostItemUnitNum7 = count,
            }),
            "mech upgrade" => count => Wire.Write(new STC_GAMECMD_HATCH_ARMY_UPGRADE_T
            {
                nExcelID2 = Mech,
                nToLevel3 = Level + 5,
                nFromLevel4 = Level,
                nNum5 = 2,
                nEventID6 = 7,
                nTime7 = 60,
                nCostItemUnitNum8 = (uint)count,
            }),
            "items" => count => Wire.Write(new STC_GAMECMD_MAKE_ITEM_T
            {
                nExcelID2 = 1101,
                nNum3 = 1,
                nEventID4 = 7,
                nTime6 = 60,
                nCostItemUnitNum11 = (uint)count,
            }),
            "equipment" => count => Wire.Write(new STC_GAMECMD_MAKE_EQUIPMENT_T
            {
                nExcelID2 = 201,
                nNum3 = 1,
                nEventID4 = 7,
                nTime9 = 60,
                nCostItemUnitNum10 = (uint)count,
            }),
            _ => count => Wire.Write(new STC_GAMECMD_MAKE_DIAMOND_T { nNum2 = 1, nEventID3 = 7, nTime4 = 60, nCostItemUnitNum5 = (uint)count }),
        };

        // The head promises two units and one follows, so the handler must refuse the whole reply
        // before it takes an item or adds a job.
        handle([.. reply(2), .. Wire.Write(TwoMedals)]);
        // In this reply alone the count is a signed field; in the others it is unsigned and cannot
        // go below zero.
        if (order == "mechs")
            handle([.. reply(-1), .. Wire.Write(TwoMedals)]);
        Assert.Equal((10u, 5u, 0), State());

        // The same reply with a true count goes through, which shows that the count was the reason
        // for the refusals. Two medals are used and one job is added, and the upgrade also takes 2
        // of the 5 mechs.
        handle([.. reply(1), .. Wire.Write(TwoMedals)]);
        Assert.Equal((8u, order == "mech upgrade" ? 3u : 5u, 1), State());
    }

    [Fact]
    public void A_list_of_jobs_that_does_not_add_up_leaves_no_such_jobs_and_a_refused_one_leaves_the_items_alone()
    {
        // One running and one waiting job behind a head that counts one of each; tail adds bytes
        // that the counts do not cover.
        static byte[] Items(int tail) => [
            .. Wire.Write(new STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T { nTEUnitNum2 = 1, nWaitUnitNum3 = 1 }),
            .. Wire.Write(new TEMakeItemUnit { nEventID1 = 3, nExcelID2 = 1201, nNum3 = 1, nLeftTime4 = 60 }),
            .. Wire.Write(new MakeItemWaitQueueUnit { nQueueID1 = 1, nExcelID2 = 1211, nNum3 = 1 }),
            .. new byte[tail]];
        var equipment = Wire.Write(new TEMakeEquipUnit { nEventID1 = 4, nExcelID2 = 201, nNum3 = 1, nLeftTime4 = 60 });
        var diamonds = Wire.Write(new TEMakeDiamondUnit { nEventID1 = 5, nNum2 = 2, nLeftTime3 = 60 });
        var mechs = Wire.Write(new TEHatchArmyUnit { nEventID1 = 6, nExcelID2 = Mech, nLevel3 = Level, nNum4 = 1, nLeftTime5 = 60 });
        var workshop = WorkshopManager.instance;
        // Fills all the lists with good replies, so that a later zero can come only from the reply
        // under test.
        void Whole()
        {
            workshop.GetMakePropsEventRst(Items(tail: 0));
            workshop.GetMakeEquipEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()), .. equipment]);
            workshop.GetMakeGemEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T()), .. diamonds]);
            MechManager.instance.GetTrainMechTERst([.. Wire.Write(new STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T { nUnitNum2 = 1 }), .. mechs]);
        }

        Whole();
        Assert.Equal((1, 1, 4ul, 5ul, 1), Jobs());

        // One byte too many empties both the running and the waiting items. The other kinds have
        // had no new reply and keep their jobs.
        workshop.GetMakePropsEventRst(Items(tail: 1));
        Assert.Equal((0, 0, 4ul, 5ul, 1), Jobs());
        Whole();
        // Items, equipment and diamonds each lack their last byte and end with no job. The mech
        // reply is whole but counts two units where one follows, and the mech list still holds one
        // entry.
        workshop.GetMakePropsEventRst(Items(tail: 0)[..^1]);
        workshop.GetMakeEquipEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()), .. equipment[..^1]]);
        workshop.GetMakeGemEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T()), .. diamonds[..^1]]);
        MechManager.instance.GetTrainMechTERst([.. Wire.Write(new STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T { nUnitNum2 = 2 }), .. mechs]);
        Assert.Equal((0, 0, 0ul, 0ul, 1), Jobs());

        Whole();
        byte[] refused = BitConverter.GetBytes(-1);
        workshop.GetMakeEquipEventRst(refused);
        workshop.GetMakeGemEventRst(refused);
        // A refusal clears the equipment and diamond jobs, but the running and waiting items stay.
        // The item reply carries eight more bytes after the -1, where the other two are the bare
        // number.
        workshop.GetMakePropsEventRst([.. refused, .. new byte[8]]);
        Assert.Equal((1, 1, 0ul, 0ul, 1), Jobs());
    }

    [Fact]
    public void An_order_that_used_several_items_tells_what_follows_the_bag_once()
    {
        const uint Crystal = 8001;
        ItemsManager.instance.AddItem(Crystal, 10);
        int told = 0;
        // Subscribed after the crystals were added, so told counts the order alone. It uses two
        // kinds of item, yet the listeners hear of it once, after which both counts are down to 8.
        ItemsManager.instance.Changed.Subscribe(new Node("listener"), () => told++);

        WorkshopManager.instance.ReqMakePropsRst([
            .. Wire.Write(new STC_GAMECMD_MAKE_ITEM_T { nExcelID2 = 1101, nNum3 = 1, nEventID4 = 7, nTime6 = 60, nCostItemUnitNum11 = 2 }),
            .. Wire.Write(TwoMedals), .. Wire.Write(TwoMedals with { nExcelID1 = Crystal })]);

        Assert.Equal((8u, 8u, 1), (ItemsManager.instance.GetItem(Medal).nNum2, ItemsManager.instance.GetItem(Crystal).nNum2, told));
    }

    /// <summary>
    /// Equipment and diamonds have room for one job each, where an event id of zero means none; the
    /// other kinds are lists and count by their length.
    /// </summary>
    private static (uint Medals, uint Mechs, int Jobs) State() => (
        ItemsManager.instance.GetItem(Medal).nNum2,
        SoldierManager.instance.GetMySoldierInfo(Mech, Level).nNum3,
        MechManager.instance.TrainList.Count + WorkshopManager.MakingPropsMap.Count
            + (WorkshopManager.MakingEquipsEvent.nEventID1 != 0 ? 1 : 0) + (WorkshopManager.MakingGemEvent.nEventID1 != 0 ? 1 : 0));

    private static (int Running, int Waiting, ulong Equipment, ulong Diamonds, int Mechs) Jobs() => (
        WorkshopManager.MakingPropsMap.Count, WorkshopManager.MakingWaitPropsMap.Count,
        WorkshopManager.MakingEquipsEvent.nEventID1, WorkshopManager.MakingGemEvent.nEventID1, MechManager.instance.TrainList.Count);

    /// <summary>
    /// Items and soldiers are removed by subtracting whatever is left, since a test may have used
    /// some of them. Level + 5 is the level that the upgrade order trains to.
    /// </summary>
    private static void Clear()
    {
        MechManager.instance.TrainList.Clear();
        WorkshopManager.MakingPropsMap.Clear();
        WorkshopManager.MakingWaitPropsMap.Clear();
        // A reply of -1 is the refusal that empties the equipment and diamond jobs.
        var empty = BitConverter.GetBytes(-1);
        WorkshopManager.instance.GetMakeEquipEventRst(empty);
        WorkshopManager.instance.GetMakeGemEventRst(empty);
        ItemsManager.instance.SubItem(Medal, ItemsManager.instance.GetItem(Medal).nNum2);
        SoldierManager.instance.SubSoldier(Mech, Level, SoldierManager.instance.GetMySoldierInfo(Mech, Level).nNum3);
        SoldierManager.instance.SubSoldier(Mech, Level + 5, SoldierManager.instance.GetMySoldierInfo(Mech, Level + 5).nNum3);
    }
}
