using Quillmor.Client.Shell;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.SeaEvents.MysticWaters;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Pilot;

/// <summary>One thing to do, and how the Pilot's commands would say it.</summary>
internal sealed record Whim(string Command, Action Act);

/// <summary>Thinks up the monkey's next action. It prefers the controls that it has tried least, and so gets deep.</summary>
/// <param name="cuts">
/// How many actions in a thousand are clicks that have the connections cut while what they set off is under way; a cut is
/// then followed by the pause after which the client logs in again at once.
/// </param>
internal sealed class Whims(Game game, Random dice, int cuts = 0)
{
    /// <summary>What a form for an account asks for, typed in its place now and then, so that a sign-up can succeed.</summary>
    private const string MailAddress = "captain@harbour.example";

    private const string Password = "bowline7";

    private const int MostFramesToCut = 6;
    private const int SecondsAfterACut = 11;

    /// <summary>One cut in this many is a connection that keeps closing, which the client gives up on and says so.</summary>
    private const int FlappingShare = 4;

    /// <summary>One more than the quick losses that the client logs in again after, each a little after the last.</summary>
    private const int DropsInARow = 4;

    private const int SecondsBetweenDrops = 2;

    /// <summary>A list is scrolled by this much at a time towards a row that has been tried less than those in sight.</summary>
    private const int NotchesTowardsUntried = 3;

    private const int Reach = 6;
    private const string TreasureButton = "/TreasureBtn ";
    private const int MostTilesTried = 300;
    private const double CloseAppeal = 0.5;
    private const double CommitmentAppeal = 1.5;

    /// <summary>These never grow stale: chance alone would hardly ever get a fleet to sea.</summary>
    private static readonly string[] Commitments =
        ["Attack", "Besiege", "Beat back", "Assist", "Reinforce", "Rescue", "Max force", "Set sail", "Deploy", "Train", "Watch"];

    private static readonly string[] Keys =
        ["Enter", "Enter", "Tab", "Shift+Tab", "Backspace", "Delete", "Left", "Up", "Home", "End", "Ctrl+A", "Ctrl+X", "Ctrl+V"];

    private static readonly string[] Texts =
    [
        "0", "1", "7", "25", "200", "399", "-3", "1.5", "4294967296", "99999999999999999999", " ", "Ahoy", Neighbour.Name,
        InAnAlliance.Name, "Žofie 海軍 ⚓🚢", "[ff0000]red[-] [", "'; \"%s\\ {", new('W', 300),
        string.Concat(Enumerable.Repeat("All hands on deck. ", 30)),
    ];

    private static readonly int[] SkippedSeconds = [5, 5, 20, 20, 60, 60, 300, 300, 1800, 7200, 30_000, 90_000];

    private readonly Dictionary<string, int> tries = [];

    /// <summary>By control and row, so that the rows of one list, which count as one control, are each tried in turn.</summary>
    private readonly Dictionary<(string Name, string Row), int> rowTries = [];

    private string? lastClicked;

    /// <summary>How many different controls have been clicked.</summary>
    public int ControlsTried => tries.Count;

    /// <summary>Whether "Quit" may be clicked: only where nothing else leads on.</summary>
    public bool MayQuit { get; set; }

    /// <summary>Logged in, and past the first screens.</summary>
    public bool InCity => game.Stage.Scenes.Current == MainScene.Name && game.PlayerId > 0;

    private Vector2 Middle => game.Stage.ScreenSize / 2;

    private bool IsClear => new Screen(game.Stage).FrontWindow == null;

    public Whim Next()
    {
        if (cuts > 0 && dice.Next(1000) < cuts)
            return dice.Next(FlappingShare) == 0 ? Flapping() : Cut(ClickAControl(), dice.Next(1, MostFramesToCut + 1));
        if (game.Stage.Keyboard.Focus is { } field && dice.Next(2) == 0)
        {
            if (dice.Next(3) == 0)
                return Press(Any(Keys));
            return FittingText(field) is { } fitting && dice.Next(2) == 0 ? Replace(fitting) : Type(Any(Texts));
        }

        return dice.Next(100) switch
        {
            < 6 when !IsClear || !InCity => ClickAControl(),
            < 2 => Visit<ResourceTile>(),
            < 3 => Visit<MineTile>(),
            < 5 => Visit<CityTile>(),
            < 6 => VisitSeaBoss(),
            < 58 => ClickAControl(),
            < 76 => ClickAControl(hasty: true),
            < 78 => Click(AnyPixel(), "anywhere"),
            < 83 => Drag(SomePixel(), AnyPixel()),
            < 89 => Wheel(SomePixel(), dice.Next(-6, 5)),
            < 92 => Press("Escape"),
            < 94 => Press(Any(Keys)),
            < 97 => Wait(dice.Next(1, 8) / 4.0),
            _ => Skip(Any(SkippedSeconds)),
        };
    }

