namespace Quillmor.Core.Config;

/// <summary>
/// A column of a table, named by its header's title as the loaders do, or by its number (from 0). A title that the header
/// lacks fails the read with the table and the title, so a loader never reads a column that moved or was renamed.
/// </summary>
public readonly record struct Column
{
    private Column(int number, string? title) => (Number, Title) = (number, title);

    /// <summary>The column's number when it is given by number; -1 when it is given by title.</summary>
    public int Number { get; }

    public string? Title { get; }

    public static implicit operator Column(int number) => new(number, null);

    public static implicit operator Column(string title) => new(-1, title);

    public override string ToString() => Title == null ? $"column {Number}" : $"column \"{Title}\"";
}
