using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Army;

/// <summary>
/// One barracks: its upgrade, the ships that it can train and its queue. The train panel takes its place while open.
/// </summary>
[Template(PrefabName.BarrackWin)]
public sealed class BarrackWin : BuildingWindow<BarrackWin>
{
    /// <summary>The highest level that is listed when the server sets no cap.</summary>
    private const int DefaultLevelCap = 4;

    private Checkbox soldier_tab, training_tab;
    private Grid soldier_grid, training_grid;
    private Node barrack_frame;
    private TrainSoldierPanel train_soldier_panel;

    /// <summary>The barracks that was shown last, in which orders are placed.</summary>
    public static uint AutoID { get; private set; }

    /// <summary>Set it before opening the window, to begin on the list of ships.</summary>
    public static bool ShowSoldierPanel { get; set; }

    /// <summary>Whether the train panel is open.</summary>
    public static bool ShowTrainSoldierUI => Opened?.train_soldier_panel.Visible == true;

    protected override MB_TEXT TitleText => MB_TEXT.BARRACK_TITLE;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        AutoID = unit.AutoID;
        if (ShowSoldierPanel)
            soldier_tab.SetSilently(true);
        ShowSoldierPanel = false;

        if (soldier_tab.Checked)
            ListSoldiers();
        else if (training_tab.Checked)
            ListOrders();
    }

    public void RefreshData() => InitialData(now_unit);

    public void ShowTrainingPanel()
    {
        ShowTrainPanel(false);
        training_tab.SetSilently(true);
        RefreshData();
    }

    public void RefreshTrainSoldierPanel()
    {
        RefreshData();
        if (ShowTrainSoldierUI)
            train_soldier_panel.RefreshUI();
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        Guide.HideUIPromptArrow();
    }

    protected override void OnCreate()
    {
        PlayerInfoManager.instance.RefreshPlayerDataCallBack += RefreshTopRes;
        Guide.HidePromptArrow(BuildingSort.BARRACK);
        Guide.GuideTrainSoldierTab();
    }

    protected override void OnDestroy() => PlayerInfoManager.Existing?.RefreshPlayerDataCallBack -= RefreshTopRes;

    protected override void OnEscape()
    {
        if (ShowTrainSoldierUI)
            CloseTrainSoldierWin();
        else
            DismissPanel();
    }

    protected override Node Layout()
    {
        var panel = Embed(out train_soldier_panel).Hidden();
        train_soldier_panel.OnClose = CloseTrainSoldierWin;
        return Layers(
            BuildingFrame(tabs: Tabs(RefreshData,
                Tab(out _, "Details", UpgradePage()),
                Tab(out soldier_tab, "Ships", ScrollList(out soldier_grid)),
                Tab(out training_tab, "Queue", ScrollList(out training_grid, empty: "This barracks is idle."))))
                .Keep(out barrack_frame),
            panel);
    }

    private void ListSoldiers()
    {
        if (!ShowTrainSoldierUI)
            Guide.GuideSelectSoldier();
        long cap = KelCmn.GetServerControl(GAME_FEATURE.ARMY).Value is not 0 and var limit ? limit : DefaultLevelCap;
        soldier_grid.Clear();
        foreach (var (i, ship) in CommonMB.SoldierMB_List.Index().Where(row => row.Item.Level <= cap))
            soldier_grid.Add<SoldierClass>($"item{i:D2}", row => row.OnTrain = OpenTrainSoldierWin).InitialData(ship);
    }

    private void ListOrders()
    {
        training_grid.Clear();
        foreach (var order in SoldierManager.instance.TrainList.Where(order => order.nAutoID8 == AutoID))
            NewRow().InitialTrainData(order);
        foreach (var order in SoldierManager.instance.WaitTrainList.Where(order => order.nAutoID6 == AutoID))
            NewRow().InitialWaitTrainData(order);

        TrainingItem NewRow() => training_grid.Add<TrainingItem>($"item{training_grid.Cells.Count:D2}");
    }

    private void OpenTrainSoldierWin(SoldierMBInfo ship)
    {
        ShowTrainPanel(true);
        train_soldier_panel.RevealPanel(ship);
    }

    private void CloseTrainSoldierWin()
    {
        ShowTrainPanel(false);
        RefreshData();
        Guide.HideUIPromptArrow();
    }

    private void ShowTrainPanel(bool show) => (train_soldier_panel.Visible, barrack_frame.Active) = (show, !show);
}
