namespace Quillmor.LocalServer.Rankings;

/// <summary>What every board shares: its order, its places and its pages.</summary>
public static class Boards
{
    /// <summary>The rows of every page, whatever a request asks for.</summary>
    public const int PageSize = 10;

    /// <summary>
    /// The entries whose figure is above 0, the highest first and, among equals, the older account first; the place of an
    /// entry is its index plus 1.
    /// </summary>
    public static List<(ulong Id, ulong Figure)> Order(IEnumerable<(ulong Id, ulong Figure)> entries) =>
        [.. entries.Where(entry => entry.Figure > 0).OrderByDescending(entry => entry.Figure).ThenBy(entry => entry.Id)];

    /// <summary>The place of an id on an ordered board, 0 when it has none.</summary>
    public static uint PlaceOf(List<(ulong Id, ulong Figure)> board, ulong id) => (uint)(board.FindIndex(entry => entry.Id == id) + 1);

    /// <summary>One page of an ordered board, counted from 0, with each entry's place; past the end it is empty.</summary>
    public static IEnumerable<(uint Place, ulong Id, ulong Figure)> Page<T>(List<T> board, uint page, Func<T, (ulong Id, ulong Figure)> entry)
    {
        long skip = (long)page * PageSize;
        return Pages.Of(board, page, PageSize)
            .Select((row, index) => ((uint)(skip + index + 1), entry(row).Id, entry(row).Figure));
    }
}
