namespace Quillmor.Client.Events;

/// <summary>
/// The Pirate Crisis: the time left, the player's grail points, the rules and the pirate cities ten a page; the reward bands;
/// and the personal and alliance boards ten a page, of the running period while it runs and of the last one once it has
/// ended. Everything it shows comes from <see cref="PirateCrisisManager"/> and the tables. A city row only shows the city:
/// a city opens from its cell on the world map.
/// </summary>
[Template(PrefabName.PirateCrisisWin)]
public sealed partial class PirateCrisisWin : BoardsWin<PirateCrisisWin>
{
    private const int RulesText = 1, HelpText = 2;

    private readonly PirateShipItem[] city_array = new PirateShipItem[item_num_max];
    private readonly PiratePersonalRankItem[] personal_rank_array = new PiratePersonalRankItem[item_num_max];
    private readonly PirateAllianceRankItem[] alliance_rank_array = new PirateAllianceRankItem[item_num_max];

    /// <summary>The city page shown, counted from 1. It is not held to the page count, and outlives a change of tab.</summary>
    public int now_city_page_num { get; private set; } = 1;

    private static PirateCrisisManager Crisis => PirateCrisisManager.instance;

    protected override ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.HOLYGRAILWAR);

    protected override int EndTime => Crisis.endtime;

    protected override uint PersonalTotal => Crisis.personal_total_num;

    protected override uint AllianceTotal => Crisis.alliance_total_num;

    /// <summary>
    /// Opens the window, or brings the open one to the front, and asks for the status and the first city page; an open
    /// window's city page goes back to 1 with it, so that its label names the page that comes.
    /// </summary>
    public static new PirateCrisisWin OpenWindow()
    {
        var window = Window<PirateCrisisWin>.OpenWindow();
        window.now_city_page_num = 1;
        Crisis.GetStatus();
        Crisis.GetGrailList(0, item_num_max);
        return window;
    }

    /// <summary>On the detail tab the city page, on a board its page; the number moves at once, the rows follow the reply.</summary>
    public override void NextPage()
    {
        if (!detail_tab.Checked)
            base.NextPage();
        else if (now_city_page_num < GetPageNum(Crisis.city_total_num))
            TurnCityPage(+1);
    }

    public override void PrevPage()
    {
        if (!detail_tab.Checked)
            base.PrevPage();
        else if (now_city_page_num > 1)
            TurnCityPage(-1);
    }

    public void OpenChampionHelp()
    {
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    /// <summary>The 30 rows are made once, hidden, with the running block and the page bar.</summary>
    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = personal_obj.Active = alliance_obj.Active = false;
        MakeRows(city_grid, city_array);
        MakeRows(personal_grid, personal_rank_array);
        MakeRows(alliance_grid, alliance_rank_array);
        ShowPage();
    }

    protected override void AskPersonal(bool last, uint page, uint size)
    {
        if (last)
            Crisis.GetHistoryPersonalRank(page, size);
        else
            Crisis.GetCurrentPersonalRank(page, size);
    }

    protected override void AskAlliance(bool last, uint page, uint size)
    {
        if (last)
            Crisis.GetHistoryAllianceRank(page, size);
        else
            Crisis.GetCurrentAllianceRank(page, size);
    }

    protected override void InitDetailTab()
    {
        ShowPhase();
        grail_label.Text = $"{Crisis.grail_num}";
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
        Fill(city_array, Crisis.PirateCityList, (item, city) => item.InitialData(city));
        city_panel.ScrollToStart();
        city_page_num.Text = $"{now_city_page_num}/{GetPageNum(Crisis.city_total_num)}";
    }

    protected override void InitPersonalTab()
    {
        ShowBoard(personal_obj, Crisis.personal_total_num);
        my_personal_rank.InitialData(Crisis.my_rank_data);
        Fill(personal_rank_array, Crisis.PersonalRankList, (item, row) => item.InitialData(row));
        personal_rank_panel.ScrollToStart();
    }

    protected override void InitAllianceTab()
    {
        ShowBoard(alliance_obj, Crisis.alliance_total_num);
        my_alliance_rank.InitialData(Crisis.my_alliance_rank_data);
        Fill(alliance_rank_array, Crisis.AllianceRankList, (item, row) => item.InitialData(row));
        alliance_rank_panel.ScrollToStart();
    }

    private void TurnCityPage(int step)
    {
        now_city_page_num += step;
        Crisis.GetGrailList((uint)(now_city_page_num - 1), item_num_max);
    }
}
