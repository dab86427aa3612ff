using System.Numerics;

namespace Quillmor.Client.Rankings;

/// <summary>The board that the ranking window shows.</summary>
public enum RankType
{
    NONE = 0,
    MAX_POWER = 1,
    TOTAL_POWER = 2,
    CAMPAIGN = 3,
    TROOP_KILL = 4,
}

/// <summary>
/// The leaderboards: a list of four boards, each with its champion, and one board at a time with the own row, ten rows of
/// the page and the page count. The window keeps no rankings: every redraw reads <see cref="RankManager"/>.
/// </summary>
[Template(PrefabName.RankWin)]
public sealed partial class RankWin : Window<RankWin>
{
    /// <summary>Rows per page, the page size of every request and the row objects of each board.</summary>
    public const int item_num_max = 10;

    /// <summary>The names of the four tabs, by which a press picks the board.</summary>
    public const string MaxForceTab = "Rank1MaxForce", TotalForceTab = "Rank1TotalForce", CampaignTab = "Rank3Campaign",
        TroopKillTab = "Rank4TroopKill";

    /// <summary>The names of the three period options, which are also the label's text.</summary>
    public const string AllTimeOption = "All Time", LastWeekOption = "Last Week", CurrentWeekOption = "Current Week";

    /// <summary>Where a board panel waits, and where its slide begins.</summary>
    internal static readonly Vector2 ParkedAt = new(100, 0);

    private readonly ForceRankItem[] force_item_array = new ForceRankItem[item_num_max];
    private readonly VpRankItem[] vp_item_array = new VpRankItem[item_num_max];
    private readonly ForceRankItem[] troop_kill_item_array = new ForceRankItem[item_num_max];

    /// <summary>The board that is open or was chosen last.</summary>
    public RankType now_rank_type { get; private set; } = RankType.NONE;

    /// <summary>The period of the troop-kill board; 0 until its tab is first pressed.</summary>
    public TROOP_KILL_TYPE troop_kill_type { get; private set; }

    /// <summary>The page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    /// <summary>Set by every opening, so that the next frame asks for the champions.</summary>
    private bool refresh;

    private static RankManager Ranks => RankManager.instance;

    /// <summary>Opens the window, or brings the open one to the front, and asks for the champions again.</summary>
    public static new RankWin OpenWindow()
    {
        var window = Window<RankWin>.OpenWindow();
        window.refresh = true;
        return window;
    }

    /// <summary>1 for an empty board, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(uint nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    /// <summary>Redraws the board that is open, after any board's reply.</summary>
    public void InitialData()
    {
        switch (now_rank_type)
        {
            case RankType.MAX_POWER:
                InitMaxPowerTab();
                break;
            case RankType.TOTAL_POWER:
                InitTotalPowerTab();
                break;
            case RankType.CAMPAIGN:
                InitCampaignTab();
                break;
            case RankType.TROOP_KILL:
                InitTroopKillTab();
                break;
        }
    }

    /// <summary>Writes each champion to the header of its tab; a later row of a type wins, types 5 and 6 show nowhere.</summary>
    public void InitialCampaignData()
    {
        foreach (var champion in Ranks.RankChampionList)
        {
            var header = champion.nType1 switch
            {
                RankChampion.enum_type.rank_total_army_force => total_force_tab,
                RankChampion.enum_type.rank_victor_path_star => vp_tab,
                RankChampion.enum_type.rank_army_force => max_force_tab,
                RankChampion.enum_type.rank_killed_force_all => troop_kill_tab,
                _ => null,
            };
            header?.InitialData(champion);
        }
    }

    /// <summary>Picks the board by the tab's name and asks for its current page; the page is not reset here.</summary>
    public void OpenRankPanel(Node objTab)
    {
        switch (objTab.Name)
        {
            case MaxForceTab:
                now_rank_type = RankType.MAX_POWER;
                break;
            case TotalForceTab:
                now_rank_type = RankType.TOTAL_POWER;
                break;
            case CampaignTab:
                now_rank_type = RankType.CAMPAIGN;
                break;
            case TroopKillTab:
                now_rank_type = RankType.TROOP_KILL;
                troop_kill_type = TROOP_KILL_TYPE.HISTORY;
                kill_type_label.Text = AllTimeOption;
                break;
        }
        GetRankData();
    }

    /// <summary>Asks for the page <see cref="now_page_num"/> of the open board.</summary>
    public void GetRankData()
    {
        uint page = (uint)(now_page_num - 1);
        const uint Size = item_num_max;
        switch (now_rank_type)
        {
            case RankType.MAX_POWER:
                Ranks.GetMaxForceRankInfo(page, Size);
                break;
            case RankType.TOTAL_POWER:
                Ranks.GetTotalForceRankInfo(page, Size);
                break;
            case RankType.CAMPAIGN:
                Ranks.GetVPRankInfo(page, Size);
                break;
            case RankType.TROOP_KILL:
                if (troop_kill_type == TROOP_KILL_TYPE.THIS_WEEK)
                    Ranks.GetThisWeekTroopKillRank(page, Size);
                else if (troop_kill_type == TROOP_KILL_TYPE.LAST_WEEK)
                    Ranks.GetLastWeekTroopKillRank(page, Size);
                else if (troop_kill_type == TROOP_KILL_TYPE.HISTORY)
                    Ranks.GetHistoryTroopKillRank(page, Size);
                kill_type_obj.Active = false;
                break;
        }
    }

