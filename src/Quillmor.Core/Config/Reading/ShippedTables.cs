namespace Quillmor.Core.Config;

/// <summary>The plain files of <c>content/tables/</c>. The resources "MB/…" lie in its <c>shipped/</c> folder.</summary>
public sealed class ShippedTables(string contentFolder) : ITableSource
{
    public const string Extension = ".txt";
    public const string ResourcePrefix = "MB/";

    private readonly string folder = Path.Combine(contentFolder, "tables");

    /// <summary>The client's tables, in order. Tables in sub-folders never reach its cache.</summary>
    public IEnumerable<string> Names =>
        Directory.EnumerateFiles(folder, "*" + Extension).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    public byte[]? Read(string name)
    {
        string file = name.StartsWith(ResourcePrefix) ? Path.Combine("shipped", name[ResourcePrefix.Length..]) : name;
        string path = Path.Combine(folder, file + Extension);
        return File.Exists(path) ? MBDeal.readFile(path) : null;
    }
}
