namespace Quillmor.Core.Config;

/// <summary>Reads and writes the index list, which names every table of an update folder with its checksum.</summary>
public static class UpdateIndex
{
    private const string Table = "index_list";
    private const int IdColumn = 1;
    private const int PathColumn = 2;
    private const int UseTypeColumn = 5;
    private const int ChecksumColumn = 8;

    /// <summary>The shipped tables that belong in an index.</summary>
    public static IEnumerable<string> TablesOf(ShippedTables shipped) =>
        shipped.Names.Where(table => table != UpdateFiles.ServerListTable);

    public static byte[] Write(IEnumerable<UpdateEntryData> entries) => MBDeal.Write(
    [
        ["", "TableID", "Path", "", "", "UseType", "", "", "Checksum"],
        .. entries.Select(Cells),
    ]);

    /// <summary>The entries that the client keeps.</summary>
    /// <exception cref="TableException">The list is empty or malformed, or names a file outside the cache folder.</exception>
    public static List<UpdateEntryData> ReadForClient(byte[] plain)
    {
        var entries = new Dictionary<string, UpdateEntryData>();
        foreach (var row in TableRow.Parse(Table, plain))
        {
            var entry = new UpdateEntryData(
                row.RequiredText(IdColumn), row.Text(PathColumn) + ShippedTables.Extension, row.Text(ChecksumColumn),
                (UseType)row.Int(UseTypeColumn));
            if (entry.IsForClient && !IsPlainFileName(entry.fileName))
                throw row.Error(PathColumn, "the path does not end in a plain file name");
            if (entry.IsForClient && UpdateFiles.Bookkeeping.Contains(entry.fileName, StringComparer.OrdinalIgnoreCase))
                throw row.Error(PathColumn, $"{entry.fileName} is a file of the updater's own");
            if (!entries.TryAdd(entry.tableID, entry))
                throw row.Error(IdColumn, $"{entry.tableID} is listed twice");
        }

        // Bytes that are no index at all, such as an error page, mostly read as a header alone.
        return entries.Count > 0
            ? [.. entries.Values.Where(entry => entry.IsForClient)]
            : throw new TableException(Table, "no table is listed");
    }

    private static string[] Cells(UpdateEntryData it) =>
        ["", it.tableID, it.filePath[..^ShippedTables.Extension.Length], "", "", $"{it.useType:D}", "", "", it.checksum];

    // The same rule on every system, so that a list which works here cannot escape elsewhere.
    private static bool IsPlainFileName(string name) =>
        name != ShippedTables.Extension && !name.Any(letter => char.IsControl(letter) || "\\:*?\"<>|".Contains(letter));
}
