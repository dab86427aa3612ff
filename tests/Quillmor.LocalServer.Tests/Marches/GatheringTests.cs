/*
 * Checks how a fleet takes, holds and leaves a resource field or a crystal mine, from the launch
 * through fights and gathering to the march home. Each test puts a site on one fixed spot, sends
 * requests through the helpers inherited from Sea, moves the time on with Skip and compares rows,
 * notices and stored state. A client collects pushed notices until they are read, and reading
 * empties the collection, so the order of the checks matters. The expected amounts follow from the
 * seconds skipped and the load of the ships.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.LocalServer.Tests.Marches;

public class GatheringTests : Sea
{
    private static readonly Position Site = new(7, 6);

    /// <summary>
    /// Static fields are set in the order in which they are written, so this has to stay below
    /// Site, which it reads.
    /// </summary>
    private static readonly CTS_GAMECMD_RECALL_ARMY_COLLECT_T Recall = new() { nPosX3 = Site.X, nPosY4 = Site.Y };

    [Fact]
    public void A_field_is_won_from_its_guards_and_gathered_up_to_the_load_at_a_rate_that_follows_the_boost()
    {
        var client = Commander("Gatherer");
        Place(Site, world => ResourceTile.New(world.Tables, RESOURCE_TYPE.IRON, level: 1));
        var survey = client.Ask(new CTS_GAMECMD_SCOUT_WORLDRES_T { nPosX3 = Site.X, nPosY4 = Site.Y });
        Assert.NotEmpty(survey.ListAfter<STC_GAMECMD_SCOUT_WORLDRES_T, ArmyDeploy>());
        Gather(client, Site, Cruisers(30));
        Assert.Equal("1*1", Assert.Single(Marches(client)).szName9.ToText());

        Server.Skip(Crossing);
        Assert.Equal(COMBAT_RST.combat_result_win, ResultFor(client).nCombatResult2);
        Assert.Equal((combat_type_worldres, 0ul), (LastReport(client).nCombatType, LastReport(client).DefenderAccountID));
        var row = Assert.Single(Gatherings(client));
        // 30 cruisers carry 200 each, so the load is 6000, and at 2.5 a second that takes 2400
        // seconds.
        Assert.Equal((2.5f, 6000u, 2400u, 0u), (row.fProduction8, row.nLoad10, row.nTotalTime7, row.nLootResNum9));
        Assert.Equal(-2, Code(Gather(client, Site, Cruisers(1))));

        Server.Skip(400);
        // The boost lasts 200 seconds and starts after 400 seconds at 2.5, so exactly 1000 must be
        // booked at the old rate when the rate changes.
        client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.COLLECT_ACC, 200));
        var boosted = Assert.Single(Gatherings(client));
        Assert.Equal((row.nEventID1, 1000u, true), (boosted.nEventID1, boosted.nLootResNum9, boosted.fProduction8 > 2.5f));
        Server.Skip(200);
        row = Assert.Single(Gatherings(client));
        // The boost has just run out: the rate is 2.5 again, while the 200 seconds behind it still
        // count at the boosted rate.
        Assert.Equal((2.5f, 1000 + (uint)(200 * boosted.fProduction8)), (row.fProduction8, row.nLootResNum9));

        Server.Skip(row.nLeftTime6);
        Assert.Equal(row.nEventID1, Notice<STC_GAMECMD_RECALL_ARMY_COLLECT_T>(client, GAMECMD_RECALL_ARMY_COLLECT).nEventID4);
        Assert.Equal([new Good(GoodKind.Iron, 6000)], CargoOf(client));
        Assert.Equal((0ul, 108_000u - 6000), client.Read(player => (SiteOf(player)!.HolderId, SiteOf(player)!.Stock)));
        Server.Skip(Crossing);
        Assert.Contains(GAMECMD_MARCH_BACK_WORLDRES, Heard(client));
        Assert.Equal(Stock, AtHome(client));
    }

    [Fact]
    public void Gatherers_are_warned_hold_off_a_weak_raid_and_lose_their_haul_to_a_strong_one()
    {
        var (holder, raider) = (Commander("Holder"), Commander("Raider"));
        Place(Site, _ => new ResourceTile { Resource = RESOURCE_TYPE.IRON, Level = 1, Stock = 50_000 });
        Arrive(Gather(holder, Site, Cruisers(30)), holder);
        Assert.Empty(Mails(holder, MAIL_FLAG.MAIL_FLAG_COMBAT));

        Gather(raider, Site, Cruisers(15));
        // Heard has to come before Threats, which drops the notices collected so far.
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_WORLDRES, Heard(holder));
        Assert.Equal("Iron Mine Lv.1", Assert.Single(Threats(holder)).szDstName13.ToText());
        // The raider's harbour is 6 columns and 8 rows from the site, twice a Crossing in each
        // direction, hence 60 seconds.
        Server.Skip(60);
        Assert.Contains(GAMECMD_GET_COLLECT_MARCH_STATUS, Heard(holder));
        var query = new CTS_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T
        {
            nPosX3 = Site.X,
            nPosY4 = Site.Y,
            nCombatType5 = combat_type_worldres
        };
        long left = Count(holder.Ask(query).ListAfter<STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T, ArmyDeploy>());
        // The load shrinks with the ships lost: each cruiser that survives still carries 200.
        Assert.Equal((true, left * 200), (left < 30, Assert.Single(Gatherings(holder)).nLoad10));
        Assert.Equal((-1, -1), (Code(raider.Ask(query)), Code(raider.Ask(Recall))));

        Arrive(Gather(raider, Site, Cruisers(100)), raider);
        var result = ResultFor(holder);
        Assert.Equal((raider.Id, COMBAT_RST.combat_result_win), (result.nAttackerID4, result.nCombatResult2));
        Assert.Equal(combat_type_worldres_pvp, LastReport(holder).nCombatType);
        Assert.Empty(Gatherings(holder));
        Server.Skip(40);
        Assert.Equal(0, Code(raider.Ask(Recall)));
        // The winner takes over what the holder had gathered during two raids of 60 seconds and
        // adds 40 seconds of its own: 2.5 * 160 = 400.
        Assert.Equal([new Good(GoodKind.Iron, (long)(2.5 * (60 + 60 + 40)))], CargoOf(raider));
    }

    [Fact]
    public void A_mine_yields_by_whole_minutes_and_leaves_the_map_when_it_is_empty()
    {
        var (miner, late) = (Commander("Miner"), Commander("Late"));
        uint crystal = (uint)ItemExcelID.CRYSTAL;
        Place(Site, _ => new MineTile { Level = 2, Stock = 21 });
        // A mine is refused to the command for fields; it has a command of its own.
        Assert.Equal(-2, Code(Gather(miner, Site, Cruisers(5))));
        Arrive(Mine(miner, Site, Cruisers(5)), miner);

        Server.Skip(150);
        var row = Assert.Single(Gatherings(miner));
        // At 2 a minute, 150 seconds hold two whole minutes, which gives 4; the half minute yields
        // nothing yet.
        Assert.Equal((2f, 4u, 21u), (row.fProduction8, row.nLootResNum9, row.nLoad10));
        // 21 crystals at 2 a minute need 10.5 minutes, rounded up to 11, or 660 seconds, of which
        // 150 have passed.
        Assert.Equal((660u, 510u), (row.nTotalTime7, row.nLeftTime6));
        var report = late.Ask(new CTS_GAMECMD_SCOUT_DIAMOND_ORE_T { nPosX3 = Site.X, nPosY4 = Site.Y })
            .As<STC_GAMECMD_SCOUT_DIAMOND_ORE_T>();
        Assert.Equal((1000u, 4u, 21u, miner.Id), (report.nGoldCost2, report.nItemNum6, report.nCapacity7, report.nAccountID8));
        Assert.Equal(0, Code(miner.Ask(new CTS_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T { nPosX3 = Site.X, nPosY4 = Site.Y })));

        Arrive(Mine(miner, Site, Cruisers(5)), miner);
        Server.Skip(500);
        // The 17 crystals left need 9 minutes. The late fleet starts after 500 seconds and travels
        // 60, so the mine runs out at 540, before it arrives.
        Mine(late, Site, Cruisers(50));
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE, Heard(miner));
        Server.Skip(100);
        Assert.Contains(GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL, Heard(miner));
        // The first trip brought home 4 crystals and the second 17; with its stock gone, the tile
        // has left the map.
        Assert.Equal((21u, null), (miner.Holdings.Items[crystal], miner.Read(SiteOf)));
        Assert.Equal(COMBAT_RST.combat_result_none, ResultFor(late, GAMECMD_COMBAT_RESULT_DIAMOND_ORE).nCombatResult2);
    }

    private static SiteTile? SiteOf(Player player) => player.World.Map.At(Site) as SiteTile;

    /// <summary>
    /// Takes the newest matching notice and throws if there is none. A mine's result is read
    /// through the struct of a field's result, so nCombatResult2 has to lie at the same place in
    /// both.
    /// </summary>
    private static STC_GAMECMD_COMBAT_RESULT_WORLDRES_T ResultFor(
        TestClient client, GAME_MSG command = GAMECMD_COMBAT_RESULT_WORLDRES) =>
        client.Notices().Last(notice => notice.Command == command).As<STC_GAMECMD_COMBAT_RESULT_WORLDRES_T>();
}