    public void InitMaxPowerTab()
    {
        ShowForceBoard(Ranks.MaxForceRankList);
        (max_force_title.Active, total_force_title.Active) = (true, false);
    }

    public void InitTotalPowerTab()
    {
        ShowForceBoard(Ranks.TotalForceRankList);
        (max_force_title.Active, total_force_title.Active) = (false, true);
    }

    public void InitCampaignTab()
    {
        ShowBoard(vp_obj, Ranks.vp_total_num, vp_panel);
        my_vp_item.InitialData(Ranks.my_vp_rank_data);
        BoardRows.Fill(vp_item_array, Ranks.VpRankList, (row, data) => row.InitialData(data));
    }

    public void InitTroopKillTab()
    {
        ShowBoard(troop_kill_obj, Ranks.troop_kill_total_num, troop_kill_panel);
        my_troop_kill_item.InitialTroopKillData(Ranks.my_troop_kill_data);
        BoardRows.Fill(troop_kill_item_array, Ranks.TroopKillRankList, (row, data) => row.InitialTroopKillData(data));
    }

    public void NextPage()
    {
        uint? total = now_rank_type switch
        {
            RankType.MAX_POWER or RankType.TOTAL_POWER => Ranks.froce_total_num,
            RankType.CAMPAIGN => Ranks.vp_total_num,
            RankType.TROOP_KILL => Ranks.troop_kill_total_num,
            _ => null,
        };
        if (total is { } entries && now_page_num < GetPageNum(entries))
        {
            now_page_num++;
            GetRankData();
        }
    }

    public void PrevPage()
    {
        if (now_rank_type is RankType.NONE || now_page_num <= 1)
            return;
        now_page_num--;
        GetRankData();
    }

    public void CloseForcePanel() => ClosePanel(force_obj);

    public void CloseVPPanel() => ClosePanel(vp_obj);

    public void CloseTroopKillPanel() => ClosePanel(troop_kill_obj);

    /// <summary>Shows the period list when it is hidden and hides it when it shows.</summary>
    public void PopOffering()
    {
        kill_type_obj.Active = !kill_type_obj.Active;
        pop_select = !pop_select;
    }

    /// <summary>Takes the period by the option's name, writes that name, and asks for its first page.</summary>
    public void SelectKillType(Node objGame)
    {
        kill_type_obj.Active = false;
        pop_select = !pop_select;
        troop_kill_type = KelCmn.GetTroopKillType(objGame.Name);
        kill_type_label.Text = objGame.Name;
        now_page_num = 1;
        GetRankData();
    }

    public void OpenForceHelp()
    {
        SettingWin.OpenHelpForce = true;
        SettingWin.OpenWindow();
    }

    protected override void OnCreate()
    {
        foreach (var panel in (ReadOnlySpan<Node>)[turn_page_obj, force_obj, vp_obj, troop_kill_obj])
            panel.Active = false;
        kill_type_obj.Active = false;
    }

    /// <summary>The rows of the three boards, made once, and the first page.</summary>
    protected override void Start()
    {
        BoardRows.Make(force_grid, force_item_array);
        BoardRows.Make(vp_grid, vp_item_array);
        BoardRows.Make(troop_kill_grid, troop_kill_item_array);
        now_page_num = 1;
    }

    protected override void Update()
    {
        if (!refresh)
            return;
        refresh = false;
        Ranks.GetCampaignForRank();
    }

    private void ShowForceBoard(List<RankArmyForceUnit> list)
    {
        ShowBoard(force_obj, Ranks.froce_total_num, force_panel);
        my_force_item.InitialData(Ranks.my_force_rank_data);
        BoardRows.Fill(force_item_array, list, (row, data) => row.InitialData(data));
    }

    /// <summary>Hides the tab list, slides the board in, lowers the page to the count and labels it.</summary>
    private void ShowBoard(Node panel, uint total, ScrollPanel scroll)
    {
        rank_tab_panel.Active = false;
        turn_page_obj.Active = true;
        panel.Active = true;
        panel.Get<MoveTween>()!.Play();
        int pages = GetPageNum(total);
        now_page_num = Math.Min(now_page_num, pages);
        scroll.ScrollToStart();
        page_num.Text = $"{now_page_num}/{pages}";
    }

    private void ClosePanel(Node panel)
    {
        now_page_num = 1;
        turn_page_obj.Active = false;
        var tween = panel.Get<MoveTween>()!;
        tween.Reset();
        panel.XY = ParkedAt;
        panel.Active = false;
        rank_tab_panel.Active = true;
    }
}
