namespace Quillmor.Engine;

/// <summary>Registers a component as the template of that path: a node that carries one of it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>A component that is a template, and how to make one: the compiler lists them in <c>DeclaredTemplates.All</c>.</summary>
public readonly record struct TemplateRecipe(string Path, Func<Component> Make);

/// <summary>Recipes for nodes, by path.</summary>
public sealed class Templates(Stage stage)
{
    private readonly Dictionary<string, Func<Node>> recipes = [];

    /// <summary>Raised when a template has been put on the stage; the node is named after its path.</summary>
    public event Action<Node>? Instantiated;

    public void Register(string path, Func<Node> build) => recipes.Add(path, build);

    /// <summary>Registers the components that have a <see cref="TemplateAttribute"/>, as an assembly lists them.</summary>
    public void RegisterAll(IEnumerable<TemplateRecipe> templates)
    {
        foreach (var (path, make) in templates)
            Register(path, () => new Node(path).With(make()));
    }

    /// <summary>Builds the template and adds it to the stage, or reports that there is none and returns null.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!recipes.TryGetValue(path, out var build))
        {
            stage.Report($"There is no template '{path}'");
            return null;
        }

        var node = (parent ?? stage.Root).Add(build().Named(path));
        Instantiated?.Invoke(node);
        return node;
    }
}
