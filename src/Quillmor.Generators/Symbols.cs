using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators;

/// <summary>What the generators ask of the compilation's symbols.</summary>
internal static class Symbols
{
    /// <summary>Every class, struct and interface declared in the compilation's own sources, nested ones too.</summary>
    public static IEnumerable<INamedTypeSymbol> DeclaredTypes(Compilation compilation) =>
        Within(compilation.Assembly.GlobalNamespace);

    /// <summary>The name as C# writes it from anywhere: <c>global::A.B.C</c>.</summary>
    public static string Full(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The name that reflection gives a type, <c>A.B+Nested</c>, by which the rules were ordered at run time.</summary>
    public static string ReflectionName(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{ReflectionName(outer)}+{type.MetadataName}"
        : type.ContainingNamespace.IsGlobalNamespace ? type.MetadataName
        : $"{type.ContainingNamespace.ToDisplayString()}.{type.MetadataName}";

    public static bool Is(ITypeSymbol? type, INamedTypeSymbol? other) => SymbolEqualityComparer.Default.Equals(type, other);

    public static bool Derives(INamedTypeSymbol type, INamedTypeSymbol? ancestor)
    {
        for (var above = type.BaseType; above != null; above = above.BaseType)
        {
            if (Is(above.OriginalDefinition, ancestor))
                return true;
        }

        return false;
    }

    /// <summary>Whether code generated into the compilation may name it.</summary>
    public static bool Reachable(Compilation compilation, ISymbol symbol) =>
        compilation.IsSymbolAccessibleWithin(symbol, compilation.Assembly);

    public static Location Where(AttributeData attribute, ISymbol owner) =>
        attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation() ?? owner.Locations.FirstOrDefault() ?? Location.None;

    private static IEnumerable<INamedTypeSymbol> Within(INamespaceOrTypeSymbol container)
    {
        foreach (var member in container.GetMembers())
        {
            if (member is INamespaceSymbol space)
            {
                foreach (var type in Within(space))
                    yield return type;
            }
            else if (member is INamedTypeSymbol type && type.Locations.Any(location => location.IsInSource))
            {
                yield return type;
                foreach (var nested in Within(type))
                    yield return nested;
            }
        }
    }
}
