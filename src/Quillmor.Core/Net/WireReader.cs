namespace Quillmor.Core.Net;

/// <summary>Reads the records of one message in turn: its fixed part, then the lists that follow.</summary>
public sealed class WireReader
{
    private readonly byte[] data;
    private int position;

    public WireReader(byte[] data, int offset = 0)
    {
        if (offset < 0 || offset > data.Length)
            throw new WireException("A list begins outside the message.");
        (this.data, position) = (data, offset);
    }

    public int Position => position;

    public int Remaining => data.Length - position;

    public T Read<T>() where T : struct => RecordCodec<T>.Read(data, ref position);

    /// <param name="count">As it came from the wire; it is checked against the bytes left before anything is made.</param>
    public T[] Read<T>(long count) where T : struct
    {
        if (count < 0 || count > Remaining / Math.Max(1, Wire.SizeOf<T>()))
            throw new WireException($"A list of {count} {typeof(T).Name} does not fit the message.");
        var records = new T[count];
        for (int i = 0; i < records.Length; i++)
            records[i] = Read<T>();
        return records;
    }

    /// <summary>Reads records to the end of the bytes, as a list inside a request's byte field is.</summary>
    public List<T> ReadToEnd<T>() where T : struct
    {
        var records = new List<T>();
        while (Remaining > 0 && Wire.SizeOf<T>() > 0)
            records.Add(Read<T>());
        return records;
    }
}
