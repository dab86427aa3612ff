namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the worn pieces.</summary>
public struct CTS_GAMECMD_GET_CHAR_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT;
}

/// <summary>The worn pieces; <see cref="CharEquip"/> records follow.</summary>
public struct STC_GAMECMD_GET_CHAR_EQUIPMENT_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Wears a piece of the bag, in the slot of its type.</summary>
public struct CTS_GAMECMD_EQUIP_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_EQUIP_EQUIPMENT;
    public ulong nEquipID3;
}

/// <summary>Names no piece: the client remembers which it asked for, and swaps the two itself.</summary>
public struct STC_GAMECMD_EQUIP_EQUIPMENT_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EQUIP = -1,
        RST_PUTBACK_OLD_EQUIP = -10,
    }
}

/// <summary>Feeds pieces of the bag into a worn piece.</summary>
public struct CTS_GAMECMD_FUSE_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FUSE_EQUIPMENT;
    public ulong nEquipID3;
    public int nNum4;
    public ulong[] EquipArray5 = [];
}

/// <summary>The worn piece's new level and experience, and the pieces that were used up.</summary>
public struct STC_GAMECMD_FUSE_EQUIPMENT_T
{
    public enum_rst nRst1;
    public ulong nEquipID2;
    public uint nLevel3;
    public uint nExp4;
    public int nNum5;
    public ulong[] EquipArray6;

    public enum enum_rst
    {
        RST_OK = 0,
        EQUIP_NOT_EXISTS = -1,
        FUSED_EQUIP_NOT_EXISTS = -2,
        EQUIP_TYPE_NOT_SAME = -3,
        EQUIP_CLASS_LOW = -4,
        EQUIP_LEVEL_MAX = -5,
    }
}
