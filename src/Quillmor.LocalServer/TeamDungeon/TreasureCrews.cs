namespace Quillmor.LocalServer.TeamDungeon;

/// <summary>
/// The computer-run players in the dungeon, through the same rules as a person, with their own ships and tries. Each pulse
/// of a person who is online and may enter the dungeon keeps a team forming on every stage that the person may open, fills the person's team with
/// crew who place fleets, now and then has one of them leave a forming team, and lets a computer captain start and fight.
/// </summary>
public static class TreasureCrews
{
    /// <summary>The chance in a pulse that someone joins a team with room, and that a computer member leaves a forming one.</summary>
    private const double JoinChance = 0.5, LeaveChance = 0.02;

    /// <summary>How long a computer captain waits after a march back before it sends the next fleet.</summary>
    private const long AttackPause = 4;

    /// <summary>The most ships a computer member places: a share of what it has at home, so that its city is not stripped.</summary>
    private const float PlacedShare = 0.25f;

    /// <summary>How many computer-run players are looked at for a move, so that a pulse never reads them all.</summary>
    private const int Candidates = 8;

    [On]
    internal static void Tend(PlayerPulse pulse)
    {
        var (person, world) = (pulse.Player, pulse.Player.World);
        // Only for a person whom the dungeon is open to; for the others the crews stay at home, ready for their own work.
        if (person.Character.IsComputer || !world.IsLively()
            || person.Character.Level < person.Tables.GetCmnDefNum(CMN_DEF.WC_NEED_PLAYER_LEVEL))
        {
            return;
        }

        uint open = Math.Min(TreasureTeams.HunterOf(person).MaxStage + 1, TeamDungeonRules.StageMax);
        foreach (uint stage in Enumerable.Range(1, (int)open).Select(stage => (uint)stage))
        {
            bool crewed = world.Of<TreasureTeam>().Where(team => team.Stage == stage && !team.HasStarted)
                .Exists(team => IsComputer(world, team.CaptainId));
            if (!crewed)
                Afterwards(world, stage, crew => TreasureTeams.Create(crew, new CTS_GAMECMD_CREATE_BURIED_TREASURE_T { nStage3 = stage }));
        }

        foreach (ulong teamId in world.Of<TreasureTeam>().IdsWhere(team => team.Members.Count > 0))
            world.Afterwards(() => Steer(world, teamId, person.Id));
    }

    /// <summary>One team's step: someone joins, someone leaves, fleets are placed, the computer captain starts or attacks.</summary>
    private static void Steer(World world, ulong teamId, ulong personId)
    {
        if (world.Of<TreasureTeam>().Find(teamId) is not { } team)
            return;
        bool personal = team.Member(personId) != null, computerCaptain = IsComputer(world, team.CaptainId);
        if (!team.HasStarted)
        {
            if ((personal || computerCaptain) && team.Members.Count < TreasureTeams.TeamSize(world.Tables) && world.Dice.Chance(JoinChance))
                Afterwards(world, team.Stage, crew => TreasureTeams.Join(crew, new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = teamId }));
            foreach (ulong account in team.Members.Where(member => member.Status == BTMemberStatus.NotDeployed)
                .Select(member => member.AccountId).Where(account => IsComputer(world, account)))
            {
                world.Afterwards(() => Place(world.Player(account)));
            }

            if (personal && world.Dice.Chance(LeaveChance) && world.Dice.Pick(team.Members).AccountId is var leaver
                && IsComputer(world, leaver))
            {
                world.Afterwards(() => TreasureTeams.Exit(world.Player(leaver), new CTS_GAMECMD_EXIT_BURIED_TREASURE_T()));
            }
        }

        if (!computerCaptain)
            return;
        var captain = world.Player(team.CaptainId);
        if (IsReady(team))
        {
            // A crew that this step sends aboard comes first, unplaced: the start waits for the next step then.
            world.Afterwards(() =>
            {
                if (world.Of<TreasureTeam>().Find(teamId) is { } ready && IsReady(ready))
                    TreasureRuns.Start(captain);
            });
        }
        else if (team.Status == BTInstanceStatus.Running && world.Now - team.LastMarchBackAt >= AttackPause
            && NextFighter(team) is { } fighter)
        {
            team.NextFighter = fighter + 1;
            ulong account = team.Members[fighter].AccountId;
            world.Afterwards(() => TreasureRuns.Attack(captain, new CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T { nObjID3 = account }));
        }
    }

    private static bool IsReady(TreasureTeam team) =>
        !team.HasStarted && team.Members.Count > 1 && team.Members.All(member => member.Status == BTMemberStatus.Deployed);

    /// <summary>The next member in turn, from the one after the last sent, who still has ships.</summary>
    private static int? NextFighter(TreasureTeam team)
    {
        for (int step = 0; step < team.Members.Count; step++)
        {
            int at = (team.NextFighter + step) % team.Members.Count;
            if (team.Members[at].Fleet.Count > 0)
                return at;
        }

        return null;
    }

    /// <summary>
    /// Up to six stacks of the warships at home, each within the commander's reach. A crew with none, its ships at sea or
    /// sunk since it came aboard, leaves rather than keep the team from setting out.
    /// </summary>
    private static void Place(Player crew)
    {
        uint command = crew.Command;
        var stacks = crew.Roster.Ships
            .Select(stack => stack with { Count = Math.Min(command, (uint)(stack.Count * PlacedShare)) })
            .Where(stack => crew.Tables.CanFight(new ArmyDeploy { nExcelID3 = stack.Kind, nLevel4 = stack.Level, nNum5 = stack.Count }))
            .OrderByDescending(stack => stack.Level).ThenByDescending(stack => stack.Count)
            .Take(ArmyRules.Positions);
        byte[] fleet = Wire.WriteAll(Fleet.Deploy(stacks));
        if (fleet.Length > 0)
            TreasureTeams.Place(crew, new CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nSize3 = fleet.Length, ArmyBuff4 = fleet });
        else
            TreasureTeams.Exit(crew, new CTS_GAMECMD_EXIT_BURIED_TREASURE_T());
    }

    /// <summary>
    /// A move of a computer-run player who is in no team, has a try left and may open the stage, in a transaction of its own.
    /// </summary>
    private static void Afterwards(World world, uint stage, Action<Player> move)
    {
        var rivals = world.Rivals(card => true);
        for (int tries = 0; tries < Candidates && rivals.Count > 0; tries++)
        {
            var crew = world.Dice.Pick(rivals);
            if (Seasoned(crew) is { TeamId: 0, TriesLeft: > 0 } hunter && stage <= hunter.MaxStage + 1)
            {
                world.Afterwards(() => move(crew));
                return;
            }
        }
    }

    /// <summary>
    /// A computer-run player has cleared at least the stages that its account gives it, as if it had been diving before the
    /// person came, so that crews are found for every stage; the runs that it wins take it further, as anyone.
    /// </summary>
    private static TreasureHunter Seasoned(Player crew)
    {
        var hunter = TreasureTeams.HunterOf(crew);
        hunter.MaxStage = Math.Max(hunter.MaxStage, (uint)(crew.Id % TeamDungeonRules.StageMax));
        return hunter;
    }

    private static bool IsComputer(World world, ulong accountId) => world.Player(accountId).Character.IsComputer;
}
