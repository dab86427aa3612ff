using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillmor.LocalServer.Store;

/// <summary>The document classes of the game, and how they become JSON and back.</summary>
internal sealed class DocumentSchema
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Type[] documentTypes;
    private readonly JsonSerializerOptions options;

    /// <summary>Where each thread writes a document to compare it, so that one that has not changed costs no copy.</summary>
    private readonly ThreadLocal<ArrayBufferWriter<byte>> scratch = new(() => new ArrayBufferWriter<byte>());

    public DocumentSchema(IEnumerable<Type> types)
    {
        documentTypes = [.. types.Where(type => type.IsSubclassOf(typeof(Document)) && type != typeof(PlayerState))];
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = Resolver.WithAddedModifier(Describe),
        };
        options.MakeReadOnly();

        var unlisted = documentTypes.FirstOrDefault(type =>
            type.Assembly == typeof(Document).Assembly && StoredDocuments.Default.GetTypeInfo(type) == null);
        if (unlisted != null)
            throw new InvalidOperationException($"{unlisted.Name} is not listed in {nameof(StoredDocuments)}.");
        if (documentTypes.GroupBy(type => type.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new InvalidOperationException($"Two document classes are named {twins.Key}.");
    }

    /// <summary>
    /// The servers' own classes as they were written at build time. Classes from elsewhere, which only tests bring, are
    /// described at run time, where the runtime can make code.
    /// </summary>
    private static IJsonTypeInfoResolver Resolver => RuntimeFeature.IsDynamicCodeSupported
        ? JsonTypeInfoResolver.Combine(StoredDocuments.Default, new DefaultJsonTypeInfoResolver())
        : StoredDocuments.Default;

    /// <summary>The classes that have a collection of their own.</summary>
    public IEnumerable<Type> Collections =>
        documentTypes.Where(type => type.BaseType == typeof(Document) || type.BaseType == typeof(PlayerState));

    /// <summary>Does now what the serializer would do on meeting each class for the first time.</summary>
    public void Prepare() => Parallel.ForEach(Collections, type => options.GetTypeInfo(type));

    public byte[] Write<T>(T document) => WriteIfChanged(document, null)!;

    /// <summary>The document as JSON, or null where that is <paramref name="saved"/> already.</summary>
    public byte[]? WriteIfChanged<T>(T document, byte[]? saved)
    {
        var buffer = scratch.Value!;
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            JsonSerializer.Serialize(writer, document, options);
        return saved != null && buffer.WrittenSpan.SequenceEqual(saved) ? null : buffer.WrittenSpan.ToArray();
    }

    private JsonWriterOptions WriterOptions => new() { Encoder = options.Encoder, Indented = options.WriteIndented };

    public T Read<T>(byte[] body) => JsonSerializer.Deserialize<T>(body, options) ?? throw new JsonException("It is empty.");

    private void Describe(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;

        RejectHiddenState(info.Type);
        RejectStartingValuesSetAtCreation(info.Type);
        foreach (var property in info.Properties.Where(property => property is { Set: null, Get: not null }).ToList())
        {
            // Read-only members are restored through their field; a property without one is computed, and is not saved.
            if (FieldOf((MemberInfo)property.AttributeProvider!) is { } field)
                property.Set = field.SetValue;
            else
                info.Properties.Remove(property);
        }

        foreach (var subclass in documentTypes.Where(type => !type.IsAbstract && type.IsSubclassOf(info.Type)))
        {
            info.PolymorphismOptions ??= new JsonPolymorphismOptions();
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(subclass, subclass.Name));
        }
    }

    private static FieldInfo? FieldOf(MemberInfo member) =>
        member as FieldInfo ?? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", Hidden);

    /// <summary>
    /// The build's description of a class sets every member that is set only at creation (<c>init</c>) when it makes the
    /// object, so such a member missing from an older document would be read as empty instead of taking its starting
    /// value. The managed builds, the tests among them, hold every stored class to it.
    /// </summary>
    private static void RejectStartingValuesSetAtCreation(Type type)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is not { } make)
            return;
        object? fresh = null;
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)) != true)
                continue;
            fresh ??= make.Invoke(null);
            object? value = property.GetValue(fresh);
            object? empty = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
            if (!Equals(value, empty))
                throw new InvalidOperationException($"{type.Name}.{property.Name} has a starting value: make it `set`, not `init`.");
        }
    }

    /// <summary>State that the serializer cannot see would vanish at the next start, so it is an error at once.</summary>
    private static void RejectHiddenState(Type type)
    {
        var fields = type.GetFields(Hidden);
        string? name = fields.FirstOrDefault(field => !field.IsDefined(typeof(CompilerGeneratedAttribute)))?.Name
            ?? type.GetProperties(Hidden).FirstOrDefault(property => property.CanWrite)?.Name;
        if (name != null)
            throw new InvalidOperationException($"{type.Name}.{name} would not be saved: make it a public property.");
    }
}
