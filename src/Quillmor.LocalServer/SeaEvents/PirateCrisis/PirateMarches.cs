using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst;

namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>Marches on pirate cities: the fight with what is left of the defence, and what taking the city brings.</summary>
public static class PirateMarches
{
    /// <summary>Whose a grail row of a report is: the attacker's.</summary>
    private const uint AttackersScore = 1;

    /// <summary>Sends a march on the pirate city that stands there.</summary>
    public static March Launch(Player player, Position tile, ArmyDeploy[] ships)
    {
        var city = TargetAt(player, tile);
        return Marching.SetOut<Result>(player, new March
        {
            Kind = combat_type_cup_war,
            Target = tile,
            TargetName = city.Name,
            Ships = ships,
        });
    }

    /// <summary>What taking a city of that level brings besides its points: the goods of its row.</summary>
    public static Goods SpoilsOf(GameTables tables, uint level) => Standings.GoodsOf(tables.GetHolyCityInfo(level).RewardStr);

    /// <summary>
    /// Fights the city if it still stands, and sends the survivors home. The fleet that sinks the last defenders takes the
    /// city's points at once and its goods home; a city that has gone, or a period that has ended, is no fight.
    /// </summary>
    internal static void Arrive(Player player, March march)
    {
        var world = player.World;
        if (PirateCrisisEvent.StandingAt(world, march.Target) is not { } city)
        {
            Tell(player, march, COMBAT_RST.combat_result_none, Marching.TurnBack(player, march));
            return;
        }

        var tables = world.Tables;
        var guards = Fleet.Of(tables, new Guards(city.Name, city.Level), city.Army).At(city.Position);
        var fight = world.Fight(combat_type_cup_war, Fleet.Of(player, march.Ships), guards);
        city.Army = fight.Defender.Survivors;
        var loot = Goods.None;
        if (!city.IsStanding)
        {
            uint points = tables.GetHolyCityInfo(city.Level).GrailNum;
            PirateCrisisEvent.Credit(player, city.Run, points);
            PirateCrisisEvent.Fall(world, city);
            loot = new Goods(new Good(GoodKind.Grail, points, AttackersScore)) + SpoilsOf(tables, city.Level);
        }

        march.Ships = fight.Attacker.Survivors;
        var spoils = new Goods(loot.Where(good => good.Kind != GoodKind.Grail));
        uint secondsHome = Marching.SendHome(player, march, spoils);
        if (march.Ships.Length == 0)
            player.Grant(spoils);
        var engagement = new Engagement(fight, player, null) { Loot = loot };
        Tell(player, march, engagement.Result, secondsHome);
        engagement.Conclude();
    }

    /// <summary>The city that a launch there aims at: no city refuses it first, then a besieged player.</summary>
    private static PirateCityTile TargetAt(Player player, Position tile)
    {
        var city = PirateCrisisEvent.StandingAt(player.World, tile);
        Require(city != null, Result.RST_OBJ_NOT_EXIST);
        Require(!player.IsBesieged, Result.RST_CITY_OCCUPIED);
        return city;
    }

    /// <summary>The fleet is read once the target has passed, so that its faults come after the target's, as the march's do.</summary>
    [Handles(GAME_MSG.GAMECMD_START_COMBAT_CUP_WAR)]
    internal static STC_GAMECMD_START_COMBAT_CUP_WAR_T Start(Player player, CTS_GAMECMD_START_COMBAT_CUP_WAR_T request)
    {
        var tile = new Position(request.nPosX3, request.nPosY4);
        TargetAt(player, tile);
        var ships = Deployments.Read(request.nArmyData6, Result.RST_ERR_ARMY_POSITION);
        return new() { nMarchTime2 = Launch(player, tile, ships).TotalSeconds };
    }

    private static void Tell(Player player, March march, COMBAT_RST result, uint secondsHome) =>
        player.Notify(GAME_MSG.GAMECMD_COMBAT_RESULT_CUP_WAR, new STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T
        {
            nEventID1 = march.Id,
            nCombatResult2 = result,
            nMarchTime3 = secondsHome,
        });
}
