using System.Collections.Immutable;

namespace Quillmor.Core.Config;

/// <summary>The paths and file names that the updater and the update service agree on.</summary>
public static class UpdateFiles
{
    public const string RouterPath = "/ferrowick/update/";

    /// <summary>The local service's update folder. Only the development edition asks for it without the router.</summary>
    public const string FolderPath = "/tables/";

    /// <summary>Ends every request, with or without a "?" before it.</summary>
    public const string TimeStampPrefix = "&t=";

    /// <summary>The router command that carries a message for the player.</summary>
    public const string MessageCommand = "msg";

    /// <summary>The one table that has a download of its own instead of a row in the index.</summary>
    public const string ServerListTable = "server_list";

    public const string ServerList = ServerListTable + ShippedTables.Extension;
    public const string ServerListChecksum = "server_list_checksum.txt";
    public const string IndexList = "index_list.txt";
    public const string IndexListChecksum = "index_list_checksum.txt";

    /// <summary>The checksums of the cached tables when the latest run began.</summary>
    public const string OldRecords = "download_old.txt";

    /// <summary>What that run has downloaded so far, so that a run which is cut off is not lost.</summary>
    public const string NewRecords = "download.txt";

    /// <summary>The updater's own files in the cache, which no table may take the name of.</summary>
    public static readonly ImmutableArray<string> Bookkeeping =
        [ServerListChecksum, IndexList, IndexListChecksum, OldRecords, NewRecords];
}
