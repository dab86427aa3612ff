namespace Quillmor.Client.Items;

/// <summary>The bag's tab of loose equipment, of all slots or of one.</summary>
public sealed class EquipPanel : ListPanel
{
    private readonly Dictionary<EquipType, Checkbox> slotTabs = [];

    public override void RefreshData()
    {
        uint? slot = slotTabs.Where(tab => tab.Value.Checked).Select(tab => (uint?)tab.Key).FirstOrDefault();
        Fill(ItemsManager.instance.GetSortedEquip(slot), (EquipItem row, EquipUnit piece) => row.InitialData(piece));
    }

    protected override Node Layout() =>
        Column(
            SubTabs(ChangePanel, [Tab(out _, "All"), .. Enum.GetValues<EquipType>().Select(SlotTab)]),
            Rows(empty: "No spare equipment. Salvage chests hold some.", columns: 2)).Spaced(6);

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
