/*
 * Takes the alliance instance calls: StartCombat passes the feature's name to NotOpenYet.Show and
 * ignores the stage and the fleets, while the reply handlers leave their bodies unread and no
 * progress is kept.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Alliance instances, as far as the rest of the client calls in.</summary>
public sealed class GuildInstanceManager : Manager<GuildInstanceManager>
{
    public void StartCombat(uint nStage, ArmyDeploy[] sArmyArray) => NotOpenYet.Show("The alliance instance");
    public void StartBattleRst(byte[] body) { }
    public void ComplexCombatLogRst(byte[] body) { }
    public void GetInstanceInfoRst(byte[] body) { }
    public void GetRewardRst(byte[] body) { }
    public void GetInstanceDetailInfoRst(byte[] body) { }
    public void AddChallengeTryRst(byte[] body) { }
    public void GetInstanceInfo(bool bShowLoading) { }
}
