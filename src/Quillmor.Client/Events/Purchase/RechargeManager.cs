using Quillmor.Core.Protocol.STCCMD;
using CreditResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_RECHARGE_DIAMOND_T.enum_rst;

namespace Quillmor.Client.Events;

/// <summary>
/// Buys diamonds through the store's billing and hands each receipt to the server, which credits it with a notice. The
/// client never credits a purchase by itself, and consumes a product only once the server has answered for it.
/// </summary>
public sealed class RechargeManager : Manager<RechargeManager>
{
    public const string IAP_Signature_Android = PurchaseRules.ProductPrefix;

    /// <summary>The seconds that a purchase may take before the overlay gives up.</summary>
    public const int PurchaseTimeOut = 50;

    /// <summary>The diamonds of the packs that the store sells.</summary>
    private static readonly uint[] PackDiamonds = [50, 100, 200, 300, 500, 1000];

    /// <summary>The store's products, in the order of the packs.</summary>
    public static readonly string[] androidproduct = [.. PackDiamonds.Select(PurchaseRules.ProductId)];

    // The app's public key, by which the store checks its purchases. It is public, and held in parts.
    private static readonly string[] PublicKeyParts =
    [
        "MIIBIjANBgkqhkiG9w0BAQEFAAOCAQ8AMIIBCgKCAQEA0F0EkEP79Vp3gRL9mLHh43OhLF2vwbLW7Vj5QQaLtjNXmVRuZO+Fs6",
        "5DxestGloA8cfR9VRJcRzXu/G/zZuu45XJFmqiYft2K5TbvgQ24hcHX6LA85asuliTq9Ncdzgz5sgtd6QO8Jn0D+bG00cOmvAp",
        "PRl5gsylYSgyxTX+IKgyd0Woniu+qlAbTT20KsBDed2ZzvHL7LSCD0Mb+eqxKi7tli94+N7DcDC4da047zM6kZwyH+YWcxq/ha",
        "2ToPoP+y6w4HTgy10CQInh9J2xDupYOC2MbiJ7+yjzYC3gd46GYvYivD2VGKPQuAqIMZsNhOAaW26o91Uw8nrJR20u3QIDAQAB",
    ];

    /// <summary>Whether an inventory query has succeeded in this run. Only then can a pack be bought.</summary>
    public static bool can_purchase { get; set; }

    private static bool HasStore => DeviceUtils.Platform == DevicePlatform.Android;

    /// <summary>Buys the pack of that many diamonds, or says why it cannot.</summary>
    public void PurchaseProduct(int nProductID)
    {
        if (HasStore && can_purchase)
        {
            App.Stage.Log("start to purchase");
            BillingService.instance.Purchase(PurchaseRules.ProductId((uint)nProductID));
            return;
        }

        // Without a store nothing could end the wait, so the player is told at once.
        KelCmn.ShowWarnWindow(MB_TEXT.PURCHASE_NOT_READY);
        if (HasStore)
            QueryInventory();
    }

    public static void QueryInventory() => BillingService.instance.QueryInventory(androidproduct);

    public void CheckReceipt(string strReceipt)
    {
        byte[] bill = strReceipt.ToUtf8();
        TcpMsger.SendLogicData(new CTS_GAMECMD_STORE_BILL_T
        {
            nClientTime3 = (uint)DataConvert.Now,
            nBillLen4 = bill.Length,
            szBill5 = bill,
        });
    }

    /// <summary>Hands in a receipt under the newer command. Nothing calls it.</summary>
    public void CheckNewReceipt(string strReceipt)
    {
        byte[] bill = strReceipt.ToUtf8();
        TcpMsger.SendLogicData(new CTS_GAMECMD_STORE_RECEIPT_T
        {
            nClientTime3 = (uint)DataConvert.Now,
            nBillLen4 = bill.Length,
            szBill5 = bill,
        });
    }

    /// <summary>The server has credited a receipt, or says that it was credited before.</summary>
    public void PurchaseSuccess(byte[] szBuff)
    {
        var credit = Wire.Read<STC_GAMECMD_RECHARGE_DIAMOND_T>(szBuff);
        if (credit.nRst1 == CreditResult.RST_ADD_FAIL)
        {
            LoadingManager.instance.HideLoading();
            Consume(credit.nAddedDiamond2);
            return;
        }

        if (credit.nRst1 != CreditResult.RST_OK)
            return;

        ref var player = ref CommonData.player_online_info;
        player.Diamond += credit.nAddedDiamond2 + credit.nGiftDiamond3;
        player.TotalDiamond += credit.nAddedDiamond2;
        player.Vip = credit.nVip4;
        player.VipPoint += credit.nAddedVipPoint5;
        PlayerInfoManager.instance.RefreshPlayerDataUI();
        LoadingManager.instance.HideLoading();
        Consume(credit.nAddedDiamond2);

        // They show what was bought so far, which has just changed.
        foreach (string window in (string[])[PrefabName.EventWin, PrefabName.FirstBuyWin, PrefabName.TotalBuyWin])
            KelCmn.SendMessage(window, nameof(Window.DismissPanel));
        KelCmn.ShowWarnWindowCallback(
            MB_TEXT.RECHARGE_SUCCESS_NO_GIFT.Text(credit.nAddedDiamond2 + credit.nGiftDiamond3, credit.nAddedVipPoint5),
            RechargeOKConfirm);
    }

    /// <summary>The message of a purchase was closed; the reward banner over it goes with it.</summary>
    public void RechargeOKConfirm(Node obj) => QuestManager.instance.CloseRewardWin();

    protected override void Start()
    {
        if (!HasStore)
            return;
        App.Stage.Log("init android play");
        BillingService.instance.Init(string.Concat(PublicKeyParts));
    }

    private static void Consume(uint diamonds)
    {
        if (HasStore)
            BillingService.instance.Consume(PurchaseRules.ProductId(diamonds));
    }
}
