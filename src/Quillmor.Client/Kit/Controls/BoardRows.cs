namespace Quillmor.Client.Kit;

/// <summary>The rows of a board's page, which a window makes once and fills again from each reply.</summary>
public static class BoardRows
{
    /// <summary>Fills the array with rows added to the grid, "item00" on, each hidden until an entry fills it.</summary>
    public static void Make<TRow>(Grid grid, TRow[] rows) where TRow : View, new()
    {
        for (int k = 0; k < rows.Length; k++)
        {
            rows[k] = grid.Add<TRow>($"item{k:D2}");
            rows[k].Node.Active = false;
        }
    }

    /// <summary>Shows the first entries, each in its row; the rows past the list are hidden, the entries past the rows left out.</summary>
    public static void Fill<TRow, TEntry>(TRow[] rows, IReadOnlyList<TEntry> entries, Action<TRow, TEntry> show) where TRow : View
    {
        for (int k = 0; k < rows.Length; k++)
        {
            rows[k].Node.Active = k < entries.Count;
            if (k < entries.Count)
                show(rows[k], entries[k]);
        }
    }
}
