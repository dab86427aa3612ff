/*
 * Carries a march on a boss city from the player's request to the result message. A request reads
 * the ships and sets a march out only if a boss stands on the tile, and the arrival looks the boss
 * up again because it may have fallen or its run may have ended on the way. The survivors of a
 * fight are written back to the boss tile, so later marches meet a weakened army. The force lost
 * is turned into medals, and an emptied tile gets a timer for its return.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_WORLD_BOSS_T.enum_rst;

namespace Quillmor.LocalServer.MechWar;

/// <summary>Marches on boss cities: the fight with what is left of the boss's army, and the medals that it earns.</summary>
public static class BossMarches
{
    /// <summary>Sends a march on the boss that stands there.</summary>
    public static March Launch(Player player, Position tile, ArmyDeploy[] ships)
    {
        var boss = MechWarEvent.StandingAt(player.World, tile);
        Require(boss != null, Result.RST_OBJ_NOT_EXIST);
        return Marching.SetOut<Result>(player, new March
        {
            Kind = combat_type_world_boss,
            Target = tile,
            TargetName = boss.Name,
            Ships = ships,
        });
    }

    /// <summary>Fights the boss if it still stands, and sends the survivors home; a boss that has gone is no fight.</summary>
    internal static void Arrive(Player player, March march)
    {
        var world = player.World;
        if (MechWarEvent.StandingAt(world, march.Target) is not { } boss)
        {
            Tell(player, march, COMBAT_RST.combat_result_none, Marching.TurnBack(player, march));
            return;
        }

        var tables = world.Tables;
        // Measured before the fight's survivors replace the army below, since the medals come from
        // the difference.
        uint before = BossArmies.ForceOf(tables, boss.Army);
        var guards = Fleet.Of(tables, new Guards(boss.Name, boss.Level), boss.Army).At(boss.Position);
        var fight = world.Fight(combat_type_world_boss, Fleet.Of(player, march.Ships), guards);
        boss.Army = fight.Defender.Survivors;
        // The cap keeps the unsigned subtraction below from wrapping: 1000 before and 1200 after
        // counts as 1000, so nothing destroyed.
        uint after = Math.Min(before, BossArmies.ForceOf(tables, boss.Army));
        // Fractions are dropped at each fight: at a ratio of 50, 1020 destroyed force earns 20
        // medals.
        uint medals = MechWarEvent.MedalsFor(tables.DragonMedalRatio, before - after);
        MechWarEvent.Credit(player, boss, medals);
        // A table time of 0 or less still waits 1. The timer refills the army only if the boss's
        // own run is still under way then.
        if (!boss.IsStanding)
            world.Start(new BossReturn { TileId = boss.Id }, Math.Max(1, tables.MechRefreshTime));

        // Set before the march is sent home, so that the fallen ships are no longer part of it.
        march.Ships = fight.Attacker.Survivors;
        uint secondsHome = Marching.SendHome(player, march, Goods.None);
        var engagement = new Engagement(fight, player, null)
        {
            Loot = medals > 0 ? Goods.Of(GoodKind.DragonMedal, medals) : Goods.None,
        };
        Tell(player, march, engagement.Result, secondsHome);
        engagement.Conclude();
    }

    [Handles(GAME_MSG.GAMECMD_START_COMBAT_WORLD_BOSS)]
    internal static STC_GAMECMD_START_COMBAT_WORLD_BOSS_T Start(Player player, CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T request)
    {
        var ships = Deployments.Read(request.nArmyData6, Result.RST_ERR_ARMY_POSITION);
        return new() { nMarchTime2 = Launch(player, new(request.nPosX3, request.nPosY4), ships).TotalSeconds };
    }

    private static void Tell(Player player, March march, COMBAT_RST result, uint secondsHome) =>
        player.Notify(GAME_MSG.GAMECMD_COMBAT_RESULT_WORLD_BOSS, new STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T
        {
            nEventID1 = march.Id,
            nCombatResult2 = result,
            nMarchTime3 = secondsHome,
        });
}
