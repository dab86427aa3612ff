using System.Globalization;
using Quillmor.Client.Shell;
using Quillmor.Desktop;
using Quillmor.Engine;

namespace Quillmor.Benchmarks;

/// <summary>What a process is launched for.</summary>
internal enum Errand
{
    EmptyWindow,
    NewPlayer,
    LogIn,
    Tour,

    /// <summary>The scenes of the tour, and then the memory with where it lies.</summary>
    MemoryTour,

    /// <summary>The cores that a still city keeps busy.</summary>
    IdleCity,

    /// <summary>Only the window tour, with the time of every window and how it was opened.</summary>
    Windows,

    /// <summary>Only the scenes' frames, of all scenes or of those named.</summary>
    Scenes,
}

/// <summary>The launched process's side: the real program, with a script in place of the player.</summary>
internal static class Launches
{
    public const string Verb = "launch";
    public const string Ready = "ready";
    public const string Memory = "memory_mb";
    public const string ServersMemory = "memory_servers_mb";

    /// <summary>The servers' own code, which the game's process never needs.</summary>
    private const string ServersAssembly = "Quillmor.LocalServer";
    public const string PlayerId = "player_id";

    /// <summary>
    /// How long the memory tour lets the city stand after its last window before it reads the memory: a player who has
    /// rested a second, when the game gives back what the window held, and a second more.
    /// </summary>
    private const double SettleSeconds = 2;

    /// <param name="scenes">For <see cref="Errand.Scenes"/>, the scenes to time; none times them all.</param>
    public static void Run(Errand errand, string data, IReadOnlyCollection<string> scenes)
    {
        if (errand == Errand.EmptyWindow)
            ShowEmptyWindow();
        else
            Play(errand, data, scenes);
    }

    /// <param name="servers">The game's servers' process, whose memory is printed beside.</param>
    public static void PrintMemory(int? servers = null)
    {
        Figure.Print(Memory, Environment.WorkingSet / (double)(1 << 20));
        if (servers is { } id)
            Figure.Print(ServersMemory, ResidentKilobytes(id) / 1024.0);
    }

    /// <summary>What the kernel says that the process holds in memory, as <see cref="Environment.WorkingSet"/> reads its own.</summary>
    private static double ResidentKilobytes(int process) => File.ReadLines($"/proc/{process}/status")
        .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
        .Select(line => double.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture)).Single();

    private static void ShowEmptyWindow()
    {
        using var window = new GameWindow();
        using var stage = new Stage();
        var loop = new FrameLoop(window, stage);
        loop.RunFrame();
        Console.WriteLine(Ready);
        loop.RunFrame();
        PrintMemory();
        MemoryBreakdown.Print();
    }

    private static void Play(Errand errand, string data, IReadOnlyCollection<string> scenes)
    {
        using var launcher = new Launcher(data, verbose: false);
        launcher.Play(updateUrl: null, loop =>
        {
            var hand = new Hand(loop);
            if (errand == Errand.NewPlayer)
                CreatePlayer(hand);
            else
                hand.PressStart();
            hand.AwaitCity();
            if (errand == Errand.LogIn)
                Console.WriteLine(Ready);
            else if (errand == Errand.IdleCity)
                IdleCpu.Print(hand, launcher.ServersProcessId);
            else if (errand == Errand.Windows)
                new WindowTour(hand, data) { EveryWindow = true }.Print();
            else if (errand == Errand.Scenes)
                new SceneTour(hand, data) { Only = scenes.ToHashSet() }.Print();
            else if (errand is Errand.Tour or Errand.MemoryTour)
                Tour(hand, errand, data, launcher.ServersProcessId);
            else
                Figure.Print(PlayerId, CommonData.player_online_info.AccountID);
        });
    }

    private static void CreatePlayer(Hand hand)
    {
        hand.AwaitServer().Click("term_check_box").Click("start_btn").Click("char_name");
        hand.Stage.Keyboard.Press(new KeyStroke(Key.A, Shift: false, Control: true));
        hand.Stage.Keyboard.Type("Marlow");
        hand.Click("CreateChar");
    }

    private static void Tour(Hand hand, Errand errand, string data, int? servers)
    {
        new SceneTour(hand, data).Print();

        // The city as a player finds it once the last window has gone, not in the frames in which what it held is let go.
        hand.Wait(SettleSeconds);
        PrintMemory(servers);
        if (errand == Errand.MemoryTour)
        {
            // A player's game leaves the servers' code to their process; held here, it would be counted twice.
            if (AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(assembly => assembly.GetName().Name == ServersAssembly) is { } held)
                throw new InvalidOperationException($"The toured game holds {held.GetName().Name}, which only its servers use.");
            var (bytes, count) = hand.Stage.Host.Assets.Sprites.RastersHeld;
            Figure.Print("memory_rasters_mb", bytes / (double)(1 << 20));
            Figure.Print("memory_rasters", count);
            MemoryBreakdown.Print();
            if (servers is { } id)
                MemoryBreakdown.PrintServers(id);
        }
        else
        {
            new WindowTour(hand, data).Print();
        }
    }
}
