/*
 * Server messages go to the soldier manager as bytes, and the tests follow the orders between
 * TrainList, the running ones, and WaitTrainList, the waiting ones. The queue's reply gives
 * seconds left, which the manager turns into end times; a finish notice takes out the order it
 * names and may start a waiting one. The rows are tested apart from this, by handing orders to a
 * TrainingItem on the kit's stage and letting time pass. Both lists belong to the shared manager,
 * so Clear empties them around each test.
 */
using Quillmor.Client.Army;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Army;

/// <summary>The barracks' orders as the server's messages move them, and their rows in the queue.</summary>
public sealed class TrainingQueueTests : SoldierManagerFixture
{
    private const uint Barracks = 4;

    [Fact]
    public void A_waiting_order_starts_only_when_both_of_its_ids_come_and_then_runs_after_the_others()
    {
        // The header's two counts say where the running records stop and the waiting ones begin,
        // so the running ones must be written first.
        Soldiers.GetTrainSoldierTERst([
            .. Wire.Write(new STC_GAMECMD_GET_TRAIN_ARMY_TE_T { nTrainingNum2 = 2, nWaitNum3 = 1 }),
            .. Wire.Write(Running(eventId: 7, secondsLeft: 60)), .. Wire.Write(Running(eventId: 8, secondsLeft: 90)),
            .. Wire.Write(new ArmyWaitUnit { nID1 = 3, nExcelID3 = 1, nLevel4 = 1, nNum5 = 5, nAutoID6 = Barracks })]);
        uint now = (uint)DataConvert.Now;
        Assert.Equal([now + 60, now + 90], Soldiers.TrainList.Select(order => order.nLeftTime3));

        // A notice that names the waiting order but no event for it starts nothing.
        Soldiers.FinishTrainSoldier(Wire.Write(Finished(eventId: 7, queueId: 3, newEventId: 0)));
        // Order 7 is finished and gone, but 3 is still waiting, since a new event id of 0 names no
        // event.
        Assert.Equal("8 | 3", Orders());

        // One that names both appends it, timed from now, and takes it from the waiting ones.
        Soldiers.TrainList.Add(EndingIn(eventId: 9, seconds: 0));
        // No running order has event 2, so nothing is taken out. The new order goes behind 9,
        // although 9 has already reached its end.
        Soldiers.FinishTrainSoldier(Wire.Write(Finished(eventId: 2, queueId: 3, newEventId: 11)));
        Assert.Equal("8 9 11 | ", Orders());
        var started = Soldiers.TrainList[^1];
        // The notice's 120 seconds serve twice, as the end time counted from now and as the total
        // for the progress bar.
        Assert.Equal((now + 120, 120u, Barracks, default(ArmyOrderType)),
            (started.nLeftTime3, started.nTotalTime4, started.nAutoID8, started.nType2));

        // Removal takes the first order with the id and no other.
        Soldiers.TrainList.Add(EndingIn(eventId: 8, seconds: 30));
        // Event 8 is now in the list twice, at the front and at the back, and only the one at the
        // front may go.
        Soldiers.DeleteFromTrainList(8);
        Assert.Equal("9 11 8 | ", Orders());
        Kit.TakeProblems();
    }

    [Fact]
    public void A_running_row_shows_zero_for_its_last_second_and_then_rests_full_while_a_waiting_row_cannot_be_sped_up()
    {
        var (running, ended, waiting) = (Row(), Row(), Row());
        // EndingIn sets a total of 4 seconds, so with 2 left the bar starts at one half.
        running.Get<TrainingItem>()!.InitialTrainData(EndingIn(eventId: 1, seconds: 2));
        ended.Get<TrainingItem>()!.InitialTrainData(EndingIn(eventId: 2, seconds: -5));
        waiting.Get<TrainingItem>()!.InitialWaitTrainData(new ArmyWaitUnit { nID1 = 3, nExcelID3 = 1, nLevel4 = 1, nNum5 = 5 });

        List<(string, float)> seen = [];
        // The first round passes no time, so that the row is read as it starts; each later round
        // moves on by one second.
        for (int second = 0; second < 4; second++)
        {
            Kit.Pass(second == 0 ? 0 : 1);
            seen.Add(Time(running));
        }

        // The bar shows the part that is done: 1 - 2/4 = 0.5, then 1 - 1/4 = 0.75, then full. The
        // resting text comes only in the second after "0s", while a row that ended earlier shows
        // it from the start.
        Assert.Equal([("2s", 0.5f), ("1s", 0.75f), ("0s", 1f), ("00:00:00", 1f)], seen);
        Assert.Equal(("00:00:00", 1f), Time(ended));
        Assert.Equal((MB_TEXT.WAITING.Text(), 0f), Time(waiting));
        Assert.False(waiting.FindChild("speed_up_btn")!.Get<Button>()!.Enabled);
        Assert.True(running.FindChild("speed_up_btn")!.Get<Button>()!.Enabled);
    }

