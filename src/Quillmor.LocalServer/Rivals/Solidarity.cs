namespace Quillmor.LocalServer.Rivals;

/// <summary>How computer-run players answer attacks on themselves and on their allies, people included.</summary>
internal static class Solidarity
{
    /// <summary>The chance in each turn that reinforcements with nothing to do are called home.</summary>
    public const double HomesickChance = 0.2;

    /// <summary>An occupation is left alone this long, so that a person sees it and may answer it first.</summary>
    private const int PatienceSeconds = 5 * 60;

    /// <summary>A city's own ships take on an occupier at worse odds than they would sail for.</summary>
    private const double DesperateOdds = 0.8;

    private const int HelpersAsked = 4;

    public static void BreakSiege(Player rival)
    {
        if (OverstayingIn(rival) is not { } army || !rival.HasEnergy)
            return;

        var occupier = rival.World.Player(army.OwnerId);
        var ships = occupier.Character.IsComputer
            ? rival.HomeFleet
            : rival.FleetUpTo(occupier.MostAgainst());
        if (rival.ForceOf(ships) > ForceOf(rival.World, army) * DesperateOdds)
            CounterSieges.Fight(rival, ships);
    }

    public static void Rescue(Player rival)
    {
        var (world, alliance) = (rival.World, rival.Character.AllianceId);
        if (alliance == 0 || !rival.CanSail)
            return;

        foreach (var ally in world.Of<Character>().Find(Character.ByAlliance, alliance).Select(card => world.Player(card.Id)))
        {
            if (OverstayingIn(ally) is { } army && ally.ComingHelp is [] && RescueFleet(rival, army) is [_, ..] ships)
            {
                Rescues.Launch(rival, ally.Id, ships);
                Reassure(rival, ally);
                return;
            }
        }
    }

    public static void RecallGuests(Player rival)
    {
        foreach (var sent in rival.SentReinforcements.Where(it => rival.World.Player(it.HostId).Threats is []))
            Reinforcements.Recall(rival, new() { nObjID3 = sent.HostId, nID4 = (uint)sent.Id });
    }

    /// <summary>The nearest willing ally sails when a city comes under attack. A beginner's targets get no help.</summary>
    [On]
    internal static void SoundAlarm(MarchLaunched launched)
    {
        var world = launched.Player.World;
        if (!launched.March.IsAssault || !world.IsLively() || launched.Player.IsBeginner())
            return;
        var host = world.Player(launched.March.CityOwnerId);
        world.Afterwards(() => Reinforce(host));
    }

    private static void Reinforce(Player host)
    {
        var (world, own) = (host.World, host.Character);
        if (own.AllianceId == 0 || host.IsBesieged || host.Guests.Count + host.ComingHelp.Count > 0)
            return;

        var helper = world.Rivals(card => card.AllianceId == own.AllianceId && card.Id != own.Id)
            .OrderBy(ally => ally.Character.Position.DistanceTo(own.Position)).Take(HelpersAsked)
            .FirstOrDefault(ally => world.Dice.Chance(Temperament.Of(ally).Loyalty) && ally.CanSail && ally.HomeFleet is not []);
        if (helper == null)
            return;
        Reinforcements.Launch(helper, host.Id, helper.HomeFleet);
        Reassure(helper, host);
    }

    private static void Reassure(Player helper, Player ally)
    {
        if (ally.IsOnline)
            helper.Say(ChatChannel.Alliance, helper.World.Phrase(Occasion.HelpComing));
    }

    private static ArmyDeploy[] RescueFleet(Player rival, Occupation army)
    {
        var occupier = rival.World.Player(army.OwnerId);
        if (rival.IsOnSideOf(occupier))
            return [];
        return occupier.Character.IsComputer
            ? rival.FleetToBeat(ForceOf(rival.World, army))
            : rival.FairFleet(occupier, army.Target);
    }

    private static Occupation? OverstayingIn(Player victim) =>
        victim.Occupation is { } army && victim.World.Now >= army.StartedAt + PatienceSeconds
        && !victim.World.Player(army.OwnerId).IsBeginner() && !Surroundings.AwaitsPerson(victim, army) ? army : null;

    private static uint ForceOf(World world, Occupation army) => world.Player(army.OwnerId).ForceOf(army.Ships);
}
