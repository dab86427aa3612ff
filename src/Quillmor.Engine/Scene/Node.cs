using System.Numerics;

namespace Quillmor.Engine;

/// <summary>
/// One element of the scene tree. A node has a name, a place and children; what it does and shows comes from its
/// components. It can be built on its own and comes to life when it is added to a <see cref="Engine.Stage"/>.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private List<Action>? whenDestroyed;

    public Node(string name = "", params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Need not be unique, and "/" is a character like any other.</summary>
    public string Name { get; set; }

    /// <summary>A second name, for finding a node by its role.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Null until the node, or a node above it, is added to a stage.</summary>
    public Stage? Stage { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Keeps a top-level node when the next scene loads.</summary>
    public bool SurvivesLoad { get; set; }

    /// <summary>True from the call of <see cref="Destroy"/> on, for the node and all beneath it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive node is not drawn, picked, updated, laid out or found, and neither are its children.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.ChildrenChanged();
            RefreshLive();
        }
    }

    /// <summary>On a stage, not destroyed, and active like every node above it.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The names from the top of the tree down to this node, leaving out the unnamed ones.</summary>
    public string Path => (Parent?.Path ?? "", Name) switch
    {
        (var above, "") => above,
        ("", var name) => name,
        var (above, name) => $"{above}/{name}",
    };

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent.</summary>
    public Node Add(Node child) => Insert(int.MaxValue, child);

    /// <summary>Like <see cref="Add(Node)"/>, at a given place among the children.</summary>
    public Node Insert(int index, Node child)
    {
        Link(child, index);
        if (Stage != null && child.Stage == null)
            Stage.Admit([child]);
        else
            child.RefreshLive();
        return child;
    }

    /// <summary>Adds a component. On a stage its creation step runs inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        Stage?.Lifecycle.Create(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a child node that carries a new <typeparamref name="T"/>, such as a list row.</summary>
    /// <param name="link">Runs before the creation step, to hand the row its owner.</param>
    public T AddChild<T>(string name, Action<T>? link = null) where T : Component, new()
    {
        var child = new Node(name);
        var component = child.Add<T>();
        link?.Invoke(component);
        Add(child);
        return component;
    }

    /// <summary>Adds a component and returns the node, for use inside a layout expression.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Moves the node under another parent without moving it on screen.</summary>
    public void MoveUnder(Node parent)
    {
        Matrix3x2.Invert(parent.ToWorld, out var fromWorld);
        var local = ToWorld * fromWorld;
        float z = (WorldZ - parent.WorldZ) / parent.DepthUnit;
        Pinned = true;
        parent.Add(this);
        SetLocalMatrix(local, z);
    }

    /// <summary>
    /// Takes the node out of play at once: it is no longer found, updated, laid out or picked. The components'
    /// destruction steps run, and the node leaves the tree, at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        foreach (var node in SelfAndDescendants().ToList())
        {
            node.IsDestroyed = true;
            node.RunWhenDestroyed();
        }

        Parent?.ChildrenChanged();
        RefreshLive();
        if (Stage == null)
            Unlink();
        else
            Stage.Lifecycle.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Runs the action when the node is destroyed, at the call of <see cref="Destroy"/> on it or above it.</summary>
    internal void WhenDestroyed(Action action) => (whenDestroyed ??= []).Add(action);

    internal void Link(Node child, int index = int.MaxValue)
    {
        for (var above = this; above != null; above = above.Parent)
        {
            if (above == child)
                throw new InvalidOperationException($"'{child}' cannot be put beneath itself.");
        }

        child.Unlink();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        child.InvalidateLayout();
        ChildrenChanged();
    }

    internal void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    /// <summary>Puts the subtree on the stage and lists its components, children before their parents.</summary>
    internal void Enter(Stage stage, List<Component> entered)
    {
        Stage = stage;
        IsDestroyed |= Parent is { IsDestroyed: true };
        IsLive = ShouldBeLive;
        foreach (var child in children)
            child.Enter(stage, entered);
        entered.AddRange(components);
    }

    private void RunWhenDestroyed()
    {
        var actions = whenDestroyed;
        whenDestroyed = null;
        foreach (var action in actions ?? [])
            action();
    }

    private bool ShouldBeLive => Stage != null && active && !IsDestroyed && Parent is not { IsLive: false };

    private void RefreshLive()
    {
        if (IsLive == ShouldBeLive)
            return;
        IsLive = !IsLive;
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshLive();
        for (int i = 0; i < components.Count; i++)
            components[i].LiveChanged();
    }
}
