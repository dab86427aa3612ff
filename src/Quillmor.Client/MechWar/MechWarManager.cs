namespace Quillmor.Client.MechWar;

/// <summary>
/// The client's mirror of the mech war: the medals and the end, one page of boss cities, one page of the player board, and
/// the boards of the boss city last opened. Each reply is read whole before any of it is kept, so a reply that does not add
/// up changes nothing.
/// </summary>
public sealed class MechWarManager : Manager<MechWarManager>
{
    /// <summary>How many leading alliances the boss city window shows.</summary>
    public const uint TopAlliances = 3;

    public List<WorldBossCityListUnit> MechList { get; } = [];
    public List<WorldBossRankPlayer> RankList { get; } = [];
    public List<WorldBossCityRankGuild> MechRankList { get; } = [];
    public List<WorldBossCityRankGuildMember> AllianceMemberRankList { get; } = [];

    public uint mech_total_num { get; private set; }

    /// <summary>The player's own row of the last board; all zero when the board did not begin with it.</summary>
    public WorldBossRankPlayer my_rank_data { get; private set; }

    public uint medal_num { get; private set; }

    /// <summary>On the client's clock, in seconds since 1970.</summary>
    public int endtime { get; private set; }

    public bool HasEnded => endtime - DataConvert.Now < 1;

    public void GetStatus() => TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_GET_STATUS_T());

    public void GetMechList(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetCurrentRank(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetHistoryRank(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public void GetMechInfo(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void GetRankForMech(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T { nPosX3 = nPosX, nPosY4 = nPosY, nNum5 = TopAlliances });

    public void GetRankForAllianceMember(uint nPosX, uint nPosY) =>
        TcpMsger.Request(new CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T { nPosX3 = nPosX, nPosY4 = nPosY });

    public void HatchDragonEgg(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_ARMY_WITH_COST_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void GetStatusRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_WORLD_BOSS_GET_STATUS_T>(body);
        if (reply.nRst1 != STC_GAMECMD_WORLD_BOSS_GET_STATUS_T.enum_rst.RST_OK)
            return;
        (medal_num, endtime) = (reply.nScore2, DataConvert.EndAfter(reply.nEndLeftTime3));
        RefreshEventWindow();
    }

    public void GetMechListRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T>();
        if (head.nRst1 != STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<WorldBossCityListUnit>(head.nNum3);
        MechList.Clear();
        MechList.AddRange(rows);
        mech_total_num = head.nTotalNum2;
        RefreshEventWindow();
    }

    public void GetCurrentRankRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T>();
        if (head.nRst1 == STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(reader.Read<WorldBossRankPlayer>(head.nNum3));
    }

    public void GetHistoryRankRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_LAST_T>();
        if (head.nRst1 == STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T.enum_rst.RST_OK)
            TakeRanking(reader.Read<WorldBossRankPlayer>(head.nNum3));
    }

    /// <summary>Opens the boss city window and asks for its alliances, at the cell that the reply names.</summary>
    public void GetMechInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        if (reader.Read<STC_GAMECMD_WORLD_BOSS_GET_CITY_T>().nRst1 != STC_GAMECMD_WORLD_BOSS_GET_CITY_T.enum_rst.RST_OK)
        {
            TiledStorgeCacheData.instance.GPSRefreshAllUnit();
            return;
        }
        var detail = reader.Read<WorldBossCityDetail>();
        MechWarInfoWin.OpenWindow().InitialData(detail);
        GetRankForMech(detail.nPosX3, detail.nPosY4);
    }

    public void GetRankForMechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T>();
        if (head.nRst1 != STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<WorldBossCityRankGuild>(head.nNum2);
        MechRankList.Clear();
        MechRankList.AddRange(rows);
        KelCmn.SendMessage(PrefabName.MechWarInfoWin, nameof(MechWarInfoWin.InitialRankData));
    }

    public void GetRankForAllianceMemberRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T>();
        if (head.nRst1 != STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T.enum_rst.RST_OK)
            return;
        var rows = reader.Read<WorldBossCityRankGuildMember>(head.nNum2);
        AllianceMemberRankList.Clear();
        AllianceMemberRankList.AddRange(rows);
        KelCmn.SendMessage(PrefabName.MechWarAllianceRecordWin, nameof(MechWarAllianceRecordWin.InitialData));
    }

    /// <summary>
    /// Takes the eggs and the extra cost that the reply names off the bag, then closes the egg window. A refusal changes
    /// nothing and leaves the window open.
    /// </summary>
    public void HatchDragonEggRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T>();
        if (head.nRst1 != STC_GAMECMD_USE_ITEM_ARMY_WITH_COST_T.enum_rst.RST_OK)
            return;

        var costs = reader.Read<ItemUnit>(head.nExtCostItemUnitNum4);
        var bag = ItemsManager.instance;
        bag.SubItemArray([new ItemUnit { nExcelID1 = head.nExcelID2, nNum2 = head.nNum3 }, .. costs]);
        ItemsWin.Opened?.InitialData();
        UseDragonEggWin.Opened?.DismissPanel();
        KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.HATCH_SUCCESS.Text());
    }

    private static void RefreshEventWindow() => KelCmn.SendMessage(PrefabName.MechWarWin, nameof(MechWarWin.InitialData));

    /// <summary>
    /// Only the first row is the player's own, if it carries their id; the rows after it are the page's, the player's place
    /// among them too.
    /// </summary>
    private void TakeRanking(WorldBossRankPlayer[] rows)
    {
        bool own = rows.Length > 0 && rows[0].nCharID2 == CommonData.player_online_info.AccountID;
        RankList.Clear();
        my_rank_data = own ? rows[0] : default;
        RankList.AddRange(own ? rows.Skip(1) : rows);
        RefreshEventWindow();
    }
}
