namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A blocked player, whose chat lines and letters the player no longer gets.</summary>
public struct BlackListUnit
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;
    public uint nLastLoginTimeToNowItv6;
    public uint nTotalArmyForce7;
    public const int Len8 = 32;
    public byte[] szGuildName9;
}

/// <summary>Blocks a player.</summary>
public struct CTS_GAMECMD_BLACK_LIST_ADD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BLACK_LIST_ADD;
    public ulong nObjID3;
}

/// <summary>On success followed by the one <see cref="BlackListUnit"/> just added.</summary>
public struct STC_GAMECMD_BLACK_LIST_ADD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_OBJ_NOT_EXIST = -1, RST_ALREADY_EXIST = -2 }
}

/// <summary>Lifts a block.</summary>
public struct CTS_GAMECMD_BLACK_LIST_DEL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BLACK_LIST_DEL;
    public ulong nObjID3;
}

/// <summary>Names no account: the client remembers whom it asked about.</summary>
public struct STC_GAMECMD_BLACK_LIST_DEL_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the whole blacklist.</summary>
public struct CTS_GAMECMD_BLACK_LIST_GET_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BLACK_LIST_GET;
}

/// <summary>Followed by <c>nNum2</c> <see cref="BlackListUnit"/>s.</summary>
public struct STC_GAMECMD_BLACK_LIST_GET_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}
