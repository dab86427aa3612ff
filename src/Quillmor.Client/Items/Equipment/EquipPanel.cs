namespace Quillmor.Client.Items;

/// <summary>The bag's tab of loose equipment, of all slots or of one.</summary>
public sealed class EquipPanel : ListPanel
{
    private readonly Dictionary<EquipType, Checkbox> slotTabs = [];

    private string filled = "";

    public override void RefreshData()
    {
        filled = Pieces();
        uint? slot = slotTabs.Where(tab => tab.Value.Checked).Select(tab => (uint?)tab.Key).FirstOrDefault();
        Fill(ItemsManager.instance.GetSortedEquip(slot), (EquipItem row, EquipUnit piece) => row.InitialData(piece));
    }

    /// <summary>The rows follow the loose pieces: one gained, worn, fused or listed anew after a new login.</summary>
    protected override Node Layout() =>
        Column(
            SubTabs(ChangePanel, [Tab(out _, "All"), .. Enum.GetValues<EquipType>().Select(SlotTab)]),
            Rows(empty: MB_TEXT.NO_LOOSE_EQUIPMENT.Text(), columns: 2)
                .Set(list => list.FollowsStock("rows of the loose equipment", () => filled, Pieces, FollowBag))).Spaced(6);

    /// <summary>Every loose piece with its type and level, as the rows show them.</summary>
    private static string Pieces() => string.Join(",",
        ItemsManager.EquipMap.Values.OrderBy(piece => piece.nEquipID1).Select(piece => $"{piece.nEquipID1}:{piece.nExcelID2}:{piece.nLevel3}"));

    private void FollowBag()
    {
        if (Node.Active && filled != Pieces())
            RefreshData();
    }

    private Node SlotTab(EquipType slot)
    {
        var node = Tab(out var tab, slot.Describe().Name);
        slotTabs[slot] = tab;
        return node;
    }

    private void ChangePanel()
    {
        RefreshData();
        ScrollToStart();
    }
}
