namespace Quillmor.Client.Unbuilt;

/// <summary>Rankings, as far as the rest of the client calls in.</summary>
public sealed class RankManager : Manager<RankManager>
{
    public void GetTotalForceRankInfoRst(byte[] body) { }
    public void GetVPRankInfoRst(byte[] body) { }
    public void GetMaxForceRankInfoRst(byte[] body) { }
    public void GetHistoryTroopKillRankRst(byte[] body) { }
    public void GetThisWeekTroopKillRankRst(byte[] body) { }
    public void GetLastWeekTroopKillRankRst(byte[] body) { }
    public void GetCampaignForRankRst(byte[] body) { }
}
