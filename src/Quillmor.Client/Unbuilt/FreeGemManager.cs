namespace Quillmor.Client.Unbuilt;

/// <summary>Free diamonds, as far as the rest of the client calls in.</summary>
public sealed class FreeGemManager : Manager<FreeGemManager>
{
    public void ReqFreeGemDataRst(byte[] body) { }
    public void ReqClaimFreeGemRst(byte[] body) { }
    public void ReqFreeGemData() { }
}
