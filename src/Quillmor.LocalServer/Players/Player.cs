namespace Quillmor.LocalServer.Players;

/// <summary>A handle on one player, human or computer-run, online or not. It holds no state, so it may be kept.</summary>
public sealed partial record Player
{
    internal Player(World world, ulong id) => (World, Id) = (world, id);

    public World World { get; }

    /// <summary>The account id.</summary>
    public ulong Id { get; }

    public GameTables Tables => World.Tables;

    public Character Character => World.Of<Character>()[Id];

    /// <summary>The limits that the player's VIP level sets.</summary>
    public VipRightInfo VipRights => Tables.GetVipInfo((int)Character.Vip);

    public bool IsOnline => World.Online.ContainsKey(Id);

    /// <summary>What goes to this player's client when the transaction is committed; null while they are offline.</summary>
    internal Outbox? Outbox
    {
        get
        {
            var outboxes = World.Transaction.Outboxes;
            if (!outboxes.ContainsKey(Id) && World.Online.TryGetValue(Id, out var link))
                outboxes[Id] = new Outbox(this, link);
            return outboxes.GetValueOrDefault(Id);
        }
    }

    /// <summary>This player's state of one feature, made on first use.</summary>
    public T Get<T>() where T : PlayerState, new() => World.Of<T>().Find(Id) ?? World.Of<T>().Add(Id, new T());

    /// <summary>Whether the client has been sent that list. Until then, a notice that adds to it would count twice.</summary>
    public bool HasFetched(GAME_MSG list) => World.Online.TryGetValue(Id, out var link) && link.HasAnswered(list);

    /// <summary>Sends a notice after the commit and the reply. An offline player misses it.</summary>
    public void Notify<T>(GAME_MSG command, T notice) where T : struct => Notify<T>(command, (Message<T>)notice);

    /// <inheritdoc cref="Notify{T}(GAME_MSG, T)"/>
    public void Notify<T>(GAME_MSG command, Message<T> notice) where T : struct => Outbox?.Add(command, notice.Bytes);

    /// <summary>
    /// Sends a notice of work done, whose result the client adds to that list itself: only once it has fetched the list,
    /// or it would count the result twice.
    /// </summary>
    public void NotifyDone<T>(GAME_MSG list, GAME_MSG command, T notice) where T : struct
    {
        if (HasFetched(list))
            Notify(command, notice);
    }

    public T Start<T>(T timer, uint seconds) where T : TimedEvent
    {
        timer.OwnerId = Id;
        return World.Start(timer, seconds);
    }

    /// <summary>This player's running timers of a class, oldest first.</summary>
    public List<T> Timers<T>() where T : TimedEvent => [.. World.Of<TimedEvent>().Find(TimedEvent.ByOwner, Id).OfType<T>()];

    /// <summary>The timer that a request names, provided that it is this player's.</summary>
    public T? FindTimer<T>(ulong eventId) where T : TimedEvent => Timers<T>().Find(timer => timer.EventId == eventId);

    /// <summary>The timer that a speed-up names, provided that it is this player's.</summary>
    public TimedEvent? FindTimer(TIME_EVENT type, ulong eventId) =>
        Timers<TimedEvent>().Find(timer => timer.Type == type && timer.EventId == eventId);

    /// <summary>Asks every feature what it adds to a bonus. Attack and defence are asked for one kind of ship.</summary>
    public BonusRates Rates(Bonus bonus, uint shipKind = 0)
    {
        var rates = new BonusRates(this, bonus, shipKind);
        World.Raise(rates);
        return rates;
    }

    public override string ToString() => $"player {Id}";
}
