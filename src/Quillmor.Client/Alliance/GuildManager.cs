using static Quillmor.Client.Shell.CommonData;
using DismissResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DISMISS_GUILD_T.enum_rst;
using ExitResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXIT_GUILD_T.enum_rst;

namespace Quillmor.Client.Alliance;

/// <summary>Keeps the player's alliance and the lists around it. The server decides; most of its refusals show nothing.</summary>
public sealed partial class GuildManager : Manager<GuildManager>
{
    /// <summary>The rows on a page of alliances, members or events.</summary>
    public const int item_num_max = 10;

    /// <summary>All zero without an alliance, and until it has first been asked for.</summary>
    public GuildUnit my_guild_info;

    /// <summary>Raised when the player's alliance has changed: joined, left, renamed, or moved on in level or points.</summary>
    public Signal AllianceChanged { get; } = new();

    private bool OpenGuildInfoWin, OpenCreateGuildWin;
    private string GuildIntro = "";

    public static bool IsInGuild => player_online_info.AllianceID != 0;

    /// <summary>What the player's own post allows.</summary>
    public GuildRight Rights => KelCmn.GetGuildRight((uint)my_guild_info.nSelfPosition13);

    /// <summary>The page of the log that came last.</summary>
    public List<GuildEvent> event_list { get; private set; } = [];

    /// <summary>The events of the kinds last asked for, over all pages.</summary>
    public uint guild_event_max { get; private set; }

    /// <summary>Asks for what the main window shows or, without an alliance, for the list. A reply opens the window.</summary>
    public void OpenGuildWin()
    {
        if (IsInGuild)
        {
            OpenGuildInfoWin = true;
            ReqMyGuildMemberData();
            ShowApplyData(bOpenWin: false);
            ReqGuildList(0, item_num_max, bShowLoading: false);
            ReqMyGuildData();
            GetCommentMaxID();
        }
        else
        {
            OpenCreateGuildWin = true;
            ReqGuildList(0, item_num_max, bShowLoading: false);
        }

        if (TcpMsger.CanSend)
            LoadingManager.instance.ShowLoading();
    }

