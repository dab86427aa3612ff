namespace Quillmor.Engine;

/// <summary>
/// Holds frames back while a new view lacks its pictures, so that it appears whole. A small gap does not close the gate:
/// that would make a drag stutter.
/// </summary>
public sealed class FrameGate(TimeProvider time)
{
    private const float NoticeableShare = 0.05f;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private long? closedAt;

    /// <param name="pendingShare">What <see cref="Stage.Draw"/> returned for the frame.</param>
    public bool Admits(float pendingShare)
    {
        if (pendingShare <= 0)
            closedAt = null;
        else if (pendingShare >= NoticeableShare)
            closedAt ??= time.GetTimestamp();
        return closedAt is not { } since || time.GetElapsedTime(since) >= Patience;
    }
}
