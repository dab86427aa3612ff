/*
 * Requests go out through TcpMsger, and each Rst method reads the matching reply and changes local
 * state only when its result code reports success. A fetch replaces a whole list, while a
 * confirmed action edits the list by account ID instead of fetching it again; accepting an
 * applicant does both, since the newcomer's row has to come from the server. Windows are redrawn
 * after the data they show has changed. The applicants' dot depends on both the list of applicants
 * and the player's own rights, so a change to either must end in RefreshDot.
 */
using AbdicateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ABDICATE_GUILD_T.enum_rst;
using AcceptResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCEPT_GUILD_MEMBER_T.enum_rst;
using ExpelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXPEL_GUILD_MEMBER_T.enum_rst;
using PostResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_GUILD_POSITION_T.enum_rst;

namespace Quillmor.Client.Alliance;

// The members, their posts, and those who apply.
public sealed partial class GuildManager
{
    /// <summary>
    /// Carries the caller's choice from ShowApplyData to its reply, which does not hold it. A later
    /// call overwrites it.
    /// </summary>
    private bool OpenGuildApplyWin;

    /// <summary>Sorted when it is fetched; a change of post leaves the member in place.</summary>
    public List<GuildMemberUnit> member_list { get; private set; } = [];

    public List<GuildJoinEvent> apply_list { get; private set; } = [];

    /// <summary>Whether applications were waiting, when last fetched, that the player may answer.</summary>
    public bool HasApplicants => Rights.AgreeApply == 1 && apply_list.Count > 0;

    /// <summary>By post. Within one, those seen in the last day by contribution, then the others by absence.</summary>
    public static int SortMemberList(GuildMemberUnit a, GuildMemberUnit b)
    {
        // A lower post value sorts first.
        if (a.nPosition4 != b.nPosition4)
            return a.nPosition4.CompareTo(b.nPosition4);
        // If either was away for over 86400 seconds, the shorter absence comes first: 100 against
        // 90000 compares by absence, and the recent member leads. At 100 against 5000 both are
        // recent, so the larger contribution leads. Exactly 86400 still counts as recent.
        return Math.Max(a.nLastLoginTime7, b.nLastLoginTime7) > TimeSpan.SecondsPerDay
            ? a.nLastLoginTime7.CompareTo(b.nLastLoginTime7)
            : b.nDev5.CompareTo(a.nDev5);
    }

