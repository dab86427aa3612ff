/*
 * Sends hand-built leaderboard replies to RankManager and checks its lists, own rows and totals,
 * then draws one board in RankWin and checks its page arithmetic. The two force boards share one
 * own row and one total, and so do the kill boards, so a reply to one board shows in the state
 * read for another. The tests rely on this by sending good replies first and looking for traces of
 * later ones.
 */
using Quillmor.Client.Rankings;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Rankings;

/// <summary>What the leaderboards keep of each reply, including those that the local server never sends.</summary>
public sealed class RankMessageTests : IDisposable
{
    private const ulong Own = 77;

    private readonly KitStage kit = new();

    /// <summary>
    /// The id decides which kill row is the player's own, while level, name and alliance fill the
    /// own row when no reply supplies one.
    /// </summary>
    public RankMessageTests() =>
        CommonData.player_online_info = new() { AccountID = Own, Level = 4, CharName = "Marlow", AllianceName = "Seawall" };

    public void Dispose()
    {
        // The lists belong to a shared manager, so they are emptied before another test can read
        // them.
        var ranks = RankManager.instance;
        ranks.RankChampionList.Clear();
        ranks.MaxForceRankList.Clear();
        ranks.TotalForceRankList.Clear();
        ranks.VpRankList.Clear();
        ranks.TroopKillRankList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void A_reply_that_does_not_fit_or_counts_below_zero_changes_nothing()
    {
        var ranks = RankManager.instance;
        // The account is 5, not the player's 77, which shows later that a force board takes its
        // first row as the own one whatever its id.
        var force = new RankArmyForceUnit { nRank1 = 3, nArmyForce7 = 9, nAccountID8 = 5, szName3 = [], szGuildName5 = [] };
        var kill = new RankKilledArmyForceUnit { nRank1 = 1, nCharID8 = Own, szName3 = [], szGuildName5 = [] };
        var champion = new RankChampion { nType1 = RankChampion.enum_type.rank_army_force, szName4 = "Ann".ToUtf8() };
        // Good replies come first, so that the broken ones have known values to disturb: own rank
        // 3 of 40 on the force board, then 7 entries on the kill board and one champion.
        ranks.GetMaxForceRankInfoRst(Message(new STC_GAMECMD_GET_RANK_ARMY_FORCE_T { nTotalNum2 = 40, nNum3 = 2 }, force, force with { nRank1 = 1, nAccountID8 = 6 }));
        ranks.GetHistoryTroopKillRankRst(Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nTotalNum2 = 7, nNum3 = 1 }, kill));
        ranks.GetCampaignForRankRst(Message(new STC_GAMECMD_GET_RANK_ALL_CHAMPION_T { nNum2 = 1 }, champion));

