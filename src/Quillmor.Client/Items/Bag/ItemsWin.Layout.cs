/*
 * Builds the window's frame, its three main tabs and the category tabs above three stacked panels,
 * of which InitialData shows one at a time.
 */
namespace Quillmor.Client.Items;

partial class ItemsWin
{
    private Label title_label = null!, diamond_label = null!;
    private Checkbox shop_tab = null!, props_tab = null!, equip_tab = null!;
    private CategoryTabs item_tab = null!;
    private ShopPanel shop_panel = null!;
    private MyPropsPanel props_panel = null!;
    private EquipPanel equip_panel = null!;

    protected override Node Layout()
    {
        var frame = Frame(out title_label, onClose: DismissPanel,
            corner: DiamondPill(out diamond_label, onClick: OpenRechargeWin),
            tabs: Tabs(ChangeTab, Tab(out shop_tab, "Shop"), Tab(out props_tab, "Bag"), Tab(out equip_tab, "Equipment")),
            body: Column(
                Embed(out item_tab),
                Embed(out shop_panel).Growing(),
                Embed(out props_panel).Growing(),
                Embed(out equip_panel).Growing()).Spaced(6));
        item_tab.Changed += ChangeTab;
        // Shop and bag read the same category tabs, so a category chosen in one also holds in the
        // other. Both need them before their first RefreshData, which reads Categories.
        shop_panel.Categories = props_panel.Categories = item_tab;
        return frame;
    }
}
