using System.Globalization;

namespace Quillmor.Client.Rankings.Championship;

/// <summary>
/// The championship: the season's status, rules and score table, the reward bands, and the personal and alliance boards ten a
/// page, of the running season while it runs and of the last one once it has ended. Everything it shows comes from
/// <see cref="ChampionManager"/> and the tables.
/// </summary>
[Template(PrefabName.ChampionWin)]
public sealed partial class ChampionWin : BoardsWin<ChampionWin>
{
    private const int RulesText = 1, ScoreRuleText = 2, HelpText = 3;

    private readonly PersonalRankItem[] personal_rank_array = new PersonalRankItem[item_num_max];
    private readonly AllianceRankItem[] alliance_rank_array = new AllianceRankItem[item_num_max];

    private static ChampionManager Champion => ChampionManager.instance;

    protected override ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.CAMPAIGNSHIP);

    protected override int EndTime => Champion.endtime;

    protected override uint PersonalTotal => Champion.personal_total_num;

    protected override uint AllianceTotal => Champion.alliance_total_num;

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status again.</summary>
    public static new ChampionWin OpenWindow()
    {
        var window = Window<ChampionWin>.OpenWindow();
        Champion.GetStatus();
        return window;
    }

    public void OpenChampionHelp()
    {
        if (CommonMB.ChampionDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = personal_obj.Active = alliance_obj.Active = false;
        MakeRows(personal_grid, personal_rank_array);
        MakeRows(alliance_grid, alliance_rank_array);
        ShowPage();
    }

    protected override void AskPersonal(bool last, uint page, uint size)
    {
        if (last)
            Champion.GetHistoryPersonalRank(page, size);
        else
            Champion.GetCurrentPersonalRank(page, size);
    }

    protected override void AskAlliance(bool last, uint page, uint size)
    {
        if (last)
            Champion.GetHistoryAllianceRank(page, size);
        else
            Champion.GetCurrentAllianceRank(page, size);
    }

    protected override void InitDetailTab()
    {
        ShowPhase();
        score_label.Text = $"{Champion.score}";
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

    protected override void InitPersonalTab()
    {
        ShowBoard(personal_obj, Champion.personal_total_num);
        my_personal_rank.InitialData(Champion.my_rank_data);
        Fill(personal_rank_array, Champion.PersonalRankList, (item, row) => item.InitialData(row));
        personal_rank_panel.ScrollToStart();
    }

    protected override void InitAllianceTab()
    {
        ShowBoard(alliance_obj, Champion.alliance_total_num);
        my_alliance_rank.InitialData(Champion.my_alliance_rank_data);
        Fill(alliance_rank_array, Champion.AllianceRankList, (item, row) => item.InitialData(row));
        alliance_rank_panel.ScrollToStart();
    }
}
