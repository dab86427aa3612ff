using System.Reflection;

namespace Quillmor.Core.Net;

/// <summary>
/// The reader and the writer of one record type, which the build wrote into a class of the record's assembly; they are
/// bound when the record first travels. Two threads may both do so. A record that cannot travel throws at every use.
/// </summary>
internal static class RecordCodec<T> where T : struct
{
    private static readonly Lazy<Parts> parts = new(Bind, LazyThreadSafetyMode.PublicationOnly);

    public delegate T Reader(byte[] data, ref int position);

    public delegate byte[] Writer(in T record);

    /// <summary>A record without fields has 0.</summary>
    public static int FixedSize => parts.Value.FixedSize;

    public static Reader Read => parts.Value.Read;

    public static Writer Write => parts.Value.Write;

    private static Parts Bind()
    {
        if (GeneratedCodecs.Find(typeof(T)) is not { } codec)
            return new Parts(0, static (byte[] _, ref int _) => default, static (in T _) => []);
        return new Parts(codec.FixedSize, codec.Read.CreateDelegate<Reader>(), codec.Write.CreateDelegate<Writer>());
    }

    private sealed record Parts(int FixedSize, Reader Read, Writer Write);
}

/// <summary>
/// Finds the codec that the build wrote for a record. It is not generic, so that the runtime compiles it once for all
/// records.
/// </summary>
internal static class GeneratedCodecs
{
    /// <summary>Where the generator puts the codecs; the class is named after the record's full name.</summary>
    private const string Namespace = "Quillmor.Codecs";

    /// <summary>The codec's parts, or null for a struct without public fields, which travels as no bytes.</summary>
    /// <exception cref="WireException">The record cannot travel.</exception>
    public static (int FixedSize, MethodInfo Read, MethodInfo Write)? Find(Type record)
    {
        // A number has no public fields, and would be read as 0 from no bytes.
        if (record.IsPrimitive || record.IsEnum)
            throw new WireException($"{record.Name} is no record: wrap it in one.");

        var codec = record.Assembly.GetType($"{Namespace}.{record.FullName!.Replace('.', '_').Replace('+', '_')}");
        if (codec == null)
        {
            return record.GetFields(BindingFlags.Public | BindingFlags.Instance) is [var first, ..]
                ? throw new WireException(!char.IsAsciiDigit(first.Name[^1])
                    ? $"{record.Name}.{first.Name} should end in its position, 1."
                    : $"{record.Name} has no codec: its assembly was built without the game's generators.")
                : null;
        }

        if (codec.GetField("Fault")?.GetRawConstantValue() is string fault)
            throw new WireException(fault);

        return ((int)codec.GetField("FixedSize")!.GetRawConstantValue()!, Bound(codec, "Read", record), Bound(codec, "Write", record));
    }

    /// <summary>The method, made for the record if the codec could not name it.</summary>
    private static MethodInfo Bound(Type codec, string name, Type record)
    {
        var method = codec.GetMethod(name, BindingFlags.Public | BindingFlags.Static)!;
        return method.IsGenericMethodDefinition ? method.MakeGenericMethod(record) : method;
    }
}
