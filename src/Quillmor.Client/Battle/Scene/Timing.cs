using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>The timed steps that the replay is made of. They end with their node, so skipping leaves nothing behind.</summary>
internal static class Timing
{
    public static void After(this Component owner, float seconds, Action step, string name = nameof(After)) =>
        owner.StartRoutine(name, Delayed(seconds, step));

    /// <summary>Takes a step at once and then at intervals, handing it its number from 0.</summary>
    public static void Repeatedly(this Component owner, int times, float interval, Action<int> step) =>
        owner.StartRoutine(nameof(Repeatedly), Repeated(times, interval, step));

    /// <summary>Moves a node by an offset, and then puts it back.</summary>
    public static void Nudge(this Node node, float seconds, Vector2 offset, float delay = 0)
    {
        var rest = node.XY;
        MoveTween.Begin(node, seconds, rest + offset, finished: () => node.XY = rest, delay: delay);
    }

    private static IEnumerable<Wait> Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    private static IEnumerable<Wait> Repeated(int times, float interval, Action<int> step)
    {
        for (int number = 0; number < times; number++)
        {
            step(number);
            yield return Wait.Seconds(interval);
        }
    }
}
