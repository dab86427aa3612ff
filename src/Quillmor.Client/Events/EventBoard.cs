namespace Quillmor.Client.Events;

/// <summary>
/// The page of a ranked event's board that a manager mirrors: its rows, the player's own row held apart, and the number of
/// entries on the whole board. The running and the last period share it: it holds the board of the last reply.
/// </summary>
/// <param name="isOwn">Whether a row is the player's, or their alliance's.</param>
public sealed class EventBoard<TRow>(Func<TRow, bool> isOwn) where TRow : struct
{
    public List<TRow> Rows { get; } = [];

    /// <summary>The own row of the last reply; all zero when that reply did not begin with it.</summary>
    public TRow Own { get; private set; }

    public uint Total { get; private set; }

    /// <summary>
    /// Only a first row that is the player's own is the own row; every row after it is the page's, the player's place among
    /// them too, so that a page is never short of the place that the own row names.
    /// </summary>
    public void Take(uint total, TRow[] rows)
    {
        bool own = rows.Length > 0 && isOwn(rows[0]);
        Rows.Clear();
        Own = own ? rows[0] : default;
        Total = total;
        Rows.AddRange(own ? rows.Skip(1) : rows);
    }
}
