namespace Quillmor.Client.Rankings.Championship;

/// <summary>
/// The client's mirror of the championship: the own score, the season's end on the client's clock, and the page of the
/// personal and of the alliance board last asked for, each with the own entry and the total. The current and the last season
/// share the fields. Each reply is read whole before any of it is kept; the window is then asked by name to redraw.
/// </summary>
public sealed class ChampionManager : Manager<ChampionManager>, IPeriodBoards
{
    private readonly EventBoard<ChampionshipRankPlayer> personal = new(row => row.nAccountID2 == CommonData.player_online_info.AccountID);
    private readonly EventBoard<ChampionshipRankGuild> alliance = new(row => row.nGuildID2 == CommonData.player_online_info.AllianceID);

    public List<ChampionshipRankPlayer> PersonalRankList => personal.Rows;
    public List<ChampionshipRankGuild> AllianceRankList => alliance.Rows;

    /// <summary>The own entry of the last personal reply; all zero when that reply did not begin with it.</summary>
    public ChampionshipRankPlayer my_rank_data => personal.Own;

    /// <summary>The own alliance's entry of the last alliance reply; all zero when that reply did not begin with it.</summary>
    public ChampionshipRankGuild my_alliance_rank_data => alliance.Own;

    public uint personal_total_num => personal.Total;
    public uint alliance_total_num => alliance.Total;
    public uint score { get; private set; }

    /// <summary>The season's end on the client's own clock, in seconds since 1970; 0 until a status arrives.</summary>
    public int endtime { get; private set; }

    /// <summary>Whether the season has ended by now; judged afresh at each call.</summary>
    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus() => TcpMsger.Request(new CTS_GAMECMD_CHAMPIONSHIP_GET_STATUS_T());

    public void GetCurrentPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetCurrentAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetStatusRst(byte[] buff)
    {
        var reply = Wire.Read<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>(buff);
        if (reply.nRst1 != STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T.enum_rst.RST_OK)
            return;
        // Seconds left past the end of the clock's range hold the season open to that end, rather than wrapping into the past.
        (score, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        Redraw();
    }

    public void GetCurrentPersonalRankRst(byte[] buff)
    {
        var reader = new WireReader(buff);
        var head = reader.Read<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<ChampionshipRankPlayer>(head.nNum3));
    }

    public void GetHistoryPersonalRankRst(byte[] buff)
    {
        var reader = new WireReader(buff);
        var head = reader.Read<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<ChampionshipRankPlayer>(head.nNum3));
    }

    public void GetCurrentAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T>();
        if (head.nRst1 == STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<ChampionshipRankGuild>(head.nNum3));
    }

    public void GetHistoryAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<ChampionshipRankGuild>(head.nNum3));
    }

    private static void Redraw() => KelCmn.SendMessage(PrefabName.ChampionWin, nameof(ChampionWin.InitialData));

    private void TakePersonal(uint total, ChampionshipRankPlayer[] rows)
    {
        personal.Take(total, rows);
        Redraw();
    }

    private void TakeAlliance(uint total, ChampionshipRankGuild[] rows)
    {
        alliance.Take(total, rows);
        Redraw();
    }
}
