namespace Quillmor.Client.Unbuilt;

/// <summary>Purchases, as far as the rest of the client calls in.</summary>
public sealed class RechargeManager : Manager<RechargeManager>
{
    public void PurchaseSuccess(byte[] body) { }
}
