using System.Numerics;

namespace Quillmor.Client.WorldMap;

/// <summary>
/// Drags and flings the grid of tiles within its node's box, and holds back the cache's requests until that has come to rest.
/// </summary>
public sealed class TiledDraggablePanel(TiledStorge draggableStorge) : Component
{
    private const float momentumStrength = 9;
    private const float momentumAmount = 35;

    /// <summary>What a drag step adds to the momentum, for each unit that it moves.</summary>
    private const float MomentumGain = 0.67f * 0.02f * momentumAmount;

    /// <summary>What is left of the momentum after a millisecond, and the share of it that is travelled meanwhile.</summary>
    private const float Kept = 1 - (0.001f * momentumStrength), Travelled = 0.06f;

    /// <summary>The momentum at which a glide ends.</summary>
    private const float Resting = 0.01f;

    /// <summary>The fractions of a unit that the grid has not been given yet.</summary>
    private Vector2 mBasedOnDelta;
    private bool mPressed, mShouldMove;
    private double spareMilliseconds;

    /// <summary>In world units.</summary>
    public Vector2 currentMomentum { get; set; }

    public Bounds bounds => draggableStorge.Bounds;

    /// <summary>Whether the tiles reach beyond the view.</summary>
    public bool shouldMove => !View.Contains(bounds);

    private static TiledStorgeCacheData Cache => TiledStorgeCacheData.instance;

    private Bounds View => Bounds.Around(Node.Size);

    /// <summary>Centres the map on a tile, as far as the world's edge allows, and ends any glide.</summary>
    public void SetLocation(int X, int Y)
    {
        currentMomentum = Vector2.Zero;
        draggableStorge.Drag(draggableStorge.RestrictVisibleLocation(X, Y));
        RestrictWithinBounds();
    }

    /// <summary>Has every tile drawn again.</summary>
    public void ResetPacket1() => draggableStorge.ReUnpack1();

    public void Press(bool pressed)
    {
        mShouldMove = shouldMove;
        mPressed = pressed && mShouldMove;
        if (pressed)
            currentMomentum = Vector2.Zero;
    }

    /// <param name="delta">The pointer's movement in screen pixels.</param>
    public void Drag(Vector2 delta)
    {
        if (!mShouldMove)
            return;
        var offset = Vector2.TransformNormal(Node.ScreenStepToLocal(delta), Node.ToWorld);
        currentMomentum += offset * MomentumGain;
        Pan(offset);
        Cache.isAutoDelay = true;
    }

    /// <summary>Moves the tiles by world units.</summary>
    public void MoveAbsolute(Vector2 v)
    {
        Matrix3x2.Invert(Node.ToWorld, out var fromWorld);
        MoveRelative(Vector2.TransformNormal(v, fromWorld));
    }

    /// <summary>Moves the tiles by whole units of the panel, and keeps the fractions for the next move.</summary>
    public void MoveRelative(Vector2 v)
    {
        mBasedOnDelta += v;
        var whole = new Vector2(MathF.Floor(mBasedOnDelta.X), MathF.Floor(mBasedOnDelta.Y));
        draggableStorge.Drag(whole);
        mBasedOnDelta -= whole;
    }

    /// <summary>Moves the tiles back over the view. It is exact, so that the map does not tremble at the world's edge.</summary>
    public void RestrictWithinBounds() => draggableStorge.Drag(PagingMath.ConstrainOffset(View, bounds));

    protected override void Start()
    {
        Cache.LocateMyPostion();
        if (GlobeMapLocation.byFastLocation != 1)
            return;
        GlobeMapLocation.byFastLocation = 0;
        Cache.GPSSetLocation(GlobeMapLocation.PosX, GlobeMapLocation.PosY);
    }

    /// <summary>The glide is not a late update, so that the views it brings round are drawn anew in the same frame.</summary>
    protected override void Update()
    {
        spareMilliseconds += Stage.DeltaTime * 1000d;
        double milliseconds = Math.Floor(spareMilliseconds);
        spareMilliseconds -= milliseconds;

        var before = currentMomentum;
        currentMomentum *= (float)Math.Pow(Kept, milliseconds);
        if (!mShouldMove || mPressed)
            return;
        if (before.Length() > Resting)
            Pan((before - currentMomentum) * Travelled / (1 - Kept));
        else if (Cache.isAutoDelay)
            Cache.isAutoDelay = false;
    }

    /// <summary>Recycling comes before the restriction, so that only the world's edge stops the map, never the grid's.</summary>
    private void Pan(Vector2 offset)
    {
        MoveAbsolute(offset);
        draggableStorge.MoveDrag();
        RestrictWithinBounds();
    }
}
