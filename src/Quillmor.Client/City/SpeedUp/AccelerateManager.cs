/*
 * Sends two kinds of speed-up request, one that finishes a job outright and one that spends an
 * item on it, and handles their replies. Each handler prompts for a recharge when diamonds are
 * short, stops unless the result is OK, books the cost and then routes by the job type in the
 * reply. Nothing is kept between request and reply, so the reply's own fields decide what is
 * charged and who is told.
 */
using FinishResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCELERATE_T.enum_rst;
using ItemResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_ACCELERATE_T.enum_rst;

namespace Quillmor.Client.City;

/// <summary>
/// Speeds up any timed job, books the price, and hands the time saved to the feature that owns the job. It keeps nothing: the
/// speed-up window holds the job.
/// </summary>
public sealed class AccelerateManager
{
    public static AccelerateManager Instance { get; } = new();

    public void InstantAcc(ulong nEventID, TIME_EVENT nType) =>
        TcpMsger.Request(new CTS_GAMECMD_ACCELERATE_T { nEventID3 = nEventID, nType4 = nType });

    public void InstantAccRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_ACCELERATE_T>(body);
        if (reply.nRst1 == FinishResult.DIAMOND_NOT_ENOUGH)
            KelCmn.ShowRechargePromptWindow();
        // A shortage of diamonds also ends here, after its prompt, so a refused request books
        // nothing.
        if (reply.nRst1 != FinishResult.RST_OK)
            return;

        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
        // The reply may come when no speed-up window is open; the booking above stands either way.
        AccelerateWin.Opened?.InstantAccRst();

        // Every other job waits for its own finish notice.
        Action? end = reply.nType3 switch
        {
            TIME_EVENT.te_type_make_diamond => WorkshopManager.instance.InstanceGemAcc,
            TIME_EVENT.te_type_make_equipment => WorkshopManager.instance.InstanceEquipAcc,
            TIME_EVENT.te_type_arena => ArenaManager.instance.InstanceAcc,
            _ => null,
        };
        end?.Invoke();
    }

    /// <summary>
    /// The caller names the job; the rows of the speed-up window pass the window's current event
    /// and a count of 1.
    /// </summary>
    public void AccUseItem(ulong nEventid, TIME_EVENT nType, uint nExcelID, uint nNum, bool bBuy) =>
        TcpMsger.Request(new CTS_GAMECMD_USE_ITEM_ACCELERATE_T
        {
            nExcelID3 = nExcelID,
            nNum4 = nNum,
            nEventID5 = nEventid,
            nTEType6 = nType,
            bBuyFirst7 = Convert.ToByte(bBuy),
        });

    public void AccUseItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_ACCELERATE_T>(body);
        if (reply.nRst1 == ItemResult.RST_LACK_DIAMOND)
            KelCmn.ShowRechargePromptWindow();
        if (reply.nRst1 != ItemResult.RST_OK)
            return;

        // Only one side is charged: an item bought for this use costs diamonds and leaves the held
        // stock alone, while a held one is taken from the stock.
        if (reply.bBuyFirst7 == 1)
            PlayerInfoManager.instance.SubDiamonds(reply.nDiamond8);
        else
            ItemsManager.instance.SubItem(reply.nExcelID2, reply.nNum3);
        TimeEventType(reply);
    }

    /// <summary>Hands the time that an item saved to the feature that owns the job, then to an open speed-up window.</summary>
    public void TimeEventType(STC_GAMECMD_USE_ITEM_ACCELERATE_T reply)
    {
        // The arena and workshop handlers take only the time, so their lambdas drop the event id.
        // For example, an arena reply with nTime6 of 300 calls AccCDRst(300), then
        // AccUseItemRst(300) on an open window.
        Action<ulong, uint>? shorten = reply.nTEType5 switch
        {
            TIME_EVENT.te_type_building => BuildingManager.instance.ProcessAcceRst,
            TIME_EVENT.te_type_research => TechnologyManager.instance.AccRearchRst,
            TIME_EVENT.te_type_train_army => SoldierManager.instance.AccTrainRst,
            TIME_EVENT.te_type_combat => MarchManager.instance.MarchAccRst,
            TIME_EVENT.te_type_arena => (_, seconds) => ArenaManager.instance.AccCDRst(seconds),
            TIME_EVENT.te_type_make_equipment => (_, seconds) => WorkshopManager.instance.AccEquipCDRst(seconds),
            TIME_EVENT.te_type_make_diamond => (_, seconds) => WorkshopManager.instance.AccGemCDRst(seconds),
            TIME_EVENT.te_type_magic => MagicManager.instance.AccRearchRst,
            TIME_EVENT.te_type_mech => MechManager.instance.AccTrainRst,
            _ => null,
        };
        // A job type without a handler leaves the window untouched too.
        if (shorten == null)
            return;
        // The owner of the job is updated before the window hears of the same saving.
        shorten(reply.nEventID4, reply.nTime6);
        AccelerateWin.Opened?.AccUseItemRst(reply.nTime6);
    }
}
