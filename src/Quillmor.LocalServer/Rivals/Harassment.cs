namespace Quillmor.LocalServer.Rivals;

/// <summary>Sends a fleet against a person's city or gatherers now and then, one at a time and only while they play.</summary>
internal static class Harassment
{
    public const int ShortestTruce = 40 * 60, LongestTruce = 100 * 60;

    private const int GraceAfterLogin = 10 * 60;
    private const int RetrySeconds = 60;

    /// <summary>Time to rebuild after a lost defence. It also spares a game that is left running.</summary>
    private const int TruceAfterDefeat = 8 * 60 * 60;

    private const int Reach = 60;
    private const int RaidersAsked = 6;
    private const double GatherersChance = 0.4, TauntChance = 0.4;

    public static void Consider(Player person)
    {
        var (world, truce) = (person.World, person.Get<Truce>());
        if (world.Now < Math.Max(truce.Until, person.Character.LastLoginAt + GraceAfterLogin))
            return;

        truce.Until = world.Now + RetrySeconds;
        if (!person.IsBeginner() && !person.IsShielded && !person.IsBesieged && person.Threats is [])
            world.Afterwards(() => Strike(person));
    }

    private static void Strike(Player person)
    {
        var (world, city) = (person.World, person.Character.Position);
        bool atSite = person.Timers<Gathering>().Count > 0 && world.Dice.Chance(GatherersChance);
        var tile = atSite ? world.Dice.Pick(person.Timers<Gathering>()).Target : city;
        if (FindRaider(person, tile) is not ({ } raider, [_, ..] ships))
            return;

        person.Get<Truce>().Until = world.Now + world.Dice.Between(ShortestTruce, LongestTruce);
        if (atSite)
        {
            SiteMarches.Launch(raider, tile, ships);
            return;
        }

        Ventures.Assault(raider, city, ships);
        if (world.Dice.Chance(TauntChance))
            raider.Whisper(person, world.Phrase(Occasion.Taunt));
    }

    /// <summary>Of a few who like a fight, the one who can send most of what is fair.</summary>
    private static (Player? Raider, ArmyDeploy[]? Ships) FindRaider(Player person, Position tile)
    {
        var world = person.World;
        return world.Rivals(card => card.Position.DistanceTo(tile) <= Reach)
            .Where(rival => Temperament.Of(rival).Aggression > 0 && !rival.IsOnSideOf(person))
            .OrderBy(rival => world.Dice.NextDouble() / Temperament.Of(rival).Aggression)
            .Where(rival => rival.CanSail)
            .Select(rival => (Raider: rival, Ships: rival.FairFleet(person, tile)))
            .Take(RaidersAsked)
            .OrderByDescending(offer => offer.Raider.ForceOf(offer.Ships))
            .FirstOrDefault();
    }

    [On]
    internal static void Relent(Engagement engagement)
    {
        if (engagement is { Fight.AttackerWon: true, Attacker.Character.IsComputer: true }
            && (engagement.CityOwner ?? engagement.Defender) is { Character.IsComputer: false } loser
            && !loser.IsOnSideOf(engagement.Attacker))
        {
            loser.Get<Truce>().Until = loser.World.Now + TruceAfterDefeat;
        }
    }
}

/// <summary>Until when no computer-run player sets out against this person.</summary>
internal sealed class Truce : PlayerState
{
    public long Until { get; set; }
}
