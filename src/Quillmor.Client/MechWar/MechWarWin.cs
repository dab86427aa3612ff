namespace Quillmor.Client.MechWar;

/// <summary>
/// The mech war: the rules and the boss cities ten a page, the medal milestones on a bar, and the player board with the rank
/// rewards. The corner shows the time left and the player's medals while the war runs.
/// </summary>
[Template(PrefabName.MechWarWin)]
public sealed partial class MechWarWin : ContestWin<MechWarWin>
{
    public const int item_num_max = 10;

    /// <summary>The length of the milestone bar, along which the markers stand.</summary>
    internal const float BarLength = 500;

    private const int RulesText = 1;

    public int now_mech_page_num { get; private set; } = 1;

    private static MechWarManager War => MechWarManager.instance;

    /// <summary>Opens the window and asks for the status and the first page of boss cities.</summary>
    public static new MechWarWin OpenWindow()
    {
        var window = Window<MechWarWin>.OpenWindow();
        War.GetStatus();
        War.GetMechList(0, item_num_max);
        return window;
    }

    /// <summary>The running board, or the last period's once the war has ended. Only the first page is asked.</summary>
    public override void GetRankData()
    {
        uint rows = RankRows(CMN_DEF.MECH_WAR_RANK);
        if (GetEventLeftTime() >= 1)
            War.GetCurrentRank(0, rows);
        else
            War.GetHistoryRank(0, rows);
    }

    public static int GetEventLeftTime() => War.endtime - DataConvert.Now;

    public static int GetPageNum(uint nNum) => nNum < 1 ? 1 : (int)((nNum - 1) / item_num_max) + 1;

    /// <summary>The page number moves at once; the rows follow the reply.</summary>
    public void NextPage()
    {
        if (now_mech_page_num >= GetPageNum(War.mech_total_num))
            return;
        now_mech_page_num++;
        War.GetMechList((uint)now_mech_page_num - 1, item_num_max);
    }

    public void PrevPage()
    {
        if (now_mech_page_num <= 1)
            return;
        now_mech_page_num--;
        War.GetMechList((uint)now_mech_page_num - 1, item_num_max);
    }

    public override void InitDetailTab()
    {
        mech_refresh_label.Text = MB_TEXT.MECH_REFRESH_TIME.Text(CommonMB.MechRefreshTime / TimeSpan.SecondsPerHour);
        ShowPhase(event_end_desc);
        if (CommonMB.MechWarDesc_Map.TryGetValue(RulesText, out var rules))
            rule_desc.Text = rules.DescText;

        BoardRows.Fill(mech_array, War.MechList, (row, entry) => row.InitialData(entry));
        mech_panel.ScrollToStart();
        mech_page_num.Text = KelCmn.GetPageText(now_mech_page_num, GetPageNum(War.mech_total_num));
    }

    public override void InitAchieveTab()
    {
        ShowPhase(archive_end_desc);
        ShowMilestones(Settings.AchieveRewardID, War.medal_num, BarLength, (item, row) => item.InitiaDragonTamerData(row));
    }

    public override void InitRankTab()
    {
        status_obj.Active = false;
        my_rank.InitialData(War.my_rank_data);
        rank_grid.Clear();
        foreach (var (k, row) in War.RankList.Index())
            rank_grid.Add<MechWarRankItem>($"item{k:D2}").InitialData(row);
        ShowRankRewards(Settings.PersonalRewardID);
    }

    public void OpenDragonTamerHelp()
    {
        SettingWin.OpenMechWar = true;
        SettingWin.OpenWindow();
    }

    private static ServerEventInfo Settings => EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.DRAGON_TAMER);

    protected override void OnCreate() => BoardRows.Make(mech_grid, mech_array);

    /// <summary>Shows whether the war runs and the medals, and restarts the countdown.</summary>
    private void ShowPhase(Label endText) => ShowPhase(endText, GetEventLeftTime() < 1, War.medal_num, War.endtime);
}
