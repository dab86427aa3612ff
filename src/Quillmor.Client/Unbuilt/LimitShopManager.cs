namespace Quillmor.Client.Unbuilt;

/// <summary>The timed shop, as far as the rest of the client calls in.</summary>
public sealed class LimitShopManager : Manager<LimitShopManager>
{
    public void GetShopDataRst(byte[] body) { }
    public void BuyShopItemRst(byte[] body) { }
    public void GetShopData() { }
    public List<TimedStoreUnit> item_list { get; } = [];
    public void OpenLimitShopWin() { }
}
