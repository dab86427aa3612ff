using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Quillmor.Desktop;

/// <summary>Runs the stage in the window: events, a step, a picture. A minimised window is stepped but not drawn.</summary>
/// <param name="hasBacklog">Whether messages wait. The game takes one a step, so a burst gets steps with no picture.</param>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The frame loop paces the game by the real clock.")]
internal sealed class FrameLoop(GameWindow window, Stage stage, Func<bool>? hasBacklog = null)
{
    private static readonly TimeSpan MinimisedPeriod = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>A frame that ends this close to its time was held by the display, and must not miss the next refresh.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(2);

    /// <summary>How often a wait for the next frame looks for messages.</summary>
    private static readonly TimeSpan Listening = TimeSpan.FromMilliseconds(1);

    /// <summary>How much of a frame may go to a backlog.</summary>
    private static readonly TimeSpan CatchUpTime = TimeSpan.FromMilliseconds(12);

    private readonly WindowEvents events = new(window, stage);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan frameEnd;

    /// <summary>Until when this frame's steps may work off a backlog.</summary>
    private TimeSpan catchUpEnd;

    /// <summary>Made once: a frame of a still city allocates nothing.</summary>
    private Func<bool>? hasTime;

    public GameWindow Window => window;

    public Stage Stage => stage;

    public void Run(Func<bool> until)
    {
        while (!stage.QuitRequested && !until())
        {
            RunFrame();
            Pace();
        }
    }

    public void RunFrame()
    {
        events.Pump();
        stage.Paused = window.IsMinimised;
        catchUpEnd = clock.Elapsed + CatchUpTime;
        Step(stage, hasBacklog, hasTime ??= HasTime);
        window.TakeText(stage.Keyboard.Focus != null);
        if (!stage.Paused)
            window.Show(stage);
    }

    /// <summary>
    /// Steps the stage, and again while messages wait and there is time. Input that waits after a step, such as the release
    /// of a press, waits for the next frame, which will show what the step before it did.
    /// </summary>
    internal static void Step(Stage stage, Func<bool>? hasBacklog, Func<bool> hasTime)
    {
        do
            stage.Step();
        while (!stage.HasPendingInput && hasBacklog?.Invoke() == true && hasTime());
    }

    private bool HasTime() => clock.Elapsed < catchUpEnd;

    /// <summary>
    /// Keeps the loop from spinning where the display does not hold it back, and waits longer while the stage is calm.
    /// Meanwhile a message that arrives gets a step of its own, so that a login's dozen exchanges do not wait for a dozen
    /// frames, and input ends a calm wait at once. A frame that the gate held back while pictures were being made is followed
    /// as soon as they are: nothing has been shown to keep pace with, and the view appears that much sooner.
    /// </summary>
    public void Pace()
    {
        var refresh = window.RefreshPeriod;
        var period = stage.Paused ? MinimisedPeriod : stage.FramePeriod(refresh);
        bool calm = !stage.Paused && period > refresh;
        var pictures = stage.Host.Assets.Sprites;
        bool held = !stage.Paused && window.IsHeldBack && pictures.IsBusy;
        frameEnd += period;
        var left = frameEnd - clock.Elapsed;
        if (left < TimeSpan.Zero)
            frameEnd = clock.Elapsed;
        while (left > Slack)
        {
            // Input waits for its frame, which will show what it does.
            if (!stage.HasPendingWork && hasBacklog?.Invoke() == true)
            {
                stage.Step();
            }
            else if ((calm && window.HasEvents()) || (held && !pictures.IsBusy))
            {
                frameEnd = clock.Elapsed;
                return;
            }
            else
            {
                bool listens = hasBacklog != null || calm || held;
                Thread.Sleep(!listens || left < Slack + Listening ? left : Listening);
            }

            left = frameEnd - clock.Elapsed;
        }
    }
}
