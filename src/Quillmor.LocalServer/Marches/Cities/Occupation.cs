namespace Quillmor.LocalServer.Marches;

/// <summary>An army that holds another player's city. It levies the four resources alike, and leaves when it is full.</summary>
public sealed class Occupation : Expedition
{
    private const uint LongestHours = 4;
    private const uint ResourceCount = 4;

    /// <summary>What it levies of each resource in an hour.</summary>
    public uint LevyPerHour { get; init; }

    /// <summary>What it will have levied of each resource at the end.</summary>
    public uint FullLevy { get; set; }

    /// <summary>What it will carry home at the end, in all.</summary>
    public uint Load => FullLevy * ResourceCount;

    /// <summary>The army leaves by itself with what it has levied, which is also what a peace shield makes it do.</summary>
    public override void End(World world)
    {
        Withdraw(world);
        world.Player(OwnerId).Notify(
            GAME_MSG.GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL,
            new STC_GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL_T { nObjID1 = CityOwnerId });
    }

    /// <summary>Sets the end by what the ships can carry.</summary>
    internal void Plan(World world)
    {
        FullLevy = Math.Min(world.Tables.LoadOf(Ships) / ResourceCount, LevyPerHour * LongestHours);
        EndsAt = Math.Max(world.Now, StartedAt + (long)Math.Ceiling((double)FullLevy * TimeSpan.SecondsPerHour / LevyPerHour));
    }

    /// <summary>Goes on with the survivors of a fight. With none, the city is free and the levy is lost.</summary>
    internal void Keep(World world, ArmyDeploy[] survivors)
    {
        Ships = survivors;
        if (survivors.Length == 0)
        {
            Withdraw(world);
            return;
        }

        Plan(world);
        Situation.PushOccupations(world.Player(OwnerId));
        Situation.PushOccupier(world.Player(CityOwnerId));
    }

    internal void Withdraw(World world)
    {
        var victim = world.Player(CityOwnerId);
        victim.Settle();
        victim.Get<Siege>().OccupationId = 0;
        victim.Notify(GAME_MSG.GAMECMD_CITY_OCCUPY_RECALL_ARMY_NOTIFY, new STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_NOTIFY_T());

        Cancel(world);
        long each = Math.Min(FullLevy, LevyPerHour * (world.Now - StartedAt) / TimeSpan.SecondsPerHour);
        Marching.SendHome(world.Player(OwnerId), this, Goods.Resources(each, each, each, each));
    }
}

/// <summary>
/// Marks a player's city as occupied. It outlasts the occupation's timer by a moment, in which the city's output is still
/// booked at the lowered rate.
/// </summary>
internal sealed class Siege : PlayerState
{
    /// <summary>0 while the city is free.</summary>
    public ulong OccupationId { get; set; }
}
