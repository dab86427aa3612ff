using System.Numerics;

namespace Quillmor.Client.WorldMap;

/// <summary>Hands the presses and drags that begin on its node, or beneath it, to the panel above it.</summary>
public sealed class TiledDragPanelContents : Component, IPressHandler, IDragHandler
{
    private TiledDraggablePanel? draggablePanel;

    public void OnPress(bool pressed) => draggablePanel?.Press(pressed);

    public void OnDrag(Vector2 step) => draggablePanel?.Drag(step);

    protected override void Start() => draggablePanel = Node.GetInParents<TiledDraggablePanel>();
}
