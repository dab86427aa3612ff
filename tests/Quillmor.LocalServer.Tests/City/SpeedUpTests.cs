/*
 * Checks the two ways to shorten a running building job: finishing it at once for diamonds, and
 * using speed-up items on it. The constructor starts a 6000-second job and drains the notices this
 * caused, so a test sees only what its own requests bring about. Use sends the item requests, with
 * that same job as their target.
 */
using Quillmor.LocalServer.City;
using FinishResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCELERATE_T.enum_rst;
using ItemResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_ACCELERATE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.City;

public class SpeedUpTests : CityFixture
{
    private const uint OneHour = 3004, OneDay = 3007, Medal = 8000;

    private readonly ulong job;

    public SpeedUpTests()
    {
        Develop(1);
        job = Client.Read(player => player.Start(new BuildJob { Building = new(Castle, Castle, 1) }, seconds: 6000).Id);
        Client.Notices();
    }

    [Fact]
    public void Finishing_costs_the_discounted_price_and_the_finish_notice_follows_the_reply()
    {
        var request = new CTS_GAMECMD_ACCELERATE_T { nEventID3 = job, nType4 = TIME_EVENT.te_type_building };
        static FinishResult Ask(TestClient client, CTS_GAMECMD_ACCELERATE_T it) =>
            client.Ask(it).As<STC_GAMECMD_ACCELERATE_T>().nRst1;
        Assert.Equal(FinishResult.NO_NEED_ACCE, Ask(Server.NewPlayer("Other"), request));
        Assert.Equal(FinishResult.NO_NEED_ACCE, Ask(Client, request with { nType4 = TIME_EVENT.te_type_research }));
        uint diamonds = Diamonds;

        // Send leaves the reply among the notices, where its place before the finish notice can be
        // checked; Ask would hand it back apart from them.
        Client.Send(request);

        // Except also drops repeats, so this compares the order of first appearances, not how
        // often each command came.
        Assert.Equal([GAMECMD_ACCELERATE, GAMECMD_BUILDING_TE],
            Client.Notices().Select(it => it.Command).Except([GAMECMD_GET_SIMPLE_CHAR_ATB, GAMECMD_NEW_FINISHED_BUILDING_QUEST]));
        Assert.Equal((92u, 2u), (diamonds - Diamonds, LevelAt(Castle)));
    }

    [Fact]
    public void Items_are_taken_or_bought_and_report_the_time_really_saved()
    {
        Client.Stage(player => player.Grant(Goods.Item(OneHour)));
        var (held, diamonds) = (Client.Holdings.Items[OneHour], Diamonds);

        Assert.Equal(3600u, Use(OneHour, 1, buy: false).nTime6);
        Assert.Empty(FinishNotices());
        var bought = Use(OneHour, 1, buy: true);

        // 6000 - 3600 leaves 2400 seconds, so the second item saves only those 2400, yet costs its
        // full price.
        Assert.Equal((2400u, Tables.GetShopInfo(OneHour).Price), (bought.nTime6, bought.nDiamond8));
        // The bought item is used without touching the bag, so two uses lower the held count by
        // one.
        Assert.Equal((held - 1, diamonds - bought.nDiamond8), (Client.Holdings.Items.GetValueOrDefault(OneHour), Diamonds));
        Assert.Single(FinishNotices());
        Assert.Equal(ItemResult.NO_NEED_ACCE, Use(OneHour, 1, buy: true).nRst1);
    }

    /// <summary>
    /// The last row guards the price against overflow: at a price of 2, for instance, 2^31 items
    /// cost 2^32, which is 0 in 32 bits. A count of 0 is refused even when buying.
    /// </summary>
    [Theory]
    [InlineData(999_999, 1, true, ItemResult.ITEM_NOT_EXIST)]
    [InlineData(Medal, 1, true, ItemResult.ITEM_TYPE_ERR)]
    [InlineData(OneDay, 1, false, ItemResult.ITEM_NUM_NOT_ENOUGH)]
    [InlineData(OneDay, 0, true, ItemResult.ITEM_NUM_NOT_ENOUGH)]
    [InlineData(OneDay, 1u << 31, true, ItemResult.RST_LACK_DIAMOND)]
    public void A_refused_item_saves_no_time(uint item, uint count, bool buy, ItemResult expected)
    {
        Assert.Equal(expected, Use(item, count, buy).nRst1);
        Assert.Equal(6000u, Client.Read(player => player.FindTimer<BuildJob>(job)!.SecondsLeft(player.World)));
    }

    private STC_GAMECMD_USE_ITEM_ACCELERATE_T Use(uint item, uint count, bool buy) =>
        Client.Ask(new CTS_GAMECMD_USE_ITEM_ACCELERATE_T
        {
            nExcelID3 = item,
            nNum4 = count,
            nEventID5 = job,
            nTEType6 = TIME_EVENT.te_type_building,
            bBuyFirst7 = Convert.ToByte(buy),
        }).As<STC_GAMECMD_USE_ITEM_ACCELERATE_T>();
}