        (Action<byte[]> Handler, byte[] Body)[] broken =
        [
            (ranks.GetTotalForceRankInfoRst, Message(new STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nTotalNum2 = 1, nNum3 = 2 }, force, force)[..^1]),
            (ranks.GetVPRankInfoRst, Message(new STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T { nNum3 = 1 }, new RankVictorPathStarUnit())[..^1]),
            (ranks.GetThisWeekTroopKillRankRst, Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T { nNum3 = 2 }, kill)),
            (ranks.GetLastWeekTroopKillRankRst, Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T { nNum3 = 1 }, kill)[..^1]),
            (ranks.GetCampaignForRankRst, Message(new STC_GAMECMD_GET_RANK_ALL_CHAMPION_T { nNum2 = -1 }, champion)),
        ];
        // Four of the bodies are too short, three by one cut byte and one by a promised second
        // row. The last is long enough but counts -1 rows. Each handler has to throw, not read
        // what it can.
        Assert.All(broken, message => Assert.Throws<WireException>(() => message.Handler(message.Body)));

        // The broken total-force reply would have written to this same own row and total, so rank
        // 3 and 40 prove that it stored nothing.
        Assert.Equal((3u, 40u), (ranks.my_force_rank_data.nRank1, ranks.froce_total_num));
        Assert.Equal([1u], ranks.MaxForceRankList.Select(row => row.nRank1));
        Assert.Equal((Own, 7u), (ranks.my_troop_kill_data.nCharID8, ranks.troop_kill_total_num));
        Assert.Equal("Ann", ranks.RankChampionList.Single().szName4.ToText());
    }

    [Fact]
    public void The_force_boards_take_the_first_row_as_their_own_and_the_kill_boards_only_a_first_row_of_the_players_id()
    {
        var ranks = RankManager.instance;
        RankArmyForceUnit Force(uint rank, ulong id) => new() { nRank1 = rank, nAccountID8 = id, szName3 = [], szGuildName5 = [] };
        RankKilledArmyForceUnit Kill(uint rank, ulong id) => new() { nRank1 = rank, nCharID8 = id, szName3 = [], szGuildName5 = [] };

        ranks.GetTotalForceRankInfoRst(Message(new STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nTotalNum2 = 5000, nNum3 = 2 }, Force(8, 5), Force(1, 6)));
        // The header says 5000 but the total is held at 200, which makes 20 pages of ten. Row one
        // becomes the own row, so the list keeps only the other.
        Assert.Equal((5ul, 200u, 1), (ranks.my_force_rank_data.nAccountID8, ranks.froce_total_num, ranks.TotalForceRankList.Count));
        // No rows: the own row keeps what the other force board stored.
        ranks.GetMaxForceRankInfoRst(Message<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>(new() { nTotalNum2 = 199 }));
        // 199 lies under the limit of 200 and is kept as sent, which shows that the total is
        // replaced even when no rows arrive.
        Assert.Equal((5ul, 199u), (ranks.my_force_rank_data.nAccountID8, ranks.froce_total_num));

        // A first row of another player: every row is the page's, and the own row is built from the card.
        ranks.GetHistoryTroopKillRankRst(Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nTotalNum2 = 2, nNum3 = 2 }, Kill(1, 5), Kill(2, Own)));
        // Rank and kills are 0 because the card holds neither, while the id, level 4 and both
        // names are copied from it.
        var own = ranks.my_troop_kill_data;
        Assert.Equal((0u, Own, 4u, "Marlow", "Seawall", 0ul), (own.nRank1, own.nCharID8, own.nLevel6, own.szName3.ToText(),
            own.szGuildName5.ToText(), own.nKilledArmyForce7));
        Assert.Equal([5ul, Own], ranks.TroopKillRankList.Select(row => row.nCharID8));

        // The player's row now comes first, so it replaces the row built from the card and leaves
        // the list with only player 5.
        ranks.GetLastWeekTroopKillRankRst(Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T { nTotalNum2 = 2, nNum3 = 2 }, Kill(2, Own), Kill(1, 5)));
        Assert.Equal((2u, Own), (ranks.my_troop_kill_data.nRank1, ranks.my_troop_kill_data.nCharID8));
        Assert.Equal([5ul], ranks.TroopKillRankList.Select(row => row.nCharID8));
    }

    /// <summary>A board has ten row objects; a reply with more page rows shows the first ten.</summary>
    [Fact]
    public void A_reply_with_more_page_rows_than_the_board_has_shows_the_first_ten()
    {
        var window = RankWin.OpenWindow();
        kit.Pass();
        // The tab's node is passed in to select the troop-kill board, so the reply below has
        // visible rows to fill.
        window.OpenRankPanel(window.Node.FindChild(RankWin.TroopKillTab)!);
        // Ids start at 101, so none equals the player's 77 and all eleven rows count as page rows.
        // With an own row in front only ten would be left, and the limit would go untested.
        static RankKilledArmyForceUnit Kill(uint rank) =>
            new() { nRank1 = rank, nCharID8 = 100 + rank, szName3 = $"Rival {rank}".ToUtf8(), szGuildName5 = [] };

        RankManager.instance.GetHistoryTroopKillRankRst(Message(new STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nTotalNum2 = 30, nNum3 = 11 },
            [.. Enumerable.Range(1, 11).Select(rank => Kill((uint)rank))]));

        // Finds the rows through the node tree and keeps those that are active, show troop kills
        // and have a node name starting with "item".
        var shown = window.Node.SelfAndDescendants().Select(node => node.Get<ForceRankItem>()).OfType<ForceRankItem>()
            .Where(row => row.Node.Active && row.is_troop_kill && row.Node.Name.StartsWith("item", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(1, 10).Select(rank => (uint)rank), shown.Select(row => row.now_troop_kill_data.nRank1));
    }

    /// <summary>
    /// Totals round up to whole tens, so 10 gives one page and 11 gives two, while 0 still gives
    /// one. uint.MaxValue gives 214748365 pages, the count for int.MaxValue entries, not the
    /// 429496730 that the full total would need.
    /// </summary>
    [Theory]
    [InlineData(0u, 1)]
    [InlineData(10u, 1)]
    [InlineData(11u, 2)]
    [InlineData(200u, 20)]
    [InlineData(uint.MaxValue, (int.MaxValue / 10) + 1)]
    public void A_board_has_a_page_for_every_ten_entries_and_at_least_one(uint total, int pages) =>
        Assert.Equal(pages, RankWin.GetPageNum(total));

    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
