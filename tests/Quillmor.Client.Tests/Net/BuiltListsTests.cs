using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmor.LocalServer.Store;

namespace Quillmor.Client.Tests.Net;

/// <summary>What the build lists for the game's assemblies, held against what reflection finds in them.</summary>
public class BuiltListsTests
{
    /// <summary>How many templates the client registers, counted by hand so that none comes or goes unnoticed.</summary>
    private const int Templates = 177;

    private static readonly Assembly[] Game = [typeof(Wire).Assembly, typeof(Stage).Assembly, typeof(App).Assembly, typeof(Document).Assembly];

    [Fact]
    public void Every_record_of_every_game_assembly_has_a_codec_that_binds()
    {
        var records = Game.SelectMany(assembly => assembly.GetTypes()).Where(IsRecord).ToList();
        var unbound = new List<string>();
        foreach (var record in records)
        {
            try
            {
                Wire.Prepare(record);
            }
            catch (TargetInvocationException fault)
            {
                unbound.Add($"{record.FullName}: {fault.InnerException?.Message}");
            }
        }

        Assert.True(records.Count > 500, $"only {records.Count} records were found");
        // The server list's entry never travels; only its IPv6 field happens to end in a number.
        Assert.Equal(["Quillmor.Client.Shell.SERVER_UNIT: SERVER_UNIT.ServerName should end in its position, 1."], unbound);
    }

    [Fact]
    public void Every_template_of_the_client_is_listed_and_makes_its_own_component()
    {
        var declared = typeof(App).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<TemplateAttribute>().Select(template => (template.Path, type)))
            .OrderBy(template => template.Path, StringComparer.Ordinal);

        var listed = global::Quillmor.Client.DeclaredTemplates.All.Select(recipe => (recipe.Path, recipe.Make().GetType()));

        Assert.Equal(declared, listed);
        int count = listed.Count();
        Assert.True(count == Templates, $"The client registers {count} templates, where {Templates} are counted. A template added "
            + $"or taken away on purpose changes the count: set {nameof(Templates)} to {count}, and list a new window in "
            + "TouredWindows (benchmarks/Quillmor.Benchmarks/Windowed/TouredWindows.cs), as TouredWindowsTests asks.");
    }

    /// <summary>The rule of the generator: a struct of a protocol namespace, or one with a public field that ends in a number.</summary>
    private static bool IsRecord(Type type) =>
        type is { IsValueType: true, IsEnum: false, IsPrimitive: false, IsByRefLike: false, IsGenericType: false }
        && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<')
        && ((type.Namespace ?? "").Split('.').Contains("Protocol")
            || type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
                .Any(field => (!field.IsStatic || field.IsLiteral) && char.IsAsciiDigit(field.Name[^1])));
}
