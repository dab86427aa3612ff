namespace Quillmor.Core.Net;

/// <summary>The reader and the writer of one record type, each compiled when first needed. Two threads may both do so,
/// and a failed compilation is tried again at the next use.</summary>
internal static class RecordCodec<T> where T : struct
{
    private static readonly Lazy<int> fixedSize =
        new(() => CodecCompiler.FixedSizeOf(typeof(T)), LazyThreadSafetyMode.PublicationOnly);

    private static readonly Lazy<Reader> reader =
        new(() => (Reader)CodecCompiler.CompileReader(typeof(T), typeof(Reader)), LazyThreadSafetyMode.PublicationOnly);

    private static readonly Lazy<Writer> writer =
        new(() => (Writer)CodecCompiler.CompileWriter(typeof(T), typeof(Writer)), LazyThreadSafetyMode.PublicationOnly);

    public delegate T Reader(byte[] data, ref int position);

    public delegate byte[] Writer(in T record);

    /// <summary>A record without fields has 0.</summary>
    public static int FixedSize => fixedSize.Value;

    public static Reader Read => reader.Value;

    public static Writer Write => writer.Value;
}
