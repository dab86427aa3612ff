using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.LocalServer.Marches;

/// <summary>One leg of a march. The way home is a new one, with an id of its own.</summary>
public sealed class March : Expedition
{
    public MARCH_TYPE Leg { get; set; } = MARCH_TYPE.march_type_advance;

    /// <summary>What it brings home.</summary>
    public Good[] Cargo { get; set; } = [];

    public bool IsOutward => Leg == MARCH_TYPE.march_type_advance;

    /// <summary>Whether it is on its way to plunder or to occupy a city.</summary>
    public bool IsAssault => IsOutward && Kind is combat_type_pvp or combat_type_occupy;

    public override TIME_EVENT? Type => TIME_EVENT.te_type_combat;

    /// <summary>The marches that are on their way to a tile.</summary>
    public static List<March> BoundFor(World world, Position tile) => At<March>(world, tile).FindAll(march => march.IsOutward);

    public override void End(World world)
    {
        Action<Player, March> arrive = Kind switch
        {
            _ when !IsOutward => Marching.ComeHome,
            combat_type_worldres or combat_type_diamond_ore => SiteMarches.Arrive,
            combat_type_assist_defender => Reinforcements.Arrive,
            combat_type_rescue => Rescues.Arrive,
            combat_type_world_boss => BossMarches.Arrive,
            combat_type_call_boss => SummonMarches.Arrive,
            combat_type_cup_war => PirateMarches.Arrive,
            _ => Assaults.Arrive,
        };
        arrive(world.Player(OwnerId), this);
    }

    /// <summary>A march on that player's city, not yet started.</summary>
    internal static March ToCity(Player owner, COMBAT_TYPE kind, ArmyDeploy[] ships) => new()
    {
        Kind = kind,
        Target = owner.Character.Position,
        TargetName = owner.Character.Name,
        CityOwnerId = owner.Id,
        Ships = ships,
    };

    /// <summary>Those who are counting down to its arrival need the new time.</summary>
    protected override void OnShortened(World world)
    {
        if (SecondsLeft(world) > 0)
            Lookouts.Announce(world, this);
    }
}

/// <summary>The player has sent a march out.</summary>
public sealed record MarchLaunched(Player Player, March March);

/// <summary>The march is home, and its ships and cargo are booked.</summary>
public sealed record MarchReturned(Player Player, March March);
