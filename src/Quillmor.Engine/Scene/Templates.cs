using System.Reflection;

namespace Quillmor.Engine;

/// <summary>Registers a component as the template of that path: a node that carries one of it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Recipes for nodes, by path.</summary>
public sealed class Templates(Stage stage)
{
    private readonly Dictionary<string, Func<Node>> recipes = [];

    /// <summary>Raised when a template has been put on the stage; the node is named after its path.</summary>
    public event Action<Node>? Instantiated;

    public void Register(string path, Func<Node> build) => recipes.Add(path, build);

    /// <summary>Registers every component of the assembly that has a <see cref="TemplateAttribute"/>.</summary>
    public void RegisterAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))))
        {
            foreach (var template in type.GetCustomAttributes<TemplateAttribute>())
                Register(template.Path, () => Carrying(type, template.Path));
        }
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

    private static Node Carrying(Type component, string name) =>
        new Node(name).With((Component)Activator.CreateInstance(component, nonPublic: true)!);
}
