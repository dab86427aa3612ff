namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A friend on a page of the friend list.</summary>
public struct FriendUnit
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;

    /// <summary>1 while the player may load goods onto this friend's ship.</summary>
    public byte bCanWater6;

    /// <summary>Seconds since the friend last logged in; 0 while they are online.</summary>
    public uint nLastLoginTime7;

    public uint nTotalArmyForce8;
    public const int Len9 = 32;
    public byte[] szGuildName10;
}

/// <summary>Asks for one page of friends, counted from 0.</summary>
public struct CTS_GAMECMD_GET_FRIEND_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_FRIEND_LIST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="FriendUnit"/>s; <c>nTotalNum2</c> counts all pages.</summary>
public struct STC_GAMECMD_GET_FRIEND_LIST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Ends a friendship, on both sides.</summary>
public struct CTS_GAMECMD_DELETE_FRIEND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DELETE_FRIEND;
    public ulong nFriendID3;
}

public struct STC_GAMECMD_DELETE_FRIEND_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst { RST_OK = 0, RST_NO_EVENT = -1 }
}

/// <summary>Buys one step of friend slots.</summary>
public struct CTS_GAMECMD_BUY_FRIEND_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUY_FRIEND_LIST;
}

/// <summary>The diamonds that the slots cost, which the client takes off itself.</summary>
public struct STC_GAMECMD_BUY_FRIEND_LIST_T
{
    public enum_rst nRst1;
    public uint nDiamond2;

    public enum enum_rst { RST_OK = 0, LACK_DIAMOND = -1 }
}
