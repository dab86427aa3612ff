using System.Text;

namespace Quillmor.LocalServer.Store;

/// <summary>The store's view of a collection, whatever its documents are.</summary>
internal interface IDocuments
{
    void Load(StoredDocument stored);

    /// <summary>Adds what the running transaction changed.</summary>
    void CollectChanges(List<StoredDocument> changes);

    void EndTransaction(bool committed);

    /// <summary>Names the documents that differ from what is saved.</summary>
    IEnumerable<string> FindUnsaved();

    /// <summary>Writes a copy of the largest document of each class, so that a commit that writes one compiles nothing.</summary>
    void PrepareWriting();
}

/// <summary>
/// One collection of the world. It notes every document that it hands out; when the transaction ends, those alone are
/// compared with their saved form and written, or put back. So a document must not be kept beyond its transaction.
/// </summary>
public sealed class Documents<T> : IDocuments where T : Document
{
    private readonly DocumentStore store;
    private readonly Dictionary<ulong, T> live = [];
    private readonly Dictionary<ulong, byte[]> saved = [];

    /// <summary>Those whose saved form is still the file's, which may lack a property that was added since.</summary>
    private readonly HashSet<ulong> asRead = [];
    private readonly Dictionary<ulong, byte[]?> written = [];
    private readonly HashSet<ulong> used = [];
    private readonly Dictionary<object, IDocumentObserver<T>> observers = [];

    /// <summary>The largest body of each class in the file, read again by <see cref="IDocuments.PrepareWriting"/>.</summary>
    private readonly Dictionary<string, byte[]> samples = [];

    internal Documents(DocumentStore store) => this.store = store;

    public int Count => live.Count;

    /// <exception cref="KeyNotFoundException">There is none: use <see cref="Find(ulong)"/> for an id from a request.</exception>
    public T this[ulong id] => Find(id) ?? throw new KeyNotFoundException($"There is no {Kind} {id}.");

    private static string Kind => typeof(T).Name;

    public bool Contains(ulong id) => live.ContainsKey(id);

    public T? Find(ulong id) => live.TryGetValue(id, out var document) ? Use(document) : null;

    /// <summary>The documents with this key, by rising id. It sees the running transaction's changes.</summary>
    public List<T> Find<TKey>(DocumentIndex<T, TKey> index, TKey key) where TKey : notnull
    {
        if (!observers.TryGetValue(index, out var entries))
            Observe(index, entries = new IndexEntries<T, TKey>(index));

        var candidates = ((IndexEntries<T, TKey>)entries).IdsOf(key).Union(used).Where(Contains).Select(id => live[id]);
        return UseAll(candidates.Where(document => index.Comparer.Equals(index.KeyOf(document), key)));
    }

    /// <summary>The matching documents, by rising id. The test runs over the whole collection and must only read.</summary>
    public List<T> Where(Func<T, bool> test) => UseAll(live.Values.Where(test));

    /// <summary>The ids that <see cref="Where"/> would find, which leaves nothing to compare at the commit.</summary>
    public List<ulong> IdsWhere(Func<T, bool> test) => [.. live.Values.Where(test).Select(document => document.Id).Order()];

    /// <summary>Every document, by rising id. Each is compared at the commit, so prefer a key in a large collection.</summary>
    public List<T> All() => UseAll(live.Values);

    /// <summary>Adds a document under the collection's next id; these start at 1, only rise and are never reused.</summary>
    public TDocument Add<TDocument>(TDocument document) where TDocument : T => Add(store.NextId(Kind), document);

    /// <summary>Adds a document under an id that is not taken.</summary>
    public TDocument Add<TDocument>(ulong id, TDocument document) where TDocument : T
    {
        document.Id = id;
        live.Add(id, Use(document));
        return document;
    }

    public void Remove(ulong id)
    {
        if (Find(id) != null)
            live.Remove(id);
    }

