using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;
using TimeTeUnit = Quillmor.Client.City.BuildingManager.TimeTeUnit;

namespace Quillmor.Client.City;

/// <summary>A site on the city or farm map: what stands there, its level and its running job. The manager drives it.</summary>
public abstract partial class MapBuilding : View
{
    /// <summary>The <see cref="BuildingKind"/>.</summary>
    public uint excel_id { get; protected set; }

    /// <summary>The site's id on the server.</summary>
    public uint auto_id { get; internal set; }

    public uint now_level { get; protected set; }
    public BuildingState build_state { get; internal set; }
    public ulong event_id { get; private set; }
    public int build_end_time { get; private set; }
    public int build_total_time { get; private set; }

    protected bool IsBusy => GetBuildingStateInfo().IsBusy;

    public BuildingStateInfo GetBuildingStateInfo() =>
        new(excel_id, auto_id, event_id, now_level, build_state, build_end_time, build_total_time);

    /// <summary>
    /// Takes an entry of the building list. A running job stays, so that the two lists may come in either order.
    /// </summary>
    public void InitialData(BuildingUnit build_unit)
    {
        (auto_id, excel_id, now_level) = (build_unit.nAutoID1, build_unit.nExcelID2, build_unit.nLevel3);
        ShowLevel(true);
        Become(IsBusy ? build_state : BuildingState.NORMAL);
    }

    /// <summary>Shows a job that the server has just accepted.</summary>
    public virtual void BuildBeginCountdown(BuildingTEUnit job) => InitialTimeTe(TimeTeUnit.Of(job));

    /// <summary>
    /// Shows a job that is listed or shortened, ending when the time left has run from now. One with no time left leaves its
    /// bar as it was, as the bar does at the end of a countdown, until the server ends the job.
    /// </summary>
    public void InitialTimeTe(TimeTeUnit timeunit)
    {
        (excel_id, event_id) = (timeunit.ExcelID, timeunit.EventID);
        (build_end_time, build_total_time) = (DataConvert.Now + (int)timeunit.LeftTime, (int)timeunit.TotalTime);
        time_slider.RunWhileLeft(build_end_time, build_total_time, KelCmn.GetFullTimeStrFromSec);
        Become(timeunit.BuildState);
    }

    /// <summary>Gains a level. The kind comes along, as an empty site may be built on at once.</summary>
    public void BuildFinish(uint nExcelID)
    {
        (excel_id, now_level) = (nExcelID, now_level + 1);
        ShowLevel(true);
        Become(BuildingState.NORMAL);
        NewbieQuestManager.instance.WhetherCompleteNowQuest();
    }

    public virtual void CancelBuildRst() => Become(BuildingState.NORMAL);

    /// <summary>Changes the state and what follows it. The level stays as it was last shown.</summary>
    protected void Become(BuildingState state)
    {
        build_state = state;
        time_slider.Visible = IsBusy;
        Refresh();
    }

    /// <summary>
    /// Writes the level, or leaves its chip empty and hidden. The level is written when the list or a finished job gives it,
    /// so a first level that is begun shows none until then.
    /// </summary>
    protected void ShowLevel(bool shown)
    {
        level_label.Text = shown ? $"{now_level}" : "";
        level_bg.Active = shown;
    }

    /// <summary>Brings the rest of the picture up to date, after any change.</summary>
    protected abstract void Refresh();

    protected abstract void OnTap();
}
