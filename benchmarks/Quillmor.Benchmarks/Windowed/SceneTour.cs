using System.Numerics;
using Quillmor.Client.Alliance;
using Quillmor.Client.Battle;
using Quillmor.Client.City;
using Quillmor.Client.Shell;
using Quillmor.Core.Battle;
using Quillmor.Desktop;
using Quillmor.Engine;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// Times the frames of every scene while it moves: the city, the farm, the world map and a battle, and the maps that fill
/// the screen as windows, each opened as a player opens it.
/// </summary>
/// <param name="data">The data folder, where <see cref="WriteFight"/> left the battle's fight.</param>
internal sealed class SceneTour(Hand hand, string data)
{
    /// <summary>
    /// The battle's fight, decided by the servers' procedure before the game starts: deciding it in the game's process would
    /// load the servers' code into it, which a player's game never holds.
    /// </summary>
    private const string FightFile = "toured-fight.log";

    private const int Frames = 300;
    private const int PictureFrames = 40;
    private const int IdleFrames = 120;
    private const int FramesPerPan = 120, FramesPerFling = 45, FramesOfFlick = 6;

    private static readonly Vector2 PanReach = new(200, 100);
    private static readonly Vector2 FlickStep = new(-50, 20);

    private const double SceneSeconds = 3;

    /// <summary>The full-screen maps: how each is opened, and the window that shows it.</summary>
    private static readonly (string Scene, Action<Hand> Open, string Window)[] Maps =
    [
        ("alliance_instance", hand => hand.Click("Alliance").Click("Challenge"), PrefabName.GuildInstanceScene),
        ("campaign", hand => hand.Click("Campaign"), PrefabName.VPLaunchWin),
        ("team_dungeon", hand => hand.Click("TreasureBtn"), PrefabName.BTStageWin),

        // Its markers come with the list of caves, which is refused while the contest is not on.
        ("caves", hand => AllianceCrystalManager.instance.GetCrystalCave(bShowLoading: false), PrefabName.AllianceCrystalScene),
    ];

    /// <summary>
    /// The yardstick's pictures, apart from the game's and let go after each use, so that the game's memory does not count
    /// them. They come from the game's cache on disk.
    /// </summary>
    private readonly Assets yardstickAssets = new(
        hand.Stage.Host.ContentFolder,
        hand.Stage.Host.DataFolder is { } data ? Path.Combine(data, "art-cache") : null,
        background: true);

    private readonly List<double> pictureTimes = [];
    private readonly Dictionary<string, double[]> sceneTimes = [];

    private Pointer Pointer => hand.Stage.Pointer;

    private Vector2 Middle => hand.Stage.ScreenSize / 2;

    /// <summary>The scenes to time, by name; empty times them all. The others are passed over.</summary>
    public IReadOnlySet<string> Only { get; init; } = new HashSet<string>();

    /// <summary>Decides the battle's fight for the tours of the game that plays in <paramref name="folder"/>.</summary>
    public static void WriteFight(string folder) =>
        File.WriteAllBytes(Path.Combine(folder, FightFile), SampleFight.Combat().ToLog());

    public static IEnumerable<string> SceneNames => ["city", "farm", "map", "battle", .. Maps.Select(map => map.Scene)];

    public void Print()
    {
        hand.CloseWindows();
        if (Only.Count == 0)
            Figure.Print("idle_bytes_per_frame", IdleBytesPerFrame());
        Measure("city", Pan);
        if (Takes("farm"))
        {
            SceneManager.instance.OpenFarmMap();
            Measure("farm", Pan);
        }

        if (Takes("map"))
        {
            SceneManager.instance.OpenWorldMap();
            Measure("map", Fling);
            SceneManager.instance.BackToMainCity();
        }

        if (Takes("battle"))
        {
            BattleManager.Instance.LaunchNormalBattleWin(CombatData.FromLog(File.ReadAllBytes(Path.Combine(data, FightFile))));
            Measure("battle", _ => { });
            hand.Click("Skip").Wait(1).CloseWindows();
        }

        foreach (var (scene, open, window) in Maps.Where(map => Takes(map.Scene)))
        {
            open(hand);
            if (!hand.Wait(SceneSeconds, until: () => hand.Stage.Find(window) != null))
                hand.Stage.Templates.Instantiate(window);
            Measure(scene, Pan);
            hand.CloseWindows();
        }

        Figure.Print("frame_ms_picture", pictureTimes.Median());
        foreach (var (scene, times) in sceneTimes)
        {
            Figure.Print($"frame_ms_{scene}", times.Median());
            Figure.Print($"frame_p99_ms_{scene}", times.Percentile(99));
            Figure.Print($"frame_ratio_{scene}", times.Median() / pictureTimes.Median());
        }

        Figure.Print("frame_p99_ms", sceneTimes.Values.Max(times => times.Percentile(99)));
    }

    private bool Takes(string scene) => Only.Count == 0 || Only.Contains(scene);

    private double IdleBytesPerFrame()
    {
        hand.Wait(1).AwaitPictures();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < IdleFrames; frame++)
            hand.Frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }

    private void Measure(string scene, Action<int> move)
    {
        if (!Takes(scene))
            return;
        hand.Wait(1).AwaitPictures();

        // A pan leaves the map where the player would find it, as what comes after the scenes clicks what lies there.
        var map = hand.Stage.Find<MapView>()?.MainCityObj;
        var shown = map?.XY;
        sceneTimes[scene] = [.. Enumerable.Range(0, Frames).Select(frame =>
        {
            move(frame);
            return hand.Frame();
        })];
        Pointer.Release();
        hand.Frame();
        if (shown is { } pan)
            map!.XY = pan;
        MeasurePicture();
    }

    /// <summary>The yardstick: the same window and pace, and a stage with nothing but a backdrop.</summary>
    private void MeasurePicture()
    {
        using (var stage = new Stage(new StageHost { Assets = yardstickAssets }))
        {
            stage.Add(new Node { Size = new Vector2(2 * stage.ScreenSize.X / stage.ScreenSize.Y, 2) }
                .With(new Sprite("title_sea") { Fit = SpriteFit.Cover, Opaque = true }));
            var still = new Hand(new FrameLoop(hand.Window, stage)).AwaitPictures();
            still.Frame(); // The first with the raster, which may move it to the graphics card: not timed.
            pictureTimes.AddRange(Enumerable.Range(0, PictureFrames).Select(_ => still.Frame()));

            // The game's pictures count these frames too, as they would have counted the game's own, to let go of what
            // none of them draws.
            for (long frame = 0; frame < stage.FrameCount; frame++)
                hand.Stage.Host.Assets.Sprites.EndFrame();
        }

        yardstickAssets.Sprites.LetGo();
    }

    private void Pan(int frame)
    {
        var (sin, cos) = float.SinCos(float.Tau * frame / FramesPerPan);
        Pointer.MoveTo(Middle + (PanReach * new Vector2(sin, cos)));
        if (frame == 0)
            Pointer.Press();
    }

    private void Fling(int frame)
    {
        int step = frame % FramesPerFling;
        if (step <= FramesOfFlick)
            Pointer.MoveTo(Middle + (FlickStep * step));
        if (step == 0)
            Pointer.Press();
        else if (step == FramesOfFlick)
            Pointer.Release();
    }
}
