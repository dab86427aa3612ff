namespace Quillmor.LocalServer.Runtime;

/// <summary>
/// Everything that the features declare, as the compiler listed it: request handlers, listeners and documents. A
/// handler or listener of the wrong shape, or two handlers of one command in one assembly, fail the build.
/// </summary>
internal sealed class Rulebook
{
    private static readonly Lazy<Rulebook> standard = new(() => new Rulebook());

    private readonly Dictionary<GAME_MSG, RequestHandler> handlers = [];
    private readonly Dictionary<Type, Delegate?> listeners = [];

    /// <summary>The game's own rules and those of further assemblies.</summary>
    public Rulebook(params RuleSet[] further)
    {
        var sets = further.Prepend(DeclaredRules.Set).ToArray();
        Schema = new DocumentSchema(sets.SelectMany(set => set.Documents));
        foreach (var handler in sets.SelectMany(set => set.Handlers))
            AddHandler(handler);

        // Lower orders first, then by name: the order does not depend on where a listener is declared.
        var ordered = sets.SelectMany(set => set.Listeners).OrderBy(listener => listener.Order)
            .ThenBy(listener => listener.Key, StringComparer.Ordinal);
        foreach (var listener in ordered)
            listeners[listener.Event] = Delegate.Combine(listeners.GetValueOrDefault(listener.Event), listener.Call);
    }

    public static Rulebook Standard => standard.Value;

    public DocumentSchema Schema { get; }

    public RequestHandler? HandlerOf(GAME_MSG command) => handlers.GetValueOrDefault(command);

    public void Raise<TEvent>(TEvent happening) =>
        ((Action<TEvent>?)listeners.GetValueOrDefault(typeof(TEvent)))?.Invoke(happening);

    private void AddHandler(RequestHandler handler)
    {
        if (!handlers.TryAdd(handler.Command, handler))
            throw new InvalidOperationException($"Both {handlers[handler.Command].Name} and {handler.Name} handle {handler.Command}.");
    }
}
