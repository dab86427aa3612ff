/*
 * Shows one row of the event list and opens the window that belongs to its kind of event. EventWin
 * adds the row and calls InitialData, which stores the event with its status and fills the labels;
 * for timed events ShowPhase then picks the texts and the countdown. When a countdown ends,
 * Refresh asks EventManager for new statuses, and a successful reply makes EventWin build its rows
 * anew. A click reads the stored pair, so InitialData has to come first.
 */
using System.Globalization;

namespace Quillmor.Client.Events;

/// <summary>One event of the list: its picture, title and phase, counting down. A click opens the event's own window.</summary>
public sealed class EventItem : View
{
    /// <summary>
    /// Seconds added to the time left of a running event: with 60 left at time 1000, the countdown
    /// aims at 1061.
    /// </summary>
    private const int EndMargin = 1;
    /// <summary>
    /// Seconds added to the time left before a start: with 60 left at time 1000, the countdown aims
    /// at 1065, so the statuses are asked for only after the start is due.
    /// </summary>
    private const int WaitMargin = 5;
    private const float IconSize = 40;

    private Sprite event_bg = null!, event_icon = null!;
    private Label evetn_desc = null!, event_time = null!, event_time_title = null!, event_status = null!, wait_time_label = null!;

    public EventInfo now_event { get; private set; }

    public ActivityStatus now_status { get; private set; }

    public void InitialData(EventInfo sEventInfo, ActivityStatus sActivityStatus)
    {
        (now_event, now_status) = (sEventInfo, sActivityStatus);
        event_bg.SpriteName = sEventInfo.BgName;
        // An event without an icon name gets the transparent picture, so the icon keeps its space
        // in the row.
        event_icon.SpriteName = string.IsNullOrEmpty(sEventInfo.IconName) ? KelCmn.GetTransparentPic() : sEventInfo.IconName;
        evetn_desc.Text = sEventInfo.EventTitle;
        // Without a time limit the status text comes straight from the event's table row and the
        // phase is ignored; only a limit of 1 brings in the server's status.
        if (sEventInfo.TimeLimit == 0)
        {
            event_status.Text = sEventInfo.EventStatus;
            (wait_time_label.Text, event_time.Text, event_time_title.Text) = ("", "", "");
        }
        else if (sEventInfo.TimeLimit == 1)
        {
            ShowPhase(sEventInfo, sActivityStatus);
        }
    }

