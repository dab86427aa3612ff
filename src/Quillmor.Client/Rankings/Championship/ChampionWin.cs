using System.Globalization;

namespace Quillmor.Client.Rankings.Championship;

/// <summary>
/// The championship: the season's status, rules and score table, the reward bands, and the personal and alliance boards ten a
/// page, of the running season while it runs and of the last one once it has ended. Everything it shows comes from
/// <see cref="ChampionManager"/> and the tables.
/// </summary>
[Template(PrefabName.ChampionWin)]
public sealed partial class ChampionWin : Window<ChampionWin>
{
    /// <summary>Rows per page and row objects per board.</summary>
    public const int item_num_max = 10;

    private const int RulesText = 1, ScoreRuleText = 2, HelpText = 3;

    private readonly PersonalRankItem[] personal_rank_array = new PersonalRankItem[item_num_max];
    private readonly AllianceRankItem[] alliance_rank_array = new AllianceRankItem[item_num_max];

    /// <summary>The page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    private static ChampionManager Champion => ChampionManager.instance;

    private static ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.CAMPAIGNSHIP);

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status again.</summary>
    public static new ChampionWin OpenWindow()
    {
        var window = Window<ChampionWin>.OpenWindow();
        Champion.GetStatus();
        return window;
    }

    /// <summary>1 for an empty board, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(uint nNum) => nNum < 1 ? 1 : (int)((nNum - 1) / item_num_max) + 1;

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

    /// <summary>Asks for the page of the board that is chosen: the running season's, or the last one's once it has ended.</summary>
    public void GetRankData()
    {
        uint page = (uint)(now_page_num - 1);
        const uint Size = item_num_max;
        bool ended = Champion.HasEnded;
        if (personal_tab.Checked)
        {
            personal_rank_desc.Text = BoardHeading(ended);
            if (ended)
                Champion.GetHistoryPersonalRank(page, Size);
            else
                Champion.GetCurrentPersonalRank(page, Size);
        }
        else if (alliance_tab.Checked)
        {
            alliance_rank_desc.Text = BoardHeading(ended);
            if (ended)
                Champion.GetHistoryAllianceRank(page, Size);
            else
                Champion.GetCurrentAllianceRank(page, Size);
        }
    }

    public void NextPage()
    {
        uint? total = personal_tab.Checked ? Champion.personal_total_num : alliance_tab.Checked ? Champion.alliance_total_num : null;
        if (total is { } entries && now_page_num < GetPageNum(entries))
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

    public void OpenChampionHelp()
    {
        if (CommonMB.ChampionDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    /// <summary>Counts the time left down; at the end the label empties and nothing else changes until the next draw.</summary>
    public void Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
        {
            Kit.Countdown.Stop(left_time.Node);
            return;
        }
        Kit.Countdown.Begin(left_time.Node, nEndTime, left => left_time.Text = KelCmn.GetTimeStrFromSec(left));
    }

    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = personal_obj.Active = alliance_obj.Active = false;
        for (int k = 0; k < item_num_max; k++)
        {
            personal_rank_array[k] = personal_grid.Add<PersonalRankItem>($"item{k:D2}");
            personal_rank_array[k].Node.Active = false;
            alliance_rank_array[k] = alliance_grid.Add<AllianceRankItem>($"item{k:D2}");
            alliance_rank_array[k].Node.Active = false;
        }
        ShowPage();
    }

    private static string BoardHeading(bool ended) => (ended ? MB_TEXT.CHAMPION_PREVIOUS_RANK : MB_TEXT.CHAMPION_CURRENT_RANK).Text();

    private void InitDetailTab()
    {
        turn_page_obj.Active = false;
        bool ended = Champion.HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        event_end_desc.Visible = ended;
        score_label.Text = $"{Champion.score}";
        Countdown(Champion.endtime);
        if (CommonMB.ChampionDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
        if (CommonMB.ChampionDesc_Map.TryGetValue(ScoreRuleText, out var scoring))
        {
            uint perCity = Settings.EventNum != 0 ? Settings.EventNum : CommonMB.Champion_Cfg.OccupiedLostScore;
            score_desc.Text = string.Format(CultureInfo.InvariantCulture, scoring.DescText, perCity);
        }
        score_grid.Clear();
        foreach (var (k, row) in CommonMB.ChampionSoldierScoreList.Index())
            score_grid.Add<ScoreCell>($"item{k:D2}").InitialData(row);
        score_panel.ScrollToStart();
    }

    private void InitRewardTab()
    {
        turn_page_obj.Active = false;
        RankRewardLine.ShowBands(personal_reward_grid, personal_reward, KelCmn.GetUniversalPersonalRewardList(Settings.PersonalRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
        RankRewardLine.ShowBands(alliance_reward_grid, alliance_reward, KelCmn.GetUniversalAllianceRewardList(Settings.AllianceRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
    }

    private void InitPersonalTab()
    {
        ShowBoard(personal_obj, Champion.personal_total_num);
        my_personal_rank.InitialData(Champion.my_rank_data);
        for (int k = 0; k < item_num_max; k++)
        {
            personal_rank_array[k].Node.Active = k < Champion.PersonalRankList.Count;
            if (k < Champion.PersonalRankList.Count)
                personal_rank_array[k].InitialData(Champion.PersonalRankList[k]);
        }
        personal_rank_panel.ScrollToStart();
    }

    private void InitAllianceTab()
    {
        ShowBoard(alliance_obj, Champion.alliance_total_num);
        my_alliance_rank.InitialData(Champion.my_alliance_rank_data);
        for (int k = 0; k < item_num_max; k++)
        {
            alliance_rank_array[k].Node.Active = k < Champion.AllianceRankList.Count;
            if (k < Champion.AllianceRankList.Count)
                alliance_rank_array[k].InitialData(Champion.AllianceRankList[k]);
        }
        alliance_rank_panel.ScrollToStart();
    }

    private void ShowBoard(Node board, uint total)
    {
        board.Active = turn_page_obj.Active = true;
        int pages = GetPageNum(total);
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
