namespace Quillmor.Client.Items;

/// <summary>The order in which lists show the loose pieces, by piece id: higher type first, then higher level.</summary>
public sealed class EquipCompare : IComparer<ulong>
{
    public static EquipCompare Instance { get; } = new();

    public int Compare(ulong a, ulong b)
    {
        var (first, second) = (ItemsManager.instance.GetEquip(a), ItemsManager.instance.GetEquip(b));
        int byType = second.nExcelID2.CompareTo(first.nExcelID2);
        return byType != 0 ? byType : second.nLevel3.CompareTo(first.nLevel3);
    }
}
