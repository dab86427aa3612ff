/*
 * Hands QuestManager replies and notices whose counts, lengths or order are unusual, and checks
 * its lists, its counters and the windows on the stage. The Message helpers join a head with any
 * units and do not compare the two, so a test can let them disagree. A refused message must leave
 * the state exactly as the last good one set it. The manager is a shared instance, so the tests
 * load the lists they rely on first.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Quests;

/// <summary>What the local server never sends, but another might.</summary>
public sealed class QuestManagerTests : IDisposable
{
    private readonly KitStage kit = new();

    private static QuestManager Manager => QuestManager.instance;

    public void Dispose()
    {
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void Commander_quests_keep_the_unfinished_first_by_falling_type_and_a_notice_marks_every_match_in_place()
    {
        static CharQuest Quest(uint type, byte finished) => new() { nType1 = type, nVal2 = 2, bFinished4 = finished };
        // Sent as 5, 9, 7, 2 with 9 and 2 finished; the unfinished 7 and 5 come first, then 9 and
        // 2, each group by falling type.
        Manager.ReqCharQuestRst(Message(new STC_GAMECMD_GET_CHAR_QUEST_T { CanFetch2 = 0, nNum3 = 4 },
            Quest(5, 0), Quest(9, 1), Quest(7, 0), Quest(2, 1)));
        Assert.Equal([(7u, 0), (5u, 0), (9u, 1), (2u, 1)], Manager.CharQuestList.Select(it => (it.nType1, (int)it.bFinished4)));
        Assert.Equal(2, Manager.CharFinishNum);
        Assert.False(Manager.can_claim_quest);

        // Type 5 is now finished but keeps its place. Sorting again would put it behind 9, under a
        // player who may be looking at the list.
        Manager.NewCharQuestFinish(Message(new STC_GAMECMD_NEW_FINISHED_CHAR_QUEST_T { nNum1 = 1 },
            new FinishedCharQuest { nType1 = 5, nVal2 = 2 }));
        Assert.Equal([7u, 5u, 9u, 2u], Manager.CharQuestList.Select(it => it.nType1));
        Assert.Equal(1, Manager.CharQuestList[1].bFinished4);
        Assert.Equal(2, Manager.CharFinishNum);
        Assert.True(Manager.can_claim_quest);
    }

    [Fact]
    public void A_short_list_or_notice_or_one_that_counts_below_zero_changes_nothing()
    {
        BuildingQuest building = new() { nBuildingID1 = 1, nVal2 = 2 };
        DailyQuest daily = new() { nType1 = 1, nStar2 = 1, bAccepted5 = 1 };
        // One good entry in each list, so that a spoilt message that wiped or replaced it would
        // show.
        Manager.ReqBuildQuestRst(Message(new STC_GAMECMD_GET_BUILDING_QUEST_T { nNum3 = 1 }, building));
        Manager.ReqDailyQuestRst(Message(new STC_GAMECMD_GET_DAILY_QUEST_T { nUsedNum3 = 1, nNum5 = 1 }, daily));

        // Counts of two with one unit behind them, counts of -1, and notices that promise more
        // than they carry. The daily lists also claim 3 used, so a handler that took over the head
        // before checking the units would leave DailyUsedNumToday at 3 and not at 1.
        byte[][] spoilt =
        [
            Message(new STC_GAMECMD_GET_BUILDING_QUEST_T { nNum3 = 2 }, building),
            Message(new STC_GAMECMD_GET_BUILDING_QUEST_T { nNum3 = -1 }, building),
            Message(new STC_GAMECMD_GET_DAILY_QUEST_T { nUsedNum3 = 3, nNum5 = 2 }, daily),
            Message(new STC_GAMECMD_GET_DAILY_QUEST_T { nUsedNum3 = 3, nNum5 = -1 }),
            Message(new STC_GAMECMD_NEW_FINISHED_BUILDING_QUEST_T { nNum1 = 2 }, new FinishedBuildingQuest { nBuildingID1 = 1, nVal2 = 2 }),
            Message(new STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T { nNum1 = 1 }),
        ];
        Manager.ReqBuildQuestRst(spoilt[0]);
        Manager.ReqBuildQuestRst(spoilt[1]);
        Manager.ReqDailyQuestRst(spoilt[2]);
        Manager.ReqDailyQuestRst(spoilt[3]);
        Manager.NewBuildingQuestFinish(spoilt[4]);
        Manager.NewDailyQuestFinish(spoilt[5]);

        Assert.Equal(building, Assert.Single(Manager.BuildQuestList));
        // can_claim_quest is still false, which shows that the two spoilt notices had no effect.
        Assert.Equal((daily, 1, false), (Assert.Single(Manager.DailyQuestList), Manager.DailyUsedNumToday, Manager.can_claim_quest));
    }

    [Fact]
    public void A_daily_notice_marks_the_entry_and_the_taken_quest_finished_with_their_progress()
    {
        DailyQuest taken = new() { nType1 = 2, nStar2 = 3, nCurVal3 = 1, bAccepted5 = 1 };
        // The second quest has the same type but another star. It must stay unfinished, so a
        // notice has to match on both.
        Manager.ReqDailyQuestRst(Message(new STC_GAMECMD_GET_DAILY_QUEST_T { nNum5 = 2 }, taken, taken with { nStar2 = 1, bAccepted5 = 0 }));

        Manager.NewDailyQuestFinish(Message(new STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T { nNum1 = 1 },
            new FinishedDailyQuest { nType1 = 2, nStar2 = 3, nCurVal3 = 3 }));

        Assert.Equal((1, 3u), (Manager.DailyQuestList[0].bFinished4, Manager.DailyQuestList[0].nCurVal3));
        // DailyQuest is a struct, so the taken quest and the list entry can be separate copies;
        // the notice has to reach both.
        Assert.Equal((1, 3u), (Manager.AcceptedDailyQuest.bFinished4, Manager.AcceptedDailyQuest.nCurVal3));
        Assert.Equal(0, Manager.DailyQuestList[1].bFinished4);
        Assert.Equal(0, Manager.DailyFinishNum);
    }

    [Fact]
    public void A_claim_or_step_reply_cut_short_asks_for_nothing_and_shows_nothing()
    {
        (Action<byte[]> Handle, int Size)[] replies =
        [
            (Manager.ClaimCharQuestRst, Wire.SizeOf<STC_GAMECMD_FINISH_CHAR_QUEST_T>()),
            (Manager.ClaimBuildQuestRst, Wire.SizeOf<STC_GAMECMD_FINISH_BUILDING_QUEST_T>()),
            (Manager.AcceptDailyQuestRst, Wire.SizeOf<STC_GAMECMD_ACCEPT_DAILY_QUEST_T>()),
            (Manager.GiveUpDailyQuestRst, Wire.SizeOf<STC_GAMECMD_ABANDON_DAILY_QUEST_T>()),
        ];
        // One byte less than the reply's own size. The handlers return without throwing, and
        // neither a reward nor a warning window opens.
        foreach (var (handle, size) in replies)
            handle(new byte[size - 1]);
        Assert.Null(kit.Stage.Find(PrefabName.RewardPromptWin));
        Assert.Null(kit.Stage.Find(PrefabName.PopWarnWin));

        // Whole, the same reply asks for its list again, which this stage has no server to send to.
        Manager.ClaimBuildQuestRst(new byte[Wire.SizeOf<STC_GAMECMD_FINISH_BUILDING_QUEST_T>()]);
        Assert.NotNull(kit.Stage.Find(PrefabName.RewardPromptWin));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    public void The_streak_is_taken_only_at_exactly_the_length_of_its_counts(int extra, bool taken)
    {
        byte[] body =
        [
            .. Message(new STC_GAMECMD_GET_ONLINE_QUEST_T { nNum2 = 1, nRecordNum3 = 2 }, new OnlineQuest { nType1 = 1, nVal2 = 3 }),
            .. Wire.WriteAll<OnlineQuestRecord>([new() { nType1 = 1, nVal2 = 2 }, new() { nType1 = 1, nVal2 = 3 }]),
        ];
        // Pins the length of head, quest and two records, since the cases are one byte below and
        // above it: 35 and 37 bytes are refused and 36 is taken.
        Assert.Equal(36, body.Length);

        Manager.ReqContinuesLoginRewardRst(extra < 0 ? body[..^1] : [.. body, .. new byte[extra]]);

        // A refused reply leaves no days and a streak of 0; the whole one gives the days 2 and 3
        // and a streak of 3.
        Assert.Equal(taken ? [2u, 3u] : [], Manager.LoginQuestRewardList.Select(day => day.nVal2));
        Assert.Equal(taken ? 3u : 0u, CommonData.player_online_info.ContinuesLoginDay);
    }

    private static byte[] Message<THead>(THead head) where THead : struct => Wire.Write(head);

    /// <summary>
    /// The units follow the head without a gap. Whatever count the head holds is left as the caller
    /// set it.
    /// </summary>
    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
