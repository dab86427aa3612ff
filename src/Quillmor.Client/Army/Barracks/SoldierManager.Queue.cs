namespace Quillmor.Client.Army;

// The orders of both barracks. Only the server's messages move them, never the client's clock.
public sealed partial class SoldierManager
{
    /// <summary>The running orders. Here <c>nLeftTime3</c> holds the end time.</summary>
    public List<ArmyTrainingUnit> TrainList { get; } = [];

    public List<ArmyWaitUnit> WaitTrainList { get; } = [];

    public void GetTrainSoldierTE() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_TRAIN_ARMY_TE_T());

    public void GetTrainSoldierTERst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_TRAIN_ARMY_TE_T>();
        if (head.nRst1 != STC_GAMECMD_GET_TRAIN_ARMY_TE_T.enum_rst.RST_OK)
            return;
        if (HoldsExactly<ArmyTrainingUnit, ArmyWaitUnit>(reader, head.nTrainingNum2, head.nWaitNum3))
        {
            TrainList.Clear();
            foreach (var order in reader.Read<ArmyTrainingUnit>(head.nTrainingNum2))
                TrainList.Add(order with { nLeftTime3 = EndTime(order.nLeftTime3) });
            KelCmn.ArrayToList(reader.Read<ArmyWaitUnit>(head.nWaitNum3), WaitTrainList);
        }

        CheckTrainSoldierPrompt();
    }

    /// <summary>An upgrade's ships left the roster when it was ordered, so both kinds of order only add.</summary>
    public void FinishTrainSoldier(byte[] szBuff)
    {
        var notice = Wire.Read<STC_GAMECMD_TRAIN_ARMY_TE_T>(szBuff);
        DeleteFromTrainList(notice.nEventID1);
        Promote(Order(notice.nNewQueueID5, notice.nNewExcelID7, notice.nNewLevel8, notice.nNewNum9, notice.nAutoID12),
            notice.nNewEventID10, notice.nNewTime11);
        AddSoldier(notice.nExcelID2, notice.nLevel3, notice.nNum4);

        BarrackWin.Opened?.RefreshData();
        KelCmn.ShowPromptWindow(MB_TEXT.TRAIN_SOLDIER_OK, NameOf(notice.nExcelID2, notice.nLevel3));
        CheckTrainSoldierPrompt();
        UploadArmyShadow();
    }

    /// <summary>An item has taken that many seconds off a running order.</summary>
    public void AccTrainRst(ulong nEventID, uint nTime)
    {
        if (TrainList.FindIndex(order => order.nEventID1 == nEventID) is >= 0 and var index)
            TrainList[index] = TrainList[index] with { nLeftTime3 = TrainList[index].nLeftTime3 - nTime };
        BarrackWin.Opened?.RefreshData();
    }

    public void CancelTrainSoldier(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_TRAIN_ARMY_T { nEventID3 = nEventID });

    public void CancelTrainSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T.enum_rst.RST_OK)
            return;
        DeleteFromTrainList(reply.nEventID2);
        Promote(Order(reply.nNewQueueID8, reply.nNewExcelID11, reply.nNewLevel12, reply.nNewNum13, reply.nAutoID14),
            reply.nNewEventID7, reply.nNewTime10);
        AfterCancel(reply.nType3, reply.nExcelID4, reply.nLevel5, reply.nNum6);
        CheckTrainSoldierPrompt();
    }

    public void CancelWaitTrainSoldier(uint nAutoID, uint nQueueID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T { nQueueID3 = nQueueID, nAutoID4 = nAutoID });

    public void CancelWaitTrainSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T.enum_rst.RST_OK)
            return;
        DeleteFromWaitList(reply.nQueueID2);
        AfterCancel(reply.nType3, reply.nExcelID4, reply.nLevel5, reply.nNum6);
    }

    /// <summary>Removes the first running order with that event id.</summary>
    public void DeleteFromTrainList(ulong nEventID) => RemoveFirst(TrainList, order => order.nEventID1 == nEventID);

    /// <summary>Removes the first waiting order with that queue id.</summary>
    public void DeleteFromWaitList(uint nQueueID) => RemoveFirst(WaitTrainList, order => order.nID1 == nQueueID);

    /// <summary>The running order of that barracks, or an all-zero one.</summary>
    public ArmyTrainingUnit GetTrainUnitByBarrack(uint nAutoID) => TrainList.Find(order => order.nAutoID8 == nAutoID);

    /// <summary>Shows over each barracks the ship that it is working on.</summary>
    public void CheckTrainSoldierPrompt()
    {
        Show(BuildingManager.instance.BarrackObj1, GetTrainUnitByBarrack(BuildingAutoID.BARRACK_1));
        Show(BuildingManager.instance.BarrackObj2, GetTrainUnitByBarrack(BuildingAutoID.BARRACK_2));

        static void Show(CityBuilding? barracks, ArmyTrainingUnit order)
        {
            if (order.nAutoID8 != 0)
                barracks?.ShowTrainSoldierIcon(order.nExcelID5, order.nLevel6, bShow: true);
            else
                barracks?.ShowTrainSoldierIcon(SoldierKind.Cruiser, 1, bShow: false);
        }
    }

    private static uint EndTime(uint secondsLeft) => (uint)DataConvert.Now + secondsLeft;

    private static string? NameOf(uint type, uint level) => KelCmn.GetSoldierDescFromMb((int)type, (int)level).Name;

    private static ArmyWaitUnit Order(uint queueId, uint type, uint level, uint count, uint barracks) =>
        new() { nID1 = queueId, nExcelID3 = type, nLevel4 = level, nNum5 = count, nAutoID6 = barracks };

    private static void RemoveFirst<T>(List<T> orders, Predicate<T> match)
    {
        if (orders.FindIndex(match) is >= 0 and var index)
            orders.RemoveAt(index);
    }

    /// <summary>
    /// Enters an order that the server has accepted, in place of any with its id: as running if it has an event id, or else
    /// as waiting.
    /// </summary>
    private void File(ArmyWaitUnit order, ulong eventId, uint seconds)
    {
        if (eventId == 0)
        {
            DeleteFromWaitList(order.nID1);
            WaitTrainList.Add(order);
            return;
        }

        DeleteFromTrainList(eventId);
        Run(order, eventId, seconds);
    }

    private void Run(ArmyWaitUnit order, ulong eventId, uint seconds) =>
        TrainList.Add(new ArmyTrainingUnit
        {
            nEventID1 = eventId,
            nLeftTime3 = EndTime(seconds),
            nTotalTime4 = seconds,
            nExcelID5 = order.nExcelID3,
            nLevel6 = order.nLevel4,
            nNum7 = order.nNum5,
            nAutoID8 = order.nAutoID6,
        });

    /// <summary>Starts the waiting order that a message names, if it gives both of its ids, at the end of the running ones.</summary>
    private void Promote(ArmyWaitUnit order, ulong eventId, uint seconds)
    {
        if (order.nID1 == 0 || eventId == 0)
            return;
        Run(order, eventId, seconds);
        DeleteFromWaitList(order.nID1);
    }

    /// <summary>An upgrade gives its ships back. No order gives its resources back.</summary>
    private void AfterCancel(ArmyOrderType kind, uint type, uint level, uint count)
    {
        if (kind == ArmyOrderType.upgrade_army)
            AddSoldier(type, level, count);
        BarrackWin.Opened?.RefreshData();
    }
}
