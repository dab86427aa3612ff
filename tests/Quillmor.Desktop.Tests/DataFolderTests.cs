using Quillmor.LocalServer.Tests;

namespace Quillmor.Desktop.Tests;

/// <summary>A folder that cannot be used ends the real program with one line that says why, and is left as it was.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TestServer first = new();

    private string Folder => first.Options.DataFolder;

    private string WorldFile => Path.Combine(Folder, "world", "world.db");

    public void Dispose() => first.Dispose();

    [Fact]
    public void A_second_copy_leaves_the_world_to_the_first()
    {
        var player = first.NewPlayer();

        AssertRefused(Folder, "running already");

        first.Restart();
        first.LogInAgain(player);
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

    private static void AssertRefused(string dataFolder, string reason)
    {
        using var program = ChildProcess.Server(dataFolder);
        Assert.Null(program.AwaitReady());
        var (exitCode, errors) = program.AwaitEnd();
        Assert.Equal(1, exitCode);
        string message = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(reason, message);
        Assert.Contains(dataFolder, message);
    }
}
