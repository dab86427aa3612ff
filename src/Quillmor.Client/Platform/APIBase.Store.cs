/*
 * Carries a diamond purchase between the game server and the native store. The diamond count is
 * kept while the server is asked for a pay serial, and the reply sends the store a buy command
 * with count, account and serial. A receipt called back as "buy_rst" goes on to the server, and
 * the recharge reply credits the player.
 */
using System.Buffers.Binary;
using System.Text;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Platform;

// Purchases through a native store. No screen starts one, and the dispatch routes neither reply here.
public partial class APIBase
{
    /// <summary>
    /// Set before the serial is requested, because cbGetPaySerial takes the count from here and not
    /// from the reply.
    /// </summary>
    private int recharge_diamond_num;

    public static void SendIAPReceipt(string strReceipt)
    {
        byte[] bill = strReceipt.ToUtf8();
        TcpMsger.SendLogicData(new CTS_GAMECMD_STORE_BILL_T
        {
            nClientTime3 = (uint)DataConvert.Now,
            nBillLen4 = bill.Length,
            szBill5 = bill,
        });
    }

    /// <summary>
    /// The same command as in cbGetPaySerial, with 0 for both account and serial.
    /// </summary>
    public void BuyDiamond(int num) => do_cmd("buy", $"{num} 0 0");

    public void ShowShop() => do_cmd("shop", getGUID());

    /// <summary>Asks the server for a pay serial, under which the store then sells that many diamonds.</summary>
    public void OpenChargeMoneyWin(int nDiamondNum)
    {
        recharge_diamond_num = nDiamondNum;
        TcpMsger.SendLogicData(new CTS_GAMECMD_GET_PAY_SERIAL_T());
    }

    public void cbGetPaySerial(byte[] szBuff)
    {
        // A refusal may come without the serial's bytes.
        if (BinaryPrimitives.ReadInt32LittleEndian(szBuff) != (int)STC_GAMECMD_GET_PAY_SERIAL_T.enum_rst.RST_OK)
            return;
        string serial = Encoding.ASCII.GetString(Wire.Read<STC_GAMECMD_GET_PAY_SERIAL_T>(szBuff).szPaySerial3);
        do_cmd("buy", $"{recharge_diamond_num} {CommonData.player_online_info.AccountID} {serial}");
    }

    public void cbRechargeDiamond(byte[] szBuff)
    {
        var recharge = Wire.Read<STC_GAMECMD_RECHARGE_DIAMOND_T>(szBuff);
        // Precedes the result check, so that a refusal takes the overlay down too.
        LoadingManager.instance.HideLoading();
        if (recharge.nRst1 != STC_GAMECMD_RECHARGE_DIAMOND_T.enum_rst.RST_OK)
            return;

        ref var player = ref CommonData.player_online_info;
        // Gifts count towards the balance only: 100 bought with 20 given add 120 here, but 100 to
        // TotalDiamond.
        player.Diamond += recharge.nAddedDiamond2 + recharge.nGiftDiamond3;
        player.TotalDiamond += recharge.nAddedDiamond2;
        player.Vip = recharge.nVip4;
        player.VipPoint += recharge.nAddedVipPoint5;
        PlayerInfoManager.instance.RefreshPlayerDataUI();
        KelCmn.ShowWarnWindow(
            MB_TEXT.RECHARGE_SUCCESS, recharge.nAddedDiamond2, recharge.nGiftDiamond3, recharge.nAddedVipPoint5);
    }
}
