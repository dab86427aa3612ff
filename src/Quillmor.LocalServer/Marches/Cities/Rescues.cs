/*
 * Sends ships to fight the army in another player's city, and settles the fight when they arrive.
 * Start checks the request against the map and calls Launch, which checks the players' ties and
 * sets the march out. Arrive looks for the enemy again, since the occupation can change on the
 * way, then either turns the march back or fights and sends the survivors home.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_RESCUE_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Marches against the army that occupies an ally's or a friend's city.</summary>
public static class Rescues
{
    public static March Launch(Player player, ulong allyId, ArmyDeploy[] ships)
    {
        var ally = player.World.FindPlayer(allyId) ?? throw Refuse(Result.RST_OBJ_NOT_EXIST);
        Require(!player.IsBesieged, Result.RST_CITY_BESIEGE);
        Require(player.MayHelp(ally), Result.RST_OBJ_NOT_SAME_GUILD);
        // Also refuses when the occupier is on the player's own side, as EnemyIn then gives null.
        Require(EnemyIn(ally, player) != null, Result.RST_OCCUPIER_NOT_EXISTS);
        // Comes after the checks, so that a launch they refuse leaves the shield up.
        player.BreakShield();
        return Marching.SetOut<Result>(player, March.ToCity(ally, COMBAT_TYPE.combat_type_rescue, ships));
    }

    internal static void Arrive(Player rescuer, March march)
    {
        var notice = new STC_GAMECMD_COMBAT_RESULT_RESCUE_T { nEventID1 = march.Id };
        var (world, ally) = (rescuer.World, rescuer.World.Player(march.CityOwnerId));
        // The targets differ if the present occupation was begun with the city at another position
        // than the one marched to.
        if (EnemyIn(ally, rescuer) is not { } army || army.Target != march.Target)
        {
            Marching.TurnBack(rescuer, march);
            rescuer.Notify(GAMECMD_COMBAT_RESULT_RESCUE, notice);
            return;
        }

        var occupier = world.Player(army.OwnerId);
        var fight = world.Fight(march.Kind, Fleet.Of(rescuer, march.Ships), Fleet.Of(occupier, army.Ships).At(march.Target));
        var engagement = new Engagement(fight, rescuer, occupier, ally);
        army.Keep(world, fight.Defender.Survivors);
        // SendHome is given the march itself, so its ships are cut down to the survivors first.
        march.Ships = fight.Attacker.Survivors;
        Marching.SendHome(rescuer, march, Goods.None);

        rescuer.Notify(GAMECMD_COMBAT_RESULT_RESCUE, notice with { nCombatResult2 = engagement.Result });
        ally.Notify(GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE, new STC_GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_T());
        TellOccupier(occupier, march, fight.AttackerWon);
        engagement.Conclude();
    }

    [Handles(GAMECMD_START_COMBAT_RESCUE)]
    internal static STC_GAMECMD_START_COMBAT_RESCUE_T Start(Player player, CTS_GAMECMD_START_COMBAT_RESCUE_T request)
    {
        var ships = Deployments.Read(request.nArmyData7, Result.RST_ERR_ARMY_POSITION);
        var owner = player.World.Map.OwnerOfCityAt(new(request.nPosX3, request.nPosY4));
        // A tile without a city gives a null owner, which equals no id, not even 0, and is refused
        // too.
        Require(owner?.Id == request.nObjID5, Result.RST_OBJ_NOT_EXIST);
        return new() { nMarchTime2 = Launch(player, request.nObjID5, ships).TotalSeconds };
    }

    private static Occupation? EnemyIn(Player ally, Player rescuer) =>
        ally.Occupation is { } army && !rescuer.IsOnSideOf(ally.World.Player(army.OwnerId)) ? army : null;

    /// <summary>
    /// The occupier gets one notice or the other: the defeat if the rescue won, else word that the
    /// march is no longer coming.
    /// </summary>
    private static void TellOccupier(Player occupier, March rescue, bool thrownOut)
    {
        var defeat = new STC_GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_DEFEND_T { nEventID1 = rescue.Id };
        if (thrownOut)
            occupier.Notify(GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE_DEFEND, defeat);
        else
            Lookouts.TellOfRecall(occupier, rescue.Id, rescue.Kind);
    }
}
