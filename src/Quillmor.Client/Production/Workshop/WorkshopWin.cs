using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Production;

/// <summary>
/// The workshop: its upgrade, the items and diamonds it makes, its equipment by star, and what it is making. A making
/// panel takes the tabs' place while open. It keeps no jobs of its own and draws them from <see cref="WorkshopManager"/>.
/// </summary>
[Template(PrefabName.WorkShopWin)]
public sealed class WorkshopWin : OrderingWindow<WorkshopWin>
{
    private Checkbox props_tab = null!, equip_tab = null!, making_tab = null!;
    private Grid props_grid = null!, equip_grid = null!, making_grid = null!;
    private ScrollPanel making_panel = null!;
    private MakePropsPanel make_props_panel = null!;
    private MakeEquipPanel make_equip_panel = null!;
    private ServerControl now_server_control;
    private bool first_fill = true;

    /// <summary>While set, the item or gem panel is open, and the top bar leaves the diamonds alone.</summary>
    public static bool ShowMakingPropsUI { get; set; }

    /// <summary>While set, the equipment panel is open.</summary>
    public static bool ShowMakingEquipUI { get; set; }

    /// <summary>Set it before opening the window, to begin on the equipment. It outranks <see cref="ShowItemPanel"/>.</summary>
    public static bool ShowEquipPanel { get; set; }

    /// <summary>Set it before opening the window, to begin on the items.</summary>
    public static bool ShowItemPanel { get; set; }

    protected override MB_TEXT TitleText => MB_TEXT.WORKSHOP_TITLE;

    public override void InitialData(BuildingStateInfo unit)
    {
        base.InitialData(unit);
        if (first_fill)
            TurnToAskedTab();
        first_fill = false;

        if (!Checkbox.RunChecked((props_tab, InitPropsTab), (equip_tab, InitEquipTab), (making_tab, InitMakingTab)))
            ShowMakingPropsUI = ShowMakingEquipUI = false;
    }

    /// <summary>Draws the window as it is; nothing calls it by name today.</summary>
    public void RefreshMakePropsPanel() => RefreshData();

    /// <summary>Has nothing to draw: the making panels show their own stocks.</summary>
    public void RefreshProduceTopRes()
    {
    }

    public override void RefreshTopRes()
    {
        if (!ShowMakingPropsUI)
            base.RefreshTopRes();
    }

    /// <summary>An order has been placed: the panel closes and the making tab shows it.</summary>
    public void ShowMakingPanel()
    {
        ShowPanel(false);
        ShowMakingPropsUI = ShowMakingEquipUI = false;
        making_tab.SetSilently(true);
        RefreshData();
    }

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    public override void DismissPanel()
    {
        base.DismissPanel();
        ShowMakingPropsUI = ShowMakingEquipUI = false;
    }

    protected override void OnCreate()
    {
        now_server_control = KelCmn.GetServerControl(GAME_FEATURE.EQUIP);
        make_props_panel.OnClose = CloseMakePropsPanel;
        make_equip_panel.OnClose = ClosePanel;
    }

    protected override Node Layout() =>
        TabsOrPanel(
            Tabs(RefreshData,
                Tab(out _, "Details", UpgradePage()),
                Tab(out props_tab, "Items", ScrollList(out props_grid, empty: "")),
                Tab(out equip_tab, "Equipment", ScrollList(out equip_grid, empty: "")),
                Tab(out making_tab, "Making", ScrollList(out making_panel, out making_grid, empty: ""))),
            Layers(Embed(out make_props_panel), Embed(out make_equip_panel)));

    /// <summary>Either flag waits for a window that opens without the other.</summary>
    private void TurnToAskedTab()
    {
        if (ShowEquipPanel)
        {
            equip_tab.SetSilently(true);
            ShowEquipPanel = false;
        }
        else if (ShowItemPanel)
        {
            props_tab.SetSilently(true);
            ShowItemPanel = false;
        }
    }

    private void InitPropsTab()
    {
        ShowMakingEquipUI = false;
        props_grid.Clear();
        props_grid.Append<PropsItem>(cell => cell.OnOpen = OpenMakePropsWin).InitialCrystalData(CommonMB.WorkShopCrystalItem_Info);
        foreach (var recipe in CommonMB.WorkShopItem_List)
            props_grid.Append<PropsItem>(cell => cell.OnOpen = OpenMakePropsWin).InitialItemData(recipe);
    }

    private void InitEquipTab()
    {
        ShowMakingPropsUI = false;
        equip_grid.Clear();
        var groups = WorkshopManager.instance.EquipSortMap;
        foreach (uint star in groups.Keys.Order().Where(star => WorkshopRules.OffersStar(star, now_server_control.Value)))
            equip_grid.Append<PropsItem>(cell => cell.OnOpen = OpenMakeEquipWin).InitialEquipData(star, groups[star]);
    }

    /// <summary>
    /// The equipment first, then the diamonds, then running items by event id and waiting ones by queue id, from the top of
    /// the list.
    /// </summary>
    private void InitMakingTab()
    {
        ShowMakingPropsUI = ShowMakingEquipUI = false;
        making_grid.Clear();
        if (WorkshopManager.MakingEquipsEvent.nEventID1 != 0)
            making_grid.Append<MakingEquip>().InitialMakeData(WorkshopManager.MakingEquipsEvent);
        if (WorkshopManager.MakingGemEvent.nEventID1 != 0)
            making_grid.Append<MakingGem>().InitialMakeData(WorkshopManager.MakingGemEvent);
        foreach (ulong id in WorkshopManager.MakingPropsMap.Keys.Order())
            making_grid.Append<MakingItem>().InitialMakeData(WorkshopManager.MakingPropsMap[id]);
        foreach (uint id in WorkshopManager.MakingWaitPropsMap.Keys.Order())
            making_grid.Append<MakingItem>().InitialWaitMakeData(WorkshopManager.MakingWaitPropsMap[id]);
        making_panel.ScrollToStart();
    }

    private void OpenMakePropsWin(PropsItem cell)
    {
        ShowPanel(true);
        make_equip_panel.Node.Active = false;
        make_props_panel.Node.Active = true;
        if (cell.now_item_info.ExcelID != 0)
            make_props_panel.RevealPanel(cell.now_item_info);
        else if (cell.now_crystal_info.CrystalID != 0)
            make_props_panel.RevealPanel(cell.now_crystal_info);
    }

    private void OpenMakeEquipWin(PropsItem cell)
    {
        ShowPanel(true);
        make_props_panel.Node.Active = false;
        make_equip_panel.Node.Active = true;
        make_equip_panel.RevealPanel(cell.now_equip_list);
    }

    /// <summary>Unlike the equipment panel's, this close leaves the list as it was drawn.</summary>
    private void CloseMakePropsPanel()
    {
        ShowMakingPropsUI = false;
        ShowPanel(false);
        RefreshTopRes();
    }
}
