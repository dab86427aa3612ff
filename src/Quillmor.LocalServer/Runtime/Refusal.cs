using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Quillmor.LocalServer.Runtime;

/// <summary>A rule says no. Nothing of the transaction remains, and the request gets a full-size reply with the code.</summary>
public sealed class Refusal : Exception
{
    private readonly byte[]? reply;

    private Refusal(Enum code, byte[]? reply) : base($"{code} ({code:D})") => (Code, this.reply) = (code, reply);

    /// <summary>A member of the reply record's result enumeration.</summary>
    public Enum Code { get; }

    public static void Require([DoesNotReturnIf(false)] bool condition, Enum code)
    {
        if (!condition)
            throw Refuse(code);
    }

    /// <summary>For <c>?? throw Refuse(code)</c>. The reply's other fields are zero.</summary>
    public static Refusal Refuse(Enum code) => new(code, null);

    /// <summary>A refusal whose reply must carry more than its code.</summary>
    public static Refusal Refuse<TReply>(Enum code, TReply reply) where TReply : struct => new(code, Wire.Write(reply));

    /// <summary>The reply's bytes. Every reply that can refuse begins with its result.</summary>
    internal byte[] ToReply(int replySize)
    {
        byte[] bytes = reply ?? new byte[replySize];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Convert.ToInt32(Code));
        return bytes;
    }
}
