using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>Lies beside an item's hit area, and passes its presses and drags on to the paged list.</summary>
public sealed class PagingDragContents : Component, IPressHandler, IDragHandler
{
    /// <summary>Left empty, it is the nearest one above.</summary>
    public PagingDraggablePanel? draggablePanel { get; set; }

    /// <summary>In place of <see cref="draggablePanel"/>: a node, which is made draggable if it is not.</summary>
    public Node? panel { get; init; }

    void IPressHandler.OnPress(bool pressed) => draggablePanel?.Press(pressed);

    void IDragHandler.OnDrag(Vector2 step) => draggablePanel?.Drag();

    protected override void OnCreate()
    {
        draggablePanel ??= panel?.Get<PagingDraggablePanel>() ?? panel?.Add<PagingDraggablePanel>();
        Node.Get<HitArea>()?.Clicking += () => draggablePanel?.currentMomentum = Vector2.Zero;
    }

    protected override void Start() => draggablePanel ??= Node.GetInParents<PagingDraggablePanel>();
}
