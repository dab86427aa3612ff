using System.Net;

namespace Quillmor.Engine;

/// <summary>Fetches over HTTP on worker threads. Reach it as <see cref="Stage.Downloads"/>.</summary>
public sealed class Downloads(TimeProvider time) : IDisposable
{
    private const int LargestBody = 64 << 20;
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly Lazy<HttpClient> client = new(() =>
        new HttpClient(new SocketsHttpHandler { Proxy = new OutsideOnlyProxy() }) { Timeout = Timeout.InfiniteTimeSpan });

    private int inFlight;
    private int started;
    private int finished;

    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>How many were ever started.</summary>
    public int Started => Volatile.Read(ref started);

    /// <summary>How many have ended, well or not; a loop that waits for the next frame may look for news here.</summary>
    public int Finished => Volatile.Read(ref finished);

    /// <summary>Starts a GET. It never throws: a bad address too ends as the download's error.</summary>
    /// <param name="timeout">How long the server may stay silent; 15 seconds by default.</param>
    public Download Get(string url, TimeSpan? timeout = null)
    {
        var download = new Download(url);
        var limit = timeout ?? DefaultTimeout;
        var silence = new CancellationTokenSource(limit, time);
        Interlocked.Increment(ref started);
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => Run(download, silence, limit));
        return download;
    }

    /// <summary>Ends the downloads under way with an error.</summary>
    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private async Task Run(Download download, CancellationTokenSource silence, TimeSpan limit)
    {
        try
        {
            download.Finish(await Fetch(download, silence, limit), null);
        }
        catch (Exception error)
        {
            download.Finish([], silence.IsCancellationRequested ? "The request timed out." : error.Message,
                unanswered: error is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError });
        }
        finally
        {
            silence.Dispose();
            Interlocked.Increment(ref finished);
            Interlocked.Decrement(ref inFlight);
        }
    }

    private async Task<byte[]> Fetch(Download download, CancellationTokenSource silence, TimeSpan limit)
    {
        using var response = await client.Value.GetAsync(download.Url, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        response.EnsureSuccessStatusCode();
        await using var stream = await response.Content.ReadAsStreamAsync(silence.Token);
        var body = new MemoryStream();
        byte[] chunk = new byte[1 << 14];
        while (await stream.ReadAsync(chunk, silence.Token) is > 0 and int count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > LargestBody)
                throw new InvalidDataException("The answer is too large.");
            download.Progress = (float)body.Length / response.Content.Headers.ContentLength ?? 0;
            silence.CancelAfter(limit);
        }

        return body.ToArray();
    }

    /// <summary>The system's proxy, which would not find a service on this machine.</summary>
    private sealed class OutsideOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
