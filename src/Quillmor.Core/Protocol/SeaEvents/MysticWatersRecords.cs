namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's medals in Mystic Waters and the seconds until the period ends.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_STATUS;
}

/// <summary>Outside a period <c>nEndLeftTime3</c> is 0 and <c>nScore2</c> is the score of the period that ended.</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the state of the player's alliance: its round of donations and its boss.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_GUILD_STATUS;
}

/// <summary>The alliance's round: what it needs and has donated, and its boss while it stands (<c>bIsBossGen9</c> 1).</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T
{
    public enum_rst nRst1;
    public uint nPosX2;
    public uint nPosY3;
    public uint nLevel4;
    public uint nArmyForce5;
    public uint nTotalArmyForce6;
    public uint nMaxResNum7;
    public uint nCurResNum8;
    public byte bIsBossGen9;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_GUILD = -1,
        ACTIVITY_NOT_OPEN = -2,
    }
}

/// <summary>Gives one of the four resources towards the alliance's boss.</summary>
public struct CTS_GAMECMD_CALL_BOSS_DONATE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_DONATE;
    public RESOURCE_TYPE nResType3;
    public uint nResNum4;
}

/// <summary>The medals after the donation and the round's new amounts; <c>bIsBossGen2</c> 1 when it raised the boss.</summary>
public struct STC_GAMECMD_CALL_BOSS_DONATE_T
{
    public enum_rst nRst1;
    public byte bIsBossGen2;
    public uint nScore3;
    public uint nCurResNum4;
    public uint nMaxResNum5;

    public enum enum_rst
    {
        RST_OK = 0,
        ACTIVITY_NOT_OPEN = -1,
        RES_TYPE_ERR = -2,
        NOT_IN_GUILD = -3,
        BOSS_NOT_DEAD = -4,
        NO_POSITION = -5,
        DONATION_FULL = -10,
        SUB_RES_FAIL = -11,
    }
}

/// <summary>Asks for the donors of the alliance's round.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_DONATION_RANK;
}

/// <summary>Followed by <c>nNum2</c> <see cref="CallBossDonationRank"/>s, most first.</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_GUILD = -1,
    }
}

/// <summary>One member's donations to the round; the row's place is the rank.</summary>
public struct CallBossDonationRank
{
    public ulong nCharID1;
    public uint nLevel2;
    public uint nResNum3;
    public const int Len4 = 32;
    public byte[] szName5;
}

/// <summary>Asks for the summoned boss on a tile.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_CITY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_CITY;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>Followed by one <see cref="CallBossCityDetail"/> on success.</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_CITY_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
    }
}

/// <summary>A summoned boss: its force, the medals left in its pool, and how many stacks stand behind it.</summary>
public struct CallBossCityDetail
{
    public const int Len1 = 33;
    public byte[] szName2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nLevel5;
    public uint nArmyForce6;
    public uint nTotalArmyForce7;
    public uint nLeftScore8;
    public uint nCombatArmyUnitNum9;
}

/// <summary>Asks for a page of the players who have won medals at a boss, counted from 0.</summary>
public struct CTS_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER;
    public uint nPosX3;
    public uint nPosY4;
    public uint nPage5;
    public uint nPageSize6;
}

/// <summary>Followed by <c>nNum3</c> <see cref="CallBossCityRankPlayer"/>s, the asker's own first when they have medals.</summary>
public struct STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>One player's medals at one boss.</summary>
public struct CallBossCityRankPlayer
{
    public uint nRank1;
    public ulong nCharID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}

/// <summary>Asks for a page of the running period's player board.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last period's player board.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="CallBossRankPlayer"/>s, the asker's own row first when they are on the board.</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <inheritdoc cref="STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T"/>
public struct STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T
{
    public STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T.enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;
}

/// <summary>Asks for a page of the running period's alliance board.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_GUILD;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last period's alliance board.</summary>
public struct CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="CallBossRankGuild"/>s, the asker's alliance first when it is on the board.</summary>
public struct STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <inheritdoc cref="STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T"/>
public struct STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T
{
    public STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T.enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;
}

/// <summary>One player of a board; rank 0 is no place.</summary>
public struct CallBossRankPlayer
{
    public uint nRank1;
    public ulong nCharID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}

/// <summary>One alliance of a board; rank 0 is no place.</summary>
public struct CallBossRankGuild
{
    public uint nRank1;
    public ulong nGuildID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szLeaderName7;
}
