namespace Quillmor.Client.Items;

/// <summary>A row of the shop. Its button buys one piece, or asks how many of a material or of medals.</summary>
public sealed class ShopItem : ItemRow
{
    private PushButton buy_btn = null!;
    private ShopItemInfo now_item_unit;

    public void InitialData(ShopItemInfo unit)
    {
        now_item_unit = unit;
        Show(ItemsManager.instance.GetItem(unit.ExcelID) with { nExcelID1 = unit.ExcelID });
        buy_btn.Caption = $"{unit.Price}";
    }

    protected override Node Layout() => RowWith(TextButton(out buy_btn, "", BuyItem).Diamond().WithIcon(KitSprites.Diamond));

    private void BuyItem()
    {
        if (!KelCmn.CheckDiamonds(now_item_unit.Price))
            return;
        if (now_item_info.ShowType == (int)ItemType.EquipMaterial)
            BuyEquipMaterialWin.OpenWindow().InitialShopData(now_item_info);
        else if (now_item_info.ExcelID == (uint)ItemExcelID.MEDAL)
            BuyMedalWin.OpenWindow().InitialShopData(now_item_info);
        else
            ItemsManager.instance.BuyItem(now_item_info.ExcelID, 1);
    }
}
