namespace Quillmor.Client.City;

// The running jobs: how they enter the queue, are shortened and end. Only the server ends one.
public sealed partial class BuildingManager
{
    public void GetBuildingTEList() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_BUILDING_TE_LIST_T());

    public void ProcessBuidTeList(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GET_BUILDING_TE_LIST_T>();
        if (head.nRst1 != STC_GAMECMD_GET_BUILDING_TE_LIST_T.enum_rst.RST_OK)
            return;
        foreach (var job in reader.Read<BuildingTEUnit>(head.nNum2))
            Resume(job with { nLeftTime2 = (uint)DataConvert.Now + job.nLeftTime2 });
        ShowChanges();
    }

    public void ProcessBuidFinish(byte[] body)
    {
        var notice = Wire.Read<STC_GAMECMD_BUILDING_TE_T>(body);
        BuildingTeMap.Remove(notice.nEventID1);
        ShowBuildingQueue();
        Finish(notice.nExcelID3, notice.nAutoID2, notice.nType5);
        KelCmn.SendMessage(PrefabName.KingdomStatusWin, nameof(KingdomStatusWin.InitialData));
    }

    /// <summary>Takes seconds off a job. It stays in the queue until the server ends it, even with no time left.</summary>
    public void ProcessAcceRst(ulong nEventID, uint nAccTime)
    {
        if (!BuildingTeMap.TryGetValue(nEventID, out var job))
            return;
        job.nLeftTime2 -= Math.Min(nAccTime, job.nLeftTime2);
        if (Resume(job) != null && WindowOf(job.nExcelID5) is { } window)
            KelCmn.SendMessage(window, nameof(CastleInfoWin.InitialData), StateOf(job));
        ShowChanges();
    }

    public void ShowBuildingQueue() =>
        BuildQueue_label?.Text = $"{BuildingTeMap.Count}/{CommonData.player_online_info.TotalBuildNum}";

    /// <summary>The window that shows a building of that kind; none for a kind that the city has no object for.</summary>
    private static string? WindowOf(uint kind) => kind switch
    {
        BuildingKind.Castle => PrefabName.CastleInfoWin,
        BuildingKind.University => PrefabName.UniversityWin,
        BuildingKind.Warehouse => PrefabName.WareHouseInfoWin,
        BuildingKind.Barracks => PrefabName.BarrackWin,
        BuildingKind.Workshop => PrefabName.WorkShopWin,
        BuildingKind.Market => PrefabName.MarketWin,
        BuildingKind.MechPlant => PrefabName.MechPlantWin,
        BuildingKind.Mint => PrefabName.ResBuildingInfoWin,
        _ => CityRules.IsPlotKind(kind) ? PrefabName.ResBuildingInfoWin : null,
    };

    /// <summary>A building as its job holds it: the level before the job and the work that the server named.</summary>
    private static BuildingStateInfo StateOf(BuildingTEUnit job) =>
        new(job.nExcelID5, job.nAutoID4, job.nEventID1, job.nLevel6, job.nType7, (int)job.nLeftTime2, (int)job.nTotalTime3);

    /// <summary>Enters or replaces a job that holds its end time, and finds its building if there is one.</summary>
    private MapBuilding? Track(BuildingTEUnit job)
    {
        BuildingTeMap[job.nEventID1] = job;
        return Find(job.nExcelID5, job.nAutoID4);
    }

    private MapBuilding? Resume(BuildingTEUnit job)
    {
        var building = Track(job);
        building?.InitialTimeTe(TimeTeUnit.Of(job));
        return building;
    }

    /// <summary>
    /// A building has gained a level, by its timer or for diamonds. What follows the levels hears of both; the queue and the
    /// city status are the timer's to refresh.
    /// </summary>
    private void Finish(uint kind, uint autoId, BuildingState work)
    {
        Find(kind, autoId)?.BuildFinish(kind);
        if (kind == BuildingKind.Castle)
            InitialResTile(CastleLevel);
        BuildFinishCallBack?.Invoke(autoId);
        LevelsChanged.Raise();

        string? name = KelCmn.GetBuildingDescFromMb((int)kind).Name;
        if (work == BuildingState.BUILDING)
            KelCmn.ShowPromptWindow(MB_TEXT.BUILD_BUILDING_OK, name);
        else if (work == BuildingState.UPGRADING)
            KelCmn.ShowPromptWindow(MB_TEXT.UPGRAGE_BUILDING_OK, name);
    }

    private void ShowChanges()
    {
        KelCmn.SendMessage(PrefabName.KingdomStatusWin, nameof(KingdomStatusWin.InitialData));
        ShowBuildingQueue();
        LevelsChanged.Raise();
    }
}
