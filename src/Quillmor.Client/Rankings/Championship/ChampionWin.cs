using System.Globalization;

namespace Quillmor.Client.Rankings.Championship;

/// <summary>
/// The championship: the season's status, rules and score table, the reward bands, and the personal and alliance boards ten a
/// page, of the running season while it runs and of the last one once it has ended. Everything it shows comes from
/// <see cref="ChampionManager"/> and the tables.
/// </summary>
[Template(PrefabName.ChampionWin)]
public sealed partial class ChampionWin : PeriodBoardsWin<ChampionWin, PersonalRankItem, AllianceRankItem>
{
    private const int RulesText = 1, ScoreRuleText = 2, HelpText = 3;

    private static ChampionManager Champion => ChampionManager.instance;

    protected override IPeriodBoards Boards => Champion;

    protected override ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.CAMPAIGNSHIP);

    /// <summary>Opens the window, or brings the open one to the front, and asks for the status again.</summary>
    public static new ChampionWin OpenWindow()
    {
        var window = Window<ChampionWin>.OpenWindow();
        Champion.GetStatus();
        return window;
    }

    /// <summary>Counts the time left down; at the end the label empties and nothing else changes until the next draw.</summary>
    public void Countdown(int nEndTime) => Kit.Countdown.TimeLeft(left_time, nEndTime);

    public void OpenChampionHelp()
    {
        if (CommonMB.ChampionDesc_Map.TryGetValue(HelpText, out var help))
            EventIntroWin.OpenWindow().InitialData(help.DescText);
    }

    protected override void InitDetailTab()
    {
        ShowPhase();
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

    protected override void InitPersonalTab() =>
        ShowPersonalBoard(Champion.my_rank_data, Champion.PersonalRankList, (view, row) => view.InitialData(row));

    protected override void InitAllianceTab() =>
        ShowAllianceBoard(Champion.my_alliance_rank_data, Champion.AllianceRankList, (view, row) => view.InitialData(row));
}
