namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's medals in the mech war and the seconds until it ends.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_GET_STATUS;
}

/// <summary><c>nEndLeftTime3</c> is 0 while the mech war does not run.</summary>
public struct STC_GAMECMD_WORLD_BOSS_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page of the boss cities that stand on the map, counted from 0.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_GET_CITY_LIST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="WorldBossCityListUnit"/>s; <c>nTotalNum2</c> counts all that stand.</summary>
public struct STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page of the running period's player board.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last period's player board.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="WorldBossRankPlayer"/>s, the asker's own row first when they have medals.</summary>
public struct STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <inheritdoc cref="STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T"/>
public struct STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T
{
    public STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T.enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;
}

/// <summary>Asks for the boss city on a tile.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_GET_CITY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_GET_CITY;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>Followed by one <see cref="WorldBossCityDetail"/> on success.</summary>
public struct STC_GAMECMD_WORLD_BOSS_GET_CITY_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
    }
}

/// <summary>Asks for the leading alliances at a boss city.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD;
    public uint nPosX3;
    public uint nPosY4;
    public uint nNum5;
}

/// <summary>Followed by <c>nNum2</c> <see cref="WorldBossCityRankGuild"/>s, best first.</summary>
public struct STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the members of the asker's own alliance who have earned medals at a boss city.</summary>
public struct CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>Followed by <c>nNum2</c> <see cref="WorldBossCityRankGuildMember"/>s, best first.</summary>
public struct STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Hatches eggs of the bag into troops, at a cost of other items.</summary>
public struct CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_ARMY_WITH_COST;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>Followed by <c>nExtCostItemUnitNum4</c> <see cref="ItemUnit"/>s of the extra cost.</summary>
public struct STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public int nExtCostItemUnitNum4;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_CFG_ERR = -3,
        ITEM_NUM_NOT_ENOUGH = -10,
        ADD_ARMY_FAIL = -11,
        EXT_COST_ITEM_NUM_NOT_ENOUGH = -12,
    }
}

/// <summary>One row of the mech war's player board; rank 0 is an unranked player.</summary>
public struct WorldBossRankPlayer
{
    public uint nRank1;
    public ulong nCharID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}

/// <summary>One boss city of the list.</summary>
public struct WorldBossCityListUnit
{
    public const int Len1 = 33;
    public byte[] szName2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nLevel5;
    public uint nArmyForce6;
    public uint nTotalArmyForce7;
}

/// <summary>The boss city on one tile; <c>nCombatArmyUnitNum8</c> counts its stacks.</summary>
public struct WorldBossCityDetail
{
    public const int Len1 = 33;
    public byte[] szName2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nLevel5;
    public uint nArmyForce6;
    public uint nTotalArmyForce7;
    public uint nCombatArmyUnitNum8;
}

/// <summary>One alliance's medals at one boss city.</summary>
public struct WorldBossCityRankGuild
{
    public uint nRank1;
    public ulong nGuildID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public uint Bonus6;
}

/// <summary>One member's medals at one boss city; the row's place is the rank.</summary>
public struct WorldBossCityRankGuildMember
{
    public ulong nCharID1;
    public uint nScore2;
    public const int Len3 = 32;
    public byte[] szName4;
}
