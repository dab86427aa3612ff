namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks who occupies the player's city.</summary>
public struct CTS_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS;
}

/// <summary>The occupier and where their own city lies; <c>nOccupierID2</c> is 0 when there is none.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T
{
    public enum_rst nRst1;
    public ulong nOccupierID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public uint nPosX5;
    public uint nPosY6;
    public uint nArmyForce7;
    public const int Len8 = 32;
    public byte[] szGuildName9;
    public uint LeftTime10;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the cities that the player occupies.</summary>
public struct CTS_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY;
}

/// <summary>Followed by <c>nNum3</c> <see cref="SelfOccupy"/> records, with rates per <c>nProduceTimeUnit2</c> seconds.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T
{
    public enum_rst nRst1;
    public uint nProduceTimeUnit2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>A city that the player occupies, named by the id of its owner.</summary>
public struct SelfOccupy
{
    public ulong nCharID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nPosX4;
    public uint nPosY5;
    public uint nLoad6;
    public uint nIronProduce7;
    public uint nOilProduce8;
    public uint nSiliconProduce9;
    public uint nGoldProduce10;
    public uint nLeftTime11;
    public uint nTotalTime12;
}

/// <summary>The server has ended the occupation of that player's city.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL_T
{
    public ulong nObjID1;
}

/// <summary>Calls the occupying army home from that player's city.</summary>
public struct CTS_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CITY_OCCUPY_RECALL_ARMY;
    public ulong nObjID3;
}

/// <summary>The occupying army is on its way home.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_OCCUPY = -1,
    }
}

/// <summary>Asks for the troops that occupy that player's city, which may be the own.</summary>
public struct CTS_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY;
    public ulong nObjID3;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_GET_ARMY_DEPLOY_T
{
    public enum_rst nRst1;
    public uint nArmyForce2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_OCCUPY = -1,
    }
}

/// <summary>The occupier has left the player's city.</summary>
public struct STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_NOTIFY_T;
