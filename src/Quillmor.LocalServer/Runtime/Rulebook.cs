using System.Reflection;

namespace Quillmor.LocalServer.Runtime;

/// <summary>Everything that the features declare, found by reflection: request handlers, listeners and documents.</summary>
internal sealed class Rulebook
{
    private static readonly Lazy<Rulebook> standard = new(() => new Rulebook());

    private readonly Dictionary<GAME_MSG, RequestHandler> handlers = [];
    private readonly Dictionary<Type, Delegate?> listeners = [];

    /// <summary>The game's own rules and those of further assemblies.</summary>
    public Rulebook(params Assembly[] further)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.Static | BindingFlags.Instance;
        var types = further.Prepend(typeof(Rulebook).Assembly).SelectMany(assembly => assembly.GetTypes()).ToArray();
        var methods = types.SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsDefined(typeof(HandlesAttribute)) || method.IsDefined(typeof(OnAttribute)))
            .OrderBy(method => $"{method.DeclaringType}.{method.Name}", StringComparer.Ordinal).ToArray();

        Schema = new DocumentSchema(types);
        foreach (var method in methods)
        {
            foreach (var handles in method.GetCustomAttributes<HandlesAttribute>())
                AddHandler(handles.Command, new RequestHandler(method, handles.ReplyAs));
        }

        var listening = methods.Where(method => method.IsDefined(typeof(OnAttribute)));
        foreach (var method in listening.OrderBy(method => method.GetCustomAttribute<OnAttribute>()!.Order))
            AddListener(method);
    }

    public static Rulebook Standard => standard.Value;

    public DocumentSchema Schema { get; }

    public RequestHandler? HandlerOf(GAME_MSG command) => handlers.GetValueOrDefault(command);

    public void Raise<TEvent>(TEvent happening) =>
        ((Action<TEvent>?)listeners.GetValueOrDefault(typeof(TEvent)))?.Invoke(happening);

    private void AddHandler(GAME_MSG command, RequestHandler handler)
    {
        if (!handlers.TryAdd(command, handler))
            throw new InvalidOperationException($"Both {handlers[command].Name} and {handler.Name} handle {command}.");
    }

    private void AddListener(MethodInfo method)
    {
        if (!method.IsStatic || method.ReturnType != typeof(void) || method.GetParameters() is not [{ ParameterType: var type }])
            throw new InvalidOperationException($"{method.DeclaringType}.{method.Name} must be static void and take the event.");

        var listener = method.CreateDelegate(typeof(Action<>).MakeGenericType(type));
        listeners[type] = Delegate.Combine(listeners.GetValueOrDefault(type), listener);
    }
}
