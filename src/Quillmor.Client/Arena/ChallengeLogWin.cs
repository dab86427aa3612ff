namespace Quillmor.Client.Arena;

/// <summary>The player's arena fights as the server keeps them, each with its line, its time and its replay.</summary>
[Template(PrefabName.ChallengeLogWin)]
public sealed class ChallengeLogWin : Window<ChallengeLogWin>
{
    private Grid log_grid = null!;
    private ScrollPanel log_panel = null!;

    /// <summary>Rebuilds the rows from the manager's log, in the server's order.</summary>
    public void InitialData()
    {
        log_grid.Clear();
        foreach (var (i, log) in ArenaManager.instance.challenge_log_list.Index())
            log_grid.Add<ChallengeLogItem>($"Log{i:D2}").InitialData(log);
        log_panel.ScrollToStart();
    }

    /// <summary>Asks for the log once; its reply fills the rows.</summary>
    protected override void Start() => ArenaManager.instance.GetChallengeLog();

    protected override Node Layout() =>
        Frame("Fight log", DismissPanel, size: FrameSize.Narrow,
            body: ScrollList(out log_panel, out log_grid, empty: "", columns: 1));
}

/// <summary>One fight of the log. Its replay ends as any other replay does, with no arena result.</summary>
public sealed class ChallengeLogItem : View
{
    private Label content_label = null!, time_label = null!;

    public ArenaCombatLog now_data { get; private set; }

    public void InitialData(ArenaCombatLog log)
    {
        now_data = log;
        content_label.Text = log.Text4.ToText();
        time_label.Text = DataConvert.TimeIntToSMPStr(log.nTime2);
    }

    /// <summary>A log that does not add up is no fight to watch.</summary>
    public void PlayBattle()
    {
        var combat = BattleManager.Instance.CombatDataConvert(now_data.CombatLog6);
        if (combat == CombatData.Empty)
            KelCmn.ShowWarnWindow(MB_TEXT.UNKNOWN_ERR);
        else
            BattleManager.Instance.LaunchNormalBattleWin(combat);
    }

    protected override Node Layout() =>
        CardRow(
            Column(Text(out content_label).Lines(2), Caption(out time_label).Lines(1)).Spaced(1).Growing(),
            TextButton("Replay", PlayBattle).Small().WithIcon("play_icon").Named("replay_btn"));
}
