namespace Quillmor.LocalServer.Store;

/// <summary>Names a second key by which documents are found. Declare it once, as a static read-only field.</summary>
public sealed class DocumentIndex<T, TKey>(Func<T, TKey> keyOf, IEqualityComparer<TKey>? comparer = null)
    where T : Document where TKey : notnull
{
    internal Func<T, TKey> KeyOf { get; } = keyOf;

    internal IEqualityComparer<TKey> Comparer { get; } = comparer ?? EqualityComparer<TKey>.Default;
}

/// <summary>Follows a collection: it hears of each document that a transaction used, once that has ended.</summary>
internal interface IDocumentObserver<in T>
{
    /// <summary>The document now stored under the id, or null when there is none.</summary>
    void Update(ulong id, T? document);
}

/// <summary>One world's entries for a <see cref="DocumentIndex{T,TKey}"/>.</summary>
internal sealed class IndexEntries<T, TKey>(DocumentIndex<T, TKey> index) : IDocumentObserver<T>
    where T : Document where TKey : notnull
{
    private readonly Dictionary<ulong, TKey> keyById = [];
    private readonly Dictionary<TKey, HashSet<ulong>> idsByKey = new(index.Comparer);

    public IEnumerable<ulong> IdsOf(TKey key) => idsByKey.GetValueOrDefault(key) ?? [];

    public void Update(ulong id, T? document)
    {
        if (keyById.Remove(id, out var oldKey) && idsByKey[oldKey].Remove(id) && idsByKey[oldKey].Count == 0)
            idsByKey.Remove(oldKey);
        if (document == null)
            return;

        var key = keyById[id] = index.KeyOf(document);
        if (!idsByKey.TryGetValue(key, out var ids))
            idsByKey[key] = ids = [];
        ids.Add(id);
    }
}
