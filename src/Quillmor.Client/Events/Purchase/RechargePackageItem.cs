/*
 * Shows one diamond pack in the store and starts its purchase. InitialData stores the pack, fills
 * the controls and enables the button, whose click passes the stored pack to StartRecharge. The
 * highlighted slot changes only the layout and shares the rest.
 */
using System.Globalization;

namespace Quillmor.Client.Events;

/// <summary>One pack of the diamond store. Its buy button starts the purchase.</summary>
public class RechargePackageItem : View
{
    /// <summary>The pack's picture: "recharge_" and its diamonds. The highlighted slot keeps its own.</summary>
    public const string PicturePrefix = "recharge_";

    /// <summary>
    /// Protected because the derived slot's own Layout binds them; InitialData writes to them in
    /// both.
    /// </summary>
    protected Sprite diamond_num_icon = null!;
    protected Label diamond_num_label = null!, discount_label = null!, price_label = null!, vip_point_label = null!;
    protected PushButton buy_btn = null!;

    public RechargeDiamond now_diamond_package { get; private set; }

    /// <summary>
    /// The order matters: the timeout message is set before the overlay that uses it, and the
    /// overlay is up before the purchase begins, so that a failure event finds it there to hide.
    /// </summary>
    public static void StartRecharge(RechargeDiamond sRechargeDiamond)
    {
        TcpMsger.SendLogicData(new CTS_GAMECMD_LOG_RECHARGE_TRY_T { nDiamond3 = sRechargeDiamond.DiamondNum });
        LoadingManager.err = MB_TEXT.RECHARGE_TIMEOUT;
        LoadingManager.instance._ShowLoading(RechargeManager.PurchaseTimeOut, bShowAnim: true);
        RechargeManager.instance.PurchaseProduct((int)sRechargeDiamond.DiamondNum);
    }

    public void InitialData(RechargeDiamond sRechargeDiamond)
    {
        now_diamond_package = sRechargeDiamond;
        discount_label.Text = sRechargeDiamond.Bonus;
        // The test is on the pack's diamonds, not on the type of slot. A 500 pack gets
        // "recharge_500", with no separators in the name.
        if (sRechargeDiamond.DiamondNum != RechargeWinApple.BestPackDiamonds)
            diamond_num_icon.SpriteName = PicturePrefix + sRechargeDiamond.DiamondNum.ToString(CultureInfo.InvariantCulture);
        // Groups the digits for reading, so 1000 shows as "1,000" whatever the device's culture.
        diamond_num_label.Text = sRechargeDiamond.DiamondNum.ToString("N0", CultureInfo.InvariantCulture);
        price_label.Text = Formats.Plain(sRechargeDiamond.Money);
        vip_point_label.Text = MB_TEXT.VIP_POINTS.Text(sRechargeDiamond.VIPPoint);
        buy_btn.Enabled = true;
    }

    public void BuyDiamond() => StartRecharge(now_diamond_package);

    /// <summary>
    /// Keeps the button off until InitialData has stored a pack, as a click before that would have
    /// none to buy.
    /// </summary>
    protected override void OnCreate() => buy_btn.Enabled = false;

    protected override Node Layout() =>
        CardRow(
            Icon(out diamond_num_icon, size: 34),
            Column(Amount(KitSprites.Diamond, out diamond_num_label).Packed(Align.Start), Muted(out vip_point_label))
                .Spaced(2).Growing(),
            Caption(out discount_label).Toned(Tone.Good).Wide(36),
            Strong(out price_label).Right().Wide(40),
            TextButton(out buy_btn, "Buy", BuyDiamond).Small().Diamond())
            .Padded(new Insets(6, Theme.Gap));
}

/// <summary>The store's highlighted slot, for its largest pack.</summary>
public sealed class BestRechargeItem : RechargePackageItem
{
    public const string Picture = "recharge_best";

    /// <summary>
    /// Must bind the same fields as the base layout, or InitialData would meet a null one.
    /// </summary>
    protected override Node Layout() =>
        Card(
            Heading("Best value").Centered(),
            Showcase(out diamond_num_icon, Picture).Tall(96),
            Row(Amount(KitSprites.Diamond, out diamond_num_label), Caption(out discount_label).Toned(Tone.Good)).Centered(),
            Muted(out vip_point_label).Centered(),
            Spacer(),
            Strong(out price_label).Centered(),
            TextButton(out buy_btn, "Buy", BuyDiamond).Diamond());
}
