using EquipResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_EQUIPMENT_T.enum_rst;
using GemResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_DIAMOND_T.enum_rst;
using ItemResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_ITEM_T.enum_rst;

namespace Quillmor.Client.Production;

/// <summary>
/// What the workshop is making: items in a line, one piece of equipment and one batch of diamonds. Only the server's
/// messages move the jobs; a job whose time is up stays until its notice. End times are the device's clock plus the
/// seconds left. The client books the items that a job takes and the items that it makes, never resources or diamonds.
/// </summary>
public sealed class WorkshopManager : Manager<WorkshopManager>
{
    /// <summary>The running item jobs by event id. Here <c>nLeftTime4</c> holds the end time.</summary>
    public static Dictionary<ulong, TEMakeItemUnit> MakingPropsMap { get; } = [];

    /// <summary>The waiting item jobs by queue id.</summary>
    public static Dictionary<uint, MakeItemWaitQueueUnit> MakingWaitPropsMap { get; } = [];

    /// <summary>All zero without a job. Here <c>nLeftTime4</c> holds the end time.</summary>
    public static TEMakeEquipUnit MakingEquipsEvent { get; private set; }

    /// <summary>All zero without a job. Here <c>nLeftTime3</c> holds the end time.</summary>
    public static TEMakeDiamondUnit MakingGemEvent { get; private set; }

    /// <summary>The equipment recipes by star, each group in the table's order.</summary>
    public Dictionary<uint, List<EquipMakeInfo>> EquipSortMap { get; } = [];

    private static uint Now => (uint)DataConvert.Now;

    public void ReqMakeProps(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_MAKE_ITEM_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void ReqMakeEquip(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_MAKE_EQUIPMENT_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void ReqMakeGem(uint nNum) => TcpMsger.Request(new CTS_GAMECMD_MAKE_DIAMOND_T { nNum3 = nNum });

    public void CancelMakeProps(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T { nEventID3 = nEventID });

    public void CancelWaitMakeProps(uint nQueueID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T { nQueueID3 = nQueueID });

    public void CancelMakeEquip(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T { nEventID3 = nEventID });

    public void CancelMakeGem(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T { nEventID3 = nEventID });

    public void GetMakePropsEvent() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_MAKE_ITEM_QUEUE_T());

    public void GetMakeEquipEvent() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T());

