using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>
/// Shows a long list on a few <see cref="PagingSurface"/>s, the children of its node. They form a ring: one that has left the
/// view far enough goes round to the other end and takes the next page. Paging works along x only.
/// </summary>
public sealed class PagingStorage : Component
{
    private PagingSurface[] mPagedSlots = [];

    /// <summary>The surface with the lowest page.</summary>
    private int pagedCarX;

    /// <summary>The surface with the page in view.</summary>
    private int pagedOnScroll;

    /// <summary>How far the content has moved since surfaces last went round.</summary>
    private Vector2 mBasedOnDelta;

    public delegate void DragPageDelegate(int nPageID);

    /// <summary>Raised with the page in view whenever that is settled.</summary>
    public event DragPageDelegate? onDragingPage;

    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    public Arrangement arrangement { get; init; }

    public int spacing { get; init; } = 210;

    public bool hideInactive { get; init; }

    public int SURFACE_NUM => mPagedSlots.Length;

    public int PAGING_NUM { get; private set; } = 5;

    /// <summary>The page in view.</summary>
    public int pagedDragID { get; private set; }

    public bool disableDragIfNoPaged => PAGING_NUM < 1;

    /// <summary>The number of items in the list.</summary>
    private int mArrangeCapacity { get; set; } = 10;

    private int RingSize => Math.Min(PAGING_NUM, SURFACE_NUM);

    private PagingSurface Head => mPagedSlots[InRing(pagedCarX)];

    private PagingSurface Tail => mPagedSlots[InRing(pagedCarX - 1)];

    /// <summary>Lays the surfaces out in a line, showing the first pages.</summary>
    public void Reposition()
    {
        mPagedSlots = [.. Node.Children.Where(child => !child.IsDestroyed && (child.Active || !hideInactive))
            .Select(child => child.Get<PagingSurface>()).OfType<PagingSurface>()];
        (pagedCarX, pagedOnScroll) = (0, 0);
        mArrangeCapacity = mPagedSlots.Sum(surface => surface.SlotCount);
        var step = (arrangement == Arrangement.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * spacing;
        foreach (var (index, surface) in mPagedSlots.Index())
            (surface.Node.XY, surface.gid) = (step * index, index);
    }

    /// <summary>Sets the length of the list, and hides the surfaces for which there is no page.</summary>
    public void SetCapacity(int nMaxCount)
    {
        mArrangeCapacity = nMaxCount;
        if (mPagedSlots is not [var first, ..])
            return;
        PAGING_NUM = (nMaxCount + first.SlotCount - 1) / first.SlotCount;
        foreach (var (index, surface) in mPagedSlots.Index())
            surface.Visible = index < RingSize;
    }

    public void ResetAllSurfaces() => ResetAllSurfaces1(pagedDragID);

    /// <summary>Renumbers and redraws the surfaces so that a page is near their middle. Nothing moves.</summary>
    public void ResetAllSurfaces1(int nCC)
    {
        mBasedOnDelta = Vector2.Zero;
        if (RingSize < 1)
            return;
        int page = Math.Clamp(nCC, 0, PAGING_NUM - 1);
        int firstPage = Math.Clamp(page - (RingSize / 2), 0, PAGING_NUM - RingSize);
        foreach (var (place, index) in RingOrder().Index())
        {
            mPagedSlots[index].gid = firstPage + place;
            mPagedSlots[index].ResetSurface();
        }

        Settle(InRing(pagedCarX + page - firstPage));
    }

    /// <summary>The nodes of the slots that show an item of the list, in its order.</summary>
    public List<Node> GetAvailableItems() =>
    [
        .. RingOrder().SelectMany(index => mPagedSlots[index].Node.Children)
            .Where(cell => cell.Get<PagingStorageSlot>()?.gid < mArrangeCapacity),
    ];

    /// <summary>The box around the page in view, in the units of <paramref name="oRoot"/>.</summary>
    public Bounds GetPagedBounds(Node oRoot) =>
        RingSize < 1 ? default : PagingMath.WidgetBounds(mPagedSlots[Math.Min(pagedOnScroll, RingSize - 1)].Node, oRoot);

    public void Drag(Vector2 delta)
    {
        mBasedOnDelta += delta;
        foreach (var child in Node.Children)
            child.XY += delta;
    }

    /// <summary>Takes surfaces round to the other end, one for each whole spacing that the content has moved.</summary>
    public void MoveDrag(Bounds clipRange)
    {
        int steps = Math.Abs(mBasedOnDelta.X) > spacing ? (int)(mBasedOnDelta.X / spacing) : 0;
        mBasedOnDelta.X -= steps * spacing;
        if (RingSize < 1 || steps == 0)
            return;

        float farOut = (2 * spacing) + (clipRange.Size.X / 2);
        int pagesAfter = PAGING_NUM - 1 - Tail.gid;
        if (steps < 0 && pagesAfter > 0 && Head.Node.X < -farOut)
            TurnRing(1, Math.Min(pagesAfter, -steps));
        else if (steps > 0 && Head.gid > 0 && Tail.Node.X > farOut)
            TurnRing(-1, Math.Min(Head.gid, steps));
        else
            mBasedOnDelta = Vector2.Zero;
    }

    /// <summary>Chooses the page on which a drag ends. A quarter of a page is enough to turn to the next.</summary>
    public void DragCalmPagedScroll()
    {
        if (RingSize < 1)
            return;
        var shown = mPagedSlots[pagedOnScroll];
        if (PagesAway(shown) is > 0.25f and < 0.5f)
        {
            int direction = shown.Node.X < 0 ? 1 : -1;
            int page = shown.gid + direction;
            Settle(InRing(page >= 0 && page < PAGING_NUM ? pagedOnScroll + direction : pagedOnScroll));
        }
        else if (RingOrder().FirstOrDefault(index => PagesAway(mPagedSlots[index]) <= 0.5f, -1) is >= 0 and var nearest)
        {
            Settle(nearest);
        }
    }

    protected override void OnCreate() => Reposition();

    private int InRing(int index) => (index + RingSize) % RingSize;

    private IEnumerable<int> RingOrder() => Enumerable.Range(pagedCarX, Math.Max(0, RingSize)).Select(InRing);

    private float PagesAway(PagingSurface surface) => surface.Node.XY.Length() / spacing;

    private void TurnRing(int direction, int times)
    {
        for (int turn = 0; turn < times; turn++)
        {
            var (moved, end) = direction > 0 ? (Head, Tail) : (Tail, Head);
            moved.gid = end.gid + direction;
            moved.Node.XY = end.Node.XY + new Vector2(direction * spacing, 0);
            pagedCarX = InRing(pagedCarX + direction);
        }
    }

    private void Settle(int surface)
    {
        (pagedOnScroll, pagedDragID) = (surface, mPagedSlots[surface].gid);
        onDragingPage?.Invoke(pagedDragID);
    }
}
