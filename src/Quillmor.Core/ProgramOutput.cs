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

    public override void Write(char value)
    {
        try
        {
            inner.Write(value);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void Write(string? value)
    {
        try
        {
            inner.Write(value);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        try
        {
            inner.Write(buffer, index, count);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        try
        {
            inner.Write(buffer);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void WriteLine(string? value)
    {
        try
        {
            inner.WriteLine(value);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void WriteLine(ReadOnlySpan<char> buffer)
    {
        try
        {
            inner.WriteLine(buffer);
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    public override void Flush()
    {
        try
        {
            inner.Flush();
        }
        catch (Exception error) when (IsLost(error))
        {
            Dropped++;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            try
            {
                inner.Dispose();
            }
            catch (Exception error) when (IsLost(error))
            {
                Dropped++;
            }
        }

        base.Dispose(disposing);
    }

    /// <summary>A full or failing disk, a closed pipe or terminal: nothing that the program could mend by stopping.</summary>
    private static bool IsLost(Exception error) => error is IOException or ObjectDisposedException or UnauthorizedAccessException;
}
