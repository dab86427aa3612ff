using System.Reflection;
using Quillmor.Client.Net;

namespace Quillmor.Client.Tests.Net;

/// <summary>
/// Every wire record's layout, as the codec generator lays it out, against the checked list in
/// <c>src/wire-layouts.txt</c>, for the shared records and those that the client or the servers keep to themselves. A field that changes its width, kind or place changes what a peer reads, so
/// the list is updated on purpose: run this test with <c>QUILLMOR_ACCEPT_LAYOUTS=1</c> to write the new list, and read its
/// diff before committing it.
/// </summary>
public sealed class LayoutListTests
{
    private const string CodecNamespace = "Quillmor.Codecs";
    private const string Accept = "QUILLMOR_ACCEPT_LAYOUTS";

    [Fact]
    public void Every_record_has_the_layout_of_the_checked_list()
    {
        string path = Path.Combine(Path.GetDirectoryName(ContentFolder.Locate())!, "src", "wire-layouts.txt");
        string[] built = Built();
        if (Environment.GetEnvironmentVariable(Accept) == "1")
            File.WriteAllLines(path, built);
        string[] listed = File.Exists(path) ? File.ReadAllLines(path) : [];

        var changes = listed.Except(built).Select(line => $"- {line}").Concat(built.Except(listed).Select(line => $"+ {line}")).ToList();

        Assert.True(changes.Count == 0,
            $"The records' layouts differ from {path} ({Accept}=1 writes the new list):\n{string.Join('\n', changes)}");
    }

    /// <summary>One line for each record: its name, its fixed size and its fields in wire order.</summary>
    private static string[] Built() => [.. new[] { typeof(Wire), typeof(GameLogicMsg), typeof(LocalServer.LocalServers) }
        .SelectMany(type => type.Assembly.GetTypes())
        .Where(type => type.Namespace == CodecNamespace && type.DeclaringType == null)
        .Select(type => (Name: type.Name, Layout: (string?)type.GetField("Layout", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue()))
        .Where(codec => codec.Layout != null)
        .Select(codec => $"{codec.Name.Replace("Quillmor_", "", StringComparison.Ordinal)} {codec.Layout}")
        .Order(StringComparer.Ordinal)];
}
