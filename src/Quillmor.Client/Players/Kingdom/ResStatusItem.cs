namespace Quillmor.Client.Players;

/// <summary>
/// A resource: its hourly output, its running boost and how full its store is, as they stood when the page was filled; the
/// page is filled again when the player comes back to its tab.
/// </summary>
public sealed class ResStatusItem : StatusItem
{
    private const float StoreBarWidth = 130;

    private Label res_production = null!, res_add_label = null!, res_cap_label = null!;
    private ProgressBar res_cap_slider = null!;

    protected override Node Layout() =>
        RowWith(
            Text(out res_add_label).Lines(1).Toned(Tone.Good),
            Row(
                Muted(out res_production).Lines(1).Growing(),
                Progress(out res_cap_slider, out res_cap_label, Tone.Own).Wide(StoreBarWidth)));

    protected override void ShowDetails()
    {
        uint kind = now_info.ResType;
        res_production.Text = MB_TEXT.TOTAL_OUTPUT.Text(Output(kind));
        var store = ResourceStore.Of(kind);
        (res_cap_label.Text, res_cap_slider.Value) = ($"{store}", store.Fill);
    }

    protected override void ShowTimeLeft(int seconds) =>
        res_add_label.Text = $"({MB_TEXT.BASIC_OUTPUT.Text()}+{Formulas.Percent(now_info.Effect)}%  {KelCmn.GetTwoNumTimeStrFromSec(seconds)})";

    protected override void ShowEnded() => res_add_label.Text = "";

    /// <summary>Green while the server's production event raises it, and red while a siege lowers it.</summary>
    private static string Output(uint kind)
    {
        const SERVER_EVENT_TYPE Event = SERVER_EVENT_TYPE.PRODUCTION;
        var statuses = KingdomStatusManager.Instance;
        float output = (1 + TechnologyManager.instance.GetTechAddRate(kind)) * BuildingManager.instance.CalResProduction(kind)
            * (1 + statuses.GetStatusAddRate(kind));
        bool eventRuns = statuses.EventStatusMap.GetValueOrDefault((uint)Event).nLeftTime2 > DataConvert.Now;
        uint perHour = (uint)(eventRuns ? output * (1 + EventManager.instance.GetServerEventInfo(Event).FloatNum) : output);

        if (MarchManager.instance.Besieged_Info.EnemyID != 0)
            return $"[FF0000]{KelCmn.GetNumStr((uint)((1 - CommonMB.SiegeDebuff) * perHour))}[-]";
        return eventRuns ? $"[00FF00]{KelCmn.GetNumStr(perHour)}[-]" : KelCmn.GetNumStr(perHour);
    }
}
