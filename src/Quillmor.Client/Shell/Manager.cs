namespace Quillmor.Client.Shell;

/// <summary>
/// The base of a component that exists once, such as a feature's manager. A scene may carry it; otherwise the first use of
/// <see cref="instance"/> makes it, on a node that survives scene loads.
/// </summary>
public abstract class Manager<T> : Component where T : Manager<T>, new()
{
    private static T? mInst;

    /// <summary>Never null: the live one, else the one on the stage, else a new one.</summary>
    public static T instance => Existing ?? Create();

    /// <summary>The instance if there is one. For callers that must not bring it to life, such as a destruction step.</summary>
    public static T? Existing =>
        mInst = mInst is { IsDestroyed: false } && mInst.Node.Stage == App.Stage ? mInst : App.Stage.Find<T>();

    /// <summary>The name of the node that <see cref="instance"/> makes, which calls by name look for.</summary>
    protected virtual string NodeName => typeof(T).Name;

    /// <summary>A node with a new manager under its proper name, for a scene to list.</summary>
    public static Node NewNode()
    {
        var manager = new T();
        return new Node(manager.NodeName).With(manager);
    }

    private static T Create()
    {
        var node = NewNode();
        node.SurvivesLoad = true;
        return App.Stage.Add(node).Get<T>()!;
    }
}
