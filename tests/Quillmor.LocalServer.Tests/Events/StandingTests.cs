/*
 * Checks the points and rankings of the Develop and Arena contests: who stands where, how pages
 * are cut and what is paid. Points are added directly through Award or Credit, or earned by a
 * lottery draw, and then read back, mostly through the client's own requests. A new world begins
 * inside a two-day Develop run, so points count there at once, while the first Arena run is still
 * days away.
 */
using Quillmor.LocalServer.Events;

namespace Quillmor.LocalServer.Tests.Events;

public sealed class StandingTests
{
    [Fact]
    public void Every_page_leads_with_the_askers_own_row_and_holds_at_most_a_page()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            // The 14 rivals get 100 to 113 points, so no two of them tie and the best has 113.
            foreach (var (place, rival) in player.World.Players.Where(it => it.Character.IsComputer).Take(14).Index())
                DevelopEvent.Award(rival, STRANDVALE_EVENT_TYPE.BUILD, 100 + (uint)place);
        });

        ActivityDevelopRankPlayer[] Page(uint page, uint size) =>
            client.Ask(new CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T { nPage3 = page, nPageSize4 = size })
                .ListAfter<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T, ActivityDevelopRankPlayer>();

        var first = Page(0, 50);
        // Rank 0 stands for no place, as the player has no points yet; the own row is there all
        // the same.
        Assert.Equal((0u, client.Id, 0u), (first[0].nRank1, first[0].nAccountID2, first[0].nScore3));
        // 50 rows were asked for, but a page stops at 10 ranked ones.
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => (uint)rank), first.Skip(1).Select(row => row.nRank1));
        Assert.Equal(113u, first[1].nScore3);
        // Ranks 11 to 14 and the own row make 5. Page 3 lies past the end and holds the own row
        // alone.
        Assert.Equal(5, Page(1, 10).Length);
        Assert.Single(Page(3, 10));

        client.Stage(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.RESEARCH, 500));
        Assert.Equal((1u, client.Id), Page(0, 10)[0] is var own ? (own.nRank1, own.nAccountID2) : default);
        // With 500 points the player leads and so appears twice: as the own row and at rank 1.
        Assert.Equal(client.Id, Page(0, 10)[1].nAccountID2);
    }

    [Fact]
    public void The_final_ranking_is_kept_and_rank_rewards_and_thresholds_are_paid_by_award_mail()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.SPECAIL_TECH, 320));
        // The 320 points pass two thresholds in one step, and each sends its own mail.
        Assert.Equal(2, AwardTitles(client).Count(title => title == "Develop contest: points reached"));

        server.Skip(2 * 24 * 3600);
        Assert.Contains("Develop contest: rank 1", AwardTitles(client));
        var last = client.Ask(new CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T, ActivityDevelopRankPlayer>();
        // The two equal rows are the own row and the only place in the ranking.
        Assert.Equal([(1u, 320u), (1u, 320u)], last.Select(row => (row.nRank1, row.nScore3)));

        // Outside a run nothing counts, and the next run starts from nothing.
        client.Stage(player => DevelopEvent.Award(player, STRANDVALE_EVENT_TYPE.BUILD, 50));
        server.Skip(5 * 24 * 3600);
        var status = client.Ask(GAMECMD_ACTIVITY_DEVELOP_GET_STATUS).As<STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T>();
        Assert.Equal(0u, status.nScore2);
    }

    [Fact]
    public void A_draw_earns_the_points_of_its_type_while_the_contest_runs()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Ask(new CTS_GAMECMD_DRAW_LOTTERY_T { nType3 = (uint)DrawType.HIGH_DRAW, bUseDiamond4 = 1 });
        uint expected = client.Read(player => player.Tables.GetLotteryInfo((uint)DrawType.HIGH_DRAW).DevelopPoint);
        // If the table gave 0 points, the next check would pass even with draws that count
        // nothing.
        Assert.True(expected > 0);
        Assert.Equal(expected, client.Read(player => Standings.PointsOf(player, DevelopEvent.ExcelId, 0)));
    }

    [Fact]
    public void Before_its_first_run_the_arena_contest_counts_nothing_and_its_ranking_holds_only_the_own_row()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player => ArenaEvent.Credit(player, arenaRank: 1, multiple: 2));
        var status = client.Ask(GAMECMD_ACTIVITY_ARENA_GET_STATUS).As<STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T>();
        Assert.Equal((0u, 0u), (status.nScore2, status.nEndLeftTime3));
        var page = client.Ask(new CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T, ActivityArenaRankPlayer>();
        // Rank 0 and no second row show that the credit put nobody into the ranking.
        Assert.Equal([(0u, client.Id)], page.Select(row => (row.nRank1, row.nAccountID2)));
    }

    /// <summary>
    /// Only mail flagged as an award is listed, so a reward sent as ordinary mail would fail the
    /// tests.
    /// </summary>
    private static List<string> AwardTitles(TestClient client) => client.Read(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id && mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD)
            .Select(mail => mail.Title).ToList());
}
