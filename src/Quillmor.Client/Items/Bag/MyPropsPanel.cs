namespace Quillmor.Client.Items;

/// <summary>What the player owns in the chosen category.</summary>
public sealed class MyPropsPanel : ListPanel
{
    public CategoryTabs Categories { get; set; } = null!;

    public override void RefreshData() =>
        Fill(Categories.Arrange(ItemsManager.ItemMap.Keys),
            (MyPropsItem row, uint id) => row.InitialData(ItemsManager.ItemMap[id]));

    protected override Node Layout() => Rows(empty: "You own nothing of this kind.");
}
