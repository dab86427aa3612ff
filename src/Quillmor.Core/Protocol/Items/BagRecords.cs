namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One reward or cost: its kind, the item or equipment id, and the amount.</summary>
public struct LootUnit
{
    public uint nType1;
    public uint nExtData2;
    public int nNum3;
}

/// <summary>A count of one item.</summary>
public struct ItemUnit
{
    public uint nExcelID1;
    public uint nNum2;
}

/// <summary>A piece of equipment in the bag.</summary>
public struct EquipUnit
{
    public ulong nEquipID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nExp4;
}

/// <summary>Asks for the bag's items.</summary>
public struct CTS_GAMECMD_GET_ITEM_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ITEM;
}

/// <summary>The whole bag; <see cref="ItemUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_ITEM_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Items gained; <see cref="ItemUnit"/> records follow, with counts to add.</summary>
public struct STC_GAMECMD_NEW_ITEM_T
{
    public uint nNum1;
}

/// <summary>Asks for the bag's equipment.</summary>
public struct CTS_GAMECMD_GET_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_EQUIPMENT;
}

/// <summary>The equipment that is not worn; <see cref="EquipUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_EQUIPMENT_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Equipment gained; <see cref="EquipUnit"/> records follow.</summary>
public struct STC_GAMECMD_NEW_EQUIPMENT_T
{
    public int nNum1;
}
