namespace Quillmor.Engine;

/// <summary>Replaces a file so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>What the owner's group and everybody else may do with a file.</summary>
    private const UnixFileMode OthersMay = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Writes the file, making its folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content) => Put(path, content, new(), overwrite: true);

    /// <summary>
    /// Writes the file only if there is none yet, readable and writable by its owner alone on Unix from the moment it
    /// exists. False when another was there first.
    /// </summary>
    public static bool CreateOwnerOnly(string path, ReadOnlySpan<byte> content) => Put(path, content, OwnerOnly(), overwrite: false);

    /// <summary>Writes the file, readable and writable by its owner alone on Unix from the moment it exists.</summary>
    public static void WriteOwnerOnly(string path, ReadOnlySpan<byte> content) => Put(path, content, OwnerOnly(), overwrite: true);

    /// <summary>Writes the file, readable and writable by its owner alone on Unix if so asked (<see cref="WriteOwnerOnly"/>).</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly)
    {
        if (ownerOnly)
            WriteOwnerOnly(path, content);
        else
            Write(path, content);
    }

    /// <summary>
    /// Takes from a file that others may read or write on Unix, as one written before it was kept to its owner, what they may
    /// do with it, so that it is as one written by <see cref="WriteOwnerOnly"/>. A file that cannot be changed is left.
    /// </summary>
    public static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & OthersMay) != 0)
                File.SetUnixFileMode(path, mode & ~OthersMay);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not the user's own file: reading it will tell whether it can be used.
        }
    }

    private static FileStreamOptions OwnerOnly()
    {
        var options = new FileStreamOptions();
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private static bool Put(string path, ReadOnlySpan<byte> content, FileStreamOptions options, bool overwrite)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        options.Mode = FileMode.CreateNew;
        options.Access = FileAccess.Write;
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            if (!overwrite && File.Exists(path))
                return false;
            File.Move(draft, path, overwrite);
            return true;
        }
        catch (IOException) when (!overwrite && File.Exists(path))
        {
            return false;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
