/*
 * Describes the build errors that TemplatesGenerator.Write reports, each with placeholders that
 * must be filled in order.
 */
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators.Templates;

#pragma warning disable RS2008 // The rules are this repository's own; no release of them is tracked.

/// <summary>The mistakes in declaring templates that fail the build.</summary>
internal static class Problems
{
    private const string Category = "Quillmor.Templates";

    /// <summary>
    /// Filled with the component's name, then the path.
    /// </summary>
    public static readonly DiagnosticDescriptor NotBuildable = new(
        "QMT001", "A template that cannot be built",
        "{0} is the template '{1}', so it must be a component that is not abstract, with a constructor without arguments that is not private",
        Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Filled with the path, the component that holds it, then the one refused.
    /// </summary>
    public static readonly DiagnosticDescriptor PathTaken = new(
        "QMT002", "Two templates of one path", "The template '{0}' is both {1} and {2}", Category, DiagnosticSeverity.Error, true);
}
