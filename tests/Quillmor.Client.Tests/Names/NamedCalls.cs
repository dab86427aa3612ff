/*
 * Checks the names that built code hands to the engine as strings, by reading IL instead of
 * running it. The constructor fills sinks with the engine's entry points, then has NameFlow read
 * the methods and pass their calls to Called, which records a finished use or makes the caller a
 * new sink. Passes repeat until no sink is added, so uses holds the result of the last one. Check
 * relies on that finished list and holds it against the templates, scenes, components and routines
 * of the same assemblies. Problems returns its lines, while Scan gives access to the uses
 * themselves.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Tests.Names;

/// <summary>What a name given to the engine stands for.</summary>
internal enum Role
{
    /// <summary>A node's name: a template's path, or the name of a node that a component declares.</summary>
    Target,
    Method,
    /// <summary>
    /// Not a name but the value sent along with the call. Passing on just this one does not turn a
    /// method into a helper.
    /// </summary>
    Argument,
    Template,
    Routine,
    Scene,
}

internal enum Use
{
    Call,
    Instantiate,
    /// <summary>
    /// Declares a name instead of using one, as RegisterScene does. Check builds its lists of known
    /// names from these.
    /// </summary>
    RegisterTemplate,
    StartRoutine,
    StopRoutine,
    /// <summary>
    /// Also covers asking whether a scene is loaded or loading, since those calls take a scene's
    /// name as well.
    /// </summary>
    LoadScene,
    RegisterScene,
}

/// <summary>A method that takes names: each role is one of its arguments (by IL index) or a value it passes itself.</summary>
internal sealed record Sink(Use Use, IReadOnlyDictionary<Role, int> Arguments, IReadOnlyDictionary<Role, Value> Given)
{
    /// <summary>
    /// A static helper that passes its first argument as target and its second as method gets
    /// "Call:Target=0,Method=1". The roles are sorted so that equal sinks give equal keys.
    /// </summary>
    public string Key => $"{Use}:{string.Join(",", Arguments.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"))}";
}

/// <summary>A place that hands the engine names.</summary>
internal sealed record NamedUse(Use Use, IReadOnlyDictionary<Role, Value> Values, MethodBase Where)
{
    /// <summary>The type written in the source, outside the closures and state machines that the compiler makes.</summary>
    public Type Home => NamedCalls.Home(Where.DeclaringType!);

    public override string ToString() => $"{Home.Name}.{NamedCalls.SourceName(Where)}";
}

/// <summary>
/// Finds, in the built assemblies, every name handed to the engine's calls by name, templates, routines and scenes, and
/// tells those that resolve to nothing. A method that passes one of its arguments on as such a name is followed to its
/// own callers, so helpers such as <c>KelCmn.SendMessage</c> are checked where they are called.
/// </summary>
internal sealed class NamedCalls
{
    /// <summary>
    /// DeclaredOnly yields a method once, at the type that declares it. Code that needs inherited
    /// methods has to walk the base types itself.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by module and metadata token, because the method object resolved at a call site may
    /// differ from the declared one in its type arguments or reflected type, while the token is the
    /// same.
    /// </summary>
    private readonly Dictionary<(Module, int), List<Sink>> sinks = [];
    private readonly Type[] components;
    private readonly List<NamedUse> uses = [];
    private readonly HashSet<(Module, int)> engine;

    private NamedCalls(IReadOnlyList<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToArray();
        components = [.. types.Where(type => type.IsSubclassOf(typeof(Component)))];
        EngineSinks();
        // Copied before helpers are added, so it holds the entry points alone. Calls made inside
        // helpers must still be followed.
        engine = [.. sinks.Keys];
        // The types include nested ones that the compiler makes, so the bodies of lambdas and
        // iterators are read too.
        var methods = types.SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            .Where(method => !method.IsAbstract)
            .ToArray();
        int known;
        // A helper may be read after its callers, so one pass can miss uses. With Helped calling
        // Send, Send calling SendMessage and that calling the engine, a bad reading order finds
        // one helper a pass, and a third pass adds nothing and ends the loop. Clearing uses keeps
        // earlier passes from leaving duplicates.
        do
        {
            known = sinks.Values.Sum(list => list.Count);
            uses.Clear();
            foreach (var method in methods)
                NameFlow.Read(method, (callee, arguments) => Called(method, callee, arguments));
        }
        while (known != sinks.Values.Sum(list => list.Count));
    }

    public IReadOnlyList<NamedUse> Uses => uses;

    /// <summary>Every name handed to the engine that resolves to nothing, one line each.</summary>
    public static IReadOnlyList<string> Problems(params Assembly[] assemblies) => [.. new NamedCalls(assemblies).Check()];

    public static NamedCalls Scan(params Assembly[] assemblies) => new(assemblies);

    internal static Type Home(Type type)
    {
        while (type.DeclaringType != null && type.IsDefined(typeof(CompilerGeneratedAttribute)))
            type = type.DeclaringType;
        return type;
    }

    /// <summary>
    /// An iterator's body is a MoveNext in a class named like &lt;Steps&gt;d__5, and a local
    /// function is a method named like &lt;Sound&gt;g__Inner|0_0. The text between the brackets is
    /// the name in the source. Empty brackets, as in &lt;&gt;c, leave the name whole.
    /// </summary>
    internal static string SourceName(MethodBase method)
    {
        var name = method.Name;
        if (method.DeclaringType is { } owner && owner.IsDefined(typeof(CompilerGeneratedAttribute)) && owner.Name.StartsWith('<'))
            name = owner.Name;
        return name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;
    }

    private IEnumerable<string> Check()
    {
        // A declared template comes with its component class. One registered by a call comes with
        // null, as the call tells just its path.
        var templates = components
            .SelectMany(type => type.GetCustomAttributes<TemplateAttribute>().Select(template => (template.Path, Type: (Type?)type)))
            .Concat(Texts(Use.RegisterTemplate, Role.Template).Select(path => (Path: path, Type: (Type?)null)))
            .ToLookup(template => template.Path, template => template.Type);
        var scenes = Texts(Use.RegisterScene, Role.Scene).ToHashSet();

        foreach (var use in uses)
        {
            // Starts and registrations raise no problem themselves; they are what the other uses
            // are checked against.
            var problems = use.Use switch
            {
                Use.Call => CheckCall(use, templates),
                Use.Instantiate => Each(use, Role.Template).Where(path => !templates.Contains(path))
                    .Select(path => $"there is no template '{path}'"),
                Use.StopRoutine => CheckStop(use),
                Use.LoadScene => Each(use, Role.Scene).Where(scene => !scenes.Contains(scene))
                    .Select(scene => $"there is no scene '{scene}'"),
                _ => [],
            };
            foreach (var problem in problems)
                yield return $"{use}: {problem}";
        }
    }

    private IEnumerable<string> CheckCall(NamedUse use, ILookup<string, Type?> templates)
    {
        var methods = Each(use, Role.Method).ToArray();
        // The indexer cannot miss: both Call sinks of EngineSinks set Target and Argument, and
        // Called keeps each role when it derives a sink or a use.
        var argument = use.Values[Role.Argument];
        // The target is a node or a text that could not be traced, so it is enough that some
        // component answers.
        if (use.Values[Role.Target] is not Strings targets)
        {
            foreach (var method in methods.Where(method => !components.Any(type => Answers(type, method, argument))))
                yield return $"no component has a method {method}{Shown(argument)}";
            yield break;
        }

        // Each text the target may hold is judged alone, so a conditional with one bad name is
        // still reported.
        foreach (var target in targets.Texts.Order(StringComparer.Ordinal))
        {
            var carriers = Carriers(target, templates);
            if (carriers.Count == 0)
            {
                yield return $"no template or component goes by the name '{target}'";
                continue;
            }

            // A null carrier means that the component is not known, so a method on any component
            // will do. Otherwise the carriers and their subclasses are asked.
            Type[] answering = carriers.Any(type => type == null)
                ? components
                : [.. carriers.SelectMany(type => components.Where(component => component.IsAssignableTo(type)).Append(type!))];
            foreach (var method in methods.Where(method => !answering.Any(type => Answers(type, method, argument))))
                yield return $"'{target}' ({string.Join(", ", carriers.Select(type => type?.Name))}) has no method {method}{Shown(argument)}";
        }
    }

    /// <summary>The component classes that a live node of that name carries; null stands for one not known here.</summary>
    private List<Type?> Carriers(string name, ILookup<string, Type?> templates) =>
    [
        .. templates[name],
        .. components.Where(type => type.Name == name || DeclaredNodeName(type) == name),
    ];

    /// <summary>A component that names its node says so in a constant or a property called <c>NodeName</c>.</summary>
    private static string? DeclaredNodeName(Type type)
    {
        // A constant is read from metadata, so no component has to be made.
        if (type.GetField("NodeName", Everything) is { IsLiteral: true } constant)
            return constant.GetRawConstantValue() as string;
        // Matches a getter that does nothing but return a literal: ldstr, a four-byte token, ret,
        // 6 bytes in all. For other getters the result is null, and the node is found by template
        // path or class name alone.
        if (type.GetProperty("NodeName", Everything)?.GetMethod?.GetMethodBody()?.GetILAsByteArray() is [0x72, .., 0x2A] il
            && il.Length == 6)
        {
            return type.Module.ResolveString(BitConverter.ToInt32(il, 1));
        }

        return null;
    }

    /// <summary>Whether the engine's call by name finds a method of that name on the type for that argument.</summary>
    private static bool Answers(Type type, string name, Value argument)
    {
        // Going level by level also finds private methods of base classes, which a lookup on the
        // derived type would leave out.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var method in level.GetMethods(Everything).Where(method => method.Name == name && !method.IsStatic))
            {
                var parameters = method.GetParameters();
                // A method without parameters answers whatever is sent, so Refresh also passes
                // when called with 3. Methods with two or more parameters do not answer.
                if (parameters.Length == 0)
                    return true;
                if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An int fits an int, object or float parameter, the last because both types are primitive,
    /// but not a string. An argument that could not be traced is accepted, so it raises no problem.
    /// </summary>
    private static bool Accepts(Type parameter, Value argument) => argument switch
    {
        NullValue => !parameter.IsValueType,
        Typed { Type: var given } => parameter.IsAssignableFrom(given) || (parameter.IsPrimitive && given.IsPrimitive),
        _ => true,
    };

    private IEnumerable<string> CheckStop(NamedUse use)
    {
        var home = use.Home;
        // Works both ways, since a routine stopped in a base class may be started in a subclass,
        // and the reverse.
        bool Related(Type other) => other.IsAssignableTo(home) || home.IsAssignableTo(other);
        // Names started by a call are joined with methods that return waits, which count as
        // routines even if no start by name was found.
        var started = uses.Where(start => start.Use == Use.StartRoutine && Related(start.Home))
            .SelectMany(start => Each(start, Role.Routine))
            .Concat(components.Where(Related).SelectMany(type => type.GetMethods(Everything))
                .Where(method => typeof(IEnumerable<Wait>).IsAssignableFrom(method.ReturnType))
                .Select(method => method.Name))
            .ToHashSet();
        return Each(use, Role.Routine).Where(name => !started.Contains(name))
            .Select(name => $"stops a routine '{name}' that {home.Name} never starts");
    }

    /// <summary>
    /// A value that is not a known text gives nothing, so untraced names are passed over in
    /// silence. Sorting keeps the order of the lines stable.
    /// </summary>
    private static IEnumerable<string> Each(NamedUse use, Role role) =>
        use.Values.GetValueOrDefault(role) is Strings strings ? strings.Texts.Order(StringComparer.Ordinal) : [];

    private IEnumerable<string> Texts(Use kind, Role role) => uses.Where(use => use.Use == kind).SelectMany(use => Each(use, role));

    /// <summary>
    /// Null shows as "()", an int as "(Int32)", and an untraced argument adds nothing to the
    /// method's name.
    /// </summary>
    private static string Shown(Value argument) => argument switch
    {
        NullValue => "()",
        Typed { Type: var type } => $"({type.Name})",
        _ => "",
    };

    private void Called(MethodBase caller, MethodBase callee, Value[] arguments)
    {
        // The engine's own ways in hand names on among themselves.
        if (!sinks.TryGetValue((callee.Module, callee.MetadataToken), out var found) || engine.Contains((caller.Module, caller.MetadataToken)))
            return;
        // Copied because a helper that calls itself makes Add extend the very list being looped
        // over.
        foreach (var sink in found.ToArray())
        {
            // Starts from what earlier helpers fixed themselves, then adds what this call
            // supplies.
            var values = new Dictionary<Role, Value>(sink.Given);
            foreach (var (role, index) in sink.Arguments)
                values[role] = index < arguments.Length ? arguments[index] : Value.Unknown;
            var passed = values.Where(pair => pair.Value is Argument)
                .ToDictionary(pair => pair.Key, pair => ((Argument)pair.Value).Index);
            // At least one name comes from the caller's own arguments, so it can be judged only
            // where the caller is called. The caller becomes a sink: the new indexes refer to its
            // arguments, and values already known travel along in given.
            if (passed.Keys.Any(role => role != Role.Argument))
            {
                var given = values.Where(pair => !passed.ContainsKey(pair.Key)).ToDictionary();
                Add(caller, new Sink(sink.Use, passed, given));
                continue;
            }

            // The names are known here and just the sent value is the caller's own, so the use is
            // recorded with an argument that fits any parameter.
            if (passed.ContainsKey(Role.Argument))
                values[Role.Argument] = Value.Unknown;
            uses.Add(new NamedUse(sink.Use, values, caller));
        }
    }

    private void Add(MethodBase method, Sink sink)
    {
        var key = (method.Module, method.MetadataToken);
        if (!sinks.TryGetValue(key, out var list))
            sinks[key] = list = [];
        // Later passes meet the same helper again. Skipping a known key lets the count settle, and
        // without that the constructor's loop would not end.
        if (list.All(known => known.Key != sink.Key))
            list.Add(sink);
    }

    private void EngineSinks()
    {
        // Index 0 is the Stage instance, so the name is at 1. The parameter types must match an
        // existing overload exactly, or GetMethod gives null and Add throws.
        Add(typeof(Stage).GetMethod(nameof(Stage.Call), [typeof(string), typeof(string), typeof(object)])!,
            new Sink(Use.Call, new Dictionary<Role, int> { [Role.Target] = 1, [Role.Method] = 2, [Role.Argument] = 3 }, new Dictionary<Role, Value>()));
        // A node has no name to check, but the target is still given as Unknown because CheckCall
        // reads that role.
        Add(typeof(Stage).GetMethod(nameof(Stage.Call), [typeof(Node), typeof(string), typeof(object)])!,
            new Sink(Use.Call, new Dictionary<Role, int> { [Role.Method] = 2, [Role.Argument] = 3 }, new Dictionary<Role, Value> { [Role.Target] = Value.Unknown }));
        Named(typeof(Templates), Use.Instantiate, Role.Template, nameof(Templates.Instantiate));
        Named(typeof(Templates), Use.RegisterTemplate, Role.Template, nameof(Templates.Register));
        Named(typeof(Component), Use.StartRoutine, Role.Routine, nameof(Component.StartRoutine), nameof(Component.RestartRoutine));
        Named(typeof(Component), Use.StopRoutine, Role.Routine, nameof(Component.StopRoutine));
        Named(typeof(Scenes), Use.LoadScene, Role.Scene,
            nameof(Scenes.Load), nameof(Scenes.LoadAdditive), nameof(Scenes.IsLoaded), nameof(Scenes.IsLoading));
        Named(typeof(Scenes), Use.RegisterScene, Role.Scene, nameof(Scenes.Register));
    }

    /// <summary>Methods whose first argument is the name.</summary>
    private void Named(Type type, Use use, Role role, params string[] names)
    {
        // Takes in each public overload of these names. The index is 1 because 0 is the instance,
        // so a static method would not fit here.
        foreach (var method in type.GetMethods().Where(method => names.Contains(method.Name)))
            Add(method, new Sink(use, new Dictionary<Role, int> { [role] = 1 }, new Dictionary<Role, Value>()));
    }
}
