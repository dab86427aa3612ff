using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;

namespace Quillmor.Client.Players;

/// <summary>
/// Mirrors the player's timed statuses and the server's running events. Nothing expires here: a status is held until the server
/// says otherwise. It is made on first use and kept for the rest of the run, across logins.
/// </summary>
public sealed class KingdomStatusManager
{
    private static KingdomStatusManager? _instance;

    public static KingdomStatusManager Instance => _instance ??= new();

    /// <summary>By event id, each with its end time in place of the seconds left.</summary>
    public Dictionary<ulong, StatusUnit> KingdomStatusMap { get; } = [];

    /// <summary>By system status id, each with its end time in place of the seconds left.</summary>
    public Dictionary<uint, SystemStatus> EventStatusMap { get; } = [];

    /// <summary>All zero for a status that is not held.</summary>
    public StatusUnit GetStatus(STATUS_DETAIL_TYPE nStatusID) =>
        KingdomStatusMap.Values.FirstOrDefault(unit => unit.nExcelID2 == nStatusID);

    public bool IsHeld(STATUS_DETAIL_TYPE status) => GetStatus(status).nEventID1 != 0;

    /// <summary>The rate of a boost while it is held, else 0.</summary>
    public float GetRate(STATUS_DETAIL_TYPE status) => IsHeld(status) ? KelCmn.GetStatusInfo((uint)status).Effect : 0;

    /// <param name="nResType">The kind of a resource building, or the id of the march boost.</param>
    public float GetStatusAddRate(uint nResType) => nResType switch
    {
        (uint)MARCH_ACC => GetRate(MARCH_ACC),
        BuildingKind.SteelFactory => GetRate(IRON_STATUS),
        BuildingKind.OilRefinery => GetRate(OIL_STATUS),
        BuildingKind.SiliconRefinery => GetRate(SILICON_STATUS),
        BuildingKind.Mint => GetRate(GOLD_STATUS),
        _ => 0,
    };

    public float GetCollectAccRate() => GetRate(COLLECT_ACC);

    /// <summary>The seconds that the peace shield still lasts. Only a result above 0 means that there is one.</summary>
    public int GetProtectStatus() => (int)GetStatus(PROTECT_STATUS).nLeftTime3 - DataConvert.Now;

    public void RemoveProtectStatus() => KingdomStatusMap.Remove(GetStatus(PROTECT_STATUS).nEventID1);

    public void ReqStatusInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_STATUS_T());

    public void ReqStatusInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_STATUS_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_STATUS_T.enum_rst.RST_OK)
            return;
        var units = reader.Read<StatusUnit>(reply.nNum2);
        KingdomStatusMap.Clear();
        Hold(units);
        if (units.Any(unit => unit.nExcelID2 is ATK_BOOST or DEF_BOOST))
        {
            KelCmn.SendMessage(PrefabName.SoldierDeployWin, nameof(SoldierDeployWin.InitialData));
            KelCmn.SendMessage(PrefabName.ArmyInfoWin, nameof(ArmyInfoWin.InitialData));
        }
    }

    public void NewStatus(byte[] body)
    {
        var reader = new WireReader(body);
        Hold(reader.Read<StatusUnit>(reader.Read<STC_GAMECMD_NEW_STATUS_T>().nNum1));
    }

    public void StatusFinish(byte[] body)
    {
        var ended = Wire.Read<STC_GAMECMD_STATUS_TE_T>(body);
        KingdomStatusMap.Remove(ended.nEventID1);
        if (ended.nExcelID2 == PROTECT_STATUS)
            TiledStorgeCacheData.instance.GPSRefreshAllUnit();
        BuildingManager.instance.CheckHalfTime();
    }

    public void ReqEventStatus() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_SYSTEM_STATUS_T());

    public void ReqEventStatusRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_SYSTEM_STATUS_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_SYSTEM_STATUS_T.enum_rst.RST_OK)
            return;
        var events = reader.Read<SystemStatus>(reply.nNum2);
        EventStatusMap.Clear();
        foreach (var running in events)
            EventStatusMap[running.nExcelID1] = running with { nLeftTime2 = DataConvert.Now + running.nLeftTime2 };
    }

    private void Hold(StatusUnit[] units)
    {
        foreach (var unit in units)
            KingdomStatusMap[unit.nEventID1] = unit with { nLeftTime3 = (uint)DataConvert.Now + unit.nLeftTime3 };
        BuildingManager.instance.CheckHalfTime();
    }
}
