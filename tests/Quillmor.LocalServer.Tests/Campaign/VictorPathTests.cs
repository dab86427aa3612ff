/*
 * Plays the campaign through a test client's requests: starting fights, reading progress and
 * stars, and resetting the day's tries. xUnit creates the class anew for each test, so each has
 * its own server and player, and Dispose ends that server. Attack packs a request, Fight sends it
 * and returns only the result code, and the battle itself arrives as a separate notice. States
 * that would take long to play to are set with Stage on VictorPath.StateOf, then observed through
 * Status, Read or further requests.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Config;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Campaign;
using Reset = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_VICTOR_PATH_T.enum_rst;
using Start = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_VICTORPATH_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Campaign;

public sealed class VictorPathTests : IDisposable
{
    /// <summary>
    /// TriesADay is written out rather than read from the tables, so a change to the daily figure
    /// makes these tests fail.
    /// </summary>
    private const uint Cruiser = 1, Submarine = 3, TriesADay = 10;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public VictorPathTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    private static ArmyDeploy Stack(uint row, uint column, uint kind = Cruiser, uint count = 20) =>
        new() { nRow1 = row, nCol2 = column, nExcelID3 = kind, nLevel4 = 1, nNum5 = count };

    /// <summary>
    /// The ships travel as bytes with their length beside them. With no ships the size is 0, the
    /// case that is answered with RST_NEED_ARMY.
    /// </summary>
    private static CTS_GAMECMD_START_COMBAT_VICTORPATH_T Attack(uint stage, uint level, params ArmyDeploy[] ships)
    {
        byte[] troops = Wire.WriteAll(ships);
        return new() { nStage3 = stage, nLevel4 = level, nSize5 = troops.Length, nArmyData6 = troops };
    }

    /// <summary>
    /// Gathers what a start could change into a tuple, which compares by value and lets a test
    /// replace one part using "with". Ships are summed over all stacks, so an exchange between
    /// kinds would not show.
    /// </summary>
    private static (long Ships, uint Gold, uint Experience, uint Tries) Snapshot(Holdings held) =>
        (held.Ships.Sum(stack => stack.Count), held[GoodKind.Gold], held.Experience, held.CampaignTries);

    private Start Fight(CTS_GAMECMD_START_COMBAT_VICTORPATH_T request) =>
        client.Ask(request).As<STC_GAMECMD_START_COMBAT_VICTORPATH_T>().nRst1;

    private STC_GAMECMD_GET_VICTOR_PATH_STATUS_T Status() =>
        client.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T()).As<STC_GAMECMD_GET_VICTOR_PATH_STATUS_T>();

    [Fact]
    public void A_new_player_has_a_days_tries_and_no_progress_and_wins_the_first_level_with_the_start_fleet()
    {
        Assert.Equal((TriesADay, 0u, 0u), (Status().nLeftNum2, Status().nStage4, Status().nLevel5));

        Assert.Equal(Start.RST_OK, Fight(Attack(1, 1, Stack(0, 0), Stack(0, 1, 2, 10))));
        // The reply only tells that the start was accepted. The outcome is in this notice, whose
        // body holds the stars as one uint and then the combat log, hence the slice.
        var result = client.Notices().Single(notice => notice.Command == GAMECMD_COMBAT_RESULT_VICTORPATH);
        uint stars = result.As<STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T>().nStar1;
        var log = CombatData.FromLog(result.Body[sizeof(uint)..]);

        Assert.InRange(stars, 1u, 3u);
        Assert.True(log.AttackerWon);
        Assert.Equal(COMBAT_TYPE.combat_type_victor_path, log.nCombatType);
        Assert.Contains(log.LootArray!, loot => loot.nType1 == (uint)GoodKind.Gold && loot.nNum3 > 0);
        // Progress goes from (0, 0) to (1, 1), and the fight has cost one try.
        Assert.Equal((TriesADay - 1, 1u, 1u), (Status().nLeftNum2, Status().nStage4, Status().nLevel5));
        var rows = client.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage3 = 1 })
            .ListAfter<STC_GAMECMD_GET_VICTOR_PATH_STAR_T, VictorPathLevelStar>();
        Assert.Equal([(1u, stars)], rows.Select(row => (row.nLevel1, row.nStar2)));
        Assert.Equal(stars, client.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T())
            .As<STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T>().nTotalStar2);
    }

    /// <summary>Each request fails only its own check; those before it pass.</summary>
    [Fact]
    public void A_start_is_refused_in_the_order_of_its_checks_and_costs_nothing()
    {
        // Taken once before all the refusals, so the single comparison after the loop covers every
        // case.
        var held = Snapshot(client.Holdings);
        // Sent alone, this stack passes the army checks, so those cases fail on stage or level:
        // stage 13 and level 19 do not exist, while stage 2 and level 2 are still closed to a new
        // player. Sent twice, it claims one cell for two stacks.
        ArmyDeploy one = Stack(0, 0, count: 1);
        // Row 2 lies outside the grid. The next case cuts the 20 bytes of this stack to 19, so it
        // can no longer be read whole. Further down, two stacks of 15 must be refused for their
        // sum of 30, since the start fleet has the 20 cruisers that the first test sends.
        var offGrid = Attack(1, 1, Stack(2, 0, count: 1));
        (CTS_GAMECMD_START_COMBAT_VICTORPATH_T Request, Start Expected)[] cases =
        [
            (Attack(13, 1, one), Start.RST_NO_LEVEL),
            (Attack(1, 19, one), Start.RST_NO_LEVEL),
            (Attack(2, 1, one), Start.RST_CANNOT_ATTACK),
            (Attack(1, 2, one), Start.RST_CANNOT_ATTACK),
            (Attack(1, 1), Start.RST_NEED_ARMY),
            (offGrid, Start.RST_ERR_POSITION),
            (offGrid with { nSize5 = 19, nArmyData6 = offGrid.nArmyData6[..19] }, Start.RST_ERR_POSITION),
            (Attack(1, 1, one, one), Start.RST_ERR_POSITION),
            (Attack(1, 1, Stack(0, 0, kind: 9, count: 1)), Start.RST_ERR_POSITION),
            (Attack(1, 1, Stack(0, 0, count: 15), Stack(0, 1, count: 15)), Start.RST_ARMY_NOT_ENOUGH),
            (Attack(1, 1, Stack(0, 0, Submarine, 1)), Start.RST_ARMY_NOT_ENOUGH),
        ];
        foreach (var (request, expected) in cases)
            Assert.Equal(expected, Fight(request));
        Assert.Equal(held, Snapshot(client.Holdings));

        // Comes last because it uses up the tries for good. The request after it would otherwise
        // start a fight, so only the missing tries can refuse it.
        client.Stage(player => VictorPath.StateOf(player).TriesLeft = 0);
        Assert.Equal(Start.RST_NO_LEFT_NUM, Fight(Attack(1, 1, one)));
        // Tries is set to 0 in the expected value because the test itself spent them; the rest
        // must be untouched.
        Assert.Equal(held with { Tries = 0 }, Snapshot(client.Holdings));
        Assert.DoesNotContain(client.Notices(), notice => notice.Command == GAMECMD_COMBAT_RESULT_VICTORPATH);
    }

    [Fact]
    public void A_lost_fight_keeps_the_best_stars_and_books_the_losses()
    {
        // Stars on level 1 open level 2, where a single cruiser is sent to lose.
        client.Stage(player => VictorPath.StateOf(player).BestStars[GameTables.Key(1, 1)] = 2);
        var before = client.Holdings;

        Assert.Equal(Start.RST_OK, Fight(Attack(1, 2, Stack(0, 0, count: 1))));

        var log = CombatData.FromLog(client.Notices().Single(notice => notice.Command == GAMECMD_COMBAT_RESULT_VICTORPATH)
            .Body[sizeof(uint)..]);
        Assert.False(log.AttackerWon);
        Assert.Equal(2u, client.Read(player => VictorPath.StateOf(player).BestStars[GameTables.Key(1, 1)]));
        // A defeat adds no entry at all, not even one with 0 stars, as an entry would count as a
        // level won.
        Assert.False(client.Read(player => VictorPath.StateOf(player).BestStars.ContainsKey(GameTables.Key(1, 2))));
        // The one ship sent is gone from the fleet, and the unchanged gold below shows that a
        // loser gets no loot.
        Assert.Equal(before.Ships.Sum(stack => stack.Count) - 1, client.Holdings.Ships.Sum(stack => stack.Count));
        Assert.Equal(before[GoodKind.Gold], client.Holdings[GoodKind.Gold]);
    }

    [Fact]
    public void A_reset_needs_spent_tries_and_a_reset_left_and_sets_the_tries_to_the_tables_figure()
    {
        // 0 pays with the reset item, 1 with diamonds.
        STC_GAMECMD_RESET_VICTOR_PATH_T ResetWith(byte diamonds) =>
            client.Ask(new CTS_GAMECMD_RESET_VICTOR_PATH_T { bUseDiamond3 = diamonds }).As<STC_GAMECMD_RESET_VICTOR_PATH_T>();
        void Spend() => client.Stage(player => VictorPath.StateOf(player).TriesLeft = 0);

        // The refusals are met in turn: first tries remain, then they are spent but the item is
        // missing.
        Assert.Equal(Reset.LEFT_NUM_NOT_0, ResetWith(0).nRst1);
        Spend();
        Assert.Equal(Reset.ITEM_NOT_ENOUGH, ResetWith(0).nRst1);
        client.Stage(player => player.Grant(Goods.Item((uint)ItemExcelID.VP_RESET)));
        // bUseDiamond3 is left at its default of 0, so this pays by item. The whole reply is kept
        // because the list of used items follows its head.
        var byItem = client.Ask(new CTS_GAMECMD_RESET_VICTOR_PATH_T());
        var head = byItem.As<STC_GAMECMD_RESET_VICTOR_PATH_T>();
        Assert.Equal((Reset.RST_OK, (byte)0), (head.nRst1, head.bUseDiamond2));
        Assert.Equal([((uint)ItemExcelID.VP_RESET, 1u)],
            byItem.ListAfter<STC_GAMECMD_RESET_VICTOR_PATH_T, ItemUnit>().Select(item => (item.nExcelID1, item.nNum2)));
        Assert.Equal(TriesADay, Status().nLeftNum2);

        Spend();
        // The reset by item has used up the one that the starting VIP level allows; Vip 2 leaves
        // room for a second.
        Assert.Equal(Reset.RESET_NUM_0, ResetWith(1).nRst1);
        client.Stage(player => player.Character.Vip = 2);
        uint diamonds = client.Holdings[GoodKind.Diamond];
        var byDiamonds = ResetWith(1);
        Assert.Equal((Reset.RST_OK, (byte)1), (byDiamonds.nRst1, byDiamonds.bUseDiamond2));
        Assert.Equal(diamonds - byDiamonds.nDiamond3, client.Holdings[GoodKind.Diamond]);
        // Resets by item and by diamonds share one count.
        Assert.Equal(2u, Status().nResetNum3);
    }

    [Fact]
    public void A_new_day_refills_the_tries_and_clears_the_resets_and_an_old_world_starts_with_a_days_tries()
    {
        client.Stage(player =>
        {
            // The day is left fully used, so both figures must change for the test to pass.
            var state = VictorPath.StateOf(player);
            (state.TriesLeft, state.ResetsToday) = (0, 1);
        });
        // A full day of downtime crosses a day boundary whatever the hour at which the test began.
        server.Restart(TimeSpan.SecondsPerDay);
        var again = server.LogInAgain(client);
        var status = again.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T()).As<STC_GAMECMD_GET_VICTOR_PATH_STATUS_T>();
        Assert.Equal((TriesADay, 0u), (status.nLeftNum2, status.nResetNum3));

        // Removing the entry imitates a world saved without campaign state. The next status must
        // create one with a full day's tries, not with 0.
        again.Stage(player => player.World.Of<CampaignState>().Remove(player.Id));
        Assert.Equal(TriesADay, again.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T())
            .As<STC_GAMECMD_GET_VICTOR_PATH_STATUS_T>().nLeftNum2);
    }

    [Fact]
    public void A_finished_stage_reads_eighteen_and_opens_the_next()
    {
        client.Stage(player =>
        {
            for (uint level = 1; level <= CampaignRules.LevelMax; level++)
                VictorPath.StateOf(player).BestStars[GameTables.Key(1, level)] = 1;
        });

        // A finished stage is still reported as (1, 18), not as (2, 0), until a level of the next
        // one is won.
        Assert.Equal((1u, 18u), (Status().nStage4, Status().nLevel5));
        // Being refused for ships the player lacks proves that stage 2 is open, since the check
        // for closed levels comes earlier. Stage 3 still fails that one.
        Assert.Equal(Start.RST_ARMY_NOT_ENOUGH, Fight(Attack(2, 1, Stack(0, 0, Submarine, 1))));
        Assert.Equal(Start.RST_CANNOT_ATTACK, Fight(Attack(3, 1, Stack(0, 0, count: 1))));
        // An unknown stage gives an empty list, not an error.
        Assert.Empty(client.Ask(new CTS_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage3 = 99 })
            .ListAfter<STC_GAMECMD_GET_VICTOR_PATH_STAR_T, VictorPathLevelStar>());
    }
}
