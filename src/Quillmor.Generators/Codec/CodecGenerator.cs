using System;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quillmor.Generators.Codec;

/// <summary>
/// Writes the reader and the writer of every wire record of the assembly: a struct in a protocol namespace, or one with a
/// public field that ends in a number. Each goes into a class of its own, which the runtime finds by the record's name when
/// the record first travels, so that nothing is loaded or compiled for records that never do.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class CodecGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var codecs = context.SyntaxProvider.CreateSyntaxProvider<(string Record, string Name, string Body)?>(
                static (node, _) => node is StructDeclarationSyntax or RecordDeclarationSyntax { ClassOrStructKeyword.Text: "struct" },
                static (syntax, cancel) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancel) is INamedTypeSymbol record
                    && RecordLayout.IsRecord(record)
                        ? Written(record)
                        : null)
            .Where(static codec => codec != null)
            .Collect();

        // A partial record is declared more than once, and written once. Two records whose names differ only where the
        // codec's name has an underscore would be found by one name, so neither gets a codec.
        context.RegisterSourceOutput(codecs, static (context, codecs) =>
        {
            foreach (var named in codecs.Select(codec => codec!.Value).Distinct().GroupBy(codec => codec.Name))
            {
                var records = named.Select(codec => codec.Record).Distinct().OrderBy(record => record, StringComparer.Ordinal).ToList();
                if (records.Count > 1)
                    context.ReportDiagnostic(Diagnostic.Create(Problems.SharedName, Location.None, records[0], records[1], named.Key));
                else
                    Source.Add(context, $"Codecs/{named.Key}.g.cs", named.First().Body);
            }
        });
    }

    private static (string Record, string Name, string Body) Written(INamedTypeSymbol record)
    {
        var (name, body) = CodecWriter.Write(RecordLayout.Of(record));
        return (record.ToDisplayString(), name, body);
    }
}
