namespace Quillmor.Client.Shell;

/// <summary>One item of a paged list. The list that uses the paging supplies it.</summary>
public abstract class PagingStorageSlot : Component
{
    /// <summary>The index, in the whole list, of the item that it shows.</summary>
    public abstract int gid { get; set; }

    /// <summary>Redraws the slot for its present <see cref="gid"/>.</summary>
    public abstract void ResetItem();
}

/// <summary>A grid of slots that shows one page after another. Its origin is the grid's upper left corner.</summary>
public sealed class PagingSurface : Component
{
    private readonly List<PagingStorageSlot> mItemSlots = [];
    private bool hasChanged;

    /// <summary>Builds a node that carries a <see cref="PagingStorageSlot"/>.</summary>
    public Func<Node>? template { get; init; }

    public int Rows { get; init; } = 1;

    public int columns { get; init; } = 1;

    public float cellWidth { get; init; } = 70;

    public float cellHeight { get; init; } = 90;

    public int SlotCount => Rows * columns;

    /// <summary>The page that it shows. The slots follow a change at the end of the frame.</summary>
    public int gid
    {
        get;
        set
        {
            hasChanged |= field != value;
            field = value;
        }
    } = -1;

    /// <summary>Numbers and redraws the slots at once.</summary>
    public void ResetSurface()
    {
        NumberSlots();
        mItemSlots.ForEach(slot => slot.ResetItem());
    }

    protected override void OnCreate()
    {
        for (int index = 0; template != null && index < SlotCount; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var cell = Node.Add(template().At((column + 0.5f) * cellWidth, -(row + 0.5f) * cellHeight, Node.Z));
            mItemSlots.Add(cell.Get<PagingStorageSlot>() ?? throw new InvalidOperationException($"'{cell}' is no slot."));
        }
    }

    protected override void LateUpdate()
    {
        if (hasChanged)
            NumberSlots();
    }

    private void NumberSlots()
    {
        hasChanged = false;
        foreach (var (index, slot) in mItemSlots.Index())
            slot.gid = (gid * SlotCount) + index;
    }
}
