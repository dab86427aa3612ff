namespace Quillmor.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-").FullName;

    private string PreferenceFile => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_are_on_disk_when_the_frame_ends()
    {
        var stage = new Stage(Open());
        stage.Host.Preferences.SetFloat("volume", 0.35f);
        stage.Host.Preferences.SetString("name", "Æsa \"7\"");
        stage.Step();

        var read = Open().Preferences;
        Assert.Equal((0.35f, "Æsa \"7\"", -1), (read.GetFloat("volume"), read.GetString("name"), read.GetInt("name", -1)));
        Assert.Equal([PreferenceFile], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_save_replaces_the_preference_file_whole_instead_of_writing_into_it()
    {
        var stage = new Stage(Open());
        stage.Host.Preferences.SetString("name", "first");
        stage.Step();
        string first = File.ReadAllText(PreferenceFile);
        using var earlier = new FileStream(PreferenceFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        stage.Host.Preferences.SetString("name", "second, and longer");
        stage.Step();

        Assert.Equal(first, new StreamReader(earlier).ReadToEnd());
        Assert.Equal("second, and longer", Open().Preferences.GetString("name"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"volume\": \"0.3")]
    public void A_damaged_preference_file_is_set_aside(string content)
    {
        File.WriteAllText(PreferenceFile, content);

        Assert.False(Open().Preferences.Has("volume"));
        Assert.Equal(content, File.ReadAllText(PreferenceFile + ".damaged"));
    }

    [Fact]
    public void A_secret_is_kept_enciphered_and_is_gone_with_its_key()
    {
        string vault = Path.Combine(folder, "protected");
        Open().Secrets.SetString("pass", "open sesame");

        Assert.Equal("open sesame", Open().Secrets.GetString("pass"));
        Assert.All(Directory.GetFiles(vault), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(vault));

        File.Delete(Directory.GetFiles(vault, "key-*").Single());
        Assert.False(Open().Secrets.Has("pass"));
    }

    [Fact]
    public void Secrets_kept_together_are_written_and_read_back_together()
    {
        var secrets = Open().Secrets;
        secrets.SetString("name", "old");
        secrets.SetStrings(("name", "guest-7"), ("pass", "digest"));

        var read = Open().Secrets;
        Assert.Equal(("guest-7", "digest"), (read.GetString("name"), read.GetString("pass")));
    }

    private StageHost Open() => new StageHost().WithFolders(folder, folder);
}
