/*
 * Replies are built as bytes and handed straight to the handlers of GuildInstanceManager.instance,
 * after which the tests read the manager's counters, the nodes on the kit's stage and the problems
 * the kit has collected. A test that needs the map or the stage window opens it and lets the kit
 * pass before any reply comes, then passes again before it reads the nodes. The manager and
 * CommonData are static and outlive a test, so Dispose sets the tries, the current stage and the
 * player's info back before it drops the kit.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Alliance;

/// <summary>
/// Replies made by hand: what the local server never sends but another might (stages without a slot or a row, stacks off the
/// grid), and a status that comes while a stage window is open.
/// </summary>
public sealed class GuildInstanceTests : IDisposable
{
    /// <summary>
    /// The tests count on the shipped tables having no row for this number, so that a stage with it
    /// has no full count, no reward and no chest item to name.
    /// </summary>
    private const uint RowlessStage = 99;

    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        (GuildInstanceManager.instance.left_num, GuildInstanceManager.instance.now_stage) = (0, 0);
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    /// <summary>
    /// The header's count comes from the array, so header and records agree until a test cuts bytes
    /// off the end. The result is a plain int so that a test can send a refusal such as -1.
    /// </summary>
    private static byte[] Status(int result, uint tries, params EliteChallengeStageStatus[] stages) =>
    [
        .. Wire.Write(new STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T
        {
            nRst1 = (STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T.enum_rst)result,
            nLeftNum2 = tries,
            nStageStatusNum4 = (uint)stages.Length,
        }),
        .. Wire.WriteAll(stages),
    ];

    /// <summary>
    /// With the default the map's text for stage 3 reads "3: 5/10". A test passes another left
    /// force to tell a later reply from an earlier one.
    /// </summary>
    private static EliteChallengeStageStatus InProgress(uint stage, uint left = 5) =>
        new() { nStage1 = stage, nTotalForce2 = 10, nLeftForce3 = left };

    [Fact]
    public void Stages_without_a_slot_or_a_marker_are_skipped_and_the_others_shown()
    {
        var map = GuildInstanceScene.OpenWindow();
        kit.Pass();
        var manager = GuildInstanceManager.instance;
        // Stage n is drawn at the node numbered one lower, as stage 3 at Stage2. The other three
        // numbers have nothing to be drawn on, yet must not keep the last record from being shown.
        manager.GetInstanceInfoRst(Status(0, 2, InProgress(0), InProgress(21), InProgress(uint.MaxValue), InProgress(3)));
        map.SetStageGotReard(0);
        map.SetStageGotReard(25);
        kit.Pass();

        Assert.Equal((2u, true), (manager.left_num, manager.status_known));
        Assert.True(kit.Stage.Find("Stage2")!.Active);
        Assert.Equal("3: 5/10", map.InProgressText());
        // Skipping has to be quiet: a stage that cannot be drawn is not reported as a problem
        // either.
        Assert.Empty(kit.TakeProblems());
    }

    [Fact]
    public void A_refused_or_short_status_changes_neither_the_tries_nor_the_map()
    {
        var map = GuildInstanceScene.OpenWindow();
        kit.Pass();
        var manager = GuildInstanceManager.instance;
        manager.GetInstanceInfoRst(Status(0, 2, InProgress(1)));
        // Both later replies carry other tries and another left force, so any value taken from
        // them would show in the final comparison.
        manager.GetInstanceInfoRst(Status(-1, 7, InProgress(1, left: 1)));
        // Only the last byte of the stage record is missing and the header with its 9 tries is
        // whole, so this fails if the tries are stored before the records have been read.
        Assert.Throws<WireException>(() => manager.GetInstanceInfoRst(Status(0, 9, InProgress(1, left: 2))[..^1]));
        Assert.Equal((2u, "1: 5/10"), (manager.left_num, map.InProgressText()));
    }

    /// <summary>
    /// A stage's enemy cut short opens no window, and a fight whose log does not add up replays nothing and claims no result,
    /// though the tries, spent all the same, are asked again.
    /// </summary>
    [Fact]
    public void A_stage_cut_short_opens_no_window_and_a_log_that_does_not_add_up_replays_nothing()
    {
        var manager = GuildInstanceManager.instance;
        // The two stacks differ only in their column, 0 and 1, and so belong to Pos0 and Pos1.
        var unit = new CombatArmyUnit { nExcelID3 = 1, nLevel4 = 1, nNum7 = 5 };
        byte[] stage = [.. Wire.Write(new STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T { nStage2 = 1, nNumCombatArmyInfo3 = 2 }),
            .. Wire.WriteAll([unit, unit with { nCol2 = 1 }])];
        Assert.Throws<WireException>(() => manager.GetInstanceDetailInfoRst(stage[..^1]));
        kit.Pass();
        Assert.Null(kit.Stage.Find(PrefabName.GuildInstanceStageWin));

        manager.now_stage = 1;
        // The header can be read, but the three bytes after it are no fight log, so the failure
        // comes after the stage is known.
        manager.ComplexCombatLogRst([.. Wire.Write(new STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T { nStage1 = 1 }), 1, 2, 3]);
        kit.Pass(2);
        Assert.Null(kit.Stage.Find(PrefabName.BattleScene));
        Assert.Null(kit.Stage.Find(PrefabName.GIBattleLogWin));
        // Empties what the broken log may have left among the problems; its content is not checked
        // here.
        kit.TakeProblems();

        // The same bytes uncut do open the window, which shows that the missing byte alone stopped
        // it. In "5/15" the 5 is the stack's count from the reply, while the 15 is not in the
        // reply.
        manager.GetInstanceDetailInfoRst(stage);
        kit.Pass();
        Assert.Equal("5/15", Text("Pos1", "soldier_num_label"));
    }

    [Fact]
    public void A_stack_off_the_grid_is_left_out_and_one_without_a_full_count_stands_against_its_own_count()
    {
        var window = GuildInstanceStageWin.OpenWindow();
        kit.Pass();
        var unit = new CombatArmyUnit { nExcelID3 = 1, nLevel4 = 1, fAtk5 = 10.5f, fDef6 = 11.5f, nNum7 = 5 };
        // The grid has two rows of three, and a position is row * 3 + column. The last two stacks
        // stand at 0 and 3. Row 2 would give 6, and column 3 lies past the third column even
        // though 0 * 3 + 3 adds up to 3.
        window.InitialArmy(RowlessStage, [unit with { nRow1 = 2 }, unit with { nCol2 = 3 }, unit, unit with { nRow1 = 1, fAtk5 = 12_000_000 }]);
        kit.Pass();

        Assert.Equal("5/5", Text("Pos0", "soldier_num_label"));
        // Halves go to the even neighbour, 10.5 to 10 and 11.5 to 12, and a large value is written
        // out in all its digits.
        Assert.Equal(("10", "12", "12000000"), (Text("Pos0", "atk_label"), Text("Pos0", "def_label"), Text("Pos3", "atk_label")));
        Assert.Equal("Development +0      ", kit.Stage.Find("reward_label")!.Get<Label>()!.Text);
        Assert.Equal([0, 3], Enumerable.Range(0, 6).Where(position => Text($"Pos{position}", "soldier_num_label") != ""));
        Assert.False(kit.Stage.Find("attack_btn")!.GetInChildren<HitArea>()!.Enabled);
    }

    [Fact]
    public void A_chest_of_a_stage_without_a_row_names_nothing_and_one_with_a_row_names_its_item()
    {
        var map = GuildInstanceScene.OpenWindow();
        kit.Pass();
        var manager = GuildInstanceManager.instance;
        // Stage 1 is finished with its chest still closed, so the open box seen at the end can
        // come only from the second award reply.
        manager.GetInstanceInfoRst(Status(0, 1, new EliteChallengeStageStatus { nStage1 = 1, bFinished4 = 1 }));
        manager.GetRewardRst(Wire.Write(new STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T { nStage2 = RowlessStage }));
        kit.Pass();
        Assert.Null(kit.Stage.Find(PrefabName.PromptWin));

        manager.GetRewardRst(Wire.Write(new STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T { nStage2 = 1 }));
        kit.Pass();
        Assert.NotNull(kit.Stage.Find(PrefabName.PromptWin));
        Assert.Equal("draw_box2_open", kit.Stage.Find("Stage0")!.FindChild("box_icon")!.Get<Sprite>()!.SpriteName);
        // A finished stage is not in progress and adds nothing to the map's text.
        Assert.Equal("", map.InProgressText());
    }

    /// <summary>
    /// 100 - 30 leaves 70. In the second case 20 - 30 would wrap round in an unsigned count, so the
    /// result has to stop at 0.
    /// </summary>
    [Theory]
    [InlineData(100u, 30u, 70u)]
    [InlineData(20u, 30u, 0u)]
    public void A_bought_try_lowers_the_diamonds_by_the_charge_never_below_zero_and_adds_one_try(uint held, uint charged, uint left)
    {
        CommonData.player_online_info = new() { Diamond = held };
        var manager = GuildInstanceManager.instance;
        manager.left_num = 0;
        var window = GuildInstanceStageWin.OpenWindow();
        kit.Pass();
        // The window is filled while no tries are left, so the enabled button and the new label
        // must come from the reply reaching a window that is already open.
        window.InitialArmy(1, []);
        manager.AddChallengeTryRst(Wire.Write(new STC_GAMECMD_RESET_ELITE_CHALLENGE_T { nDiamond2 = charged }));
        kit.Pass();

        Assert.Equal((left, 1u), (CommonData.player_online_info.Diamond, manager.left_num));
        Assert.True(kit.Stage.Find("attack_btn")!.GetInChildren<HitArea>()!.Enabled);
        Assert.Equal("Tries left: 1", kit.Stage.Find("try_num_label")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_status_such_as_the_days_turn_brings_shows_its_tries_in_the_open_stage_window()
    {
        var manager = GuildInstanceManager.instance;
        manager.left_num = 0;
        var window = GuildInstanceStageWin.OpenWindow();
        kit.Pass();
        window.InitialArmy(1, []);
        // This is the map's status reply, but no map is open here; the stage window has to take
        // the 3 tries from it by itself.
        manager.GetInstanceInfoRst(Status(0, 3, InProgress(1)));
        kit.Pass();

        Assert.True(kit.Stage.Find("attack_btn")!.GetInChildren<HitArea>()!.Enabled);
        Assert.Equal("Tries left: 3", kit.Stage.Find("try_num_label")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// A missing cell or label throws here instead of reading as empty, so a comparison with ""
    /// means that the label exists and is blank.
    /// </summary>
    private string Text(string cell, string label) => kit.Stage.Find(cell)!.FindChild(label)!.Get<Label>()!.Text;
}
