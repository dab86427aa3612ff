namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>An alliance in a list.</summary>
public struct GuildSmpInfo
{
    public ulong nGuildID1;
    public const int Len2 = 32;
    public byte[] szGuildName3;
    public const int Len4 = 32;
    public byte[] szLeaderName5;
    public uint nRank6;
    public uint nMemberNum7;
    public uint nMemberMaxNum8;
    public uint nLevel9;
    public uint nTotalForce10;
    public byte bApplyJoin11;
}

/// <summary>What anyone may know of an alliance.</summary>
public struct GuildCard
{
    public ulong nGuildID1;
    public const int Len2 = 32;
    public byte[] szGuildName3;
    public ulong nLeaderID4;
    public const int Len5 = 32;
    public byte[] szLeaderName6;
    public uint nRank7;
    public uint nArmyForce8;
    public uint nLevel9;
    public uint nMemberNum10;
    public uint nMaxMemberNum11;
    public byte bApplyJoin12;
    public int nIntroLength13;
    public byte[] Initro14;
}

/// <summary>Asks for a page of all alliances, counted from 0.</summary>
public struct CTS_GAMECMD_GET_GUILD_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_LIST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="GuildSmpInfo"/>s.</summary>
public struct STC_GAMECMD_GET_GUILD_LIST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Looks for alliances by name.</summary>
public struct CTS_GAMECMD_SEARCH_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SEARCH_GUILD;
    public const int Len3 = 32;
    public byte[] szName4 = [];
}

/// <summary>Followed by <c>nNum2</c> <see cref="GuildSmpInfo"/>s.</summary>
public struct STC_GAMECMD_SEARCH_GUILD_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for an alliance's card.</summary>
public struct CTS_GAMECMD_GET_GUILD_CARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_CARD;
    public ulong nGuildID3;
}

/// <summary>Followed by one <see cref="GuildCard"/>.</summary>
public struct STC_GAMECMD_GET_GUILD_CARD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1 }
}

/// <summary>Founds an alliance.</summary>
public struct CTS_GAMECMD_CREATE_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CREATE_GUILD;
    public const int Len3 = 32;
    public byte[] szGuildName4 = [];
}

/// <summary>The new alliance, and the gold that it cost.</summary>
public struct STC_GAMECMD_CREATE_GUILD_T
{
    public enum_rst nRst1;
    public ulong nGuildID2;
    public uint nGold3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ALREADY_IN_GUILD = -1,
        RST_NAME_DUP = -2,
        RST_GOLD = -3,
        RST_GUILD_CREATE = -4,
        RST_SET_POSITION = -5,
        RST_NAME_INVALID = -220,
    }
}
