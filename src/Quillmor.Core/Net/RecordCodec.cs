namespace Quillmor.Core.Net;

/// <summary>The reader and the writer of one record type, each compiled when first needed. Two threads may both do so.</summary>
internal static class RecordCodec<T> where T : struct
{
    /// <summary>Below 0 until it is known; a record without fields has 0.</summary>
    private static int fixedSize = -1;

    public delegate T Reader(byte[] data, ref int position);

    public delegate byte[] Writer(in T record);

    public static int FixedSize => fixedSize >= 0 ? fixedSize : fixedSize = CodecCompiler.FixedSizeOf(typeof(T));

    public static Reader Read => field ??= (Reader)CodecCompiler.CompileReader(typeof(T), typeof(Reader));

    public static Writer Write => field ??= (Writer)CodecCompiler.CompileWriter(typeof(T), typeof(Writer));
}
