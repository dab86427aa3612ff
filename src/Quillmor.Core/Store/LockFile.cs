namespace Quillmor.Core.Store;

/// <summary>
/// A file that this process alone keeps open, which holds the folder that it lies in for as long as it stays open and ends
/// with the process however that ends. Processes that this one starts do not inherit it.
/// </summary>
public static class LockFile
{
    /// <summary>Opens the lock file at <paramref name="path"/>, creating it if need be.</summary>
    /// <param name="heldByAnother">Makes what is thrown when another process holds it.</param>
    public static FileStream Take(string path, Func<IOException, Exception> heldByAnother)
    {
        try
        {
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw heldByAnother(error);
        }
    }

    private static bool IsHeldByAnother(IOException error)
    {
        const int SharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, BsdWouldBlock = 35;
        return error.HResult is SharingViolation or LinuxWouldBlock or BsdWouldBlock;
    }
}
