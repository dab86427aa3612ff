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
        var codecs = context.SyntaxProvider.CreateSyntaxProvider<(string Name, string Body)?>(
                static (node, _) => node is StructDeclarationSyntax or RecordDeclarationSyntax { ClassOrStructKeyword.Text: "struct" },
                static (syntax, cancel) => syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancel) is INamedTypeSymbol record
                    && RecordLayout.IsRecord(record)
                        ? CodecWriter.Write(RecordLayout.Of(record))
                        : null)
            .Where(static codec => codec != null)
            .Collect();

        // A partial record is declared more than once, and written once.
        context.RegisterSourceOutput(codecs, static (context, codecs) =>
        {
            foreach (var codec in codecs.Distinct())
                Source.Add(context, $"Codecs/{codec!.Value.Name}.g.cs", codec.Value.Body);
        });
    }
}
