namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One comment of the board. Records follow each other, each as long as its text.</summary>
public struct GuildComment
{
    /// <summary>The author's account.</summary>
    public ulong nCharID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nID4;
    public uint nTime5;
    public int nTextLen6;
    public byte[] szText7;
}

/// <summary>Asks for the highest comment id of the board.</summary>
public struct CTS_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_COMMENT_MAX_ID;
}

/// <summary>0 for an empty board.</summary>
public struct STC_GAMECMD_GET_GUILD_COMMENT_MAX_ID_T
{
    public enum_rst nRst1;
    public uint nMaxID2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for a page of the board, counted from 0.</summary>
public struct CTS_GAMECMD_GET_GUILD_COMMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_COMMENT;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="GuildComment"/>s, newest first.</summary>
public struct STC_GAMECMD_GET_GUILD_COMMENT_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1 }
}

/// <summary>Writes a comment, in UTF-8.</summary>
public struct CTS_GAMECMD_ADD_GUILD_COMMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ADD_GUILD_COMMENT;
    public int nTextLen3;
    public byte[] szText4 = [];
}

/// <summary>The new comment's id.</summary>
public struct STC_GAMECMD_ADD_GUILD_COMMENT_T
{
    public enum_rst nRst1;
    public uint nID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_GUILD = -1,

        /// <summary>Answered by the local server, and shown by no client.</summary>
        RST_BANNED = -3,
        RST_BAD_TEXT = -4,
    }
}

/// <summary>Deletes a comment by its id.</summary>
public struct CTS_GAMECMD_DEL_GUILD_COMMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DEL_GUILD_COMMENT;
    public uint nID3;
}

public struct STC_GAMECMD_DEL_GUILD_COMMENT_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1, RST_NO_RIGHT = -2 }
}
