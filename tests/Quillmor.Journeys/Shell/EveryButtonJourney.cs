using System.Text;
using Quillmor.Client.Kit;
using Quillmor.LocalServer.WorldMap;
using Xunit.Abstractions;

namespace Quillmor.Journeys.Shell;

/// <summary>
/// Opens every window that a player can reach from the city of a lively chief, and presses each enabled control in it
/// once, from a fresh opening of that window. Each press must be seen: a request, a window that opens or closes, or
/// something in front that changes. Each row of a short list is pressed, and of a long one the last, since the first is
/// often the one already chosen; a tab that is on is left alone.
/// </summary>
public sealed class EveryButtonJourney(ITestOutputHelper output)
{
    /// <summary>Windows and tabs within windows, four deep: enough for every way in that the city and the map offer.</summary>
    private const int Depth = 4;

    /// <summary>A list of up to this many rows has each row pressed, since rows may lead to different windows.</summary>
    private const int RowsPressedEach = 12;

    private const int MostEscapes = 12;

    /// <summary>What an empty list shows when its window has nothing better to say.</summary>
    private const string SaysNothing = "Nothing here yet.";

    /// <summary>The first step of a way that begins with a tile of the world map, and its coordinates.</summary>
    private const string TileStep = "tile ";

    /// <summary>The first steps of the ways that begin on the farm and on the world map.</summary>
    private const string FarmStep = "farm", MapStep = "map";

    /// <summary>Presses whose effect is real but lies where the check does not look, by the control's name.</summary>
    private static readonly Dictionary<string, string> Unseen = new()
    {
        ["Setting/SettingWin/bg_music_slider "] = "A press in the middle sets the volume to where the knob already stands.",
        ["Setting/SettingWin/other_music_slider "] = "The same for the sounds.",
        ["ArmyPrefab/SelectSoldierWin/soldier_panel/Soldier <Fill>b__0#0"] =
            "The first ship starts chosen; choosing it again changes nothing.",
        ["March/ArmyFormationWin/item <Slot>b__0#0"] = "The first slot starts chosen, the same.",
        ["Workshop/WorkshopWin/make_equip_panel/equip_grid/item Select#0"] = "The first piece starts chosen, the same.",
    };

    [Fact]
    public void Every_enabled_button_does_something_that_a_player_sees()
    {
        using var game = Game.InDevelopedCity().Arrange<Rich>().Arrange<Armada>().Arrange<FullBag>().Arrange<InAnAlliance>()
            .Arrange<Chief>().Arrange<NearbySites>().Arrange<Neighbour>().Arrange<ArenaLevel>().Arrange<TreasureLevel>()
            .Arrange<CampaignVeteran>().Arrange<IncomingAttack>().Restart().LogIn();
        var tiles = new[] { game.Home(), game.Nearest<CityTile>(), game.Nearest<ResourceTile>(), game.Nearest<MineTile>(), };
        var sweep = new Sweep(game, [FarmStep, MapStep, .. tiles.Select(tile => $"{TileStep}{tile.X} {tile.Y}")]);
        sweep.Run();
        output.WriteLine(sweep.Log.ToString());
        output.WriteLine($"Only by Esc: {string.Join(", ", sweep.OnlyByEscape)}");
        output.WriteLine($"Empty and silent: {string.Join(", ", sweep.Unexplained)}");

        Assert.True(sweep.WindowsSeen.Count > 75, $"Only {sweep.WindowsSeen.Count} windows were reached");
        Assert.Empty(sweep.Dead.Where(dead => !Unseen.ContainsKey(dead.Control)).Select(dead => dead.Line).ToList());
        Assert.Empty(sweep.OnlyByEscape);
        Assert.Empty(sweep.Stuck);
        Assert.Empty(sweep.Unexplained);
    }

