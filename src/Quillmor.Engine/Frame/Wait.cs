namespace Quillmor.Engine;

/// <summary>What a routine yields. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(double duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    public static Wait Frame => default;

    internal double Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(double seconds) => new(seconds, null);

    /// <summary>Asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}
