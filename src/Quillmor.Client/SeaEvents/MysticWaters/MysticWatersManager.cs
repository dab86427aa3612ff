namespace Quillmor.Client.SeaEvents.MysticWaters;

/// <summary>
/// The client's mirror of Mystic Waters: the medals and the end of the period, the alliance's round and its boss, a page of
/// each board, the round's donors and a page of one boss's board. Each reply is read whole before any of it is kept, so a
/// reply that does not add up changes nothing. Nothing here books resources: the server's totals do.
/// </summary>
public sealed class MysticWatersManager : Manager<MysticWatersManager>, IPeriodBoards
{
    /// <summary>The rows of a page that the windows ask for.</summary>
    public const uint PageSize = 10;

    private readonly EventBoard<CallBossRankPlayer> personal = new(row => row.nCharID2 == CommonData.player_online_info.AccountID);
    private readonly EventBoard<CallBossRankGuild> alliance = new(row => row.nGuildID2 == CommonData.player_online_info.AllianceID);

    public List<CallBossRankPlayer> PersonalRankList => personal.Rows;
    public List<CallBossRankGuild> AllianceRankList => alliance.Rows;
    public List<CallBossDonationRank> DragonDonationList { get; } = [];
    public List<CallBossCityRankPlayer> MechRankList { get; } = [];

    /// <summary>The last 34708 reply, kept whole with its result; a donation that does not raise the boss updates its amounts.</summary>
    public STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T status;

    /// <summary>The player's own row of the last personal board; all zero when the board did not begin with it.</summary>
    public CallBossRankPlayer my_rank_data => personal.Own;

    public CallBossRankGuild my_alliance_rank_data => alliance.Own;
    public uint personal_total_num => personal.Total;
    public uint alliance_total_num => alliance.Total;
    public uint medal_num { get; private set; }

    /// <summary>On the client's clock, in seconds since 1970; 0 (ended) before the first status.</summary>
    public int endtime { get; private set; }

    public uint dragon_record_total_num { get; private set; }

    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus() => TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_STATUS_T());

    public void GetDragonStatus() => TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T());

    public void DonateResource(uint nResType, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = (RESOURCE_TYPE)nResType, nResNum4 = nNum });

    public void GetMechInfo(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_CITY_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void GetRankForMech(uint nPosX, uint nPosY, uint nPage, uint nPageSize) => TcpMsger.Request(
        new CTS_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T { nPosX3 = nPosX, nPosY4 = nPosY, nPage5 = nPage, nPageSize6 = nPageSize });

    public void GetDragonDonationRecord() => TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T());

    public void GetCurrentPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryPersonalRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetCurrentAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryAllianceRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetStatusRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CALL_BOSS_GET_STATUS_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CALL_BOSS_GET_STATUS_T.enum_rst.RST_OK)
            return;
        // Seconds left past the end of the clock's range hold the period open to that end, rather than wrapping into the past.
        (medal_num, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        RefreshEventWindow();
    }

    /// <summary>Kept whatever its result: the window tells a player without an alliance and a closed event by it.</summary>
    public void GetDragonStatusRst(byte[] szBuff)
    {
        status = Wire.Read<STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>(szBuff);
        RefreshEventWindow();
    }

    /// <summary>
    /// A success closes the donation window; a donation that raised the boss asks for the new state, any other takes the amounts
    /// at once. A refusal leaves the window open and asks again.
    /// </summary>
    public void DonateResourceRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CALL_BOSS_DONATE_T>(szBuff);
        switch (reply.nRst1)
        {
            case STC_GAMECMD_CALL_BOSS_DONATE_T.enum_rst.RST_OK:
                KelCmn.SendMessage(PrefabName.MysticWatersDonateWin, nameof(MysticWatersDonateWin.DismissPanel));
                medal_num = reply.nScore3;
                if (reply.bIsBossGen2 == 1)
                {
                    GetDragonStatus();
                    return;
                }
                (status.nMaxResNum7, status.nCurResNum8) = (reply.nMaxResNum5, reply.nCurResNum4);
                RefreshEventWindow();
                break;
            case STC_GAMECMD_CALL_BOSS_DONATE_T.enum_rst.BOSS_NOT_DEAD or STC_GAMECMD_CALL_BOSS_DONATE_T.enum_rst.DONATION_FULL:
                KelCmn.ShowWarnWindow(MB_TEXT.DRAGON_BEEN_SUMMONED);
                GetDragonStatus();
                break;
            default:
                GetStatus();
                GetDragonStatus();
                break;
        }
    }

    /// <summary>Opens the boss window and asks for its first page; a boss that has gone makes the map load its tiles anew.</summary>
    public void GetMechInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_CALL_BOSS_GET_CITY_T>().nRst1 != STC_GAMECMD_CALL_BOSS_GET_CITY_T.enum_rst.RST_OK)
        {
            TiledStorgeCacheData.instance.GPSRefreshAllUnit();
            return;
        }
        var detail = reader.Read<CallBossCityDetail>();
        MysticWatersInfoWin.OpenWindow()?.InitialData(detail);
        GetRankForMech(detail.nPosX3, detail.nPosY4, 0, PageSize);
    }

    public void GetRankForMechRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T>();
        if (head.nRst1 != STC_GAMECMD_CALL_BOSS_CITY_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<CallBossCityRankPlayer>(head.nNum3);
        MechRankList.Clear();
        MechRankList.AddRange(rows);
        dragon_record_total_num = head.nTotalNum2;
        KelCmn.SendMessage(PrefabName.MysticWatersInfoWin, nameof(MysticWatersInfoWin.InitialRankData));
    }

    public void GetDragonDonationRecordRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T>();
        if (head.nRst1 != STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<CallBossDonationRank>(head.nNum2);
        DragonDonationList.Clear();
        DragonDonationList.AddRange(rows);
        MysticWatersRecordWin.OpenWindow()?.InitialData();
    }

    public void GetCurrentPersonalRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<CallBossRankPlayer>(head.nNum3));
    }

    public void GetHistoryPersonalRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakePersonal(head.nTotalNum2, reader.Read<CallBossRankPlayer>(head.nNum3));
    }

    public void GetCurrentAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T>();
        if (head.nRst1 == STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<CallBossRankGuild>(head.nNum3));
    }

    public void GetHistoryAllianceRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T.enum_rst.RST_OK)
            TakeAlliance(head.nTotalNum2, reader.Read<CallBossRankGuild>(head.nNum3));
    }

    private static void RefreshEventWindow() => KelCmn.SendMessage(PrefabName.MysticWatersWin, nameof(MysticWatersWin.InitialData));

    private void TakePersonal(uint total, CallBossRankPlayer[] rows)
    {
        personal.Take(total, rows);
        RefreshEventWindow();
    }

    private void TakeAlliance(uint total, CallBossRankGuild[] rows)
    {
        alliance.Take(total, rows);
        RefreshEventWindow();
    }
}