    /// <summary>A way to a window: the controls pressed from the bare city, by their names.</summary>
    private sealed class Sweep(Game game, string[] starts)
    {
        /// <summary>The controls pressed in each window so far.</summary>
        private readonly Dictionary<string, HashSet<string>> explored = [];
        private readonly HashSet<string> closers = [];
        private IReadOnlyCollection<GAME_MSG> requests = [];

        public StringBuilder Log { get; } = new();

        public HashSet<string> WindowsSeen { get; } = [];

        /// <summary>Windows that Esc does not close.</summary>
        public HashSet<string> Stuck { get; } = [];

        /// <summary>Places with an empty list that gives no word of why.</summary>
        public HashSet<string> Unexplained { get; } = [];

        public List<(string Control, string Line)> Dead { get; } = [];

        /// <summary>Windows that no control of theirs closes, so that only Esc leaves them.</summary>
        public List<string> OnlyByEscape { get; } = [];

        public void Run()
        {
            requests = game.Servers.RecordRequests();
            var ways = new Queue<string[]>([[], .. starts.Select(start => new[] { start })]);
            while (ways.TryDequeue(out var way))
            {
                foreach (string opened in Explore(way))
                    ways.Enqueue([.. way, opened]);
            }

            OnlyByEscape.AddRange(WindowsSeen.Where(window => !closers.Contains(window)));
        }

        /// <summary>Presses each control of the window at the end of the way; gives the controls that opened new windows.</summary>
        private List<string> Explore(string[] way)
        {
            var opening = new List<string>();
            if (!Reach(way))
                return opening;
            string window = FrontWindowName ?? (way.Length == 0 ? "city" : way[^1]);
            var pressed = explored.TryGetValue(window, out var known) ? known : explored[window] = [];
            if (FrontWindowName != null)
                WindowsSeen.Add(window);
            var names = Keyed().Select(control => control.Key).Where(pressed.Add).ToList();
            if (game.Shows(SaysNothing))
                Unexplained.Add(window);
            Log.AppendLine($"{window} ({string.Join(" > ", way)}): {names.Count} controls");
            foreach (string name in names)
            {
                if (!Reach(way))
                    break;
                var control = Keyed().FirstOrDefault(each => each.Key == name).Control;
                if (control == null)
                    continue;
                // The pointer rests on the control before and after, so that its hover look is no effect.
                game.Stage.Pointer.MoveTo(game.FromPixel(control.Pixel.X, control.Pixel.Y));
                var still = Look();
                var before = Look();
                var noisy = still.Front.ToHashSet();
                noisy.SymmetricExceptWith(before.Front);
                int asked = requests.Count;
                try
                {
                    game.Click(control.Pixel.X, control.Pixel.Y);
                }
                catch (GameFailure failure)
                {
                    Log.AppendLine($"  {name}: {failure.Message.Split('\n')[0]}");
                    continue;
                }

                var after = Look();
                string? front = FrontWindowName;
                bool closed = before.Windows.Contains(window) && !after.Windows.Contains(window);
                if (closed)
                    closers.Add(window);
                Log.AppendLine($"  {name}: asked {requests.Count - asked}, closed {closed}, opened "
                    + $"{string.Join(',', after.Windows.Except(before.Windows))}, in {after.Scene}, changed "
                    + string.Join(" | ", after.Front.Except(noisy).Except(before.Front).Take(3)));
                if (requests.Count > asked || closed || !after.Windows.SetEquals(before.Windows) || after.Scene != before.Scene)
                {
                    if (front != null && front != window && way.Length < Depth && HasUnpressed(front))
                        opening.Add(name);
                    continue;
                }

                if (!after.Front.Except(noisy).ToHashSet().SetEquals(before.Front.Except(noisy)))
                {
                    // A tab or a page that shows controls of its own is a place of its own.
                    if (front == window && front != null && way.Length < Depth && HasUnpressed(front))
                        opening.Add(name);
                    continue;
                }

                Dead.Add((name, $"{window}: {name} '{control.Caption}'"));
                Log.AppendLine($"  DEAD {name} '{control.Caption}'");
            }

            // A tip closes when the player clicks beside it.
            if (FrontWindowName == window && !closers.Contains(window) && Reach(way))
            {
                game.Click(1, 1);
                if (!Look().Windows.Contains(window))
                    closers.Add(window);
            }

            return opening;
        }

