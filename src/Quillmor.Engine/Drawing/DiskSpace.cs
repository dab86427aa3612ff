namespace Quillmor.Engine;

/// <summary>The room on a disk: what is free for this user, and its whole size, in bytes.</summary>
public readonly record struct DiskSpace(long Free, long Total)
{
    /// <summary>The room on the disk that holds the folder, or that would hold it; null where the system cannot tell.</summary>
    public static DiskSpace? Of(string folder)
    {
        try
        {
            string? existing = Path.GetFullPath(folder);
            while (existing != null && !Directory.Exists(existing))
                existing = Path.GetDirectoryName(existing);
            if (existing == null)
                return null;
            var drive = new DriveInfo(existing);
            return new DiskSpace(drive.AvailableFreeSpace, drive.TotalSize);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
