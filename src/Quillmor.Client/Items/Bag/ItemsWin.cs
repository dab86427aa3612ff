namespace Quillmor.Client.Items;

/// <summary>The shop, the items that the player owns and the loose equipment, under three tabs.</summary>
[Template(PrefabName.ItemsWin)]
public sealed partial class ItemsWin : Window<ItemsWin>
{
    /// <summary>Makes the next refresh of the shop choose the materials.</summary>
    public static bool ShowMaterialPanel { get; set; }

    private ListPanel ChosenPanel => shop_tab.Checked ? shop_panel : props_tab.Checked ? props_panel : equip_panel;

    public static new ItemsWin OpenWindow()
    {
        var window = Window<ItemsWin>.OpenWindow();
        window.ChangeTab();
        return window;
    }

    /// <summary>Refills the window and leaves the list where it is scrolled to.</summary>
    public void InitialData()
    {
        title_label.Text = MB_TEXT.ITEMS_TITLE.Text();
        diamond_label.ShowFigure();
        item_tab.Node.Active = !equip_tab.Checked;
        foreach (var panel in (ListPanel[])[shop_panel, props_panel, equip_panel])
            panel.Node.Active = panel == ChosenPanel;
        ChosenPanel.RefreshData();
    }

    private static void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    private void ChangeTab()
    {
        InitialData();
        ChosenPanel.ScrollToStart();
    }
}
