using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>Tells a failure of the disk under the world's file from a fault of the server.</summary>
internal static class WriteFailure
{
    private const int SqliteIoError = 10, SqliteFull = 13;

    /// <summary>The disk is full, or the file's size has reached a limit.</summary>
    public static bool IsDiskFull(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => FolderTrouble.Of(io) == FolderFault.Full,
        _ => false,
    };

    /// <summary>The file could not be written, which may mend itself once the disk has room or answers again.</summary>
    public static bool IsOf(Exception error) =>
        IsDiskFull(error) || error is IOException || error is SqliteException { SqliteErrorCode: SqliteIoError };
}
