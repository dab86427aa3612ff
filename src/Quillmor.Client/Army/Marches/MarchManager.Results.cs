/*
 * Handles the server's notices on how marches end: fleets back in the city, results at the target,
 * and gathering that is finished. Return notices go to ComeHome; results go to ReachEventTarget,
 * ReachSite or the PvP and reinforcement handlers, which tell the player and ask for the lists
 * that may have changed. MarchMap and CollectMap hold the known marches, and HomewardUnlisted
 * counts own fleets on their way home that no list shows yet. A march must leave its map through
 * Forget, LeaveForHome or ComeHome so that this count stays right.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_RST;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

// What became of a march. A result is always told from the attacker's side. None of this touches the roster, which the
// server sends whole.
public sealed partial class MarchManager
{
    public void PvpMarchReturnCity(byte[] body)
    {
        var notice = Wire.Read<STC_GAMECMD_MARCH_BACK_PVP_T>(body);
        // The notice can concern another player's march, which is dropped from the map but neither
        // announced nor counted as an own return.
        ComeHome(notice.nEventID1, announce: notice.nAttackerID2 == OwnId);
    }

    public void ResMarchReturnCity(byte[] body) => ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_WORLDRES_T>(body).nEventID1);

    public void HolyCityMarchReturnCity(byte[] body) => ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_CUP_WAR_T>(body).nEventID1);

    public void CrystalMineMarchReturnCity(byte[] body) =>
        ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_DIAMOND_ORE_T>(body).nEventID1);

    public void AssistMarchBack(byte[] body) => ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_ASSIST_DEFENDER_T>(body).nEventID1);

    public void RescueMarchBack(byte[] body) => ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_RESCUE_T>(body).nEventID1);

    public void DragonMarchReturnCity(byte[] body) => ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_WORLD_BOSS_T>(body).nEventID1);

    public void DragonSummonMarchReturnCity(byte[] body) =>
        ComeHome(Wire.Read<STC_GAMECMD_MARCH_BACK_CALL_BOSS_T>(body).nEventID1);

    public void HolyCityMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T>(body);
        // The march time decides whether the fleet still has a way home, as in the two boss
        // results below.
        ReachEventTarget(result.nEventID1, result.nCombatResult2, result.nMarchTime3);
    }

    public void StartDragonMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T>(body);
        ReachEventTarget(result.nEventID1, result.nCombatResult2, result.nMarchTime3);
    }

    public void StartDragonSummonMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_CALL_BOSS_T>(body);
        ReachEventTarget(result.nEventID1, result.nCombatResult2, result.nMarchTime3);
    }

    public void ResMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_WORLDRES_T>(body);
        // The attacker's id is passed on because the player may be the one who was gathering
        // there.
        ReachSite(combat_type_worldres, result.nEventID1, result.nCombatResult2, result.nAttackerID4,
            result.nPosX5, result.nPosY6);
    }

    public void CrystalMineMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_DIAMOND_ORE_T>(body);
        ReachSite(combat_type_diamond_ore, result.nEventID1, result.nCombatResult2, result.nAttackerID4,
            result.nPosX5, result.nPosY6);
    }

    public void PvpMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_PVP_T>(body);
        // A win is the attacker's, so for the player as owner or defender it means a loss.
        bool fell = result.nCombatResult2 == combat_result_win;
        // The order of the tests matters: a player who is both owner and defender of the city is
        // treated as the owner.
        if (result.nAttackerID4 == OwnId)
        {
            AttackedCity(result.nCombatResult2, result.nCombatType7);
        }
        else if (result.nObjID6 == OwnId)
        {
            if (fell)
                LostAtHome(result.nCombatType7);
            // The garrison is fetched whether the city fell or held. An accepted reply also drops
            // unsaved edits of it.
            DefenseManager.instance.GetDefenseData(march_detail: false);
        }
        else if (result.nDefenderID5 == OwnId && fell)
        {
            // The player's fleet stood in a city that is not their own; only its loss changes a
            // list.
            LostAbroad(result.nCombatType7);
        }

        // The result names no tile, and the city would burn on although its occupier is gone.
        if (fell && result.nCombatType7 == combat_type_pvp_occupier)
            Map.GPSRefreshAllUnit();
        // With a march time of 0 the march is just dropped; with 90 it keeps its slot, provided
        // that MarchMap held it.
        Forget(result.nEventID1, homeward: result.nMarchTime3 > 0);
        RequestMarches();
        UploadForce();
    }

    public void AssistMarchResult(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_COMBAT_RESULT_ASSIST_DEFENDER_T>(body);
        // A fleet sent back shows among the own marches again, while one that stays shows among
        // the reinforcements sent.
        if (result.bBack2 == 1)
        {
            GetAtkWarSituation();
        }
        else
        {
            GetSentAssistSituation();
            GetDefWarSituation();
        }

        Forget(result.nEventID1, homeward: result.bBack2 == 1);
    }

    public void RescueMarchResult(byte[] body)
    {
        // Only a win is announced and changes the map; any other result just fetches the marches
        // and uploads the force.
        if (Wire.Read<STC_GAMECMD_COMBAT_RESULT_RESCUE_T>(body).nCombatResult2 == combat_result_win)
        {
            Announce(combat_result_win);
            Map.GPSRefreshAllUnit();
        }

        GetAtkWarSituation();
        UploadForce();
    }

    public void CrystalFinishCollectReturn(byte[] body)
    {
        // Takes the same steps as HeadHome does after a recall, but without the prompt. Remove
        // tells whether the fleet was listed and so keeps its slot.
        LeaveForHome(CollectMap.Remove(Wire.Read<STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_AUTO_RECALL_T>(body).nEventID1));
        Map.GPSRefreshAllUnit();
        RequestMarches();
    }

    private static void UploadForce() => SoldierManager.instance.UploadArmyShadow();

    /// <summary>
    /// Every result other than none and win is told as a defeat.
    /// </summary>
    private static void Announce(COMBAT_RST result) => KelCmn.ShowPromptWindow(result switch
    {
        combat_result_none => MB_TEXT.TROOPS_BACK_CITY,
        combat_result_win => MB_TEXT.WON_BATTLE_RETURN,
        _ => MB_TEXT.MARCH_LOSE_RETURN_CITY,
    });

    private void RequestMarches()
    {
        GetAtkWarSituation();
        GetDefWarSituation();
    }

    /// <summary>Drops a march that has done its work.</summary>
    /// <param name="homeward">
    /// Whether its result sent it home: then it keeps its slot, as one of those on their way home that no list shows yet.
    /// </param>
    private void Forget(ulong march, bool homeward = false) => LeaveForHome(MarchMap.Remove(march) && homeward);

    /// <summary>
    /// Here announce also means that the fleet is the player's own. With two unlisted fleets, the
    /// return of an unknown own march leaves one, while a march found in MarchMap is removed and
    /// leaves two. The test for more than 0 keeps the count from going negative. Both are settled
    /// before the warning and the windows are refreshed.
    /// </summary>
    private void ComeHome(ulong march, bool announce = true)
    {
        // An own fleet that no list showed is one of those on their way home since the last list, recalled or sent home
        // by its result. Each of them holds one slot, so it does not matter which.
        if (!MarchMap.Remove(march) && announce && HomewardUnlisted > 0)
            HomewardUnlisted--;
        RefreshMarchWarn();
        RefreshArmyWindows();
        if (announce)
            KelCmn.ShowPromptWindow(MB_TEXT.MARCH_RETURN_CITY);
    }

    /// <param name="secondsHome">The time of the way home, 0 if none is left to go.</param>
    private void ReachEventTarget(ulong march, COMBAT_RST result, uint secondsHome)
    {
        Announce(result);
        // Without a win the march stays in MarchMap here, and only the new list is asked for.
        if (result == combat_result_win)
        {
            Forget(march, homeward: secondsHome > 0);
            Map.GPSRefreshAllUnit();
        }

        GetAtkWarSituation();
        UploadForce();
    }

    /// <summary>A march has reached a field or a mine. The player is its owner, or was gathering there.</summary>
    private void ReachSite(COMBAT_TYPE site, ulong march, COMBAT_RST result, ulong attacker, uint x, uint y)
    {
        if (result == combat_result_win)
        {
            // The winning fleet stays to gather, so it is not counted as homeward.
            Forget(march);
            GetCollectSituation();
            if (attacker == OwnId)
            {
                KelCmn.ShowPromptWindow(
                    site == combat_type_worldres ? MB_TEXT.MARCH_BEGIN_COLLECT : MB_TEXT.START_COLLECT_CRYSTAL);
            }
            else
            {
                // Another player won, so the player's own fleet has lost the site and its mark is
                // lifted.
                MarkSite(site, x, y, Free);
            }
        }
        else
        {
            // A player whose gathering fleet held the site gets no prompt, since the texts speak
            // to the attacker.
            if (attacker == OwnId)
                Announce(result);
            GetAtkWarSituation();
        }

        GetDefWarSituation();
        UploadForce();
    }

    private void AttackedCity(COMBAT_RST result, COMBAT_TYPE fight)
    {
        // Only the three occupying fights start a siege; a win in any other fight gets the general
        // text.
        if (result == combat_result_win
            && fight is combat_type_occupy or combat_type_occupy_assist_defender or combat_type_occupy_occupier)
        {
            GetSiegeSituation();
            KelCmn.ShowPromptWindow(MB_TEXT.BESIEGED_OK_LOOT);
        }
        else
        {
            Announce(result);
        }
    }

    private void LostAbroad(COMBAT_TYPE fight)
    {
        // The two groups share no fight type, so one list at most is fetched, and none for other
        // fights.
        if (IsAgainstReinforcement(fight))
            GetSentAssistSituation();
        else if (fight is combat_type_pvp_occupier or combat_type_occupy_occupier)
            GetSiegeSituation();
    }

    private void LostAtHome(COMBAT_TYPE fight)
    {
        // An occupation sets this flag, fetches the besieger and marks the city. A fight that
        // replaces the occupier does the first two, a raid on the occupier only fetches, and a
        // fight against a reinforcement sets the flag and fetches the reinforcements received.
        if (IsAgainstReinforcement(fight) || fight is combat_type_occupy or combat_type_occupy_occupier)
            show_siege_ainim = true;
        if (IsAgainstReinforcement(fight))
            GetReceiveAssistSituation();
        else if (fight is combat_type_occupy or combat_type_occupy_occupier or combat_type_pvp_occupier)
            GetBesiegedSitutation();
        if (fight == combat_type_occupy)
            MarkOwnCity(Taken);
    }

    /// <summary>
    /// LostAbroad and LostAtHome both rely on this set, so a new fight against reinforcements has
    /// to be added here.
    /// </summary>
    private static bool IsAgainstReinforcement(COMBAT_TYPE fight) =>
        fight is combat_type_pvp_assist_defender or combat_type_occupy_assist_defender or combat_type_counter_assist_defender;
}
