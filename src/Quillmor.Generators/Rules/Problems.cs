/*
 * Describes the errors that RulesGenerator reports while it reads attributed methods and compares
 * their command numbers.
 */
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators.Rules;

#pragma warning disable RS2008 // The rules are this repository's own; no release of them is tracked.

/// <summary>The mistakes in declaring rules that fail the build.</summary>
internal static class Problems
{
    private const string Category = "Quillmor.Rules";

    /// <summary>
    /// Filled with the first handler by key, the other handler and the command's name.
    /// </summary>
    public static readonly DiagnosticDescriptor TwoHandlers = new(
        "QMR001", "Two handlers of one command", "Both {0} and {1} handle {2}", Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Also reported for generic methods, parameters passed by reference, and requests or replies
    /// that are not value types.
    /// </summary>
    public static readonly DiagnosticDescriptor HandlerShape = new(
        "QMR002", "A handler of the wrong shape",
        "{0} must be static, take (Player[, request]) and return a reply or void", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor ListenerShape = new(
        "QMR003", "A listener of the wrong shape", "{0} must be static void and take the event", Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Shared by handlers and listeners, and checked only once the shape is right.
    /// </summary>
    public static readonly DiagnosticDescriptor Hidden = new(
        "QMR004", "A rule that the rulebook cannot call",
        "{0} must be internal or public, and so must what it takes, for the rulebook to call it", Category, DiagnosticSeverity.Error, true);
}
