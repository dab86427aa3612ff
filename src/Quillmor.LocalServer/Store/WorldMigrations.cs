using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>Turns a world of one version of the file into the next. It runs inside the transaction of the whole upgrade.</summary>
internal delegate void MigrationStep(SavedWorld world);

/// <summary>
/// What brings a world saved by an earlier build up to the shape of this one. The step at index N - 1 turns a world of
/// version N into one of version N + 1, so the file's version is the number of steps plus one. A step is never changed
/// once a build has shipped it: a later change adds a step of its own.
/// </summary>
internal static class WorldMigrations
{
    public static IReadOnlyList<MigrationStep> Steps { get; } = [GuildPointsTowardsTheNextLevel];

    /// <summary>The version of the file that this build writes.</summary>
    public static long Current => VersionAfter(Steps);

    /// <summary>The version of a world that has been through all these steps.</summary>
    public static long VersionAfter(IReadOnlyList<MigrationStep> steps) => steps.Count + 1;

    /// <summary>
    /// An alliance's points were the total that its level had needed, and nothing could add to them. They now gather
    /// towards the next level, from 0 at each.
    /// </summary>
    private static void GuildPointsTowardsTheNextLevel(SavedWorld world) =>
        world.ChangeAll(nameof(Guild), guild => guild[nameof(Guild.Points)] = 0);
}

/// <summary>The documents of a world that is being brought up to date, as the file holds them: JSON under its kind and id.</summary>
internal sealed class SavedWorld(SqliteConnection database, SqliteTransaction transaction)
{
    /// <summary>The ids of a collection's documents, by rising id. A collection is named after its document class.</summary>
    public List<ulong> Ids(string kind)
    {
        using var command = Command("SELECT id FROM documents WHERE kind = $1 ORDER BY id", kind);
        using var rows = command.ExecuteReader();
        var ids = new List<ulong>();
        while (rows.Read())
            ids.Add((ulong)rows.GetInt64(0));
        return ids;
    }

    public JsonObject? Find(string kind, ulong id)
    {
        using var command = Command("SELECT CAST(body AS BLOB) FROM documents WHERE kind = $1 AND id = $2", kind, (long)id);
        return command.ExecuteScalar() is byte[] body ? JsonNode.Parse(body)!.AsObject() : null;
    }

    /// <summary>Adds or replaces a document.</summary>
    public void Put(string kind, ulong id, JsonObject body) =>
        Execute("REPLACE INTO documents VALUES ($1, $2, $3)", kind, (long)id, body.ToJsonString());

    public void Remove(string kind, ulong id) => Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", kind, (long)id);

    /// <summary>Changes every document of a collection in place.</summary>
    public void ChangeAll(string kind, Action<JsonObject> change)
    {
        foreach (ulong id in Ids(kind))
        {
            var body = Find(kind, id)!;
            change(body);
            Put(kind, id, body);
        }
    }

    private void Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        var command = database.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