    internal void Observe(object name, IDocumentObserver<T> observer)
    {
        observers.Add(name, observer);
        foreach (var (id, document) in live)
            observer.Update(id, document);
    }

    void IDocuments.Load(StoredDocument stored)
    {
        live[stored.Id] = Read(stored.Id, stored.Body!);
        saved[stored.Id] = stored.Body!;
        asRead.Add(stored.Id);
        string documentClass = ClassOf(stored.Body!);
        if (samples.GetValueOrDefault(documentClass)?.Length is not { } length || length < stored.Body!.Length)
            samples[documentClass] = stored.Body!;
    }

    void IDocuments.PrepareWriting()
    {
        foreach (byte[] body in samples.Values)
            store.Schema.Write(store.Schema.Read<T>(body));

        // Nothing else touches them once the file is read, and a body that has been written over is kept by nothing else.
        samples.Clear();
    }

    void IDocuments.CollectChanges(List<StoredDocument> changes)
    {
        foreach (ulong id in used)
        {
            // What is written only to be compared is no copy, and most of what a transaction fetched is unchanged.
            byte[]? before = saved.GetValueOrDefault(id);
            bool isLive = live.TryGetValue(id, out var document);
            byte[]? body = isLive ? store.Schema.WriteIfChanged(document!, before) : null;
            if (body != null && asRead.Contains(id))
                body = ChangedSinceRead(id, body);
            if (isLive ? body == null : before == null)
                continue;
            written[id] = body;
            changes.Add(new StoredDocument(Kind, id, body));
        }
    }

    void IDocuments.EndTransaction(bool committed)
    {
        foreach (ulong id in used)
        {
            if (committed)
                Keep(id);
            else
                PutBack(id);
            foreach (var observer in observers.Values)
                observer.Update(id, live.GetValueOrDefault(id));
        }

        used.Clear();
        written.Clear();
    }

    IEnumerable<string> IDocuments.FindUnsaved() =>
        live.Values.Where(document => !asRead.Contains(document.Id)
                && !store.Schema.Write(document).AsSpan().SequenceEqual(saved[document.Id]))
            .Select(document => $"{Kind} {document.Id}");

    /// <summary>
    /// The body, or null where it is only what this build makes of the file's form, which may lack a property that was
    /// added since: that must not count as a change.
    /// </summary>
    private byte[]? ChangedSinceRead(ulong id, byte[] body)
    {
        byte[] asThisBuildWritesIt = store.Schema.Write(Read(id, saved[id]));
        if (!body.AsSpan().SequenceEqual(asThisBuildWritesIt))
            return body;
        saved[id] = asThisBuildWritesIt;
        asRead.Remove(id);
        return null;
    }

    private void Keep(ulong id)
    {
        asRead.Remove(id);
        if (!written.TryGetValue(id, out byte[]? body))
            return;
        if (body == null)
            saved.Remove(id);
        else
            saved[id] = body;
    }

    private void PutBack(ulong id)
    {
        if (saved.TryGetValue(id, out byte[]? body))
            live[id] = Read(id, body);
        else
            live.Remove(id);
    }

    private T Read(ulong id, byte[] body)
    {
        var document = store.Schema.Read<T>(body);
        document.Id = id;
        return document;
    }

    /// <summary>The class that the body names where its collection holds several, which the serializer writes first.</summary>
    private static string ClassOf(byte[] body)
    {
        var start = body.AsSpan();
        if (!start.StartsWith(DiscriminatorStart))
            return "";
        int end = start[DiscriminatorStart.Length..].IndexOf((byte)'"');
        return end < 0 ? "" : Encoding.UTF8.GetString(start.Slice(DiscriminatorStart.Length, end));
    }

    private static ReadOnlySpan<byte> DiscriminatorStart => "{\"$type\":\""u8;

    private List<T> UseAll(IEnumerable<T> documents) => [.. documents.OrderBy(document => document.Id).Select(Use)];

    private T Use(T document)
    {
        store.Enlist(this);
        used.Add(document.Id);
        return document;
    }
}