    public void ReqMyGuildData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_GUILD_INFO_T());

    public void ReqMyGuildDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_GUILD_INFO_T>().nRst1 != STC_GAMECMD_GET_GUILD_INFO_T.enum_rst.RST_OK)
            return;
        Keep(reader.Read<GuildUnit>());
        if (!OpenGuildInfoWin)
        {
            // Asked again after a change, such as a member let in: an open window shows the alliance's new force at once.
            RedrawMainWindow();
            return;
        }

        GuildInfoWin.OpenWindow();
        OpenGuildInfoWin = false;
        LoadingManager.instance.HideLoading();
    }

    public void BeAgreedApply(byte[] szBuff)
    {
        player_online_info.AllianceID = my_guild_info.nGuildID1 = Wire.Read<STC_GAMECMD_IN_GUILD_T>(szBuff).nGuildID1;
        ReqGuildTechInfo(bOpenDonateWin: false);
        // An open card would go on offering to apply or to withdraw, wherever it was opened from, while the server has
        // dropped every application of the new member; and a list of alliances to apply to that is open at that moment
        // would go on offering them: the new alliance's own window takes its place.
        GuildCardWin.Opened?.DismissPanel();
        if (GuildCreateWin.Opened is { } directory)
        {
            directory.DismissPanel();
            OpenGuildWin();
        }
        else
        {
            ReqMyGuildData();
        }

        SoldierManager.instance.UploadArmyShadow();
    }

    public void BeChangedPost(byte[] szBuff)
    {
        TakePost(Wire.Read<STC_GAMECMD_NEW_GUILD_POSITION_T>(szBuff).nPosition1);
        RedrawMainWindow();
    }

    public void BeFiredFromGuild(byte[] szBuff) => ForgetGuild();

    public void QuitGuild() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_QUIT_GUILD.Text(), SureQuitGuild);

    public void QuitGuildRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_EXIT_GUILD_T>(szBuff).nRst1;
        if (result == ExitResult.RST_OK)
            HaveLeft();
        else if (result == ExitResult.RST_IN_GLOBAL_MINE)
            KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_LEAVE_ALLIANCE_IN_CRYSTAL);
        else if (result == ExitResult.RST_JUST_JOIN)
            KelCmn.ShowWarnWindow(MB_TEXT.GUILD_QUIT_AFTER24HOURS);
    }

    public void DismissGuild() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_DISMISS_GUILD.Text(), SureDismissGuild);

    public void DismissGuildRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_DISMISS_GUILD_T>(szBuff).nRst1;
        if (result == DismissResult.RST_OK)
            ForgetGuild();
        else if (result == DismissResult.RST_IN_GLOBAL_MINE)
            KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_DISMISS_ALLIANCE_IN_CRYSTAL);
    }

    public void SaveGuildIntro(string strContent)
    {
        GuildIntro = strContent;
        byte[] text = strContent.ToUtf8();
        TcpMsger.Request(new CTS_GAMECMD_SET_GUILD_INTRO_T { nLen3 = text.Length, szIntroduction4 = text });
    }

    public void SaveGuildIntroRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_SET_GUILD_INTRO_T>(szBuff).nRst1 != STC_GAMECMD_SET_GUILD_INTRO_T.enum_rst.RST_OK)
            return;
        my_guild_info.szIntro16 = GuildIntro.ToUtf8();
        RedrawMainWindow();
        GuildIntroWin.Opened?.DismissPanel();
    }

    public void ReqGuildEvent(CTS_GAMECMD_GET_GUILD_EVENT_T.event_type nType, uint nPage, uint nPageSize, bool bShowLoading) =>
        TcpMsger.Request(
            new CTS_GAMECMD_GET_GUILD_EVENT_T { nEventType3 = nType, nPage4 = nPage, nPageSize5 = nPageSize }, bShowLoading);

    public void ReqGuildEventRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_GUILD_EVENT_T>() is { nRst1: 0 } reply)
            (event_list, guild_event_max) = ([.. reader.Read<GuildEvent>(reply.nNum3)], reply.nTotalNum2);
        GuildInfoWin.Opened?.InitialData(bReset: true);
    }

    protected override void Start()
    {
        ReqControlAllianceGift();
        ReqGuildTechInfo(bOpenDonateWin: false);
        RelistGifts();
    }

    private static void RedrawMainWindow() => GuildInfoWin.Opened?.InitialData(bReset: false);

    private static void SureQuitGuild(Node objGame) => TcpMsger.Request(new CTS_GAMECMD_EXIT_GUILD_T());

    private static void SureDismissGuild(Node objGame) => TcpMsger.Request(new CTS_GAMECMD_DISMISS_GUILD_T());

    private void Keep(GuildUnit guild)
    {
        bool progressed = (guild.nLevel12, guild.nDev7) != (my_guild_info.nLevel12, my_guild_info.nDev7);
        my_guild_info = guild;
        var alliance = (guild.nGuildID1, guild.szGuildName3.ToText());
        bool changed = alliance != (player_online_info.AllianceID, player_online_info.AllianceName);
        (player_online_info.AllianceID, player_online_info.AllianceName) = alliance;
        RefreshDot();
        if (changed)
            Regroup();
        if (changed || progressed)
            AllianceChanged.Raise();
    }

    /// <summary>
    /// The alliance's level and its points towards the next, as a fetch or a donation's reply gives them; whether they
    /// moved, which is told.
    /// </summary>
    private bool Progress(uint level, uint points)
    {
        if ((level, points) == (my_guild_info.nLevel12, my_guild_info.nDev7))
            return false;
        (my_guild_info.nLevel12, my_guild_info.nDev7) = (level, points);
        AllianceChanged.Raise();
        return true;
    }

    /// <summary>The alliance has been renamed by its chief's item.</summary>
    public void Rename(byte[] name)
    {
        player_online_info.AllianceName = name.ToText();
        my_guild_info.szGuildName3 = name;
        AllianceChanged.Raise();
    }

    /// <summary>
    /// Another alliance, or none: the map draws its cities again with the new allies, and the alliance channel forgets the
    /// old one's lines and fetches the new one's.
    /// </summary>
    private static void Regroup()
    {
        TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
        ChatManager.instance.ForgetAllianceChat();
        if (player_online_info.AllianceID != 0)
            ChatManager.instance.ReqRecentGuildChatData();
    }

    private void TakePost(GuildPost post)
    {
        my_guild_info.nSelfPosition13 = post;
        RefreshDot();
    }

    /// <summary>
    /// The alliance's window closes with the membership, so a word says that the leave went through. The lists stay as they
    /// are: whatever shows one fetches it first.
    /// </summary>
    private void HaveLeft()
    {
        string name = player_online_info.AllianceName ?? "";
        ForgetGuild();
        KelCmn.ShowPromptWindow(MB_TEXT.GUILD_LEFT, name);
    }

    private void ForgetGuild()
    {
        Keep(default);
        guild_tech_map.Clear();
        CloseMembersWindows();
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <summary>
    /// The windows that only a member can use go with the alliance, so that none is left whose every button the server
    /// refuses without a word.
    /// </summary>
    private static void CloseMembersWindows()
    {
        GuildInfoWin.Opened?.DismissPanel();
        GuildMemberWin.Opened?.DismissPanel();
        GuildApplyWin.Opened?.DismissPanel();
        GuildAbdicateWin.Opened?.DismissPanel();
        GuildIntroWin.Opened?.DismissPanel();
        GuildDonateWin.Opened?.DismissPanel();
        DonateTechIntroWin.Opened?.DismissPanel();
        DonationIntroWin.Opened?.DismissPanel();
        GuildCommentWin.Opened?.DismissPanel();
        GuildWriteCommentWin.Opened?.DismissPanel();
        GuildWarSituationWin.Opened?.DismissPanel();
        GuildGiftWin.Opened?.DismissPanel();
    }
}
