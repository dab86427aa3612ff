namespace Quillmor.Client.Kit;

/// <summary>
/// Shows the seconds that are left until a moment, each time they change. Unlike a routine it outlives being hidden, and
/// catches up when it is shown again. It ends with its node.
/// </summary>
public sealed class Countdown : Component
{
    private long endTime;
    private long shown;
    private Action<int>? show;
    private Action? finished;

    private int SecondsLeft => (int)Math.Clamp(endTime - App.Stage.Host.Time.GetUtcNow().ToUnixTimeSeconds(), 0, int.MaxValue);

    /// <summary>Begins a countdown on the node, in place of the one it had, and shows the first value at once.</summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    /// <param name="finished">Called once, after 0 has been shown, and never inside this call.</param>
    public static void Begin(Node node, long endTime, Action<int> show, Action? finished = null)
    {
        var countdown = node.Get<Countdown>() ?? node.Add<Countdown>();
        (countdown.endTime, countdown.show, countdown.finished, countdown.shown) = (endTime, show, finished, -1);
        countdown.Enabled = true;
        countdown.Show(countdown.SecondsLeft);
    }

    public static void Stop(Node node) => node.Get<Countdown>()?.Enabled = false;

    /// <summary>
    /// Counts down as a row's timer does: each second left is shown, the last second at 0, and then the end runs. An end
    /// that has passed runs at once, with nothing shown.
    /// </summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    /// <param name="ended">Runs once, a second after 0 was shown; inside this call where the end has passed.</param>
    public static void BeginToEnd(Node node, long endTime, Action<int> show, Action ended)
    {
        if (endTime < DataConvert.Now)
        {
            Stop(node);
            ended();
            return;
        }

        // One second longer than the timer, so that its last second shows the time at zero.
        Begin(node, endTime + 1, left =>
        {
            if (left > 0)
                show(left - 1);
        }, ended);
    }

    /// <summary>
    /// Counts down as <see cref="BeginToEnd"/> does, but an end that has come, in this very second too, stops the countdown
    /// and runs at once, with nothing shown: what has no time left at all shows no last second.
    /// </summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    /// <param name="ended">Runs once, a second after 0 was shown; inside this call where the end has come.</param>
    public static void BeginToFinal(Node node, long endTime, Action<int> show, Action ended)
    {
        if (endTime <= DataConvert.Now)
        {
            Stop(node);
            ended();
            return;
        }

        BeginToEnd(node, endTime, show, ended);
    }

    /// <summary>
    /// Counts the time left until the end down on the label. An end that has passed stops the countdown and leaves the label
    /// as it was; nothing else happens at 0.
    /// </summary>
    /// <param name="endTime">In seconds since 1970, by the device's clock.</param>
    public static void TimeLeft(Label label, int endTime)
    {
        if (endTime - DataConvert.Now < 1)
        {
            Stop(label.Node);
            return;
        }
        Begin(label.Node, endTime, left => label.Text = KelCmn.GetTimeStrFromSec(left));
    }

    protected override void Update()
    {
        Show(SecondsLeft);
        if (shown > 0)
            return;
        Enabled = false;
        finished?.Invoke();
    }

    private void Show(int left)
    {
        if (left == shown)
            return;
        shown = left;
        show?.Invoke(left);
    }
}
