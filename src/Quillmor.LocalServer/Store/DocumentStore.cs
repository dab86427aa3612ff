using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Quillmor.LocalServer.Store;

/// <summary>The whole world in memory, changed one transaction at a time and written through to its file.</summary>
internal sealed class DocumentStore : IDisposable
{
    private readonly WorldFile file;
    private readonly Dictionary<Type, IDocuments> collections;
    private readonly HashSet<IDocuments> enlisted = [];
    private Thread? transactionThread;

    /// <param name="report">Told of a copy of the world that could not be kept, which stops nothing.</param>
    /// <param name="dataFolder">The game's folder that holds the world's, whose size the words of a full disk give.</param>
    /// <exception cref="WorldUnavailableException">The folder is in use, or its world cannot be read.</exception>
    public DocumentStore(string folder, DocumentSchema schema, Action<string>? report = null, string? dataFolder = null)
    {
        Schema = schema;
        collections = schema.Collections.ToDictionary(type => type, CreateCollection);
        file = new WorldFile(folder, dataFolder: dataFolder);
        try
        {
            Load();

            // Only a world that has been read whole is worth keeping.
            file.KeepCopy(report ?? (_ => { }));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public DocumentSchema Schema { get; }

    /// <summary>How many transactions have written to the file since it was opened.</summary>
    public long Writes { get; private set; }

    /// <summary>What the next writes fail with instead, as a full disk would have them; null lets them through again.</summary>
    internal Exception? WritesFailWith { get; set; }

    /// <summary>The world's time at its last change, in seconds since 1970.</summary>
    public long SavedAt => file.SavedAt;

    public Documents<T> Of<T>() where T : Document =>
        collections.GetValueOrDefault(typeof(T)) as Documents<T>
        ?? throw new InvalidOperationException($"{typeof(T).Name} has no collection: ask for that of its base class.");

    /// <summary>The one document of a class, made on first use.</summary>
    public T Single<T>() where T : Document, new() => Of<T>().Find(1) ?? Of<T>().Add(1, new T());

    public ulong NextId(string sequence)
    {
        var last = Single<Sequences>().Last;
        return last[sequence] = last.GetValueOrDefault(sequence) + 1;
    }

    /// <summary>Runs the work and saves what it changed. If the work or the saving throws, nothing has changed.</summary>
    public void Transact(long now, Action work)
    {
        if (transactionThread != null)
            throw new InvalidOperationException("Transactions do not nest.");

        transactionThread = Thread.CurrentThread;
        bool committed = false;
        try
        {
            work();
            Save(now);
            committed = true;
        }
        finally
        {
            foreach (var collection in enlisted)
                collection.EndTransaction(committed);
            enlisted.Clear();
            transactionThread = null;
        }
    }

    /// <summary>Writes the world's time alone, to learn whether the file can be written again.</summary>
    public void Touch(long now)
    {
        if (WritesFailWith is { } failure)
            throw failure;
        file.Write([], now);
        Writes++;
    }

    /// <inheritdoc cref="WorldFile.Idle"/>
    public void Idle() => file.Idle();

    /// <inheritdoc cref="LogCheckpoints.Moves"/>
    public LogMoves LogMoves => file.LogMoves;

    public void Enlist(IDocuments collection)
    {
        if (transactionThread != Thread.CurrentThread)
            throw new InvalidOperationException("The world's state is reached only inside a transaction, on its thread.");
        enlisted.Add(collection);
    }

    /// <summary>Names the documents that were changed through a reference kept from an earlier transaction.</summary>
    public IEnumerable<string> FindUnsaved() => collections.Values.SelectMany(collection => collection.FindUnsaved());

    /// <summary>Each writes copies of what a collection read, and may run beside the transactions and the others.</summary>
    public IEnumerable<Action> WritingPreparations => collections.Values.Select(collection => (Action)collection.PrepareWriting);

    public void Dispose() => file.Dispose();

    private IDocuments CreateCollection(Type type) => (IDocuments)Activator.CreateInstance(
        typeof(Documents<>).MakeGenericType(type), BindingFlags.Instance | BindingFlags.NonPublic, null, [this], null)!;

    private void Save(long now)
    {
        var changes = new List<StoredDocument>();
        foreach (var collection in enlisted)
            collection.CollectChanges(changes);
        if (changes.Count == 0)
            return;
        if (WritesFailWith is { } failure)
            throw failure;
        file.Write(changes, now);
        Writes++;
    }

    /// <summary>Documents of a kind that no class claims are left alone in the file.</summary>
    private void Load()
    {
        var byKind = collections.ToDictionary(entry => entry.Key.Name, entry => entry.Value);
        var failures = new ConcurrentQueue<Exception>();

        // Side by side, because preparing the serializer for each class is most of a start.
        Parallel.ForEach(file.ReadAll().GroupBy(stored => stored.Kind).ToList(), kind =>
        {
            foreach (var stored in kind)
            {
                try
                {
                    byKind.GetValueOrDefault(stored.Kind)?.Load(stored);
                }
                catch (Exception error) when (error is JsonException or NotSupportedException)
                {
                    failures.Enqueue(file.Damaged($"{stored.Kind} {stored.Id} cannot be read", error));
                    return;
                }
            }
        });
        if (failures.TryPeek(out var failure))
            throw failure;
    }
}

/// <summary>The last id that each sequence gave out.</summary>
internal sealed class Sequences : Document
{
    public Dictionary<string, ulong> Last { get; } = [];
}
