/*
 * Turns the server's reply to each kind of launch into one action and runs it through EndLaunch.
 * An accepted march goes to SetOut, which takes the ships from the roster and asks for the new
 * list of marches. Most refusals are built by Refusal, which closes the deployment and lifts the
 * overlay before it explains; lack of energy leaves the deployment open. The fleet and target come
 * from the fields that the launch filled, so a reply must be handled before the next launch
 * overwrites them. A counter-siege is answered apart from all this.
 */
using Assist = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T.enum_rst;
using Boss = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_WORLD_BOSS_T.enum_rst;
using Field = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_WORLDRES_T.enum_rst;
using HolyCity = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst;
using Mine = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T.enum_rst;
using Pvp = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_PVP_T.enum_rst;
using Rescue = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_RESCUE_T.enum_rst;
using Summon = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst;

namespace Quillmor.Client.Army;

// What the server's answer to a launch leads to. Each kind of march numbers its codes in its own way.
public sealed partial class MarchManager
{
    /// <summary>
    /// Reading this property only builds the action; the window opens when EndLaunch runs it. The
    /// same holds for the other helpers that return an Action.
    /// </summary>
    private static Action OfferVip => Refusal(() => KelCmn.ShowLackVipWin(MB_TEXT.MARCH_QUEUE_FULL.Text()));

    /// <summary>A refusal without a text of its own mostly means that the map on screen is out of date.</summary>
    private static Action ReloadMap => Refusal(Map.GPSRefreshAllUnit);

