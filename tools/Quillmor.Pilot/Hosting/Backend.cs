using Quillmor.Core.Config;

namespace Quillmor.Pilot;

/// <summary>The servers of a journey, and the means to tell when nothing is under way between them and the clients.</summary>
internal sealed class Backend(Rig rig) : IDisposable
{
    internal static readonly GameTables SharedTables = GameTables.LoadShipped(Rig.Content);

    private (DateTimeOffset Time, HashSet<(int, long, long)> Traffic) settled = (default, []);

    public LocalServers Servers { get; } = LocalServers.Start(new LocalServerOptions
    {
        DataFolder = rig.DataFolder,
        ContentFolder = Rig.Content,
        Tables = SharedTables,
        Time = rig.Clock,
        Log = line => rig.Log($"server: {line}"),
        Problem = problem => rig.Problems.Add($"Server: {problem}"),
        AccessPort = SparePorts.Next(),
        UpdatePort = SparePorts.Next(),
        HashIterations = 1,
        Seed = 1,
        Lively = false,
        SkipsNewbieGuide = rig.SkipsNewbieGuide,
    });

    public void Stop()
    {
        Servers.Stop();
        Servers.Update.Stop();
    }

    public void Start()
    {
        Stop();
        Servers.Restart();
        Servers.Update.Start();
    }

    /// <summary>What is still under way, or null once both ends count the same frames and the world has nothing to add.</summary>
    public string? InFlight()
    {
        HashSet<(int, long, long)> clients = [.. rig.Clients.Select(client => client.Traffic).Where(link => link.Port != 0)];
        HashSet<(int, long, long)> servers =
            [.. Servers.Connections.Select(link => (link.PeerPort, link.FramesReceived, link.FramesSent))];

        // A client whose connection has failed closes its socket only in its next frame.
        if (!clients.IsSubsetOf(servers) || (servers.Count > clients.Count && !rig.Clients.Exists(client => client.HasWork)))
            return $"frames (port, up, down): clients count {string.Join(' ', clients)}, servers {string.Join(' ', servers)}";
        if (settled.Time == rig.Clock.GetUtcNow() && settled.Traffic.SetEquals(servers))
            return null;

        Servers.Settle();
        settled = (rig.Clock.GetUtcNow(), servers);
        return InFlight();
    }

    public void Dispose() => Servers.Dispose();
}