        private bool HasUnpressed(string window) =>
            Keyed().Any(each => !explored.TryGetValue(window, out var done) || !done.Contains(each.Key));

        /// <summary>The controls in front by the names that a way goes by: a row's adds its place in the list.</summary>
        private IEnumerable<(string Key, Control Control)> Keyed() =>
            from alike in ControlsInFront().GroupBy(control => control.Name)
            let rows = alike.ToList()
            from row in rows.Count == 1 ? [(alike.Key, rows[0])]
                : rows.Count <= RowsPressedEach ? rows.Select((each, i) => ($"{alike.Key}#{i}", each))
                : [($"{alike.Key}#last", rows[^1])]
            select row;

        private string? FrontWindowName => new Screen(game.Stage).FrontWindow?.Name;

        /// <summary>What the player can press now, but for fields, tabs that are on, the way to the map and "Quit".</summary>
        private IEnumerable<Control> ControlsInFront() => Control.On(new Screen(game.Stage)).Where(control =>
            control.Node.Get<TextInput>() == null && control.Node.Get<Checkbox>() is not { Checked: true, Group: not null }
            && control.Node.Name != "SceneSwitch" && control.Caption != "Quit"
            && game.Stage.Pick(game.FromPixel(control.Pixel.X, control.Pixel.Y))?.Node == control.Node);

        /// <summary>From the bare city, along the way; false when a step is no longer there.</summary>
        private bool Reach(string[] way)
        {
            Leave();
            foreach (string step in way)
            {
                if (step is FarmStep or MapStep)
                {
                    game.Inside(step == FarmStep ? () => SceneManager.instance.OpenFarmMap() : () => SceneManager.instance.OpenWorldMap());
                    game.Wait(1);
                    continue;
                }

                if (step.StartsWith(TileStep, StringComparison.Ordinal))
                {
                    uint[] at = [.. step[TileStep.Length..].Split(' ').Select(uint.Parse)];
                    game.ClickTile(at[0], at[1]);
                    continue;
                }

                var control = Keyed().FirstOrDefault(each => each.Key == step).Control;
                if (control == null)
                {
                    Log.AppendLine($"  lost the way at {step}");
                    return false;
                }

                game.Click(control.Pixel.X, control.Pixel.Y);
            }

            return true;
        }

        private void Leave()
        {
            for (int escapes = 0; new Screen(game.Stage).FrontWindow != null; escapes++)
            {
                if (escapes == MostEscapes)
                {
                    Stuck.Add(FrontWindowName!);
                    game.Inside(() =>
                    {
                        var open = App.Stage.Root.SelfAndDescendants().Select(node => node.Get<Window>()).OfType<Window>();
                        foreach (var window in open.ToList())
                            window.DismissPanel();
                    });
                    break;
                }

                game.Key("Escape");
            }

            if (game.Read(() => SceneManager.now_scene) != SCENE_TYPE.MAIN_CITY)
                game.Inside(() => SceneManager.instance.BackToMainCity());
            game.Wait(0.7);
        }

        private View Look()
        {
            game.Wait(0.7);
            var screen = new Screen(game.Stage);
            var windows = screen.Items.Select(item => item.Node).Where(node => node.Get<Modal>() != null)
                .Select(node => node.Name).ToHashSet();
            var looks = screen.Front.Select(item => (item.Node.Get<Sprite>()?.SpriteName ?? item.Node.Get<Panel>()?.Style.ToString())
                is { } look ? $"{screen.PathOf(item.Node)} {look}" : null).OfType<string>();
            return new View(windows, game.Read(() => SceneManager.now_scene.ToString()),
                [.. screen.Describe().Split('\n'), .. looks]);
        }

        private sealed record View(HashSet<string> Windows, string Scene, string[] Front);
    }
}
