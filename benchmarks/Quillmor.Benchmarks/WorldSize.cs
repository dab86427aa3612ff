using Microsoft.Data.Sqlite;
using Quillmor.LocalServer.Store;
using Quillmor.LocalServer.Tests.Support;

namespace Quillmor.Benchmarks;

/// <summary>
/// How much a world's file holds, in all and by the kind of document, leaving out the bookkeeping that the test servers'
/// own rules keep, which a player's world has not.
/// </summary>
internal sealed record WorldSize(long Bytes, Dictionary<string, long> BytesByKind)
{
    private static readonly HashSet<string> TestKinds =
        [.. typeof(TestServer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Document))).Select(type => type.Name)];

    /// <summary>Stops the servers, so that the file holds all and its log is moved into it, and measures the file.</summary>
    public static WorldSize Of(TestServer server)
    {
        server.Servers.Stop();
        string file = Directory.GetFiles(server.Options.DataFolder, "world.db", SearchOption.AllDirectories).Single();
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var database = new SqliteConnection(builder.ToString());
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT kind, SUM(LENGTH(CAST(body AS BLOB))) FROM documents GROUP BY kind";
        using var rows = command.ExecuteReader();
        Dictionary<string, long> byKind = [];
        while (rows.Read())
            byKind[rows.GetString(0)] = rows.GetInt64(1);
        long testBytes = byKind.Where(kind => TestKinds.Contains(kind.Key)).Sum(kind => kind.Value);
        return new WorldSize(new FileInfo(file).Length - testBytes, byKind.Where(kind => !TestKinds.Contains(kind.Key)).ToDictionary());
    }

    /// <summary>The kinds that have grown since, the most first, by their bytes.</summary>
    public IEnumerable<(string Kind, long Bytes)> GrowthSince(WorldSize earlier) =>
        from kind in BytesByKind
        let growth = kind.Value - earlier.BytesByKind.GetValueOrDefault(kind.Key)
        where growth > 0
        orderby growth descending
        select (kind.Key, growth);
}
