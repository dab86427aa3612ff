namespace Quillmor.LocalServer.Friends;

/// <summary>One player's trading ship. The voyage and the owner's wait are timers, so they end while the game is closed.</summary>
public sealed class TradingShip : PlayerState
{
    /// <summary>Goods aboard; a full load sets sail.</summary>
    public uint Goods { get; set; }

    /// <summary>The other players who have loaded a good this trip.</summary>
    public List<ulong> LoadedBy { get; set; } = [];

    /// <summary>Back from a voyage with diamonds that the owner has not claimed.</summary>
    public bool Unclaimed { get; set; }

    /// <summary>Loads by others, newest last.</summary>
    public List<ShipLoad> Log { get; set; } = [];
}

/// <summary>Who loaded a good, and when.</summary>
public sealed record ShipLoad(ulong By, long At);

/// <summary>A full ship at sea. Its end brings it home with diamonds and tells the owner.</summary>
public sealed class Voyage : TimedEvent
{
    public override void End(World world)
    {
        var owner = world.Player(OwnerId);
        var ship = owner.Get<TradingShip>();
        (ship.Unclaimed, ship.Goods) = (true, 0);
        owner.Notify(GAME_MSG.GAMECMD_TE_WISH_TREE, new STC_GAMECMD_TE_WISH_TREE_T());
    }
}

/// <summary>The owner's wait between two of their own loads. Its end changes nothing: the client fetches the ship again.</summary>
public sealed class LoadingWait : TimedEvent
{
    public override void End(World world)
    {
    }
}
