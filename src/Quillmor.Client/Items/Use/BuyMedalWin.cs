/*
 * Leaves counting, pricing and the upper limit to QuantityWindow and sends the order through
 * ItemsManager; InitialShopData must run first, since it sets item and price.
 */
namespace Quillmor.Client.Items;

/// <summary>Buys a number of medals.</summary>
[Template(PrefabName.BuyMedalWin)]
public sealed class BuyMedalWin : QuantityWindow<BuyMedalWin>
{
    public void InitialShopData(ItemInfo info) => OfferFromShop(info);

    protected override void Order(uint count) => ItemsManager.instance.BuyItem(now_item.ExcelID, count);

    protected override Node Layout() => QuantityDialog("Buy medals", KitSprites.Diamond, DiamondLabel, TextButton("Buy", Confirm).Diamond());
}
