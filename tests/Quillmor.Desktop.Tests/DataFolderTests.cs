using Microsoft.Data.Sqlite;
using Quillmor.LocalServer.Tests.Support;

namespace Quillmor.Desktop.Tests;

/// <summary>A folder that cannot be used ends the real program with one line that says why, and is left as it was.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TestServer first = new();

    private string Folder => first.Options.DataFolder;

    private string WorldFile => Path.Combine(Folder, "world", "world.db");

    private string WorldCopy => Path.Combine(Folder, "world", "world.backup.db");

    public void Dispose() => first.Dispose();

    [Fact]
    public void A_second_copy_leaves_the_world_to_the_first()
    {
        var player = first.NewPlayer();

        AssertRefused(Folder, "running already");

        first.Restart();
        first.LogInAgain(player);
    }

    /// <summary>
    /// A game holds its folder even while it has no servers on the world, as when they are started again or when it plays on
    /// another's update service, so that two games never write the same preferences and secrets.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_game_is_turned_away_while_the_first_has_no_servers(bool onAnotherService)
    {
        string[] nowhere = ["--update-url", "http://127.0.0.1:9/"];
        first.Servers.Stop();
        using var display = ChildProcess.Display(out string name);
        using var game = ChildProcess.GameOn(name, Folder, [.. nowhere, "--verbose"]);
        while (game.ReadLine() is { } line && !line.StartsWith("scene:", StringComparison.Ordinal))
        {
        }
        Assert.False(game.HasExited, game.ErrorsSoFar);

        using var second = ChildProcess.Game(Folder, videoDriver: "dummy", onAnotherService ? nowhere : []);
        var (exitCode, errors) = second.AwaitEnd();

        Assert.Equal(1, exitCode);
        string message = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains("running already", message);
        Assert.Contains(Folder, message);
        Assert.False(game.HasExited, game.ErrorsSoFar);
    }

    [Theory]
    [InlineData("data", "data")]
    [InlineData("data/world", "data")]
    public void A_file_in_the_place_of_a_folder_is_kept(string file, string dataFolder)
    {
        string path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "precious");

        AssertRefused(Path.Combine(Folder, dataFolder), "cannot be written");

        Assert.Equal("precious", File.ReadAllText(path));
    }

    /// <summary>What the player is told of each fault, and what the words must not say.</summary>
    [Theory]
    [InlineData("an empty world file", "world.db is damaged (it is empty). Move it away", "Restore")]
    [InlineData("a damaged document", "cannot be read). Move it away to start a new world.", "Restore")]
    [InlineData("damaged settings", "settings.json cannot be read at line 1. Mend it, or move it away", "invalid start")]
    public void A_fault_is_told_in_words_that_say_what_to_do(string fault, string told, string notTold)
    {
        first.NewPlayer();
        first.Servers.Stop();
        switch (fault)
        {
            case "an empty world file":
                File.WriteAllText(WorldFile, "");
                break;
            case "a damaged document":
                DamageCharacter();
                break;
            case "damaged settings":
                File.WriteAllText(Path.Combine(Folder, "settings.json"), "Yes, please");
                break;
        }

        Assert.DoesNotContain(notTold, AssertRefused(Folder, told));
    }

    [Fact]
    public void A_damaged_world_names_the_copy_of_the_last_that_opened_and_the_copy_brings_it_back()
    {
        var player = first.NewPlayer();
        first.Restart();
        first.Servers.Stop();
        DamageCharacter();

        string told = AssertRefused(Folder, $"The last world that opened cleanly is kept as {WorldCopy}.");

        Assert.Contains("then rename the copy to world.db.", told);
        File.Move(WorldFile, WorldFile + ".damaged");
        File.Delete(WorldFile + "-wal");
        File.Move(WorldCopy, WorldFile);
        first.Restart();
        first.LogInAgain(player);
    }

    [Fact]
    public void The_usual_data_folder_that_cannot_be_written_is_told_without_naming_an_option()
    {
        string notAFolder = Path.Combine(Folder, "share");
        File.WriteAllText(notAFolder, "");

        using var program = ChildProcess.ServerInUsualFolder(notAFolder);
        Assert.Null(program.AwaitReady());
        var (exitCode, errors) = program.AwaitEnd();

        Assert.Equal(1, exitCode);
        Assert.Contains($"data folder {notAFolder}", errors);
        Assert.Contains("Let your user write in it", errors);
        Assert.DoesNotContain("--data", errors);
    }

    /// <summary>
    /// A small disk of its own, filled up, on which the servers' first start tries to found the world. Mounting it takes
    /// root, as the machines that run these tests give.
    /// </summary>
    [Fact]
    public void A_world_that_finds_a_full_disk_is_told_so_in_words_that_say_what_to_do()
    {
        using var disk = new SmallDisk(Path.Combine(Folder, "full disk"));
        disk.Fill();

        string told = AssertRefused(disk.Folder, "A new world cannot be made. The disk that holds the folder");
        Assert.EndsWith($"world is full. Free some space on it and start the game again. The game's own folder {disk.Folder} "
            + "takes 1.0 MB of it.", told);
    }

    /// <summary>
    /// A disk so full that not even an empty file can be made on it, as the first look at the data folder finds it: its
    /// words say, as the world's do, what the game's own files take of it.
    /// </summary>
    [Fact]
    public void A_data_folder_on_a_disk_with_no_room_for_a_file_is_told_with_what_the_game_takes_of_it()
    {
        using var disk = new SmallDisk(Path.Combine(Folder, "no room"), "size=1m,nr_inodes=2");
        File.WriteAllBytes(Path.Combine(disk.Folder, "preferences.json"), new byte[2048]);
        Assert.ThrowsAny<IOException>(() => File.WriteAllText(Path.Combine(disk.Folder, "more"), ""));

        string told = AssertRefused(disk.Folder, $"The disk that holds the folder {disk.Folder} is full.");
        Assert.EndsWith($"Free some space on it and start the game again, or name another folder after --data. The game's own "
            + $"folder {disk.Folder} takes 2 KB of it.", told);
    }

    /// <summary>A folder named after --data on a read-only disk, which takes root to mount, as the full disk does.</summary>
    [Fact]
    public void A_named_data_folder_on_a_read_only_disk_is_told_in_words_that_say_what_to_do()
    {
        using var disk = new SmallDisk(Path.Combine(Folder, "read-only disk"), "ro,size=1m");
        string told = AssertRefused(disk.Folder, $"The folder {disk.Folder} lies on a disk that is read-only.");
        Assert.EndsWith("Make it writable and start the game again, or name another folder after --data.", told);
    }

    /// <summary>
    /// SQLite cannot open a file whose path is longer than its own bound, and says only that it cannot: the path is told as
    /// too long, with the length that works, before anything is made, and a folder of that length holds the world and its
    /// copy. A world that is there already is not turned away for want of room for its copy.
    /// </summary>
    [Fact]
    public void A_data_folder_whose_path_is_too_long_for_the_world_is_told_with_the_length_that_works()
    {
        string told = AssertRefused(PathOf(475), "is too long for the world: it has 475 characters");
        Assert.Contains("fit only in a folder whose path has at most 474. Name a folder with a shorter path after --data", told);
        Assert.False(Directory.Exists(Path.Combine(Folder, "deep")), "A folder refused for its length is made all the same.");

        string longest = PathOf(474);
        for (int start = 0; start < 2; start++)
        {
            using var program = ChildProcess.Server(longest);
            Assert.NotNull(program.AwaitReady());
            program.Kill();
        }
        Assert.True(File.Exists(Path.Combine(longest, "world", "world.backup.db")));

        // A world that is there already still opens where its copy would not fit, and goes without the copy.
        string held = PathOf(480);
        Directory.CreateDirectory(Path.Combine(held, "world"));
        File.Copy(Path.Combine(longest, "world", "world.backup.db"), Path.Combine(held, "world", "world.db"));
        using (var program = ChildProcess.Server(held))
        {
            Assert.NotNull(program.AwaitReady());
            program.Signal("KILL");
            Assert.StartsWith("problem: No copy of the world could be kept", program.AwaitEnd().Errors, StringComparison.Ordinal);
        }

        // A folder's name has at most 255 characters of its own.
        string PathOf(int length)
        {
            string path = Path.Combine(Folder, "deep");
            while (length - path.Length > 200)
                path = Path.Combine(path, new string('d', 100));
            return Path.Combine(path, new string('e', length - path.Length - 1));
        }
    }

    [Fact]
    public void A_bad_setting_in_the_data_folder_is_named()
    {
        first.Servers.Stop();
        File.WriteAllText(Path.Combine(Folder, "settings.json"), """{ "keySwaps": [[0, 1], [2, 16]] }""");

        AssertRefused(Folder, "\"keySwaps\" in");
    }

    [Theory, ClassData(typeof(Seeds))]
    public void A_damaged_world_file_is_not_touched(int seed)
    {
        var random = new Random(seed);
        first.NewPlayer();
        first.Servers.Stop();
        byte[] whole = File.ReadAllBytes(WorldFile);

        // With its kind misspelt a document would just be missing, and a world without dice be founded again. Every copy is
        // misspelt, as the free space may still hold an earlier one in front of the row that counts.
        byte[] misspelt = [.. whole];
        for (int at = 0; whole.AsSpan(at).IndexOf("Dice{"u8) is >= 0 and var next; at += next + 1)
            misspelt[at + next]++;
        byte[] overwritten = [.. whole];
        random.NextBytes(overwritten.AsSpan(random.Next(whole.Length / 4096) * 4096, 4096));

        foreach (byte[] damaged in new[] { misspelt, overwritten, whole[..random.Next(2, whole.Length - 4096)] })
        {
            File.WriteAllBytes(WorldFile, damaged);
            AssertRefused(Folder, "is damaged");
            Assert.Equal(damaged, File.ReadAllBytes(WorldFile));
        }
    }

    [Fact]
    public void The_log_beside_an_emptied_world_file_is_kept()
    {
        first.Servers.Stop();
        File.WriteAllText(WorldFile, "");
        File.WriteAllText(WorldFile + "-wal", "the latest changes");

        AssertRefused(Folder, "is damaged");

        Assert.Equal("the latest changes", File.ReadAllText(WorldFile + "-wal"));
    }

    /// <summary>Returns the one line that the program ended with.</summary>
    private static string AssertRefused(string dataFolder, string reason)
    {
        using var program = ChildProcess.Server(dataFolder);
        Assert.Null(program.AwaitReady());
        var (exitCode, errors) = program.AwaitEnd();
        Assert.Equal(1, exitCode);
        string message = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(reason, message);
        Assert.Contains(dataFolder, message);
        return message;
    }

    private void DamageCharacter()
    {
        using var database = new SqliteConnection($"Data Source={WorldFile};Pooling=false");
        database.Open();
        new SqliteCommand("UPDATE documents SET body = '{\"Level\":' WHERE kind = 'Character'", database).ExecuteNonQuery();
    }
}
