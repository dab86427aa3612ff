namespace Quillmor.Core;

/// <summary>Why a folder of the player's could not be written, as far as the system tells.</summary>
public enum FolderFault
{
    /// <summary>Something that the player cannot be told a remedy for; the system's own words are given.</summary>
    Other,

    Full,
    ReadOnly,
    Denied,
}

/// <summary>A folder that cannot be written, told in the player's words with what to do about it.</summary>
public static class FolderTrouble
{
    // The error numbers of a full disk and of a read-only one: errno on Unix, the system's code within an HRESULT on Windows.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static FolderFault Of(Exception error) => error switch
    {
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => FolderFault.Full,
        IOException { HResult: ReadOnlyDisk or WindowsWriteProtect } => FolderFault.ReadOnly,
        UnauthorizedAccessException => FolderFault.Denied,
        _ => FolderFault.Other,
    };

    /// <inheritdoc cref="Told(FolderFault, string, string, string, string?)"/>
    public static string Told(Exception error, string folder, string then, string? dataFolder = null) =>
        Told(Of(error), folder, then, error.Message, dataFolder);

    /// <param name="then">What mending it leads to, to follow the remedy, as "to go on".</param>
    /// <param name="detail">The system's words, for a fault that has no remedy of its own.</param>
    /// <param name="dataFolder">The game's data folder, whose size a full disk's words give, and what of it may go.</param>
    public static string Told(FolderFault fault, string folder, string then, string detail, string? dataFolder = null)
    {
        folder = Path.TrimEndingDirectorySeparator(folder);
        return fault switch
        {
            FolderFault.Full => $"The disk that holds the folder {folder} is full. Free some space on it {then}."
                + (dataFolder != null && GameFolders.Told(dataFolder) is { } usage ? $" {usage}" : ""),
            FolderFault.ReadOnly => $"The folder {folder} lies on a disk that is read-only. Make it writable {then}.",
            FolderFault.Denied => $"The game is not allowed to write to the folder {folder}. Let it write there {then}.",
            _ => $"The game cannot write to the folder {folder}: {detail}",
        };
    }
}
