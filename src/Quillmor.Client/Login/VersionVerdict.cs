using System.Globalization;

namespace Quillmor.Client.Login;

/// <summary>What the server's version means for this client: the notice to open, if any, and whether to go on.</summary>
public readonly record struct VersionVerdict(string? Window, bool MayLogIn)
{
    /// <summary>The server's major number that says "there is a new application".</summary>
    private const uint SuccessorMajor = 100;

    /// <summary>Compares two "major.minor" texts. A part that is missing or no number counts as 0.</summary>
    public static VersionVerdict Of(string? clientVersion, string? serverVersion)
    {
        var (client, server) = (Parse(clientVersion), Parse(serverVersion));
        if (server.Major == SuccessorMajor)
            return new(nameof(RenewAppWin), MayLogIn: true);
        if (client.Major < server.Major)
            return new(nameof(RenewVersionWin), MayLogIn: false);
        return client.CompareTo(server) switch
        {
            < 0 => new(nameof(RenewLittleVersionWin), MayLogIn: true),
            0 => new(null, MayLogIn: true),
            _ => new(nameof(MaintainWin), MayLogIn: false),
        };
    }

    private static (uint Major, uint Minor) Parse(string? version)
    {
        string[] parts = (version ?? "").Split('.');
        return (Part(0), Part(1));

        uint Part(int index) =>
            uint.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out uint number) ? number : 0;
    }
}
