namespace Quillmor.Client.Items;

/// <summary>A row of the bag. Its button uses the item; crystals and materials lead to the workshop instead.</summary>
public sealed class MyPropsItem : ItemRow
{
    private PushButton use_btn = null!;

    /// <summary>An entry held at none keeps its row, with nothing to use.</summary>
    public void InitialData(ItemUnit unit)
    {
        Show(unit, () => use_btn.Enabled = ShownFigure.Count(unit.nExcelID1) > 0);
        use_btn.Node.Active = now_item_info.Use == 1;
    }

    protected override Node Layout() => RowWith(TextButton(out use_btn, "Use", UseItem));

    private void UseItem()
    {
        if (now_item_info.ExcelID == (uint)ItemExcelID.CRYSTAL)
        {
            WorkshopWin.ShowItemPanel = true;
            BuildingManager.instance.OpenWorkShopWin();
        }
        else if (now_item_info.ShowType == (int)ItemType.EquipMaterial)
        {
            WorkshopWin.ShowEquipPanel = true;
            BuildingManager.instance.OpenWorkShopWin();
        }
        else
        {
            ItemsManager.instance.UseItem(now_item_info, buyfirst: false);
        }
    }
}
