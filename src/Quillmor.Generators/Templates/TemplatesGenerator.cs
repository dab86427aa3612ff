/*
 * Finds the components marked as templates while their assembly compiles and writes a list pairing
 * each path with a lambda that constructs its component. Write walks the declared types, reports
 * those that break a rule through Problems and collects the rest; Emit turns the collected pairs
 * into source text. The checks come before collecting, so Emit can rely on unique paths and
 * callable constructors.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quillmor.Generators.Templates;

/// <summary>
/// Writes <c>DeclaredTemplates</c> for an assembly whose components carry a <c>[Template]</c>: each path with a direct
/// call of its component's constructor. A template that cannot be built that way, or a path taken twice, fails the build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TemplatesGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Rooted at global so that the name resolves the same from whatever namespace the generated
    /// class lands in.
    /// </summary>
    private const string Engine = "global::Quillmor.Engine";

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) => Write(output, compilation));

    private static void Write(SourceProductionContext output, Compilation compilation)
    {
        var marker = compilation.GetTypeByMetadataName("Quillmor.Engine.TemplateAttribute");
        var component = compilation.GetTypeByMetadataName("Quillmor.Engine.Component");
        // A compilation that cannot resolve both engine types gets no output and no diagnostic.
        if (marker == null || component == null)
            return;

        var templates = new List<(string Path, INamedTypeSymbol Type)>();
        var taken = new Dictionary<string, INamedTypeSymbol>();
        foreach (var type in Symbols.DeclaredTypes(compilation))
        {
            foreach (var attribute in type.GetAttributes().Where(attribute => Symbols.Is(attribute.AttributeClass, marker)))
            {
                var location = Symbols.Where(attribute, type);
                // A missing or null argument yields no string, and the attribute is passed over
                // without a diagnostic.
                if (attribute.ConstructorArguments.FirstOrDefault().Value is not string path)
                    continue;
                // Tested before the path is claimed, so a component that cannot be built does not
                // block another on the same path.
                if (!Buildable(compilation, type, component))
                {
                    output.ReportDiagnostic(Diagnostic.Create(Problems.NotBuildable, location, type.Name, path));
                    continue;
                }

                // The first type met keeps the path: if A, B and C share one, B and C are each
                // reported against A. Case counts, so shop and Shop are two paths.
                if (taken.TryGetValue(path, out var first))
                {
                    output.ReportDiagnostic(Diagnostic.Create(Problems.PathTaken, location, path, first.Name, type.Name));
                    continue;
                }

                taken.Add(path, type);
                templates.Add((path, type));
            }
        }

        if (templates.Count > 0)
            Source.Add(output, "DeclaredTemplates.g.cs", Emit(compilation, templates));
    }

    /// <summary>A concrete component whose constructor without arguments the assembly may call.</summary>
    private static bool Buildable(Compilation compilation, INamedTypeSymbol type, INamedTypeSymbol component) =>
        !type.IsAbstract && !type.IsGenericType && Symbols.Derives(type, component)
        && type.InstanceConstructors.Any(constructor => constructor.Parameters.Length == 0 && Symbols.Reachable(compilation, constructor));

    private static string Emit(Compilation compilation, List<(string Path, INamedTypeSymbol Type)> templates)
    {
        var text = new StringBuilder();
        text.Append($"namespace {compilation.AssemblyName};\n\n");
        text.Append("/// <summary>The templates of this assembly, by path; written as the assembly is built.</summary>\n");
        text.Append("internal static class DeclaredTemplates\n{\n");
        text.Append($"    public static global::System.Collections.Generic.IReadOnlyList<{Engine}.TemplateRecipe> All {{ get; }} =\n    [\n");
        // Ordinal order keeps the text independent of declaration order and culture. Path "shop"
        // on type N.C becomes new("shop", static () => new global::N.C()), so listing a template
        // constructs no component yet.
        foreach (var (path, type) in templates.OrderBy(template => template.Path, StringComparer.Ordinal))
            text.Append($"        new({SymbolDisplay.FormatLiteral(path, quote: true)}, static () => new {Symbols.Full(type)}()),\n");
        text.Append("    ];\n}\n");
        return text.ToString();
    }
}
