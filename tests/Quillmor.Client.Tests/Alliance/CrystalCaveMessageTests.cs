/*
 * Feeds hand-made reply bytes straight to the handlers of AllianceCrystalManager and checks what
 * they keep, what they drop and which windows they open. Wire turns a head and its list into
 * bytes, and KitStage supplies the stage, the clock and the collected problems. The manager and
 * CommonData are shared static state: the constructor sets the player, each test sets the garrison
 * it needs, and Dispose puts both back. Windows are looked up only after kit.Pass. Further tests
 * step the countdowns by hand and check how guards are placed in cells.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Alliance;

/// <summary>The garrison's ships, the defender map and the countdowns, against replies that the local server never sends.</summary>
public sealed class CrystalCaveMessageTests : IDisposable
{
    /// <summary>
    /// Own is the account the constructor signs in; Other is any other player. Replies about
    /// defenders are told apart by these two.
    /// </summary>
    private const ulong Own = 77, Other = 78;

    /// <summary>
    /// One stack with row and column left at 0, so it belongs in the first cell. GuardsReply reads
    /// this array while the class is initialised, so the array must stay above it.
    /// </summary>
    private static readonly ArmyDeploy[] Ships = [new() { nExcelID3 = 1, nLevel4 = 1, nNum5 = 30 }];

    private readonly KitStage kit = KitStage.WithShippedTables();

    /// <summary>
    /// The test framework builds a new instance for each test and each theory row, so every case
    /// starts with this player. Alliance 5 is the guild named in the defender replies.
    /// </summary>
    public CrystalCaveMessageTests() => CommonData.player_online_info = new() { AccountID = Own, AllianceID = 5 };

    public void Dispose()
    {
        // The manager outlives the test, so a garrison or cave left in it would leak into the next
        // one.
        var caves = AllianceCrystalManager.instance;
        (caves.my_deploy_array, caves.occupy_cave_id) = ([], 0);
        caves.CaveDefenderMap.Clear();
        caves.CrystalCaveList.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    /// <summary>
    /// The label picks the handler, the bytes are its reply, and the flag says whether the ships
    /// must be gone afterwards. Rows come in pairs that differ only in the body, such as
    /// nCombatResult1 of 1 against 0.
    /// </summary>
    public static TheoryData<string, byte[], bool> Endings => new()
    {
        { "a recall", Wire.Write(new STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nID2 = 3, nPosition3 = 2 }), true },
        { "a beaten garrison", Wire.Write(new STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T { nCombatResult1 = 1 }), true },
        { "a held garrison", Wire.Write(new STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T { nCombatResult1 = 0 }), false },
        { "the garrisons sent home", [], true },
        { "a status of no garrison", Wire.Write(new STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T { nID3 = 0 }), true },
        { "a status of a garrison", Wire.Write(new STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T { nID3 = 3 }), false },
        { "a failed recall", Wire.Write(new STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nRst1 = STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T.enum_rst.RST_IN_COMBAT }), false },
    };

    /// <summary>The ships of a garrison that has ended are back in the roster; the picker must not offer them twice.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void The_garrisons_ships_are_forgotten_exactly_when_it_is_known_to_be_over(string what, byte[] body, bool forgotten)
    {
        var caves = AllianceCrystalManager.instance;
        (caves.my_deploy_array, caves.occupy_cave_id) = (Ships, 3);
        // Labels not named here fall through to GetStatusRst, so a new row for another handler
        // needs its own arm.
        Action<byte[]> handler = what switch
        {
            "a recall" or "a failed recall" => caves.RecallArmyRst,
            "a beaten garrison" or "a held garrison" => caves.BattleNotify,
            "the garrisons sent home" => caves.EventOverNotify,
            _ => caves.GetStatusRst,
        };
        handler(body);
        Assert.Equal(forgotten ? [] : Ships, caves.my_deploy_array);
        kit.TakeProblems();
    }

    [Fact]
    public void The_refresh_of_the_caves_keeps_the_garrisons_ships_and_a_position_named_twice_keeps_the_later_holder()
    {
        var caves = AllianceCrystalManager.instance;
        // A refresh only asks for the list of caves; it says nothing about the garrison, so the
        // ships must survive it.
        caves.my_deploy_array = Ships;
        caves.GetCrystalCave(bShowLoading: false);
        Assert.Equal(Ships, caves.my_deploy_array);

        GlobalMinePlayer first = new() { nCharID1 = Other, nPosition5 = 2, szName3 = "Selkie".ToUtf8() };
        var head = new STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID2 = 3, nGuildID4 = 5, nNum8 = 2 };
        // Both players claim position 2, Selkie first and Marlow second, and the head announces
        // two entries.
        byte[] body = [.. Wire.Write(head), .. Wire.WriteAll([first, first with { nCharID1 = Own, szName3 = "Marlow".ToUtf8() }])];
        // One byte short, the second entry is incomplete. The map must stay empty, which shows
        // that the first, complete entry is not kept either.
        Assert.Throws<WireException>(() => caves.GetCaveDefenderListRst(body[..^1]));
        Assert.Empty(caves.CaveDefenderMap);

        caves.GetCaveDefenderListRst(body);
        Assert.Equal("Marlow", Assert.Single(caves.CaveDefenderMap).Value.szName3.ToText());
        // Marlow carries the Own account, so reading the list also tells the manager that the
        // player holds position 2 in cave 3.
        Assert.Equal((3u, true, 2u), (caves.occupy_cave_id, caves.occupy_this_cave, caves.defender_postion));
        kit.TakeProblems();
    }

    private static readonly string[] CaveWindows =
    [
        PrefabName.AllianceCrystalScene, PrefabName.AllianceCaveDefenderWin, PrefabName.AllianceCaveNPCWin,
        PrefabName.SoldierDeployWin, PrefabName.MarchDetailWin, PrefabName.BattleScene,
    ];

    /// <summary>
    /// Two stacks of 30 ships in neighbouring columns, which fill cells 0 and 1 of the guards'
    /// window.
    /// </summary>
    private static readonly byte[] GuardsReply =
        Whole(new STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T { nID2 = 4, nNum4 = 2 }, Ships[0], Ships[0] with { nCol2 = 1 });

    /// <summary>
    /// Nothing here sets the head's count from the units, so each caller must keep the two in step.
    /// </summary>
    private static byte[] Whole<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];

    /// <summary>Each reply with a list after its head, whole: cut by a byte, its list no longer fits.</summary>
    public static TheoryData<string, byte[]> Lists => new()
    {
        { "caves", Whole(new STC_GAMECMD_GLOBAL_MINE_GET_LIST_T { nRegenMineLeftTime2 = 60, nNum4 = 1 },
            new GlobalMine { nID1 = 4, nLevel2 = 2, szGuildName8 = "Tide".ToUtf8() }) },
        { "defenders", Whole(new STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID2 = 4, nGuildID4 = 5, nNum8 = 1 },
            new GlobalMinePlayer { nCharID1 = Own, nPosition5 = 1, szName3 = "Marlow".ToUtf8() }) },
        { "own position", Whole(new STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T { nID2 = 4, nCharID4 = Own, nNum8 = 1 }, Ships) },
        { "another's position", Whole(new STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T { nID2 = 4, nCharID4 = Other, nNum8 = 1 }, Ships) },
        { "guards", GuardsReply },
    };

    /// <summary>A reply cut short is read whole before anything is kept or opened, so it leaves no window and no change.</summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void A_reply_cut_short_opens_no_window_and_changes_nothing(string what, byte[] whole)
    {
        var caves = AllianceCrystalManager.instance;
        GlobalMinePlayer held = new() { nCharID1 = Other, nPosition5 = 2 };
        (caves.my_deploy_array, caves.occupy_cave_id) = (Ships, 3);
        // The state is filled beforehand, because a handler that clears its collections before
        // reading would go unnoticed if they were empty.
        caves.CaveDefenderMap[2] = held;
        caves.CrystalCaveList.Add(new GlobalMine { nID1 = 3 });
        Action<byte[]> handler = what switch
        {
            "caves" => caves.GetCrystalCaveRst,
            "defenders" => caves.GetCaveDefenderListRst,
            "guards" => caves.GetCaveNPCRst,
            _ => caves.GetDefenderDeployRst,
        };
        // These three are not set by the test, so their values are noted now and compared at the
        // end.
        var before = (caves.reset_time, caves.now_alliance_name, caves.occupy_this_cave);

        // Cutting one byte spoils only the end of the list, while cutting at half loses far more.
        // Both must throw, and the checks below cover the two together.
        foreach (byte[] spoilt in new[] { whole[..^1], whole[..(whole.Length / 2)] })
            Assert.Throws<WireException>(() => handler(spoilt));
        kit.Pass();

        Assert.All(CaveWindows, window => Assert.Null(kit.Stage.Find(window)));
        Assert.Equal((Ships, 3u, held, 3u), (caves.my_deploy_array, caves.occupy_cave_id, Assert.Single(caves.CaveDefenderMap).Value,
            Assert.Single(caves.CrystalCaveList).nID1));
        Assert.Equal(before, (caves.reset_time, caves.now_alliance_name, caves.occupy_this_cave));
        Assert.Empty(kit.TakeProblems());
    }

    [Fact]
    public void The_guards_open_their_window_once_their_list_is_whole()
    {
        // The window's cave is static and has to be set before the window opens. Its id, 4, is the
        // one in GuardsReply.
        AllianceCaveNPCWin.cave_info = new GlobalMine { nID1 = 4, nLevel2 = 1 };
        AllianceCrystalManager.instance.GetCaveNPCRst(GuardsReply);
        kit.Pass();

        Assert.NotNull(kit.Stage.Find(PrefabName.AllianceCaveNPCWin));
        Assert.Equal(("30", "30"), (Count("Pos0"), Count("Pos1")));
        Assert.Empty(kit.TakeProblems());
    }

    /// <summary>A fight's log that does not add up is no fight: nothing replays it, and the guards' window closes.</summary>
    [Fact]
    public void A_fight_whose_log_does_not_add_up_replays_nothing_and_asks_for_the_caves_again()
    {
        AllianceCaveNPCWin.cave_info = new GlobalMine { nID1 = 4, nLevel2 = 1 };
        AllianceCaveNPCWin.OpenWindow().InitialData(Ships);
        kit.Pass();
        var caves = AllianceCrystalManager.instance;
        // Starts at 3 so that the 0 expected below shows a real change.
        caves.occupy_cave_id = 3;

        // Three stray bytes after an otherwise blank head cannot be read as a fight's log.
        caves.ComplexCombatLogRst([.. Wire.Write(new STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T()), 1, 2, 3]);
        kit.Pass();

        Assert.Null(kit.Stage.Find(PrefabName.BattleScene));
        Assert.Null(kit.Stage.Find(PrefabName.AllianceCaveNPCWin));
        Assert.Equal(0u, caves.occupy_cave_id);
        kit.TakeProblems();
    }

    /// <summary>A server that keeps answering no time left would otherwise be asked in every frame.</summary>
    [Fact]
    public void A_countdown_reads_empty_at_its_last_step_and_with_no_time_left_waits_a_second_before_it_asks()
    {
        string shown = "";
        // An end five seconds in the past means no time is left at the first step. Stepping by
        // hand stops at the first wait, so both the text and the wait can be seen.
        using var steps = CaveBuff.Countdown(DataConvert.Now - 5, text => shown = text, "Caves reset in {0}", percent: null)
            .GetEnumerator();
        Assert.True(steps.MoveNext());
        Assert.Equal(("Caves reset in 0s", Wait.Seconds(1)), (shown, steps.Current));

        // The payout countdown asks under the loading overlay, which would lock the player out.
        var window = AllianceCaveDefenderWin.OpenWindow();
        kit.Pass();
        using var payout = window.RewardCountdown(DataConvert.Now - 5).GetEnumerator();
        Assert.True(payout.MoveNext());
        Assert.Equal(("0s", Wait.Seconds(1)), (kit.Stage.Find("reward_time_label")!.Get<Label>()!.Text, payout.Current));
        kit.TakeProblems();

        // Counting down, the time reads empty for the step at which it reaches nothing; then "0s", and the ask goes out.
        var asked = 0;
        var seen = new List<string>();
        foreach (var _ in CaveBuff.Steps(DataConvert.Now + 1, seen.Add, () => asked++))
        {
            // The ask has not gone out at any step the countdown yields; it comes only once the
            // loop is over, where the count is 1.
            Assert.Equal(0, asked);
            // Moving the clock by hand stands in for the one-second wait, so the test takes no
            // real time.
            kit.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(["", "1s", "", "0s"], seen);
        Assert.Equal(1, asked);

        // With both bonuses set, attack wins: 0.1 gives 10, not the 20 of defence. Defence alone
        // gives 25, and with neither the 3 passed in comes back without a label.
        Assert.Equal((10u, MB_TEXT.GARRISON_ATK_BUFF.Text()), CaveBuff.Of(new GlobalMine { fAtkBuf5 = 0.1f, fDefBuf6 = 0.2f }, 3));
        Assert.Equal((25u, MB_TEXT.GARRISON_DEF_BUFF.Text()), CaveBuff.Of(new GlobalMine { fDefBuf6 = 0.25f }, 3));
        Assert.Equal((3u, ""), CaveBuff.Of(new GlobalMine(), 3));
    }

    /// <summary>The guards' cells are numbered row by row; a stack that names a cell outside the six is left out.</summary>
    [Fact]
    public void The_keepers_window_leaves_out_stacks_off_the_grid_and_puts_row_1_column_2_in_the_last_cell()
    {
        AllianceCaveNPCWin.cave_info = new GlobalMine { nID1 = 1, nLevel2 = 1 };
        var window = AllianceCaveNPCWin.OpenWindow();
        kit.Pass();
        ArmyDeploy stack = Ships[0] with { nRow1 = 1, nCol2 = 2, nNum5 = 7 };
        // A cell is row * 3 + column, so row 1, column 2 is cell 5. Row 2, column 0 would be cell
        // 6, past the end. Row 0, column 3 would come out as cell 3, so the column needs its own
        // check. The good stack sits between bad ones, so a bad one must not stop the rest.
        window.InitialData([stack with { nRow1 = 2, nCol2 = 0 }, stack with { nRow1 = 0, nCol2 = 3 }, stack, stack with { nRow1 = 9 }]);
        kit.Pass();

        Assert.Equal([5], Enumerable.Range(0, 6).Where(cell => Count($"Pos{cell}") != ""));
        Assert.Equal("7", Count("Pos5"));
        Assert.Empty(kit.TakeProblems());
    }

    /// <summary>
    /// The text is empty for a cell without a stack. A cell missing from the stage fails the test
    /// with an exception instead of reading as empty.
    /// </summary>
    private string Count(string cell) => kit.Stage.Find(cell)!.FindChild("count")!.Get<Label>()!.Text;
}
