namespace Quillmor.Client.Kit;

/// <summary>A bar that fills as a timer runs, with the time that is left written on it.</summary>
public sealed class CountdownView : View
{
    private ProgressBar bar = null!;
    private Label time = null!;

    /// <summary>How much of a timer is done; all of one that has no length.</summary>
    public static float Share(int left, long total) => total == 0 ? 1 : 1 - ((float)left / total);

    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    /// <param name="totalSeconds">How long the timer runs in all.</param>
    /// <param name="format">Words the seconds that are left.</param>
    public void Run(long endTime, long totalSeconds, Func<int, string> format, Action? finished = null) =>
        Countdown.Begin(Node, endTime, Showing(totalSeconds, format), finished);

    /// <summary>
    /// Counts down as <see cref="Run"/> does while a second or more is left; with less, the bar and its text stay as they were.
    /// </summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    public void RunWhileLeft(long endTime, long totalSeconds, Func<int, string> format) =>
        Countdown.BeginWhileLeft(Node, endTime, Showing(totalSeconds, format));

    /// <summary>
    /// Counts down as <see cref="Run"/> does, and then rests on a full bar with the text given: a timer that was still running
    /// shows its zero-second time with a full bar for one second first, one that had ended already rests at once.
    /// </summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    public void RunToRest(long endTime, long totalSeconds, Func<int, string> format, string rest)
    {
        if (endTime <= DataConvert.Now)
        {
            Countdown.Stop(Node);
            Show(1, rest);
            return;
        }

        // One second longer than the timer, so that its last second shows the time at zero.
        Countdown.Begin(Node, endTime + 1,
            left => Show(left > 0 ? Share(left - 1, totalSeconds) : 1, left > 0 ? format(left - 1) : rest));
    }

    /// <summary>Counts down as <see cref="Countdown.BeginToEnd"/> does, the bar with it, and then runs the end.</summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    public void RunToEnd(long endTime, long totalSeconds, Func<int, string> format, Action ended) =>
        Countdown.BeginToEnd(Node, endTime, Showing(totalSeconds, format), ended);

    /// <summary>Counts down as <see cref="Countdown.BeginToFinal"/> does, the bar with it, and then runs the end.</summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    public void RunToFinal(long endTime, long totalSeconds, Func<int, string> format, Action ended) =>
        Countdown.BeginToFinal(Node, endTime, Showing(totalSeconds, format), ended);

    /// <summary>Ends the countdown and shows an empty bar with that text.</summary>
    public void Stop(string text = "")
    {
        Countdown.Stop(Node);
        Show(0, text);
    }

    protected override Node Layout() => Progress(out bar, out time, Tone.Own);

    private Action<int> Showing(long totalSeconds, Func<int, string> format) =>
        left => Show(Share(left, totalSeconds), format(left));

    private void Show(float share, string text) => (bar.Value, time.Text) = (share, text);
}
