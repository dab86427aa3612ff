namespace Quillmor.LocalServer.Runtime;

/// <summary>A reply or notice that is a fixed part with lists behind it: <c>head.With(stacks).With(wounded)</c>.</summary>
public sealed class Message<THead> where THead : struct
{
    internal Message(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public static implicit operator Message<THead>(THead head) => new(Wire.Write(head));

    public Message<THead> With<TUnit>(IEnumerable<TUnit> units) where TUnit : struct => WithBytes(Wire.WriteAll(units));

    public Message<THead> WithBytes(ReadOnlySpan<byte> tail) => new([.. Bytes, .. tail]);
}

/// <summary>Starts a <see cref="Message{THead}"/> from its fixed part, whose count fields the caller sets.</summary>
public static class MessageExtensions
{
    public static Message<THead> With<THead, TUnit>(this THead head, IEnumerable<TUnit> units)
        where THead : struct where TUnit : struct => ((Message<THead>)head).With(units);

    public static Message<THead> WithBytes<THead>(this THead head, ReadOnlySpan<byte> tail) where THead : struct =>
        ((Message<THead>)head).WithBytes(tail);
}
