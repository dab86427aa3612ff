/*
 * Holds the error that CodecGenerator reports, instead of writing a codec, when records with
 * different full names come to the same codec class name.
 */
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators.Codec;

#pragma warning disable RS2008 // The rules are this repository's own; no release of them is tracked.

/// <summary>The mistakes in declaring records that fail the build.</summary>
internal static class Problems
{
    private const string Category = "Quillmor.Codecs";

    public static readonly DiagnosticDescriptor SharedName = new(
        "QMC001", "Two records of one codec", "{0} and {1} would share the codec {2}: rename one", Category, DiagnosticSeverity.Error, true);
}
