/*
 * Opens the timed shop with an empty list and then with one offer, and reads the grid's sold-out
 * mark and the offer's label from the window's nodes.
 */
using Quillmor.Client.Events;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Events;

public sealed class LimitShopWinTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        LimitShopManager.instance.item_list.Clear();
        kit.Dispose();
    }

    /// <summary>The sold-out mark stands over the grid exactly while the list holds no offer, and says no more than that.</summary>
    [Fact]
    public void The_sold_out_mark_shows_exactly_while_there_is_no_offer()
    {
        var offers = LimitShopManager.instance.item_list;
        // The list belongs to a shared manager, so it is emptied before the window first reads it.
        offers.Clear();
        var shop = LimitShopWin.OpenWindow();
        shop.InitialData(bReset: true);
        kit.Pass();
        var mark = shop.Node.FindChild("shop_grid")!.Get<Grid>()!.WhenEmpty!;
        Assert.True(mark.IsLive);
        // Nodes without a label give null, which OfType drops.
        Assert.Equal(["Sold out"], mark.SelfAndDescendants().Select(node => node.Get<Label>()?.Text).OfType<string>());

        // None of the 60 is left, yet the entry still counts as an offer: the mark goes and the
        // number turns red.
        offers.Add(new TimedStoreUnit { nType1 = 1, nExcelID2 = 4002, nLeftNum3 = 0, nMaxNum4 = 60, Price8 = 120 });
        shop.InitialData(bReset: false);
        kit.Pass();
        Assert.False(mark.IsLive);
        Assert.Equal("[FF0000]0/60[-]", shop.Node.FindChild("item00")!.FindChild("num_label")!.Get<Label>()!.Text);
    }
}
