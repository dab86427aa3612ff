namespace Quillmor.Client.City;

// What the city produces and stores, and the server's clock.
public sealed partial class BuildingManager
{
    private const float ClockSeconds = 2;
    private const uint SecondsPerMinute = 60;

    /// <summary>How many seconds the device's clock is ahead of the server's. Only the world clock uses it.</summary>
    public static long WorldTimeModify { get; private set; }

    /// <summary>How many seconds the server's zone is ahead of GMT; every server time is shown shifted by it.</summary>
    public static int TimeOffset { get; set; }

    /// <summary>The hourly output of the resource that buildings of that kind make, before any bonus.</summary>
    public uint CalResProduction(uint nType) => YieldOf(nType).PerHour;

    /// <summary>How much of the resource that buildings of that kind make can be stored, before any bonus.</summary>
    public uint CalResCapacity(uint nType) => YieldOf(nType).Capacity;

    public void GetWorldTime() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_SERVER_TIME_T());

    public void BeginWorldTimeCutDown(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_SERVER_TIME_T>(body);
        WorldTimeModify = (long)DataConvert.Now - reply.nTime1;
        TimeOffset = reply.nTimeIntervalLocalToGMT2;
        WorldTime?.Visible = true;
        RestartRoutine(nameof(WorldTimeCutDown), WorldTimeCutDown());
    }

    private static ResourceYield YieldOf(uint kind)
    {
        var producers = Sites.Where(site => site.excel_id == kind).Select(site => site.Yield);
        return Tables.CityYield(kind, producers, CastleLevel, WareHouseLevel);
    }

    private IEnumerable<Wait> WorldTimeCutDown()
    {
        // It shows whole minutes, so its text is made again only when the minute turns.
        uint? minuteShown = null;
        while (true)
        {
            uint time = (uint)(DataConvert.Now - WorldTimeModify);
            uint minute = DataConvert.ConvertTimeByZone(time) / SecondsPerMinute;
            if (WorldTime != null && minute != minuteShown)
            {
                WorldTime.Text = DataConvert.WorldTimeIntStr(time);
                minuteShown = minute;
            }

            yield return Wait.Seconds(ClockSeconds);
        }
    }
}
