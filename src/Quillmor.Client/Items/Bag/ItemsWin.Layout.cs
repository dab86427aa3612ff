namespace Quillmor.Client.Items;

partial class ItemsWin
{
    private Label title_label, diamond_label;
    private Checkbox shop_tab, props_tab, equip_tab;
    private CategoryTabs item_tab;
    private ShopPanel shop_panel;
    private MyPropsPanel props_panel;
    private EquipPanel equip_panel;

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
        shop_panel.Categories = props_panel.Categories = item_tab;
        return frame;
    }
}
