namespace Quillmor.Client.Unbuilt;

/// <summary>The championship, as far as the rest of the client calls in.</summary>
public sealed class ChampionManager : Manager<ChampionManager>
{
    public void GetCurrentAllianceRankRst(byte[] body) { }
    public void GetCurrentPersonalRankRst(byte[] body) { }
    public void GetHistoryAllianceRankRst(byte[] body) { }
    public void GetHistoryPersonalRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
}
