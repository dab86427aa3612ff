namespace Quillmor.Client.SeaEvents.PirateCrisis;

/// <summary>
/// The client's mirror of the Pirate Crisis: the player's grail points and the event's end, one page of the pirate cities,
/// and the page of the personal and of the alliance board last asked for, each with its own row and its total. The running
/// and the last period share the fields. Each reply is read whole before any of it is kept, so a reply that does not add
/// up changes nothing; the window is then asked by name to redraw.
/// </summary>
public sealed class PirateCrisisManager : Manager<PirateCrisisManager>, IPeriodBoards
{
    public List<CupWarCityListUnit> PirateCityList { get; } = [];
    private readonly EventBoard<CupWarRankPlayer> personal = new(row => row.nAccountID2 == CommonData.player_online_info.AccountID);
    private readonly EventBoard<CupWarRankGuild> alliance = new(row => row.nGuildID2 == CommonData.player_online_info.AllianceID);

    public List<CupWarRankPlayer> PersonalRankList => personal.Rows;
    public List<CupWarRankGuild> AllianceRankList => alliance.Rows;

    public uint city_total_num { get; private set; }

    /// <summary>The own row of the last personal reply; all zero when that reply did not begin with it.</summary>
    public CupWarRankPlayer my_rank_data => personal.Own;

    /// <summary>The own alliance's row of the last alliance reply; all zero when that reply did not begin with it.</summary>
    public CupWarRankGuild my_alliance_rank_data => alliance.Own;

    public uint personal_total_num => personal.Total;
    public uint alliance_total_num => alliance.Total;
    public uint grail_num { get; private set; }

    /// <summary>The event's end on the client's own clock, in seconds since 1970; 0 until a status arrives.</summary>
    public int endtime { get; private set; }

    /// <summary>Whether the event has ended by now, judged afresh at each call: less than a second left.</summary>
    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus() => TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_STATUS_T());

    public void GetGrailList(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetHolyCityDetailInfo(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_CITY_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void GetCurrentAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetCurrentPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CUP_WAR_GET_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CUP_WAR_GET_STATUS_T.enum_rst.RST_OK)
            return;
        (grail_num, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        Redraw();
    }

    public void GetGrailListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T>();
        if (head.nRst1 != STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<CupWarCityListUnit>(head.nNum3);
        PirateCityList.Clear();
        PirateCityList.AddRange(rows);
        city_total_num = head.nTotalNum2;
        Redraw();
    }

    /// <summary>Opens the pirate ship window on the city; a refusal means the map is out of date, so it loads again.</summary>
    public void GetHolyCityDetailInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_CITY_T>();
        if (head.nRst1 != STC_GAMECMD_CUP_WAR_GET_CITY_T.enum_rst.RST_OK)
        {
            TiledStorgeCacheData.instance.GPSRefreshAllUnit();
            return;
        }
        var army = reader.Read<CombatArmyUnit>(head.nArmyDeployNum9);
        PirateShipWin.OpenWindow().InitialData(head, army);
    }

    public void GetCurrentAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T>();
        if (head.nRst1 == STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<CupWarRankGuild>(head.nNum3));
    }

    public void GetCurrentPersonalRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<CupWarRankPlayer>(head.nNum3));
    }

    public void GetHistoryAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<CupWarRankGuild>(head.nNum3));
    }

    public void GetHistoryPersonalRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<CupWarRankPlayer>(head.nNum3));
    }

    private static void Redraw() => KelCmn.SendMessage(PrefabName.PirateCrisisWin, nameof(PirateCrisisWin.InitialData));

    private void TakePersonal(uint total, CupWarRankPlayer[] rows)
    {
        personal.Take(total, rows);
        Redraw();
    }

    private void TakeAlliance(uint total, CupWarRankGuild[] rows)
    {
        alliance.Take(total, rows);
        Redraw();
    }
}
