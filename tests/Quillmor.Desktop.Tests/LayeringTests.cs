using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmor.Desktop.Tests;

/// <summary>The way the assemblies may lean on each other, read from what they were built against.</summary>
public sealed class LayeringTests
{
    private static readonly Assembly Engine = typeof(Quillmor.Engine.Stage).Assembly;
    private static readonly Assembly Core = typeof(Quillmor.Core.Rules.BuildingKind).Assembly;
    private static readonly Assembly Client = typeof(Quillmor.Client.App).Assembly;
    private static readonly Assembly Server = typeof(Quillmor.LocalServer.Runtime.HandlesAttribute).Assembly;

    private const string Sqlite = "Microsoft.Data.Sqlite";
    private const string Window = "SDL3-CS";
    private static readonly string[] Game = ["Quillmor.Core", "Quillmor.Client", "Quillmor.LocalServer", "Quillmor.Desktop"];
    private static readonly string[] AboveCore = ["Quillmor.Engine", "Quillmor.Client", "Quillmor.LocalServer", "Quillmor.Desktop"];
    private static readonly string[] Drawing = ["SkiaSharp", "HarfBuzzSharp", "Svg.Skia"];

    /// <summary>What each assembly must not be built against: the game's own assemblies, the drawing, text and window
    /// libraries, and the world's database. The client reaches the servers only through a socket, only the program opens a
    /// window, and only the servers keep the world.</summary>
    public static TheoryData<string, string[]> Forbidden => new()
    {
        { "Quillmor.Engine", [.. Game, Sqlite, Window] },
        { "Quillmor.Core", [.. AboveCore, Sqlite, .. Drawing, Window] },
        { "Quillmor.LocalServer", ["Quillmor.Engine", "Quillmor.Client", "Quillmor.Desktop", .. Drawing, Window] },
        { "Quillmor.Client", ["Quillmor.LocalServer", "Quillmor.Desktop", Sqlite, Window] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_is_built_against_none_of_the_forbidden(string name, string[] forbidden)
    {
        Assembly assembly = new[] { Engine, Core, Client, Server }.Single(a => a.GetName().Name == name);
        string[] references = [.. assembly.GetReferencedAssemblies().Select(r => r.Name!)];

        Assert.Empty(references.Intersect(forbidden));
    }

    [Fact]
    public void The_client_is_built_on_the_engine_and_the_core_and_the_program_on_all()
    {
        var program = Assembly.Load("quillmor");

        Assert.Empty(Missing(Client, "Quillmor.Engine", "Quillmor.Core"));
        Assert.Empty(Missing(Server, "Quillmor.Core"));
        Assert.Empty(Missing(program, "Quillmor.Engine", "Quillmor.Core", "Quillmor.Client", "Quillmor.LocalServer"));

        static IEnumerable<string> Missing(Assembly a, params string[] names) =>
            names.Except(a.GetReferencedAssemblies().Select(r => r.Name!));
    }

    /// <summary>Several clients and worlds live in one process in tests, so these assemblies keep no state in statics:
    /// a static field is a constant, set once, or a collection that cannot change.</summary>
    [Theory]
    [InlineData("Quillmor.Engine")]
    [InlineData("Quillmor.Core")]
    [InlineData("Quillmor.LocalServer")]
    public void An_assembly_keeps_no_mutable_statics(string name)
    {
        Assembly assembly = new[] { Engine, Core, Server }.Single(a => a.GetName().Name == name);

        string[] found = [.. MutableStatics(assembly)];
        Assert.True(found.Length == 0, "Mutable static fields: " + string.Join(", ", found));
    }

    [Fact]
    public void The_search_for_mutable_statics_sees_what_it_must()
    {
        string[] found = [.. MutableStatics(typeof(LayeringTests).Assembly)
            .Where(f => f.Contains(".Samples.", StringComparison.Ordinal)).Order()];

        Assert.Equal(["LayeringTests.Samples.Counter", "LayeringTests.Samples.Names", "LayeringTests.Samples.Scores", "LayeringTests.Samples.Total"], found);
    }

    /// <summary>The static fields that can hold changing state, as "Type.field".</summary>
    private static IEnumerable<string> MutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && (!field.IsInitOnly || IsChangeableCollection(field.FieldType))
        select $"{type.FullName![(type.Namespace is null ? 0 : type.Namespace.Length + 1)..].Replace('+', '.')}.{Name(field)}";

    /// <summary>An auto-property's field is named after the property.</summary>
    private static string Name(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf('>') is > 0 and var end ? rest[..end] : field.Name;

    private static bool IsChangeableCollection(Type type)
    {
        if (type.IsArray)
            return true;
        if (type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
            || type.Name.StartsWith("ReadOnly", StringComparison.Ordinal))
        {
            return false;
        }

        return typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Read by reflection.")]
    private static class Samples
    {
        public const int Constant = 1;
        public static readonly string Name = "fixed";
        public static readonly IReadOnlyList<int> View = [1, 2];
        public static readonly System.Collections.Frozen.FrozenSet<int> Frozen = System.Collections.Frozen.FrozenSet.ToFrozenSet([1]);
        public static int Counter = 1;
        public static int Total { get; set; }
        public static readonly int[] Scores = [1];
        public static readonly List<string> Names = [];
    }
}
