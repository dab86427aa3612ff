namespace Quillmor.LocalServer.Marches;

/// <summary>Ships that are away from home until a set time: marching, gathering or occupying.</summary>
public abstract class Expedition : TimedEvent
{
    private static readonly DocumentIndex<TimedEvent, Position> ByTarget =
        new(timer => timer is Expedition expedition ? expedition.Target : new Position(Map.Size, Map.Size));

    /// <summary>The kind of march that it is, or that brought it here.</summary>
    public COMBAT_TYPE Kind { get; init; }

    /// <summary>The tile that it is bound for, stands on or is coming back from.</summary>
    public Position Target { get; init; }

    /// <summary>What the march list calls that tile.</summary>
    public string TargetName { get; set; } = "";

    /// <summary>Whose city that tile is, or 0 for a site.</summary>
    public ulong CityOwnerId { get; init; }

    public ArmyDeploy[] Ships { get; set; } = [];

    /// <summary>The expeditions of a class that have this tile as their target, oldest first.</summary>
    public static List<T> At<T>(World world, Position tile) where T : Expedition =>
        tile.IsOnMap ? [.. world.Of<TimedEvent>().Find(ByTarget, tile).OfType<T>()] : [];
}
