using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst;

namespace Quillmor.LocalServer.SeaEvents.MysticWaters;

/// <summary>Marches on summoned bosses: the fight with what is left of the boss's army, and the medals of its pool that it wins.</summary>
public static class SummonMarches
{
    /// <summary>Sends a march on the boss that stands there. Any member of any alliance may attack.</summary>
    public static March Launch(Player player, Position tile, ArmyDeploy[] ships)
    {
        var boss = MysticWatersEvent.StandingAt(player.World, tile);
        Require(boss != null, Result.RST_OBJ_NOT_EXIST);
        Require(player.Character.AllianceId != 0, Result.RST_NO_GUILD);
        return Marching.SetOut<Result>(player, new March
        {
            Kind = combat_type_call_boss,
            Target = tile,
            TargetName = boss.Name,
            Ships = ships,
        });
    }

    /// <summary>What a fight that destroyed so much of the full force wins: that share of the pool, and all that is left for the kill.</summary>
    public static uint MedalsFor(SummonedBoss boss, uint destroyed, bool sunk) =>
        sunk || boss.FullForce == 0
            ? boss.MedalsLeft
            : (uint)Math.Min(boss.MedalsLeft, (ulong)boss.MedalPool * destroyed / boss.FullForce);

    /// <summary>Fights the boss if it still stands, and sends the survivors home; a boss that has gone is no fight.</summary>
    internal static void Arrive(Player player, March march)
    {
        var world = player.World;
        if (MysticWatersEvent.StandingAt(world, march.Target) is not { } boss)
        {
            Tell(player, march, COMBAT_RST.combat_result_none, Marching.TurnBack(player, march));
            return;
        }

        uint before = MysticWatersBoards.ForceLeft(world, boss);
        var guards = Fleet.Of(world.Tables, new Guards(boss.Name, boss.Level), boss.Army).At(boss.Position);
        var fight = world.Spar(combat_type_call_boss, Fleet.Of(player, march.Ships), guards);
        if (fight.Defender.Survivors.Length == 0 && !MayTakeKill(world, player, boss))
        {
            // A small fleet can still sink a boss that is nearly gone: the computer-run member turns away and leaves the kill.
            Tell(player, march, COMBAT_RST.combat_result_none, Marching.TurnBack(player, march));
            return;
        }
        world.Raise(new Fought(world, combat_type_call_boss, fight));
        boss.Army = fight.Defender.Survivors;
        boss.Attackers.Add(player.Id);
        uint after = Math.Min(before, MysticWatersBoards.ForceLeft(world, boss));
        uint medals = MedalsFor(boss, before - after, sunk: !boss.IsStanding);
        boss.MedalsLeft -= medals;
        if (medals > 0)
            boss.PlayerMedals[player.Id] = boss.PlayerMedals.GetValueOrDefault(player.Id) + medals;
        MysticWatersEvent.Credit(player, boss.Run, medals);
        if (!boss.IsStanding)
            MysticWatersEvent.Sunk(world, boss);

        march.Ships = fight.Attacker.Survivors;
        uint secondsHome = Marching.SendHome(player, march, Goods.None);
        var engagement = new Engagement(fight, player, null)
        {
            Loot = medals > 0 ? Goods.Of(GoodKind.MysticMedal, medals) : Goods.None,
        };
        Tell(player, march, engagement.Result, secondsHome);
        engagement.Conclude();
    }

    /// <summary>People always may; a computer-run player only once every person of the boss's alliance has fought it.</summary>
    private static bool MayTakeKill(World world, Player player, SummonedBoss boss) =>
        !player.Character.IsComputer || MysticWatersEvent.MaySink(world, boss);

    [Handles(GAME_MSG.GAMECMD_START_COMBAT_CALL_BOSS)]
    internal static STC_GAMECMD_START_COMBAT_CALL_BOSS_T Start(Player player, CTS_GAMECMD_START_COMBAT_CALL_BOSS_T request)
    {
        var ships = Deployments.Read(request.nArmyData6, Result.RST_ERR_ARMY_POSITION);
        return new() { nMarchTime2 = Launch(player, new(request.nPosX3, request.nPosY4), ships).TotalSeconds };
    }

    private static void Tell(Player player, March march, COMBAT_RST result, uint secondsHome) =>
        player.Notify(GAME_MSG.GAMECMD_COMBAT_RESULT_CALL_BOSS, new STC_GAMECMD_COMBAT_RESULT_CALL_BOSS_T
        {
            nEventID1 = march.Id,
            nCombatResult2 = result,
            nMarchTime3 = secondsHome,
        });
}
