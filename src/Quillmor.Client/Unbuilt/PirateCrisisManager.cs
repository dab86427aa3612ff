namespace Quillmor.Client.Unbuilt;

/// <summary>The Pirate Crisis event, as far as the rest of the client calls in.</summary>
public sealed class PirateCrisisManager : Manager<PirateCrisisManager>
{
    public void GetHolyCityDetailInfo(uint nPosX, uint nPosY) => NotOpenYet.Show("The Pirate Crisis");
    public void GetCurrentAllianceRankRst(byte[] body) { }
    public void GetCurrentPersonalRankRst(byte[] body) { }
    public void GetHistoryAllianceRankRst(byte[] body) { }
    public void GetHistoryPersonalRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
    public void GetGrailListRst(byte[] body) { }
    public void GetHolyCityDetailInfoRst(byte[] body) { }
}
