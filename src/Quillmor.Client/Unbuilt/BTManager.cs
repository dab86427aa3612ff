/*
 * Answers the calls that the rest of the client makes about the dungeon without running one.
 * ReqDeployTroops and ResetTryNum pass the feature's name to NotOpenYet.Show, the reset window is
 * handed on to UseItemWin, and the reply handlers leave their message bodies unread. The two
 * properties hold the manager's only state here, and none of its methods changes them.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The buried-treasure dungeon, as far as the rest of the client calls in.</summary>
public sealed class BTManager : Manager<BTManager>
{
    /// <summary>
    /// As a property, the tuple comes back as a copy, so a caller must assign a whole new tuple to
    /// change one element.
    /// </summary>
    public (uint nStatus4, uint nStage7, uint nInstanceStatus9) bt_status { get; set; }
    public void ReqDeployTroops(ArmyDeploy[] sArmyArray) => NotOpenYet.Show("The treasure hunt");
    public void ReqArmyInfo(bool bShowOnly, ulong nAccountID) { }
    public ArmyDeploy[] my_deploy_array { get; set; } = [];
    /// <summary>
    /// InitialBTData has to follow OpenWindow, since it is called on the window that OpenWindow
    /// returns.
    /// </summary>
    public void OpenResetTryNumWin() => UseItemWin.OpenWindow().InitialBTData();
    public void ResetTryNum(bool bBuyFirst) => NotOpenYet.Show("The treasure hunt");
    public void ReqBTStatus() { }
    public void AttackBTRst(byte[] body) { }
    public void BattleCountDownEnd(byte[] body) { }
    public void AttackResult(byte[] body) { }
    public void GetBattleLogRst(byte[] body) { }
    public void CreateTeamRst(byte[] body) { }
    public void JoinTeamRst(byte[] body) { }
    public void QuitBTRst(byte[] body) { }
    public void FireMemberRst(byte[] body) { }
    public void DestroyBTRst(byte[] body) { }
    public void ReqDeployTroopsRst(byte[] body) { }
    public void ReqStartBTRst(byte[] body) { }
    public void ResetTryNumRst(byte[] body) { }
    public void ReqTeamListRst(byte[] body) { }
    public void ReqBTStatusRst(byte[] body) { }
    public void ReqTeamInfoRst(byte[] body) { }
    public void ReqLevelDataRst(byte[] body) { }
    public void CheckLevelTroopsRst(byte[] body) { }
    public void ReqArmyInfoRst(byte[] body) { }
    public void CheckPrompt() { }
    public void OpenBTStageWin() { }
}
