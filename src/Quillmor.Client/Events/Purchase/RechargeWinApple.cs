namespace Quillmor.Client.Events;

/// <summary>
/// The diamond store: the packs in rising order of price, the largest in a place of its own, and whether purchases give the
/// alliance a gift. Its packs are laid out once, when it opens; the player's diamonds follow every change while it is open.
/// </summary>
[Template(PrefabName.RechargeWinApple)]
public sealed class RechargeWinApple : Window<RechargeWinApple>
{
    /// <summary>The pack that the highlighted slot shows.</summary>
    public const uint BestPackDiamonds = 1000;

    private Grid package_root = null!;
    private BestRechargeItem best_recharge_item = null!;
    private Label diamond_label = null!;
    private Checkbox alliance_gift_check = null!;

    public void OpenVipExplainWin() => VIPInfoWin.OpenWindow();

    /// <summary>Asks before the setting changes. A click alone does not tick or clear the box.</summary>
    public void SetAllianceGift() => PopConfirmWin.instance.ShowPopWin(
        (alliance_gift_check.Checked ? MB_TEXT.SURE_NOT_GIFT_ALLIANCE : MB_TEXT.SURE_GIFT_ALLIANCE).Text(), SureSetAllianceGift);

    /// <summary>Sends the changed setting. The box follows the server's answer, not the question.</summary>
    public void SureSetAllianceGift(Node obj) => GuildManager.instance.SetAllianceGift(!alliance_gift_check.Checked);

    /// <summary>Shows the setting as the server last gave it.</summary>
    public void RefreshAllianceGift() => alliance_gift_check.SetSilently(GuildManager.OpenRechargeGuildGift);

    /// <summary>Shows the player's diamonds as the card has them now.</summary>
    public void RefreshDiamonds() => diamond_label.ShowFigure();

    protected override void OnCreate()
    {
        RefreshDiamonds();
        PlayerInfoManager.instance.RefreshPlayerDataCallBack.Subscribe(Node, RefreshDiamonds);
        foreach (var (index, pack) in CommonMB.RechargeDiamond_Map.OrderBy(pack => pack.Key).Select(pack => pack.Value).Index())
        {
            if (pack.DiamondNum == BestPackDiamonds)
                best_recharge_item.InitialData(pack);
            else
                package_root.Add<RechargePackageItem>($"package{index}").InitialData(pack);
        }

        RefreshAllianceGift();
    }

    protected override Node Layout() =>
        Frame("Diamond store", DismissPanel, corner: DiamondPill(out diamond_label),
            body: Panes(
                Embed(out best_recharge_item).Wide(150),
                Column(
                    ScrollList(out package_root, empty: ""),
                    Row(HeldCheck(out alliance_gift_check, "Send my alliance a gift with each purchase", SetAllianceGift)
                            .Growing(),
                        TextButton("VIP benefits", OpenVipExplainWin).Small()))));
}
