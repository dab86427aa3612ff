using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;
using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Players;

/// <summary>
/// Production, buildings and boosts at a glance. A resource or a boost opens the item panel, which takes the tabs' place and
/// lists the items that grant it.
/// </summary>
[Template(PrefabName.KingdomStatusWin)]
public sealed partial class KingdomStatusWin : Window<KingdomStatusWin>, IGuideTargets
{
    private const string WindowTitle = "City status";

    private bool open_props_panel;
    private bool initial_ui;
    private StatusInfo now_status_info;

    // Set one of these before OpenWindow to open on the buildings, or on the items of a boost.
    public static bool show_build_panel { get; set; }
    public static bool show_atk_status_panel { get; set; }
    public static bool show_def_status_panel { get; set; }
    public static bool show_exp_status_panel { get; set; }

    private static STATUS_DETAIL_TYPE? RequestedBoost =>
        show_atk_status_panel ? ATK_BOOST : show_def_status_panel ? DEF_BOOST : show_exp_status_panel ? EXP_ACC : null;

    public static new KingdomStatusWin OpenWindow()
    {
        var window = OpenAt(PrefabName.KingdomStatusWin);
        window.initial_ui = true;
        NewbieQuestManager.instance.GuideSelectOre();
        return window;
    }

    /// <summary>The iron row's button, the first item's, and the close.</summary>
    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.ORE_ITEM_SELECT => res_grid.Cells.FirstOrDefault()?.Get<StatusItem>()?.OpenButton,
        BuildingSort.ORE_ITEM_USE => props_grid.Node.FindChild(RowName(0))?.Get<PropsStatusItem>()?.UseButton,
        BuildingSort.CLOSE_VP_LOG_WIN => CloseButton,
        _ => null,
    };

    /// <summary>Fills the item panel if it is open or asked for, else the chosen tab.</summary>
    public void InitialData()
    {
        if (status_tab.Checked && RequestedBoost is { } boost)
        {
            show_atk_status_panel = show_def_status_panel = show_exp_status_panel = false;
            OpenPropPanel(KelCmn.GetStatusInfo((uint)boost), bReset: true);
        }
        else if (open_props_panel)
        {
            OpenPropPanel(now_status_info, bReset: false);
        }
        else
        {
            ShowChosenTab();
        }
    }

    /// <param name="bReset">Scrolls the items back to their start; false when they are only filled again.</param>
    public void OpenPropPanel(StatusInfo sStatusInfo, bool bReset)
    {
        NewbieQuestManager.instance.GuideUseOreItem();
        (now_status_info, open_props_panel) = (sStatusInfo, true);
        (tab_obj.Active, props_obj.Active) = (false, true);
        props_fade.Play();
        // The item panel covers the tabs and takes the window's title, which names the boost it sells.
        (props_icon.SpriteName, window_title.Text) = (sStatusInfo.IconName, sStatusInfo.Title);
        cap_label.Text = sStatusInfo.StatusType == (uint)STATUS_TYPE.resource ? StorageLine(sStatusInfo.ResType) : "";
        cap_label.Visible = cap_label.Text != "";

        props_grid.Clear();
        var items = (sStatusInfo.ItemList ?? []).Where(item => Owns(item) || KelCmn.GetShopInfo(item).Price != 0);
        foreach (var (index, item) in items.OrderBy(SortResItem).Index())
            props_grid.Add<PropsStatusItem>(RowName(index)).InitialData(item);
        if (bReset)
            props_panel.ScrollToStart();
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    protected override void OnCreate()
    {
        window_title.Text = WindowTitle;
        PlayerInfoManager.instance.RefreshPlayerDataCallBack.Subscribe(Node, RefreshTopRes);
    }

    protected override void Update()
    {
        if (show_build_panel)
            (build_tab.Checked, show_build_panel) = (true, false);
        if (RequestedBoost != null)
            status_tab.Checked = true;
        if (!initial_ui)
            return;
        initial_ui = false;
        InitialData();
    }

    private static bool Owns(uint item) => ItemsManager.instance.GetItem(item).nNum2 > 0;

    /// <summary>The statuses of a page, each with its place among all the statuses in that order, which names its row.</summary>
    private static IEnumerable<(int Index, StatusInfo Status)> StatusesOf<TKey>(STATUS_TYPE type, Func<StatusInfo, TKey> order) =>
        CommonMB.StatusInfo_Map.Values.OrderBy(order).Index().Where(listed => listed.Item.StatusType == (uint)type);

    /// <summary>Red from end to end once the store is full.</summary>
    private static string StorageLine(uint kind)
    {
        var store = ResourceStore.Of(kind);
        return $"{(store.IsFull ? "[C80000]" : "")}{MB_TEXT.CAPCITY_TITLE.Text()} {store}";
    }

    /// <summary>Owned items first, then by falling rank.</summary>
    private static (bool, long) SortResItem(uint item) => (!Owns(item), -KelCmn.GetItemInfo(item).RankID);

    /// <summary>Held statuses first, then by falling id.</summary>
    private static (bool, long) KingdomStatusCompare(StatusInfo status) =>
        (!KingdomStatusManager.Instance.IsHeld((STATUS_DETAIL_TYPE)status.StatusID), -status.StatusID);

    /// <summary>Running upgrades first, then what can be started; then by kind, and by the time it would take.</summary>
    private static (int, uint, int) SortBuildingList(BuildingStateInfo building) => building.BuildState == BuildingState.UPGRADING
        ? (0, building.ExcelID, 0)
        : (BuildingStatusItem.CanStart(building) ? 1 : 2, building.ExcelID, BuildingStatusItem.NextLevel(building).BuildTime);

    private void ChangePanel()
    {
        NewbieQuestManager.instance.HideUIPromptArrow();
        open_props_panel = false;
        InitialData();
    }

    private void ClosePropPanel() => ChangePanel();

    private void RefreshTopRes()
    {
        if (open_props_panel)
            OpenPropPanel(now_status_info, bReset: false);
    }

    private void ShowChosenTab()
    {
        (tab_obj.Active, props_obj.Active, window_title.Text) = (true, false, WindowTitle);
        props_fade.Reset();
        if (res_tab.Checked)
            ShowResources();
        else if (build_tab.Checked)
            ShowBuildings();
        else
            ShowStatuses();
    }

    private void ShowResources()
    {
        protect_label.Text = MB_TEXT.WAREHOUSE_PROTECT_DESC.Text(KelCmn.GetNumStr(PlayerFigures.ProtectedAmount));
        res_grid.Clear();

        foreach (var (index, status) in StatusesOf(STATUS_TYPE.resource, status => status.StatusID))
            res_grid.Add<ResStatusItem>(RowName(index), row => row.status_win = this).InitialData(status);
    }

    private static string RowName(int index) => $"Res{index:D2}";

    private static List<BuildingStateInfo> BuildingList() => [.. BuildingManager.instance.GetAllBuildingState().OrderBy(SortBuildingList)];

    /// <summary>
    /// The buildings, running upgrades first and then what can be started. A change of the stocks refills the rows where
    /// they stand; a change to a building comes with "InitialData", which fills and sorts the list again.
    /// </summary>
    private void ShowBuildings()
    {
        build_grid.Clear();
        foreach (var (index, building) in BuildingList().Index())
            build_grid.Add<BuildingStatusItem>($"Build{index:D2}").InitialData(building);
        build_grid.Node.FollowsStock("building list", ShownBuildings, FreshBuildings, FollowBuildings);
    }

    private bool ShowsBuildings => build_tab.Checked && !open_props_panel;

    private IEnumerable<BuildingStatusItem> BuildingRows() =>
        build_grid.Cells.Select(cell => cell.Get<BuildingStatusItem>()).OfType<BuildingStatusItem>();

    /// <summary>The rows in the order of their buildings, so that the order of the fill is no difference.</summary>
    private static string Listed(IEnumerable<string> rows) => string.Join(" | ", rows.Order(StringComparer.Ordinal));

    private string ShownBuildings() => ShowsBuildings ? Listed(BuildingRows().Select(row => row.Shown)) : "";

    /// <summary>
    /// What the rows must show: what a fresh fill gives, but for a row in the last second of the upgrade that it counts down.
    /// </summary>
    private string FreshBuildings() =>
        ShowsBuildings ? Listed(RowsRead([.. BuildingRows()]).Select(BuildingStatusItem.Describe)) : "";

    /// <summary>The buildings as the rows that show them read them (see <see cref="BuildingStatusItem.AsRowReads"/>).</summary>
    private static IEnumerable<BuildingStateInfo> RowsRead(List<BuildingStatusItem> rows) =>
        BuildingList().Select(building => BuildingStatusItem.AsRowReads(building,
            rows.Find(row => BuildingStatusItem.Slot(row.Building) == BuildingStatusItem.Slot(building))));

    /// <summary>Each row is filled again in its place; the list is filled and sorted again only when a building came or went.</summary>
    private void FollowBuildings()
    {
        if (!ShowsBuildings)
            return;
        var rows = BuildingRows().ToList();
        var fresh = RowsRead(rows).ToDictionary(BuildingStatusItem.Slot);
        if (rows.Count != fresh.Count || !rows.All(row => fresh.ContainsKey(BuildingStatusItem.Slot(row.Building))))
        {
            ShowBuildings();
            return;
        }
        foreach (var row in rows)
        {
            var building = fresh[BuildingStatusItem.Slot(row.Building)];
            if (row.Shown != BuildingStatusItem.Describe(building))
                row.InitialData(building);
        }
    }

    private void ShowStatuses()
    {
        status_grid.Clear();
        foreach (var (index, status) in StatusesOf(STATUS_TYPE.other, KingdomStatusCompare))
            status_grid.Add<OtherStatusItem>($"Status{index:D2}", row => row.status_win = this).InitialData(status);
    }
}
