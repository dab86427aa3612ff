namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A combat with a member on one side: an assault under way or an occupation in place.</summary>
public struct GuildCombatStatus
{
    public enum_status nStatus1;
    public ulong nObjID2;
    public const int Len3 = 32;
    public byte[] szObjName4;
    public ulong nAttackerID5;
    public const int Len6 = 32;
    public byte[] szAttackerName7;

    public enum enum_status : uint { status_none = 0, status_marching = 1, status_occupying = 2 }
}

/// <summary>Asks for the alliance's combats.</summary>
public struct CTS_GAMECMD_GET_GUILD_COMBAT_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_COMBAT_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="GuildCombatStatus"/>es.</summary>
public struct STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks whether a member is in combat.</summary>
public struct CTS_GAMECMD_IS_GUILD_MEMBER_IN_COMBAT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_IS_GUILD_MEMBER_IN_COMBAT;
}

/// <summary>1 while some member is in combat. It has no result.</summary>
public struct STC_GAMECMD_IS_GUILD_MEMBER_IN_COMBAT_T
{
    public byte bInCombat1;
}

/// <summary>A member's combat has begun. It has no body: the client asks for the list when it wants it.</summary>
public struct STC_GAMECMD_GUILD_NEW_COMBAT_NOTIFY_T;
