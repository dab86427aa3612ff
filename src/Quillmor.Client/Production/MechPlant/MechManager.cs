namespace Quillmor.Client.Production;

/// <summary>
/// The mech plant's jobs as the server last listed them. Only its messages move them: a job whose time is up stays until its
/// notice comes. The client books the items and mechs of every reply itself; resources come from the server.
/// </summary>
public sealed class MechManager : Manager<MechManager>
{
    /// <summary>What a hidden badge is given to show.</summary>
    private const uint NoType = 1, NoLevel = 1;

    /// <summary>In the order of the server's list and then of the replies. Here <c>nLeftTime5</c> holds the end time.</summary>
    public List<TEHatchArmyUnit> TrainList { get; } = [];

    public void GetTrainMechTE() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_HATCH_ARMY_QUEUE_T());

    public void TrainMech(uint nMechType, uint nLevel, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_HATCH_ARMY_T { nExcelID3 = nMechType, nLevel4 = nLevel, nNum5 = nNum });

    /// <param name="nLevel">The level that the mechs reach.</param>
    public void UpgradeMech(uint nMechType, uint nLevel, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_HATCH_ARMY_UPGRADE_T { nExcelID3 = nMechType, nToLevel4 = nLevel, nNum5 = nNum });

    public void CancelTrainMech(ulong nEventID) => TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T { nEventID3 = nEventID });

    /// <summary>A list whose length does not match its count is dropped, and the jobs stay as they were.</summary>
    public void GetTrainMechTERst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T>();
        bool whole = reader.Remaining == (long)head.nUnitNum2 * Wire.SizeOf<TEHatchArmyUnit>();
        if (head.nRst1 != STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T.enum_rst.RST_OK || !whole)
            return;
        TrainList.Clear();
        foreach (var job in reader.Read<TEHatchArmyUnit>(head.nUnitNum2))
            TrainList.Add(job with { nLeftTime5 = EndTime(job.nLeftTime5) });
        CheckProduceMechPrompt();
    }

    /// <summary>
    /// Each reply is read whole, its list of used items included, before anything changes: one cut short, or counting below
    /// zero, changes nothing.
    /// </summary>
    public void TrainMechRst(byte[] szBuff)
    {
        if (UsedItems.Read<STC_GAMECMD_HATCH_ARMY_T>(szBuff, reply => reply.nCostItemUnitNum7) is not (var reply, var used))
            return;
        if (!Accepted(reply.nRst1 == STC_GAMECMD_HATCH_ARMY_T.enum_rst.RST_QUEUE_FULL, reply.nRst1 == 0))
            return;
        File(reply.nEventID5, reply.nExcelID2, reply.nLevel3, reply.nNum4, reply.nTime6);
        UsedItems.TakeFromBag(used);
        MechPlantWin.Opened?.ShowTrainingPanel();
        CheckProduceMechPrompt();
    }

    /// <summary>The mechs leave the roster on every success, also when the job has no event id.</summary>
    public void UpgradeMechRst(byte[] szBuff)
    {
        if (UsedItems.Read<STC_GAMECMD_HATCH_ARMY_UPGRADE_T>(szBuff, reply => reply.nCostItemUnitNum8) is not (var reply, var used))
            return;
        if (!Accepted(reply.nRst1 == STC_GAMECMD_HATCH_ARMY_UPGRADE_T.enum_rst.RST_QUEUE_FULL, reply.nRst1 == 0))
            return;
        File(reply.nEventID6, reply.nExcelID2, reply.nToLevel3, reply.nNum5, reply.nTime7);
        SoldierManager.instance.SubSoldier(reply.nExcelID2, reply.nFromLevel4, reply.nNum5);
        UsedItems.TakeFromBag(used);
        UpgradeMechWin.Opened?.DismissPanel();
        MechPlantWin.Opened?.ShowTrainingPanel();
        CheckProduceMechPrompt();
    }

    /// <summary>Nothing that was paid comes back; an upgrade's mechs return at their old level.</summary>
    public void CancelTrainMechRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.enum_rst.RST_OK)
            return;
        DeleteFromTrainList(reply.nEventID2);
        if (reply.nType3 == STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T.event_type.upgrade)
            SoldierManager.instance.AddSoldier(reply.nExcelID4, reply.nFromLevel5, reply.nNum6);
        MechPlantWin.Opened?.RefreshData();
        CheckProduceMechPrompt();
    }

    /// <summary>The mechs join the roster even when no listed job had that id.</summary>
    public void FinishTrainMech(byte[] szBuff)
    {
        var notice = Wire.Read<STC_GAMECMD_TE_HATCH_ARMY_T>(szBuff);
        DeleteFromTrainList(notice.nEventID1);
        SoldierManager.instance.AddSoldier(notice.nExcelID2, notice.nLevel3, notice.nNum4);
        MechPlantWin.Opened?.RefreshData();
        KelCmn.ShowPromptWindow(MB_TEXT.TRAIN_SOLDIER_OK,
            KelCmn.GetSoldierDescFromMb((int)notice.nExcelID2, (int)notice.nLevel3).Name ?? "");
        CheckProduceMechPrompt();
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <summary>An item has taken that many seconds off a job. The end time may fall before now; the job stays listed.</summary>
    public void AccTrainRst(ulong nEventID, uint nTime)
    {
        if (TrainList.FindIndex(job => job.nEventID1 == nEventID) is >= 0 and var index)
            TrainList[index] = TrainList[index] with { nLeftTime5 = TrainList[index].nLeftTime5 - nTime };
        MechPlantWin.Opened?.RefreshData();
    }

    /// <summary>Removes the first job with that id.</summary>
    public void DeleteFromTrainList(ulong nEventID)
    {
        if (TrainList.FindIndex(job => job.nEventID1 == nEventID) is >= 0 and var index)
            TrainList.RemoveAt(index);
    }

    /// <summary>Shows over the mech plant the mech of the first listed job.</summary>
    public void CheckProduceMechPrompt()
    {
        var plant = BuildingManager.Existing?.MechPlant;
        if (TrainList.Count == 0)
            plant?.ShowProduceMechIcon(NoType, NoLevel, bShow: false);
        else
            plant?.ShowProduceMechIcon(TrainList[0].nExcelID2, TrainList[0].nLevel3, bShow: true);
    }

    private static uint EndTime(uint secondsLeft) => (uint)DataConvert.Now + secondsLeft;

    /// <summary>A full plant is the one refusal that the player is told of.</summary>
    private static bool Accepted(bool isFull, bool isOk)
    {
        if (isFull)
            KelCmn.ShowLackVipWin(MB_TEXT.TRAIN_QUEUE_IS_FULL.Text());
        return isOk;
    }

    /// <summary>A job without an event id is not listed.</summary>
    private void File(ulong eventId, uint type, uint level, uint count, uint seconds)
    {
        if (eventId == 0)
            return;
        TrainList.Add(new TEHatchArmyUnit
        {
            nEventID1 = eventId,
            nExcelID2 = type,
            nLevel3 = level,
            nNum4 = count,
            nLeftTime5 = EndTime(seconds),
            nTotalTime6 = seconds,
        });
    }
}
