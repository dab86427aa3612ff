/*
 * Checks that four event managers keep their last whole list when the next reply breaks off. Case
 * pairs the name of a reply with its handler, a builder for a message of a given number of units,
 * and a function that puts the manager's list into a string. The test feeds a whole message, notes
 * the state, feeds a cut one and compares.
 */
using Quillmor.Client.Events;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Events;

/// <summary>Lists of the events' replies that end before their count says, which the local server never sends.</summary>
public sealed class EventReplyTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    /// <summary>
    /// The managers are single instances that outlive a test, so whatever it fed them has to be
    /// emptied here.
    /// </summary>
    public void Dispose()
    {
        FreeGemManager.instance.FreeGemStatusMap.Clear();
        LimitShopManager.instance.item_list.Clear();
        EventManager.instance.EventStatusMap.Clear();
        // The prizes sit in an array, whose elements are reset while its length stays.
        Array.Clear(DrawManager.instance.free_lottery_array);
        kit.Dispose();
    }

    public static TheoryData<string> Replies => ["free gems", "timed shop", "event statuses", "lottery prizes"];

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_list_cut_short_leaves_what_the_last_whole_one_gave(string reply)
    {
        var (handle, full, state) = Case(reply);
        handle(full(1));
        string before = state();

        // The head still announces two units but the last byte is gone. A handler that stored
        // units while reading would turn a state of "1" into "1 2" for the free gems.
        Assert.Throws<WireException>(() => handle(full(2)[..^1]));
        Assert.Equal(before, state());
    }

    /// <summary>
    /// The last arm takes any name not matched above, so a reply added to Replies without its own
    /// arm would run the lottery case.
    /// </summary>
    private static (Action<byte[]> Handle, Func<int, byte[]> Full, Func<string> State) Case(string reply) => reply switch
    {
        "free gems" => (FreeGemManager.instance.ReqFreeGemDataRst,
            count => Message(new STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T { nNum2 = count },
                Enumerable.Range(1, count).Select(kind => new FreeDiamondStatus { nExcelID1 = (uint)kind, bOnOff2 = 1 })),
            () => string.Join(' ', FreeGemManager.instance.FreeGemStatusMap.Keys)),
        "timed shop" => (LimitShopManager.instance.GetShopDataRst,
            count => Message(new STC_GAMECMD_GET_TIMED_STORE_T { nNum2 = count },
                Enumerable.Range(1, count).Select(id => new TimedStoreUnit { nType1 = 1, nExcelID2 = (uint)id })),
            () => string.Join(' ', LimitShopManager.instance.item_list.Select(offer => offer.nExcelID2))),
        "event statuses" => (EventManager.instance.GetEventStatusArrayRst,
            count => Message(new STC_GAMECMD_ACTIVITY_GET_STATUS_T { nNum2 = count },
                Enumerable.Range(1, count).Select(id => new ActivityStatus { nExcelID1 = (uint)id, nStatus2 = ACTIVITY_STATUS.RUNNING })),
            () => string.Join(' ', EventManager.instance.EventStatusMap.Keys)),
        _ => (DrawManager.instance.GetDrawLotteryRst,
            count => Message(new STC_GAMECMD_GET_LOTTERY_CONTENT_T { nType2 = 1, nLotteryUnitNum3 = (uint)count },
                Enumerable.Range(1, count).Select(chance => new LotteryUnit { nChanceType1 = (uint)chance, nAwardType2 = 1 })),
            () => string.Join(' ', DrawManager.instance.free_lottery_array.Select(prize => prize.nChanceType1))),
    };

    private static byte[] Message<THead, TUnit>(THead head, IEnumerable<TUnit> units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units.ToArray())];
}
