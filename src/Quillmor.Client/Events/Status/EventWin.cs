namespace Quillmor.Client.Events;

/// <summary>
/// The selected server's events, one row each, in a fixed order: recharge rewards first, then what runs or comes soon,
/// newest row first. The rows appear when the statuses arrive.
/// </summary>
[Template(PrefabName.EventWin)]
public sealed class EventWin : Window<EventWin>
{
    /// <summary>Events are listed from a day before their start.</summary>
    private const uint ListedBeforeStart = 86400;

    /// <summary>Ended contests of most kinds stay listed for two days.</summary>
    private const uint ListedAfterEnd = 172800;

    internal const float RowHeight = 52;

    private static readonly EVENT_TYPE[] KeptAfterEnd =
    [
        EVENT_TYPE.CAMPAIGNSHIP, EVENT_TYPE.ARENA_EVENT, EVENT_TYPE.ARCHIEVEMENT, EVENT_TYPE.HOLYGRAILWAR,
        EVENT_TYPE.STRANDVALE, EVENT_TYPE.DRAGON_TAMER, EVENT_TYPE.DRAGON_SUMMON,
    ];

    private ScrollPanel event_panel = null!;
    private Grid event_grid = null!;

    /// <summary>Opens the list and asks for the statuses, whose reply fills it.</summary>
    public static new EventWin OpenWindow()
    {
        var window = Window<EventWin>.OpenWindow();
        EventManager.instance.GetEventStatusArray(bStartGame: false);
        return window;
    }

    /// <summary>Opens the list and fills it from the statuses at hand, as the check after login does.</summary>
    public static void Show() => Window<EventWin>.OpenWindow().InitialData();

    public void InitialData()
    {
        event_grid.Clear();
        CommonMB.EventInfo_List.Sort(SortEvent);
        int k = 0;
        foreach (var row in CommonMB.EventInfo_List)
        {
            var status = EventManager.instance.GetEventStatus(row.ExcelID);
            if (CheckEventEnable(row) && IsListed(row, status))
                event_grid.Add<EventItem>($"item{k++:D2}").InitialData(row, status);
        }
        event_panel.ScrollToStart();
    }

    /// <summary>Whether the row belongs to the selected server, is open, and, for a recharge reward, has something to give.</summary>
    public static bool CheckEventEnable(EventInfo sMBEventInfo)
    {
        if (sMBEventInfo.ServerID != CommonData.select_server.ServerID || sMBEventInfo.IsOpen != 1)
            return false;
        uint bought = CommonData.player_online_info.TotalDiamond;
        return (EVENT_TYPE)sMBEventInfo.Eventtype switch
        {
            EVENT_TYPE.FIRST_RECHARGE => bought == 0,
            EVENT_TYPE.TOTAL_RECHARGE => bought > 0 && bought < KelCmn.GetTotalBuyInfo((int)bought).TotalGems,
            _ => true,
        };
    }

    /// <summary>Negative when the first goes first. It orders by one key, so that the sort stays consistent.</summary>
    public static int SortEvent(EventInfo sMBEventInfo1, EventInfo sMBEventInfo2) =>
        OrderOf(sMBEventInfo1).CompareTo(OrderOf(sMBEventInfo2));

    protected override Node Layout() =>
        Frame("Events", DismissPanel,
            body: ScrollList(out event_panel, out event_grid, empty: ""));

    /// <summary>Recharge rewards; then rows with time on the clock, running ones first; then by falling id.</summary>
    private static (int, int, int, int) OrderOf(EventInfo row)
    {
        if (row.Eventtype is (int)EVENT_TYPE.FIRST_RECHARGE or (int)EVENT_TYPE.TOTAL_RECHARGE)
            return (0, 0, 0, -row.ID);
        var status = EventManager.instance.GetEventStatus(row.ExcelID);
        bool timed = status.nLeftTime3 != 0;
        return (1, timed ? 0 : 1, timed && status.nStatus2 != ACTIVITY_STATUS.RUNNING ? 1 : 0, -row.ID);
    }

    private static bool IsListed(EventInfo row, ActivityStatus status) => status.nStatus2 switch
    {
        _ when row.ExcelID != 0 && status.nExcelID1 == 0 => false,
        ACTIVITY_STATUS.WAITING => status.nLeftTime3 <= ListedBeforeStart,
        ACTIVITY_STATUS.OVER when row.Eventtype == (int)EVENT_TYPE.ARCHIEVEMENT => true,
        ACTIVITY_STATUS.OVER => status.nLeftTime3 <= ListedAfterEnd && KeptAfterEnd.Contains((EVENT_TYPE)row.Eventtype),
        _ => true,
    };
}
