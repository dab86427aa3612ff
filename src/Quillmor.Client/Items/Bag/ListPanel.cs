/*
 * Gives the item panels a shared scrolling list: a subclass places Rows in its layout and calls
 * Fill from RefreshData. Rows must come first, as it creates the grid that Fill clears and
 * refills.
 */
namespace Quillmor.Client.Items;

/// <summary>A scrolling list that keeps no data: every refresh builds its rows anew.</summary>
public abstract class ListPanel : View
{
    private ScrollPanel list_panel = null!;
    private Grid list_grid = null!;

    public abstract void RefreshData();

    public void ScrollToStart() => list_panel.ScrollToStart();

    protected Node Rows(string empty, int columns = 1) => ScrollList(out list_panel, out list_grid, empty, columns);

    protected void Fill<TRow, TData>(IEnumerable<TData> entries, Action<TRow, TData> show) where TRow : Component, new()
    {
        list_grid.Clear();
        foreach (var entry in entries)
            show(list_grid.Append<TRow>(), entry);
    }
}
