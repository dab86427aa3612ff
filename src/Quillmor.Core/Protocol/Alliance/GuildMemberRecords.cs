namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A member of the player's own alliance.</summary>
public struct GuildMemberUnit
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public GuildPost nPosition4;
    public uint nDev5;
    public uint nLevel6;

    /// <summary>Seconds since the last login, not a time stamp.</summary>
    public uint nLastLoginTime7;
    public uint nArmyForce8;
}

/// <summary>Asks for all members.</summary>
public struct CTS_GAMECMD_GET_GUILD_MEMBER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_MEMBER;
}

/// <summary>Followed by <c>nNum2</c> <see cref="GuildMemberUnit"/>s.</summary>
public struct STC_GAMECMD_GET_GUILD_MEMBER_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1 }
}

/// <summary>Makes a member a vice chief or an ordinary member.</summary>
public struct CTS_GAMECMD_SET_GUILD_POSITION_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SET_GUILD_POSITION;
    public ulong nMemberID3;
    public GuildPost nPosition4;
}

/// <summary>The member's new post.</summary>
public struct STC_GAMECMD_SET_GUILD_POSITION_T
{
    public enum_rst nRst1;
    public ulong nMemberID2;
    public GuildPost nPosition3;

    public enum enum_rst { RST_OK = 0, RST_NO_RIGHT = -1, RST_NO_POSITION = -2, RST_FULL = -3 }
}

/// <summary>Expels a member of a lower rank.</summary>
public struct CTS_GAMECMD_EXPEL_GUILD_MEMBER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_EXPEL_GUILD_MEMBER;
    public ulong nMemberID3;
}

/// <summary>Who was expelled.</summary>
public struct STC_GAMECMD_EXPEL_GUILD_MEMBER_T
{
    public enum_rst nRst1;
    public ulong nMemberID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_RIGHT = -1,
        RST_DEL_MEMBER = -2,
        RST_JUST_JOIN = -3,
        RST_IN_GUILDWAR = -10,
        RST_IN_GLOBAL_MINE = -11,
    }
}

/// <summary>Hands the chief's post to the member of that name.</summary>
public struct CTS_GAMECMD_ABDICATE_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ABDICATE_GUILD;
    public const int Len3 = 32;
    public byte[] szMemberName4 = [];
}

/// <summary>On success the old chief is an ordinary member.</summary>
public struct STC_GAMECMD_ABDICATE_GUILD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NOT_LEADER = -1, RST_MEMBER_NOT_IN = -2 }
}
