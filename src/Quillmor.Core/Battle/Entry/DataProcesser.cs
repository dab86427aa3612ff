/*
 * Turns the records of the stand-alone entry into bytes and back. Sizes and writes go to Wire and
 * reads to a WireReader, while ArrayByteToVariable uses neither and reinterprets the bytes of
 * plain integers directly.
 */
using System.Runtime.InteropServices;

namespace Quillmor.Core.Battle;

/// <summary>The marshaller of the stand-alone battle entry, whose records follow the rules of <see cref="Wire"/>.</summary>
public sealed class DataProcesser
{
    public static int GetSizeofSimpleStructure<T>() where T : struct => Wire.SizeOf<T>();

    public static byte[] StructToByte<T>(T structure) where T : struct => Wire.Write(structure);

    public static byte[] StructArrayToByte<T>(T[] structarray) where T : struct => Wire.WriteAll(structarray);

    public static T ByteToStruct<T>(byte[] dataBuffer) where T : struct => ByteToStruct<T>(dataBuffer, out _);

    public static T ByteToStruct<T>(byte[] dataBuffer, out int size) where T : struct
    {
        var reader = new WireReader(dataBuffer);
        var record = reader.Read<T>();
        // The reader started at 0, so this is also the offset of whatever follows the record.
        size = reader.Position;
        return record;
    }

    public static T[] ByteToStructArray<T>(byte[] dataBuffer, int num) where T : struct =>
        ByteToStructArrayByOffset<T>(dataBuffer, num, 0);

    /// <summary>
    /// The offset counts bytes, not records.
    /// </summary>
    public static T[] ByteToStructArrayByOffset<T>(byte[] buff, int num, int offset) where T : struct =>
        new WireReader(buff, offset).Read<T>(num);

    /// <summary>The whole 16, 32 or 64-bit integers in the bytes, for an array type of one of them; null for any other type.</summary>
    public static Array? ArrayByteToVariable(byte[] bytearray, Type type) => Type.GetTypeCode(ElementOf(type)) switch
    {
        TypeCode.Int16 => Elements<short>(bytearray),
        TypeCode.UInt16 => Elements<ushort>(bytearray),
        TypeCode.Int32 => Elements<int>(bytearray),
        TypeCode.UInt32 => Elements<uint>(bytearray),
        TypeCode.Int64 => Elements<long>(bytearray),
        TypeCode.UInt64 => Elements<ulong>(bytearray),
        _ => null,
    };

    /// <summary>
    /// For anything but a one-dimensional, zero-based array the null makes GetTypeCode return
    /// Empty, which ends in a null result.
    /// </summary>
    private static Type? ElementOf(Type type) => type.IsSZArray ? type.GetElementType() : null;

    /// <summary>
    /// Uses the machine's byte order and drops an incomplete last element: 10 bytes give 2 ints. A
    /// null array gives an empty one.
    /// </summary>
    private static T[] Elements<T>(ReadOnlySpan<byte> bytes) where T : struct => MemoryMarshal.Cast<byte, T>(bytes).ToArray();
}
