using System.Text;

namespace Quillmor.Engine;

/// <summary>One HTTP request under way. A routine yields <see cref="Finished"/> and then reads the outcome.</summary>
public sealed class Download
{
    private volatile bool done;

    internal Download(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => done;

    public Wait Finished => Wait.Until(() => IsDone);

    /// <summary>Why it failed: no connection, a status other than success, a time-out. Null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>No connection could be made: nothing listens at the address, or it cannot be reached.</summary>
    public bool Unanswered { get; private set; }

    /// <summary>The whole body after a success, otherwise empty.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>From 0 to 1. It stays 0 until the end when the server does not tell the length.</summary>
    public float Progress { get; internal set; }

    internal void Finish(byte[] bytes, string? error, bool unanswered = false)
    {
        (Bytes, Error, Unanswered, Progress) = (bytes, error, unanswered, 1);
        done = true;
    }
}
