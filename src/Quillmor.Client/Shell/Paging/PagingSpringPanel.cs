/*
 * Covers a given way in steps that shrink frame by frame, passing them to the panel on the same
 * node, until the rest is short enough to switch itself off.
 */
using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>Eases the content of the <see cref="PagingDraggablePanel"/> on its node over a given way.</summary>
public sealed class PagingSpringPanel : Component
{
    private const float Threshold = 0.5f;
    private const float SmallestStep = 0.05f;

    private Vector2 target;
    private Vector2 mLastPos;
    private float strength;

    public static PagingSpringPanel Begin(Node objGo, Vector2 way, float fStrength)
    {
        var spring = objGo.Get<PagingSpringPanel>() ?? objGo.Add<PagingSpringPanel>();
        (spring.target, spring.strength, spring.mLastPos, spring.Enabled) = (way, fStrength, Vector2.Zero, true);
        return spring;
    }

    protected override void Update()
    {
        // The way covered so far approaches the target exponentially: at strength 13 and 1/60 s a
        // frame covers about a fifth of the rest, so 210 units start with a step near 41.
        var step = PagingMath.SpringLerp(mLastPos, target, strength, Stage.DeltaTime) - mLastPos;
        mLastPos += step;
        if (step.Length() > SmallestStep && Node.Get<PagingDraggablePanel>() is { } panel)
        {
            panel.MoveRelative(step);
            panel.SpringDrag();
        }

        Enabled = Vector2.Distance(target, mLastPos) > Threshold;
    }
}
