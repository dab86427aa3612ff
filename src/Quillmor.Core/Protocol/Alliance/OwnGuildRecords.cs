namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The player's own alliance.</summary>
public struct GuildUnit
{
    public ulong nGuildID1;
    public const int Len2 = 32;
    public byte[] szGuildName3;
    public ulong nLeaderID4;
    public const int Len5 = 32;
    public byte[] szLeaderName6;
    public uint nDev7;
    public uint nRank8;
    public uint nArmyForce9;
    public uint nMemberNum10;
    public uint nMemberMaxNum11;
    public uint nLevel12;
    public GuildPost nSelfPosition13;
    public uint nSelfDev14;
    public int nIntroLength15;
    public byte[] szIntro16;
}

/// <summary>Asks for the player's own alliance.</summary>
public struct CTS_GAMECMD_GET_GUILD_INFO_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_INFO;
}

/// <summary>Followed by one <see cref="GuildUnit"/>.</summary>
public struct STC_GAMECMD_GET_GUILD_INFO_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1 }
}

/// <summary>Rewrites the introduction.</summary>
public struct CTS_GAMECMD_SET_GUILD_INTRO_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SET_GUILD_INTRO;
    public int nLen3;
    public byte[] szIntroduction4 = [];
}

/// <summary>Whether the introduction was saved.</summary>
public struct STC_GAMECMD_SET_GUILD_INTRO_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NO_RIGHT = -1, RST_INTRO_TOO_LONG = -220 }
}

/// <summary>Leaves the alliance.</summary>
public struct CTS_GAMECMD_EXIT_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_EXIT_GUILD;
}

/// <summary>Whether the player has left.</summary>
public struct STC_GAMECMD_EXIT_GUILD_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_GUILD = -1,
        RST_LEADER = -2,
        RST_JUST_JOIN = -3,
        RST_IN_GUILDWAR = -10,
        RST_IN_GLOBAL_MINE = -11,
    }
}

/// <summary>Ends the alliance for everybody.</summary>
public struct CTS_GAMECMD_DISMISS_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DISMISS_GUILD;
}

/// <summary>Whether the alliance has ended.</summary>
public struct STC_GAMECMD_DISMISS_GUILD_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_RIGHT = -1,
        RST_DEL_GUILD = -2,
        RST_DEL_GUILD_MEMBER = -3,
        RST_IN_GUILDWAR = -10,
        RST_IN_GLOBAL_MINE = -11,
    }
}

/// <summary>The player was expelled, or the alliance has ended.</summary>
public struct STC_GAMECMD_EXPELED_FROM_GUILD_T;

/// <summary>The player has been given another post.</summary>
public struct STC_GAMECMD_NEW_GUILD_POSITION_T
{
    public GuildPost nPosition1;
}

/// <summary>An alliance has accepted the player's application.</summary>
public struct STC_GAMECMD_IN_GUILD_T
{
    public ulong nGuildID1;
}