    [Fact]
    public void An_order_that_cannot_be_sent_is_warned_of_at_once_and_no_overlay_waits_for_its_reply()
    {
        // The order never leaves, so no reply will come to take down an overlay; the warning has
        // to stand alone.
        Soldiers.TrainSoldier(1, Barracks, 1, 10);
        Kit.Pass();

        Assert.NotNull(Kit.Stage.Find(PrefabName.PopWarnWin));
        Assert.Null(Kit.Stage.Find(LoadingBg.TemplatePath));
    }

    /// <summary>A running order as the queue's reply carries it, with the seconds left.</summary>
    private static ArmyTrainingUnit Running(ulong eventId, uint secondsLeft) => new()
    {
        nEventID1 = eventId,
        nLeftTime3 = secondsLeft,
        nTotalTime4 = secondsLeft,
        nExcelID5 = 1,
        nLevel6 = 1,
        nNum7 = 10,
        nAutoID8 = Barracks,
    };

    /// <summary>A running order as the client keeps it, with its end time.</summary>
    private static ArmyTrainingUnit EndingIn(ulong eventId, int seconds) =>
        Running(eventId, 0) with { nLeftTime3 = (uint)(DataConvert.Now + seconds), nTotalTime4 = 4 };

    /// <summary>
    /// The finished order and the one to start differ in count, 10 against 5, and only the ids vary
    /// between tests.
    /// </summary>
    private static STC_GAMECMD_TRAIN_ARMY_TE_T Finished(ulong eventId, uint queueId, ulong newEventId) => new()
    {
        nEventID1 = eventId,
        nExcelID2 = 1,
        nLevel3 = 1,
        nNum4 = 10,
        nNewQueueID5 = queueId,
        nNewExcelID7 = 1,
        nNewLevel8 = 1,
        nNewNum9 = 5,
        nNewEventID10 = newEventId,
        nNewTime11 = 120,
        nAutoID12 = Barracks,
    };

    /// <summary>The running orders' event ids, then the waiting ones' queue ids.</summary>
    private static string Orders() =>
        $"{string.Join(' ', Soldiers.TrainList.Select(order => order.nEventID1))} | {string.Join(' ', Soldiers.WaitTrainList.Select(order => order.nID1))}";

    /// <summary>
    /// Exactly one label and one bar are expected under train_time; a second of either makes Single
    /// throw.
    /// </summary>
    private static (string, float) Time(Node row) => (
        row.FindChild("train_time")!.SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().Single().Text ?? "",
        row.FindChild("train_time")!.SelfAndDescendants().Select(node => node.Get<ProgressBar>()).OfType<ProgressBar>().Single().Value);

    /// <summary>
    /// The row is put on the stage and given a pass before the caller fills it with an order.
    /// </summary>
    private Node Row()
    {
        var row = new Node("row").With(new TrainingItem()).Sized(400, 54);
        Kit.Stage.Add(row);
        Kit.Pass();
        return row;
    }

    protected override void Clear()
    {
        Soldiers.TrainList.Clear();
        Soldiers.WaitTrainList.Clear();
        // Takes away the whole count that the roster holds of this stack, whatever a test has
        // added to it.
        Soldiers.SubSoldier(1, 1, Soldiers.GetMySoldierInfo(1, 1).nNum3);
    }
}