    /// <summary>Opens the event's window by its kind. The list stays open beneath.</summary>
    public void OpenEventDetailPanel()
    {
        // Uses the event and status stored when the row was filled. A kind without a case here
        // does nothing on a click.
        switch ((EVENT_TYPE)now_event.Eventtype)
        {
            case EVENT_TYPE.FIRST_RECHARGE:
                FirstBuyWin.OpenWindow();
                break;
            case EVENT_TYPE.TOTAL_RECHARGE:
                TotalBuyWin.OpenWindow();
                break;
            case EVENT_TYPE.CAMPAIGNSHIP:
                ChampionWin.OpenWindow();
                break;
            case EVENT_TYPE.ARENA_EVENT:
                CompetitionWin.OpenWindow();
                break;
            case EVENT_TYPE.ARCHIEVEMENT:
                // This window needs the status as well as the event, and UniversalEventWin needs
                // the event, so both are filled right after opening. The others are opened without
                // data from this row.
                AchievementWin.OpenWindow().InitialData(now_event, now_status);
                break;
            case EVENT_TYPE.UNIVERSAL:
                UniversalEventWin.OpenWindow().InitialData(now_event);
                break;
            case EVENT_TYPE.HOLYGRAILWAR:
                PirateCrisisWin.OpenWindow();
                break;
            case EVENT_TYPE.STRANDVALE:
                VedurudEveduzWin.OpenWindow();
                break;
            // The guarded case has to stand before the plain one of the same kind: a running event
            // asks the manager for the cave, and any other phase falls to the prompt below.
            case EVENT_TYPE.ALLIANCE_CRYSTAL when now_status.nStatus2 == ACTIVITY_STATUS.RUNNING:
                AllianceCrystalManager.instance.GetCrystalCave(bShowLoading: true);
                break;
            case EVENT_TYPE.ALLIANCE_CRYSTAL:
                KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.EVENT_NOT_START.Text());
                break;
            case EVENT_TYPE.DRAGON_TAMER:
                MechWarWin.OpenWindow();
                break;
            case EVENT_TYPE.DRAGON_SUMMON:
                MysticWatersWin.OpenWindow();
                break;
        }
    }

    /// <summary>
    /// Counts down to the end, its last second showing no time, and a second later asks for fresh statuses, whose reply
    /// rebuilds the list.
    /// </summary>
    public void EndCountdown(long nEndTime) =>
        Countdown.BeginToFinal(event_time.Node, nEndTime, left => event_time.Text = KelCmn.GetTimeStrFromSec(left), Refresh);

    /// <summary>Counts down to the start, as <see cref="EndCountdown"/>.</summary>
    public void WaitCountdown(long nEndTime)
    {
        // Looked up once here and reused by each tick; the time left goes into its first
        // placeholder.
        string format = MB_TEXT.EVENT_WAIT_TITLE.Text();
        Countdown.BeginToFinal(wait_time_label.Node, nEndTime,
            left => wait_time_label.Text = string.Format(CultureInfo.InvariantCulture, format, KelCmn.GetTimeStrFromSec(left)),
            Refresh);
    }

    protected override Node Layout() =>
        Layers(
            Art(out event_bg, fit: SpriteFit.Cover),
            Row(
                Icon(out event_icon, size: IconSize),
                Column(
                    Strong(out evetn_desc).Lines(1),
                    Row(Muted(out event_time_title).Lines(1), Text(out event_time).Lines(1).Growing()),
                    Row(Muted(out event_status).Lines(1), Text(out wait_time_label).Lines(1).Growing())).Spaced(2).Growing())
                .Spaced(8).Padded(new Insets(8, 4))).Tall(EventWin.RowHeight).Tappable(OpenEventDetailPanel);

    /// <summary>
    /// Passing false makes EventManager send the reply to EventWin as a message to refill itself;
    /// true would take the path after login, which may open the list.
    /// </summary>
    private static void Refresh() => EventManager.instance.GetEventStatusArray(bStartGame: false);

    private void ShowPhase(EventInfo info, ActivityStatus status)
    {
        // Contests of this kind show as over while their status is WAITING, so they never get a
        // countdown to a start.
        bool contest = info.Eventtype == (int)EVENT_TYPE.ARCHIEVEMENT;
        long now = DataConvert.Now;
        switch (status.nStatus2)
        {
            case ACTIVITY_STATUS.RUNNING:
                event_time_title.Text = MB_TEXT.END_IN_TITLE.Text();
                EndCountdown(now + status.nLeftTime3 + EndMargin);
                wait_time_label.Text = "";
                break;
            // The guard covers both patterns. OVER always passes; WAITING passes only for a
            // contest, and any other waiting event goes on to the next case. No countdown starts
            // here, so the three time labels are emptied.
            case ACTIVITY_STATUS.WAITING or ACTIVITY_STATUS.OVER when contest || status.nStatus2 == ACTIVITY_STATUS.OVER:
                event_status.Text = MB_TEXT.EVENT_OVER_TITLE.Text();
                (event_time.Text, event_time_title.Text, wait_time_label.Text) = ("", "", "");
                break;
            case ACTIVITY_STATUS.WAITING:
                event_status.Text = MB_TEXT.EVENT_OVER_TITLE.Text();
                // The status text is the same as in the case above; what sets this phase apart is
                // the countdown in the wait label. For a waiting event the time left runs to its
                // start.
                WaitCountdown(now + status.nLeftTime3 + WaitMargin);
                (event_time.Text, event_time_title.Text) = ("", "");
                break;
        }
    }
}
