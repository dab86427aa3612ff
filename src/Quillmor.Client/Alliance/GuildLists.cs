namespace Quillmor.Client.Alliance;

/// <summary>A row that shows one record.</summary>
public abstract class GuildRow<TRecord> : View
{
    public abstract void InitialData(TRecord record);
}

/// <summary>What the alliance's lists do alike.</summary>
internal static class GuildLists
{
    public static int PageCount(long records) => KelCmn.GetPageNum(records, GuildManager.item_num_max);

    /// <summary>One page of the records, counted from 1. A reply that is longer than a page is cut by this too.</summary>
    public static IEnumerable<T> Page<T>(this List<T> records, int number = 1) =>
        records.Skip((number - 1) * GuildManager.item_num_max).Take(GuildManager.item_num_max);

    public static void Fill<TRow, TRecord>(this Grid grid, IEnumerable<TRecord> records, string nameFormat = "item{0:D2}")
        where TRow : GuildRow<TRecord>, new()
    {
        grid.Clear();
        foreach (var (index, record) in records.Index())
            grid.Add<TRow>(KelCmn.Format(nameFormat, index)).InitialData(record);
    }
}
