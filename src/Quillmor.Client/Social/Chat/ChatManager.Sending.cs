namespace Quillmor.Client.Social;

// Sends lines. Nothing shows until the server echoes them, and the warnings about haste never stop one.
partial class ChatManager
{
    private const int SendWindowSeconds = 10;

    private int limit, send_num, last_send_time;
    private int battle_forward_limit, last_battle_forward_time;

    /// <summary>The last plain line sent, and on which command, to be given back to the field if the server refuses it.</summary>
    private (GAME_MSG Command, string Text)? last_line;

    /// <summary>Whether the alliance channel has anyone to carry a line to.</summary>
    public static bool InAlliance => CommonData.player_online_info.AllianceID != 0;

    /// <summary>Whether a line may go to the alliance channel; a commander in none is told so in a passing prompt.</summary>
    public static bool MaySendToAlliance()
    {
        if (!InAlliance)
            KelCmn.ShowPromptWindow(MB_TEXT.YOU_NOT_IN_GUILD);
        return InAlliance;
    }

    /// <summary>Whether a typed line may go out; a blank one counts as empty. Only a line too long is told why not.</summary>
    public static bool MaySend(string text) =>
        !KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.BAN_CHAT) && !MessageRules.IsBlank(text)
        && FitsOrWarn(text);

    /// <summary>Whether a line is short enough for the server to take; a longer one is told so.</summary>
    public static bool FitsOrWarn(string text) => KelCmn.CheckLength(text, MessageRules.LongestChatLine);

    /// <param name="battle_log">A report's <see cref="MailUnit"/>; empty for a plain line.</param>
    /// <returns>Whether it went out; without a connection the player has been warned.</returns>
    public bool SendWorldData(string strChat, byte[] battle_log)
    {
        byte[] text = Prepare(strChat, battle_log);
        Remember(GAME_MSG.GAMECMD_CHAT_WORLD, strChat, battle_log);
        return TcpMsger.Request(new CTS_GAMECMD_CHAT_WORLD_T
        {
            nTextLen3 = text.Length,
            szText4 = text,
            nExtDataLen5 = battle_log.Length,
            szExtData6 = battle_log,
        });
    }

    /// <inheritdoc cref="SendWorldData"/>
    public bool SendAlliancedData(string strChat, byte[] battle_log)
    {
        byte[] text = Prepare(strChat, battle_log);
        Remember(GAME_MSG.GAMECMD_CHAT_GUILD, strChat, battle_log);
        return TcpMsger.SendLogicData(new CTS_GAMECMD_CHAT_GUILD_T
        {
            nTextLen3 = text.Length,
            szText4 = text,
            nExtDataLen5 = battle_log.Length,
            szExtData6 = battle_log,
        });
    }

    /// <inheritdoc cref="SendWorldData"/>
    public bool SendPrivateData(string chat_data)
    {
        byte[] text = Prepare(chat_data, []);
        Remember(GAME_MSG.GAMECMD_CHAT_PRIVATE, chat_data, []);
        return TcpMsger.SendLogicData(new CTS_GAMECMD_CHAT_PRIVATE_T
        {
            nPeerAccountID3 = to_char_id,
            szTo5 = to_char_name.ToUtf8(),
            nTextLen6 = text.Length,
            szText7 = text,
        });
    }

    /// <summary>The server turned a request away: a plain line that it did not take goes back to the chat's field.</summary>
    public void Refused(GAME_MSG command)
    {
        if (last_line is { } line && line.Command == command)
            chat_win?.PutBack(line.Text);
        last_line = null;
    }

    /// <summary>Keeps a plain line to give back; a forwarded report is the report window's.</summary>
    private void Remember(GAME_MSG command, string text, byte[] report) =>
        last_line = report.Length == 0 ? (command, text) : null;

    /// <summary>Counts a line, shows the prompts that are due, and gives its bytes.</summary>
    private byte[] Prepare(string text, byte[] report)
    {
        if (CheckChatNum())
            KelCmn.ShowPromptWindow(MB_TEXT.SEND_CHAT_TOO_MANY);
        if (report.Length > 0)
            KelCmn.ShowPromptWindow(CheckBattleLogNum() ? MB_TEXT.FORWARD_BATTLELOG_FAST : MB_TEXT.BATTLE_LOG_SEND_CHAT);
        return text.ToUtf8();
    }

    /// <summary>Whether the send window, which opens with its first line, is used up.</summary>
    private bool CheckChatNum()
    {
        if (DataConvert.Now - last_send_time <= SendWindowSeconds)
            return ++send_num > limit;
        (last_send_time, send_num) = (DataConvert.Now, 1);
        return false;
    }

    /// <summary>Whether this forward comes too soon after the last one that did not.</summary>
    private bool CheckBattleLogNum()
    {
        if (DataConvert.Now - last_battle_forward_time <= battle_forward_limit)
            return true;
        last_battle_forward_time = DataConvert.Now;
        return false;
    }
}
