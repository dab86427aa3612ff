namespace Quillmor.Client.Army;

/// <summary>The countdown of a march that is coming at the player.</summary>
internal static class ArrivalBar
{
    /// <param name="format">Words the time that is left.</param>
    /// <param name="arrived">Asks for the list again.</param>
    public static void RunToArrival(this CountdownView bar, uint arrival, uint total, Func<string, string> format, Action arrived)
    {
        // The new list rebuilds the row, so a march that is listed with no time left must not ask again in the same second.
        long end = Math.Max(arrival, DataConvert.Now + 1);
        bar.Run(end, total, left => arrival > DataConvert.Now ? format(KelCmn.GetTimeStrFromSec(left)) : "", arrived);
    }
}
