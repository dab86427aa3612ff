using System.Globalization;
using System.Numerics;

namespace Quillmor.Core.Config;

/// <summary>
/// Reads the cells of one row by column number. An empty number is 0; a cell that does not read as asked throws a
/// <see cref="TableException"/> that says where it is. Rows and columns count from 0.
/// </summary>
public sealed class TableRow
{
    private const char PieceSeparator = '*';

    private readonly string table;
    private readonly string?[][] titledColumns;

    private TableRow(string table, string?[][] titledColumns, int index) =>
        (this.table, this.titledColumns, Index) = (table, titledColumns, index);

    /// <summary>0 for the line after the header.</summary>
    public int Index { get; }

    /// <summary>The rows of a table's plain bytes; none when those are missing or empty.</summary>
    public static IReadOnlyList<TableRow> Parse(string table, byte[]? bytes)
    {
        try
        {
            return MBDeal.readMBFromBytes(bytes, readTitle: true, completeTable: true) is { } columns
                ? [.. Enumerable.Range(0, columns[0].Length - 1).Select(index => new TableRow(table, columns, index))]
                : [];
        }
        catch (InvalidDataException error)
        {
            throw new TableException(table, error.Message);
        }
    }

    public bool HasColumn(int column) => column < titledColumns.Length;

    public string? TextOrNone(int column) =>
        HasColumn(column) ? titledColumns[column][Index + 1] : throw Error(column, "the table has no such column");

    public string Text(int column) => TextOrNone(column) ?? "";

    public string TextOrZero(int column) => TextOrNone(column) ?? "0";

    public string RequiredText(int column) => TextOrNone(column) ?? throw Error(column, "the cell must not be empty");

    /// <summary>Two cells as they stand, joined by "_".</summary>
    public string RawKey(int first, int second) => $"{Text(first)}_{Text(second)}";

    public int Int(int column) => Whole<int>(column, TextOrZero(column));

    public uint UInt(int column) => Whole<uint>(column, TextOrZero(column));

    public byte Byte(int column) => Whole<byte>(column, TextOrZero(column));

    public float Float(int column) => Number<float>(column, TextOrZero(column), NumberStyles.Float);

    /// <summary>The numbers of a "*"-separated cell.</summary>
    public uint[] List(int column) => ListOf(column, _ => true);

    /// <summary>Pieces 0, 2, 4, … of a list of pairs.</summary>
    public uint[] EvenPieces(int column) => ListOf(column, int.IsEvenInteger);

    /// <summary>Pieces 1, 3, 5, … of a list of pairs.</summary>
    public uint[] OddPieces(int column) => ListOf(column, int.IsOddInteger);

    /// <summary>One piece of a cell that has exactly <paramref name="of"/> pieces; 0 for any other count.</summary>
    public T Piece<T>(int column, int index, int of)
        where T : IBinaryInteger<T> =>
        Pieces(column) is var pieces && pieces.Length == of && pieces[index] != "" ? Whole<T>(column, pieces[index]) : T.Zero;

    public int FirstPiece(int column) => Pieces(column) is [not "" and var first, ..] ? Whole<int>(column, first) : 0;

    public TableException Error(string problem) => new(table, $"{Place}: {problem}");

    public TableException Error(int column, string problem)
    {
        string title = HasColumn(column) ? $" ({titledColumns[column][0]})" : "";
        return new(table, $"{Place}, column {column}{title}: {problem}");
    }

    private string Place => $"row {Index} (line {Index + 2})";

    private string[] Pieces(int column) => TextOrNone(column)?.Split(PieceSeparator) ?? [];

    private uint[] ListOf(int column, Func<int, bool> takesPosition) =>
        [.. Pieces(column).Where((_, position) => takesPosition(position)).Select(piece => Whole<uint>(column, piece))];

    private T Whole<T>(int column, string text)
        where T : IBinaryInteger<T> => Number<T>(column, text, NumberStyles.Integer);

    private T Number<T>(int column, string text, NumberStyles style)
        where T : INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw Error(column, $"\"{text}\" does not read as {typeof(T).Name}");
}
