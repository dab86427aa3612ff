namespace Quillmor.Client.Config;

/// <summary>
/// The cache folder: enciphered tables, and the records of which version of each it holds. As a table source it reads the
/// resources "MB/…" from the shipped files and everything else from the cache.
/// </summary>
public sealed class TableCache(string folder, TableCipher cipher, ShippedTables shipped) : ITableSource
{
    private const string OldRecords = UpdateFiles.OldRecords;
    private const string NewRecords = UpdateFiles.NewRecords;

    private static readonly string[] RecordHeader = ["placeholder", "placeholder"];

    /// <summary>Runs before each write with the file's path, and may throw as a failing disk would.</summary>
    internal Action<string>? BeforeWrite { get; init; }

    public byte[]? Read(string name) =>
        name.StartsWith(ShippedTables.ResourcePrefix) ? shipped.Read(name) : ReadPlain(name + ShippedTables.Extension);

    /// <summary>An empty file counts as missing.</summary>
    public bool Has(string file) => new FileInfo(PathOf(file)) is { Exists: true, Length: > 0 };

    public bool Holds(string file, byte[] bytes) => Has(file) && File.ReadAllBytes(PathOf(file)).SequenceEqual(bytes);

    public byte[]? ReadPlain(string file) => Has(file) ? cipher.Decipher(File.ReadAllBytes(PathOf(file))) : null;

    public void Write(string file, byte[] bytes) => AtomicFile.Write(Writing(file), bytes);

    /// <summary>Fills the cache with the shipped tables, byte for byte as an unchanged service would serve them.</summary>
    public void CopyShippedTables()
    {
        Directory.CreateDirectory(folder);
        Dictionary<string, string> records = [];
        foreach (string table in UpdateIndex.TablesOf(shipped))
        {
            byte[] bytes = cipher.Encipher(shipped.Read(table)!);
            var entry = UpdateEntryData.Of(table, bytes);
            File.WriteAllBytes(Writing(entry.fileName), bytes);
            records[entry.tableID] = entry.checksum;
        }

        ResetRecords(records);
    }

    /// <summary>Folds the last run's downloads into the records, and gives the checksum of each cached table by its id.</summary>
    public Dictionary<string, string> MergeRecords()
    {
        Dictionary<string, string> records = [];
        foreach (var (tableID, checksum) in ReadRecords(OldRecords).Concat(ReadRecords(NewRecords)))
            records[tableID] = checksum;
        ResetRecords(records);
        return records;
    }

    /// <summary>Keeps a verified download. The file comes first: a record must never promise what is not there.</summary>
    public void Store(UpdateEntryData entry, byte[] bytes)
    {
        Write(entry.fileName, bytes);
        File.AppendAllBytes(Writing(NewRecords), MBDeal.Write([[entry.tableID, entry.checksum]]));
    }

    private string PathOf(string file) => Path.Combine(folder, file);

    private string Writing(string file)
    {
        string path = PathOf(file);
        BeforeWrite?.Invoke(path);
        return path;
    }

    private void ResetRecords(Dictionary<string, string> records)
    {
        Write(OldRecords, MBDeal.Write([RecordHeader, .. records.Select(record => new[] { record.Key, record.Value })]));
        Write(NewRecords, MBDeal.Write([RecordHeader]));
    }

    private List<(string TableID, string Checksum)> ReadRecords(string file)
    {
        try
        {
            var rows = TableRow.Parse(file, Has(file) ? File.ReadAllBytes(PathOf(file)) : null);
            return [.. rows.Select(row => (row.Text(0), row.Text(1)))];
        }
        catch (TableException)
        {
            // Damaged records only cost downloads; as an error they would stop every later start.
            return [];
        }
    }
}
