namespace Quillmor.Engine;

/// <summary>
/// A component with a layout of its own: a window, a panel or a list row. The layout is built when the view is added
/// to a node, so its fields are set before the creation step. The node takes the layout's size.
/// </summary>
public abstract class View : Component
{
    /// <summary>The node that the layout gave, once the view is attached.</summary>
    public Node? Body { get; private set; }

    protected abstract Node Layout();

    protected override void OnAttach()
    {
        if (Node.Container == null)
            Node.Add(new Overlay());
        Node.Add(Body = Layout());
    }
}