    public void ReqMyGuildMemberData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_GUILD_MEMBER_T());

    public void ReqMyGuildMemberDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_GUILD_MEMBER_T>() is not { nRst1: 0 } reply)
            return;
        // The rows are read before the property is assigned, so a read that throws leaves the
        // former list in place.
        member_list = [.. reader.Read<GuildMemberUnit>((int)reply.nNum2)];
        member_list.Sort(SortMemberList);
        my_guild_info.nMemberNum10 = reply.nNum2;
        RedrawMainWindow();
    }

    public void SetPost(ulong nMemberID, GuildPost nPost) =>
        TcpMsger.Request(new CTS_GAMECMD_SET_GUILD_POSITION_T { nMemberID3 = nMemberID, nPosition4 = nPost });

    public void SetPostRst(byte[] buff)
    {
        var reply = Wire.Read<STC_GAMECMD_SET_GUILD_POSITION_T>(buff);
        // A full post warns here and then returns at the next check, as every result but RST_OK
        // does.
        if (reply.nRst1 == PostResult.RST_FULL)
            KelCmn.ShowWarnWindow(MB_TEXT.GUILD_POST_IS_FULL);
        if (reply.nRst1 != PostResult.RST_OK)
            return;
        ModifyPost(reply.nMemberID2, reply.nPosition3);
        GuildMemberWin.Opened?.DismissPanel();
        RedrawMainWindow();
    }

    public void FireFromGuild(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_EXPEL_GUILD_MEMBER_T { nMemberID3 = nAccountID });

    public void FireFromGuildRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_EXPEL_GUILD_MEMBER_T>(szBuff);
        // Results without a case change nothing and show nothing.
        switch (reply.nRst1)
        {
            case ExpelResult.RST_OK:
                DeleteFromMemberList(reply.nMemberID2);
                // The count is stored apart from the list, so removing the row does not lower it.
                // Both change before the redraw.
                my_guild_info.nMemberNum10--;
                RedrawMainWindow();
                GuildMemberWin.Opened?.DismissPanel();
                break;
            case ExpelResult.RST_IN_GLOBAL_MINE:
                KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_KICK_MEMBER_IN_CRYSTAL);
                break;
            case ExpelResult.RST_JUST_JOIN:
                KelCmn.ShowWarnWindow(MB_TEXT.GUILD_FIRE_AFTER24HOURS);
                break;
        }
    }

    public void AbdicateChief(byte[] szName) => TcpMsger.Request(new CTS_GAMECMD_ABDICATE_GUILD_T { szMemberName4 = szName });

    public void AbdicateChiefRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_ABDICATE_GUILD_T>(szBuff).nRst1;
        if (result == AbdicateResult.RST_MEMBER_NOT_IN)
            KelCmn.ShowWarnWindow(MB_TEXT.GUILD_HAVE_NO_THIS_MEMBER);
        if (result != AbdicateResult.RST_OK)
            return;
        // The player's rights follow from this post, so TakePost also refreshes the dot.
        TakePost(GuildPost.guild_position_member);
        GuildMemberWin.Opened?.DismissPanel();
        GuildInfoWin.Opened?.DismissPanel();
    }

    public void ShowApplyData(bool bOpenWin)
    {
        TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_JOIN_EVENT_T());
        OpenGuildApplyWin = bOpenWin;
    }

    public void ShowApplyDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_GUILD_JOIN_EVENT_T>() is { nRst1: 0 } reply)
        {
            apply_list = [.. reader.Read<GuildJoinEvent>((int)reply.nNum2)];
            RefreshDot();
            if (OpenGuildApplyWin)
                GuildApplyWin.OpenWindow().InitialData();
        }

        // Reset after a refused reply too, so a wish to open the window lasts for one reply only.
        OpenGuildApplyWin = false;
    }

    public void AgreeJoinGuild(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_ACCEPT_GUILD_MEMBER_T { nMemberID3 = nAccountID });

    public void AgreeJoinGuildRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_ACCEPT_GUILD_MEMBER_T>(szBuff);
        if (reply.nRst1 == AcceptResult.RST_MEMBER_FULL)
            KelCmn.ShowWarnWindow(MB_TEXT.MY_GUILD_FULL);
        // On any refusal, a full alliance included, the applicant stays listed.
        if (reply.nRst1 != AcceptResult.RST_OK)
            return;
        DeleteFromApplyList(reply.nMemberID2);
        // The reply's handler brings in the new row, sorts it and sets the member count.
        ReqMyGuildMemberData();
    }

    public void RefuseJoinGuild(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_REFUSE_JOIN_GUILD_T { nAccountID3 = nAccountID });

    public void RefuseJoinGuildRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_REFUSE_JOIN_GUILD_T>(szBuff) is { nRst1: 0 } reply)
            DeleteFromApplyList(reply.nAccountID2);
    }

    private void ModifyPost(ulong nAccountID, GuildPost nPost)
    {
        // The search gives -1 for an unknown account, which fails the pattern, so nothing changes.
        // The altered copy must be written back to its slot.
        if (IndexOfMember(nAccountID) is >= 0 and var index)
            member_list[index] = member_list[index] with { nPosition4 = nPost };
    }

    /// <summary>
    /// The server credits a donation to the donor's contribution as it answers, so the member list that an open window
    /// shows counts it at once rather than at the next fetch.
    /// </summary>
    private void AddOwnContribution(uint devAdd)
    {
        // The sum is taken as a long and capped, so it cannot wrap: 4294967290 plus 10 gives
        // 4294967295, not 4.
        if (IndexOfMember(CommonData.player_online_info.AccountID) is >= 0 and var index)
            member_list[index] = member_list[index] with { nDev5 = (uint)Math.Min(uint.MaxValue, (long)member_list[index].nDev5 + devAdd) };
    }

    private void DeleteFromMemberList(ulong nAccountID)
    {
        if (IndexOfMember(nAccountID) is >= 0 and var index)
            member_list.RemoveAt(index);
    }

    private int IndexOfMember(ulong id) => member_list.FindIndex(member => member.nAccountID1 == id);

    private void DeleteFromApplyList(ulong nAccountID)
    {
        if (apply_list.FindIndex(applicant => applicant.nAccountID1 == nAccountID) is >= 0 and var index)
            apply_list.RemoveAt(index);
        // Runs even when the applicant was not listed.
        GuildApplyWin.Opened?.InitialData();
        RefreshDot();
    }

    /// <summary>
    /// Does nothing while no ButtonBar is found.
    /// </summary>
    private void RefreshDot() => Stage.Find<ButtonBar>()?.AllianceDot.Active = HasApplicants;
}
