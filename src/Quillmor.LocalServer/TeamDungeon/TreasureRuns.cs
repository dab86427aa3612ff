using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using AttackResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T.enum_rst;
using EndReason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T.enum_rst;
using LogResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.LocalServer.TeamDungeon;

/// <summary>
/// A team's run: the captain starts it and sends one member's fleet at a time against the current level. The fight is
/// decided at once; the fleet marches back a while later, and then the next attack may go. The run ends when the last
/// level falls, or when no member has ships left.
/// </summary>
public static class TreasureRuns
{
    /// <summary>How long a fleet takes to come back from a fight.</summary>
    public const uint MarchBackSeconds = 10;

    [Handles(GAMECMD_START_BURIED_TREASURE)]
    public static STC_GAMECMD_START_BURIED_TREASURE_T Start(Player player)
    {
        var team = TreasureTeams.TeamOf(player);
        Require(team != null && team.CaptainId == player.Id, StartResult.RST_NOT_LEADER);
        Require(!team.HasStarted, StartResult.RST_INSTANCE_START);
        Require(team.Members.All(member => member.Status == BTMemberStatus.Deployed), StartResult.RST_PLAYER_NOT_READY);

        var world = player.World;
        foreach (var member in team.Members)
        {
            var hunter = TreasureTeams.HunterOf(world.Player(member.AccountId));
            hunter.TriesLeft = hunter.TriesLeft > 0 ? hunter.TriesLeft - 1 : 0;
            member.Status = BTMemberStatus.Ready;
        }

        foreach (var timer in world.Timers<TeamFormingEnds>(timer => timer.TeamId == team.Id))
            timer.Cancel(world);
        (team.Status, team.LastMarchBackAt) = (BTInstanceStatus.Running, world.Now);
        EnterLevel(world.Tables, team, 1);
        TreasureTeams.Tell(world, Others(team, player), GAMECMD_START_BURIED_TREASURE, new STC_GAMECMD_START_BURIED_TREASURE_T());
        return new();
    }

    [Handles(GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS)]
    public static Message<STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T> LevelStatus(Player player)
    {
        var team = Running(player);
        var world = player.World;
        var march = world.Timers<FleetMarchesBack>(timer => timer.TeamId == team.Id).FirstOrDefault();
        BuriedTreasureLoot[] loot = [.. team.Loot];
        return new STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T
        {
            nMarchBackLeftTime2 = march?.SecondsLeft(world) ?? 0,
            nInstanceStatus3 = (uint)team.Status,
            nLevel4 = team.Level,
            nLeftArmyForce5 = DefendersForce(world.Tables, team),
            nNum6 = loot.Length,
        }.With(loot);
    }

    /// <summary>The defenders left at the current level, with the attack and defence that the fight gives them.</summary>
    [Handles(GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY)]
    public static Message<STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T> Defenders(Player player)
    {
        var team = Running(player);
        var defenders = DefendersOf(player.Tables, team);
        return new STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T { Level2 = team.Level, nNum3 = defenders.Length }.With(defenders);
    }

    /// <summary>The name that a fight's header gives a level's guards: the stage's own, beside the level as theirs.</summary>
    internal static string GuardsName(GameTables tables, uint stage) =>
        tables.BTDesc_Map.GetValueOrDefault(stage).Name ?? $"Stage {stage}";

