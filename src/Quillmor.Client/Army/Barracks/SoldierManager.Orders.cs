/*
 * Sends the player's orders to train or upgrade ships and carries out the server's replies.
 * Sending a request changes neither resources, roster nor queue; each reply handler decodes its
 * bytes, returns unless the result is RST_OK, and only then changes them. An order that takes time
 * is paid for in resources and filed in TrainList or WaitTrainList, while an instant one costs
 * diamonds and changes the roster at once. Both use the figures in the reply, not those that were
 * sent.
 */
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T.enum_rst;
using TrainResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONSCRIPT_ARMY_T.enum_rst;
using UpgradeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_ARMY_T.enum_rst;

namespace Quillmor.Client.Army;

// Training and upgrading, each request followed by the handler of its reply. Other result codes show nothing.
public sealed partial class SoldierManager
{
    /// <summary>The order for diamonds that waits for the player's answer.</summary>
    public uint now_soldier_type { get; private set; }

    public uint now_auto_id { get; private set; }

    public uint now_level { get; private set; }

    public uint now_num { get; private set; }

    public void TrainSoldier(uint nSoldierType, uint nAutoID, uint nLevel, uint nNum) => TcpMsger.Request(
        new CTS_GAMECMD_CONSCRIPT_ARMY_T { nExcelID3 = nSoldierType, nLevel4 = nLevel, nNum5 = nNum, nAutoID6 = nAutoID });

    /// <summary>
    /// A full queue opens its own window and then leaves by the RST_OK test below, so nothing is
    /// paid or filed for it.
    /// </summary>
    public void TrainSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CONSCRIPT_ARMY_T>(szBuff);
        if (reply.nRst1 == TrainResult.RST_WAIT_QUEUE_FULL)
            KelCmn.ShowLackVipWin(MB_TEXT.TRAIN_QUEUE_IS_FULL.Text());
        if (reply.nRst1 != TrainResult.RST_OK)
            return;

