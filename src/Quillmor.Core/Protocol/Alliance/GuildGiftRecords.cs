namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A gift box that another member's purchase left the alliance.</summary>
public struct RechargeGuildAward
{
    public ulong nEventID1;

    /// <summary>Seconds until it is no longer listed.</summary>
    public uint nLeftTime2;

    /// <summary>0 until the player has opened it.</summary>
    public byte bFetched3;
}

/// <summary>Asks whether a gift is waiting.</summary>
public struct CTS_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD;
}

public struct STC_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T
{
    public enum_rst nRst1;
    public byte bCanFetch2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the gifts.</summary>
public struct CTS_GAMECMD_GET_RECHARGE_GUILD_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RECHARGE_GUILD_AWARD;
}

/// <summary>Followed by <c>nNum2</c> <see cref="RechargeGuildAward"/>s.</summary>
public struct STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Opens one gift.</summary>
public struct CTS_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FETCH_RECHARGE_GUILD_AWARD;
    public ulong nEventID3;
}

/// <summary>Followed by <c>nItemUnitNum3</c> <see cref="ItemUnit"/>s, the gift's contents.</summary>
public struct STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nItemUnitNum3;

    public enum enum_rst { RST_OK = 0, NO_SUCH_GIFT = -1, ALREADY_OPENED = -2 }
}
