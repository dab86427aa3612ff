namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// Computer-run alliances in the crystal caves, so that a lone player meets rivals there. After each regeneration a few of
/// them try to take a cave from its guards; computer-run members garrison the caves that their alliance holds, leaving a
/// position free; and now and then one of them attacks a person's garrison, within the limits kept against people.
/// </summary>
internal static class CaveRivals
{
    /// <summary>How many computer-run alliances try for a cave after a regeneration; the other caves stay with their guards.</summary>
    private const int Contenders = 3;

    /// <summary>The chance, at a person's pulse, that a computer-run member joins the garrison of its alliance's cave.</summary>
    private const double ReinforceChance = 0.02;

    private const int GraceAfterLogin = 10 * 60;

    /// <summary>Time to muster again after a garrison has been beaten out.</summary>
    private const int TruceAfterDefeat = 8 * 60 * 60;

    [On]
    internal static void Pulse(PlayerPulse pulse)
    {
        var (person, world) = (pulse.Player, pulse.Player.World);
        if (!world.IsLively() || !CrystalCaveContest.IsOpen(world))
            return;
        if (world.Dice.Chance(ReinforceChance))
            world.Afterwards(() => Reinforce(world));
        world.Afterwards(() => Consider(person));
    }

    /// <summary>A few computer-run alliances without a cave attack a cave of the guards, each with its strongest member.</summary>
    public static void Muster(World world)
    {
        if (!world.IsLively())
            return;
        var board = CrystalCaveContest.Settled(world);
        var contenders = world.Of<Guild>().Where(guild => board.HeldBy(guild.Id) is null && IsComputerRun(world, guild))
            .OrderBy(_ => world.Dice.NextDouble()).Take(Contenders).Select(guild => guild.Id).ToList();
        foreach (ulong guildId in contenders)
            world.Afterwards(() => TakeCave(world, guildId));
    }

    private static void TakeCave(World world, ulong guildId)
    {
        var board = CrystalCaveContest.Settled(world);
        if (world.Of<Guild>().Find(guildId) is not { } guild || board.HeldBy(guildId) is not null)
            return;
        var free = board.Caves.Where(cave => cave.GuildId == 0).ToList();
        var champion = guild.Members.Select(member => world.Player(member.Id))
            .Where(member => board.GarrisonOf(member.Id) is null)
            .MaxBy(member => member.ForceOf(member.HomeFleet));
        if (free.Count == 0 || champion is null || champion.HomeFleet is not [_, ..] ships)
            return;
        var cave = world.Dice.Pick(free);
        CrystalCaves.Attack(champion, Request(cave.Id, ships));
    }

    /// <summary>
    /// A computer-run member stands guard in its alliance's cave while two positions or more are free, a person's alliance
    /// included; so a position is always left for a person, and the computer-run take no cave for a person's alliance.
    /// </summary>
    internal static void Reinforce(World world)
    {
        var board = CrystalCaveContest.Settled(world);
        var held = board.Caves.Where(cave => cave.GuildId != 0 && cave.Garrisons.Count <= CrystalCaves.Positions - 2
            && world.Of<Guild>().Contains(cave.GuildId)).ToList();
        if (held.Count == 0)
            return;
        var cave = world.Dice.Pick(held);
        var guard = world.Of<Guild>()[cave.GuildId].Members.Select(member => world.Player(member.Id))
            .FirstOrDefault(member => member.Character.IsComputer && board.GarrisonOf(member.Id) is null
                && member.HomeFleet is [_, ..]);
        if (guard is null)
            return;
        uint position = Enumerable.Range(1, (int)CrystalCaves.Positions).Select(at => (uint)at).First(at => cave.At(at) is null);
        var ships = guard.HomeFleet;
        CrystalCaves.Defend(guard, new CTS_GAMECMD_DEFEND_GLOBAL_MINE_T
        {
            nID3 = cave.Id,
            nPosition4 = position,
            nSize5 = ships.Length * Wire.SizeOf<ArmyDeploy>(),
            nArmyData6 = Wire.WriteAll(ships),
        });
    }

    /// <summary>One attack at a time on a person's garrison, never on a beginner, and with at most the fair share of force.</summary>
    internal static void Consider(Player person)
    {
        var (world, truce) = (person.World, person.Get<CaveTruce>());
        if (world.Now < Math.Max(truce.Until, person.Character.LastLoginAt + GraceAfterLogin) || person.IsBeginner())
            return;
        var board = CrystalCaveContest.Settled(world);
        if (board.GarrisonOf(person.Id) is not var (cave, garrison))
            return;

        truce.Until = world.Now + world.Dice.Between(Harassment.ShortestTruce, Harassment.LongestTruce);
        double share = double.Lerp(FairPlay.LeastShare, FairPlay.GreatestShare, world.Dice.NextDouble());
        double fair = person.ForceOf(garrison.Ships) * share;
        var raider = world.Of<Guild>()
            .Where(guild => guild.Id != cave.GuildId && board.HeldBy(guild.Id) is null && IsComputerRun(world, guild))
            .SelectMany(guild => guild.Members).Select(member => world.Player(member.Id))
            .Select(rival => (Rival: rival, Ships: rival.FleetUpTo(fair))).Where(offer => offer.Ships.Length > 0)
            .OrderBy(_ => world.Dice.NextDouble()).FirstOrDefault();
        if (raider.Rival is not { } rival)
            return;
        CrystalCaves.Attack(rival, cave.Id, person.Id, raider.Ships);
        if (board.GarrisonOf(person.Id) is null)
            truce.Until = world.Now + TruceAfterDefeat;
    }

    private static bool IsComputerRun(World world, Guild guild) =>
        guild.Members.All(member => world.Player(member.Id).Character.IsComputer);

    private static CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T Request(uint caveId, ArmyDeploy[] ships) => new()
    {
        nID3 = caveId,
        nSize4 = ships.Length * Wire.SizeOf<ArmyDeploy>(),
        nArmyData5 = Wire.WriteAll(ships),
    };
}

/// <summary>Until when no computer-run alliance attacks this person's cave garrison.</summary>
internal sealed class CaveTruce : PlayerState
{
    public long Until { get; set; }
}
