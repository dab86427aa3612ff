/*
 * Fills the list with the shop's items of the chosen category, switching to materials first when
 * ItemsWin.ShowMaterialPanel asks for it.
 */
namespace Quillmor.Client.Items;

/// <summary>What the shop sells in the chosen category.</summary>
public sealed class ShopPanel : ListPanel
{
    public CategoryTabs Categories { get; set; } = null!;

    public override void RefreshData()
    {
        if (ItemsWin.ShowMaterialPanel)
            Categories.ChooseMaterials();
        // Cleared so that later refreshes keep the category the player picks.
        ItemsWin.ShowMaterialPanel = false;
        Fill(Categories.Arrange(CommonMB.ShopInfo_Map.Keys), (ShopItem row, uint id) => row.InitialData(KelCmn.GetShopInfo(id)));
    }

    protected override Node Layout() => Rows(empty: "");
}
