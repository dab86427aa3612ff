using System.Globalization;
using System.Text;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>States rules about tables. Columns go by their header; an error names its table, row and column.</summary>
internal sealed class TableCheck(ITableSource source)
{
    private readonly Dictionary<string, Line[]> tables = [];

    public List<string> Errors { get; } = [];

    public Line[] Lines(string table)
    {
        if (tables.TryGetValue(table, out var lines))
            return lines;

        byte[]? bytes = source.Read(table);
        string?[] titles = [.. MBDeal.readMBFromBytes(bytes, readTitle: true, completeTable: true)?.Select(it => it[0]) ?? []];
        return tables[table] = [.. TableRow.Parse(table, bytes).Select(row => new Line(this, row, titles))];
    }

    public IEnumerable<Cell> Cells(string table, string column) => Lines(table).Select(line => line[column]);

    /// <summary>The keys that a table offers to others; a key of several columns is joined by "_".</summary>
    public Target Keys(string table, params string[] columns) =>
        new($"\"{table}\"", [.. Lines(table).Select(line => line.Key(columns))]);

    /// <summary>The first of <paramref name="columns"/> is blamed when the key that they form is not in the target.</summary>
    public void Refer(string table, string[] columns, Target target)
    {
        foreach (var line in Lines(table))
            line[columns[0]].Refer(line.Key(columns), target);
    }

    /// <summary>Rows that the code asks for by number.</summary>
    public void Needs(string table, string column, params int[] keys)
    {
        foreach (int key in keys.Except(Cells(table, column).Select(cell => (int)cell.Number)))
            Errors.Add($"Table \"{table}\", column {column}: there is no row for {key}.");
    }

    /// <summary>The table has rows, and these columns are above 0 in each.</summary>
    public void Positive(string table, params string[] columns)
    {
        if (Lines(table).Length == 0)
            Errors.Add($"Table \"{table}\" needs a row.");

        foreach (var cell in columns.SelectMany(column => Cells(table, column)))
            cell.Expect(cell.Number > 0, "must be above 0");
    }

    public void Distinct(string table, string column)
    {
        HashSet<string> seen = [];
        foreach (var cell in Cells(table, column))
            cell.Expect(seen.Add(cell.Text), $"{cell.Text} is used twice");
    }

    /// <summary>Among the rows that share <paramref name="per"/>, these columns rise from row to row.</summary>
    public void Rise(string table, string? per, params string[] columns)
    {
        foreach (var (before, after) in Groups(table, per).SelectMany(lines => lines.Zip(lines.Skip(1))))
        {
            foreach (string column in columns)
                after[column].Expect(after[column].Number > before[column].Number, $"must rise above {before[column].Text}");
        }
    }

    /// <summary>Rows that share <paramref name="per"/> count without a gap from 1 to at least <paramref name="top"/>.</summary>
    public void Levels(string table, string? per, string column, int top = 1)
    {
        Positive(table);
        foreach (var lines in Groups(table, per))
        {
            foreach (var (index, line) in lines.Index())
                line[column].Expect(line[column].Number == index + 1, $"level {index + 1} belongs here");

            lines[^1][column].Expect(lines.Length >= top, $"the levels must go on to {top}");
        }
    }

    /// <summary>
    /// The file is written as the tables are meant to be: UTF-8 with LF line ends and no byte order mark, a header of named
    /// columns, and no blank line, trailing TAB, padded cell or number with a leading zero.
    /// </summary>
    public void Format(string table, byte[] bytes)
    {
        if (bytes is [0xEF, 0xBB, 0xBF, ..] || bytes.Contains((byte)'\r') || bytes is not [.., (byte)'\n'])
            Errors.Add($"Table \"{table}\" must be UTF-8 without a byte order mark, with every line ended by LF alone.");

        string[] lines = Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n');
        foreach (var (index, line) in lines.Index())
        {
            string place = index == 0 ? "the header" : $"row {index - 1} (line {index + 1})";
            string[] cells = line.Split('\t');
            foreach (var (column, cell) in cells.Index())
            {
                string? problem = cell.Trim() != cell ? "holds blanks at an end"
                    : index == 0 && cell == "" ? "names no column"
                    : IsNumeric(cell) && cell.Split('*', ',').Any(HasLeadingZero) ? "holds a number with a leading zero"
                    : null;
                if (problem != null)
                    Errors.Add($"Table \"{table}\", {place}, column {column}: {problem}.");
            }

            if (line.All(char.IsWhiteSpace) || (index > 0 && line.EndsWith('\t')))
                Errors.Add($"Table \"{table}\", {place}: {(line.Trim() == "" ? "a blank line" : "a TAB at the end")}.");
        }
    }

    private static bool IsNumeric(string cell) => cell.All(it => char.IsAsciiDigit(it) || "-.*,".Contains(it));

    private static bool HasLeadingZero(string number) =>
        number.TrimStart('-') is ['0', >= '0' and <= '9', ..] and var digits && digits.All(it => char.IsAsciiDigit(it) || it == '.');

    private IEnumerable<Line[]> Groups(string table, string? per) =>
        Lines(table).GroupBy(line => per == null ? "" : line[per].Text, (_, lines) => lines.ToArray());

    /// <summary>What a reference may name.</summary>
    public sealed record Target(string Name, HashSet<string> Keys);

    /// <summary>One row, read by column header.</summary>
    public sealed class Line(TableCheck check, TableRow row, string?[] titles)
    {
        public Cell this[string column] =>
            Array.IndexOf(titles, column) is >= 0 and int index ? new(check, row, index) : throw row.Error($"no column {column}");

        public Cell First => new(check, row, 0);

        public Cell Last => new(check, row, titles.Length - 1);

        public string Key(params string[] columns) => string.Join('_', columns.Select(column => this[column].Text));
    }

    /// <summary>One cell, which takes the blame for the rules that it breaks.</summary>
    public sealed class Cell(TableCheck check, TableRow row, int column)
    {
        public string Text => row.Text(column);

        public float Number => row.Float(column);

        public void Expect(bool holds, string problem)
        {
            if (!holds)
                check.Errors.Add(row.Error(column, problem).Message);
        }

        public void Refer(string key, Target target) => Expect(target.Keys.Contains(key), $"{key} is not in {target.Name}");

        /// <summary>The groups of a "*"-separated list: the whole cell, or <paramref name="part"/> of it.</summary>
        public string[][] Groups(int size, string? part = null)
        {
            string[] pieces = (part ?? Text).Split('*');
            bool sound = pieces.Length % size == 0 && pieces.All(piece => uint.TryParse(piece, out uint number) && number > 0);
            Expect(sound, $"must hold numbers above 0, in groups of {size}");
            return sound ? [.. pieces.Chunk(size)] : [];
        }

        /// <summary>The text formats, and shows each of the values that its reader passes and no other.</summary>
        public void Formats(int arguments)
        {
            object[] marks = [.. Enumerable.Range(0, arguments).Select(index => $"<value {index}>")];
            if (Placeholders() != arguments)
                Expect(false, $"must take {arguments} value(s)");
            else
                Expect(marks.All(mark => Format(marks).Contains((string)mark)), "leaves out a value");
        }

        /// <summary>How many values the text takes; null when its braces are broken.</summary>
        public int? Placeholders()
        {
            try
            {
                return CompositeFormat.Parse(Text).MinimumArgumentCount;
            }
            catch (FormatException)
            {
                return null;
            }
        }

        private string Format(object[] values) => string.Format(CultureInfo.InvariantCulture, Text, values);
    }
}
