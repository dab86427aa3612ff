/*
 * Collects the attributed methods and document classes of a compilation and writes them out as one
 * RuleSet. Write first looks up the runtime's types through Known, then passes each attribute to
 * Handler.Read or Listener.Read, which either report an error or yield an entry that can emit
 * itself. Handlers are then sorted and checked for shared numbers, and Emit joins all the entries
 * into the source. A refused method leaves no entry, so the later steps see only methods of the
 * right shape.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators.Rules;

/// <summary>
/// Writes <c>DeclaredRules</c> for an assembly whose sources declare request handlers, listeners or documents of the local
/// server: a direct call for every handler, the listeners with their order, and the document classes. A handler or
/// listener of the wrong shape fails the build here, and so do two handlers of one command.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RulesGenerator : IIncrementalGenerator
{
    private const string Runtime = "global::Quillmor.LocalServer.Runtime";
    /// <summary>
    /// The emitted handlers rely on Read, Write, Prepare and SizeOf of this class.
    /// </summary>
    private const string Wire = "global::Quillmor.Core.Net.Wire";

    /// <summary>
    /// The whole compilation is the input, since a rule may stand in any type; the work is
    /// therefore done again whenever the compilation changes.
    /// </summary>
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) => Write(output, compilation));

    private static void Write(SourceProductionContext output, Compilation compilation)
    {
        // An assembly that cannot name the local server's types gets no source and no errors.
        if (Known.Of(compilation) is not { } known)
            return;

        var handlers = new List<Handler>();
        var listeners = new List<Listener>();
        var documents = new List<INamedTypeSymbol>();
        foreach (var type in Symbols.DeclaredTypes(compilation))
        {
            if (type.TypeKind == TypeKind.Class && Symbols.Derives(type, known.Document))
                documents.Add(type);

            foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
            {
                // A method with several attributes gives an entry for each. Both Read methods are
                // iterators, so their checks and reports run only because AddRange enumerates
                // them.
                foreach (var attribute in method.GetAttributes())
                {
                    if (Symbols.Is(attribute.AttributeClass, known.Handles))
                        handlers.AddRange(Handler.Read(output, compilation, known, method, attribute));
                    else if (Symbols.Is(attribute.AttributeClass, known.On))
                        listeners.AddRange(Listener.Read(output, compilation, method, attribute));
                }
            }
        }

        // Refused methods do not count here: if every declaration was refused, the errors are the
        // only output.
        if (handlers.Count + listeners.Count + documents.Count == 0)
            return;

        // Ordinal order keeps the output independent of culture and of the order in which types
        // were found. It must come before the check for twins, which takes the first of a group as
        // the one the others clash with.
        handlers.Sort((one, other) => string.CompareOrdinal(one.Key, other.Key));
        RefuseTwins(output, handlers);
        Source.Add(output, "DeclaredRules.g.cs", Emit(compilation, handlers, listeners, documents));
    }

    private static void RefuseTwins(SourceProductionContext output, List<Handler> handlers)
    {
        // The numbers are boxed, so they are equal only if both type and value match: an int 5 and
        // a uint 5 fall into different groups. Handlers A, B and C of one command give two errors,
        // A with B and A with C, placed at B and at C.
        foreach (var twins in handlers.GroupBy(handler => handler.Number).Where(group => group.Count() > 1))
        {
            var first = twins.First();
            foreach (var other in twins.Skip(1))
                output.ReportDiagnostic(Diagnostic.Create(Problems.TwoHandlers, other.Location, first.Name, other.Name, other.CommandName));
        }
    }

    private static string Emit(Compilation compilation, List<Handler> handlers, List<Listener> listeners, List<INamedTypeSymbol> documents)
    {
        var text = new StringBuilder();
        text.Append($"namespace {compilation.AssemblyName};\n\n");
        text.Append("/// <summary>What the features of this assembly declare, for the rulebook; written as the assembly is built.</summary>\n");
        text.Append("internal static class DeclaredRules\n{\n");
        // The three lists are passed by position as handlers, listeners and documents, so
        // RuleSet's constructor must take them in that order.
        text.Append($"    public static {Runtime}.RuleSet Set {{ get; }} = new(\n        [\n");
        foreach (var handler in handlers)
            text.Append(handler.Emit());
        text.Append("        ],\n        [\n");
        // Listeners stay in the order they were found; each entry carries its order number and key
        // instead of being sorted here.
        foreach (var listener in listeners)
            text.Append(listener.Emit());
        text.Append("        ],\n        [\n");
        // Sorted by name, so that moving a class between source files does not change the output.
        foreach (var document in documents.OrderBy(Symbols.ReflectionName, StringComparer.Ordinal))
            text.Append($"            typeof({Symbols.Full(document)}),\n");
        text.Append("        ]);\n}\n");
        return text.ToString();
    }

    /// <summary>The local server's types that the rules are made of, or null where the compilation cannot name them.</summary>
    private sealed class Known
    {
        public INamedTypeSymbol Handles { get; private set; } = null!;
        public INamedTypeSymbol On { get; private set; } = null!;
        public INamedTypeSymbol Message { get; private set; } = null!;
        public INamedTypeSymbol Player { get; private set; } = null!;
        public INamedTypeSymbol Document { get; private set; } = null!;

        public static Known? Of(Compilation compilation)
        {
            // Looked up first as a probe: if this type is missing or out of reach, the other
            // lookups are skipped.
            var set = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Runtime.RuleSet");
            if (set == null || !Symbols.Reachable(compilation, set))
                return null;

            var found = new Known
            {
                Handles = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Runtime.HandlesAttribute")!,
                On = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Runtime.OnAttribute")!,
                Message = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Runtime.Message`1")!,
                Player = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Players.Player")!,
                Document = compilation.GetTypeByMetadataName("Quillmor.LocalServer.Store.Document")!,
            };
            // The lookups above silence the null warnings, and this check makes up for it: a
            // caller gets all five types or none.
            return found.Handles == null || found.On == null || found.Message == null || found.Player == null || found.Document == null
                ? null : found;
        }
    }

    /// <summary>One <c>[Handles]</c> of a method: the command, the number of its reply, and how the method is called.</summary>
    private sealed class Handler
    {
        private string command = "", replyAs = "", method = "";
        private ITypeSymbol? request, reply;
        private bool message;

        /// <summary>
        /// Kept as an object because the enum of commands may have any underlying type.
        /// </summary>
        public object Number { get; private set; } = 0u;
        public string CommandName { get; private set; } = "";
        public string Name { get; private set; } = "";
        /// <summary>
        /// Used for sorting only. It is built from the reflection name of the type, while Name,
        /// which goes into messages and the emitted entry, has the type's own name without its
        /// namespace.
        /// </summary>
        public string Key { get; private set; } = "";
        public Location Location { get; private set; } = Location.None;

        public static IEnumerable<Handler> Read(
            SourceProductionContext output, Compilation compilation, Known known, IMethodSymbol method, AttributeData attribute)
        {
            var returned = method.ReturnType as INamedTypeSymbol;
            bool message = returned != null && Symbols.Is(returned.OriginalDefinition, known.Message);
            // The record that travels back: none for void, the type argument for a Message,
            // otherwise the returned type itself.
            var reply = method.ReturnsVoid ? null : message ? returned!.TypeArguments[0] : method.ReturnType;
            var parameters = method.Parameters;
            // True also for a method that takes the player alone; the request is optional, but
            // must be a value type where there is one.
            bool takesRequest = parameters.Length is 1 or 2 && Symbols.Is(parameters[0].Type, known.Player)
                && parameters.All(parameter => parameter.RefKind == RefKind.None)
                && (parameters.Length == 1 || parameters[1].Type.IsValueType);
            var location = Symbols.Where(attribute, method);
            string name = $"{method.ContainingType.MetadataName}.{method.Name}";
            // A void method has a null reply, which the last pattern does not match, so it passes.
            // A Message of a class is refused just as a returned class is.
            if (!method.IsStatic || method.IsGenericMethod || !takesRequest || reply is { IsValueType: false })
            {
                output.ReportDiagnostic(Diagnostic.Create(Problems.HandlerShape, location, name));
                yield break;
            }

            if (!Symbols.Reachable(compilation, method))
            {
                output.ReportDiagnostic(Diagnostic.Create(Problems.Hidden, location, name));
                yield break;
            }

            // An argument that has not resolved to a constant, as in half-typed code, gives no
            // handler and no error from here.
            if (attribute.ConstructorArguments.FirstOrDefault() is not { Value: { } number, Type: INamedTypeSymbol commands })
                yield break;
            // Without ReplyAs the lookup gives a default pair whose value is null, so the reply
            // goes out under the command's own number.
            var replyNumber = attribute.NamedArguments.FirstOrDefault(named => named.Key == "ReplyAs").Value.Value ?? number;
            yield return new Handler
            {
                Number = number,
                CommandName = MemberOf(commands, number) ?? number.ToString(),
                command = Constant(commands, number),
                replyAs = Constant(commands, replyNumber),
                method = $"{Symbols.Full(method.ContainingType)}.{method.Name}",
                request = parameters.Length == 2 ? parameters[1].Type : null,
                reply = reply,
                message = message,
                Name = name,
                Key = $"{Symbols.ReflectionName(method.ContainingType)}.{method.Name}",
                Location = location,
            };
        }

        public string Emit()
        {
            // Three forms come out. A void method is called and null returned, a Message hands
            // over its Bytes, and any other reply goes through Wire.Write. The lambda's request is
            // the raw input, which Wire.Read turns into the record that the method takes.
            string call = request == null ? $"{method}(player)" : $"{method}(player, {Wire}.Read<{Symbols.Full(request)}>(request))";
            string handle = reply == null ? $"{{ {call}; return null; }}" : message ? $"{call}.Bytes" : $"{Wire}.Write({call})";
            // The records are named inside the functions, so that a command that nobody sends loads none of them.
            string prepare = string.Concat(new[] { request, reply }.Where(record => record != null)
                .Select(record => $" {Wire}.Prepare(typeof({Symbols.Full(record!)}));"));
            // Written as the word null where there is no reply, so the entry has the same number
            // of arguments either way.
            string size = reply == null ? "null" : $"static () => {Wire}.SizeOf<{Symbols.Full(reply)}>()";
            return $"            new({command}, {replyAs}, \"{Name}\",\n"
                + $"                static (player, request) => {handle},\n"
                + $"                static () => {{{prepare} }}, {size}),\n";
        }

        /// <summary>
        /// Equals compares boxed values, so the number must have the enum's underlying type. Where
        /// two members share a value, the first declared is taken.
        /// </summary>
        private static string? MemberOf(INamedTypeSymbol commands, object number) =>
            commands.GetMembers().OfType<IFieldSymbol>().FirstOrDefault(field => field.HasConstantValue && Equals(field.ConstantValue, number))?.Name;

        /// <summary>
        /// A number without a member is written as a cast, so 500 becomes the enum's full name in
        /// brackets followed by 500.
        /// </summary>
        private static string Constant(INamedTypeSymbol commands, object number) =>
            MemberOf(commands, number) is { } member ? $"{Symbols.Full(commands)}.{member}" : $"({Symbols.Full(commands)}){number}";
    }

    /// <summary>An <c>[On]</c> method: what it listens to, and where it stands among the listeners of that event.</summary>
    private sealed class Listener
    {
        /// <summary>
        /// Written into the entry as a plain number; it is 0 where the attribute sets no Order.
        /// </summary>
        private int order;
        private string key = "", method = "", happening = "";

        public static IEnumerable<Listener> Read(SourceProductionContext output, Compilation compilation, IMethodSymbol method, AttributeData attribute)
        {
            var location = Symbols.Where(attribute, method);
            string name = $"{Symbols.ReflectionName(method.ContainingType)}.{method.Name}";
            var parameter = method.Parameters.Length == 1 ? method.Parameters[0] : null;
            // The pattern also refuses a null parameter, which stands for none or more than one,
            // so the parameter is not null from here on.
            if (!method.IsStatic || !method.ReturnsVoid || method.IsGenericMethod || parameter is not { RefKind: RefKind.None })
            {
                output.ReportDiagnostic(Diagnostic.Create(Problems.ListenerShape, location, name));
                yield break;
            }

            // The event's type is checked as well as the method, because the emitted entry names
            // it in typeof and in the Action.
            if (!Symbols.Reachable(compilation, method) || !Symbols.Reachable(compilation, parameter.Type))
            {
                output.ReportDiagnostic(Diagnostic.Create(Problems.Hidden, location, name));
                yield break;
            }

            yield return new Listener
            {
                order = attribute.NamedArguments.FirstOrDefault(named => named.Key == "Order").Value.Value as int? ?? 0,
                key = name,
                method = $"{Symbols.Full(method.ContainingType)}.{method.Name}",
                happening = Symbols.Full(parameter.Type),
            };
        }

        /// <summary>
        /// The event's type is written twice: as a typeof for the runtime, and in the Action, which
        /// makes the compiler check the method against it.
        /// </summary>
        public string Emit() =>
            $"            new({order}, \"{key}\", typeof({happening}), new global::System.Action<{happening}>({method})),\n";
    }
}
