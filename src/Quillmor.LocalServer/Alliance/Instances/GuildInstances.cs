using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using AwardResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T.enum_rst;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_ELITE_CHALLENGE_T.enum_rst;
using EventKind = Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T.event_type;
using StageResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// The alliance instance: stages whose enemy fleets the members of an alliance wear down together, one after another, on
/// daily tries of their own. The fight is decided here and replayed by the client, which books nothing of it.
/// </summary>
public static class GuildInstances
{
    private const string ArmyTable = "server/elite_challenge_army", BuyingTable = "server/elite_challenge_buying";

    /// <summary>The share of a stage's force that a computer-run member sends against it.</summary>
    private const double RivalShare = 0.6;

    /// <summary>How likely a computer-run member's turn includes a try at the challenge.</summary>
    public const double RivalChance = 0.05;

    /// <summary>The player's tries, refilled when a new day has begun.</summary>
    public static InstanceTries TriesOf(Player player)
    {
        var tries = player.Get<InstanceTries>();
        Refill(player, tries);
        return tries;
    }

    /// <summary>The player's tries if stored, else a fresh day's, which are not stored.</summary>
    public static InstanceTries PeekTries(Player player)
    {
        if (player.World.Of<InstanceTries>().Find(player.Id) is { } tries)
        {
            Refill(player, tries);
            return tries;
        }

        return new InstanceTries { TriesLeft = player.Tables.GuildInstanceChallengeNum, LastDay = player.World.Today };
    }

    /// <summary>The alliance's run if stored, started over when its last stage fell on an earlier day; else a fresh one.</summary>
    public static GuildInstance Peek(World world, Guild guild)
    {
        if (world.Of<GuildInstance>().Find(guild.Id) is not { } instance)
            return new GuildInstance();
        if (instance.FinishedOn != 0 && instance.FinishedOn < world.Today)
        {
            instance.Cleared.Clear();
            instance.Standing.Clear();
            (instance.FinishedOn, instance.Run) = (0, instance.Run + 1);
        }

        return instance;
    }

    /// <summary>The first stage in table order that is not cleared; nothing once all are.</summary>
    public static GuildInstanceInfo? InProgress(GameTables tables, GuildInstance instance) =>
        Stages(tables).Cast<GuildInstanceInfo?>().FirstOrDefault(stage => !instance.Cleared.Contains(stage!.Value.ID));

    /// <summary>The enemy of a stage as it stands now: the ships that earlier fights left, at full strength before the first.</summary>
    public static ArmyDeploy[] StandingArmy(GameTables tables, GuildInstance instance, GuildInstanceInfo stage)
    {
        var full = FullArmy(tables, stage);
        if (!instance.Standing.TryGetValue(stage.ID, out var left))
            return full;
        return [.. full.Select(stack => stack with { nNum5 = left.ElementAtOrDefault(PositionOf(stack)) }).Where(stack => stack.nNum5 > 0)];
    }

    /// <summary>
    /// A stage's enemy at full strength: each position's kind and level from the server's table, its count from the stage row,
    /// which the client reads too. Positions without a kind or a count stay empty.
    /// </summary>
    public static ArmyDeploy[] FullArmy(GameTables tables, GuildInstanceInfo stage)
    {
        const string Stage = "Stage", Ships = "Ships";
        var row = tables.Rows(ArmyTable).FirstOrDefault(row => row.UInt(Stage) == stage.ID);
        uint[] ships = row?.List(Ships) ?? [];
        return
        [
            .. Enumerable.Range(0, ArmyRules.Positions)
                .Where(position => (2 * position) + 1 < ships.Length && ships[2 * position] != 0 && stage.FullCountAt(position) > 0)
                .Select(position => new ArmyDeploy
                {
                    nRow1 = (uint)(position / BattleLogicManager.MAX_COLUMN),
                    nCol2 = (uint)(position % BattleLogicManager.MAX_COLUMN),
                    nExcelID3 = ships[2 * position],
                    nLevel4 = ships[(2 * position) + 1],
                    nNum5 = stage.FullCountAt(position) ?? 0,
                }),
        ];
    }

