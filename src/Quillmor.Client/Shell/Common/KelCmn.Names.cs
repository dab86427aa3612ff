namespace Quillmor.Client.Shell;

// What things are called on screen.
public static partial class KelCmn
{
    private const uint ChestItem = 1;
    private const uint ChestEquipment = 2;

    public static string GetResName(RESOURCE_TYPE nResType) =>
        nResType == RESOURCE_TYPE.ALL ? "All" : TextOfResource(nResType, MB_TEXT.IRON);

    /// <summary>The name of a resource site on the world map.</summary>
    public static string GetWorldResName(RESOURCE_TYPE nResType) => TextOfResource(nResType, MB_TEXT.IRON_MINE);

    /// <summary>The inverse of <see cref="GetResName"/>; iron for any other text.</summary>
    public static RESOURCE_TYPE GetResType(string strResName) =>
        Enum.GetValues<RESOURCE_TYPE>().FirstOrDefault(type => GetResName(type) == strResName, RESOURCE_TYPE.IRON);

    public static string GetPropertyName(PropertyType property) =>
        (MB_TEXT.ATK_TITLE + (int)(property - PropertyType.ATK)).Text();

    /// <summary>The period of the kill board by the name of its option; all time for any other name.</summary>
    public static TROOP_KILL_TYPE GetTroopKillType(string strName) => strName switch
    {
        RankWin.LastWeekOption => TROOP_KILL_TYPE.LAST_WEEK,
        RankWin.CurrentWeekOption => TROOP_KILL_TYPE.THIS_WEEK,
        _ => TROOP_KILL_TYPE.HISTORY,
    };

    /// <summary>A reward with its amount. The event scores have a picture only.</summary>
    public static string GetNameFromLootUnit(LootUnit sLootUnit) => (LootKind)sLootUnit.nType1 switch
    {
        >= LootKind.Iron and <= LootKind.Gold =>
            $"{GetResName((RESOURCE_TYPE)sLootUnit.nType1)}*{GetNumStr((uint)sLootUnit.nNum3)}",
        LootKind.Diamond => $"{MB_TEXT.DIAMOND.Text()}*{sLootUnit.nNum3}",
        LootKind.Item => $"{GetItemInfo(sLootUnit.nExtData2).Name}*{sLootUnit.nNum3}",
        LootKind.Experience => $"EXP+{GetNumStr((uint)sLootUnit.nNum3)}",
        LootKind.Equipment => CheckNullStr(GetEquipDesc(sLootUnit.nExtData2).Name),
        _ => "",
    };

    /// <summary>An entry of a chest's contents, where the ids 1 to 4 stand for the resources.</summary>
    public static ItemInfo GetItemDetailByID(uint nExcelID) => (RESOURCE_TYPE)nExcelID is var resource && IsResource(resource)
        ? new ItemInfo { Name = GetResName(resource), IconName = GetResIconName(resource) }
        : GetItemInfo(nExcelID);

    /// <summary>An entry of a random chest's contents: an item (type 1) or a piece of equipment (2).</summary>
    public static ItemInfo GetItemDetailByID(uint nItemType, uint nExcelID) => nItemType switch
    {
        ChestItem => GetItemInfo(nExcelID),
        ChestEquipment => new ItemInfo { Name = GetEquipDesc(nExcelID).Name, IconName = EquipmentIcon(nExcelID) },
        _ => default,
    };

    private static bool IsResource(RESOURCE_TYPE type) => type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD;

    /// <summary>The texts of the four resources have consecutive ids, iron's first.</summary>
    private static string TextOfResource(RESOURCE_TYPE type, MB_TEXT ofIron) =>
        IsResource(type) ? (ofIron + (int)(type - RESOURCE_TYPE.IRON)).Text() : "";
}
