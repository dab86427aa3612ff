using System.Text;

namespace Quillmor.Core.Config;

/// <summary>Parses a config table: UTF-8, one header line, cells ended by TAB and rows by LF, with no quoting.</summary>
public static class MBDeal
{
    public const byte _t = (byte)'\t';
    public const byte _n = (byte)'\n';

    /// <summary>The cells as table[column][row], trimmed, and null where empty. Null when there is no whole header.</summary>
    /// <param name="readTitle">Puts each column's header cell before its rows.</param>
    /// <param name="completeTable">Pads all columns to the longest; otherwise each ends with its last filled cell.</param>
    /// <exception cref="InvalidDataException">A row has more cells than the header.</exception>
    public static string?[][]? readMBFromBytes(byte[]? dat, bool readTitle, bool completeTable)
    {
        if (dat is null or [] || (dat[^1] == _t && !dat.Contains(_n)))
            return null;

        string[][] lines = [.. Encoding.UTF8.GetString(dat).Split((char)_n).Select(Cells)];
        var (header, rows) = (lines[0], lines[1..]);
        if (Array.FindIndex(rows, row => row.Length > header.Length) is >= 0 and int wide)
            throw new InvalidDataException($"row {wide} (line {wide + 2}) has more cells than the header's {header.Length}");

        int[] lengths = [.. header.Select((_, column) => Array.FindLastIndex(rows, row => Cell(row, column) != null) + 1)];
        if (completeTable)
            Array.Fill(lengths, lengths.Max());

        return [.. header.Select((title, column) =>
        {
            var cells = rows.Take(lengths[column]).Select(row => Cell(row, column));
            return (readTitle ? cells.Prepend(title) : cells).ToArray();
        })];
    }

    /// <summary>The bytes of the cell at <paramref name="start"/>, with the separator that ends it; null past the end.</summary>
    public static byte[]? readPart(byte[] dat, int start)
    {
        if (start >= dat.Length)
            return null;

        int separator = dat.AsSpan(start).IndexOfAny(_t, _n);
        return separator < 0 ? dat[start..] : dat[start..(start + separator + 1)];
    }

    public static byte[] readFile(string path) => File.ReadAllBytes(path);

    /// <summary>The bytes of a table, or a part of one, with these lines.</summary>
    public static byte[] Write(IEnumerable<string?[]> lines) =>
        Encoding.UTF8.GetBytes(string.Concat(lines.Select(cells => string.Join((char)_t, cells) + (char)_n)));

    private static string[] Cells(string line) => line.Split((char)_t, StringSplitOptions.TrimEntries);

    private static string? Cell(string[] row, int column) => column < row.Length && row[column] != "" ? row[column] : null;
}
