/*
 * Describes the build errors for codecs, rules and templates, all made through one helper that
 * sets their severity and enables them. The numbered places in a message are filled by position,
 * so whoever reports an error must pass its arguments in that order.
 */
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators;

#pragma warning disable RS2008 // The rules are this repository's own; no release of them is tracked.

/// <summary>The mistakes in declaring records, rules and templates that fail the build.</summary>
internal static class Problems
{
    public static readonly DiagnosticDescriptor SharedName = Error(
        "QMC001", "Quillmor.Codecs", "Two records of one codec", "{0} and {1} would share the codec {2}: rename one");

    public static readonly DiagnosticDescriptor TwoHandlers = Error(
        "QMR001", "Quillmor.Rules", "Two handlers of one command", "Both {0} and {1} handle {2}");

    public static readonly DiagnosticDescriptor HandlerShape = Error(
        "QMR002", "Quillmor.Rules", "A handler of the wrong shape",
        "{0} must be static, take (Player[, request]) and return a reply or void");

    public static readonly DiagnosticDescriptor ListenerShape = Error(
        "QMR003", "Quillmor.Rules", "A listener of the wrong shape", "{0} must be static void and take the event");

    public static readonly DiagnosticDescriptor Hidden = Error(
        "QMR004", "Quillmor.Rules", "A rule that the rulebook cannot call",
        "{0} must be internal or public, and so must what it takes, for the rulebook to call it");

    /// <summary>
    /// The first argument is the class and the second its template path; one message covers each
    /// way in which the class may fail to be buildable.
    /// </summary>
    public static readonly DiagnosticDescriptor NotBuildable = Error(
        "QMT001", "Quillmor.Templates", "A template that cannot be built",
        "{0} is the template '{1}', so it must be a component that is not abstract, with a constructor without arguments that is not private");

    /// <summary>
    /// Takes the shared path first, then the two classes.
    /// </summary>
    public static readonly DiagnosticDescriptor PathTaken = Error(
        "QMT002", "Quillmor.Templates", "Two templates of one path", "The template '{0}' is both {1} and {2}");

    /// <summary>
    /// The category comes second here but fourth in the descriptor's constructor. All four are
    /// strings, so swapped arguments would still compile.
    /// </summary>
    private static DiagnosticDescriptor Error(string id, string category, string title, string message) =>
        new(id, title, message, category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
