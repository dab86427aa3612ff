/*
 * Sends fleets against another player's city and settles what happens when they get there. Start
 * reads the client's request and passes it to Launch, which checks it and sets the march going.
 * When the march reaches its target, Arrive asks Obstacle again, because shields, alliances and
 * occupations may have changed on the way. It then either turns the fleet back or lets Storm
 * fight, plunder or occupy, and tell those involved.
 */
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_PVP_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Marches on another player's city, to plunder it or to occupy it.</summary>
public static class Assaults
{
    public static March Launch(Player player, Position city, ArmyDeploy[] ships, PVP_TYPE mode = PVP_TYPE.combat_pvp_mode_loot)
    {
        // Occupying also needs OPEN_SIEGE_CITY to be 1. Otherwise this is false and the next line
        // refuses the occupy mode, rather than turning it into a plunder.
        bool occupies = mode == PVP_TYPE.combat_pvp_mode_occupy && player.Tables.GetCmnDefNum(CMN_DEF.OPEN_SIEGE_CITY) == 1;
        Require(occupies || mode == PVP_TYPE.combat_pvp_mode_loot, Result.RST_OBJ_NOT_EXIST);
        var owner = player.World.Map.OwnerOfCityAt(city) ?? throw Refuse(Result.RST_OBJ_NOT_EXIST);
        // Comes before the siege check, so that an attack on one's own occupier gets its own code.
        // Without an occupation the left side is null and the check passes.
        Require(player.Occupation?.OwnerId != owner.Id, Result.RST_CANNOT_ATTACK_OCCUPIER);
        Require(!player.IsBesieged, Result.RST_CITY_OCCUPIED);
        // Obstacle returns its first match. A player is on their own side, so its test for the
        // attacker's own army must stay ahead of the one for an ally's.
        if (Obstacle(player, owner) is { } obstacle)
            throw Refuse(obstacle);

        // Reached only after the checks above, so a refusal by them leaves the shield up.
        player.BreakShield();
        var kind = occupies ? COMBAT_TYPE.combat_type_occupy : COMBAT_TYPE.combat_type_pvp;
        return Marching.SetOut<Result>(player, March.ToCity(owner, kind, ships));
    }

    /// <summary>What bars the attacker from that player's city, if anything. It is asked again on arrival.</summary>
    public static Result? Obstacle(Player attacker, Player owner) => owner.Occupation switch
    {
        _ when attacker.IsOnSideOf(owner) => Result.RST_CAN_NOT_ATTACK_GUILD,
        _ when owner.IsShielded => Result.RST_OBJ_IN_PROTECT,
        { } army when army.OwnerId == attacker.Id => Result.RST_OBJ_OCCUPIED_BY_SELF,
        { } army when attacker.IsOnSideOf(owner.World.Player(army.OwnerId)) => Result.RST_OBJ_OCCUPIED_BY_ALLY,
        _ => null,
    };

    internal static void Arrive(Player attacker, March march)
    {
        var owner = attacker.World.Player(march.CityOwnerId);
        var notice = new STC_GAMECMD_COMBAT_RESULT_PVP_T
        {
            nEventID1 = march.Id,
            nAttackerID4 = attacker.Id,
            nDefenderID5 = owner.Id,
            nObjID6 = owner.Id,
            nCombatType7 = march.Kind,
        };
        // The march keeps the position it set out for, so a city that has moved since is not
        // followed; the fleet turns back without a fight.
        if (owner.Character.Position != march.Target || Obstacle(attacker, owner) != null)
            attacker.Notify(GAME_MSG.GAMECMD_COMBAT_RESULT_PVP, notice with { nMarchTime3 = Marching.TurnBack(attacker, march) });
        else
            Storm(attacker, owner, march, notice);
    }

    [Handles(GAME_MSG.GAMECMD_START_COMBAT_PVP)]
    internal static STC_GAMECMD_START_COMBAT_PVP_T Start(Player player, CTS_GAMECMD_START_COMBAT_PVP_T request)
    {
        var ships = Deployments.Read(request.ArmyData7, Result.RST_ERR_ARMY_POSITION);
        return new() { nMarchTime2 = Launch(player, new(request.nPosX3, request.nPosY4), ships, request.nMode5).TotalSeconds };
    }

    private static void Storm(Player attacker, Player owner, March march, STC_GAMECMD_COMBAT_RESULT_PVP_T notice)
    {
        var defence = CityDefence.Of(owner, attacker);
        var fight = defence.Meet(attacker, march);
        // Must precede the plunder and the way home or the occupation, since all of them work with
        // the surviving ships.
        march.Ships = fight.Attacker.Survivors;

        bool stays = fight.AttackerWon && march.Kind == COMBAT_TYPE.combat_type_occupy;
        var loot = fight.AttackerWon && !stays ? Plunder(owner, attacker.Tables.LoadOf(march.Ships)) : Goods.None;
        if (stays)
            Occupations.Begin(attacker, owner, march.Ships);
        else
            notice.nMarchTime3 = Marching.SendHome(attacker, march, loot);

        // The defence may be commanded by someone other than the owner, so nDefenderID5 is
        // replaced while nObjID6 still names the city's owner.
        var engagement = new Engagement(fight, attacker, defence.Commander, owner) { Loot = loot };
        (notice.nCombatResult2, notice.nDefenderID5) = (engagement.Result, defence.Commander.Id);
        notice.nCombatType7 = fight.Combat.nCombatType;
        foreach (var party in engagement.Parties)
            party.Notify(GAME_MSG.GAMECMD_COMBAT_RESULT_PVP, notice);
        engagement.Conclude();
    }

    /// <summary>Takes what the warehouse does not protect; if that exceeds the load, the same share of each resource.</summary>
    private static Goods Plunder(Player victim, uint load)
    {
        // The protected amount applies to each resource separately. With 200 protected, balances
        // of 500 and 300 expose 300 and 100, 400 in total; a load of 100 then takes 75 and 25.
        // Division rounds down, so the loot never exceeds the load, and a total of zero takes the
        // first branch and never divides.
        long safe = CityOutput.ProtectedOf(victim);
        var exposed = new Goods(Goods.ResourceKinds.Select(kind => new Good(kind, Math.Max(0, victim.Balance(kind) - safe))));
        long total = exposed.Sum(good => good.Count);
        var loot = total <= load ? exposed : new Goods(exposed.Select(good => good with { Count = good.Count * load / total }));
        return victim.TryCharge(loot) ? loot : Goods.None;
    }
}
