namespace Quillmor.LocalServer.Rivals;

/// <summary>
/// Gives one computer-run player a turn with each pulse of a person who is online. So they keep the hours that people keep:
/// an absence leaves no turns to catch up on, and nobody comes back outgrown or ruined.
/// </summary>
public static class Turns
{
    /// <summary>Half of the turns go to the cities within this many tiles, and to allies, whom the person sees most of.</summary>
    private const int Neighbourhood = 16;

    /// <summary>Makes a world lively for good, even where the server's options say otherwise.</summary>
    public static void Rouse(World world) => world.Single<Liveliness>().Roused = true;

    internal static bool IsLively(this World world) => world.StartsLively || world.Single<Liveliness>().Roused;

    /// <summary>The computer-run players whose cards pass the test.</summary>
    internal static List<Player> Rivals(this World world, Func<Character, bool> test) =>
        world.Of<Character>().IdsWhere(card => card.IsComputer && test(card)).ConvertAll(world.Player);

    [On]
    internal static void GiveTurn(PlayerPulse pulse)
    {
        var (person, world) = (pulse.Player, pulse.Player.World);
        if (!world.IsLively())
            return;

        Surroundings.Tend(person);
        if (Choose(person) is { } rival)
            Play(rival);
        world.Afterwards(() => Harassment.Consider(person));
    }

    private static Player? Choose(Player person)
    {
        var (world, own) = (person.World, person.Character);
        bool anyone = world.Dice.Chance(0.5);
        var rivals = world.Rivals(card => anyone || card.Position.DistanceTo(own.Position) <= Neighbourhood
            || (own.AllianceId != 0 && card.AllianceId == own.AllianceId));
        return rivals.Count > 0 ? world.Dice.Pick(rivals) : null;
    }

    /// <summary>Each move is a transaction of its own, so that one refusal does not undo the turn.</summary>
    private static void Play(Player rival)
    {
        var (world, temper) = (rival.World, Temperament.Of(rival));
        (double Chance, Action<Player> Move)[] moves =
        [
            (temper.Diligence, Growth.Build),
            (temper.Diligence, Growth.Research),
            (temper.Diligence, Growth.Heal),
            (temper.Diligence, Growth.Train),
            (temper.Diligence, Growth.ManWalls),
            (1, Solidarity.BreakSiege),
            (temper.Loyalty, Solidarity.Rescue),
            (Solidarity.HomesickChance, Solidarity.RecallGuests),
            (temper.Aggression, Ventures.Raid),
            (temper.Thrift, Ventures.Gather),
            (temper.Aggression, Ventures.HuntBoss),
            (temper.Loyalty, SummonMoves.Donate),
            (temper.Aggression, SummonMoves.Hunt),
            (temper.Aggression, PirateRivals.Raid),
            (GuildInstances.RivalChance, GuildInstances.Challenge),
            (TimedStore.BrowseChance, TimedStore.Browse),
        ];
        foreach (var (_, move) in moves.Where(it => world.Dice.Chance(it.Chance)))
            world.Afterwards(() => move(rival));
    }
}

/// <summary>Whether a world that started calm has been roused.</summary>
internal sealed class Liveliness : Document
{
    public bool Roused { get; set; }
}
