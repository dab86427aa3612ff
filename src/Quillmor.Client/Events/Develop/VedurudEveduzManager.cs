namespace Quillmor.Client.Events;

/// <summary>
/// The develop event: the player's points, the end, one page of the ranking, and whether the event runs, which the build,
/// research, training and lottery windows ask before they show the points that an action would earn.
/// </summary>
public sealed class VedurudEveduzManager : Manager<VedurudEveduzManager>
{
    public List<ActivityDevelopRankPlayer> RankList { get; } = [];

    /// <summary>The player's own row of the last page; all zero when the page did not begin with it.</summary>
    public ActivityDevelopRankPlayer my_rank_data { get; private set; }

    public uint point_num { get; private set; }

    /// <summary>On the client's clock, in seconds since 1970.</summary>
    public int endtime { get; private set; }

    /// <summary>True while the event runs, as the status after login or the server's notices said.</summary>
    public bool start_event { get; set; }

    /// <summary>Whether the next status reply is for the window rather than for <see cref="start_event"/>.</summary>
    public bool show_win { get; private set; }

    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus(bool bShow)
    {
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T());
        show_win = bShow;
    }

    public void GetStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T.enum_rst.RST_OK)
            return;
        (point_num, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        if (show_win)
            Refresh();
        else
            start_event = reply.nEndLeftTime3 != 0;
    }

    public void GetCurrentRank(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetHistoryRank(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetCurrentRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(reader.Read<ActivityDevelopRankPlayer>(head.nNum3));
    }

    public void GetHistoryRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(reader.Read<ActivityDevelopRankPlayer>(head.nNum3));
    }

    /// <summary>The event's row in "activity" for the selected server.</summary>
    public static ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.STRANDVALE);

    private static void Refresh() => KelCmn.SendMessage(PrefabName.VedurudEveduzWin, nameof(VedurudEveduzWin.InitialData));

    /// <summary>
    /// Only the first row is the player's own, if it carries their id; the rows after it are the page's, the player's place
    /// among them too.
    /// </summary>
    private void TakeRanking(ActivityDevelopRankPlayer[] rows)
    {
        RankList.Clear();
        bool own = rows.Length > 0 && rows[0].nAccountID2 == CommonData.player_online_info.AccountID;
        my_rank_data = own ? rows[0] : default;
        RankList.AddRange(own ? rows.Skip(1) : rows);
        Refresh();
    }
}
