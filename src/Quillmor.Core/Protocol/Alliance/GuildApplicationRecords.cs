namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>An application that waits for an answer.</summary>
public struct GuildJoinEvent
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;
    public uint nArmyForce6;
}

/// <summary>Applies to an alliance.</summary>
public struct CTS_GAMECMD_JOIN_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_JOIN_GUILD;
    public ulong nGuildID3;
}

/// <summary>The alliance applied to.</summary>
public struct STC_GAMECMD_JOIN_GUILD_T
{
    public enum_rst nRst1;
    public ulong nGuildID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_GUILD = -1,
        RST_ALREADY_GUILD = -2,
        RST_ALREADY_APPLY = -3,
        RST_GUILD_FULL = -4,
    }
}

/// <summary>Withdraws an application.</summary>
public struct CTS_GAMECMD_CANCEL_JOIN_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_JOIN_GUILD;
    public ulong nGuildID3;
}

/// <summary>The alliance that no longer has the application.</summary>
public struct STC_GAMECMD_CANCEL_JOIN_GUILD_T
{
    public enum_rst nRst1;
    public ulong nGuildID2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the applications to the player's alliance.</summary>
public struct CTS_GAMECMD_GET_GUILD_JOIN_EVENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_JOIN_EVENT;
}

/// <summary>Followed by <c>nNum2</c> <see cref="GuildJoinEvent"/>s.</summary>
public struct STC_GAMECMD_GET_GUILD_JOIN_EVENT_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Accepts an applicant.</summary>
public struct CTS_GAMECMD_ACCEPT_GUILD_MEMBER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACCEPT_GUILD_MEMBER;
    public ulong nMemberID3;
}

/// <summary>Who was accepted.</summary>
public struct STC_GAMECMD_ACCEPT_GUILD_MEMBER_T
{
    public enum_rst nRst1;
    public ulong nMemberID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_IN_GUILD = -1,
        RST_NO_JOIN_EVENT = -2,
        RST_NO_RIGHT = -3,
        RST_MEMBER_FULL = -4,
        RST_DELETE_EVENT = -5,
        RST_ADD_MEMBER = -6,
    }
}

/// <summary>Turns an applicant down.</summary>
public struct CTS_GAMECMD_REFUSE_JOIN_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_REFUSE_JOIN_GUILD;
    public ulong nAccountID3;
}

/// <summary>Who was turned down.</summary>
public struct STC_GAMECMD_REFUSE_JOIN_GUILD_T
{
    public enum_rst nRst1;
    public ulong nAccountID2;

    public enum enum_rst { RST_OK = 0, RST_MGR_NOT_IN_GUILD = -1, RST_EVENT_NOT_EXIST = -2, RST_NO_RIGHT = -3 }
}
