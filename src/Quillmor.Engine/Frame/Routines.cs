/*
 * Runs iterators of waits as coroutines on the stage's clock. Start runs the first step at once,
 * and the stage's frame then calls ResumeDue, which resumes those whose wait is over. Stopping,
 * finishing, failing or a destroyed owner only sets Ended; ResumeDue alone removes entries, after
 * its loop.
 */
namespace Quillmor.Engine;

/// <summary>Resumes the stage's routines, in the order they were started.</summary>
internal sealed class Routines(Stage stage)
{
    /// <summary>Frame times are sums of fractions; a wait must not miss its frame by a rounding error.</summary>
    private const double Tolerance = 1e-6;

    private readonly List<Routine> running = [];

    public void Start(Component owner, string name, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, name, steps.GetEnumerator());
        running.Add(routine);
        Resume(routine, first: true);
    }

    public void Stop(Component owner, string? name)
    {
        foreach (var routine in running)
            routine.Ended |= routine.Owner == owner && (name == null || routine.Name == name);
    }

    public void ResumeDue()
    {
        // By index, since a resumed step may call Start, which appends to this list.
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            routine.Ended |= routine.Owner.IsDestroyed;
            // A wait of 0.5 yielded at 2.0 is due at 2.5. Wait.Frame is due at once, so only the
            // frame count holds it until the next frame.
            bool waited = routine.WaitingSinceFrame < stage.FrameCount && routine.DueAt <= stage.Seconds + Tolerance;
            if (waited && !routine.Ended && routine.Owner.Node.IsLive)
                Resume(routine, first: false);
        }

        running.RemoveAll(routine => routine.Ended);
    }

    private void Resume(Routine routine, bool first)
    {
        try
        {
            // No wait has been yielded before the first step. A false condition leaves DueAt as it
            // was, to be asked again.
            if (!first && routine.Steps.Current.Condition?.Invoke() == false)
                return;
            routine.WaitingSinceFrame = stage.FrameCount;
            if (routine.Steps.MoveNext())
                routine.DueAt = stage.Seconds + routine.Steps.Current.Duration;
            else
                routine.Ended = true;
        }
        catch (Exception error)
        {
            routine.Ended = true;
            stage.Report($"The routine {routine.Name} of {routine.Owner.GetType().Name} failed", error);
        }
    }

    private sealed record Routine(Component Owner, string Name, IEnumerator<Wait> Steps)
    {
        public long WaitingSinceFrame { get; set; }

        public double DueAt { get; set; }

        public bool Ended { get; set; }
    }
}
