using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Army;

/// <summary>
/// One barracks: its upgrade, the ships that it can train and its queue. The train panel takes its place while open.
/// </summary>
[Template(PrefabName.BarrackWin)]
public sealed class BarrackWin : OrderingWindow<BarrackWin>, IGuideTargets
{
    /// <summary>The highest level that is listed when the server sets no cap.</summary>
    private const int DefaultLevelCap = 4;

    private Checkbox soldier_tab = null!, training_tab = null!;
    private Grid soldier_grid = null!, training_grid = null!;
    private TrainSoldierPanel train_soldier_panel = null!;

    /// <summary>The barracks that was shown last, in which orders are placed.</summary>
    public static uint AutoID { get; private set; }

    /// <summary>Set it before opening the window, to begin on the list of ships.</summary>
    public static bool ShowSoldierPanel { get; set; }

    protected override MB_TEXT TitleText => MB_TEXT.BARRACK_TITLE;

    /// <summary>Opens the window, or finds it open; either way the guide's arrow leaves the barracks for the tab of ships.</summary>
    public static new BarrackWin OpenWindow()
    {
        var window = OpenAt(PrefabName.BarrackWin);
        Guide.HidePromptArrow(BuildingSort.BARRACK);
        Guide.GuideTrainSoldierTab();
        return window;
    }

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

    private static readonly OrderingSteps GuideSteps = new(BuildingSort.TRAIN_SOLDIER_TAB, BuildingSort.SELECT_SOLDIER_TRAIN,
        BuildingSort.TRAIN_SOLDIER_BTN, BuildingSort.TRAIN_QUIT_BARRACK);

    public Node? GuideTarget(BuildingSort sort) => GuideSteps.Target(sort, soldier_tab.Node,
        soldier_grid.Cells.FirstOrDefault()?.Get<SoldierClass>()?.SelectButton, train_soldier_panel.TrainButton, CloseButton);

    public void ShowTrainingPanel()
    {
        ShowPanel(false);
        training_tab.SetSilently(true);
        RefreshData();
    }

    public void RefreshTrainSoldierPanel()
    {
        RefreshData();
        if (IsPanelOpen)
            train_soldier_panel.RefreshUI();
    }

    protected override void OnCreate() => train_soldier_panel.OnClose = ClosePanel;

    protected override Node Layout() =>
        TabsOrPanel(
            Tabs(RefreshData,
                Tab(out _, "Details", UpgradePage()),
                Tab(out soldier_tab, "Ships", ScrollList(out soldier_grid, empty: "")),
                Tab(out training_tab, "Queue", ScrollList(out training_grid, empty: MB_TEXT.NO_SHIPS_IN_TRAINING.Text()))),
            Embed(out train_soldier_panel));

    private void ListSoldiers()
    {
        if (!IsPanelOpen)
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

        TrainingItem NewRow() => training_grid.Append<TrainingItem>();
    }

    private void OpenTrainSoldierWin(SoldierMBInfo ship)
    {
        ShowPanel(true);
        train_soldier_panel.RevealPanel(ship);
    }
}
