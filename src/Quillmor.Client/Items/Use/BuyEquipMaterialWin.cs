namespace Quillmor.Client.Items;

/// <summary>Buys a number of one material, from the item shop or from an offer of the timed shop.</summary>
[Template(PrefabName.BuyEquipMaterialWin)]
public sealed class BuyEquipMaterialWin : QuantityWindow<BuyEquipMaterialWin>
{
    private const uint ItemOffer = 1;

    private bool fromTimedShop;

    public void InitialShopData(ItemInfo info)
    {
        fromTimedShop = false;
        OfferFromShop(info);
    }

    /// <param name="nMax">How many the offer still allows this player.</param>
    public void InitialLimitShopData(ItemInfo info, TimedStoreUnit unit, int nMax)
    {
        fromTimedShop = true;
        uint allowed = uint.CreateSaturating(nMax);
        Offer(info, unit.Price8, () => CommonData.player_online_info.Diamond, () => allowed);
    }

    protected override void Order(uint count)
    {
        if (fromTimedShop)
            LimitShopManager.instance.BuyShopItem(ItemOffer, now_item.ExcelID, count);
        else
            ItemsManager.instance.BuyItem(now_item.ExcelID, count);
    }

    protected override Node Layout() => QuantityDialog("Buy materials", KitSprites.Diamond, TextButton("Buy", Confirm).Diamond());
}
