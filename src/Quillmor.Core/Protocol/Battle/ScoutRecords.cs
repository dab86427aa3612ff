namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Scouts a city.</summary>
public struct CTS_GAMECMD_SCOUT_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SCOUT_PLAYER;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The report on a city, which names its defender and then its owner; <see cref="ArmyDeploy"/> records follow.</summary>
public struct STC_GAMECMD_SCOUT_PLAYER_T
{
    public enum_rst nRst1;
    public uint nGoldCost2;
    public uint nPosX3;
    public uint nPosY4;
    public ulong nAccountID5;
    public const int Len6 = 32;
    public byte[] szName7;
    public uint nLevel8;
    public const int Len9 = 32;
    public byte[] szGuildName10;
    public uint nIron11;
    public uint nOil12;
    public uint nSilicon13;
    public uint nGold14;
    public byte OpenHolyGrailWar15;
    public uint nHolyGrailNum16;
    public city_status_rst bAssistDefender17;
    public const int Len18 = 32;
    public byte[] szObjName19;
    public int nNum20;

    public enum enum_rst
    {
        RST_OK = 0,
        OBJ_NOT_EXIST = -1,
        GOLD_NOT_ENOUGH = -2,
        OBJ_CANNOT_SCOUT = -3,
    }

    /// <summary>Whose troops defend the city.</summary>
    public enum city_status_rst : byte
    {
        defender_type_self = 1,
        defender_type_assist = 2,
        defender_type_occupier = 3,
    }
}

/// <summary>Scouts a resource tile.</summary>
public struct CTS_GAMECMD_SCOUT_WORLDRES_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SCOUT_WORLDRES;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The report on a resource tile and whoever gathers there; <see cref="ArmyDeploy"/> records follow.</summary>
public struct STC_GAMECMD_SCOUT_WORLDRES_T
{
    public enum_rst nRst1;
    public uint nGoldCost2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nResType5;
    public uint nResLevel6;
    public uint nResNum7;
    public ulong nAccountID8;
    public const int Len9 = 32;
    public byte[] szName10;
    public uint nLevel11;
    public const int Len12 = 32;
    public byte[] szGuildName13;
    public int nNum14;

    public enum enum_rst
    {
        RST_OK = 0,
        OBJ_NOT_EXIST = -1,
        GOLD_NOT_ENOUGH = -2,
    }
}

/// <summary>Scouts a crystal mine.</summary>
public struct CTS_GAMECMD_SCOUT_DIAMOND_ORE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SCOUT_DIAMOND_ORE;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The report on a crystal mine and whoever works it; <see cref="ArmyDeploy"/> records follow.</summary>
public struct STC_GAMECMD_SCOUT_DIAMOND_ORE_T
{
    public enum_rst nRst1;
    public uint nGoldCost2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nLevel5;
    public uint nItemNum6;
    public uint nCapacity7;
    public ulong nAccountID8;
    public const int Len9 = 32;
    public byte[] szName10;
    public uint nPlayerLevel11;
    public const int Len12 = 32;
    public byte[] szGuildName13;
    public int nNum14;

    public enum enum_rst
    {
        RST_OK = 0,
        OBJ_NOT_EXIST = -1,
        GOLD_NOT_ENOUGH = -2,
    }
}
