namespace Quillmor.Client.Army;

/// <summary>The countdown of a march that is coming at the player.</summary>
internal static class ArrivalBar
{
    /// <summary>
    /// Counts down to the arrival, its last second at zero, and asks for the list a second after that. A march that is
    /// listed with no time left shows no time and asks a second later too: the new list rebuilds the row, which must not ask
    /// again in the same second.
    /// </summary>
    /// <param name="format">Words the time that is left.</param>
    /// <param name="arrived">Asks for the list again.</param>
    public static void RunToArrival(this CountdownView bar, uint arrival, uint total, Func<string, string> format, Action arrived)
    {
        bool underWay = arrival > DataConvert.Now;
        bar.RunToEnd(Math.Max(arrival, (long)DataConvert.Now), total,
            left => underWay ? format(KelCmn.GetTimeStrFromSec(left)) : "", arrived);
    }
}
