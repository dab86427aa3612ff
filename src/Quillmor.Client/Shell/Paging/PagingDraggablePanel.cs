using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>
/// Drags a <see cref="PagingStorage"/> beneath it, with momentum, and springs to a whole page on release. Its node's box is
/// the area in view.
/// </summary>
public sealed class PagingDraggablePanel : Component
{
    private const float SpringStrength = 13;
    private const float IdleDamping = 9;

    /// <summary>The share of the area by which the content can be pulled past its end.</summary>
    private const float RubberBandReach = 0.67f;

    /// <summary>How much of a drag step's push goes into the momentum.</summary>
    private const float MomentumUptake = 0.67f * 0.01f;

    private Vector2 mMomentum;
    private Vector2 mLastPos;
    private bool mPressed;
    private bool mShouldMove;

    /// <summary>The fraction of a unit that has not been passed on yet: the content moves in whole units.</summary>
    private Vector2 mBasedOnDelta;

    public enum DragEffect
    {
        None,
        MomentumAndSpring,
    }

    public DragEffect dragEffect { get; init; } = DragEffect.MomentumAndSpring;

    public bool disableDragIfFits { get; init; }

    /// <summary>Without one nothing moves.</summary>
    public PagingStorage? Storage { get; set; }

    public float momentumAmount { get; init; } = 35;

    public float momentumStrength { get; init; } = 4.5f;

    /// <summary>A factor on the movement along each axis; 0 locks it.</summary>
    public Vector2 scale { get; init; } = Vector2.One;

    /// <summary>In world units.</summary>
    public Vector2 currentMomentum { get => mMomentum; set => mMomentum = value; }

    /// <summary>The box around all the content.</summary>
    public Bounds bounds => PagingMath.WidgetBounds(Node, Node);

    public bool shouldMove
    {
        get
        {
            var (content, area) = (bounds, ClipRange);
            return !disableDragIfFits
                || (scale.X != 0 && (content.Min.X < area.Min.X || content.Max.X > area.Max.X))
                || (scale.Y != 0 && (content.Min.Y < area.Min.Y || content.Max.Y > area.Max.Y));
        }
    }

    private Bounds ClipRange => Bounds.Around(Node.Size);

    private bool IsActive => Enabled && Node.IsLive;

    private bool HasSpring => dragEffect == DragEffect.MomentumAndSpring;

    public void Press(bool bPressed)
    {
        if (!IsActive || Storage is { disableDragIfNoPaged: true })
            return;
        mShouldMove = shouldMove;
        if (!mShouldMove)
            return;
        mPressed = bPressed;
        if (bPressed)
        {
            (mMomentum, mLastPos) = (Vector2.Zero, Node.ScreenToLocal(Stage.Pointer.Position));
            DisableSpring();
        }
        else if (HasSpring)
        {
            Storage?.DragCalmPagedScroll();
            RestrictVisibleWithinBounds();
        }
    }

    /// <summary>Follows the pointer to where it is now.</summary>
    public void Drag()
    {
        if (!IsActive || !mShouldMove)
            return;
        var pointer = Node.ScreenToLocal(Stage.Pointer.Position);
        var offset = (pointer - mLastPos) * scale;
        mLastPos = pointer;
        if (HasSpring && Node.Clips)
        {
            var overshoot = Vector2.Abs(PagingMath.ConstrainOffset(ClipRange, bounds)) / (ClipRange.Size * RubberBandReach);
            offset *= Vector2.One - Vector2.Min(overshoot, Vector2.One);
        }

        mMomentum += Vector2.TransformNormal(offset, Node.ToWorld) * momentumAmount * MomentumUptake;
        MoveRelative(offset);
        SpringDrag();
    }

    /// <summary>Moves the content by so many of the panel's units.</summary>
    public void MoveRelative(Vector2 relative)
    {
        if (!IsActive || Storage == null)
            return;
        mBasedOnDelta += relative;
        var whole = new Vector2(MathF.Floor(mBasedOnDelta.X), MathF.Floor(mBasedOnDelta.Y));
        mBasedOnDelta -= whole;
        Storage.Drag(whole);
    }

    /// <summary>Moves the content by so many world units.</summary>
    public void MoveAbsolute(Vector2 absolute)
    {
        if (Matrix3x2.Invert(Node.ToWorld, out var fromWorld))
            MoveRelative(Vector2.TransformNormal(absolute, fromWorld));
    }

    /// <summary>Brings a box of the content into view, at once or by the spring.</summary>
    public void RestrictWithinBounds(bool bInstant, Bounds sBounds)
    {
        var offset = PagingMath.ConstrainOffset(ClipRange, sBounds);
        if (offset.Length() <= PagingMath.Negligible)
        {
            DisableSpring();
            return;
        }

        if (bInstant || !HasSpring)
            MoveRelative(offset);
        else
            PagingSpringPanel.Begin(Node, offset * scale, SpringStrength);
        mMomentum = Vector2.Zero;
    }

    /// <summary>Brings the storage's present page into view.</summary>
    public void RestrictVisibleWithinBounds()
    {
        if (Storage != null)
            RestrictWithinBounds(bInstant: false, Storage.GetPagedBounds(Node));
    }

    public void DisableSpring() => Node.Get<PagingSpringPanel>()?.Enabled = false;

    /// <summary>Lets the storage take surfaces round after a move.</summary>
    public void SpringDrag()
    {
        if (IsActive)
            Storage?.MoveDrag(ClipRange);
    }

    protected override void LateUpdate()
    {
        bool glides = mShouldMove && !mPressed && mMomentum.Length() > PagingMath.Negligible;
        var way = PagingMath.SpringDampen(ref mMomentum, glides ? momentumStrength : IdleDamping, Stage.DeltaTime);
        if (!glides)
            return;
        MoveAbsolute(way);
        if (Node.Clips)
            RestrictWithinBounds(bInstant: false, bounds);
        SpringDrag();
    }
}
