using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Quillmor.Engine.Tests.Services;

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

        var preferences = Open().Preferences;
        Assert.False(preferences.Has("volume"));
        Assert.Equal(content, File.ReadAllText(PreferenceFile + ".damaged"));
        Assert.Equal(content.Contains("volume") ? ["volume"] : [], preferences.Damaged?.Names);
        Assert.Null(Open().Preferences.Damaged);
    }

    [Fact]
    public void A_secret_is_kept_enciphered_and_is_gone_with_its_key()
    {
        string vault = Path.Combine(folder, "protected");
        Open().Secrets.SetString("pass", "open sesame");

        Assert.Equal("open sesame", Open().Secrets.GetString("pass"));
        Assert.All(Directory.GetFiles(vault), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(vault));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(vault, "secrets.key")));
        }

        File.Delete(Path.Combine(vault, "secrets.key"));
        File.Delete(Path.Combine(vault, "secrets.backup"));
        var secrets = Open().Secrets;
        Assert.False(secrets.Has("pass"));
        secrets.SetString("pass", "new");
        Assert.Equal("new", Open().Secrets.GetString("pass"));
    }

    [Fact]
    public void Secrets_kept_together_are_written_and_read_back_together()
    {
        var secrets = Open().Secrets;
        secrets.SetString("name", "old");
        secrets.SetStrings(("name", "guest-7"), ("pass", "digest"), ("empty", ""));

        var read = Open().Secrets;
        Assert.Equal(("guest-7", "digest", ""), (read.GetString("name"), read.GetString("pass"), read.GetString("empty", "none")));
    }

    /// <summary>Each value is bound to its name and sealed whole: one moved to another name, or altered, is not there.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("flipped")]
    [InlineData("cut")]
    [InlineData("not base64")]
    [InlineData("empty")]
    public void A_secret_moved_or_altered_on_disk_reads_as_absent(string change)
    {
        Open().Secrets.SetStrings(("name", "guest-7"), ("pass", "digest"));
        string file = Path.Combine(folder, "protected", "secrets.json");
        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        string pass = stored["pass"];
        stored["pass"] = change switch
        {
            "moved" => stored["name"],
            "flipped" => pass[..^2] + (pass[^2] == 'A' ? 'B' : 'A') + pass[^1],
            "cut" => pass[..10],
            "not base64" => pass[..4] + "*" + pass[5..],
            _ => "q1:",
        };
        File.WriteAllText(file, JsonSerializer.Serialize(stored));

        var read = Open().Secrets;
        Assert.Equal(("guest-7", false, "gone"), (read.GetString("name"), read.Has("pass"), read.GetString("pass", "gone")));
    }

    /// <summary>A damaged file of secrets or of their key is put back from the copy kept beside them, which is sealed as they are.</summary>
    [Theory]
    [InlineData("secrets.json", "{ \"name\": \"q1:")]
    [InlineData("secrets.json", "")]
    [InlineData("secrets.key", "a key cut short")]
    public void A_damaged_file_of_secrets_or_of_their_key_is_put_back_from_the_copy_beside_them(string file, string damaged)
    {
        Open().Secrets.SetStrings(("name", "guest-7"), ("pass", "digest"));
        string vault = Path.Combine(folder, "protected"), copy = Path.Combine(vault, "secrets.backup");
        Assert.DoesNotContain("guest-7", File.ReadAllText(copy));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(copy));
        File.WriteAllText(Path.Combine(vault, file), damaged);

        var read = Open().Secrets;
        Assert.Equal(("guest-7", "digest"), (read.GetString("name"), read.GetString("pass")));
        Assert.Equal((Path.Combine(vault, file), null), (read.Restored?.File, read.Lost));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(vault, file + ".damaged")));

        // It is told once: the next start finds the store sound.
        var next = Open().Secrets;
        Assert.Equal(("guest-7", null, null), (next.GetString("name"), next.Restored, next.Lost));
    }

    /// <summary>A file of the pair that is gone, or a key that opens none of the secrets, is put back from the copy as well.</summary>
    [Theory]
    [InlineData("secrets.key", "", "secrets.key")]
    [InlineData("secrets.json", "", "secrets.json")]
    [InlineData("secrets.key secrets.json", "", "secrets.json")]
    [InlineData("", "secrets.key", "secrets.key")]
    public void A_missing_file_or_a_key_that_opens_nothing_is_put_back_from_the_copy(string deleted, string replaced, string told)
    {
        Open().Secrets.SetStrings(("name", "guest-7"), ("pass", "digest"));
        string vault = Path.Combine(folder, "protected");
        foreach (string file in deleted.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            File.Delete(Path.Combine(vault, file));
        if (replaced != "")
            File.WriteAllBytes(Path.Combine(vault, replaced), SecretKey.Stored(SecretKey.Fresh()));

        var read = Open().Secrets;
        Assert.Equal(("guest-7", "digest"), (read.GetString("name"), read.GetString("pass")));
        string? setAside = replaced == "" ? null : Path.Combine(vault, replaced + ".damaged");
        Assert.Equal((new LoginFile(Path.Combine(vault, told), setAside), null), (read.Restored, read.Lost));
        Assert.Equal(("guest-7", null, null), (Open().Secrets.GetString("name"), Open().Secrets.Restored, Open().Secrets.Lost));
    }

    /// <summary>
    /// A lost file that the copy cannot put back is told, and the copy, which may still hold what was lost, is not written over
    /// by what is stored meanwhile, until the player begins anew.
    /// </summary>
    [Fact]
    public void A_copy_that_cannot_put_a_lost_key_back_is_kept_as_it_is_until_the_player_begins_anew()
    {
        Open().Secrets.SetString("name", "guest-7");
        string vault = Path.Combine(folder, "protected"), copy = Path.Combine(vault, "secrets.backup");
        File.Delete(Path.Combine(vault, "secrets.key"));
        byte[] damaged = File.ReadAllBytes(copy)[..40];
        File.WriteAllBytes(copy, damaged);

        var lost = Open().Secrets;
        Assert.Equal((new LoginFile(Path.Combine(vault, "secrets.key"), null), null), (lost.Lost, lost.Restored));
        lost.SetString("name", "guest-8");
        Assert.Equal(damaged, File.ReadAllBytes(copy));

        lost.BeginAnew();
        lost.SetString("name", "guest-9");
        File.Delete(Path.Combine(vault, "secrets.json"));
        Assert.Equal("guest-9", Open().Secrets.GetString("name"));
    }

    /// <summary>
    /// A folder of a build that kept no copy gets one at its next start; a file damaged while the copy is damaged too stays set
    /// aside, and nothing is made in its place.
    /// </summary>
    [Fact]
    public void A_folder_without_a_copy_gets_one_at_the_start_and_a_damaged_copy_puts_nothing_back()
    {
        string vault = CopySaved("world-2-newcomer"), copy = Path.Combine(vault, "secrets.backup");
        string login = Open().Secrets.GetString("AccountName");
        Assert.StartsWith("guest-", login);
        Assert.True(File.Exists(copy));

        File.WriteAllText(Path.Combine(vault, "secrets.json"), "{");
        Assert.Equal(login, Open().Secrets.GetString("AccountName"));

        File.WriteAllText(Path.Combine(vault, "secrets.json"), "{");
        File.WriteAllText(copy, File.ReadAllText(copy)[..40]);
        var lost = Open().Secrets;
        Assert.Equal((false, null), (lost.Has("AccountName"), lost.Restored));
        Assert.Equal(Path.Combine(vault, "secrets.json"), lost.Lost?.File);
        Assert.False(File.Exists(Path.Combine(vault, "secrets.json")));
    }

    /// <summary>
    /// Every file that holds the login, or what opens it, is its owner's alone on Unix: as it is first written, as the copy
    /// puts it back, and, where an earlier build left it open to others, once it is next read or written. So is a damaged one
    /// set aside.
    /// </summary>
    [Theory]
    [InlineData("written")]
    [InlineData("put back")]
    [InlineData("left open, read")]
    [InlineData("left open, written")]
    public void The_files_of_the_secrets_are_their_owner_s_alone(string how)
    {
        if (OperatingSystem.IsWindows())
            return;
        string vault = Path.Combine(folder, "protected");
        Open().Secrets.SetStrings(("name", "guest-7"), ("pass", "digest"));
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (how == "put back")
            File.WriteAllText(Path.Combine(vault, "secrets.json"), "{ \"name\": \"q1:");
        if (how.StartsWith("left open", StringComparison.Ordinal))
        {
            foreach (string file in Directory.GetFiles(vault))
                File.SetUnixFileMode(file, open);
        }

        var secrets = Open().Secrets;
        if (how.EndsWith("written", StringComparison.Ordinal))
            secrets.SetString("pass", "digest 2");
        Assert.Equal("guest-7", secrets.GetString("name"));

        string[] files = Directory.GetFiles(vault);
        Assert.Equal(how == "put back" ? 4 : 3, files.Length);
        foreach (string file in files)
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
    }

    /// <summary>A player's stored login from an earlier build, whose cipher kept its keys as XML, is read and stored anew.</summary>
    [Theory]
    [InlineData("world-1")]
    [InlineData("world-2")]
    public void A_secret_of_an_earlier_build_is_read_and_stored_anew(string world)
    {
        string vault = CopySaved(world);

        var earlier = Open().Secrets;
        (string Name, string Pass) login = (earlier.GetString("AccountName"), earlier.GetString("AccountPass"));
        Assert.NotEqual("", login.Name);
        Assert.NotEqual("", login.Pass);

        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(vault, "secrets.json")))!;
        Assert.All(stored.Values, value => Assert.StartsWith("q1:", value));
        foreach (string key in Directory.GetFiles(vault, "key-*.xml"))
            File.Delete(key);
        var read = Open().Secrets;
        Assert.Equal(login, (read.GetString("AccountName"), read.GetString("AccountPass")));
    }

    /// <summary>The earlier build's cipher, with its XML key ring, is loaded to read its values once, and then no more.</summary>
    [Fact]
    public void Only_a_secret_of_an_earlier_build_loads_its_cipher()
    {
        string vault = CopySaved("world-2-whole");

        var (first, loadedFirst) = ReadApart(vault);
        var (second, loadedSecond) = ReadApart(vault);

        Assert.Equal(first, second);
        Assert.Contains("Microsoft.AspNetCore.DataProtection", loadedFirst);
        Assert.Contains("Quillmor.Engine", loadedSecond);
        Assert.DoesNotContain(loadedSecond, name => name.Contains("DataProtection") || name.Contains("Xml") || name.Contains("Extensions"));
    }

    private string CopySaved(string world)
    {
        string vault = Directory.CreateDirectory(Path.Combine(folder, "protected")).FullName;
        foreach (string saved in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Saved", world, "protected")))
            File.Copy(saved, Path.Combine(vault, Path.GetFileName(saved)));
        return vault;
    }

    /// <summary>
    /// Reads the stored login with an engine of its own, loaded apart from the one of the other tests, and names the libraries
    /// it loaded on the way besides the framework's.
    /// </summary>
    private static (string Login, string[] Loaded) ReadApart(string vault)
    {
        var apart = new ApartContext();
        try
        {
            var engine = apart.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, "Quillmor.Engine.dll"));
            var type = engine.GetType(typeof(ProtectedStore).FullName!)!;
            object store = type.GetConstructors().Single().Invoke([vault, null]);
            var read = type.GetMethod(nameof(ProtectedStore.GetString))!;
            string login = $"{read.Invoke(store, ["AccountName", ""])} {read.Invoke(store, ["AccountPass", ""])}";
            return (login, [.. apart.Assemblies.Select(assembly => assembly.GetName().Name!)]);
        }
        finally
        {
            apart.Unload();
        }
    }

    /// <summary>Loads the libraries of the tests' folder itself, and leaves the framework's to the usual context.</summary>
    private sealed class ApartContext() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    private StageHost Open() => new StageHost().WithFolders(folder, folder);
}
