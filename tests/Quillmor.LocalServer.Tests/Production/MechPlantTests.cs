/*
 * Checks the mech plant: producing mechs, upgrading them, cancelling jobs and finishing them, also
 * while the server is down. Fund must come before an order that is to succeed, as it develops the
 * city and grants the items. Produce and Upgrade send the orders and Code reduces a reply to its
 * result number. The tests then follow the owned ships and the job queue as time is skipped.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Production;
using Quillmor.LocalServer.Tests.City;

namespace Quillmor.LocalServer.Tests.Production;

public class MechPlantTests : CityFixture
{
    /// <summary>
    /// Mech is the ship kind, and the next four are levels of that kind, passed as the level
    /// argument. For an upgrade that argument is the level to reach, so Upgrade(Thunder, 4)
    /// consumes Squalls.
    /// </summary>
    private const uint Mech = 4, Squall = 105, Thunder = 110, Typhoon = 115, Cataclysm = 125, Servo = 8101;

    [Fact]
    public void An_order_is_refused_with_the_code_of_what_it_lacks()
    {
        Assert.Equal(-4, Code(Produce(Squall, 1)));

        Fund();
        Assert.Equal(
            [-1, -1, -3, -4, 0],
            [Code(Produce(Mech, 1)), Code(Produce(130, 1)), Code(Produce(Squall, 0)), Code(Produce(Typhoon, 1)),
                Code(Produce(Squall, 1))]);
        // The last code is -5 because the Squall ordered just above is still being made, and there
        // is none to upgrade.
        Assert.Equal(
            [-1, -1, -3, -5],
            [Code(Upgrade(Cataclysm, 1)), Code(Upgrade(Squall, 1)), Code(Upgrade(Thunder, 0)), Code(Upgrade(Thunder, 1))]);

        SpendAll(GoodKind.Gold);
        Assert.Equal(-10, Code(Produce(Squall, 1)));
        Client.Stage(player => player.Grant(Goods.Resources(gold: 10_000)));
        // Gold is given back before the servos are taken, so that the answer changes from -10 to
        // -11 and names the items alone.
        Client.Stage(player => player.TryCharge(Goods.Item(Servo, player.Bag.Items.GetValueOrDefault(Servo))));
        Assert.Equal(-11, Code(Produce(Squall, 1)));
    }

    [Fact]
    public void Jobs_run_side_by_side_up_to_the_vip_limit_and_list_what_they_used()
    {
        Fund();
        int most = Client.Read(MechPlant.MostJobs);
        var first = Produce(Squall, 3, out var items);
        var row = Tables.GetMechInfo((int)Mech, (int)Squall);
        // Row 10 matches the level to which Fund develops the city, so the expected time includes
        // the same speed bonus.
        float bonus = Tables.GetMechPlantInfo(10).TrainAcc;
        Assert.Equal(MechPrice.ToProduce(row).SecondsFor(3, bonus), first.nTime6);
        Assert.Equal([(8000u, (uint)row.Medal * 3), (Servo, (uint)row.CubeNum * 3)], items.Select(it => (it.nExcelID1, it.nNum2)));

        var ids = new List<ulong> { first.nEventID5 };
        // Starts at 1 because the first order already holds a place. After the loop the limit is
        // reached and one more gets -2.
        for (int i = 1; i < most; i++)
            ids.Add(Produce(Squall, 1).nEventID5);
        Assert.Equal(-2, Code(Produce(Squall, 1)));
        Assert.Equal(ids.Order(), ids);
        Assert.DoesNotContain(0ul, ids);

        var list = Client.Ask(GAMECMD_GET_HATCH_ARMY_QUEUE).ListAfter<STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T, TEHatchArmyUnit>();
        Assert.Equal(ids, list.Select(job => job.nEventID1));
        // No time has been skipped since the order, so the time left still equals the total.
        Assert.Equal((first.nTime6, first.nTime6), (list[0].nLeftTime5, list[0].nTotalTime6));
    }

    [Fact]
    public void A_cancel_keeps_the_price_and_returns_only_an_upgrades_mechs_and_jobs_end_while_the_game_is_closed()
    {
        Fund();
        Client.Stage(player => player.Grant(Goods.Ships(Mech, Squall, 10)));
        uint iron = Iron;
        var made = Produce(Squall, 2);
        var cancel = new CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T { nEventID3 = made.nEventID5 };
        var cancelled = Client.Ask(cancel).As<STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T>();
        // The second cancel of the same id gets -1, as the job is already gone.
        Assert.Equal((STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.event_type.manufacture, -1), (cancelled.nType3, Code(Client.Ask(cancel))));
        Assert.True(Iron < iron);

        var raised = Upgrade(Thunder, 4).As<STC_GAMECMD_HATCH_ARMY_UPGRADE_T>();
        // The upgrade takes its 4 Squalls at once, 10 - 4 = 6, and cancelling it brings them back
        // to 10.
        Assert.Equal((Squall, 6u), (raised.nFromLevel4, Owned(Squall)));
        var back = Client.Ask(new CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T { nEventID3 = raised.nEventID6 })
            .As<STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T>();
        Assert.Equal((STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.event_type.upgrade, Squall, 4u, 10u),
            (back.nType3, back.nFromLevel5, back.nNum6, Owned(Squall)));

        var running = Produce(Squall, 1);
        var stranger = Server.NewPlayer("Stranger")
            .Ask(new CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T { nEventID3 = running.nEventID5 });
        // Another player who knows the job's id still cannot cancel it.
        Assert.Equal(-1, Code(stranger));
        Upgrade(Thunder, 5);
        // The upgrade took 5 of the 10 Squalls and the finished job adds 1, which makes 6. Single
        // shows that the upgrade is still running.
        Server.Skip(running.nTime6);
        var done = Client.Notices().Where(it => it.Command == GAMECMD_TE_HATCH_ARMY)
            .Select(it => it.As<STC_GAMECMD_TE_HATCH_ARMY_T>()).Single();
        Assert.Equal((running.nEventID5, 6u), (done.nEventID1, Owned(Squall)));

        Server.Restart(downSeconds: 3600);
        Client = Server.LogInAgain(Client);
        Assert.Equal((6u, 5u), (Owned(Squall), Owned(Thunder)));
        // A job row holds an eight-byte id and more, so a body of 8 bytes has no room for one and
        // the queue is empty.
        Assert.Equal(8, Client.Ask(GAMECMD_GET_HATCH_ARMY_QUEUE).Body.Length);
    }

    private static int Code(STC_GAMECMD_HATCH_ARMY_T reply) => (int)reply.nRst1;

    /// <summary>
    /// Reads the first four bytes as the result, which lets one helper serve replies of different
    /// types.
    /// </summary>
    private static int Code(Received reply) => BitConverter.ToInt32(reply.Body);

    [Fact]
    public void Production_scores_for_the_development_event_when_the_event_counts_mechs()
    {
        var tables = TestServer.ShippedTables();
        int develop = tables.ServerEventInfo_List.FindIndex(row => row.ExcelID == DevelopEvent.ExcelId);
        // The row is changed before the server is built from these tables, so the event counts
        // mechs from the start.
        tables.ServerEventInfo_List[develop] = tables.ServerEventInfo_List[develop] with
        {
            EventStr = $"{(int)STRANDVALE_EVENT_TYPE.MECH_TROOPS}",
        };
        using var server = new TestServer(tables: tables);
        // Fund and Produce work through Client, so it has to be pointed at the new server's player
        // before they are called.
        Client = server.NewPlayer();
        Fund();

        Assert.Equal(0, Code(Produce(Squall, 3)));
        float each = Tables.GetSoldierInfoFromMb((int)Mech, (int)Squall).DevelopPoint;
        // Without this check, points that round down to zero would let the next comparison pass
        // with nothing scored.
        Assert.NotEqual(0u, (uint)(each * 3));
        Assert.Equal((uint)(each * 3), Client.Read(player => Standings.PointsOf(player, DevelopEvent.ExcelId, 0)));
    }

    private void Fund()
    {
        Develop(level: 10);
        Client.Stage(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 1000) + Goods.Item(Servo, 1000)));
    }

    private uint Owned(uint level) =>
        Client.Read(player => player.Roster.Ships.Find(stack => stack.Kind == Mech && stack.Level == level).Count);

    private STC_GAMECMD_HATCH_ARMY_T Produce(uint level, uint count) => Produce(level, count, out _);

    private STC_GAMECMD_HATCH_ARMY_T Produce(uint level, uint count, out ItemUnit[] items)
    {
        var reply = Client.Ask(new CTS_GAMECMD_HATCH_ARMY_T { nExcelID3 = Mech, nLevel4 = level, nNum5 = count });
        items = reply.ListAfter<STC_GAMECMD_HATCH_ARMY_T, ItemUnit>();
        return reply.As<STC_GAMECMD_HATCH_ARMY_T>();
    }

    private Received Upgrade(uint level, uint count) =>
        Client.Ask(new CTS_GAMECMD_HATCH_ARMY_UPGRADE_T { nExcelID3 = Mech, nToLevel4 = level, nNum5 = count });
}