    /// <summary>
    /// Fights the member's fleet left against the defenders left; both sides keep their losses. The wounded and the
    /// experience go to the member's roster at once, the survivors stay in the run.
    /// </summary>
    [Handles(GAMECMD_START_COMBAT_BURIED_TREASURE)]
    public static STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T Attack(Player player, CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T request)
    {
        var team = TreasureTeams.TeamOf(player);
        Require(team != null && team.CaptainId == player.Id, AttackResult.RST_NOT_LEADER);
        Require(team.Status == BTInstanceStatus.Running, AttackResult.RST_INSTANCE_STATUS);
        var member = team.Member(request.nObjID3) ?? throw Refuse(AttackResult.RST_OBJ_NOT_IN_TEAM);
        Require(member.Fleet.Count > 0, AttackResult.RST_NO_ARMY_LEFT);

        var world = player.World;
        var tables = world.Tables;
        var fighter = world.Player(member.AccountId);
        var row = tables.GetBTLevelInfoFromMb(team.Stage, team.Level);
        var guards = new Guards(row.Stage == 0 ? "" : GuardsName(tables, team.Stage), team.Level)
        {
            AttackBonus = row.AtkAdd,
            DefenseBonus = row.DefAdd,
            Rates = new(row.Crit, row.Resist, row.Avoid, row.Accurate),
        };
        var fight = world.Fight(COMBAT_TYPE.combat_type_bt_deploy, Fleet.Of(fighter, member.Fleet), Fleet.Of(tables, guards, team.Defenders));

        (member.Fleet, member.Status) = ([.. fight.Attacker.Survivors], BTMemberStatus.InBattle);
        member.ForceLeft = fighter.ForceOf([.. member.Fleet]);
        team.Defenders = [.. fight.Defender.Survivors];
        if (team.Defenders.Count == 0)
            team.Loot.Add(LootOf(world, team.Stage, team.Level));

        // A level's loot is only the run's to win: the log shows the experience, which is booked at once.
        var experience = Goods.Experience(fight.Attacker.Experience);
        fighter.Grant(fight.Attacker.Wounded + experience);
        team.LastLog = fight.Log(experience.ToLoot());

        // Told as a fight against guards, so that whoever keeps count of the fights and the dead hears of it.
        world.Raise(new Engagement(fight, fighter, Defender: null));
        team.Status = BTInstanceStatus.Fighting;
        world.Start(new FleetMarchesBack { TeamId = team.Id }, MarchBackSeconds);
        var news = new STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T
        {
            nCombatResult1 = (uint)fight.Combat.nCombatResult,
            nObjID3 = member.AccountId,
            nLeftArmyForce4 = member.ForceLeft,
        };
        TreasureTeams.Tell(world, team.Members.Select(it => it.AccountId), GAMECMD_COMBAT_RESULT_BURIED_TREASURE, news);
        return new() { nObjID2 = member.AccountId };
    }

    [Handles(GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE)]
    public static STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T Log(Player player)
    {
        var team = TreasureTeams.TeamOf(player);
        Require(team is { LastLog.Length: > 0 }, LogResult.RST_NOT_EXISTS);
        return new() { nCombatLogSize2 = team.LastLog.Length, LogBuff3 = team.LastLog };
    }

    /// <summary>Ends the march back: the next attack may go, or the run is over.</summary>
    internal static void MarchBack(World world, TreasureTeam team)
    {
        (team.Status, team.LastMarchBackAt) = (BTInstanceStatus.Running, world.Now);
        foreach (var member in team.Members)
            member.Status = BTMemberStatus.Ready;
        var members = team.Members.Select(member => member.AccountId).ToList();
        var news = new STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T();
        if (team.Defenders.Count == 0 && team.Level >= TeamDungeonRules.LevelMax)
        {
            var loot = Goods.From(team.Loot.Select(TeamDungeonRules.LootUnitOf));
            foreach (ulong account in members)
            {
                var player = world.Player(account);
                player.Grant(loot);
                var hunter = player.Get<TreasureHunter>();
                hunter.MaxStage = Math.Max(hunter.MaxStage, team.Stage);
            }

            byte[] text = TeamDungeonRules.LootText(team.Loot).ToUtf8();
            news = news with { bDestroyed1 = 1, nDestroyReason2 = (uint)EndReason.destroy_reason_win, nLootLen3 = text.Length, szLoot4 = text };
            TreasureTeams.Dissolve(world, team);
        }
        else if (IsSpent(team))
        {
            news = Lost;
            TreasureTeams.Dissolve(world, team);
        }
        else if (team.Defenders.Count == 0)
        {
            EnterLevel(world.Tables, team, team.Level + 1);
        }

        TreasureTeams.Tell(world, members, GAMECMD_MARCH_BACK_BURIED_TREASURE, news);
    }

