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

    /// <summary>
    /// Unmounts the disk, once nothing holds it: a thread of the code under test that works on the disk in the background,
    /// as the picture cache's, may still be reading a folder on it for a moment.
    /// </summary>
    public void Dispose()
    {
        int exitCode = 0;
        SpinWait.SpinUntil(() => (exitCode = ExitCodeOf("umount", Folder)) == 0, TimeSpan.FromSeconds(10));
        Assert.True(exitCode == 0, $"umount {Folder} ended with exit code {exitCode}, again and again for 10 seconds");
    }

    private static void Run(string program, params string[] arguments)
    {
        int exitCode = ExitCodeOf(program, arguments);
        Assert.True(exitCode == 0, $"{program} {string.Join(' ', arguments)} ended with exit code {exitCode}");
    }

    private static int ExitCodeOf(string program, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = System.Diagnostics.Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
