using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>Tells a failure of the disk under the world's file from a fault of the server.</summary>
internal static class WriteFailure
{
    private const int SqliteIoError = 10, SqliteFull = 13;
    /// <summary>ENOSPC, on Linux and on macOS alike.</summary>
    private const int NoSpace = 28;

    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The disk is full, or the file's size has reached a limit.</summary>
    public static bool IsDiskFull(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => io.HResult is NoSpace or WindowsDiskFull or WindowsHandleDiskFull,
        _ => false,
    };

    /// <summary>The file could not be written, which may mend itself once the disk has room or answers again.</summary>
    public static bool IsOf(Exception error) =>
        IsDiskFull(error) || error is IOException || error is SqliteException { SqliteErrorCode: SqliteIoError };
}