    /// <summary>
    /// The protected target is the one case with both a text and a reload: delegates run in the
    /// order they are added, so the warning comes first and the map refresh last. Codes not listed
    /// reload the map without a text.
    /// </summary>
    public void StartPvpMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_PVP_T>(body).nRst1 switch
        {
            Pvp.RST_OK => SetOut,
            Pvp.RST_COST_ENERGY_FAIL => OfferEnergy,
            Pvp.RST_MARCH_QUEUE_FULL => OfferVip,
            Pvp.RST_SAME_DEVICE_ID or Pvp.RST_SAME_IP => Warning(MB_TEXT.YOU_CANNOT_ATTACK_ALTS),
            Pvp.RST_CITY_OCCUPIED => SiegeWarning(MB_TEXT.NOT_MARCH_UNDER_SIEGE),
            Pvp.RST_CANNOT_ATTACK_OCCUPIER => SiegeWarning(MB_TEXT.NOT_ATTACK_BESIEGER),
            Pvp.RST_OBJ_OCCUPIED_BY_ALLY => Warning(MB_TEXT.CITY_BESIEGED_BY_ALLIANCE),
            Pvp.RST_OBJ_OCCUPIED_BY_SELF => Warning(MB_TEXT.CITY_BESIEGED_BY_YOU),
            Pvp.RST_CAN_NOT_ATTACK_GUILD => Warning(MB_TEXT.CAN_NOT_ATTACK_ALLIANCE),
            Pvp.RST_OBJ_IN_PROTECT => Warning(MB_TEXT.CAN_NOT_ATTACK_PROTECT) + Map.GPSRefreshAllUnit,
            Pvp.RST_OBJ_NOT_EXIST => Warning(MB_TEXT.TARGET_NOT_EXIST),
            _ => ReloadMap,
        });

    /// <summary>
    /// Codes not listed only close the deployment here, with no reload of the map as in the other
    /// marches.
    /// </summary>
    public void StartResMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_WORLDRES_T>(body).nRst1 switch
        {
            Field.RST_OK => SetOut,
            Field.RST_COST_ENERGY_FAIL => OfferEnergy,
            Field.RST_MARCH_QUEUE_FULL => OfferVip,
            Field.RST_CITY_OCCUPIED => SiegeWarning(MB_TEXT.NOT_MARCH_UNDER_SIEGE),
            Field.RST_NODE_BESIEGED => SiegeWarning(MB_TEXT.CANNOT_ATK_STATION_NODE),
            _ => CloseDeployment,
        });

    public void StartHolyCityMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_CUP_WAR_T>(body).nRst1 switch
        {
            HolyCity.RST_OK => SetOut,
            HolyCity.RST_COST_ENERGY_FAIL => OfferEnergy,
            HolyCity.RST_MARCH_QUEUE_FULL => OfferVip,
            HolyCity.RST_CITY_OCCUPIED => SiegeWarning(MB_TEXT.NOT_MARCH_UNDER_SIEGE),
            _ => ReloadMap,
        });

    /// <summary>
    /// Refuses for the same listed reasons as a resource field, but an unlisted code reloads the
    /// map.
    /// </summary>
    public void StartCrystalMineMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T>(body).nRst1 switch
        {
            Mine.RST_OK => SetOut,
            Mine.RST_COST_ENERGY_FAIL => OfferEnergy,
            Mine.RST_MARCH_QUEUE_FULL => OfferVip,
            Mine.RST_CITY_OCCUPIED => SiegeWarning(MB_TEXT.NOT_MARCH_UNDER_SIEGE),
            Mine.RST_NODE_BESIEGED => SiegeWarning(MB_TEXT.CANNOT_ATK_STATION_NODE),
            _ => ReloadMap,
        });

    /// <summary>
    /// The two assist limits have different texts, one for the target's limit and one for the
    /// player's own.
    /// </summary>
    public void StartAssistMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T>(body).nRst1 switch
        {
            Assist.RST_OK => SetOut,
            Assist.RST_COST_ENERGY_FAIL => OfferEnergy,
            Assist.RST_MARCH_QUEUE_FULL => OfferVip,
            Assist.RST_CITY_OCCUPIED => SiegeWarning(MB_TEXT.NOT_MARCH_UNDER_SIEGE),
            Assist.RST_OBJ_CANNOT_ASSIST => Warning(MB_TEXT.ASSISTED_LIMIT_WITHIN_TIME),
            Assist.RST_SELF_CANNOT_ASSIST => Warning(MB_TEXT.ASSIST_LIMIT_WITHIN_TIME),
            _ => ReloadMap,
        });

    /// <summary>
    /// The siege refusal has a code and a text of its own here, unlike the other marches.
    /// </summary>
    public void StartRescueMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_RESCUE_T>(body).nRst1 switch
        {
            Rescue.RST_OK => SetOut,
            Rescue.RST_COST_ENERGY_FAIL => OfferEnergy,
            Rescue.RST_MARCH_QUEUE_FULL => OfferVip,
            Rescue.RST_CITY_BESIEGE => SiegeWarning(MB_TEXT.CANNOT_RESCUE_BESIEGED),
            _ => ReloadMap,
        });

    /// <summary>
    /// Any code besides the three listed is taken to mean that the boss is gone, so its info window
    /// is closed as well. The summoned boss below differs only in which window that is.
    /// </summary>
    public void StartDragonMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_WORLD_BOSS_T>(body).nRst1 switch
        {
            Boss.RST_OK => SetOut,
            Boss.RST_COST_ENERGY_FAIL => OfferEnergy,
            Boss.RST_MARCH_QUEUE_FULL => OfferVip,
            _ => BossGone(PrefabName.MechWarInfoWin),
        });

    public void StartDragonSummonMarchRst(byte[] body) =>
        EndLaunch(Wire.Read<STC_GAMECMD_START_COMBAT_CALL_BOSS_T>(body).nRst1 switch
        {
            Summon.RST_OK => SetOut,
            Summon.RST_COST_ENERGY_FAIL => OfferEnergy,
            Summon.RST_MARCH_QUEUE_FULL => OfferVip,
            _ => BossGone(PrefabName.MysticWatersInfoWin),
        });

    /// <summary>
    /// An accepted counter-siege goes on in <see cref="CounterSiegeCombatLog"/>. A refused one only lifts the overlay: it is
    /// no march, so it asks for no energy item and names no reason.
    /// </summary>
    public void CounterSiegeRst(byte[] body)
    {
        // This bypasses EndLaunch, so no ships are subtracted here and now_march_soldier is not
        // cleared.
        if (Wire.Read<STC_GAMECMD_START_COMBAT_COUNTER_T>(body).nRst1 != STC_GAMECMD_START_COMBAT_COUNTER_T.enum_rst.RST_OK)
            LoadingManager.instance.HideLoading();
    }

    /// <summary>The answer "Yes" to the question whether to restore energy.</summary>
    /// <param name="_">The button that was pressed.</param>
    public void AddEnergyWin(Node _) => UseItemWin.OpenWindow().InitialEnergyData();

    private static void CloseDeployment()
    {
        // The window is reached by its prefab name and the method by nameof, so DismissPanel must
        // keep a form that can be called by message.
        KelCmn.SendMessage(PrefabName.SoldierDeployWin, nameof(Window.DismissPanel));
        LoadingManager.instance.HideLoading();
    }

    /// <summary>
    /// The order matters: the deployment and the overlay are dealt with before the explanation
    /// opens its own window.
    /// </summary>
    private static Action Refusal(Action explain) => CloseDeployment + explain;

    private static Action Warning(MB_TEXT text) => Refusal(() => KelCmn.ShowWarnWindow(text));

    private static Action SiegeWarning(MB_TEXT text) => Refusal(() => PopSiegeWarnWin.OpenWindow(text.Text()));

    /// <summary>
    /// Runs four steps in turn: close the deployment, lift the overlay, refresh the map, then
    /// dismiss the named window.
    /// </summary>
    private static Action BossGone(string window) => ReloadMap + (() => KelCmn.SendMessage(window, nameof(Window.DismissPanel)));

    private void EndLaunch(Action outcome)
    {
        // The outcome must run before the field is cleared, because SetOut subtracts the ships in
        // now_march_soldier. Clearing it afterwards, on refusals too, keeps a later reply from
        // subtracting the same fleet again.
        outcome();
        now_march_soldier = null;
    }

    private void SetOut()
    {
        GetAtkWarSituation();
        // SetOut neither closes the deployment nor lifts the overlay itself; this flag leaves the
        // closing to the next list of marches.
        refresh_march_ui = true;
        // Null means that no launch is being tracked, so there is nothing to take from the roster.
        if (now_march_soldier != null)
            SoldierManager.instance.SubSoldier(now_march_soldier);
        // March stored this position before it sent the request, and the prompt shows it as the
        // target.
        KelCmn.ShowPromptWindow(MB_TEXT.MARCH_OK, now_posx, now_posy);
    }

    private void OfferEnergy()
    {
        // The launch is already forgotten once this returns, so after restoring energy the player
        // has to launch again from the deployment.
        PopConfirmWin.instance.ShowPopWin(MB_TEXT.NOT_ENOUGH_ENERGY.Text(), AddEnergyWin);
        LoadingManager.instance.HideLoading();
    }
}
