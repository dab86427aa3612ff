namespace Quillmor.Client.Rankings;

/// <summary>
/// The client's mirror of the leaderboards: of each board the rows of the page last asked for, the player's own row and the
/// board's total, and the champion of every board. Each reply is read whole before any of it is kept, so a reply that does
/// not add up changes nothing; the ranking window is then asked by name to redraw.
/// </summary>
public sealed class RankManager : Manager<RankManager>
{
    /// <summary>The cap on every board's total: 20 pages of 10.</summary>
    public const int max_num = 200;

    public List<RankChampion> RankChampionList { get; } = [];
    public List<RankArmyForceUnit> MaxForceRankList { get; } = [];
    public List<RankArmyForceUnit> TotalForceRankList { get; } = [];
    public List<RankVictorPathStarUnit> VpRankList { get; } = [];
    public List<RankKilledArmyForceUnit> TroopKillRankList { get; } = [];

    /// <summary>The own row of the last force reply of either board, which share it.</summary>
    public RankArmyForceUnit my_force_rank_data { get; private set; }

    public RankVictorPathStarUnit my_vp_rank_data { get; private set; }

    /// <summary>The own row of the last troop-kill reply, from the reply or built from the player's card.</summary>
    public RankKilledArmyForceUnit my_troop_kill_data { get; private set; }

    /// <summary>The capped total of the last force reply of either board.</summary>
    public uint froce_total_num { get; private set; }

    public uint vp_total_num { get; private set; }
    public uint troop_kill_total_num { get; private set; }

    public static void OpenRankWin() => RankWin.OpenWindow();

    public void GetTotalForceRankInfo(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetVPRankInfo(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetMaxForceRankInfo(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetHistoryTroopKillRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetThisWeekTroopKillRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetLastWeekTroopKillRank(uint nPageNum, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T { nPage3 = nPageNum, nPageSize4 = nPageSize });

    public void GetCampaignForRank() => TcpMsger.Request(new CTS_GAMECMD_GET_RANK_ALL_CHAMPION_T());

    public void GetTotalForceRankInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T>();
        if (head.nRst1 == STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T.enum_rst.RST_OK)
            TakeForce(TotalForceRankList, head.nTotalNum2, reader.Read<RankArmyForceUnit>(head.nNum3));
    }

    public void GetMaxForceRankInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_ARMY_FORCE_T>();
        if (head.nRst1 == STC_GAMECMD_GET_RANK_ARMY_FORCE_T.enum_rst.RST_OK)
            TakeForce(MaxForceRankList, head.nTotalNum2, reader.Read<RankArmyForceUnit>(head.nNum3));
    }

    public void GetVPRankInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T>();
        if (head.nRst1 != STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<RankVictorPathStarUnit>(head.nNum3);
        VpRankList.Clear();
        vp_total_num = Capped(head.nTotalNum2);
        if (rows.Length > 0)
        {
            my_vp_rank_data = rows[0];
            VpRankList.AddRange(rows.Skip(1));
        }
        RedrawBoard();
    }

    public void GetHistoryTroopKillRankRst(byte[] buff)
    {
        var reader = new WireReader(buff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>();
        if (head.nRst1 == STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T.enum_rst.RST_OK)
            TakeTroopKill(head.nTotalNum2, reader.Read<RankKilledArmyForceUnit>(head.nNum3));
    }

    public void GetThisWeekTroopKillRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T>();
        if (head.nRst1 == STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T.enum_rst.RST_OK)
            TakeTroopKill(head.nTotalNum2, reader.Read<RankKilledArmyForceUnit>(head.nNum3));
    }

    public void GetLastWeekTroopKillRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T>();
        if (head.nRst1 == STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T.enum_rst.RST_OK)
            TakeTroopKill(head.nTotalNum2, reader.Read<RankKilledArmyForceUnit>(head.nNum3));
    }

    public void GetCampaignForRankRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_RANK_ALL_CHAMPION_T>();
        if (head.nRst1 != STC_GAMECMD_GET_RANK_ALL_CHAMPION_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<RankChampion>(head.nNum2);
        RankChampionList.Clear();
        RankChampionList.AddRange(rows);
        KelCmn.SendMessage(PrefabName.RankWin, nameof(RankWin.InitialCampaignData));
    }

    private static uint Capped(uint total) => Math.Min(total, max_num);

    private static void RedrawBoard() => KelCmn.SendMessage(PrefabName.RankWin, nameof(RankWin.InitialData));

    /// <summary>
    /// The first row is the own row, whoever it names, and the rows after it are the page, the player's place among them too;
    /// with no rows the own row keeps what it held.
    /// </summary>
    private void TakeForce(List<RankArmyForceUnit> list, uint total, RankArmyForceUnit[] rows)
    {
        list.Clear();
        froce_total_num = Capped(total);
        if (rows.Length > 0)
        {
            my_force_rank_data = rows[0];
            list.AddRange(rows.Skip(1));
        }
        RedrawBoard();
    }

    /// <summary>
    /// Only a first row with the player's id is the own row, and the rows after it are the page; otherwise every row is the
    /// page's, and the own row is built from the player's card.
    /// </summary>
    private void TakeTroopKill(uint total, RankKilledArmyForceUnit[] rows)
    {
        var card = CommonData.player_online_info;
        bool own = rows.Length > 0 && rows[0].nCharID8 == card.AccountID;
        TroopKillRankList.Clear();
        my_troop_kill_data = own ? rows[0] : new RankKilledArmyForceUnit
        {
            nCharID8 = card.AccountID,
            nLevel6 = card.Level,
            szName3 = (card.CharName ?? "").ToUtf8(),
            szGuildName5 = (card.AllianceName ?? "").ToUtf8(),
        };
        troop_kill_total_num = Capped(total);
        TroopKillRankList.AddRange(own ? rows.Skip(1) : rows);
        RedrawBoard();
    }
}
