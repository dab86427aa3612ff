namespace Quillmor.Engine;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,
}

public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Changes something of its node over time. It waits for <see cref="Play"/>, and pauses while hidden.</summary>
public abstract class Tween : Component
{
    private double progress;
    private float delayLeft;

    public float Duration { get; set; } = 1;

    /// <summary>The pause before a forward play from the beginning.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public Repeat Repeat { get; set; }

    /// <summary>Plays as soon as the node is on the stage.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>
    /// While it plays, nothing on its node or beneath it takes a press: it brings them into place, as a window that opens,
    /// and a press meant for what stood there before must not work what comes.
    /// </summary>
    public bool HoldsClicks { get; init; }

    /// <summary>Called when a play reaches either end, however long the frame was. It may replay or destroy the node.</summary>
    public Action? Finished { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The direction of the present or last play.</summary>
    public bool IsForward { get; private set; } = true;

    /// <summary>Goes on from where it stands towards the end, or back to the beginning.</summary>
    public void Play(bool forward = true)
    {
        (Enabled, IsPlaying, IsForward) = (true, true, forward);
        delayLeft = forward && progress == 0 ? Delay : 0;
        Sample();
    }

    /// <summary>Plays forward from the beginning.</summary>
    public void Restart()
    {
        progress = 0;
        Play();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Stops and shows the beginning.</summary>
    public void Reset()
    {
        (IsPlaying, progress) = (false, 0);
        Sample();
    }

    /// <param name="amount">0 at the beginning and 1 at the end, eased.</param>
    protected abstract void Apply(float amount);

    protected override void OnCreate()
    {
        if (AutoPlay)
            Play();
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        float delayed = Math.Min(seconds, delayLeft);
        delayLeft -= delayed;
        if (delayLeft > 0)
            return;

        double step = Duration > 0 ? (seconds - delayed) / Duration : 1;
        progress += IsForward ? step : -step;
        if (Repeat == Repeat.Once)
        {
            IsPlaying = IsForward ? progress < 1 : progress > 0;
            progress = Math.Clamp(progress, 0, 1);
        }
        else
        {
            double period = Repeat == Repeat.Loop ? 1 : 2;
            progress -= period * Math.Floor(progress / period);
        }

        try
        {
            Sample();
            if (!IsPlaying)
                Finished?.Invoke();
        }
        catch (Exception error)
        {
            Stage.Report($"A tween of '{Node}' failed", error);
        }
    }

    private void Sample()
    {
        const float overshoot = 1.7f;
        float t = (float)(progress > 1 ? 2 - progress : progress);
        Apply(Ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - (2 * t)),
            Ease.Overshoot => 1 + ((t - 1) * (t - 1) * (((overshoot + 1) * (t - 1)) + overshoot)),
            _ => t,
        });
    }
}
