namespace Quillmor.Engine;

public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this node or beneath it, inactive nodes included.</summary>
    public T? GetInChildren<T>() where T : class => Search(node => node.Get<T>() != null, activeOnly: false)?.Get<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This node or the first beneath it with that name, depth first, inactive nodes included.</summary>
    public Node? FindChild(string name) => Search(node => node.Name == name, activeOnly: false);

    /// <summary>This node and all beneath it, each parent before its children.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Passes over destroyed nodes, unless the search began in one.</summary>
    internal Node? Search(Predicate<Node> match, bool activeOnly)
    {
        if (match(this))
            return this;
        foreach (var child in children)
        {
            bool skip = (activeOnly && !child.active) || (child.IsDestroyed && !IsDestroyed);
            if (!skip && child.Search(match, activeOnly) is { } found)
                return found;
        }

        return null;
    }
}
