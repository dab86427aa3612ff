using System.Globalization;

namespace Quillmor.Client.Shell;

// Time is whole seconds since 1970 UTC. Zones apply only to what is shown.
public static partial class DataConvert
{
    private const uint ZoneShift = 8 * 60 * 60;

    // What the operator's zone setting may say.
    private const int ServerZone = 0, ZoneShiftedBack = 1, ZoneShiftedForward = 2;

    /// <summary>The device clock, which all countdowns run against.</summary>
    public static int Now => DateTimeToInt(App.Stage.Host.Time.GetUtcNow());

    public static int DateTimeToInt(DateTimeOffset time) => (int)(time - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The time that lies so many seconds from now, as far as the clock reaches.</summary>
    public static int EndAfter(uint secondsLeft) => (int)Math.Min((long)Now + secondsLeft, int.MaxValue);

    /// <summary>The seconds until that time; 0 once it has passed.</summary>
    public static int SecondsUntil(long endTime) => (int)Math.Max(0, endTime - Now);

    /// <summary>A server time shifted for display, by the operator's zone setting and the server's offset from GMT.</summary>
    public static uint ConvertTimeByZone(uint nTime) =>
        unchecked((uint)BuildingManager.TimeOffset + KelCmn.GetCmnDefNum(CMN_DEF.TIME_ZONE) switch
        {
            ServerZone => nTime,
            ZoneShiftedBack => nTime - ZoneShift,
            ZoneShiftedForward => nTime + ZoneShift,
            _ => 0,
        });

    public static string TimeIntToStr(uint nTime) => Shown(nTime, "yyyy/MM/dd HH:mm:ss");

    public static string TimeIntToSMPStr(uint nTime) => Shown(nTime, "MM/dd HH:mm");

    public static string WorldTimeIntStr(uint nTime) => Shown(nTime, "HH:mm");

    private static string Shown(uint time, string format) =>
        DateTimeOffset.FromUnixTimeSeconds(ConvertTimeByZone(time)).ToString(format, CultureInfo.InvariantCulture);
}