    /// <summary>
    /// Ends a run between fights when no member who stays has ships left, as after a member with the last fleet has gone:
    /// nobody could attack again, so it is lost at once.
    /// </summary>
    internal static void EndIfSpent(World world, TreasureTeam team)
    {
        if (team.Status != BTInstanceStatus.Running || team.Members.Count == 0 || !IsSpent(team))
            return;
        var members = team.Members.Select(member => member.AccountId).ToList();
        TreasureTeams.Dissolve(world, team);
        TreasureTeams.Tell(world, members, GAMECMD_MARCH_BACK_BURIED_TREASURE, Lost);
    }

    /// <summary>The force of the current level's defenders left, reckoned as the rows to come show an untouched level's.</summary>
    public static uint DefendersForce(GameTables tables, TreasureTeam team)
    {
        var row = tables.GetBTLevelInfoFromMb(team.Stage, team.Level);
        var byCell = team.Defenders.ToDictionary(stack => (int)((stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2), stack => stack.nNum5);
        var left = row with
        {
            ArmyNumList = [.. row.ArmyNumList.Select((_, cell) => byCell.GetValueOrDefault(cell))],
        };
        return (uint)Math.Max(0, tables.GetBTLevelForce(left));
    }

    private static STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T Lost =>
        new() { bDestroyed1 = 1, nDestroyReason2 = (uint)EndReason.destroy_reason_fail };

    private static bool IsSpent(TreasureTeam team) => team.Members.All(member => member.Fleet.Count == 0);

    private static IEnumerable<ulong> Others(TreasureTeam team, Player player) =>
        team.Members.Select(member => member.AccountId).Where(id => id != player.Id);

    private static TreasureTeam Running(Player player) =>
        TreasureTeams.TeamOf(player) is { HasStarted: true } team ? team : throw Refuse(TreasureTeams.Missing.NO_TEAM);

    private static void EnterLevel(GameTables tables, TreasureTeam team, uint level)
    {
        team.Level = level;
        team.Defenders =
        [
            .. tables.EnemyFleetOf(tables.GetBTLevelInfoFromMb(team.Stage, level)).Select(unit => new ArmyDeploy
            {
                nRow1 = unit.nRow1,
                nCol2 = unit.nCol2,
                nExcelID3 = unit.nExcelID3,
                nLevel4 = unit.nLevel4,
                nNum5 = unit.nNum7,
            }),
        ];
    }

    private static CombatArmyUnit[] DefendersOf(GameTables tables, TreasureTeam team)
    {
        var row = tables.GetBTLevelInfoFromMb(team.Stage, team.Level);
        return
        [
            .. team.Defenders.Select(stack =>
            {
                var ship = tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4);
                return new CombatArmyUnit
                {
                    nRow1 = stack.nRow1,
                    nCol2 = stack.nCol2,
                    nExcelID3 = stack.nExcelID3,
                    nLevel4 = stack.nLevel4,
                    fAtk5 = ship.ATK * (1 + row.AtkAdd),
                    fDef6 = ship.DEF * (1 + row.DefAdd),
                    nNum7 = stack.nNum5,
                };
            }),
        ];
    }

    /// <summary>One drop of the level's list, drawn by weight; none when the list is empty.</summary>
    private static BuriedTreasureLoot LootOf(World world, uint stage, uint level)
    {
        var groups = TeamDungeonRules.DropGroupsOf(world.Tables.GetBTLevelInfoFromMb(stage, level).DropItemStr);
        long total = groups.Sum(group => (long)group.Weight);
        var none = new BuriedTreasureLoot { nLevel1 = level };
        if (groups.Count == 0)
            return none;
        long roll = total > 0 ? (long)(world.Dice.NextDouble() * total) : 0;
        var drawn = groups.FirstOrDefault(group => (roll -= group.Weight) < 0, groups[^1]);
        return none with { nType2 = (uint)drawn.LootType, nExtData3 = drawn.Id, nNum4 = Math.Max(1, drawn.Amount) };
    }
}

/// <summary>The fleet that fought is back.</summary>
public sealed class FleetMarchesBack : TeamTimer
{
    public override void End(World world)
    {
        if (world.Of<TreasureTeam>().Find(TeamId) is { } team)
            TreasureRuns.MarchBack(world, team);
    }
}
