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
        Countdown.Begin(Node, endTime, left => Show(Share(left, totalSeconds), format(left)), finished);

    /// <summary>Ends the countdown and shows an empty bar with that text.</summary>
    public void Stop(string text = "")
    {
        Countdown.Stop(Node);
        Show(0, text);
    }

    protected override Node Layout() => Progress(out bar, out time, Tone.Own);

    private void Show(float share, string text) => (bar.Value, time.Text) = (share, text);
}
