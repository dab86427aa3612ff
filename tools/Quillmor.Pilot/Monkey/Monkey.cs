using System.Reflection;
using Quillmor.Client.Kit;
using Quillmor.Client.Platform;
using Quillmor.Client.Shell;

namespace Quillmor.Pilot;

/// <summary>Plays at random through the strict driver. The seed decides its world and all that it does.</summary>
public sealed class Monkey : IDisposable
{
    /// <summary>Few, since the server's next totals would cover up a wrong booking.</summary>
    private const int ActionsBetweenComparisons = 5;

    private const int ActionsBetweenAudits = 250;
    private const int ActionsRemembered = 25;
    private const int MostStepsToLeave = 60;
    private const int MostOverlaySeconds = 5;

    /// <summary>Away from the city for longer, the first screens lead nowhere.</summary>
    private const int MostActionsAwayFromTheCity = 500;

    /// <summary>Then a start that lets no one in is quit, as a player would close the game and come back later.</summary>
    private const int ActionsAtAClosedStart = 40;

    private const int ActionsBetweenNews = 2000;

    /// <summary>Of a thousand clicks, for a short run that meets a cut in every kind of window.</summary>
    public const int OftenCut = 30;

    /// <summary>Of a thousand clicks, for a long run, which meets the cuts now and then and plays on mostly connected.</summary>
    public const int SeldomCut = 5;

    /// <summary>
    /// The first player begins at the first screen, and so meets the newbie guide. The armed city under attack is also
    /// taken aboard a team of the buried treasure at every audit in the city that finds it in none, and opens the hunt:
    /// a team formed by chance breaks up long before chance has filled it and placed every fleet.
    /// </summary>
    private static readonly World[] Worlds =
    [
        new(Game.Arrival),
        new(() => Staged(Game.NewPlayer(), new Rich(), new FullBag(), new NearbySites(), new Neighbour())),
        new(() => Staged(Game.InDevelopedCity(), new Rich(), new Armada(), new NearbySites(), new IncomingAttack(), new Seasoned()),
            new TreasureRoomCrewed()),
        new(() => Staged(Game.InDevelopedCity(), new Rich(), new Armada(), new InAnAlliance(), new SeaBossRisen(), new Besieged(), new Seasoned())),
        new(() => Staged(Game.InDevelopedCity(), new Rich(), new Armada(), new FullBag(), new Chief(), new Reinforced(), new Seasoned())),
    ];

    private readonly int seed;
    private readonly World world;
    private readonly Game game;
    private readonly Whims whims;
    private readonly Queue<string> recent = [];
    private readonly DateTimeOffset began;
    private readonly HashSet<string> windowsOpened = [];
    private readonly Harbour[] reopenings;
    private Harbour harbour = Harbour.Usual;
    private Stage? watched;
    private bool roused;
    private int awayFromTheCity;
    private int reopened;
    private int news;

    /// <param name="cuts">How many clicks in a thousand have the connections cut amid what they set off.</param>
    public Monkey(int seed, int cuts = 0)
    {
        this.seed = seed;
        world = Worlds[(uint)seed % Worlds.Length];
        game = world.Open();
        var dice = new Random(seed);
        whims = new Whims(game, dice, cuts);
        reopenings = [.. Harbour.All];
        dice.Shuffle(reopenings);
        began = game.Clock.GetUtcNow();
        Watch();
    }

    /// <summary>
    /// In these it closes the game at every audit and starts it again, each time to another of <see cref="Harbour.All"/>.
    /// The heap is judged after them: a new client would hide what the old one leaked.
    /// </summary>
    public static int FirstActions => ActionsBetweenAudits * (Harbour.All.Count + 2);

    /// <summary>The class of every window that a template opens, by name.</summary>
    public static IReadOnlyList<string> EveryWindow { get; } =
        [.. typeof(Window).Assembly.GetTypes().Select(NameOfWindow).OfType<string>().Order(StringComparer.Ordinal)];

    public int Actions { get; private set; }

    /// <summary>How long the world has run since the first action.</summary>
    public TimeSpan GameTime => game.Clock.GetUtcNow() - began;

    /// <inheritdoc cref="Whims.ControlsTried"/>
    public int ControlsTried => whims.ControlsTried;

    /// <summary>How many of <see cref="EveryWindow"/> it has opened.</summary>
    public int WindowsOpened => windowsOpened.Count;

    /// <summary>The windows of <see cref="EveryWindow"/> that it has not opened yet.</summary>
    public IEnumerable<string> WindowsUnopened => EveryWindow.Except(windowsOpened);

    private Node? FrontWindow => new Screen(game.Stage).FrontWindow;

    /// <summary>The game has been quit, or its title screen leads nowhere, at a start that lets no one in.</summary>
    private bool MustReopen => game.Stage.QuitRequested || (!harbour.LetsIn && awayFromTheCity >= ActionsAtAClosedStart);

