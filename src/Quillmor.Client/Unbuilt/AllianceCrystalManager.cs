/*
 * Takes the crystal cave's calls without running any cave logic: sending or stationing a fleet
 * only shows a notice, and the other methods do nothing. The two properties just keep what callers
 * assign.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Crystal caves, as far as the rest of the client calls in.</summary>
public sealed class AllianceCrystalManager : Manager<AllianceCrystalManager>
{
    public uint occupy_cave_id { get; set; }
    public void StartCombat(uint nCaveID, ArmyDeploy[] sArmyArray) => NotOpenYet.Show("The crystal cave");
    public void DefendArmy(uint nCaveID, uint nPosition, ArmyDeploy[] sArmyArray) => NotOpenYet.Show("The crystal cave");
    /// <summary>
    /// Starts as an empty array, so it can be enumerated before anything is assigned.
    /// </summary>
    public ArmyDeploy[] my_deploy_array { get; set; } = [];
    public void StartBattleRst(byte[] body) { }
    public void ComplexCombatLogRst(byte[] body) { }
    public void RecallArmyRst(byte[] body) { }
    public void ChangeDefendArmyRst(byte[] body) { }
    public void DefendArmyRst(byte[] body) { }
    public void BattleNotify(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
    public void GetCrystalCaveRst(byte[] body) { }
    public void GetCaveDefenderListRst(byte[] body) { }
    public void GetDefenderDeployRst(byte[] body) { }
    public void GetCaveNPCRst(byte[] body) { }
    public void EventOverNotify(byte[] body) { }
    /// <summary>
    /// Sends no request, so no reply follows from calling it.
    /// </summary>
    public void GetCrystalCave(bool bShowLoading) { }
}