        Pay(reply.nIron8, reply.nOil9, reply.nSilicon10, reply.nGold11);
        var order = Order(reply.nQueueID6, reply.nExcelID2, reply.nLevel3, reply.nNum4, reply.nAutoID12);
        // The event id decides the list: 0 puts the order among the waiting ones, any other value
        // starts it, with its end time set to now plus nUseTime7.
        File(order, reply.nEventID5, reply.nUseTime7);
        ShowQueue();
        TellGuide();
    }

    /// <summary>
    /// Asks first, pointing at the price that the order form shows under Instant, and keeps the order for the answer; a
    /// second question replaces it. The price that counts is the server's.
    /// </summary>
    public void InstantTrainSoldier(uint nSoldierType, uint nAutoID, uint nLevel, uint nNum)
    {
        (now_soldier_type, now_auto_id, now_level, now_num) = (nSoldierType, nAutoID, nLevel, nNum);
        // The callback receives only a node, so the order has to be in the four properties before
        // the question opens.
        PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_INSTANT_PRODUCE.Text(), SureInstantTrainSoldier);
    }

    /// <summary>Sends the order that the question kept. It stays kept after sending.</summary>
    public void SureInstantTrainSoldier(Node? obj) => TcpMsger.Request(new CTS_GAMECMD_DIRECT_CONSCRIPT_ARMY_T
    {
        nExcelID3 = now_soldier_type,
        nLevel4 = now_level,
        nNum5 = now_num,
        nAutoID6 = now_auto_id,
    });

    /// <summary>
    /// Too few diamonds opens the recharge prompt and changes nothing else.
    /// </summary>
    public void InstantTrainSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T>(szBuff);
        if (reply.nRst1 == InstantResult.RST_DIAMOND)
            KelCmn.ShowRechargePromptWindow();
        if (reply.nRst1 != InstantResult.RST_OK)
            return;

        TellGuide();
        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
        // The ships join the roster directly and no order is filed, so neither queue is touched.
        AddSoldier(reply.nExcelID3, reply.nLevel4, reply.nNum5);
        BarrackWin.Opened?.RefreshTrainSoldierPanel();
        KelCmn.ShowPromptWindow(MB_TEXT.TRAIN_FINISH, reply.nNum5, NameOf(reply.nExcelID3, reply.nLevel4));
        UploadArmyShadow();
    }

    public void UpgradeSoldier(uint nSoldierType, uint nAutoID, uint nFromLevel, uint nToLevel, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_UPGRADE_ARMY_T
        {
            nExcelID3 = nSoldierType,
            nFromLevel4 = nFromLevel,
            nToLevel5 = nToLevel,
            nNum6 = nNum,
            nAutoID7 = nAutoID,
        });

    public void UpgradeSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_UPGRADE_ARMY_T>(szBuff);
        if (reply.nRst1 == UpgradeResult.RST_WAIT_QUEUE_FULL)
            KelCmn.ShowLackVipWin(MB_TEXT.TRAIN_QUEUE_IS_FULL.Text());
        if (reply.nRst1 != UpgradeResult.RST_OK)
            return;

        Pay(reply.nIron9, reply.nOil10, reply.nSilicon11, reply.nGold12);
        // The ships leave the roster at their old level as soon as the order is accepted, because
        // FinishTrainSoldier only adds and a cancelled upgrade adds them back. Upgrading 10 ships
        // from level 2 to 3 takes away 10 of level 2 here and files an order for 10 of level 3.
        SubSoldier(reply.nExcelID2, reply.nFromLevel3, reply.nNum5);
        var order = Order(reply.nQueueID7, reply.nExcelID2, reply.nToLevel4, reply.nNum5, reply.nAutoID13);
        File(order, reply.nEventID6, reply.nUseTime8);
        UpgradeSoldierWin.Opened?.DismissPanel();
        ShowQueue();
    }

    /// <summary>
    /// Sends at once, without the question that InstantTrainSoldier asks first.
    /// </summary>
    public void InstantUpgradeSoldier(uint nExcelID, uint nAutoID, uint nLevel, uint nNum) => TcpMsger.Request(
        new CTS_GAMECMD_DIRECT_UPGRADE_ARMY_T { nExcelID3 = nExcelID, nLevel4 = nLevel, nNum5 = nNum, nAutoID6 = nAutoID });

    public void InstantUpgradeSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_DIRECT_UPGRADE_ARMY_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_DIRECT_UPGRADE_ARMY_T.enum_rst.RST_OK)
            return;

        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
        SubSoldier(reply.nExcelID3, reply.nLevel4, reply.nNum5);
        // The reply names only the level the ships had, and an instant upgrade climbs exactly one:
        // with nLevel4 at 2, the ships are taken from level 2 and added to level 3.
        AddSoldier(reply.nExcelID3, reply.nLevel4 + 1, reply.nNum5);
        BarrackWin.Opened?.RefreshTrainSoldierPanel();
        UpgradeSoldierWin.Opened?.DismissPanel();
        UploadArmyShadow();
    }

    private static void Pay(uint iron, uint oil, uint silicon, uint gold)
    {
        CommonData.player_online_info.Spend(iron, oil, silicon, gold);
        PlayerInfoManager.instance.RefreshPlayerDataUI();
    }

    private static void TellGuide()
    {
        var guide = NewbieQuestManager.instance;
        guide.FinishNewbieQuest(NewbieQuestManager.train_soldier_key);
        guide.WhetherCompleteNowQuest();
        guide.GuideCloseBarrack();
    }

    /// <summary>
    /// Call it after File, since the icons over the barracks are drawn from TrainList. They are
    /// updated even while the barracks window is closed.
    /// </summary>
    private void ShowQueue()
    {
        BarrackWin.Opened?.ShowTrainingPanel();
        CheckTrainSoldierPrompt();
    }
}