    public void GetMakeGemEvent() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T());

    /// <summary>
    /// Each reply is read whole, its list of used items included, before anything is shown or changed: one cut short changes
    /// nothing.
    /// </summary>
    public void ReqMakePropsRst(byte[] szBuff)
    {
        if (UsedItems.Read<STC_GAMECMD_MAKE_ITEM_T>(szBuff, reply => reply.nCostItemUnitNum11) is not (var reply, var used))
            return;
        if (reply.nRst1 == ItemResult.RST_WAIT_QUEUE_FULL)
            KelCmn.ShowLackVipWin(MB_TEXT.MAKE_QUEUE_FULL.Text());
        if (reply.nRst1 != ItemResult.RST_OK)
            return;

        TakeFromBag(used);
        if (reply.nEventID4 != 0)
        {
            MakingPropsMap.TryAdd(reply.nEventID4, Running(reply.nEventID4, reply.nExcelID2, reply.nNum3, reply.nTime6));
        }
        else
        {
            MakingWaitPropsMap.TryAdd(reply.nQueueID5,
                new MakeItemWaitQueueUnit { nQueueID1 = reply.nQueueID5, nExcelID2 = reply.nExcelID2, nNum3 = reply.nNum3 });
        }
        Started();
    }

    /// <summary>A refusal keeps the jobs; a tail that does not match its counts leaves no item jobs at all.</summary>
    public void GetMakePropsEventRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T>();
        if (head.nRst1 != STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T.enum_rst.RST_OK)
            return;

        MakingPropsMap.Clear();
        MakingWaitPropsMap.Clear();
        long expected = ((long)head.nTEUnitNum2 * Wire.SizeOf<TEMakeItemUnit>())
            + ((long)head.nWaitUnitNum3 * Wire.SizeOf<MakeItemWaitQueueUnit>());
        if (reader.Remaining == expected)
        {
            foreach (var job in reader.Read<TEMakeItemUnit>(head.nTEUnitNum2))
                MakingPropsMap[job.nEventID1] = job with { nLeftTime4 = Now + job.nLeftTime4 };
            foreach (var job in reader.Read<MakeItemWaitQueueUnit>(head.nWaitUnitNum3))
                MakingWaitPropsMap[job.nQueueID1] = job;
        }

        CheckMakeItemPrompt();
    }

    public void CancelMakePropsRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T.enum_rst.RST_OK)
            return;
        MakingPropsMap.Remove(reply.nEventID2);
        Promote(reply.nNewQueueID4, reply.nNewEventID3, reply.nNewExcelID6, reply.nNewNum7, reply.nNewTime5);
        Redraw();
        CheckMakeItemPrompt();
    }

    /// <summary>Waiting jobs never show over the building, so the badge stays.</summary>
    public void CancelWaitMakePropsRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T.enum_rst.RST_OK)
            return;
        MakingWaitPropsMap.Remove(reply.nQueueID2);
        Redraw();
    }

    /// <summary>The items go into the bag even when the job was not listed here.</summary>
    public void FinishMakeProps(byte[] szBuff)
    {
        var notice = Wire.Read<STC_GAMECMD_TE_MAKE_ITEM_T>(szBuff);
        MakingPropsMap.Remove(notice.nEventID1);
        Promote(notice.nNewQueueID4, notice.nNewEventID7, notice.nNewExcelID5, notice.nNewNum6, notice.nNewTime8);
        ItemsManager.instance.AddItem(notice.nExcelID2, notice.nNum3);
        Redraw();
        KelCmn.ShowPromptWindow(MB_TEXT.MAKE_ITEM_OK, KelCmn.GetItemInfo(notice.nExcelID2).Name);
        CheckMakeItemPrompt();
    }

    public void ReqMakeEquipRst(byte[] szBuff)
    {
        if (UsedItems.Read<STC_GAMECMD_MAKE_EQUIPMENT_T>(szBuff, reply => reply.nCostItemUnitNum10) is not (var reply, var used))
            return;
        if (reply.nRst1 == EquipResult.RST_BUSY)
            KelCmn.ShowWarnWindow(MB_TEXT.EQUIP_ONLY_ONE_QUEUE);
        if (reply.nRst1 != EquipResult.RST_OK)
            return;

        TakeFromBag(used);
        if (reply.nEventID4 != 0)
        {
            MakingEquipsEvent = new TEMakeEquipUnit
            {
                nEventID1 = reply.nEventID4,
                nExcelID2 = reply.nExcelID2,
                nNum3 = reply.nNum3,
                nLeftTime4 = Now + reply.nTime9,
                nTotalTime5 = reply.nTime9,
            };
        }

        Started();
    }

    /// <summary>The job is cleared first, so a refusal or a reply too short to hold its job leaves none.</summary>
    public void GetMakeEquipEventRst(byte[] szBuff)
    {
        MakingEquipsEvent = default;
        var reader = new WireReader(szBuff);
        bool ok = reader.Read<STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T>().nRst1 == STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T.enum_rst.RST_OK;
        if (!ok || reader.Remaining < Wire.SizeOf<TEMakeEquipUnit>())
            return;
        var job = reader.Read<TEMakeEquipUnit>();
        MakingEquipsEvent = job with { nLeftTime4 = Now + job.nLeftTime4 };
        CheckMakeItemPrompt();
    }

    public void CancelMakeEquipRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T>(szBuff).nRst1 != STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T.enum_rst.RST_OK)
            return;
        MakingEquipsEvent = default;
        Redraw();
        CheckMakeItemPrompt();
    }

    /// <summary>The pieces reach the bag by the server's own notice.</summary>
    public void FinishMakeEquip(byte[] szBuff)
    {
        var notice = Wire.Read<STC_GAMECMD_TE_MAKE_EQUIPMENT_T>(szBuff);
        MakingEquipsEvent = default;
        Redraw();
        KelCmn.ShowPromptWindow(MB_TEXT.MAKE_ITEM_OK, KelCmn.GetEquipDesc(notice.nExcelID2).Name);
        CheckMakeItemPrompt();
    }

    public void ReqMakeGemRst(byte[] szBuff)
    {
        if (UsedItems.Read<STC_GAMECMD_MAKE_DIAMOND_T>(szBuff, reply => reply.nCostItemUnitNum5) is not (var reply, var used))
            return;
        if (reply.nRst1 == GemResult.RST_BUSY)
            KelCmn.ShowWarnWindow(MB_TEXT.GEM_CRAFT_ONE_QUEUE);
        if (reply.nRst1 != GemResult.RST_OK)
            return;

        TakeFromBag(used);
        if (reply.nEventID3 != 0)
        {
            MakingGemEvent = new TEMakeDiamondUnit
            {
                nEventID1 = reply.nEventID3,
                nNum2 = reply.nNum2,
                nLeftTime3 = Now + reply.nTime4,
                nTotalTime4 = reply.nTime4,
            };
        }

        Started();
    }

    /// <summary>The job is cleared first, so a refusal or a reply too short to hold its job leaves none.</summary>
    public void GetMakeGemEventRst(byte[] szBuff)
    {
        MakingGemEvent = default;
        var reader = new WireReader(szBuff);
        bool ok = reader.Read<STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T>().nRst1 == STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T.enum_rst.RST_OK;
        if (!ok || reader.Remaining < Wire.SizeOf<TEMakeDiamondUnit>())
            return;
        var job = reader.Read<TEMakeDiamondUnit>();
        MakingGemEvent = job with { nLeftTime3 = Now + job.nLeftTime3 };
        CheckMakeItemPrompt();
    }

    public void CancelMakeGemRst(byte[] szBuff)
    {
        if (Wire.Read<STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T>(szBuff).nRst1 != STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T.enum_rst.RST_OK)
            return;
        MakingGemEvent = default;
        Redraw();
        CheckMakeItemPrompt();
    }

    /// <summary>Its bytes are not read: the diamonds reach the top bar by the server's own notice.</summary>
    public void FinishMakeGem(byte[] szBuff)
    {
        MakingGemEvent = default;
        Redraw();
        KelCmn.ShowPromptWindow(MB_TEXT.MAKE_ITEM_OK, MB_TEXT.DIAMOND.Text());
        CheckMakeItemPrompt();
    }

    /// <summary>An item has taken that many seconds off the equipment job.</summary>
    public void AccEquipCDRst(uint nSubTime)
    {
        MakingEquipsEvent = MakingEquipsEvent with { nLeftTime4 = Shortened(MakingEquipsEvent.nLeftTime4, nSubTime) };
        Redraw();
    }

    public void AccGemCDRst(uint nSubTime)
    {
        MakingGemEvent = MakingGemEvent with { nLeftTime3 = Shortened(MakingGemEvent.nLeftTime3, nSubTime) };
        Redraw();
    }

    /// <summary>The job stays until the server's notice; an end of 0 lies in the past.</summary>
    public void InstanceEquipAcc()
    {
        MakingEquipsEvent = MakingEquipsEvent with { nLeftTime4 = 0 };
        Redraw();
    }

    public void InstanceGemAcc()
    {
        MakingGemEvent = MakingGemEvent with { nLeftTime3 = 0 };
        Redraw();
    }

    public void InitialEquipSortData()
    {
        EquipSortMap.Clear();
        foreach (var recipe in CommonMB.EquipMakeInfo_Map.Values)
        {
            if (EquipSortMap.TryGetValue(recipe.Star, out var group))
                group.Add(recipe);
            else
                EquipSortMap[recipe.Star] = [recipe];
        }
    }

    /// <summary>The equipment job shows over the building before the diamonds, and those before a running item job.</summary>
    public void CheckMakeItemPrompt()
    {
        if (BuildingManager.Existing?.WorkShopObj is not { } workshop)
            return;
        if (MakingEquipsEvent.nEventID1 != 0)
            workshop.ShowMakeEquipIcon(MakingEquipsEvent.nExcelID2);
        else if (MakingGemEvent.nEventID1 != 0)
            workshop.ShowMakeGemIcon();
        else if (MakingPropsMap.Count > 0)
            workshop.ShowMakeItemIcon(MakingPropsMap.Values.First().nExcelID2, bShow: true);
        else
            workshop.ShowMakeItemIcon(0, bShow: false);
    }

    /// <summary>Runs again after every new login.</summary>
    protected override void Start()
    {
        InitialEquipSortData();
        GetMakePropsEvent();
        GetMakeEquipEvent();
        GetMakeGemEvent();
    }

    private static TEMakeItemUnit Running(ulong eventId, uint item, uint count, uint seconds) => new()
    {
        nEventID1 = eventId,
        nExcelID2 = item,
        nNum3 = count,
        nLeftTime4 = Now + seconds,
        nTotalTime5 = seconds,
    };

    /// <summary>The end time less the seconds taken off, but never before now.</summary>
    private static uint Shortened(uint endTime, uint seconds)
    {
        long left = (long)endTime - Now;
        return left > seconds ? (uint)(Now + left - seconds) : Now;
    }

    private static void Redraw() => WorkshopWin.Opened?.RefreshData();

    private static void TakeFromBag(ItemUnit[] used)
    {
        UsedItems.TakeFromBag(used);
        PlayerInfoManager.instance.RefreshPlayerDataUI();
    }

    /// <summary>The server started the oldest waiting job in the place of one that ended or was cancelled.</summary>
    private static void Promote(uint queueId, ulong eventId, uint item, uint count, uint seconds)
    {
        if (queueId == 0 || eventId == 0)
            return;
        MakingPropsMap[eventId] = Running(eventId, item, count, seconds);
        MakingWaitPropsMap.Remove(queueId);
    }

    private void Started()
    {
        WorkshopWin.Opened?.ShowMakingPanel();
        CheckMakeItemPrompt();
    }
}
