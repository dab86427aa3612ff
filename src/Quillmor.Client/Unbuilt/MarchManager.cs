/*
 * Takes the client's calls about marches, sieges, rescues and assistance, and requests the march
 * status on Start. The message handlers leave their bodies unread and the status counts are fixed
 * at 0, so an arriving message changes nothing here. The only state is DefList and the static
 * Besieged_Info, both written by callers alone.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Marches, as far as the rest of the client calls in.</summary>
public sealed class MarchManager : Manager<MarchManager>
{
    public void RefreshMarchWarn() { }
    /// <summary>
    /// The list itself cannot be replaced, but callers can add to it; elements are plain objects
    /// and need a cast on the way out.
    /// </summary>
    public List<object> DefList { get; } = [];
    /// <summary>
    /// This and the next two counts are 0 whatever DefList holds, so code that tests for a count
    /// above 0 takes its idle branch.
    /// </summary>
    public int GetPVPStatusNum() => 0;
    public int GetSiegeStatusNum() => 0;
    public int GetRescueStatusNum() => 0;
    public void GetCollectSituation() { }
    public void RefreshDefenseWarn() { }
    /// <summary>
    /// Takes an event id and a time already decoded, unlike the handlers below, which receive the
    /// raw body.
    /// </summary>
    public void MarchAccRst(ulong nEventID, uint nTime) { }
    /// <summary>
    /// From here down to RecallSiegeNotify, the methods taking a body neither read nor check it, so
    /// an empty or malformed one cannot make them throw.
    /// </summary>
    public void DetectPlayerRst(byte[] body) { }
    public void DetectWorldResRst(byte[] body) { }
    public void DetectCrystalMineRst(byte[] body) { }
    public void GetAtkWarSituationRst(byte[] body) { }
    public void GetDefWarSituationRst(byte[] body) { }
    public void GetCollectSituationRst(byte[] body) { }
    public void ReqMarchArmyInfoRst(byte[] body) { }
    public void ReqCollectArmyInfoRst(byte[] body) { }
    public void GetEnemyTroopsRst(byte[] body) { }
    public void RecallMarchTroopsRst(byte[] body) { }
    public void RecallCollectArmyRst(byte[] body) { }
    public void RecallCrystalCollectArmyRst(byte[] body) { }
    public void RecallArmyNotify(byte[] body) { }
    public void AutoRecallNotify(byte[] body) { }
    /// <summary>
    /// The result is dropped, so a started march adds nothing to DefList or to the counts above.
    /// </summary>
    public void StartPvpMarchRst(byte[] body) { }
    public void PvpMarchReturnCity(byte[] body) { }
    public void PvpMarchResult(byte[] body) { }
    public void PVPAttackNotify(byte[] body) { }
    public void StartResMarchRst(byte[] body) { }
    public void ResMarchReturnCity(byte[] body) { }
    public void ResMarchResult(byte[] body) { }
    public void WorldResAttackNotify(byte[] body) { }
    public void StartHolyCityMarchRst(byte[] body) { }
    public void HolyCityMarchReturnCity(byte[] body) { }
    public void HolyCityMarchResult(byte[] body) { }
    public void StartCrystalMineMarchRst(byte[] body) { }
    public void CrystalMineMarchReturnCity(byte[] body) { }
    public void CrystalMineMarchResult(byte[] body) { }
    public void CrystalMineAttackNotify(byte[] body) { }
    public void CrystalFinishCollectReturn(byte[] body) { }
    public void StartAssistMarchRst(byte[] body) { }
    public void AssistMarchBack(byte[] body) { }
    public void AssistMarchResult(byte[] body) { }
    /// <summary>
    /// Sends no request, although it stands among the reply handlers; GetReceiveAssistSituationRst
    /// is the one that takes a body.
    /// </summary>
    public void GetReceiveAssistSituation() { }
    public void RecallAssistArmyRst(byte[] body) { }
    public void ReturnAssistTroopsRst(byte[] body) { }
    public void SetAssistTroopsRst(byte[] body) { }
    public void GetSentAssistSituationRst(byte[] body) { }
    public void ReqAssistArmyInfoRst(byte[] body) { }
    public void GetReceiveAssistSituationRst(byte[] body) { }
    public void ReqReceiveAssistArmyInfoRst(byte[] body) { }
    public void CounterSiegeRst(byte[] body) { }
    public void CounterSiegeCombatLog(byte[] body) { }
    public void CounterSiegeSuccessNotify(byte[] body) { }
    public void AssistCounterSiegeBack(byte[] body) { }
    public void StartRescueMarchRst(byte[] body) { }
    public void RescueMarchBack(byte[] body) { }
    public void RescueMarchResult(byte[] body) { }
    public void RescueNotifyCity(byte[] body) { }
    public void RescueNotifyBesieger(byte[] body) { }
    public void RescueBattleNotifyCity(byte[] body) { }
    public void RescueSiegeSuccessNotify(byte[] body) { }
    public void StartDragonMarchRst(byte[] body) { }
    public void DragonMarchReturnCity(byte[] body) { }
    public void StartDragonMarchResult(byte[] body) { }
    public void StartDragonSummonMarchRst(byte[] body) { }
    public void DragonSummonMarchReturnCity(byte[] body) { }
    public void StartDragonSummonMarchResult(byte[] body) { }
    /// <summary>
    /// Does not fill Besieged_Info, which keeps whatever was last assigned to it.
    /// </summary>
    public void GetBesiegedSitutationRst(byte[] body) { }
    public void GetSiegeSituationRst(byte[] body) { }
    public void SiegeArmyAutoBack(byte[] body) { }
    public void RecallSiegeArmyRst(byte[] body) { }
    public void ReqSiegeArmyInfoRst(byte[] body) { }
    public void RecallSiegeNotify(byte[] body) { }

    /// <summary>
    /// Sends three header-only requests in this order: attack, defend, collect. The after-login
    /// wait counts on the replies, so dropping a command here means changing that wait as well.
    /// </summary>
    protected override void Start() => BareRequest.Send(
        GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS, GAME_MSG.GAMECMD_GET_DEFEND_MARCH_STATUS, GAME_MSG.GAMECMD_GET_COLLECT_MARCH_STATUS);
    public void OpenDefenseWarnWin() { }
    public void OpenAssistWarnWin() { }
    public void OpenBesiegedWarnWin() { }
    /// <summary>
    /// Static, so it outlives any one manager. Until it is assigned, EnemyID is 0 and EnemyName is
    /// null despite its non-nullable type. Set both elements together, because the property returns
    /// a copy of the tuple.
    /// </summary>
    public static (ulong EnemyID, string EnemyName) Besieged_Info { get; set; }
    public void GetBesiegedSitutation() { }
    /// <summary>
    /// Gives 0 for any position, so callers cannot tell one map position from another by the
    /// result.
    /// </summary>
    public ulong GetCollectEvent(uint nPosX, uint nPosY) => 0;
}
