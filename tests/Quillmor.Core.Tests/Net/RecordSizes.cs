using Quillmor.Core.Net;

namespace Quillmor.Core.Tests.Net;

/// <summary>Records' sizes on the wire against what peers expect, checked as one list, so that a failure names each record.</summary>
internal static class RecordSizes
{
    public static (string Record, int Size, int Expected) Of<T>(int expected) where T : struct =>
        (typeof(T).Name, Wire.SizeOf<T>(), expected);

    public static void ExpectSizes(params (string Record, int Size, int Expected)[] sizes) =>
        Assert.Equal(sizes.Select(it => (it.Record, it.Expected)), sizes.Select(it => (it.Record, it.Size)));
}
