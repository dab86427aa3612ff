namespace Quillmor.Client.Alliance;

/// <summary>
/// A gift box that is waiting, counting down to its end. Its last second shows no time, and a second later the list is
/// asked for again; a box listed with no time left asks at once.
/// </summary>
public sealed class GuildGiftItem : View
{
    /// <summary>The list does not say which pack brought a box, so every waiting box looks alike.</summary>
    private const string BoxSprite = "gift_box_medium";

    private Label time_label = null!;

    public RechargeGuildAward now_data { get; private set; }

    /// <param name="endTime">Fixed when the list arrived, so that a rebuild keeps counting.</param>
    public void InitialData(RechargeGuildAward sGuildAward, long endTime)
    {
        now_data = sGuildAward;
        Countdown.BeginToFinal(Node, endTime, left => time_label.Text = KelCmn.GetTimeStrFromSec(left), () =>
        {
            time_label.Text = "";
            GuildManager.instance.GetGiftList(bOpenWin: false);
        });
    }

    public void OpenGift() => GuildManager.instance.ClaimAllianceGift(now_data.nEventID1);

    protected override Node Layout() =>
        Card(Art(BoxSprite).Tall(48), Muted(out time_label).Centered(), TextButton("Open", OpenGift).Small().Named("open_btn"));
}

/// <summary>A pack that gives the alliance a box: the box, one of it, and the pack's diamonds.</summary>
public sealed class GuildGiftRuleItem : View
{
    private Sprite box_icon = null!, gem_icon = null!;
    private Label box_num_label = null!, gem_num_label = null!;

    public void InitialData(RechargeDiamond sRechargeDiamond)
    {
        box_icon.SpriteName = sRechargeDiamond.GiftPic;
        box_num_label.Text = "+1";
        gem_icon.SpriteName = KelCmn.GetDiamondIconName();
        gem_num_label.Text = $"{unchecked(sRechargeDiamond.DiamondNum + sRechargeDiamond.GiftDiamondNum)}";
    }

    protected override Node Layout() =>
        Card(
            Row(Art(out box_icon).Sized(40, 40), Strong(out box_num_label)).Centered(),
            Row(Icon(out gem_icon), Text(out gem_num_label)).Centered());
}
