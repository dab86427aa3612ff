/*
 * Follows building jobs from request to completion: price, refusals, duration, queue limits,
 * cancelling, and the conversion or removal of plots. Requests go through Build of CityFixture and
 * the helpers at the end of the class, and mostly answer with a result code. Server.Skip brings a
 * job to its end, which then shows in LevelAt and FinishNotices. Where a test only needs a busy
 * plot or a full queue, it starts a BuildJob directly and so avoids the price and the checks.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Research;
using BuildResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUILD_BUILDING_T.enum_rst;
using ConvertResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T.enum_rst;
using QueueResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_BUILD_QUEUE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.City;

public class ConstructionTests : CityFixture
{
    [Fact]
    public void An_upgrade_is_charged_at_once_and_announced_once_when_its_time_is_up()
    {
        // Read before the request, which charges at once. The 1 is the present level, so this is
        // the price of reaching level 2.
        var (cost, iron) = (Tables.NextLevel(Castle, 1), Iron);

        var job = Build(Castle, Castle);
        Assert.Equal((BuildResult.RST_OK, 1u, (uint)cost.BuildTime, cost.Iron),
            (job.nRst1, job.nLevel6, job.nUseTime3, job.nIron8));
        // Exact, because no time is skipped before this read and so no output is added.
        Assert.Equal(iron - cost.Iron, Iron);
        // A building with a job under way refuses a second one, whether timed or immediate.
        Assert.Equal(BuildResult.RST_EVENT_EXIST, Build(Castle, Castle).nRst1);
        Assert.Equal(STC_GAMECMD_DIRECT_BUILD_BUILDING_T.enum_rst.RST_EVENT_EXIST, BuildAtOnce(Castle, Castle).nRst1);

        // Stops one second short, to show that the job ends neither early nor late.
        Server.Skip(job.nUseTime3 - 1);
        Assert.Empty(FinishNotices());
        Server.Skip(1);
        var notice = Assert.Single(FinishNotices());
        Assert.Equal((job.nEventID2, BuildingState.UPGRADING, 2u), (notice.nEventID1, notice.nType5, LevelAt(Castle)));
    }

    [Fact]
    public void A_job_outlasts_a_restart_and_one_that_ended_meanwhile_is_only_listed()
    {
        // At level 10 the job is long enough to be still running after the 100 seconds of
        // downtime.
        Develop(10);
        var job = Build(Castle, Castle);

        Server.Restart(downSeconds: 100);
        Client = Server.LogInAgain(Client);
        var reply = Client.Ask(GAMECMD_GET_BUILDING_TE_LIST);
        var listed = Assert.Single(reply.ListAfter<STC_GAMECMD_GET_BUILDING_TE_LIST_T, BuildingTEUnit>());
        // Time goes on while the server is down: 100 seconds are off the time left, but the total
        // stays as it was.
        Assert.Equal((job.nEventID2, job.nUseTime3 - 100, job.nUseTime3),
            (listed.nEventID1, listed.nLeftTime2, listed.nTotalTime3));

        // It ends after the login, but before this client has asked for its buildings.
        string account = Client.Account;
        Client = Server.Connect();
        Client.LogIn(account, TestClient.Digest(""));
        Server.Skip(job.nUseTime3);
        var buildings = Client.Ask(GAMECMD_GET_BUILDING_LIST).ListAfter<STC_GAMECMD_GET_BUILDING_LIST_T, BuildingUnit>();
        // The list already shows level 11, so a notice for the same job would announce it twice.
        Assert.Equal(11u, buildings.Single(it => it.nExcelID2 == Castle).nLevel3);
        Assert.Empty(FinishNotices());
    }

    /// <summary>
    /// At castle level 1 the steel plots end at site 104, so 105 is refused. A plot building on a
    /// mint's site gets the same code, but on the castle's site RST_EXCEL_ID_ERR. The warehouse may
    /// stand where it is, and is refused for its level.
    /// </summary>
    [Theory]
    [InlineData(Steel, FirstPlot + 3, BuildResult.RST_OK)]
    [InlineData(Steel, FirstPlot + 4, BuildResult.RST_BUILDING_NUM_MAX)]
    [InlineData(Steel, FirstMint, BuildResult.RST_BUILDING_NUM_MAX)]
    [InlineData(BuildingKind.Mint, FirstMint + 1, BuildResult.RST_BUILDING_NUM_MAX)]
    [InlineData(BuildingKind.Barracks, BuildingAutoID.BARRACK_2, BuildResult.RST_BUILDING_NUM_MAX)]
    [InlineData(Warehouse, Warehouse, BuildResult.RST_BUILDING_LEVEL_ERR)]
    [InlineData(Steel, Castle, BuildResult.RST_EXCEL_ID_ERR)]
    [InlineData(BuildingKind.Wall, BuildingKind.Wall, BuildResult.RST_EXCEL_ID_ERR)]
    public void A_first_castle_allows_only_its_own_sites_and_level(uint kind, uint site, BuildResult expected) =>
        Assert.Equal(expected, Build(kind, site).nRst1);

    [Fact]
    public void Neither_an_empty_store_nor_the_level_cap_can_be_built_past()
    {
        SpendAll(GoodKind.Silicon);
        // Iron is compared as well, to show that a price that cannot be paid in full is not taken
        // in part.
        uint iron = Iron;
        Assert.Equal((BuildResult.RST_RES_NOT_ENOUGH, iron), (Build(Castle, Castle).nRst1, Iron));

        // Develop also refills the stores, so only the level cap is left to refuse the upgrade.
        Develop(30);
        Assert.Equal(BuildResult.RST_BUILDING_LEVEL_MAX, Build(Castle, Castle).nRst1);
    }

    [Fact]
    public void Construction_research_shortens_every_job_and_the_building_boost_those_begun_under_it()
    {
        Develop(10);
        Client.Stage(player => Technologies.SetLevel(player, TechId.Construction, 3));
        float research = Tables.GetTechInfoFromMb(TechId.Construction, 3).Effect;
        // The two bonuses multiply, and the result is rounded up. With a build time of 1000,
        // research of 0.1 and a boost of 0.25, it is 1000 / 1.375 = 727.3, so 728 seconds; adding
        // the bonuses would give 741.
        uint Seconds(uint kind, uint level, float boost = 0) =>
            (uint)MathF.Ceiling(Tables.NextLevel(kind, level).BuildTime / ((1 + research) * (1 + boost)));

        var job = Build(Castle, Castle);
        Assert.Equal(Seconds(Castle, 10), job.nUseTime3);
        // Frees the castle, so that the second job starts from the same level and differs only by
        // the boost.
        Client.Ask(new CTS_GAMECMD_CANCEL_BUILD_BUILDING_T { nEventID3 = job.nEventID2 });

        Client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.BUILDING_ACC, 3600));
        float boost = Tables.GetStatusInfo((uint)STATUS_DETAIL_TYPE.BUILDING_ACC).Effect;
        // With an effect of 0 the last check would pass without testing the boost.
        Assert.True(boost > 0);
        Assert.Equal(Seconds(Castle, 10, boost), Build(Castle, Castle).nUseTime3);
    }

    [Fact]
    public void A_full_queue_names_the_building_and_the_vip_level_limits_buying_more()
    {
        Develop(10);
        // Fills each queue the player has with a job on a plot of its own, leaving the castle
        // idle.
        for (uint i = 0; i < Client.Read(Construction.QueuesOf); i++)
            Client.Stage(player => player.Start(new BuildJob { Building = new(FirstPlot + i, Steel, 9) }, seconds: 1000));

        var refused = Build(Castle, Castle);
        // Castle appears twice because its kind and its site have the same number.
        Assert.Equal((BuildResult.RST_BUILD_QUEUE_FULL, Castle, Castle, 10u),
            (refused.nRst1, refused.nExcelID4, refused.nAutoID5, refused.nLevel6));

        uint diamonds = Diamonds;
        Assert.Equal(Tables.CharTemplate_Info.BuildQueue + 1, BuyQueue().nBuildQueue2);
        // The argument 1 asks for the price of the first extra queue.
        Assert.Equal(diamonds - Tables.GetBuildingQueuePrice(1), Diamonds);
        Assert.Equal(BuildResult.RST_OK, Build(Castle, Castle).nRst1);

        // The starting VIP level allows one bought queue, and Vip 2 allows another.
        Assert.Equal(QueueResult.CANNOT_BUY, BuyQueue().nRst1);
        Client.Stage(player => player.Character.Vip = 2);
        Assert.Equal(QueueResult.RST_OK, BuyQueue().nRst1);
    }

    [Fact]
    public void Building_at_once_takes_only_diamonds_and_cancelling_gives_all_back_and_neither_is_announced()
    {
        var (iron, diamonds) = (Iron, Diamonds);
        var built = BuildAtOnce(Steel, FirstPlot);
        // A first level is reported as BUILDING, where a higher one is UPGRADING.
        Assert.Equal((BuildingState.BUILDING, 1u), (built.nType5, LevelAt(FirstPlot)));
        Assert.Equal(diamonds - (uint)Tables.NextLevel(Steel, 0).DiamondPrice, Diamonds);

        // The same request is sent three times: a stranger is refused, the owner succeeds, and the
        // owner's repeat fails because the job is gone.
        var cancel = new CTS_GAMECMD_CANCEL_BUILD_BUILDING_T { nEventID3 = Build(Castle, Castle).nEventID2 };
        Assert.NotEqual(0, (int)Server.NewPlayer("Other").Ask(cancel).As<STC_GAMECMD_CANCEL_BUILD_BUILDING_T>().nRst1);
        Assert.Equal(Castle, Client.Ask(cancel).As<STC_GAMECMD_CANCEL_BUILD_BUILDING_T>().nAutoID4);
        Assert.NotEqual(0, (int)Client.Ask(cancel).As<STC_GAMECMD_CANCEL_BUILD_BUILDING_T>().nRst1);
        // Compared with the iron from before both steps: building at once took none, and
        // cancelling returned the full price.
        Assert.Equal(iron, Iron);

        Server.Skip(60);
        Assert.Equal(1u, LevelAt(Castle));
        Assert.Empty(FinishNotices());
    }

    /// <summary>
    /// The first site is an idle plot, the second is a plot with a job, and the last two are not
    /// plots.
    /// </summary>
    [Theory]
    [InlineData(FirstPlot, true)]
    [InlineData(FirstPlot + 3, false)]
    [InlineData(FirstMint, false)]
    [InlineData(Warehouse, false)]
    public void Only_an_idle_plot_can_be_converted_or_pulled_down(uint site, bool allowed)
    {
        Develop(5);
        // Until this job ends its plot stays at level 5, which is what the last check expects of a
        // refused site.
        Client.Stage(player => player.Start(new BuildJob { Building = new(FirstPlot + 3, Steel, 5) }, seconds: 1000));
        uint diamonds = Diamonds;

        Assert.Equal(allowed ? ConvertResult.RST_OK : ConvertResult.SRC_NOT_RESOURCE, Convert(site).nRst1);
        // A conversion changes the kind but keeps the level. Refused sites must not match the new
        // building, and must cost nothing.
        Assert.Equal(allowed, Client.Read(player => player.City.Sites[site]) == new Building(site, BuildingKind.OilRefinery, 5));
        Assert.Equal(allowed ? Tables.GetChangeResPrice(5) : 0, diamonds - Diamonds);

        Client.Ask(new CTS_GAMECMD_DESTROY_BUILDING_T { nAutoID3 = site });
        // Pulling down leaves level 0. The converted plot is still idle, so it passes this check
        // too.
        Assert.Equal(allowed ? 0u : 5u, LevelAt(site));
    }

    [Fact]
    public void A_plot_whose_first_level_is_under_way_is_refused_its_conversion_as_one_at_work()
    {
        // Until this job ends the plot has no finished level, yet it must get the same answer as a
        // plot being upgraded, and no diamonds may be taken.
        Assert.Equal(BuildResult.RST_OK, Build(Steel, FirstPlot).nRst1);
        uint diamonds = Diamonds;

        Assert.Equal(ConvertResult.SRC_NOT_RESOURCE, Convert(FirstPlot).nRst1);
        Assert.Equal(diamonds, Diamonds);
    }

    private STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T Convert(uint site) => Client
        .Ask(new CTS_GAMECMD_TRANSFER_RESOURCE_BUILDING_T { nAutoID3 = site, nDstExcelID4 = BuildingKind.OilRefinery })
        .As<STC_GAMECMD_TRANSFER_RESOURCE_BUILDING_T>();

    private STC_GAMECMD_DIRECT_BUILD_BUILDING_T BuildAtOnce(uint kind, uint site) => Client
        .Ask(new CTS_GAMECMD_DIRECT_BUILD_BUILDING_T { nExcelID3 = kind, nAutoID4 = site })
        .As<STC_GAMECMD_DIRECT_BUILD_BUILDING_T>();

    private STC_GAMECMD_BUY_BUILD_QUEUE_T BuyQueue() => Client.Ask(GAMECMD_BUY_BUILD_QUEUE).As<STC_GAMECMD_BUY_BUILD_QUEUE_T>();
}
