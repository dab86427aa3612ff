namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A player who asks to be the player's friend.</summary>
public struct FriendApplyUnit
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;
    public uint nTotalArmyForce6;
}

/// <summary>Asks for one page of the applications that wait, counted from 0.</summary>
public struct CTS_GAMECMD_GET_FRIEND_APPLY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_FRIEND_APPLY;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="FriendApplyUnit"/>s; <c>TotalNum2</c> counts all pages.</summary>
public struct STC_GAMECMD_GET_FRIEND_APPLY_T
{
    public enum_rst nRst1;
    public uint TotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Accepts an applicant as a friend.</summary>
public struct CTS_GAMECMD_APPROVE_FRIEND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_APPROVE_FRIEND;
    public ulong nObjID3;
}

public struct STC_GAMECMD_APPROVE_FRIEND_T
{
    public enum_rst nRst1;
    public ulong AccountID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
        RST_MY_FRIEND_MAX = -2,
        RST_PEER_FRIEND_MAX = -3,
        RST_YOURSELF = -4,
    }
}

/// <summary>Asks another player to be friends.</summary>
public struct CTS_GAMECMD_APPLY_FRIEND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_APPLY_FRIEND;
    public ulong nObjID3;
}

public struct STC_GAMECMD_APPLY_FRIEND_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ALREADY_FRIEND = -1,
        RST_ALREADY_EVENT = -2,
        RST_YOURSELF = -3,
        RST_SELF_MAX_FRIEND = -4,
        RST_PEER_MAX_FRIEND = -5,
    }
}

/// <summary>Turns an applicant down.</summary>
public struct CTS_GAMECMD_REFUSE_FRIEND_APPLY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_REFUSE_FRIEND_APPLY;
    public ulong nObjID3;
}

public struct STC_GAMECMD_REFUSE_FRIEND_APPLY_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst { RST_OK = 0, RST_NO_EVENT = -1 }
}

/// <summary>Tells an online player that an application has come. It carries nothing.</summary>
public struct STC_GAMECMD_NEW_FRIEND_APPLY_T;
