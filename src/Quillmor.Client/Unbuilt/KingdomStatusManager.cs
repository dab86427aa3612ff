namespace Quillmor.Client.Unbuilt;

/// <summary>Active buffs, as far as the rest of the client calls in.</summary>
public sealed class KingdomStatusManager : Manager<KingdomStatusManager>
{
    public void ReqStatusInfo() { }
    public void ReqEventStatus() { }
    public void ReqStatusInfoRst(byte[] body) { }
    public void StatusFinish(byte[] body) { }
    public void NewStatus(byte[] body) { }
    public void ReqEventStatusRst(byte[] body) { }
}
