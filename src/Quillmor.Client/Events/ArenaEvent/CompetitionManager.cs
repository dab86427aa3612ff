namespace Quillmor.Client.Events;

/// <summary>The arena-ranking event: the player's score, the end, and one page of the running or final ranking.</summary>
public sealed class CompetitionManager : Manager<CompetitionManager>
{
    public List<ActivityArenaRankPlayer> RankList { get; } = [];

    /// <summary>The player's own row of the last page; all zero when the page did not begin with it.</summary>
    public ActivityArenaRankPlayer my_rank_data { get; private set; }

    /// <summary>How many players the whole ranking of the last page holds.</summary>
    public uint rank_total_num { get; private set; }

    public uint score { get; private set; }

    /// <summary>On the client's clock, in seconds since 1970.</summary>
    public int endtime { get; private set; }

    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus() => TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T());

    public void GetCurrentRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T.enum_rst.RST_OK)
            return;
        (score, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        Refresh();
    }

    public void GetCurrentRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(head.nTotalNum2, reader.Read<ActivityArenaRankPlayer>(head.nNum3));
    }

    public void GetHistoryRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(head.nTotalNum2, reader.Read<ActivityArenaRankPlayer>(head.nNum3));
    }

    private static void Refresh() => KelCmn.SendMessage(PrefabName.CompetitionWin, nameof(CompetitionWin.InitialData));

    /// <summary>
    /// Only the first row is the player's own, if it carries their id; the rows after it are the page's, the player's place
    /// among them too.
    /// </summary>
    private void TakeRanking(uint total, ActivityArenaRankPlayer[] rows)
    {
        RankList.Clear();
        rank_total_num = total;
        bool own = rows.Length > 0 && rows[0].nAccountID2 == CommonData.player_online_info.AccountID;
        my_rank_data = own ? rows[0] : default;
        RankList.AddRange(own ? rows.Skip(1) : rows);
        Refresh();
    }
}
