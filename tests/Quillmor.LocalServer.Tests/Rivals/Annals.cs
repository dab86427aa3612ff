using Quillmor.LocalServer.Rivals;

namespace Quillmor.LocalServer.Tests.Rivals;

/// <summary>A fleet that a computer-run player sent against a person.</summary>
/// <param name="Share">Its force against the strongest fleet that the person could send.</param>
public readonly record struct Strike(long At, uint Warning, double Share, bool AtBeginner);

/// <summary>What has happened in a lively test world.</summary>
public sealed class Annals : Document
{
    public HashSet<COMBAT_TYPE> Launches { get; } = [];

    public HashSet<COMBAT_TYPE> Fights { get; } = [];

    public List<Strike> Strikes { get; } = [];

    [On]
    internal static void Note(MarchLaunched launched)
    {
        var (rival, march, world) = (launched.Player, launched.March, launched.Player.World);
        if (!world.IsLively())
            return;

        world.Single<Annals>().Launches.Add(march.Kind);
        foreach (var person in world.OnlinePlayers.Where(person => person.Threats.Contains(march)))
        {
            double share = (double)rival.ForceOf(march.Ships) / person.FieldableForce();
            world.Single<Annals>().Strikes.Add(new(world.Now, march.TotalSeconds, share, person.IsBeginner()));
        }
    }

    [On]
    internal static void Note(Engagement engagement)
    {
        if (engagement.Attacker.World.IsLively())
            engagement.Attacker.World.Single<Annals>().Fights.Add(engagement.Fight.Combat.nCombatType);
    }
}
