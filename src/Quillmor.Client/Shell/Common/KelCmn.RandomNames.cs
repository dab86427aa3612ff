namespace Quillmor.Client.Shell;

// Ready-made character names. Each table is read once in a run.
public static partial class KelCmn
{
    private const string FallbackName = "Commander";

    private static readonly int[] NamePatternPercents = [15, 5, 40, 40];
    private static readonly Dictionary<string, string?[][]?> name_libray = [];

    public static string GetRandomNameEn(bool bBoy, bool bRandSex) =>
        NameTable("player_name_en", columns: 3) is { } table ? new RandomNameEn(table).gen(bBoy, bRandSex) : FallbackName;

    public static string GetRandomName(bool bBoy) =>
        NameTable("player_name", columns: 7) is { } table ? new RandomName(table, NamePatternPercents).gen(bBoy) : FallbackName;

    /// <summary>Null when the table is missing, or one of its columns is empty.</summary>
    private static string?[][]? NameTable(string name, int columns)
    {
        if (!name_libray.TryGetValue(name, out var table))
            name_libray[name] = table = CommonMB.GetStringFromMBText(name, bFilled: false);
        return table?.Take(columns).Count(column => column.Length > 0) == columns ? table : null;
    }
}
