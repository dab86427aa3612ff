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
        achieve_reward_grid.Clear();
        arrow_obj.DestroyChildren();
        var rows = KelCmn.GetAchieveRewardList(VedurudEveduzManager.Settings.AchieveRewardID);
        if (rows.Count == 0)
            return;

        // A last threshold of 0 gives no scale: the bar and the markers stay at its start.
        float scale = rows[^1].Points;
        point_progress.Value = scale > 0 ? Develop.point_num / scale : 0;
        foreach (var (k, row) in rows.Index())
        {
            achieve_reward_grid.Add<AchieveRewardItem>($"item{k:D2}").InitiaStrandvaleData(row);
            float along = scale > 0 ? (int)(row.Points / scale * BarLength) : 0;
            arrow_obj.Add(Marker(KelCmn.GetNumStr(row.Points)).At(along - (BarLength / 2), 0));
        }
    }

    public override void InitRankTab()
    {
        status_obj.Active = false;
        my_rank.InitialData(Develop.my_rank_data);
        rank_grid.Clear();
        foreach (var (k, row) in Develop.RankList.Index())
            rank_grid.Add<VedurudEveduzRankItem>($"item{k:D2}").InitialData(row);

        reward_panel.Clear();
        foreach (var (k, band) in KelCmn.GetUniversalPersonalRewardList(VedurudEveduzManager.Settings.PersonalRewardID).Index())
        {
            reward_panel.Add<RankRewardLine>($"line{k:D2}").InitialData($"{k + 1:D2}", band.RewardStr,
                reward => $"+{KelCmn.GetNumStr(reward.Amount)}");
        }
        rank_scroll.ScrollToStart();
        reward_scroll.ScrollToStart();
    }

    public void OpenStrandvaleHelp()
    {
        SettingWin.OpenStrandvale = true;
        SettingWin.OpenWindow();
    }

    /// <summary>Counts the time left down; nothing else happens at 0.</summary>
    public void Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
        {
            Kit.Countdown.Stop(left_time.Node);
            return;
        }
        Kit.Countdown.Begin(left_time.Node, nEndTime, left => left_time.Text = KelCmn.GetTimeStrFromSec(left));
    }

    /// <summary>Shows whether the event runs, the points, and restarts the countdown.</summary>
    private void ShowPhase(Label endText)
    {
        bool ended = Develop.HasEnded;
        status_obj.Active = !ended;
        endText.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        endText.Visible = ended;
        point_label.Text = $"{Develop.point_num}";
        Countdown(Develop.endtime);
    }
}
