/*
 * Accepts the arena's calls and server replies and ignores them, keeping no state, so callers can
 * run their usual paths without any effect here.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The arena, as far as the rest of the client calls in.</summary>
public sealed class ArenaManager : Manager<ArenaManager>
{
    public void AccCDRst(uint nSubTime) { }
    public void InstanceAcc() { }
    public void ChallengeTargetRst(byte[] body) { }
    public void ComplexCombatLogRst(byte[] body) { }
    public void UploadMirrorDataRst(byte[] body) { }
    public void BuyChallengeTimeRst(byte[] body) { }
    public void GetChallengeDataRst(byte[] body) { }
    public void GetMirrorDataRst(byte[] body) { }
    public void GetRankDataRst(byte[] body) { }
    public void GetChallengeLogRst(byte[] body) { }
    /// <summary>
    /// Returns at once and requests nothing.
    /// </summary>
    public void GetChallengeData() { }
}
