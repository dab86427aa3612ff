/*
 * Requests the campaign's status at startup but drops the reply, as it does the other results.
 * Starting a combat or resetting the tries shows the not-open notice instead of sending anything.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The Victor Path campaign, as far as the rest of the client calls in.</summary>
public sealed class VPManager : Manager<VPManager>
{
    /// <summary>
    /// Stage, level and troops are ignored, so no battle begins and StartBattleRst has nothing to
    /// wait for.
    /// </summary>
    public void StartCombat(uint nStage, uint nLevel, ArmyDeploy[] sArmyArray) => NotOpenYet.Show("The campaign");
    public void OpenResetTryNumWin() => UseItemWin.OpenWindow().InitialVPData();
    public void ResetTryNum(bool bBuyFirst) => NotOpenYet.Show("The campaign");
    public void StartBattleRst(byte[] body) { }
    public void ComplexCombatLogRst(byte[] body) { }
    public void GetVPStatusRst(byte[] body) { }
    public void GetVPLevelStarRst(byte[] body) { }
    public void ResetTryNumRst(byte[] body) { }
    public void GetTotalStarRst(byte[] body) { }

    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_GET_VICTOR_PATH_STATUS);
    public void RefreshVpStageData() { }
}
