/*
 * Settles a fight between a city's owner, or a reinforcement stationed there, and the army holding
 * the city. Start picks one of the two Fight overloads, and both look up the occupier, run Engage
 * and finish in Report. Engage charges energy, fights and updates the occupation, while each
 * overload places the attacker's survivors itself. That must happen before Report, because
 * concluding the engagement books only wounded and experience, then pushes rosters and raises the
 * event.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using Reason = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_COMBAT_RESULT_COUNTER_T.no_combat_reason;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_COUNTER_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Attacks on the occupier of the own city. There is no march: the fight is decided and replayed at once.</summary>
public static class CounterSieges
{
    /// <summary>Fights with ships of the roster, to which the survivors return.</summary>
    public static void Fight(Player player, ArmyDeploy[] ships)
    {
        if (FindOccupier(player) is not { } army)
            return;
        Marching.TakeShips<Result>(player, ships, Booking.TellClient);
        var engagement = Engage(player, army, player, ships);
        player.Grant(engagement.Fight.Attacker.Survivors.ToShips());
        Report(player, engagement, guestId: 0);
    }

    /// <summary>Fights with a reinforcement, whose survivors stay in the city.</summary>
    public static void Fight(Player player, Reinforcement guest)
    {
        if (FindOccupier(player) is not { } army)
            return;
        var helper = player.World.Player(guest.OwnerId);
        // A guest on the occupier's side is refused here, before any energy is charged.
        Require(!helper.IsOnSideOf(player.World.Player(army.OwnerId)), Result.RST_LOCK_ASSIST_FAIL);
        var engagement = Engage(player, army, helper, guest.Ships);
        // If no ship survives, this also removes the reinforcement from the city.
        guest.Keep(player.World, engagement.Fight.Attacker.Survivors);
        helper.Notify(GAMECMD_COMBAT_NOTIFY_COUNTER_ASSIST, new STC_GAMECMD_COMBAT_NOTIFY_COUNTER_ASSIST_T());
        Report(player, engagement, helper.Id);
    }

    [Handles(GAMECMD_START_COMBAT_COUNTER)]
    internal static STC_GAMECMD_START_COMBAT_COUNTER_T Start(Player player, CTS_GAMECMD_START_COMBAT_COUNTER_T request)
    {
        // Only two zero ids mean the player's own ships. With nID3 = 0 and nAssistID4 = 7 a guest
        // is looked up, and the request is refused if none matches.
        if (request is { nID3: 0, nAssistID4: 0 })
            Fight(player, Deployments.Read(request.ArmyData6, Result.RST_ERR_ARMY_POSITION));
        else
            Fight(player, player.FindGuest(request.nAssistID4, request.nID3) ?? throw Refuse(Result.RST_ASSIT_NOT_EXISTS));
        return new();
    }

    /// <summary>The client keeps its overlay up until a result comes, so it gets one even when the occupier has gone.</summary>
    private static Occupation? FindOccupier(Player player)
    {
        var noFight = new STC_GAMECMD_COMBAT_RESULT_COUNTER_T { nNoCombatReason1 = Reason.reason_occupier_not_exists };
        if (!player.IsBesieged)
            player.Notify(GAMECMD_COMBAT_RESULT_COUNTER, noFight);
        return player.Occupation;
    }

    /// <summary>
    /// The city's owner pays the energy even when a guest's ships fight.
    /// </summary>
    private static Engagement Engage(Player player, Occupation army, Player attacker, ArmyDeploy[] ships)
    {
        player.Charge(Goods.Energy(Marching.EnergyCost), Result.RST_COST_ENERGY_FAIL);
        var occupier = player.World.Player(army.OwnerId);
        // The type also shapes the report: for the assist kind, Engagement.LogFor puts the city
        // owner's id in the attacker's place, so that a guest's win counts as the owner's.
        var type = attacker == player ? COMBAT_TYPE.combat_type_counter : COMBAT_TYPE.combat_type_counter_assist_defender;
        var fight = player.World.Fight(type, Fleet.Of(attacker, ships), Fleet.Of(occupier, army.Ships));
        var thrownOut = new STC_GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER_T { nObjID1 = player.Id };
        // Without survivors this frees the city and starts the army's way home; otherwise its levy
        // and end are planned anew.
        army.Keep(player.World, fight.Defender.Survivors);
        if (fight.AttackerWon)
            occupier.Notify(GAMECMD_COMBAT_NOTIFY_COUNTER_OCCUPIER, thrownOut);
        return new Engagement(fight, attacker, occupier, player);
    }

    /// <summary>
    /// The guest id is 0 when the player's own ships fought.
    /// </summary>
    private static void Report(Player player, Engagement engagement, ulong guestId)
    {
        var result = new STC_GAMECMD_COMBAT_RESULT_COUNTER_T { nAssistID2 = guestId };
        player.Notify(GAMECMD_COMBAT_RESULT_COUNTER, result.WithBytes(engagement.LogFor(player)));
        engagement.Conclude();
    }
}
