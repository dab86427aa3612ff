namespace Quillmor.Tests;

/// <summary>
/// A small disk of a test's own, mounted in a folder as long as it lives. Mounting takes root, as the machines that run
/// these tests give.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    /// <param name="options">The mount's, as "size=1m", "ro,size=1m" or "size=1m,nr_inodes=2".</param>
    public SmallDisk(string folder, string options = "size=1m")
    {
        Assert.True(Environment.IsPrivilegedProcess, "Mounting a small disk for this test needs root.");
        Folder = Directory.CreateDirectory(folder).FullName;
        Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", Folder);
    }

    public string Folder { get; }

    /// <summary>Writes a file of that name until the disk refuses more.</summary>
    public void Fill(string name = "filler")
    {
        using var filler = File.Create(Path.Combine(Folder, name));
        try
        {
            while (true)
                filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Run("umount", Folder);

    private static void Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} ended with exit code {process.ExitCode}");
    }
}
