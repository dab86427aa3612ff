using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using STC_GAMECMD_CHAT_GUILD_T = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHAT_WORLD_T;

namespace Quillmor.Client.Social;

/// <summary>Files the chat that arrives, and keeps the chat window and the main screen's preview up to date.</summary>
public sealed partial class ChatManager : Manager<ChatManager>
{
    public const int chat_item_max = MessageRules.RecentChatLines;

    private ChatWin? chat_win;
    private ChatStrip? preview;

    public static ChatQueue AllChatDataList { get; } = new();

    /// <summary>World lines and system notices.</summary>
    public static ChatQueue WorldChatDataList { get; } = new();

    public static ChatQueue AllianceChatDataList { get; } = new();

    public static ChatQueue PrivateChatDataList { get; } = new();

    public static CHATCHANNEL chat_channel { get; set; } = CHATCHANNEL.ALL_CHANNEL;

    /// <summary>Asks the window to scroll to its newest row when it is next filled.</summary>
    public static bool refresh_chat { get; set; }

    /// <summary>The partner of the private channel.</summary>
    public ulong to_char_id { get; private set; }

    public string to_char_name { get; private set; } = "";

    public void OpenChatWin() => chat_win?.RevealPanel();

    /// <summary>Chooses the private partner, and turns the chat window to them if it is shown.</summary>
    public void TalkTo(ulong accountId, string name)
    {
        (to_char_id, to_char_name) = (accountId, name);
        KelCmn.SendMessage(nameof(ChatWin), nameof(ChatWin.ChangeChanelToPrivate));
    }

    public void ReqRecentWorldChatData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAT_WORLD_T());

    public void ReqRecentGuildChatData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAT_GUILD_T());

    /// <summary>Drops the lines of an alliance that the player is no longer in.</summary>
    public void ForgetAllianceChat()
    {
        AllianceChatDataList.Clear();
        AllChatDataList.RemoveAll(line => line.ChatType == GAMECMD_CHAT_GUILD);
        chat_win?.RefreshUI();
        RefreshChatSmpUI();
    }

    public void ProcessWorldData(byte[] body)
    {
        var line = Wire.Read<STC_GAMECMD_CHAT_WORLD_T>(body);
        Receive(WorldChatDataList, PublicLine(GAMECMD_CHAT_WORLD, line.nChatID1, line.szFrom3, line.szFromGuildName5.ToText(),
            line.nAccountID6, line.nTime7, line.nVip8, line.szText10, line.szExtData12));
    }

    /// <summary>An alliance line shows no alliance: it is the player's own.</summary>
    public void ProcessAllanceData(byte[] body)
    {
        var line = Wire.Read<STC_GAMECMD_CHAT_GUILD_T>(body);
        Receive(AllianceChatDataList, PublicLine(GAMECMD_CHAT_GUILD, line.nChatID1, line.szFrom3, "",
            line.nAccountID6, line.nTime7, line.nVip8, line.szText10, line.szExtData12));
    }

    public void ProcessPrivateData(byte[] body)
    {
        var line = Wire.Read<STC_GAMECMD_CHAT_PRIVATE_T>(body);
        var (sender, text) = (line.szFrom3.ToText(), line.szText13.ToText());
        Receive(PrivateChatDataList, new(line.nChatID1, GAMECMD_CHAT_PRIVATE, sender, line.nTime10, text)
        {
            szTo = line.szTo8.ToText(),
            GuildName = line.szFromGuildName5.ToText(),
            nCharID = line.nFromAccountID6,
            Vip = line.nVip11,
        });
    }

    public void ProcessSysData(byte[] body)
    {
        var notice = Wire.Read<STC_GAMECMD_WORLD_NOTIFY_T>(body);
        if (WorldChatDataList.CheckDataExist(notice.nChatID1))
            return;
        AddChatContent(
            WorldChatDataList,
            new(notice.nChatID1, GAMECMD_WORLD_NOTIFY, MB_TEXT.SYSTEM.Text(), notice.nTime2, notice.szText4.ToText()));
    }

    /// <summary>The whisper reached nobody, so it goes back to the field to be sent later.</summary>
    public void ProcessPrivateNoOnline(byte[] body)
    {
        KelCmn.ShowPromptWindow(MB_TEXT.PLAYER_NO_ONLINE);
        Refused(GAMECMD_CHAT_PRIVATE);
    }

    /// <summary>Shows the two newest entries of the chosen channel, the newest first.</summary>
    public void RefreshChatSmpUI()
    {
        var entries = chat_channel switch
        {
            CHATCHANNEL.ALL_CHANNEL => AllChatDataList.Entries,
            CHATCHANNEL.ALLIANCE_CHANNEL => AllianceChatDataList.Entries,
            CHATCHANNEL.PRIVATE_CHANNEL => PrivateChatDataList.Entries,
            _ => [],
        };
        preview?.Show([.. entries.Reverse().Take(2).Select(it => (it.ChanelIcon, $"[00FF00]{it.szFrom}[-]: {it.szText}"))]);
    }

    protected override void OnCreate()
    {
        (chat_win, preview) = (Stage.Find<ChatWin>(), Stage.Find<ChatStrip>());
        limit = KelCmn.GetCmnDefNum(CMN_DEF.CHAT_SEND_LIMIT);
        battle_forward_limit = KelCmn.GetCmnDefNum(CMN_DEF.BATTLE_FORWARD_TIME);
        RefreshChatSmpUI();
    }

    private static CHAT_DATA PublicLine(GAME_MSG type, uint id, byte[] sender, string alliance, ulong account, uint time,
        uint vip, byte[] text, byte[] report) =>
        new(id, type, sender.ToText(), time, text.ToText())
        {
            GuildName = alliance,
            nCharID = account,
            Vip = vip,
            BattleLogBuff = report,
        };

    private void Receive(ChatQueue queue, CHAT_DATA line)
    {
        if (queue.CheckDataExist(line.ChatId) || FriendManager.instance.CheckBlackList(line.nCharID))
            return;
        refresh_chat |= line.nCharID == CommonData.player_online_info.AccountID;
        AddChatContent(queue, line);
    }

    private void AddChatContent(ChatQueue queue, CHAT_DATA chat_unit)
    {
        queue.InsertData(chat_unit);
        AllChatDataList.InsertData(chat_unit);
        chat_win?.RefreshUI();
        RefreshChatSmpUI();
    }
}
