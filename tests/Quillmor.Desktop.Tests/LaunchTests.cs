using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Quillmor.LocalServer.Tests.Support;

namespace Quillmor.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A player's game writes its problems to the error output, and a quiet one only to the debug output.</summary>
    [Theory]
    [InlineData(false, "problem: No row for 34999\n")]
    [InlineData(true, "")]
    public void A_quiet_problem_stays_out_of_the_error_output(bool quiet, string written)
    {
        var errors = new StringWriter { NewLine = "\n" };

        Launcher.Tell(new Engine.Problem("No row for 34999", Quiet: quiet), errors);

        Assert.Equal(written, errors.ToString());
    }

    [Fact]
    public void Without_a_display_the_game_ends_at_once_with_one_line_that_says_so()
    {
        using var game = ChildProcess.Game(folder, videoDriver: "dummy");

        var (exitCode, errors) = game.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>The settings are checked while the window opens, or fails to; either way a bad one is the line that ends the game.</summary>
    [Theory]
    [InlineData("dummy")]
    [InlineData("offscreen")]
    public void A_bad_setting_ends_the_game_with_one_line_that_names_it(string videoDriver)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "keySwaps": [[0, 1], [2, 16]] }""");
        using var game = ChildProcess.Game(folder, videoDriver);

        var (exitCode, errors) = game.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains("\"keySwaps\" in", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void Servers_that_fail_to_start_end_the_game_with_one_line_that_says_why()
    {
        using var first = new TestServer();
        using var game = ChildProcess.Game(first.Options.DataFolder, videoDriver: "offscreen");

        var (exitCode, errors) = game.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains("running already", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>What the game makes of its servers' lines and of their end, with a script that stands in for the servers.</summary>
    [Theory]
    [InlineData("echo 'serving: http://u/'; echo 'ready: at once'; exit 3", "http://u/", "cannot be kept running")]
    [InlineData("echo 'serving: http://u/'; echo 'ready: x'; echo 'failed: the disk is full'; exit 1", "http://u/", "the disk is full")]
    [InlineData("echo 'serving: http://u/'; echo 'failed: running already'; exit 1", null, "running already")]
    [InlineData("echo 'ready: before serving'; echo '::: not a line of theirs'; exit 2", null, "before they were ready, with exit code 2")]
    [InlineData("exit 2", null, "before they were ready, with exit code 2")]
    public async Task Servers_that_end_by_themselves_say_why_before_they_are_ready_or_after(string script, string? url, string why)
    {
        using var servers = ServersProcess.Start(new ServersCommand("sh", ["-c", script, "sh"]), folder, verbose: false, _ => { }, log: null);

        if (url != null)
            Assert.Equal(url, servers.AwaitReady());
        else
            Assert.Contains(why, Assert.ThrowsAny<IOException>(() => servers.AwaitReady()).Message);
        var end = await Assert.ThrowsAnyAsync<IOException>(() => servers.Running.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(why, end.Message);
        Assert.Equal(url != null, end is ServersEndedException);
    }

    /// <summary>
    /// Servers that end by themselves once they were ready are started again on their access port, and the client hears when
    /// they are back; ending again soon after that, they end the game in a player's words.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, false)]
    [InlineData(2, false, 2, true)]
    [InlineData(2, true, 3, false)]
    public async Task Servers_that_end_while_the_game_plays_are_started_again_unless_they_end_again_soon(
        int deaths, bool longLives, int runs, bool gameEnds)
    {
        string script = $"""
            n=$(($(cat "$2/runs" 2>/dev/null || echo 0) + 1)); echo $n > "$2/runs"; echo "$4 $5 $6 $7" >> "$2/ports"
            echo 'serving: http://u:4343/'; echo 'ready: access server on 127.0.0.1:4242, update service at http://u:4343/'
            if [ $n -gt {deaths} ]; then cat; else exit 137; fi
            """;
        var clock = new FakeTimeProvider();
        var heard = new ConcurrentQueue<string>();
        var restart = new ServersRestart(() => heard.Enqueue("begun"), () =>
        {
            heard.Enqueue("back");
            if (longLives)
                clock.Advance(ServersProcess.ShortLife);
        });
        var servers = ServersProcess.Start(
            new ServersCommand("sh", ["-c", script, "sh"]), folder, verbose: false, _ => { }, log: null, restart, clock);

        Assert.Equal("http://u:4343/", servers.AwaitReady());
        if (gameEnds)
        {
            var end = await Assert.ThrowsAsync<ServersEndedException>(() => servers.Running.WaitAsync(TimeSpan.FromSeconds(10)));
            Assert.Equal(ServersProcess.Ended, end.Message);
        }
        else
        {
            Assert.True(SpinWait.SpinUntil(() => heard.Count == 2 * (runs - 1), TimeSpan.FromSeconds(10)), $"{heard.Count}");
            Assert.False(servers.Running.IsCompleted);
        }

        servers.Dispose();
        Assert.Equal($"{runs}", File.ReadAllText(Path.Combine(folder, "runs")).Trim());
        Assert.Equal(
            ["   ", .. Enumerable.Repeat("--port 4242 --update-port 4343", runs - 1)], File.ReadAllLines(Path.Combine(folder, "ports")));
        Assert.Equal(gameEnds, servers.Running.IsFaulted);
    }

    /// <summary>The data folder is one argument whatever it holds, and the servers end in good order with their input.</summary>
    [Fact]
    public void The_servers_get_the_data_folder_as_it_is_and_end_with_their_input_at_no_fault()
    {
        string data = Path.Combine(folder, "-a \"b\" c'd $HOME; rm x");
        string? serving = null;
        var servers = ServersProcess.Start(new ServersCommand("sh", ["-c", "printf 'serving: %s\\n' \"$2\"; echo ready; cat", "sh"]),
            data, verbose: false, url => serving = url, log: null);

        Assert.Equal(data, servers.AwaitReady());
        Assert.Equal(data, serving);
        servers.Dispose();
        Assert.True(servers.Running.IsCompletedSuccessfully);
    }

    /// <summary>The servers' last line, that the world could not be saved as it closed, is kept for the game to tell.</summary>
    [Fact]
    public void What_the_servers_could_not_save_as_they_closed_is_kept_for_the_game_to_tell()
    {
        var servers = ServersProcess.Start(
            new ServersCommand("sh", ["-c", "echo 'serving: http://u/'; echo ready; cat; echo 'unsaved: The disk is full.'", "sh"]),
            folder, verbose: false, _ => { }, log: null);
        servers.AwaitReady();
        Assert.Null(servers.UnsavedAtClose);

        servers.Dispose();

        Assert.Equal("The disk is full.", servers.UnsavedAtClose);
        Assert.True(servers.Running.IsCompletedSuccessfully);
    }

    /// <summary>The servers run in a process of their own, which ends with the game's however that ends, and closes the world.</summary>
    /// <remarks>The game's window is on a display of the test's own, as it must be open and playing.</remarks>
    [Theory]
    [InlineData("KILL")]
    [InlineData("TERM")]
    public void The_servers_end_with_the_game_and_leave_the_world_to_the_next_start(string signal)
    {
        using var display = ChildProcess.Display(out string name);
        using var game = Playing(name);

        int servers = Assert.Single(ChildrenOf(game.Id));
        game.Signal(signal);

        try
        {
            Assert.True(SpinWait.SpinUntil(() => !IsRunning(servers), TimeSpan.FromSeconds(10)), "The servers outlived the game.");
        }
        finally
        {
            if (IsRunning(servers))
                Process.GetProcessById(servers).Kill();
        }

        using var next = ChildProcess.Server(folder);
        Assert.NotNull(next.AwaitReady());
    }

    /// <summary>
    /// The player's process leaves the servers' code to their own process: it starts them, reads their lines and holds the
    /// data folder with none of it.
    /// </summary>
    [Fact]
    public void The_players_process_loads_none_of_the_servers_code()
    {
        using var display = ChildProcess.Display(out string name);
        using var game = Playing(name);
        int servers = Assert.Single(ChildrenOf(game.Id));

        Assert.Empty(ServersCodeIn(game.Id));

        // The servers close the world in the data folder as the game ends, before the folder goes.
        game.Signal("TERM");
        Assert.True(SpinWait.SpinUntil(() => !IsRunning(servers), TimeSpan.FromSeconds(30)), "The servers outlived the game.");
    }

    /// <summary>
    /// Servers killed while the game plays are started again on the same world, still with none of their code in the game's
    /// process; killed again soon after, they end the game with a line in a player's words.
    /// </summary>
    [Fact]
    public void Servers_killed_while_the_game_plays_are_started_again_once_and_then_end_it_with_a_line_that_says_so()
    {
        using var display = ChildProcess.Display(out string name);
        var lines = new ConcurrentQueue<string>();
        using var game = Playing(name, lines);
        int first = Assert.Single(ChildrenOf(game.Id));

        Process.GetProcessById(first).Kill();

        bool readyAgain = SpinWait.SpinUntil(
            () => lines.Any(line => line.StartsWith("ready", StringComparison.Ordinal)), TimeSpan.FromSeconds(60));
        Assert.True(readyAgain, game.ErrorsSoFar);
        int second = Assert.Single(ChildrenOf(game.Id));
        Assert.NotEqual(first, second);
        Assert.False(game.HasExited);
        Assert.DoesNotContain("quillmor: ", game.ErrorsSoFar);
        Assert.Empty(ServersCodeIn(game.Id));

        Process.GetProcessById(second).Kill();

        // The game then shows that line in a box of its own, as for servers that fail to start, and waits for a click.
        Assert.True(SpinWait.SpinUntil(() => game.ErrorsSoFar.Contains("quillmor: "), TimeSpan.FromSeconds(20)), game.ErrorsSoFar);
        Assert.Contains(ServersProcess.Ended, game.ErrorsSoFar);
        Assert.DoesNotContain("exit code", game.ErrorsSoFar);
    }

    /// <summary>
    /// <c>serve --port N</c> prints the same addresses at every start, so that a game given them once finds the servers again
    /// after a restart; a port that is taken is named, with what to do.
    /// </summary>
    [Fact]
    public async Task Serve_with_a_port_answers_at_the_same_addresses_at_every_start_and_names_a_port_in_use()
    {
        int port = FreePortWithTheNext();
        string ready = $"ready: access server on 127.0.0.1:{port}, update service at http://127.0.0.1:{port + 1}";
        for (int start = 0; start < 2; start++)
        {
            using var server = ChildProcess.Server(folder, "--port", $"{port}");
            Assert.Equal(ready, server.ReadLine());
            using var http = new HttpClient();
            string folderUrl = await http.GetStringAsync($"http://127.0.0.1:{port + 1}/ferrowick/update/GOOGLE_PLAY/?client_version=1.0");
            Assert.StartsWith($"http://127.0.0.1:{port + 1}/", folderUrl);
            server.Signal("TERM");
            Assert.Equal((0, ""), server.AwaitEnd());
        }

        foreach (var (taken, server) in new[] { (port, "The access server"), (port + 1, "The update service") })
        {
            using var other = new TcpListener(IPAddress.Loopback, taken);
            other.Start();
            using var refused = ChildProcess.Server(folder, "--port", $"{port}");
            var (exitCode, errors) = refused.AwaitEnd();
            Assert.Equal(1, exitCode);
            Assert.Matches($"^quillmor: {server} cannot listen on port {taken}: .*; --port names others.$", errors.TrimEnd());
        }
    }

    /// <summary>
    /// Its debug output sent to a full disk, the program plays on and ends in good order; the lines are lost. A connection
    /// to its access server, once it listens, has it log lines after the one that says that it is ready.
    /// </summary>
    [Fact]
    public void Output_that_cannot_be_written_is_dropped_and_the_program_goes_on()
    {
        int port = FreePortWithTheNext();
        using var server = ChildProcess.ServerWritingTo("/dev/full", folder, "--port", $"{port}", "--verbose");
        bool listens = SpinWait.SpinUntil(() =>
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return true;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
                return server.HasExited;
            }
        }, TimeSpan.FromMinutes(1));
        Thread.Sleep(1000);

        Assert.True(listens && !server.HasExited, server.ErrorsSoFar);
        server.Signal("TERM");
        Assert.Equal((0, ""), server.AwaitEnd());
    }

    [Fact]
    public void With_a_folder_for_shots_the_driver_keeps_a_picture_of_each_scene_and_window_by_its_path()
    {
        string shots = Path.Combine(folder, "shots");
        using var pilot = ChildProcess.Pilot(Path.Combine(folder, "data"), shots, "new-player", "click Items", "text ItemsWin/diamond_label");
        pilot.EndInput();

        Assert.Equal((0, ""), pilot.AwaitEnd());
        string[] files = [.. Directory.GetFiles(shots).Select(Path.GetFileName)!];
        Assert.Contains("mainscene.png", files);
        Assert.Contains("Items_ItemsWin.png", files);
    }

    /// <summary>The game on the display named, once it shows its first scene with its servers ready; its output is read on.</summary>
    /// <param name="later">Gets the lines of the output after that.</param>
    private ChildProcess Playing(string display, ConcurrentQueue<string>? later = null)
    {
        var game = ChildProcess.GameOn(display, folder, "--verbose");
        var seen = new HashSet<string>();
        while (seen.Count < 2 && game.ReadLine() is { } line)
        {
            if (line.Split(':')[0] is "ready" or "scene")
                seen.Add(line.Split(':')[0]);
        }
        Assert.True(seen.Count == 2 && !game.HasExited, "The game did not start.");
        _ = Task.Run(() =>
        {
            while (game.ReadLine() is { } line)
                later?.Enqueue(line);
        });
        return game;
    }

    private static int FreePortWithTheNext()
    {
        while (true)
        {
            using var first = new TcpListener(IPAddress.Loopback, 0);
            first.Start();
            int port = ((IPEndPoint)first.LocalEndpoint).Port;
            if (port == ushort.MaxValue)
                continue;
            try
            {
                using var next = new TcpListener(IPAddress.Loopback, port + 1);
                next.Start();
                return port;
            }
            catch (SocketException)
            {
                // Taken; another pair will do.
            }
        }
    }

    /// <summary>The files of the servers' assembly that the process has mapped, as the runtime maps each assembly that it loads.</summary>
    private static IEnumerable<string> ServersCodeIn(int process)
    {
        string servers = $"{typeof(Quillmor.LocalServer.LocalServers).Assembly.GetName().Name}.dll";
        return File.ReadLines($"/proc/{process}/maps").Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length == 6).Select(fields => fields[5].Trim())
            .Where(path => Path.GetFileName(path) == servers).Distinct();
    }

    private static IEnumerable<int> ChildrenOf(int parent) =>
        Directory.GetDirectories("/proc").Select(Path.GetFileName).Where(name => name!.All(char.IsAsciiDigit))
            .Select(name => int.Parse(name!)).Where(pid => Stat(pid) is [_, { } ppid, ..] && ppid == $"{parent}");

    /// <summary>A process that has ended and waits for its parent to notice counts as ended.</summary>
    private static bool IsRunning(int pid) => Stat(pid) is [not "Z", ..];

    /// <summary>The fields of /proc/PID/stat after the program's name: the state, the parent and so on; none once it has gone.</summary>
    private static string[] Stat(int pid)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return [];
        }
    }
}
