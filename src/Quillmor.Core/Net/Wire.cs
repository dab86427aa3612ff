using System.Runtime.CompilerServices;
using System.Text;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Core.Net;

/// <summary>
/// Turns wire records into bytes and back. A record is a struct whose public fields end in their position; see
/// docs/wire.md. Whatever does not fit throws a <see cref="WireException"/>.
/// </summary>
public static class Wire
{
    /// <summary>The value of <c>nCmd1</c> in every game command, in both directions.</summary>
    public const byte GameCommand = (byte)HEAD_MSG.ZEP_CLIENT_LPGAMEPLAY_GAME_CMD;

    public static byte[] Write<T>(in T record) where T : struct => RecordCodec<T>.Write(record);

    /// <summary>The records one after another, with no count.</summary>
    public static byte[] WriteAll<T>(IEnumerable<T> records) where T : struct => [.. records.SelectMany(record => Write(record))];

    /// <summary>Reads one record from the first byte; further bytes are ignored.</summary>
    public static T Read<T>(byte[] data) where T : struct
    {
        int position = 0;
        return RecordCodec<T>.Read(data, ref position);
    }

    /// <summary>
    /// Binds the record's reader and writer, has the runtime compile them, and measures the record now, on the caller's
    /// thread, rather than at its first use. A record that the codec cannot handle throws again there.
    /// </summary>
    public static void Prepare(Type record)
    {
        var codec = typeof(RecordCodec<>).MakeGenericType(record);
        codec.GetProperty(nameof(RecordCodec<>.FixedSize))!.GetValue(null);
        foreach (string part in new[] { nameof(RecordCodec<>.Read), nameof(RecordCodec<>.Write) })
            RuntimeHelpers.PrepareMethod(((Delegate)codec.GetProperty(part)!.GetValue(null)!).Method.MethodHandle);
    }

    /// <summary>The size of a record whose counted arrays are all empty.</summary>
    public static int SizeOf<T>() where T : struct => RecordCodec<T>.FixedSize;

    /// <summary>The command number that a request record starts out with.</summary>
    public static GAME_MSG CommandOf<T>() where T : struct => Read<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>(Write(new T())).nGameCmd2;

    /// <summary>The text as a field's bytes: UTF-8 with no terminator.</summary>
    public static byte[] ToUtf8(this string? text) => Encoding.UTF8.GetBytes(text ?? "");

    /// <summary>A field's bytes as text, up to the first zero.</summary>
    public static string ToText(this byte[]? field) => Encoding.UTF8.GetString(BeforeZero(field));

    public static ReadOnlySpan<byte> BeforeZero(ReadOnlySpan<byte> field) =>
        field.IndexOf((byte)0) is >= 0 and var end ? field[..end] : field;
}
