namespace Quillmor.LocalServer.Marches;

/// <summary>Ships stationed in another player's city. They stay until either player sends them home.</summary>
public sealed class Reinforcement : Document
{
    internal static readonly DocumentIndex<Reinforcement, ulong> ByOwner = new(it => it.OwnerId);
    internal static readonly DocumentIndex<Reinforcement, ulong> ByHost = new(it => it.HostId);

    public ulong OwnerId { get; init; }

    public ulong HostId { get; init; }

    public ArmyDeploy[] Ships { get; set; } = [];

    /// <summary>Whether it fights in place of the garrison. One at most does, in each city.</summary>
    public bool Defends { get; set; }

    /// <summary>Starts the way home. The caller tells the two players, or has their clients ask.</summary>
    internal void Leave(World world)
    {
        var visit = March.ToCity(world.Player(HostId), COMBAT_TYPE.combat_type_assist_defender, Ships);
        world.Of<Reinforcement>().Remove(Id);
        Marching.SendHome(world.Player(OwnerId), visit, Goods.None);
    }

    /// <summary>Goes on with the survivors of a fight, if there are any.</summary>
    internal void Keep(World world, ArmyDeploy[] survivors)
    {
        Ships = survivors;
        if (survivors.Length == 0)
            Leave(world);
        Situation.PushHelp(world.Player(HostId));
    }
}
