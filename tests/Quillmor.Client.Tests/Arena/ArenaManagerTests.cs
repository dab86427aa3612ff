/*
 * Arena replies are built as bytes, or as bytes with a fault in them, and passed to the handlers
 * of ArenaManager.instance. The results are read from the manager's fields or, where the arena
 * window is opened first, from its nodes. Both the manager and ArenaWin keep static state that
 * outlives a test, and some tests compare against zero ranks and empty lists, so Dispose has to
 * put those back.
 */
using Quillmor.Client.Arena;
using Quillmor.Client.Battle;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Arena;

/// <summary>What the arena's mirror makes of replies, including ones that the local server never sends.</summary>
public sealed class ArenaManagerTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        // Replies_that_end_before_their_rows_change_nothing expects these very values at its
        // start, so a field that a new test changes and another compares belongs here too.
        var arena = ArenaManager.instance;
        (arena.arena_list, arena.rank_list, arena.mirror_list, arena.challenge_log_list) = ([], [], [], []);
        (arena.upload_troops, arena.my_rank, arena.total_rank_num) = (false, 0, 0);
        ArenaWin.is_mirror = true;
        kit.Dispose();
    }

    /// <summary>
    /// The rows follow the head directly. The row count inside the head is not filled in from the
    /// array, so the caller must set it to match.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];

    /// <summary>
    /// The rank settles the account id and the name as well: Rival(10) has account 110 and the name
    /// "Rival 10", so a name is enough to tell which row is shown.
    /// </summary>
    private static ArenaUnit Rival(uint rank) => new() { nRank1 = rank, nAccountID2 = 100 + rank, szName4 = $"Rival {rank}".ToUtf8() };

    [Fact]
    public void The_info_reply_sets_the_state_and_a_no_defence_answer_changes_only_the_flag()
    {
        var arena = ArenaManager.instance;
        // The result code is left at its default, which the handler takes as success, and success
        // is what sets upload_troops.
        arena.GetChallengeDataRst(Message(new STC_GAMECMD_GET_ARENA_INFO_T
        {
            nRank2 = 12,
            nLeftFightTimes4 = 3,
            nBuyFightTimes5 = 1,
            nFightLeftTime6 = 90,
            nFightCD7 = 600,
            EventOpen8 = 1,
            Multiple9 = 2,
            nNum10 = 2,
        }, Rival(10), Rival(11)));
        uint now = (uint)DataConvert.Now;
        // The reply gives the pause as 90 seconds left. The manager keeps that number and also
        // turns it into an end time, now + 90.
        Assert.Equal((true, 12u, 3u, 1u, 90u, 600u, now + 90, (byte)1, 2u),
            (arena.upload_troops, arena.my_rank, arena.left_challenge_times, arena.buy_challenge_times,
                arena.challenge_left_time, arena.challenge_cd, arena.challenge_cd_end, arena.event_open, arena.challenge_multiple));
        Assert.Equal(["Rival 10", "Rival 11"], arena.arena_list.Select(row => row.szName4.ToText()));

        // Rank and rows are zero in this answer, so a handler that copied them would lose the rank
        // 12 and the two rivals that the next line expects to find.
        arena.GetChallengeDataRst(Wire.Write(new STC_GAMECMD_GET_ARENA_INFO_T { nRst1 = STC_GAMECMD_GET_ARENA_INFO_T.enum_rst.NOT_UPLOAD }));
        Assert.Equal((false, 12u, 2), (arena.upload_troops, arena.my_rank, arena.arena_list.Count));
    }

    [Fact]
    public void Replies_that_end_before_their_rows_change_nothing()
    {
        var arena = ArenaManager.instance;
        // Each body is whole and valid, so that it can be used twice: short of its last byte, when
        // it must be refused, and then complete. For those with rows the cut falls in the row,
        // behind a header that can still be read.
        byte[] info = Message(new STC_GAMECMD_GET_ARENA_INFO_T { nRank2 = 4, nNum10 = 1 }, Rival(3));
        byte[] page = Message(new STC_GAMECMD_GET_ARENA_LIST_T { TotalNum2 = 30, nNum3 = 1 }, Rival(1));
        byte[] defence = Message(new STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T { nNum2 = 1 }, new ArmyDeploy { nExcelID3 = 1, nNum5 = 5 });
        // The log's text has a length of its own, so the cut takes the "i" of "Hi" while the
        // length still says 2.
        byte[] log = Message(new STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T { nNum2 = 1 },
            new ArenaCombatLog { nTextLen3 = 2, Text4 = "Hi"u8.ToArray() });
        byte[] upload = Wire.Write(new STC_GAMECMD_UPLOAD_ARENA_T());
        byte[] bought = Wire.Write(new STC_GAMECMD_BUY_ARENA_FIGHT_T { nDiamond2 = 30 });
        CommonData.player_online_info.Diamond = 100;
        (Action<byte[]> Handler, byte[] Body)[] replies =
        [
            (arena.GetChallengeDataRst, info), (arena.GetRankDataRst, page), (arena.GetMirrorDataRst, defence),
            (arena.GetChallengeLogRst, log), (arena.UploadMirrorDataRst, upload), (arena.BuyChallengeTimeRst, bought),
        ];

        Assert.All(replies, reply => Assert.Throws<WireException>(() => reply.Handler(reply.Body[..^1])));
        // Everything is still at its starting value, and the diamonds are still 100, so no handler
        // stored its header or took the charge before the rest was read.
        Assert.Equal((false, 0u, 0u, 0, 0, 0, 0, 100u),
            (arena.upload_troops, arena.my_rank, arena.total_rank_num, arena.arena_list.Count, arena.rank_list.Count,
                arena.mirror_list.Count, arena.challenge_log_list.Count, CommonData.player_online_info.Diamond));

        // The same bodies uncut are accepted, which shows that the missing byte was the only
        // reason for the refusals. The purchase then takes 100 - 30 = 70.
        foreach (var (handler, body) in replies)
            handler(body);
        Assert.Equal((4u, 30u, 1, 1, 1, "Hi", 70u),
            (arena.my_rank, arena.total_rank_num, arena.rank_list.Count, arena.mirror_list.Count, arena.arena_list.Count,
                arena.challenge_log_list.Single().Text4.ToText(), CommonData.player_online_info.Diamond));
    }

    /// <summary>
    /// With 100 seconds to go, 30 off leaves 70, while 100 or 500 off leaves none. In the last case
    /// the pause ended 20 seconds ago, so the rest is negative before anything is taken off.
    /// </summary>
    [Theory]
    [InlineData(100, 30u, 70u)]
    [InlineData(100, 100u, 0u)]
    [InlineData(100, 500u, 0u)]
    [InlineData(-20, 5u, 0u)]
    public void A_speed_up_item_takes_its_seconds_off_the_pause_and_never_below_none(int rest, uint taken, uint left)
    {
        var arena = ArenaManager.instance;
        arena.challenge_cd_end = (uint)(DataConvert.Now + rest);
        arena.AccCDRst(taken);
        // The end time is set anew from the clamped rest, so a pause that is already over ends now
        // and not in the past.
        Assert.Equal((left, (uint)DataConvert.Now + left), (arena.challenge_left_time, arena.challenge_cd_end));
    }

    [Fact]
    public void A_fight_log_that_does_not_add_up_is_not_replayed()
    {
        byte[] broken = [1, 2, 3];
        // The announced size matches the three bytes, so the message itself reads well and only
        // the log inside it fails.
        ArenaManager.instance.ComplexCombatLogRst(Wire.Write(new STC_GAMECMD_COMBAT_RESULT_ARENA_T { nCombatLogSize1 = 3, Data2 = broken }));
        kit.Pass();
        Assert.Null(BattleScene.Opened);
        // The player is told with a warning in place of the replay.
        Assert.Equal(MB_TEXT.UNKNOWN_ERR.Text(), kit.Stage.Find(PrefabName.PopWarnWin)?.FindChild("pop_text")?.Get<Label>()?.Text);
    }

    /// <summary>The window has five opponent rows and ten ranking rows; a reply that carries more fills no more.</summary>
    [Fact]
    public void A_reply_with_more_rows_than_the_window_has_shows_the_first_ones()
    {
        var arena = ArenaManager.instance;
        var window = ArenaWin.OpenWindow();
        // The window is open before the reply comes, so the handler itself has to fill the rows.
        arena.GetChallengeDataRst(Message(new STC_GAMECMD_GET_ARENA_INFO_T { nRank2 = 9, nLeftFightTimes4 = 1, nNum10 = 7 },
            [.. Enumerable.Range(1, 7).Select(rank => Rival((uint)rank))]));
        Assert.Equal(["Rival 1", "Rival 2", "Rival 3", "Rival 4", "Rival 5"], ShownNames(window, "challenge_grid"));

        window.Node.FindChild("rank_tab")!.Get<Checkbox>()!.Checked = true;
        arena.GetRankDataRst(Message(new STC_GAMECMD_GET_ARENA_LIST_T { TotalNum2 = 30, nNum3 = 12 },
            [.. Enumerable.Range(11, 12).Select(rank => Rival((uint)rank))]));
        Assert.Equal(Enumerable.Range(11, 10).Select(rank => $"Rival {rank}"), ShownNames(window, "rank_grid"));
        // The 3 comes from the ladder's total of 30 at ten to a page, not from the twelve rows in
        // the reply.
        Assert.Equal("1/3", window.Node.FindChild("page_label")!.Get<Label>()!.Text);
    }

    /// <summary>Taps on the stored defence do nothing, so it shows no mark to clear a position, and an empty one is blank.</summary>
    [Fact]
    public void The_stored_defence_offers_nothing_to_clear_or_add_and_the_editor_does()
    {
        var arena = ArenaManager.instance;
        var window = ArenaWin.OpenWindow();
        window.Node.FindChild("deploy_tab")!.Get<Checkbox>()!.Checked = true;
        // A stack of a column past the grid's third is nowhere on it, however its row and column add up.
        arena.GetMirrorDataRst(Message(new STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T { nNum2 = 3 },
            new ArmyDeploy { nRow1 = 1, nCol2 = 2, nExcelID3 = 1, nLevel4 = 1, nNum5 = 5 },
            new ArmyDeploy { nRow1 = 0, nCol2 = 4, nExcelID3 = 1, nLevel4 = 1, nNum5 = 6 },
            new ArmyDeploy { nRow1 = 0x55555556, nCol2 = 0, nExcelID3 = 1, nLevel4 = 1, nNum5 = 7 }));
        Assert.Equal((false, ""), (ClearMarkShown(window, 5), Caption(window, 0)));
        // Position 5 is 1 * 3 + 2, and the last word of its caption is the count. The other two
        // records add up to 4 and, since 0x55555556 * 3 is 4294967298 and wraps to 2 in 32 bits,
        // to 2. Row and column must therefore each be checked before they are combined, or the
        // ships would turn up there.
        Assert.Equal(["5", "", ""], new[] { 5, 4, 2 }.Select(position => Caption(window, position).Split(' ')[^1]));

        // From here the editor is shown: the position just filled can be cleared, and the empty
        // one invites ships.
        window.ChangeDeployPanel();
        window.FinishSelectSoldier(5, new ArmyUnit { nExcelID1 = 1, nLevel2 = 1 }, 5);
        Assert.Equal((true, "Add ships"), (ClearMarkShown(window, 5), Caption(window, 0)));

        // Opening the window again gives the same one but drops the selection made above, which is
        // held in a static map.
        Assert.Same(window, ArenaWin.OpenWindow());
        Assert.Empty(ArenaWin.select_soldier_map);
    }

    private static bool ClearMarkShown(ArenaWin window, int position) =>
        window.Node.FindChild($"Pos{position}")!.FindChild("clear_icon")!.IsLive;

    /// <summary>
    /// Joins the texts of the live labels only, so a hidden label does not count and a position
    /// with nothing to show gives "".
    /// </summary>
    private static string Caption(ArenaWin window, int position) => string.Join(' ',
        window.Node.FindChild($"Pos{position}")!.SelfAndDescendants().Where(node => node.IsLive)
            .Select(node => node.Get<Label>()?.Text).Where(text => !string.IsNullOrEmpty(text)));

    /// <summary>
    /// The tenth player still fits on the first page and the eleventh starts the second. Rounding
    /// up alone would give 0 pages for no players, so that case needs a floor of 1.
    /// </summary>
    [Theory]
    [InlineData(0u, 1u)]
    [InlineData(10u, 1u)]
    [InlineData(11u, 2u)]
    [InlineData(20u, 2u)]
    [InlineData(21u, 3u)]
    public void The_ladder_has_a_page_for_each_ten_and_one_when_empty(uint players, uint pages) =>
        Assert.Equal(pages, ArenaWin.GetPageNum(players));

    /// <summary>
    /// The first three are wrapped in one and the same colour tag; from the fourth on the text
    /// comes back unchanged.
    /// </summary>
    [Fact]
    public void The_top_three_ranks_stand_out_alike_and_the_fourth_does_not() =>
        Assert.Equal(["[ffffff]x[-]", "[ffffff]x[-]", "[ffffff]x[-]", "x"], new uint[] { 1, 2, 3, 4 }.Select(rank => ArenaWin.SetFontColor("x", rank)));

    /// <summary>
    /// Rows of both grids can be read: the name is in name_label or, where a row has none, in
    /// char_name. Inactive rows are passed over, so the list shows how many rows were filled.
    /// </summary>
    private static List<string> ShownNames(ArenaWin window, string grid) =>
    [
        .. window.Node.FindChild(grid)!.Children.Where(row => row.Active)
            .Select(row => (row.FindChild("name_label") ?? row.FindChild("char_name"))!.Get<Label>()!.Text),
    ];
}
