namespace Quillmor.LocalServer.Runtime;

/// <summary>
/// What the features of one assembly declare: its request handlers, listeners and documents. The compiler lists them as
/// the assembly is built, in its <c>DeclaredRules.Set</c>; the <see cref="Rulebook"/> puts the lists together.
/// </summary>
internal sealed class RuleSet(RequestHandler[] handlers, EventListener[] listeners, Type[] documents)
{
    public IReadOnlyList<RequestHandler> Handlers => handlers;

    public IReadOnlyList<EventListener> Listeners => listeners;

    public IReadOnlyList<Type> Documents => documents;
}

/// <summary>A method marked <see cref="OnAttribute"/>, as an <see cref="Action{T}"/> of its event.</summary>
/// <param name="Key">The class's full name and the method's, which orders listeners of one <paramref name="Order"/>.</param>
internal sealed record EventListener(int Order, string Key, Type Event, Delegate Call);