    /// <summary>The stage's force: what its ships are worth as a computer-run fleet.</summary>
    public static uint ForceOf(GameTables tables, IEnumerable<ArmyDeploy> army) => (uint)army.Sum(stack =>
        (long)Formulas.NpcForce(tables.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4).Force, (int)stack.nNum5));

    /// <summary>The tries that a status would show now, read without storing anything.</summary>
    public static uint TriesShown(Player player) =>
        player.World.Of<InstanceTries>().Find(player.Id) is { } tries && tries.LastDay >= player.World.Today
            ? tries.TriesLeft
            : player.Tables.GuildInstanceChallengeNum;

    /// <summary>The stage in progress of the player's alliance as a status shows it, "stage: left/total"; empty without one.</summary>
    public static string InProgressText(Player player)
    {
        if (player.Guild is not { } guild)
            return "";
        var instance = Peek(player.World, guild);
        if (InProgress(player.Tables, instance) is not { } stage)
            return "";
        uint left = ForceOf(player.Tables, StandingArmy(player.Tables, instance, stage));
        return $"{stage.ID}: {left}/{ForceOf(player.Tables, FullArmy(player.Tables, stage))}";
    }

    [Handles(GAMECMD_GET_ELITE_CHALLENGE_STATUS)]
    internal static Message<STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T> Status(Player player)
    {
        var tries = PeekTries(player);
        var stages = player.Guild is { } guild ? StagesShown(player, guild, tries) : [];
        return new STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T
        {
            nLeftNum2 = tries.TriesLeft,
            nResetNum3 = tries.BoughtToday,
            nStageStatusNum4 = (uint)stages.Length,
        }.With(stages);
    }

    [Handles(GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO)]
    internal static Message<STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T> StageInfo(
        Player player, CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T request)
    {
        var guild = player.Guild ?? throw Refuse(StageResult.NOT_IN_GUILD);
        var stage = StageOf(player.Tables, request.nStage3) ?? throw Refuse(StageResult.RST_NO_LEVEL);
        var instance = Peek(player.World, guild);
        var army = instance.Cleared.Contains(stage.ID) ? [] : StandingArmy(player.Tables, instance, stage);
        var guards = GuardsOf(stage);
        var units = Fleet.Of(player.Tables, guards, army).Preview();
        return new STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T
        {
            nStage2 = stage.ID,
            nNumCombatArmyInfo3 = (uint)units.Length,
        }.With(units);
    }

    /// <summary>Grants the row's item once for each player and cleared stage of a run.</summary>
    [Handles(GAMECMD_FETCH_ELITE_CHALLENGE_AWARD)]
    internal static STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T Award(Player player, CTS_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T request)
    {
        var guild = player.Guild ?? throw Refuse(AwardResult.RST_NOT_IN_GUILD);
        var instance = Peek(player.World, guild);
        var stage = StageOf(player.Tables, request.nStage3);
        Require(stage != null && instance.Cleared.Contains(stage.Value.ID), AwardResult.RST_NOT_FINISHED);
        var tries = TriesOf(player);
        var claimed = ClaimedIn(tries, guild, instance);
        Require(!claimed.Contains(request.nStage3), AwardResult.RST_FETCHED);
        claimed.Add(request.nStage3);
        if (stage!.Value.RewardOf() is var (item, count) && item != 0 && player.Tables.GetItemInfo(item).ExcelID == item)
            player.Grant(Goods.Item(item, count));
        return new() { nStage2 = request.nStage3 };
    }

    /// <summary>One more try for today, at the configured price, as often a day as the server's table allows.</summary>
    [Handles(GAMECMD_RESET_ELITE_CHALLENGE)]
    internal static STC_GAMECMD_RESET_ELITE_CHALLENGE_T BuyTry(Player player)
    {
        const string MostADay = "MostADay";
        var tries = TriesOf(player);
        uint most = player.Tables.Rows(BuyingTable).FirstOrDefault()?.UInt(MostADay) ?? 0;
        Require(tries.BoughtToday < most, BuyResult.NO_RESET_NUM_LEFT);
        uint price = player.Tables.AddGuildInstancePrice;
        player.Charge(Goods.Diamonds(price), BuyResult.DIAMOND_NOT_ENOUGH);
        tries.TriesLeft++;
        tries.BoughtToday++;
        return new() { nDiamond2 = price };
    }

    /// <summary>
    /// Fights the stage in progress at once with the deployed ships, which costs a try and neither energy nor a march. The
    /// log follows as 12501, which is what takes the client's overlay away.
    /// </summary>
    [Handles(GAMECMD_START_COMBAT_ELITECHALLENGE)]
    public static STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T Start(Player player, CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T request)
    {
        var guild = player.Guild ?? throw Refuse(StartResult.RST_NOT_IN_GUILD);
        var world = player.World;
        var instance = Peek(world, guild);
        var stage = InProgress(player.Tables, instance);
        Require(stage?.ID == request.nStage3, StartResult.RST_NO_LEVEL);
        var tries = TriesOf(player);
        Require(tries.TriesLeft > 0, StartResult.RST_NO_LEFT_NUM);
        var ships = Deployments.StageFleet(player, request.nSize4, request.nArmyData5, ArmyRules.Positions,
            StartResult.RST_NEED_ARMY, StartResult.RST_ERR_POSITION, StartResult.RST_ARMY_NOT_ENOUGH);

        tries.TriesLeft--;
        var row = stage!.Value;
        var enemy = StandingArmy(player.Tables, instance, row);
        var fight = world.Fight(COMBAT_TYPE.combat_type_elite_challenge, Fleet.Of(player, ships),
            Fleet.Of(player.Tables, GuardsOf(row), enemy));
        var outOfAction = Goods.Sum(fight.Attacker.Army.Select(unit =>
            Goods.Ships(unit.nExcelID3, unit.nLevel4, (long)unit.nHurtNum8 + unit.nDeadNum9)));
        player.Charge(outOfAction, StartResult.RST_ARMY_NOT_ENOUGH);
        player.Grant(fight.Attacker.Wounded + Goods.Experience(fight.Attacker.Experience));

        var left = fight.Defender.Survivors;
        if (left.Length == 0 && player.Character.IsComputer)
            left = [enemy.MaxBy(stack => stack.nNum5) with { nNum5 = 1 }];
        if (world.Of<GuildInstance>().Find(guild.Id) == null)
            world.Of<GuildInstance>().Add(guild.Id, instance);
        if (left.Length == 0)
            Clear(player, guild, instance, row);
        else
            instance.Standing[row.ID] = [.. Enumerable.Range(0, ArmyRules.Positions).Select(position => CountAt(left, position))];

        world.Raise(new Engagement(fight, player, null));
        var result = new STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T { nStage1 = row.ID };
        player.Notify(GAMECMD_COMBAT_RESULT_ELITECHALLENGE, result.WithBytes(fight.Log()));
        return new();
    }

    /// <summary>
    /// A computer-run member's try at the stage in progress, with a fleet of somewhat less than the stage's force; the
    /// handler keeps the stage for the people however the fight goes.
    /// </summary>
    public static void Challenge(Player rival)
    {
        if (rival.Guild is not { } guild || PeekTries(rival).TriesLeft == 0)
            return;
        var instance = Peek(rival.World, guild);
        if (InProgress(rival.Tables, instance) is not { } stage)
            return;
        var ships = rival.FleetUpTo(ForceOf(rival.Tables, StandingArmy(rival.Tables, instance, stage)) * RivalShare);
        if (ships.Length == 0)
            return;
        byte[] troops = Wire.WriteAll(ships);
        Start(rival, new CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T { nStage3 = stage.ID, nSize4 = troops.Length, nArmyData5 = troops });
    }

    private static void Clear(Player player, Guild guild, GuildInstance instance, GuildInstanceInfo stage)
    {
        instance.Standing.Remove(stage.ID);
        instance.Cleared.Add(stage.ID);
        if (InProgress(player.Tables, instance) == null)
            instance.FinishedOn = player.World.Today;
        guild.Points += stage.Dev;
        if (player.Membership is { } member)
            member.Contribution += stage.Dev;
        guild.Log(player.World, $"{player.Character.Name} cleared stage {stage.ID} of the challenge.", EventKind.guild_event_elite_challenge);
    }

    /// <summary>The cleared stages and the one in progress, in table order.</summary>
    private static EliteChallengeStageStatus[] StagesShown(Player player, Guild guild, InstanceTries tries)
    {
        var tables = player.Tables;
        var instance = Peek(player.World, guild);
        var claimed = ClaimsOf(tries, guild) is var (run, stages) && run == instance.Run ? stages : [];
        var shown = new List<EliteChallengeStageStatus>();
        foreach (var stage in Stages(tables))
        {
            uint total = ForceOf(tables, FullArmy(tables, stage));
            if (instance.Cleared.Contains(stage.ID))
            {
                shown.Add(new() { nStage1 = stage.ID, nTotalForce2 = total, bFinished4 = 1, bFetched5 = (byte)(claimed.Contains(stage.ID) ? 1 : 0) });
                continue;
            }

            uint now = ForceOf(tables, StandingArmy(tables, instance, stage));
            shown.Add(new() { nStage1 = stage.ID, nTotalForce2 = total, nLeftForce3 = now });
            break;
        }

        return [.. shown];
    }

    /// <summary>
    /// The chests claimed in this alliance's current run, to add to. The claims in the alliance that the player fought with
    /// before are put aside, and those kept from an earlier stay in this one come back, so that leaving and returning opens
    /// no chest twice; an earlier run's claims are dropped.
    /// </summary>
    private static List<uint> ClaimedIn(InstanceTries tries, Guild guild, GuildInstance instance)
    {
        if (tries.ClaimedGuild != guild.Id)
        {
            if (tries.ClaimedGuild != 0)
                tries.ClaimedElsewhere[tries.ClaimedGuild] = new() { Run = tries.ClaimedRun, Stages = [.. tries.Claimed] };
            var kept = tries.ClaimedElsewhere.Remove(guild.Id, out var earlier) ? earlier : new InstanceClaims();
            tries.Claimed.Clear();
            tries.Claimed.AddRange(kept.Stages);
            (tries.ClaimedGuild, tries.ClaimedRun) = (guild.Id, kept.Run);
        }

        if (tries.ClaimedRun != instance.Run)
        {
            tries.Claimed.Clear();
            tries.ClaimedRun = instance.Run;
        }

        return tries.Claimed;
    }

    /// <summary>The run and the chests claimed in it that the player holds for an alliance, read without changing anything.</summary>
    private static (uint Run, List<uint> Stages) ClaimsOf(InstanceTries tries, Guild guild) =>
        tries.ClaimedGuild == guild.Id ? (tries.ClaimedRun, tries.Claimed)
        : tries.ClaimedElsewhere.TryGetValue(guild.Id, out var kept) ? (kept.Run, kept.Stages)
        : (0, []);

    private static IEnumerable<GuildInstanceInfo> Stages(GameTables tables) => tables.GuildInstanceInfo_List.Take(GuildInstanceRules.MaxStages);

    private static GuildInstanceInfo? StageOf(GameTables tables, uint id) =>
        Stages(tables).Cast<GuildInstanceInfo?>().FirstOrDefault(stage => stage!.Value.ID == id);

    private static Guards GuardsOf(GuildInstanceInfo stage) => new($"Stage {stage.ID}", Level: stage.ID);

    private static int PositionOf(ArmyDeploy stack) => (int)((stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2);

    private static uint CountAt(ArmyDeploy[] army, int position) =>
        army.Where(stack => PositionOf(stack) == position).Select(stack => stack.nNum5).FirstOrDefault();

    private static void Refill(Player player, InstanceTries tries)
    {
        long today = player.World.Today;
        if (tries.LastDay >= today)
            return;
        (tries.LastDay, tries.TriesLeft, tries.BoughtToday) = (today, player.Tables.GuildInstanceChallengeNum, 0);
    }


}
