using Microsoft.Data.Sqlite;
using Quillmor.Core;

namespace Quillmor.LocalServer.Tests;

public sealed class WorldFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-file").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_is_moved_into_the_file_while_the_world_runs()
    {
        string copy = Path.Combine(folder, "copy.db");
        using (var file = new WorldFile(folder))
        {
            for (int id = 1; id <= LogCheckpoints.CommitsApart; id++)
                file.Write([new StoredDocument("Note", (ulong)id, "{}"u8.ToArray())], id);

            Assert.True(SpinWait.SpinUntil(() => file.CheckpointsCompleted > 0, TimeSpan.FromSeconds(30)));

            // The file alone, without its log, already holds every commit.
            File.Copy(Path.Combine(folder, WorldFile.FileName), copy);
        }

        using var database = new SqliteConnection($"Data Source={copy};Pooling=false");
        database.Open();
        Assert.Equal(LogCheckpoints.CommitsApart, (long)new SqliteCommand("SELECT COUNT(*) FROM documents", database).ExecuteScalar()!);
    }

    [Fact]
    public void A_setting_that_stops_the_start_leaves_the_world_free_for_the_next()
    {
        var options = new LocalServerOptions { DataFolder = folder, ContentFolder = ContentFolder.Locate(), Seed = 1 };
        string settings = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(settings, "{");

        Assert.Contains(GameSettings.FileName, Assert.Throws<InvalidDataException>(() => LocalServers.Start(options)).Message);

        File.Delete(settings);
        LocalServers.Start(options).Dispose();
    }

    [Fact]
    public void A_server_that_fails_to_start_lets_the_world_go()
    {
        var options = new LocalServerOptions { DataFolder = folder, ContentFolder = ContentFolder.Locate(), Seed = 1 };

        Assert.Throws<NotSupportedException>(() => LocalServers.Start(options with { Time = new TimeWithoutTimers() }));

        LocalServers.Start(options).Dispose();
    }

    /// <summary>Fails the world's thread as it sets its alarm, after the world has been opened.</summary>
    private sealed class TimeWithoutTimers : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            throw new NotSupportedException("This clock has no timers.");
    }
}
