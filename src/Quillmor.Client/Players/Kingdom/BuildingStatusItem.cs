using static Quillmor.Client.Players.KingdomStatusWin;
using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Players;

/// <summary>A building in the kingdom's status: its running upgrade, or whether the next can be started.</summary>
public sealed class BuildingStatusItem : View
{
    private Sprite building_icon = null!;
    private Label building_label = null!, not_build_label = null!, need_time_label = null!;
    private Node need_time_obj = null!;
    private CountdownView building_time = null!;
    private PushButton info_btn = null!, build_btn = null!, cancel_btn = null!, acc_btn = null!;
    private BuildingStateInfo now_building_state;

    public static BuildingInfo NextLevel(BuildingStateInfo building) =>
        CommonMB.Tables.NextLevel(building.ExcelID, building.Level);

    public static bool CanStart(BuildingStateInfo building) =>
        BuildingManager.HasNextLevel(building.Level) && BuildingManager.instance.CheckCanBuild(building.ExcelID, building.Level);

    /// <summary>The building as the row holds it, which runs ahead of the server when its upgrade's time is up.</summary>
    public BuildingStateInfo Building => now_building_state;

    /// <summary>Tells one building from another across fills.</summary>
    public static (uint, uint) Slot(BuildingStateInfo building) => (building.ExcelID, building.AutoID);

    /// <summary>
    /// The building as its row reads it: an upgrade whose end has come is done, a level higher, before the server says so.
    /// Only the row that was already counting that upgrade down reads it as running still: its countdown shows the last
    /// second at 0 and then ends it.
    /// </summary>
    /// <param name="row">The row that shows the building now, if there is one.</param>
    public static BuildingStateInfo AsRowReads(BuildingStateInfo building, BuildingStatusItem? row = null) =>
        Upgrading(building) && building.BuildEndTime <= DataConvert.Now && row?.CountsDown(building) != true
            ? Finished(building)
            : building;

    /// <summary>Whether the row counts down that very upgrade; a row filled with no time left has already ended it.</summary>
    private bool CountsDown(BuildingStateInfo building) => Upgrading(now_building_state) && now_building_state == building;

    private static BuildingStateInfo Finished(BuildingStateInfo building) =>
        building with { Level = building.Level + 1, BuildState = BuildingState.NORMAL };

    /// <summary>The row as shown: the building and its level, and whether its next level can be started.</summary>
    public string Shown => Described(building_label.Text, cancel_btn.Node.Active, build_btn.Enabled && !not_build_label.Visible);

    /// <summary>The row as a fresh fill draws it for that building, in the words of <see cref="Shown"/>.</summary>
    public static string Describe(BuildingStateInfo building) =>
        Described(Named(building), Upgrading(building), !Upgrading(building) && CanStart(building));

    private static string Described(string name, bool upgrading, bool canStart) =>
        $"{name}: {(upgrading ? "upgrading" : canStart ? "can build" : "cannot build")}";

    private static string Named(BuildingStateInfo building) =>
        KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb((int)building.ExcelID).Name, building.Level);

    private static bool Upgrading(BuildingStateInfo building) => building.BuildState == BuildingState.UPGRADING;

    public void InitialData(BuildingStateInfo sBuildingState)
    {
        var building = now_building_state = sBuildingState;
        building_icon.SpriteName = KelCmn.GetBuildingIcon(KelCmn.GetBuildingDescFromMb((int)building.ExcelID).ID);
        building_label.Text = Named(building);

        bool upgrading = Upgrading(building);
        building_time.Node.Active = cancel_btn.Node.Active = acc_btn.Node.Active = upgrading;
        info_btn.Node.Active = build_btn.Node.Active = !upgrading;
        need_time_obj.Active = build_btn.Enabled = !upgrading && CanStart(building);
        not_build_label.Visible = !upgrading && !build_btn.Enabled;
        need_time_label.Text = KelCmn.GetTimeStrFromSec(BuildingManager.BuildSeconds(NextLevel(building)));
        if (upgrading)
            building_time.RunToFinal(building.BuildEndTime, building.BuildTotalTime, KelCmn.GetFullTimeStrFromSec, ShowFinished);
    }

    protected override Node Layout() =>
        CardRow(
            Icon(out building_icon, size: Theme.PictureSize),
            Column(
                Strong(out building_label).Lines(1),
                Muted(out not_build_label, MB_TEXT.CAN_NOT_BUILD.Text()).Toned(Tone.Bad),
                Row(Icon("clock_icon", 10), Muted(out need_time_label).Lines(1)).Keep(out need_time_obj),
                CountdownBar(out building_time)).Spaced(3).Growing(),
            IconButton(out info_btn, "info_icon", OpenBuildInfoWin, RowButtonSize).Faced(Theme.QuietButton),
            IconButton(out build_btn, "hammer_icon", UpradeBuilding, RowButtonSize).Faced(),
            IconButton(out cancel_btn, "close_icon", CancelUpgrade, RowButtonSize).Faced(Theme.DangerButton),
            IconButton(out acc_btn, "speedup_icon", SpeedUpUpgrade, RowButtonSize).Faced())
            .Padded(new Insets(6, 0)).Tall(RowHeight);

    /// <summary>Runs ahead of the server's notice, which then refills the whole window.</summary>
    private void ShowFinished() => InitialData(Finished(now_building_state));

    private static bool WaitsForCastle(BuildingStateInfo building) =>
        building.IsUnbuiltBarracks && BuildingManager.CastleLevel < BuildingManager.CastleForSecondBarracks;

    private void UpradeBuilding()
    {
        if (WaitsForCastle(now_building_state))
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.UNLOCK_BARRACK_TERMS.Text(BuildingManager.CastleForSecondBarracks));
        else
            BuildingManager.instance.ReqBuild(now_building_state.ExcelID, now_building_state.AutoID);
    }

    private void CancelUpgrade() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_BUILDING, SureCancelUpgrade);

    private void SureCancelUpgrade() => BuildingManager.instance.CancelBuild(now_building_state.EventID);

    private void SpeedUpUpgrade() => AccelerateWin.OpenWindow().InitialData(
        now_building_state.BuildEndTime, now_building_state.BuildTotalTime, now_building_state.EventID,
        TIME_EVENT.te_type_building);

    private void OpenBuildInfoWin() => SmpBuildInfoWin.OpenWindow().InitialData(now_building_state);
}