    public Whim Press(string key) => new($"key {key}", () => game.Key(key));

    public Whim Wait(double seconds) => new($"wait {seconds}", () => game.Wait(seconds));

    /// <summary>"Quit" only if <see cref="MayQuit"/>: a new client would hide what the old one has leaked.</summary>
    /// <param name="hasty">The next action follows at once, while windows are still opening and closing.</param>
    public Whim ClickAControl(bool hasty = false)
    {
        // The least of exponential draws picks each group in proportion to its appeal.
        var chosen = Controls().GroupBy(control => control.Name)
            .OrderBy(alike => -Math.Log(1 - dice.NextDouble()) / Appeal([.. alike]))
            .Select(alike => LeastTried([.. alike])).FirstOrDefault(control => IsReachable(control) && (MayQuit || control.Caption != "Quit"));
        if (chosen == null)
            return Click(AnyPixel(), "anywhere");
        if (TowardsLessTried(chosen) is { } scroll)
            return scroll;
        tries[chosen.Name] = tries.GetValueOrDefault(chosen.Name) + 1;
        rowTries[(chosen.Name, chosen.Row)] = rowTries.GetValueOrDefault((chosen.Name, chosen.Row)) + 1;
        lastClicked = chosen.Name;
        var click = Click(chosen.Pixel, $"{chosen.Name} '{chosen.Caption}'");
        return hasty ? new Whim($"hasty {click.Command}", () => ClickHastily(chosen)) : click;
    }

    /// <summary>
    /// A window never seen before has opened since the last click, so that control is as appealing as an untried one
    /// again: its other rows, or the same button in another state, may lead further. It still counts as tried.
    /// </summary>
    public void Rewarded()
    {
        if (lastClicked != null)
            tries[lastClicked] = 0;
    }

    /// <summary>The world's own news, which opens the notices over whatever the player is doing.</summary>
    public Whim News(int number) => new($"news {number}", () =>
        game.Arrange(player => player.World.Announce($"Harbour news {number}", $"Bulletin {number}: the tides are turning.")));

    /// <summary>
    /// Turns the wheel over the list of a row chosen for a click, when one of its kind out of sight has been tried less:
    /// rows below the first screenful would otherwise never be reached.
    /// </summary>
    private Whim? TowardsLessTried(Control chosen)
    {
        int tried = rowTries.GetValueOrDefault((chosen.Name, chosen.Row));
        var list = chosen.List;
        var (_, beyond) = chosen.OutOfSight().FirstOrDefault(hidden =>
            rowTries.GetValueOrDefault((chosen.Name, hidden.Control.Row)) < tried
            && (hidden.Beyond > 0 ? list!.Offset < list.Range : list!.Offset > 0));
        return beyond == 0 ? null : Wheel(chosen.Pixel, beyond > 0 ? -NotchesTowardsUntried : NotchesTowardsUntried);
    }

    /// <summary>One of the rows that has been clicked least, by chance among those.</summary>
    private Control LeastTried(Control[] alike)
    {
        string[] rows = [.. alike.Select(control => control.Row)];
        int fewest = rows.Min(row => rowTries.GetValueOrDefault((alike[0].Name, row)));
        return Any([.. alike.Where((_, i) => rowTries.GetValueOrDefault((alike[0].Name, rows[i])) == fewest)]);
    }

    private Whim Cut(Whim whim, int frame) => new($"cut at frame {frame}: {whim.Command}", () =>
    {
        game.DropConnectionsDuring(whim.Act, frame);
        game.Skip(TimeSpan.FromSeconds(SecondsAfterACut));
    });

    private Whim Flapping() => new($"drop the connections {DropsInARow} times", () =>
    {
        for (int drop = 0; drop < DropsInARow; drop++)
            game.DropConnections().Wait(SecondsBetweenDrops);
    });

