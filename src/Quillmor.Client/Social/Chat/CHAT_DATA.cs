namespace Quillmor.Client.Social;

/// <summary>One chat entry. Its type is the command that brought it; one of type 0 is a blank row.</summary>
public sealed record CHAT_DATA(uint ChatId, GAME_MSG ChatType, string szFrom, uint ChatTime, string szText)
{
    public static CHAT_DATA Blank { get; } = new(0, 0, "", 0, "");

    /// <summary>The receiver of a private line.</summary>
    public string szTo { get; init; } = "";

    public string GuildName { get; init; } = "";

    /// <summary>The sender's account; 0 for a notice.</summary>
    public ulong nCharID { get; init; }

    public uint Vip { get; init; }

    /// <summary>The <see cref="MailUnit"/> of a forwarded battle report, or nothing.</summary>
    public byte[] BattleLogBuff { get; init; } = [];

    public string ChanelIcon => ChatType switch
    {
        GAME_MSG.GAMECMD_CHAT_GUILD => "guild_chanel",
        GAME_MSG.GAMECMD_CHAT_PRIVATE => "private_chanel",
        _ => "all_chanel",
    };
}
