using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Players;

/// <summary>The player's VIP standing on one tab, and the rights of every level on the other.</summary>
[Template(PrefabName.VIPInfoWin)]
public sealed partial class VIPInfoWin : Window<VIPInfoWin>
{
    private const float LevelsOnBar = 10;

    private static IEnumerable<(int Index, VipRightInfo Row)> Levels =>
        CommonMB.VipRightInfo_Map.OrderBy(level => level.Key).Select(level => level.Value).Index();

    public static new VIPInfoWin OpenWindow()
    {
        var window = OpenAt(PrefabName.VIPInfoWin);
        window.InitialData();
        return window;
    }

    /// <summary>The bar's value: a tenth for each level, and within it the share of the way to the next level's points.</summary>
    public static float CalculateVIP()
    {
        int level = (int)player_online_info.Vip;
        int reachedAt = KelCmn.GetVipInfo(level).TotalVipCount;
        int span = KelCmn.GetVipInfo(level + 1).TotalVipCount - reachedAt;
        float share = span > 0 ? (float)(player_online_info.VipPoint - reachedAt) / span : 0;
        return (level + share) / LevelsOnBar;
    }

    /// <summary>Fills the chosen tab.</summary>
    public void InitialData()
    {
        if (vip_tab.Checked)
            standing_label.ShowFigure();
        else
            ShowRights();
    }

    /// <summary>The standing follows the card: a purchase or a day's login may raise it while the window is open.</summary>
    protected override void OnCreate()
    {
        InitialVipLevelData();
        standing_label.ShowFigure(PlayerFigure.Vip, ShownFigure.VipMarked, ShowStanding);
    }

    private static void UprageVIP() => RechargeWinApple.OpenWindow();

    private void InitialVipLevelData()
    {
        foreach (var (index, row) in Levels)
        {
            var mark = LevelMark($"VIP{row.VipLevel}", $"({KelCmn.GetNumStr((uint)row.TotalVipCount)})");
            vip_level_obj.Add(mark.Named($"VIP{index}").At(index * BarWidth / LevelsOnBar, 0));
        }
    }

    private void ShowStanding()
    {
        float value = CalculateVIP();
        vip_exp_slider.Value = value;
        vip_now_exp.X = value * BarWidth;
        points_label.Text = $"{player_online_info.VipPoint}";
        continuous_login_label.Text = MB_TEXT.XX_DAY.Text(player_online_info.ContinuesLoginDay);
        next_login_exp_label.Text =
            MB_TEXT.VIP_POINTS.Text(KelCmn.GetNextDayReward(player_online_info.ContinuesLoginDay + 1).VipPoint);
    }

    private void ShowRights()
    {
        vip_desc_obj.DestroyChildren();
        foreach (var (index, row) in Levels)
            vip_desc_obj.AddChild<VIPDescItem>($"item{index:D2}").InitialData(row);
    }
}
