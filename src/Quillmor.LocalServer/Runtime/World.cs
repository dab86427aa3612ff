namespace Quillmor.LocalServer.Runtime;

/// <summary>What a rule works with: the state, the tables, the clock and the players. Use it inside a transaction only.</summary>
public sealed class World
{
    /// <summary>The id under which the server list names this world.</summary>
    public const int ServerId = 1;

    private readonly DocumentStore store;
    private readonly Rulebook rules;
    private readonly LocalServerOptions options;

    internal World(DocumentStore store, Rulebook rules, GameTables tables, LocalServerOptions options)
    {
        (this.store, this.rules, this.options) = (store, rules, options);
        Tables = tables;
        Now = store.SavedAt;
        Map = new Map(this);
    }

    public GameTables Tables { get; }

    /// <summary>Seconds since 1970. It stands still during a transaction and never goes back.</summary>
    public long Now { get; private set; }

    /// <summary>How far the desktop's local time is ahead of UTC.</summary>
    public TimeSpan UtcOffset => options.Time.LocalTimeZone.GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(Now));

    /// <summary>The number of the day, which changes at local midnight.</summary>
    public long Today => (Now + (long)UtcOffset.TotalSeconds) / TimeSpan.SecondsPerDay;

    public Dice Dice => Single<Dice>();

    public Map Map { get; }

    /// <summary>Every player, computer-run ones included, by rising id.</summary>
    public List<Player> Players => [.. Of<Character>().All().Select(character => Player(character.Id))];

    public List<Player> OnlinePlayers => [.. Online.Keys.Order().Select(Player)];

    internal bool IsPopulated => options.Populated;

    internal bool StartsLively => options.Lively;

    internal bool SkipsNewbieGuide => options.SkipsNewbieGuide;

    internal int HashIterations => options.HashIterations;

    internal Dictionary<ulong, PlayerLink> Online { get; } = [];

    internal Transaction Transaction { get; set; } = new();

    /// <summary>This world's switch or limit for a feature.</summary>
    public ServerControl Control(GAME_FEATURE feature) => Tables.GetServerControl(ServerId, feature);

    public Documents<T> Of<T>() where T : Document => store.Of<T>();

    /// <summary>The world's one document of a class, made on first use.</summary>
    public T Single<T>() where T : Document, new() => store.Single<T>();

    /// <summary>The next number of a named sequence, from 1 on: for ids of things that are no documents.</summary>
    public ulong NextId(string sequence) => store.NextId(sequence);

    /// <summary>The player with an id that the world itself stored. For an id from a request, use FindPlayer.</summary>
    public Player Player(ulong id) => FindPlayer(id) ?? throw new KeyNotFoundException($"There is no player {id}.");

    public Player? FindPlayer(ulong id) => Of<Character>().Contains(id) ? new Player(this, id) : null;

    /// <summary>
    /// The commander that a typed name means: names that read alike, whatever their case, mean one commander. Worlds of
    /// earlier builds may hold several that read alike, and then the one spelt exactly so, or else in another case, is meant.
    /// </summary>
    public Player? FindPlayer(string name)
    {
        var holders = HoldersOf(name);
        var meant = holders.Count == 1 ? holders[0]
            : holders.SingleOrDefault(it => it.Name == name)
            ?? holders.SingleOrDefault(it => string.Equals(it.Name, name, StringComparison.OrdinalIgnoreCase));
        return meant == null ? null : Player(meant.Id);
    }

    /// <summary>
    /// Whether a commander other than <paramref name="besides"/> has a name that a player could take for this one
    /// (<see cref="NameRules.ReadsLike"/>).
    /// </summary>
    public bool IsNameTaken(string name, Player? besides = null) =>
        Character.ByLookAlike.Of(Of<Character>(), name).Exists(it => it.Id != besides?.Id);

    private List<Character> HoldersOf(string name) => Of<Character>().Find(Character.ByName, name);

    /// <summary>Calls every <see cref="OnAttribute"/> method that takes this type. Features may raise their own.</summary>
    public void Raise<TEvent>(TEvent happening) where TEvent : class => rules.Raise(happening);

    /// <summary>Starts a timer that belongs to no player.</summary>
    public T Start<T>(T timer, uint seconds) where T : TimedEvent
    {
        (timer.StartedAt, timer.EndsAt, timer.TotalSeconds) = (Now, Now + seconds, seconds);
        return Of<TimedEvent>().Add(timer);
    }

    /// <summary>The running timers of a class, whoever owns them. This looks at every timer of the world.</summary>
    public List<T> Timers<T>(Func<T, bool>? test = null) where T : TimedEvent =>
        [.. Of<TimedEvent>().Where(timer => timer is T match && (test?.Invoke(match) ?? true)).Cast<T>()];

    /// <summary>
    /// Runs the work in a transaction of its own once this one is committed. A refusal there undoes only that work, which is
    /// how a computer-run player tries a move. Capture players and ids in it, never documents.
    /// </summary>
    public void Afterwards(Action work) => Transaction.FollowUps.Add(work);

    internal void AdvanceTo(long time) => Now = Math.Max(Now, time);
}
