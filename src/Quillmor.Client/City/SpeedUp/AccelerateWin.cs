namespace Quillmor.Client.City;

/// <summary>
/// The speed-up window of every timed job: finish it for diamonds, or use items. It closes when the time is up.
/// </summary>
[Template(PrefabName.AccelerateWin)]
public sealed class AccelerateWin : Window<AccelerateWin>
{
    private Label diamond_label = null!, instant_diamond_label = null!;
    private CountdownView time_slider = null!;
    private Grid acc_grid = null!;
    private long nNowEndTime, nNowTotalTime;

    /// <summary>The job of the window opened last, which its rows speed up. It stays after the window closes.</summary>
    public static ulong now_event_id { get; private set; }

    /// <inheritdoc cref="now_event_id"/>
    public static TIME_EVENT now_event_type { get; private set; }

    /// <summary>
    /// Sets the window up for one job. It closes a second after the time left has come to nothing, or at once for a job that
    /// was over already.
    /// </summary>
    /// <param name="nEndTime">In seconds since 1970, by the device's clock.</param>
    public void InitialData(long nEndTime, long nTotalTime, ulong nEventID, TIME_EVENT nEventType)
    {
        (nNowEndTime, nNowTotalTime, now_event_id, now_event_type) = (nEndTime, nTotalTime, nEventID, nEventType);
        diamond_label.ShowFigure();
        StopRoutine(nameof(LastTick));
        Action finished = nEndTime > DataConvert.Now ? () => StartRoutine(nameof(LastTick), LastTick()) : DismissPanel;
        time_slider.Run(nEndTime, nTotalTime, KelCmn.GetTimeStrFromSec, finished);
        Countdown.Begin(Node, nEndTime, left => instant_diamond_label.Text = $"{CommonMB.Tables.SpeedUpPrice(left)}");
        ListItems();
    }

    /// <summary>An item bought or used elsewhere while the window is open changes its rows.</summary>
    protected override void OnCreate() =>
        acc_grid.Node.FollowsStock("speed-up items", () => Listed(Rows().Select(row => row.Offered)), () => Listed(Fresh()),
            () =>
            {
                if (Listed(Rows().Select(row => row.Offered)) != Listed(Fresh()))
                    ListItems();
            });

    public void AccUseItemRst(uint nAccTime) => InitialData(nNowEndTime - nAccTime, nNowTotalTime, now_event_id, now_event_type);

    public void InstantAccRst() => DismissPanel();

    protected override Node Layout() =>
        Frame("Speed up", onClose: DismissPanel, size: FrameSize.Narrow,
            corner: DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
            body: Column(
                Card(Row(
                    Column(Heading("Time left"), CountdownBar(out time_slider)).Growing(),
                    DiamondPrice(out instant_diamond_label),
                    TextButton("Finish now", InstantAcc).Diamond()).Spaced(8)),
                ScrollList(out acc_grid, empty: "")).Spaced(8));

    /// <summary>First what the player holds, then what the shop sells.</summary>
    private void ListItems()
    {
        var (held, forSale) = Offers();
        acc_grid.Clear();
        foreach (var item in held)
            AddRow().InitialHaveItem(item.nExcelID1, item.nNum2);
        foreach (var item in forSale)
            AddRow().InitialNotHaveItem(item);

        AccItem AddRow() => acc_grid.Append<AccItem>();
    }

    /// <summary>The time left has been shown at nothing for one tick.</summary>
    private IEnumerable<Wait> LastTick()
    {
        yield return Wait.Seconds(1);
        DismissPanel();
    }

    private static (IEnumerable<ItemUnit> Held, IEnumerable<ItemInfo> ForSale) Offers()
    {
        var (held, forSale) = ItemsManager.instance.GetItemBySort();
        return (held.OrderBy(item => item.nExcelID1), forSale.OrderBy(item => item.ExcelID));
    }

    private static IEnumerable<string> Fresh()
    {
        var (held, forSale) = Offers();
        return held.Select(item => AccItem.Describe(item.nExcelID1, item.nNum2))
            .Concat(forSale.Select(item => AccItem.Describe(item.ExcelID, null)));
    }

    private IEnumerable<AccItem> Rows() => acc_grid.Cells.Select(child => child.Get<AccItem>()).OfType<AccItem>();

    private static string Listed(IEnumerable<string> rows) => string.Join("; ", rows);

    private void InstantAcc() => AccelerateManager.Instance.InstantAcc(now_event_id, now_event_type);
}
