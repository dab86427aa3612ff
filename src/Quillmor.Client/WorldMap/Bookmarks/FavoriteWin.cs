/*
 * Rebuilds the bookmark rows from FavoriteManager's list under the chosen tab; Layout must first
 * assign the controls that InitialData reads.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>The list of bookmarks: all, or those of one kind.</summary>
[Template(PrefabName.FavoriteWin)]
public sealed class FavoriteWin : Window<FavoriteWin>
{
    private readonly KindTabs kinds = new();
    private Checkbox all_tab = null!;
    private ScrollPanel favorite_panel = null!;
    private Grid favorite_grid = null!;

    public void InitialData()
    {
        favorite_grid.Clear();
        // The index also counts skipped bookmarks, so the third is item02 even when it is the only
        // row.
        foreach (var (index, mark) in FavoriteManager.instance.FavoriteDataList.Index())
        {
            // With no kind tab checked, Chosen is the enum's zero value, so All needs its own
            // test.
            if (all_tab.Checked || mark.nType3 == kinds.Chosen)
                favorite_grid.Add<FavoriteItem>($"item{index:D2}").InitialData(mark);
        }
    }

    protected override Node Layout() => Frame("Bookmarks", DismissPanel, size: FrameSize.Medium,
        tabs: Tabs(InitialData, [Tab(out all_tab, "All"), .. kinds.NewTabs()]),
        body: ScrollList(out favorite_panel, out favorite_grid, empty: ""));
}