    private Whim Visit<T>() where T : Tile
    {
        var tile = game.OnServer(player => Enumerable.Range(0, MostTilesTried).Select(_ => Around(player.Character.Position))
            .FirstOrDefault(spot => player.World.Map.At(spot) is T, player.Character.Position));
        return Show(tile);
    }

    /// <summary>The alliance's boss of Mystic Waters while it stands; else a city.</summary>
    private Whim VisitSeaBoss() =>
        game.OnServer(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)?.Position) is { } boss
            ? Show(boss)
            : Visit<CityTile>();

    /// <summary>
    /// The city's button of the buried treasure, where the commander may hunt; else any control. Among all the city's
    /// buttons it would seldom be pressed while a team waits for the commander's fleet.
    /// </summary>
    public Whim Hunt() => Controls().Find(control => control.Name.Contains(TreasureButton, StringComparison.Ordinal)) is { } button
        ? Click(button.Pixel, $"{button.Name} '{button.Caption}'")
        : ClickAControl();

    private Position Around(Position home) => new(Around(home.X), Around(home.Y));

    private Whim Show(Position tile) => new($"tile {tile.X} {tile.Y}", () => game.ShowTile(tile).Click(Middle.X, Middle.Y));

    private uint Around(uint coordinate) => (uint)Math.Clamp(coordinate + dice.Next(-Reach, Reach + 1), 1, WorldGrid.Size - 1);

    private double Appeal(Control[] alike) => Commitments.Contains(alike[0].Caption)
        ? CommitmentAppeal
        : (alike[0].Closes ? CloseAppeal : 1) * Math.Sqrt(alike.Length / (1.0 + (HidesLessTried(alike) ? 0 : tries.GetValueOrDefault(alike[0].Name))));

    /// <summary>Whether their list holds one of their kind out of sight that has been clicked less: then they are as fresh as untried.</summary>
    private bool HidesLessTried(Control[] alike)
    {
        int fewest = alike.Min(RowTries);
        return alike[0].OutOfSight().Any(hidden => RowTries(hidden.Control) < fewest);
    }

    private int RowTries(Control control) => rowTries.GetValueOrDefault((control.Name, control.Row));

    private void ClickHastily(Control control)
    {
        var pointer = game.Stage.Pointer;
        pointer.MoveTo(game.FromPixel(control.Pixel.X, control.Pixel.Y));
        pointer.Press();
        pointer.Release();
        game.Frame(Rig.FrameTime);
    }

    private bool IsReachable(Control control) =>
        game.Stage.Pick(game.FromPixel(control.Pixel.X, control.Pixel.Y))?.Node == control.Node;

    private Whim Click(Vector2 at, string what) => new($"click {at.X:0} {at.Y:0} ({what})", () => game.Click(at.X, at.Y));

    private Whim Drag(Vector2 from, Vector2 to) =>
        new($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0}", () => game.Drag(from.X, from.Y, to.X, to.Y));

    private Whim Wheel(Vector2 at, int notches) =>
        new($"wheel {at.X:0} {at.Y:0} {notches}", () => game.Wheel(at.X, at.Y, notches));

    private Whim Type(string text) => new($"type {text}", () => game.Type(text));

    private Whim Replace(string text) => new($"replace with {text}", () => game.Key("Ctrl+A").Type(text));

    /// <summary>By the field's name.</summary>
    private static string? FittingText(IFocusable field) => (field as Component)?.Node.Name switch
    {
        { } name when name.Contains("pass", StringComparison.Ordinal) => Password,
        { } name when name.Contains("account", StringComparison.Ordinal) || name.Contains("mail", StringComparison.Ordinal) => MailAddress,
        _ => null,
    };

    private Whim Skip(int seconds) => new($"skip {seconds}", () => game.Skip(TimeSpan.FromSeconds(seconds)));

    private List<Control> Controls() => Control.On(new Screen(game.Stage));

    /// <summary>On a control, for the sliders and the rows of lists, if there is one.</summary>
    private Vector2 SomePixel() => Controls() is [_, ..] controls ? Any(controls).Pixel : AnyPixel();

    private Vector2 AnyPixel() => new(dice.Next((int)game.Stage.ScreenSize.X), dice.Next((int)game.Stage.ScreenSize.Y));

    private T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
