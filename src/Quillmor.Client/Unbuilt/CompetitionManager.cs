namespace Quillmor.Client.Unbuilt;

/// <summary>The arena event, as far as the rest of the client calls in.</summary>
public sealed class CompetitionManager : Manager<CompetitionManager>
{
    public void GetCurrentRankRst(byte[] body) { }
    public void GetHistoryRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
}
