namespace Quillmor.Client.Events;

/// <summary>
/// The develop event: how points are earned, the milestones on a bar of points, and the ranking with the rank rewards.
/// The corner shows the time left and the player's points while the event runs.
/// </summary>
[Template(PrefabName.VedurudEveduzWin)]
public sealed partial class VedurudEveduzWin : ContestWin<VedurudEveduzWin>
{
    /// <summary>The length of the milestone bar, along which the markers stand.</summary>
    internal const float BarLength = 380;

    private const uint RulesText = 1;

    private static VedurudEveduzManager Develop => VedurudEveduzManager.instance;

    /// <summary>Opens the window and asks for the status, whose reply fills the chosen tab.</summary>
    public static new VedurudEveduzWin OpenWindow()
    {
        var window = Window<VedurudEveduzWin>.OpenWindow();
        Develop.GetStatus(bShow: true);
        return window;
    }

    /// <summary>The running ranking, or the final one once the end has passed.</summary>
    public override void GetRankData()
    {
        uint rows = RankRows(CMN_DEF.STRANDVALE_RANK);
        if (Develop.HasEnded)
            Develop.GetHistoryRank(0, rows);
        else
            Develop.GetCurrentRank(0, rows);
    }

    public override void InitDetailTab()
    {
        ShowPhase(event_end_desc);
        if (CommonMB.StrandvaleDesc_Map.TryGetValue((int)RulesText, out var rules))
            rule_desc.Text = rules.DescText;

        chanel_grid.Clear();
        bool mechs = KelCmn.GetServerControl(GAME_FEATURE.MECHPLANT).Value != 0;
        foreach (var (place, kind) in EventRewards.ParseKinds(VedurudEveduzManager.Settings.EventStr))
        {
            if (kind != (uint)STRANDVALE_EVENT_TYPE.MECH_TROOPS || mechs)
                chanel_grid.Add<ChanelItem>($"item{place:D2}").InitialData(KelCmn.GetDevelopPointDesc(kind));
        }
    }

    public override void InitAchieveTab()
    {
        ShowPhase(achieve_event_end_desc);
        ShowMilestones(VedurudEveduzManager.Settings.AchieveRewardID, Develop.point_num, BarLength,
            (item, row) => item.InitiaStrandvaleData(row));
    }

    public override void InitRankTab()
    {
        status_obj.Active = false;
        my_rank.InitialData(Develop.my_rank_data);
        rank_grid.Clear();
        foreach (var (k, row) in Develop.RankList.Index())
            rank_grid.Add<VedurudEveduzRankItem>($"item{k:D2}").InitialData(row);
        ShowRankRewards(VedurudEveduzManager.Settings.PersonalRewardID);
    }

    public void OpenStrandvaleHelp()
    {
        SettingWin.OpenStrandvale = true;
        SettingWin.OpenWindow();
    }

    /// <summary>Shows whether the event runs, the points, and restarts the countdown.</summary>
    private void ShowPhase(Label endText) => ShowPhase(endText, Develop.HasEnded, Develop.point_num, Develop.endtime);
}
