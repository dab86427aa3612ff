using System.Globalization;
using System.Numerics;

namespace Quillmor.Core.Config;

/// <summary>
/// Reads the cells of one row by the header's title, or by column number. An empty number is 0; a cell that does not read
/// as asked, or a title that the header lacks, throws a <see cref="TableException"/> that says where it is. Rows and
/// columns count from 0.
/// </summary>
public sealed class TableRow
{
    private const char PieceSeparator = '*';

    private readonly string table;
    private readonly string?[][] titledColumns;

    /// <summary>The number of each title, shared by the rows of the table; -1 for a title that heads several columns.</summary>
    private readonly Dictionary<string, int> numbers;

    private TableRow(string table, string?[][] titledColumns, Dictionary<string, int> numbers, int index) =>
        (this.table, this.titledColumns, this.numbers, Index) = (table, titledColumns, numbers, index);

    /// <summary>0 for the line after the header.</summary>
    public int Index { get; }

    /// <summary>The rows of a table's plain bytes; none when those are missing or empty.</summary>
    public static IReadOnlyList<TableRow> Parse(string table, byte[]? bytes)
    {
        try
        {
            if (MBDeal.readMBFromBytes(bytes, readTitle: true, completeTable: true) is not { } columns)
                return [];
            var numbers = new Dictionary<string, int>();
            for (int column = 0; column < columns.Length; column++)
            {
                if (columns[column][0] is { } title)
                    numbers[title] = numbers.ContainsKey(title) ? -1 : column;
            }

            return [.. Enumerable.Range(0, columns[0].Length - 1).Select(index => new TableRow(table, columns, numbers, index))];
        }
        catch (InvalidDataException error)
        {
            throw new TableException(table, error.Message);
        }
    }

    public bool HasColumn(Column column) => column.Title == null
        ? column.Number < titledColumns.Length
        : numbers.GetValueOrDefault(column.Title, -1) >= 0;

    public string? TextOrNone(Column column) => titledColumns[At(column)][Index + 1];

    public string Text(Column column) => TextOrNone(column) ?? "";

    public string TextOrZero(Column column) => TextOrNone(column) ?? "0";

    public string RequiredText(Column column) => TextOrNone(column) ?? throw Error(column, "the cell must not be empty");

    /// <summary>Two cells as they stand, joined by "_".</summary>
    public string RawKey(Column first, Column second) => $"{Text(first)}_{Text(second)}";

    public int Int(Column column) => Whole<int>(column, TextOrZero(column));

    public uint UInt(Column column) => Whole<uint>(column, TextOrZero(column));

    public byte Byte(Column column) => Whole<byte>(column, TextOrZero(column));

    public float Float(Column column) => Number<float>(column, TextOrZero(column), NumberStyles.Float);

    /// <summary>The numbers of a "*"-separated cell.</summary>
    public uint[] List(Column column) => ListOf(column, _ => true);

    /// <summary>Pieces 0, 2, 4, … of a list of pairs.</summary>
    public uint[] EvenPieces(Column column) => ListOf(column, int.IsEvenInteger);

    /// <summary>Pieces 1, 3, 5, … of a list of pairs.</summary>
    public uint[] OddPieces(Column column) => ListOf(column, int.IsOddInteger);

    /// <summary>One piece of a cell that has exactly <paramref name="of"/> pieces; 0 for any other count.</summary>
    public T Piece<T>(Column column, int index, int of)
        where T : IBinaryInteger<T> =>
        Pieces(column) is var pieces && pieces.Length == of && pieces[index] != "" ? Whole<T>(column, pieces[index]) : T.Zero;

    public int FirstPiece(Column column) => Pieces(column) is [not "" and var first, ..] ? Whole<int>(column, first) : 0;

    public TableException Error(string problem) => new(table, $"{Place}: {problem}");

    public TableException Error(Column column, string problem)
    {
        if (column.Title != null && !HasColumn(column))
            return new(table, $"{Place}, {column}: {problem}");
        int number = column.Title == null ? column.Number : numbers[column.Title];
        string title = number < titledColumns.Length ? $" ({titledColumns[number][0]})" : "";
        return new(table, $"{Place}, column {number}{title}: {problem}");
    }

    private string Place => $"row {Index} (line {Index + 2})";

    private int At(Column column)
    {
        if (column.Title == null)
            return HasColumn(column) ? column.Number : throw Error(column, "the table has no such column");
        return numbers.TryGetValue(column.Title, out int number)
            ? number >= 0 ? number : throw Error(column, "the header has this title more than once")
            : throw Error(column, "the header has no such title");
    }

    private string[] Pieces(Column column) => TextOrNone(column)?.Split(PieceSeparator) ?? [];

    private uint[] ListOf(Column column, Func<int, bool> takesPosition) =>
        [.. Pieces(column).Where((_, position) => takesPosition(position)).Select(piece => Whole<uint>(column, piece))];

    private T Whole<T>(Column column, string text)
        where T : IBinaryInteger<T> => Number<T>(column, text, NumberStyles.Integer);

    private T Number<T>(Column column, string text, NumberStyles style)
        where T : INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw Error(column, $"\"{text}\" does not read as {typeof(T).Name}");
}
