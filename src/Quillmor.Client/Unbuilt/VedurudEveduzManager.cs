namespace Quillmor.Client.Unbuilt;

/// <summary>The development event, as far as the rest of the client calls in.</summary>
public sealed class VedurudEveduzManager : Manager<VedurudEveduzManager>
{
    public bool start_event { get; set; }

    public void GetCurrentRankRst(byte[] body) { }
    public void GetHistoryRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
    public void GetStatus(bool bShowLoading) { }
}
