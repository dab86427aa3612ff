using System.Diagnostics;

namespace Quillmor.Benchmarks;

/// <summary>An Xvfb for the processes that this one starts.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay()
    {
        // It ends by itself ten seconds after its last client, also when this process is killed.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -terminate 10")
        {
            RedirectStandardOutput = true,
        })!;
        string number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.");
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");

        // A machine with no display has no sound card either; this way the mixer still runs.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
    }

    /// <summary>Null where there is a display already.</summary>
    public static VirtualDisplay? StartIfNeeded() =>
        OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY") ? new VirtualDisplay() : null;

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
