using Quillmor.LocalServer.Update;

namespace Quillmor.Pilot;

/// <summary>What the update service tells a client as it starts: the server's version, or the router's word that turns it away.</summary>
/// <param name="Version">Beside the client's own, which is the shipped one.</param>
/// <param name="LetsIn">Whether the title screen then leads into the city. Where it does not, quitting is the way out.</param>
internal sealed record Harbour(string Name, string Version, string? RouterMessage = null, bool LetsIn = true)
{
    private const string VersionTable = "version";

    private static readonly string[] Shipped =
        File.ReadAllLines(Path.Combine(Rig.Content, "tables", VersionTable + ".txt"))[1].Split('\t');

    public static Harbour Usual { get; } = new("as usual", Shipped[1]);

    /// <summary>Every notice that a start can open, and the usual start among them.</summary>
    public static IReadOnlyList<Harbour> All { get; } =
    [
        Usual,
        new("a small update", "1.1"),
        new("a new application", "100.0"),
        new("an update that is needed", "2.0", LetsIn: false),
        new("maintenance", "0.9", LetsIn: false),
        new("a closed router", Usual.Version, "The harbour is closed tonight. The fleet sails again at dawn.", LetsIn: false),
    ];

    public void Open(UpdateService service)
    {
        service.ServeTable(VersionTable, $"AppID\tVersion\n{Shipped[0]}\t{Version}\n");
        service.RouterMessage = RouterMessage;
    }

    public override string ToString() => Name;
}
