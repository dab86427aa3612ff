namespace Quillmor.Client.Items;

/// <summary>The six categories, which the shop and the owned items share.</summary>
public sealed class CategoryTabs : View
{
    private Checkbox acc_tab = null!;
    private Checkbox res_tab = null!;
    private Checkbox battle_tab = null!;
    private Checkbox chest_tab = null!;
    private Checkbox material_tab = null!;
    private Checkbox other_tab = null!;

    public event Action? Changed;

    private ItemType Chosen =>
        (ItemType)(1 + Array.FindIndex([acc_tab, res_tab, battle_tab, chest_tab, material_tab, other_tab], tab => tab.Checked));

    public void ChooseMaterials() => material_tab.SetSilently(true);

    /// <summary>Those of the items that belong to the chosen category, the highest rank first.</summary>
    public IEnumerable<uint> Arrange(IEnumerable<uint> itemIds) =>
        from id in itemIds
        let item = KelCmn.GetItemInfo(id)
        where item.ShowType == (int)Chosen
        orderby item.RankID descending
        select id;

    protected override Node Layout() =>
        SubTabs(
            () => Changed?.Invoke(),
            Tab(out acc_tab, "Speed-ups"),
            Tab(out res_tab, "Resources"),
            Tab(out battle_tab, "Battle"),
            Tab(out chest_tab, "Chests"),
            Tab(out material_tab, "Materials"),
            Tab(out other_tab, "Other"));
}
