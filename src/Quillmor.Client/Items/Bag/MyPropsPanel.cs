namespace Quillmor.Client.Items;

/// <summary>What the player owns in the chosen category.</summary>
public sealed class MyPropsPanel : ListPanel
{
    public CategoryTabs Categories { get; set; } = null!;

    private string filled = "";

    public override void RefreshData()
    {
        filled = Held();
        Fill(Categories.Arrange(ItemsManager.ItemMap.Keys),
            (MyPropsItem row, uint id) => row.InitialData(ItemsManager.ItemMap[id]));
    }

    /// <summary>The rows follow the bag: an item gained gets its row, an item used up loses it.</summary>
    protected override Node Layout() =>
        Rows(empty: MB_TEXT.NO_BAG_ITEMS.Text()).Set(list => list.FollowsStock("rows of the bag", () => filled, Held, FollowBag));

    /// <summary>Every entry of the bag, as the fill lists them: one held at none too.</summary>
    private static string Held() => string.Join(",", ItemsManager.ItemMap.Keys.Order());

    private void FollowBag()
    {
        if (Node.Active && filled != Held())
            RefreshData();
    }
}
