/*
 * Joins two pages in one window: the wall's upgrade and the garrison editor. InitialData looks at
 * which tab is checked to decide whether the resource row shows and whether the editor reloads.
 * The edited selection itself lives in DefenseManager, not here.
 */
using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Army;

/// <summary>
/// The wall's upgrade beside a garrison editor. Nothing in the city opens it: the army window has the same editor.
/// </summary>
[Template(PrefabName.CityWallWin)]
public sealed class CityWallWin : BuildingWindow<CityWallWin>
{
    private Checkbox defense_tab = null!;
    private CityDefensePanel defense_panel = null!;
    private Node res_obj = null!;
    /// <summary>
    /// The names differ from what is shown: food, wood and ore hold iron, oil and silicon. The
    /// icons in Layout follow the figures set in RefreshTopRes, so change both together.
    /// </summary>
    private Label food_label = null!, wood_label = null!, ore_label = null!, gold_label = null!;

    protected override MB_TEXT TitleText => MB_TEXT.CITYWALL_TITLE;

    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        res_obj.Active = !defense_tab.Checked;
        // This discards the selection under way and starts from the saved garrison, so a call
        // while the tab is open loses unsaved choices.
        if (defense_tab.Checked)
            defense_panel.InitialDefenseData();
    }

    public override void RefreshTopRes()
    {
        base.RefreshTopRes();
        food_label.ShowFigure(PlayerFigure.Iron, KelCmn.GetNumStr);
        wood_label.ShowFigure(PlayerFigure.Oil, KelCmn.GetNumStr);
        ore_label.ShowFigure(PlayerFigure.Silicon, KelCmn.GetNumStr);
        gold_label.ShowFigure(PlayerFigure.Gold, KelCmn.GetNumStr);
    }

    protected override Node Layout() =>
        BuildingFrame(
            tabs: Tabs(RefreshData,
                Tab(out _, "Details", UpgradePage()),
                Tab(out defense_tab, "Defence", Embed(out defense_panel))),
            corner: Row(
                Pill(KelCmn.GetIronIconName(), out food_label),
                Pill(KelCmn.GetOilIconName(), out wood_label),
                Pill(KelCmn.GetSiliconIconName(), out ore_label),
                Pill(KelCmn.GetGoldIconName(), out gold_label)).Keep(out res_obj));
}
