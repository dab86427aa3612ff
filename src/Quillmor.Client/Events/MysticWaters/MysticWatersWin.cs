namespace Quillmor.Client.Events.MysticWaters;

/// <summary>
/// Mystic Waters: the alliance's summoning or its risen boss, the medals, the time left and the rules; the reward bands; and
/// the personal and alliance boards ten a page, of the running period while it runs and of the last one once it has ended.
/// Everything it shows comes from <see cref="MysticWatersManager"/> and the tables.
/// </summary>
[Template(PrefabName.MysticWatersWin)]
public sealed partial class MysticWatersWin : Window<MysticWatersWin>
{
    /// <summary>Rows per page and row objects per board.</summary>
    public const int item_num_max = 10;

    private const int RulesText = 1;

    private readonly MysticWatersPersonalRank[] personal_rank_array = new MysticWatersPersonalRank[item_num_max];
    private readonly MysticWatersAllianceMedalRank[] alliance_rank_array = new MysticWatersAllianceMedalRank[item_num_max];

    /// <summary>The rank page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    private static MysticWatersManager Waters => MysticWatersManager.instance;

    private static ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.DRAGON_SUMMON);

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status and the alliance's round.</summary>
    public static new MysticWatersWin OpenWindow()
    {
        var window = Window<MysticWatersWin>.OpenWindow();
        Waters.GetStatus();
        Waters.GetDragonStatus();
        return window;
    }

    /// <summary>1 for an empty board, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(int nNum) => nNum < 1 ? 1 : ((nNum - 1) / item_num_max) + 1;

    /// <summary>The part of a whole that a figure is, 0 when there is no whole.</summary>
    public static float ShareOf(uint part, uint whole) => whole > 0 ? (float)part / whole : 0;

    /// <summary>Whether the alliance's boss stands, as the last round state says.</summary>
    public static bool BossStands(in STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T status) =>
        status.nRst1 == STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.RST_OK && status.bIsBossGen9 == 1;

    /// <summary>Draws the tab that is chosen, from the manager's fields.</summary>
    public void InitialData()
    {
        ShowPage();
        if (detail_tab.Checked)
            InitDetailTab();
        else if (reward_tab.Checked)
            InitRewardTab();
        else if (personal_tab.Checked)
            InitPersonalTab();
        else if (alliance_tab.Checked)
            InitAllianceTab();
    }

    /// <summary>Page 1; the detail and reward tabs draw at once, a board asks for its page and shows on the reply.</summary>
    public void ChangePanel()
    {
        now_page_num = 1;
        if (detail_tab.Checked || reward_tab.Checked)
        {
            InitialData();
            return;
        }
        ShowPage();
        personal_obj.Active = alliance_obj.Active = turn_page_obj.Active = false;
        GetRankData();
    }

    /// <summary>Asks for the page of the board that is chosen: the running period's, or the last one's once it has ended.</summary>
    public void GetRankData()
    {
        uint page = (uint)(now_page_num - 1);
        const uint Size = item_num_max;
        bool ended = Waters.HasEnded;
        string heading = (ended ? MB_TEXT.CHAMPION_PREVIOUS_RANK : MB_TEXT.CHAMPION_CURRENT_RANK).Text();
        if (personal_tab.Checked)
        {
            personal_rank_desc.Text = heading;
            if (ended)
                Waters.GetHistoryPersonalRank(page, Size);
            else
                Waters.GetCurrentPersonalRank(page, Size);
        }
        else if (alliance_tab.Checked)
        {
            alliance_rank_desc.Text = heading;
            if (ended)
                Waters.GetHistoryAllianceRank(page, Size);
            else
                Waters.GetCurrentAllianceRank(page, Size);
        }
    }

    public void NextPage()
    {
        uint? total = personal_tab.Checked ? Waters.personal_total_num : alliance_tab.Checked ? Waters.alliance_total_num : null;
        if (total is { } entries && now_page_num < GetPageNum((int)Math.Min(entries, int.MaxValue)))
        {
            now_page_num++;
            GetRankData();
        }
    }

    public void PrevPage()
    {
        if ((personal_tab.Checked || alliance_tab.Checked) && now_page_num > 1)
        {
            now_page_num--;
            GetRankData();
        }
    }

    /// <summary>Only for a member of an alliance while the event runs.</summary>
    public void OpenDragonDontionWin()
    {
        if (!InAlliance())
            return;
        if (Waters.status.nRst1 == STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.ACTIVITY_NOT_OPEN)
            KelCmn.ShowWarnWindow(MB_TEXT.EVENT_NOT_START);
        else
            MysticWatersDonateWin.OpenWindow();
    }

    public void OpenRecordWin()
    {
        if (InAlliance())
            Waters.GetDragonDonationRecord();
    }

    /// <summary>Closes the event windows and centres the world map on the boss.</summary>
    public void LocateDragon()
    {
        if (!InAlliance())
            return;
        KelCmn.SendMessage(PrefabName.EventWin, nameof(DismissPanel));
        KelCmn.SendMessage(PrefabName.MysticWatersWin, nameof(DismissPanel));
        SceneManager.instance.OpenGlobalMapLocation((int)Waters.status.nPosX2, (int)Waters.status.nPosY3);

        // The boss may have risen after the map's blocks were fetched.
        TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
    }

    public void OpenHelpWin()
    {
        SettingWin.OpenDragonSummon = true;
        SettingWin.OpenWindow();
    }

    /// <summary>Shows the time left every second; when it reaches 0 it asks once for the status and the round again.</summary>
    public IEnumerable<Wait> Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
            yield break;
        while (true)
        {
            int left = Math.Max(0, nEndTime - DataConvert.Now);
            left_time.Text = KelCmn.GetTimeStrFromSec(left);
            yield return Wait.Seconds(1);
            if (left == 0)
            {
                Waters.GetStatus();
                Waters.GetDragonStatus();
                yield break;
            }
        }
    }

    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = egg_obj.Active = dragon_obj.Active = false;
        personal_obj.Active = alliance_obj.Active = false;
        for (int k = 0; k < item_num_max; k++)
        {
            personal_rank_array[k] = personal_grid.Add<MysticWatersPersonalRank>($"item{k:D2}");
            personal_rank_array[k].Node.Active = false;
            alliance_rank_array[k] = alliance_grid.Add<MysticWatersAllianceMedalRank>($"item{k:D2}");
            alliance_rank_array[k].Node.Active = false;
        }
        ShowPage();
    }

    private static bool InAlliance()
    {
        if (CommonData.player_online_info.AllianceID != 0
            && Waters.status.nRst1 != STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.NOT_IN_GUILD)
        {
            return true;
        }
        KelCmn.ShowWarnWindow(MB_TEXT.JOIN_EVENT_NEED_ALLIANCE);
        return false;
    }

    private void InitDetailTab()
    {
        var status = Waters.status;
        bool stands = BossStands(status);
        dragon_obj.Active = stands;
        egg_obj.Active = !stands;
        if (stands)
        {
            blood_progress.Value = ShareOf(status.nArmyForce5, status.nTotalArmyForce6);
            blood_label.Text = $"{KelCmn.GetNumStr(status.nArmyForce5)}/{KelCmn.GetNumStr(status.nTotalArmyForce6)}";
            coords_label.Text = $"{KelCmn.GetNumStr(status.nPosX2)},{KelCmn.GetNumStr(status.nPosY3)}";
        }
        else
        {
            donation_progress.Value = ShareOf(status.nCurResNum8, status.nMaxResNum7);
            res_need_label.Text = $"{KelCmn.GetNumStr(status.nCurResNum8)}/{KelCmn.GetNumStr(status.nMaxResNum7)}";
        }

        turn_page_obj.Active = false;
        bool ended = Waters.HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        event_end_desc.Visible = ended;
        medal_label.Text = $"{Waters.medal_num}";
        RestartRoutine(nameof(Countdown), Countdown(Waters.endtime));
        if (CommonMB.DragonSummonDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
    }

    private void InitRewardTab()
    {
        turn_page_obj.Active = false;
        ShowBands(personal_reward_grid, personal_reward, KelCmn.GetUniversalPersonalRewardList(Settings.PersonalRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
        ShowBands(alliance_reward_grid, alliance_reward, KelCmn.GetUniversalAllianceRewardList(Settings.AllianceRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
    }

    /// <summary>A band of one rank reads "001", a wider one "4~10"; a reward entry that is no three numbers keeps its place empty.</summary>
    private static void ShowBands(Grid grid, ScrollPanel panel, List<(uint Begin, uint End, string Rewards)> bands)
    {
        grid.Clear();
        foreach (var (j, band) in bands.Index())
        {
            string places = band.Begin == band.End ? $"{band.Begin:D3}" : $"{band.Begin}~{band.End}";
            grid.Add<RankRewardLine>($"line{j:D2}").InitialData(places, band.Rewards, reward => $"+{reward.Amount}");
        }
        panel.ScrollToStart();
    }

    private void InitPersonalTab()
    {
        ShowBoard(personal_obj, Waters.personal_total_num);
        my_personal_rank.InitialData(Waters.my_rank_data);
        var rows = Waters.PersonalRankList;
        for (int k = 0; k < item_num_max; k++)
        {
            personal_rank_array[k].Node.Active = k < rows.Count;
            if (k < rows.Count)
                personal_rank_array[k].InitialData(rows[k]);
        }
        personal_rank_panel.ScrollToStart();
    }

    private void InitAllianceTab()
    {
        ShowBoard(alliance_obj, Waters.alliance_total_num);
        my_alliance_rank.InitialData(Waters.my_alliance_rank_data);
        var rows = Waters.AllianceRankList;
        for (int k = 0; k < item_num_max; k++)
        {
            alliance_rank_array[k].Node.Active = k < rows.Count;
            if (k < rows.Count)
                alliance_rank_array[k].InitialData(rows[k]);
        }
        alliance_rank_panel.ScrollToStart();
    }

    /// <summary>A board of fewer pages than before moves to its last.</summary>
    private void ShowBoard(Node board, uint total)
    {
        board.Active = turn_page_obj.Active = true;
        int pages = GetPageNum((int)Math.Min(total, int.MaxValue));
        now_page_num = Math.Min(now_page_num, pages);
        page_num.Text = $"{now_page_num}/{pages}";
    }

    /// <summary>Shows the content of the chosen tab; a board's own object shows with its reply.</summary>
    private void ShowPage()
    {
        detail_page.Active = detail_tab.Checked;
        reward_page.Active = reward_tab.Checked;
        board_page.Active = personal_tab.Checked || alliance_tab.Checked;
    }
}

/// <summary>A row of the personal board; place 0 is the player, unranked, with the own names and no medals.</summary>
public sealed class MysticWatersPersonalRank : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, score_label = null!;

    public void InitialData(CallBossRankPlayer row)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szGuildName7), $"{row.nScore3}")
            : ($"{0:D2}", card.CharName ?? "", card.AllianceName ?? "", "0");
    }

    protected override Node Layout() =>
        ChampionRow.Of(out rank_label, out char_name, out alliance_name, out score_label, nameof(char_name), nameof(alliance_name));
}

/// <summary>A row of the alliance board; place 0 is the player's alliance, unranked, and hidden without an alliance.</summary>
public sealed class MysticWatersAllianceMedalRank : View
{
    private Label rank_label = null!, alliance_name = null!, leader_name = null!, score_label = null!;

    public void InitialData(CallBossRankGuild row)
    {
        var card = CommonData.player_online_info;
        if (row.nRank1 == 0 && card.AllianceID == 0)
        {
            Node.Active = false;
            return;
        }
        Node.Active = true;
        (rank_label.Text, alliance_name.Text, leader_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szLeaderName7), $"{row.nScore3}")
            : ($"{0:D2}", card.AllianceName ?? "", "", $"{row.nScore3}");
    }

    protected override Node Layout() =>
        ChampionRow.Of(out rank_label, out alliance_name, out leader_name, out score_label, nameof(alliance_name), nameof(leader_name));
}
