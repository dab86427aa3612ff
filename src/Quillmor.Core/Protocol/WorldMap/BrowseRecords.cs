namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks what stands in one block of the map. The ends are exclusive.</summary>
public struct CTS_GAMECMD_BROWSE_WORLD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BROWSE_WORLD;
    public uint nPosXBegin3;
    public uint nPosYBegin4;
    public uint nPosXEnd5;
    public uint nPosYEnd6;
}

/// <summary>
/// Followed by its <see cref="SimpleCityCard"/>s, <see cref="WorldResSimpleInfo"/>s and <see cref="ExtTileUnit"/>s.
/// </summary>
public struct STC_GAMECMD_BROWSE_WORLD_T
{
    public enum_rst nRst1;
    public uint nPosXBegin2;
    public uint nPosYBegin3;
    public uint nPosXEnd4;
    public uint nPosYEnd5;
    public uint nCityNum6;
    public uint nResNum7;
    public uint nExtTileUnitNum8;

    public enum enum_rst { RST_OK = 0, POSITION_ERR = -1 }
}

/// <summary>A player's city, as the one who browses sees it.</summary>
public struct SimpleCityCard()
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3 = [];
    public const int Len4 = 32;
    public byte[] szGuildName5 = [];
    public uint nPosX6;
    public uint nPosY7;
    public byte bProtected8;
    public uint CharLevel9;
    public uint nTotalArmyForce10;
    public byte bOccupied11;
    public byte Friend12;
}

/// <summary>A resource field, as the one who browses sees it.</summary>
public struct WorldResSimpleInfo
{
    public uint nPosX1;
    public uint nPosY2;
    public RESOURCE_TYPE nType3;
    public uint nLevel4;
    public state_type State5;

    public enum state_type : byte { state_occupy_none = 0, state_occupy_self = 1, state_occupy_other = 2 }
}

/// <summary>A special tile. The first datum is the level of a holy city or a mine; the second says who holds a mine.</summary>
public struct ExtTileUnit
{
    public uint nPosX1;
    public uint nPosY2;
    public city_type nType3;
    public short nExtData4;
    public short nExtData5;
    public short nExtData6;

    public enum city_type : byte
    {
        type_char_city = 1,
        type_worldres = 2,
        type_cup_war_city = 3,
        type_diamond_ore = 4,
        type_world_boss = 5,
        type_world_summon_dragon = 6,
    }
}
