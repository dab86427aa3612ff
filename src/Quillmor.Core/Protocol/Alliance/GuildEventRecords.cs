namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A line of the alliance's log, as the server worded it.</summary>
public struct GuildEvent
{
    public uint nID1;
    public CTS_GAMECMD_GET_GUILD_EVENT_T.event_type nType2;
    public uint nTime3;
    public int nLength4;
    public byte[] Content5;
}

/// <summary>Asks for a page of the log, counted from 0.</summary>
public struct CTS_GAMECMD_GET_GUILD_EVENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_EVENT;
    public event_type nEventType3;
    public uint nPage4;
    public uint nPageSize5;

    [Flags]
    public enum event_type : uint
    {
        guild_event_none = 0,
        guild_event_donation = 1,
        guild_event_combat = 2,
        guild_event_elite_challenge = 4,
        guild_event_dynamic = 8,
        guild_event_all = guild_event_donation | guild_event_combat | guild_event_elite_challenge | guild_event_dynamic,
    }
}

/// <summary>Followed by <c>nNum3</c> <see cref="GuildEvent"/>s, newest first.</summary>
public struct STC_GAMECMD_GET_GUILD_EVENT_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;

    public enum enum_rst { RST_OK = 0, RST_NO_GUILD = -1 }
}
