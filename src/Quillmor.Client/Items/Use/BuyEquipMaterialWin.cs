namespace Quillmor.Client.Items;

/// <summary>Buys a number of one material, from the item shop or from an offer of the timed shop.</summary>
[Template(PrefabName.BuyEquipMaterialWin)]
public sealed class BuyEquipMaterialWin : QuantityWindow<BuyEquipMaterialWin>
{
    private const uint ItemOffer = 1;
    private const uint ItemShop = 1;
    private const uint TimedShop = 2;

    private uint shop_type;

    public void InitialShopData(ItemInfo info)
    {
        shop_type = ItemShop;
        OfferFromShop(info);
    }

    /// <summary>Opens on one piece with the cost left unwritten, until the count is moved.</summary>
    /// <param name="nMax">How many the offer still allows this player.</param>
    public void InitialLimitShopData(ItemInfo info, TimedStoreUnit unit, int nMax)
    {
        shop_type = TimedShop;
        uint allowed = uint.CreateSaturating(nMax);
        Offer(info, unit.Price8, () => CommonData.player_online_info.Diamond, () => allowed);
    }

    protected override void Order(uint count)
    {
        if (shop_type == TimedShop)
            LimitShopManager.instance.BuyShopItem(ItemOffer, now_item.ExcelID, count);
        else if (shop_type == ItemShop)
            ItemsManager.instance.BuyItem(now_item.ExcelID, count);
    }

    protected override Node Layout() => QuantityDialog("Buy materials", KitSprites.Diamond, DiamondLabel, TextButton("Buy", Confirm).Diamond());
}