    /// <summary>Takes at least that many more actions, and ends with every window closed.</summary>
    /// <exception cref="GameFailure">Names the seed and the last actions.</exception>
    public void Play(int count)
    {
        try
        {
            for (int end = Actions + count; Actions < end;)
            {
                for (int audit = Math.Min(end, Actions + ActionsBetweenAudits); Actions < audit;)
                    Do(MustReopen ? Reopening(Harbour.Usual) : whims.Next());
                LeaveAllWindows();
                Audited();
            }
        }
        catch (GameFailure failure)
        {
            string trail = string.Join("\n  ", recent);
            throw new GameFailure($"{failure.Message}\n\nSeed {seed}, action {Actions}. The last ones:\n  {trail}", failure);
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The name of a window class that a template opens; null for any other. The client's copy has types of its own, so
    /// they go by their names.
    /// </summary>
    private static string? NameOfWindow(Type type)
    {
        if (type.IsAbstract || !type.IsDefined(typeof(TemplateAttribute)))
            return null;
        for (var each = type.BaseType; each != null; each = each.BaseType)
        {
            if (each.FullName == typeof(Window).FullName)
                return type.Name;
        }

        return null;
    }

    /// <summary>
    /// Counts the windows that this client's templates open; a client started again has a stage of its own, on which those
    /// of the first screens may be open already.
    /// </summary>
    private void Watch()
    {
        if (watched == game.Stage)
            return;
        watched = game.Stage;
        Count(watched.Root.SelfAndDescendants());
        watched.Templates.Instantiated += node => Count([node]);
    }

    private void Count(IEnumerable<Node> nodes) => windowsOpened.UnionWith(
        nodes.SelectMany(node => node.Components).Select(component => NameOfWindow(component.GetType())).OfType<string>());

    /// <summary>Closes the game, as its window's button would, and starts it again to what the update service now says.</summary>
    private Whim Reopening(Harbour next) => new($"reopen to {next}", () =>
    {
        (harbour, whims.MayQuit, roused, awayFromTheCity) = (next, !next.LetsIn, false, 0);
        next.Open(game.Servers.Update);
        game.Restart();
        Watch();
    });

    /// <summary>
    /// The first audits each start the game again; later ones now and then bring news. Each arranges the world's recurring
    /// stage as well.
    /// </summary>
    private void Audited()
    {
        if (world.Recurring is { } stage && whims.InCity)
        {
            Do(new Whim($"stage {stage.GetType().Name}", () => game.Arrange(stage.Arrange)));
            Do(whims.Hunt());
        }

        if (reopened < reopenings.Length && Actions >= (reopened + 1) * ActionsBetweenAudits)
            Do(Reopening(reopenings[reopened++]));
        else if (Actions >= (news + 1) * ActionsBetweenNews && whims.InCity)
            Do(whims.News(++news));
    }

    /// <param name="Recurring">Arranged again at every audit in the city, which then opens the buried treasure.</param>
    private sealed record World(Func<Game> Open, IStage? Recurring = null);

    private static Game Staged(Game game, params IStage[] stages) =>
        stages.Aggregate(game, (staged, stage) => staged.Arrange(stage.Arrange)).Restart().LogIn().Arrange<Lively>();

    private void Do(Whim whim)
    {
        Actions++;
        recent.Enqueue(whim.Command);
        if (recent.Count > ActionsRemembered)
            recent.Dequeue();
        int opened = windowsOpened.Count;
        whim.Act();
        if (windowsOpened.Count > opened)
            whims.Rewarded();
        if (Actions % ActionsBetweenComparisons == 0)
            game.ExpectAgreement();
        if (game.Stage.QuitRequested)
        {
            if (harbour.LetsIn)
                throw game.Fail("The game has quit unasked");
            return;
        }

        for (int waited = 0; game.Stage.Find(LoadingBg.TemplatePath) != null; waited++)
        {
            // The store's own purchase screen lies over the overlay, which waits for the player's answer.
            if (game.Stage.Find(StorePurchaseWin.TemplatePath) != null)
            {
                game.Click(Actions % 2 == 0 ? "Confirm" : "Cancel");
                continue;
            }

            if (waited == MostOverlaySeconds)
                throw game.Fail("The loading overlay is stuck");
            game.Wait(1);
        }

        if (whims.InCity)
        {
            if (!roused)
                game.Arrange<Lively>();
            (roused, awayFromTheCity) = (true, 0);
        }
        else if (++awayFromTheCity == MostActionsAwayFromTheCity && harbour.LetsIn)
        {
            throw game.Fail("It cannot find its way into the city");
        }
    }

    /// <summary>By Esc; a window that stays is given a moment, and then its controls are tried.</summary>
    private void LeaveAllWindows()
    {
        for (int step = 0; FrontWindow is { } window; step++)
        {
            if (step == MostStepsToLeave)
                throw game.Fail($"The window '{window}' cannot be left");
            if (MustReopen)
            {
                Do(Reopening(Harbour.Usual));
                continue;
            }

            Do(whims.Press("Escape"));
            if (FrontWindow == window)
                Do(step % 2 == 0 ? whims.Wait(2) : whims.ClickAControl());
        }
    }
}
