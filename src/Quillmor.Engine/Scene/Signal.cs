namespace Quillmor.Engine;

/// <summary>
/// Tells its listeners that something happened. Each listener belongs to a node and is let go as soon as that node, or one
/// above it, is destroyed: a closed window hears nothing more, and nothing that the signal holds keeps it alive.
/// </summary>
public sealed class Signal : Listeners<Action>
{
    public void Raise()
    {
        foreach (var (owner, handler) in Live())
        {
            if (!owner.IsDestroyed)
                handler();
        }
    }
}

/// <summary>A <see cref="Signal"/> that hands its listeners a value.</summary>
public sealed class Signal<T> : Listeners<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var (owner, handler) in Live())
        {
            if (!owner.IsDestroyed)
                handler(value);
        }
    }
}

/// <summary>The listeners of a signal, by the nodes that they belong to.</summary>
public abstract class Listeners<THandler>
    where THandler : Delegate
{
    private readonly List<(Node Owner, THandler Handler)> listeners = [];
    private readonly HashSet<Node> watched = [];

    /// <summary>How many listeners there are.</summary>
    public int Count => listeners.Count;

    /// <summary>Calls the handler at each raise until the node is destroyed. The same pair a second time changes nothing.</summary>
    public void Subscribe(Node owner, THandler handler)
    {
        if (owner.IsDestroyed || listeners.Contains((owner, handler)))
            return;
        listeners.Add((owner, handler));
        if (watched.Add(owner))
            owner.WhenDestroyed(() => Forget(owner));
    }

    public void Unsubscribe(Node owner, THandler handler) => listeners.Remove((owner, handler));

    /// <summary>Lets every listener go.</summary>
    public void Clear() => listeners.Clear();

    /// <summary>
    /// The listeners of the nodes still in play, taken before any of them runs, so that one may unsubscribe. A node that
    /// one of them destroys is skipped by the caller.
    /// </summary>
    private protected (Node Owner, THandler Handler)[] Live()
    {
        listeners.RemoveAll(listener => listener.Owner.IsDestroyed);
        return [.. listeners];
    }

    private void Forget(Node owner)
    {
        listeners.RemoveAll(listener => listener.Owner == owner);
        watched.Remove(owner);
    }
}
