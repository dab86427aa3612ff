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
    private Label food_label = null!, wood_label = null!, ore_label = null!, gold_label = null!;

    protected override MB_TEXT TitleText => MB_TEXT.CITYWALL_TITLE;

    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        res_obj.Active = !defense_tab.Checked;
        if (defense_tab.Checked)
            defense_panel.InitialDefenseData();
    }

    public override void RefreshTopRes()
    {
        base.RefreshTopRes();
        var card = CommonData.player_online_info;
        (food_label.Text, wood_label.Text) = (KelCmn.GetNumStr(card.Iron), KelCmn.GetNumStr(card.Oil));
        (ore_label.Text, gold_label.Text) = (KelCmn.GetNumStr(card.Silicon), KelCmn.GetNumStr(card.Gold));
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
