namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A bookmark. The tile is its identity.</summary>
public struct PositionMark()
{
    public uint nPosX1;
    public uint nPosY2;
    public mark_type nType3;
    public int nLength4;
    public byte[] szName5 = [];

    public enum mark_type : uint { none = 0, res = 1, friend = 2, enemy = 3 }
}

/// <summary>Adds a bookmark, or replaces the one on that tile.</summary>
public struct CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_POSITION_MARK_ADD_RECORD;
    public uint nPosX3;
    public uint nPosY4;
    public PositionMark.mark_type nType5;
    public int nLength6;
    public byte[] szName7 = [];
}

public struct STC_GAMECMD_POSITION_MARK_ADD_RECORD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_FULL = -1, RST_PROMPT_TOO_LONG = -220 }
}

/// <summary>Deletes the bookmark on a tile.</summary>
public struct CTS_GAMECMD_POSITION_MARK_DEL_RECORD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_POSITION_MARK_DEL_RECORD;
    public uint nPosX3;
    public uint nPosY4;
}

public struct STC_GAMECMD_POSITION_MARK_DEL_RECORD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_FAIL = -1, RST_PROMPT_TOO_LONG = -220 }
}

/// <summary>Asks for all bookmarks.</summary>
public struct CTS_GAMECMD_POSITION_MARK_GET_RECORD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_POSITION_MARK_GET_RECORD;
}

/// <summary>Followed by <c>nNum2</c> <see cref="PositionMark"/>s, newest first.</summary>
public struct STC_GAMECMD_POSITION_MARK_GET_RECORD_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0, RST_DB_ERR = -200, RST_SQL_ERR = -201 }
}
