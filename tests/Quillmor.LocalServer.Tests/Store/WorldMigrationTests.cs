/*
 * Checks how a world file is brought up to date by building one with no steps, then reopening it
 * with growing lists of steps. Opening the file is what runs the steps; the version, the documents
 * and the log of step calls then show which ones took effect.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Tests.Store;

public sealed class WorldMigrationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-migration").FullName;
    /// <summary>
    /// Kept in memory, so it also records calls whose changes to the file were rolled back.
    /// </summary>
    private readonly List<int> ran = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_steps_from_the_files_version_on_run_once_in_order_and_all_or_none()
    {
        using (var file = new WorldFile(folder, []))
            file.Write([new StoredDocument("Ship", 7, """{"Name":"Wren","Guns":4}"""u8.ToArray())], now: 10);

        MigrationStep renameGuns = world =>
        {
            ran.Add(1);
            world.ChangeAll("Ship", ship =>
            {
                // A JSON node can have only one parent, so assigning it without the clone would
                // throw.
                ship["Cannons"] = ship["Guns"]!.DeepClone();
                ship.Remove("Guns");
            });
        };
        MigrationStep countShips = world =>
        {
            ran.Add(2);
            world.Put("Harbour", 1, new JsonObject { ["Ships"] = world.Ids("Ship").Count });
        };
        MigrationStep fail = world =>
        {
            ran.Add(3);
            // Removed before the throw, so finding Ship 7 later proves the rollback.
            world.Remove("Ship", 7);
            throw new InvalidOperationException("A broken step.");
        };

        Assert.Equal(2, Open([renameGuns]));
        Assert.Contains("unchanged", Assert.Throws<WorldUnavailableException>(() => Open([renameGuns, countShips, fail])).Message);
        Assert.Equal(2, UserVersion());
        Assert.Equal(3, Open([renameGuns, countShips]));
        Assert.Equal(3, Open([renameGuns, countShips]));
        // Step 2 appears twice because its first run was undone with step 3; the repeated open
        // adds nothing.
        Assert.Equal([1, 2, 3, 2], ran);

        using (var file = new WorldFile(folder, [renameGuns, countShips]))
        {
            Assert.Equal(
                ["Harbour 1 {\"Ships\":1}", "Ship 7 {\"Name\":\"Wren\",\"Cannons\":4}"],
                file.ReadAll().Select(it => $"{it.Kind} {it.Id} {System.Text.Encoding.UTF8.GetString(it.Body!)}").Order());
            Assert.Equal(10, file.SavedAt);
        }

        // The file is at version 3, while one step reaches only 2.
        Assert.Contains("newer version", Assert.Throws<WorldUnavailableException>(() => Open([renameGuns])).Message);
    }

    private long Open(MigrationStep[] steps)
    {
        new WorldFile(folder, steps).Dispose();
        return UserVersion();
    }

    private long UserVersion()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, WorldFile.FileName)};Pooling=false");
        database.Open();
        return (long)new SqliteCommand("PRAGMA user_version", database).ExecuteScalar()!;
    }
}
