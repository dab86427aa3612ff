using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Production;

/// <summary>
/// The mech plant: its upgrade, the mechs that it can produce and its jobs. The production panel takes the tabs' place while
/// open; that is this window's own state, so a closed window leaves nothing behind for the next one.
/// </summary>
[Template(PrefabName.MechPlantWin)]
public sealed class MechPlantWin : OrderingWindow<MechPlantWin>
{
    private Checkbox mech_tab = null!, making_tab = null!;
    private Grid mech_grid = null!, making_grid = null!;
    private TrainMechPanel train_mech_panel = null!;

    protected override MB_TEXT TitleText => MB_TEXT.MECH_PLANT_TITLE;

    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        if (mech_tab.Checked)
            InitMechTab();
        else if (making_tab.Checked)
            InitMakingTab();
    }

    /// <summary>A job was accepted: the jobs come to the front.</summary>
    public void ShowTrainingPanel()
    {
        ShowPanel(false);
        making_tab.SetSilently(true);
        RefreshData();
    }

    public void RefreshTrainSoldierPanel()
    {
        RefreshData();
        if (IsPanelOpen)
            train_mech_panel.RefreshUI();
    }

    protected override void OnCreate() => train_mech_panel.OnClose = ClosePanel;

    protected override Node Layout() =>
        TabsOrPanel(
            Tabs(RefreshData,
                Tab(out _, "Details", UpgradePage()),
                Tab(out mech_tab, "Mechs", ScrollList(out mech_grid, empty: "")),
                Tab(out making_tab, "Making", ScrollList(out making_grid, empty: ""))),
            Embed(out train_mech_panel));

    /// <summary>The cards keep the numbers of their rows, so a row above the server's level leaves a gap.</summary>
    private void InitMechTab()
    {
        long cap = KelCmn.GetServerControl(GAME_FEATURE.MECHPLANT).Value;
        mech_grid.Clear();
        foreach (var (i, row) in CommonMB.MechMBInfo_List.Index().Where(row => row.Item.Level <= cap))
            mech_grid.Add<MechClass>($"item{i:D2}", card => card.OnTrain = OpenTrainMechPanel).InitialData(row);
    }

    private void InitMakingTab()
    {
        making_grid.Clear();
        foreach (var (i, job) in MechManager.instance.TrainList.Index())
            making_grid.Add<MechTrainingItem>($"item{i:D2}").InitialTrainData(job);
    }

    private void OpenTrainMechPanel(MechMBInfo row)
    {
        ShowPanel(true);
        train_mech_panel.RevealPanel(row);
    }
}
