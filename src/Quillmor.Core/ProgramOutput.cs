using System.Text;

namespace Quillmor.Core;

/// <summary>
/// The programs' own output, their debug lines and problems, which may go to a file on a disk that fills up, to a pipe that
/// breaks or to a terminal that has gone: what cannot be written is dropped, and the program goes on.
/// </summary>
public static class ProgramOutput
{
    /// <summary>Puts a <see cref="DroppingWriter"/> before the standard output and the standard error, once.</summary>
    public static void Guard()
    {
        if (Console.Out is not DroppingWriter)
            Console.SetOut(new DroppingWriter(Console.Out));
        if (Console.Error is not DroppingWriter)
            Console.SetError(new DroppingWriter(Console.Error));
    }
}

/// <summary>
/// Writes through to another writer, and drops what that cannot write: the next line is tried again, so the output goes on
/// once the disk has room.
/// </summary>
public sealed class DroppingWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    /// <summary>How many writes were dropped so far.</summary>
    public int Dropped { get; private set; }

    public override void Write(char value) => Attempt(value, static (inner, value) => inner.Write(value));

    public override void Write(string? value) => Attempt(value, static (inner, value) => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) =>
        Attempt((buffer, index, count), static (inner, part) => inner.Write(part.buffer, part.index, part.count));

    public override void Write(ReadOnlySpan<char> buffer) => Attempt(buffer, static (inner, text) => inner.Write(text));

    public override void WriteLine(string? value) => Attempt(value, static (inner, value) => inner.WriteLine(value));

    public override void WriteLine(ReadOnlySpan<char> buffer) => Attempt(buffer, static (inner, text) => inner.WriteLine(text));

    public override void Flush() => Attempt(0, static (inner, _) => inner.Flush());

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Attempt(0, static (inner, _) => inner.Dispose());
        base.Dispose(disposing);
    }

    private delegate void SpanWrite(TextWriter inner, ReadOnlySpan<char> text);

    /// <summary>Writes to the inner writer, and counts a write that is lost there instead of failing.</summary>
    private void Attempt<T>(T value, Action<TextWriter, T> write)
    {
        try
        {
            write(inner, value);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    /// <inheritdoc cref="Attempt{T}(T, Action{TextWriter, T})"/>
    private void Attempt(ReadOnlySpan<char> text, SpanWrite write)
    {
        try
        {
            write(inner, text);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    /// <summary>A full or failing disk, a closed pipe or terminal: nothing that the program could mend by stopping.</summary>
    private static bool IsLost(Exception error) => error is IOException or ObjectDisposedException or UnauthorizedAccessException;
}
