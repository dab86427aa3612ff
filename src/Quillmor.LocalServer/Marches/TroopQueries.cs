/*
 * Answers a player who asks which ships make up an army: a march, a gathering, an incoming march,
 * a reinforcement sent or received, or an occupation. The handlers share one path: look the army
 * up through the asking player, refuse with the command's own code when nothing is found, then
 * reply with the ship count and the ships themselves attached by With. They keep no state, and the
 * army is only read.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.LocalServer.Marches;

/// <summary>The ships behind a row of the army situation. A player is shown only those that their own lists hold.</summary>
internal static class TroopQueries
{
    [Handles(GAMECMD_GET_ARMY_DEPLOY_IN_MARCH)]
    internal static Message<STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T> OfOwnMarch(
        Player player, CTS_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T request)
    {
        // An unknown id makes the lookup null, ?. passes the null on, and ?? turns it into a
        // refusal, so the reply below can rely on ships being set.
        var ships = player.FindTimer<March>(request.nEventID3)?.Ships
            ?? throw Refuse(STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T.enum_rst.RST_NO_EVENT);
        return new STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T { nEventID2 = request.nEventID3, nNum3 = (uint)ships.Length }
            .With(ships);
    }

    [Handles(GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT)]
    internal static Message<STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T> OfGathering(
        Player player, CTS_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T request)
    {
        // The key is a place together with a combat type, not an event id, and the place goes back
        // in the reply.
        var ships = player.FindGathering(new(request.nPosX3, request.nPosY4), request.nCombatType5)?.Ships
            ?? throw Refuse(STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T.enum_rst.RST_NO_EVENT);
        return new STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T
        {
            nPosX2 = request.nPosX3,
            nPosY3 = request.nPosY4,
            nNum4 = (uint)ships.Length,
        }.With(ships);
    }

    [Handles(GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH)]
    internal static Message<STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T> OfIncomingMarch(
        Player player, CTS_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T request)
    {
        // Threats and ComingHelp are searched as one sequence, so this command answers for
        // friendly marches as well as hostile ones.
        var ships = player.Threats.Concat(player.ComingHelp).FirstOrDefault(march => march.Id == request.nEventID3)?.Ships
            ?? throw Refuse(STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T.enum_rst.RST_NO_EVENT);
        return new STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T { nEventID2 = request.nEventID3, nNum3 = ships.Length }
            .With(ships);
    }

    [Handles(GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY)]
    internal static Message<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T> OfSentReinforcement(
        Player player, CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T request)
    {
        var ships = player.FindSent(request.nObjID3, request.nID4)?.Ships
            ?? throw Refuse(STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T.enum_rst.RST_OBJ_NOT_EXIST);
        return new STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T { nNum2 = (uint)ships.Length }.With(ships);
    }

    [Handles(GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY)]
    internal static Message<STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T> OfGuest(
        Player player, CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T request)
    {
        var ships = player.FindGuest(request.nDefenderID3, request.nID4)?.Ships
            ?? throw Refuse(STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T.enum_rst.RST_OBJ_NOT_EXIST);
        return new STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T { nNum2 = (uint)ships.Length }.With(ships);
    }

    [Handles(GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY)]
    internal static Message<STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T> OfOccupation(
        Player player, CTS_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T request)
    {
        // The parentheses matter: ?? binds tighter than ?:, so without them only the second branch
        // would be refused, and a null Occupation would fail at army.OwnerId below.
        var army = (request.nObjID3 == player.Id ? player.Occupation : player.FindOccupation(request.nObjID3))
            ?? throw Refuse(STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T.enum_rst.RST_NOT_OCCUPY);
        // Force is worked out through the army's owner, who need not be the player asking.
        uint force = player.World.Player(army.OwnerId).ForceOf(army.Ships);
        return new STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T { nArmyForce2 = force, nNum3 = (uint)army.Ships.Length }
            .With(army.Ships);
    }
}
