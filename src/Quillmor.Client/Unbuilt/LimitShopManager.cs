namespace Quillmor.Client.Unbuilt;

/// <summary>The timed shop, as far as the rest of the client calls in.</summary>
public sealed class LimitShopManager : Manager<LimitShopManager>
{
    public void BuyShopItem(uint nType, uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_BUY_IN_TIMED_STORE_T { nType3 = nType, nExcelID4 = nExcelID, nNum5 = nNum });
    public void GetShopDataRst(byte[] body) { }
    public void BuyShopItemRst(byte[] body) { }
    public void GetShopData() { }
    public List<TimedStoreUnit> item_list { get; } = [];
    public void OpenLimitShopWin() { }
}
