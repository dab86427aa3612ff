namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Renames the commander or the alliance.</summary>
public struct CTS_GAMECMD_CHANGE_NAME_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHANGE_NAME;
    public enum_rst nType3;
    public int Len4;
    public byte[] szName5 = [];

    /// <summary>Whose name is meant. Despite its name it holds no results.</summary>
    public enum enum_rst : uint
    {
        type_char_name = 1,
        type_guild_name = 2,
    }
}

/// <summary>The new name, and the item that it cost.</summary>
public struct STC_GAMECMD_CHANGE_NAME_T
{
    public enum_rst nRst1;
    public ChangeNameType nType2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nItemExcelID5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_ERR = -1,
        ITEM_NOT_ENOUGH = -2,
        CHAR_NAME_EXIST = -10,
        NOT_GUILD_LEADER = -20,
        GUILD_NAME_EXIST = -21,
        NAME_INVALID = -1000,
    }
}

/// <summary>Changes the commander's portrait.</summary>
public struct CTS_GAMECMD_CHANGE_HEAD_ID_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHANGE_HEAD_ID;
    public uint nExcelID3;
    public uint nHeadID4;
    public byte bBuyFirst5;
}

/// <summary>The new portrait, and what it cost.</summary>
public struct STC_GAMECMD_CHANGE_HEAD_ID_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public byte bBuyFirst3;
    public uint nDiamond4;
    public uint nHeadID5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_ERR = -1,
        ITEM_NOT_ENOUGH = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        CHANGE_FAIL = -11,
        BUY_FAIL = -20,
    }
}
