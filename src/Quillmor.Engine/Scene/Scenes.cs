namespace Quillmor.Engine;

/// <summary>
/// Named sets of top-level nodes. A load takes effect at the end of the frame. All of a scene's nodes are on the stage
/// before the first creation step, and all are created before the first starts, in the order the scene lists them.
/// </summary>
public sealed class Scenes(Stage stage)
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> recipes = [];
    private readonly Queue<(string Name, bool Additive)> pending = [];
    private readonly HashSet<string> loaded = [];

    /// <summary>Raised with a scene's name once its nodes are created.</summary>
    public event Action<string>? Loaded;

    /// <summary>The scene that was loaded last, not counting additive ones.</summary>
    public string? Current { get; private set; }

    public bool IsBusy => pending.Count > 0;

    public void Register(string name, Func<IEnumerable<Node>> build) => recipes.Add(name, build);

    /// <summary>Replaces everything on the stage but the nodes that <see cref="Node.SurvivesLoad"/>.</summary>
    public void Load(string name) => pending.Enqueue((name, false));

    /// <summary>Adds a scene to what is there.</summary>
    public void LoadAdditive(string name) => pending.Enqueue((name, true));

    public bool IsLoaded(string name) => loaded.Contains(name);

    public bool IsLoading(string name) => pending.Any(load => load.Name == name);

    internal void LoadPending()
    {
        for (int count = pending.Count; count > 0; count--)
        {
            var (name, additive) = pending.Peek();
            try
            {
                LoadNow(name, additive);
            }
            catch (Exception error)
            {
                stage.Report($"The scene '{name}' could not be loaded", error);
            }

            pending.Dequeue();
        }
    }

    private void LoadNow(string name, bool additive)
    {
        var build = recipes[name];
        if (!additive)
        {
            foreach (var node in stage.Root.Children.Where(node => !node.SurvivesLoad).ToList())
                node.Destroy();
            stage.Lifecycle.FinishDestruction();
            loaded.Clear();
            Current = name;
        }

        Node[] nodes = [.. build()];
        foreach (var node in nodes)
            stage.Root.Link(node);
        loaded.Add(name);
        stage.Admit(nodes);
        Loaded?.Invoke(name);
    }
}
