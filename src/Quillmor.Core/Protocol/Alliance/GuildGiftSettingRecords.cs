namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Sets whether the player's purchases of diamonds give the alliance a gift (1) or not (0).</summary>
public struct CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SET_IS_RECHARGE_GUILD_AWARD;
    public byte bIsRechageGuildAward3;
}

/// <summary>The setting as it is now stored.</summary>
public struct STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T
{
    public enum_rst nRst1;
    public byte bIsRechageGuildAward2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the setting.</summary>
public struct CTS_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_IS_RECHARGE_GUILD_AWARD;
}

/// <summary>The stored setting.</summary>
public struct STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T
{
    public enum_rst nRst1;
    public byte bIsRechageGuildAward2;

    public enum enum_rst { RST_OK = 0 }
}
