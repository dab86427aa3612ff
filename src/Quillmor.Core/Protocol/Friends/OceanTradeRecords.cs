namespace Quillmor.Core.Protocol.GAMECMD;

// The server's names speak of a wish tree: watering it is loading one good onto the trading ship, ripening is the voyage
// of a full ship, and fetching is claiming the diamonds that it brings home.

/// <summary>Asks for the state of the player's own ship.</summary>
public struct CTS_GAMECMD_GET_WISH_TREE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_WISH_TREE;
}

/// <summary>The player's own ship. Exactly one state holds: claimable, loadable, at sea or waiting.</summary>
public struct STC_GAMECMD_GET_WISH_TREE_T
{
    public byte bCanWater1;
    public byte bCanFetch2;
    public uint nWateredNum3;
    public uint nRipeLeftTime4;
    public uint nWaterLeftTime5;
}

/// <summary>Asks for another player's ship.</summary>
public struct CTS_GAMECMD_GET_OTHER_WISH_TREE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_OTHER_WISH_TREE;
    public ulong nObjID3;
}

/// <summary>Another player's ship, as the asker may deal with it.</summary>
public struct STC_GAMECMD_GET_OTHER_WISH_TREE_T
{
    public ulong nObjID1;
    public byte bCanWater2;
    public byte bRipe3;
    public uint nWateredNum4;
    public uint nRipeLeftTime5;
    public const int Len6 = 32;
    public byte[] szName7;
}

/// <summary>Loads one good onto a ship: the player's own, or a friend's.</summary>
public struct CTS_GAMECMD_WATER_WISH_TREE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_WATER_WISH_TREE;
    public ulong nObjID3;
}

/// <summary>The owner of the ship that was loaded.</summary>
public struct STC_GAMECMD_WATER_WISH_TREE_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst
    {
        RST_OK = 0,
        ALREADY_RIPE = -1,
        BEGIN_RIPEN = -2,
        WATER_IN_CD = -3,
        ALREADY_WATERED = -4,

        /// <summary>The loader's commander level is below the one that another player's ship asks for.</summary>
        LEVEL_LIMIT = -5,
    }
}

/// <summary>Claims the diamonds of the player's own ship, back from its voyage.</summary>
public struct CTS_GAMECMD_FETCH_WISH_TREE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FETCH_WISH_TREE;
}

/// <summary>The diamonds gained, which the client adds itself.</summary>
public struct STC_GAMECMD_FETCH_WISH_TREE_T
{
    public enum_rst nRst1;
    public uint nDiamond2;

    public enum enum_rst { RST_OK = 0, NOT_RIPE = -1 }
}

/// <summary>The player's own ship is back in port. It carries nothing.</summary>
public struct STC_GAMECMD_TE_WISH_TREE_T;

/// <summary>Asks for the log of who loaded the player's own ship.</summary>
public struct CTS_GAMECMD_GET_WISH_TREE_LOG_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_WISH_TREE_LOG;
}

/// <summary>Followed by <c>nNum2</c> <see cref="WishTreeLog"/>s.</summary>
public struct STC_GAMECMD_GET_WISH_TREE_LOG_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One load of the player's ship by another player.</summary>
public struct WishTreeLog
{
    public ulong AccountID1;

    /// <summary>Seconds since 1970.</summary>
    public uint nTime2;

    public const int Len3 = 32;
    public byte[] szName4;
    public const int Len5 = 32;
    public byte[] szGuildName6;

    /// <summary>1 while the player may load that player's ship.</summary>
    public byte bCanWater7;
}

/// <summary>The player's own ship is full and sails. It carries nothing.</summary>
public struct STC_GAMECMD_WISH_TREE_WAIT_RIPEN_T;
