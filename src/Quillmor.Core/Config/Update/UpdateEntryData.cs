namespace Quillmor.Core.Config;

/// <summary>Who uses a table of the index list.</summary>
public enum UseType
{
    use_all = 0,
    use_server = 1,
    use_client = 2,
    use_none = 3,
}

/// <summary>One table of the index list. Its checksum is of the enciphered bytes.</summary>
public sealed record UpdateEntryData(string tableID, string filePath, string checksum, UseType useType)
{
    /// <summary>The name of the table's file in the cache.</summary>
    public string fileName => filePath[(filePath.LastIndexOf('/') + 1)..];

    public bool IsForClient => useType is UseType.use_all or UseType.use_client;

    /// <summary>The entry of a shipped table.</summary>
    public static UpdateEntryData Of(string table, byte[] enciphered) =>
        new(table, table + ShippedTables.Extension, TableCipher.Digest(enciphered), UseType.use_all);
}
