using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmor.Core.Net;

/// <summary>
/// The steps that the generated readers and writers of records are made of. They copy memory as it lies, which is the wire's
/// little-endian order on every machine that the game runs on.
/// </summary>
public static class FieldCodec
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read<T>(byte[] data, int at) where T : struct
    {
        if (data.Length - at < Unsafe.SizeOf<T>())
            Fail("The message ends inside a record.");
        return Unsafe.ReadUnaligned<T>(ref data[at]);
    }

    public static T[] ReadArray<T>(byte[] data, int at, int count) where T : struct
    {
        if (count < 0 || count > (data.Length - at) / Unsafe.SizeOf<T>())
            Fail("An array's count does not fit the message.");
        return MemoryMarshal.Cast<byte, T>(data.AsSpan(at, count * Unsafe.SizeOf<T>())).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Write<T>(byte[] data, int at, T value) where T : struct => MemoryMarshal.Write(data.AsSpan(at), in value);

    /// <summary>Bytes are cut or padded to their count; wider elements must all be there.</summary>
    public static void WriteArray<T>(byte[] data, int at, int count, T[]? values) where T : struct
    {
        ReadOnlySpan<T> present = values;
        if (typeof(T) != typeof(byte) && (count < 0 || count > present.Length))
            Fail("An array holds fewer elements than its count.");
        MemoryMarshal.AsBytes(present[..Math.Clamp(count, 0, present.Length)]).CopyTo(data.AsSpan(at));
    }

    [DoesNotReturn]
    private static void Fail(string message) => throw new WireException(message);
}
