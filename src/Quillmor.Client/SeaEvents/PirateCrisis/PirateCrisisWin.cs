namespace Quillmor.Client.SeaEvents.PirateCrisis;

/// <summary>
/// The Pirate Crisis: the time left, the player's grail points, the rules and the pirate cities ten a page; the reward bands;
/// and the personal and alliance boards ten a page, of the running period while it runs and of the last one once it has
/// ended. Everything it shows comes from <see cref="PirateCrisisManager"/> and the tables. A city row only shows the city:
/// a city opens from its cell on the world map.
/// </summary>
[Template(PrefabName.PirateCrisisWin)]
public sealed partial class PirateCrisisWin : PeriodBoardsWin<PirateCrisisWin, PiratePersonalRankItem, PirateAllianceRankItem>
{
    private const int RulesText = 1, HelpText = 2;

    private readonly PirateShipItem[] city_array = new PirateShipItem[item_num_max];

    /// <summary>The city page shown, counted from 1. It is not held to the page count, and outlives a change of tab.</summary>
    public int now_city_page_num { get; private set; } = 1;

    private static PirateCrisisManager Crisis => PirateCrisisManager.instance;

    protected override IPeriodBoards Boards => Crisis;

    protected override ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.HOLYGRAILWAR);

    protected override string ScoreColumn => "Grail points";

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

    /// <summary>Counts the time left down; at the end the label empties and nothing else changes until the next draw.</summary>
    public void Countdown(int nEndTime) => Kit.Countdown.TimeLeft(left_time, nEndTime);

    public void OpenChampionHelp()
    {
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    /// <summary>The city rows are made once, hidden, like the boards' rows.</summary>
    protected override void OnCreate()
    {
        for (int k = 0; k < city_array.Length; k++)
        {
            city_array[k] = city_grid.Add<PirateShipItem>($"item{k:D2}");
            city_array[k].Node.Active = false;
        }
        base.OnCreate();
    }

    protected override void InitDetailTab()
    {
        ShowPhase();
        Countdown(Crisis.endtime);
        grail_label.Text = $"{Crisis.grail_num}";
        if (CommonMB.PirateCrisisDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;
        for (int k = 0; k < city_array.Length; k++)
        {
            city_array[k].Node.Active = k < Crisis.PirateCityList.Count;
            if (k < Crisis.PirateCityList.Count)
                city_array[k].InitialData(Crisis.PirateCityList[k]);
        }
        city_panel.ScrollToStart();
        city_page_num.Text = KelCmn.GetPageText(now_city_page_num, GetPageNum(Crisis.city_total_num));
    }

    protected override void InitPersonalTab() =>
        ShowPersonalBoard(Crisis.my_rank_data, Crisis.PersonalRankList, (view, row) => view.InitialData(row));

    protected override void InitAllianceTab() =>
        ShowAllianceBoard(Crisis.my_alliance_rank_data, Crisis.AllianceRankList, (view, row) => view.InitialData(row));

    private void TurnCityPage(int step)
    {
        now_city_page_num += step;
        Crisis.GetGrailList((uint)(now_city_page_num - 1), item_num_max);
    }
}
