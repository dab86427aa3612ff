namespace Quillmor.Client.Events;

/// <summary>
/// The Pirate Crisis: the time left, the player's grail points, the rules and the pirate cities ten a page; the reward bands;
/// and the personal and alliance boards ten a page, of the running period while it runs and of the last one once it has
/// ended. Everything it shows comes from <see cref="PirateCrisisManager"/> and the tables. A city row only shows the city:
/// a city opens from its cell on the world map.
/// </summary>
[Template(PrefabName.PirateCrisisWin)]
public sealed partial class PirateCrisisWin : Window<PirateCrisisWin>
{
    /// <summary>Rows per page and row objects per list.</summary>
    public const int item_num_max = 10;

    private const int RulesText = 1, HelpText = 2;

    private readonly PirateShipItem[] city_array = new PirateShipItem[item_num_max];
    private readonly PiratePersonalRankItem[] personal_rank_array = new PiratePersonalRankItem[item_num_max];
    private readonly PirateAllianceRankItem[] alliance_rank_array = new PirateAllianceRankItem[item_num_max];

    /// <summary>The rank page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    /// <summary>The city page shown, counted from 1. It is not held to the page count, and outlives a change of tab.</summary>
    public int now_city_page_num { get; private set; } = 1;

    private static PirateCrisisManager Crisis => PirateCrisisManager.instance;

    private static ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.HOLYGRAILWAR);

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status and the first city page.</summary>
    public static new PirateCrisisWin OpenWindow()
    {
        var window = Window<PirateCrisisWin>.OpenWindow();
        Crisis.GetStatus();
        Crisis.GetGrailList(0, item_num_max);
        return window;
    }

    /// <summary>1 for an empty list, else one page per ten entries or part of them.</summary>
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

    /// <summary>Rank page 1; the detail and reward tabs draw at once, a board asks for its page and shows on the reply.</summary>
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
        bool ended = Crisis.HasEnded;
        if (personal_tab.Checked)
        {
            personal_rank_desc.Text = BoardHeading(ended);
            if (ended)
                Crisis.GetHistoryPersonalRank(page, Size);
            else
                Crisis.GetCurrentPersonalRank(page, Size);
        }
        else if (alliance_tab.Checked)
        {
            alliance_rank_desc.Text = BoardHeading(ended);
            if (ended)
                Crisis.GetHistoryAllianceRank(page, Size);
            else
                Crisis.GetCurrentAllianceRank(page, Size);
        }
    }

    /// <summary>On the detail tab the city page, on a board its page; the number moves at once, the rows follow the reply.</summary>
    public void NextPage()
    {
        if (detail_tab.Checked)
        {
            if (now_city_page_num < GetPageNum(Crisis.city_total_num))
                TurnCityPage(+1);
            return;
        }
        uint? total = personal_tab.Checked ? Crisis.personal_total_num : alliance_tab.Checked ? Crisis.alliance_total_num : null;
        if (total is { } entries && now_page_num < GetPageNum(entries))
        {
            now_page_num++;
            GetRankData();
        }
    }

    public void PrevPage()
    {
        if (detail_tab.Checked)
        {
            if (now_city_page_num > 1)
                TurnCityPage(-1);
            return;
        }
        if ((personal_tab.Checked || alliance_tab.Checked) && now_page_num > 1)
        {
            now_page_num--;
            GetRankData();
        }
    }

    public void OpenChampionHelp()
    {
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    /// <summary>Counts the time left down; at the end the label empties and nothing is asked.</summary>
    public void Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
        {
            Kit.Countdown.Stop(left_time.Node);
            return;
        }
        Kit.Countdown.Begin(left_time.Node, nEndTime, left => left_time.Text = KelCmn.GetTimeStrFromSec(left));
    }

    /// <summary>The 30 rows are made once, hidden, with the running block and the page bar.</summary>
    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = personal_obj.Active = alliance_obj.Active = false;
        for (int k = 0; k < item_num_max; k++)
        {
            city_array[k] = city_grid.Add<PirateShipItem>($"item{k:D2}");
            personal_rank_array[k] = personal_grid.Add<PiratePersonalRankItem>($"item{k:D2}");
            alliance_rank_array[k] = alliance_grid.Add<PirateAllianceRankItem>($"item{k:D2}");
            city_array[k].Node.Active = personal_rank_array[k].Node.Active = alliance_rank_array[k].Node.Active = false;
        }
        ShowPage();
    }

    private void TurnCityPage(int step)
    {
        now_city_page_num += step;
        Crisis.GetGrailList((uint)(now_city_page_num - 1), item_num_max);
    }

    private static string BoardHeading(bool ended) => (ended ? MB_TEXT.CHAMPION_PREVIOUS_RANK : MB_TEXT.CHAMPION_CURRENT_RANK).Text();

    /// <summary>Shows the first ten rows of a list and hides the slots after them.</summary>
    private static void Fill<TRow, TItem>(TItem[] slots, List<TRow> rows, Action<TItem, TRow> show) where TItem : View
    {
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k].Node.Active = k < rows.Count;
            if (k < rows.Count)
                show(slots[k], rows[k]);
        }
    }

    private void InitDetailTab()
    {
        turn_page_obj.Active = false;
        bool ended = Crisis.HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        event_end_desc.Visible = ended;
        grail_label.Text = $"{Crisis.grail_num}";
        Countdown(Crisis.endtime);
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
        Fill(city_array, Crisis.PirateCityList, (item, city) => item.InitialData(city));
        city_panel.ScrollToStart();
        city_page_num.Text = $"{now_city_page_num}/{GetPageNum(Crisis.city_total_num)}";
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
        ShowBoard(personal_obj, Crisis.personal_total_num);
        my_personal_rank.InitialData(Crisis.my_rank_data);
        Fill(personal_rank_array, Crisis.PersonalRankList, (item, row) => item.InitialData(row));
        personal_rank_panel.ScrollToStart();
    }

    private void InitAllianceTab()
    {
        ShowBoard(alliance_obj, Crisis.alliance_total_num);
        my_alliance_rank.InitialData(Crisis.my_alliance_rank_data);
        Fill(alliance_rank_array, Crisis.AllianceRankList, (item, row) => item.InitialData(row));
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
