/*
 * Loads settings from the shipped content folder with a temporary data folder laid over it, and
 * checks both the merged values and the wording of failures. Most cases go through LoadWith, which
 * writes the overriding file before loading; one loads the temporary folder alone, so that it
 * plays the shipped folder.
 */
using System.Text.Json.Nodes;

namespace Quillmor.Core.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("quillmor-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void The_data_folder_overrides_only_what_it_names()
    {
        var settings = LoadWith("""{ "cachePassPhrase": "mine" }""");

        Assert.Equal("mine", settings.CachePassPhrase);
        // A name the override leaves out must keep the shipped value, so the expected table comes
        // from a load without the data folder.
        Assert.Equal(GameSettings.Load(ContentFolder.Locate()).CipherTable, settings.CipherTable);
    }

    /// <summary>
    /// Swaps name places from 0 to 15, so 16 is one too far; the third row fails because place 1
    /// stands in two pairs.
    /// </summary>
    [Theory]
    [InlineData("""{ "cipherTable": "00" }""", "cipherTable")]
    [InlineData("""{ "keySwaps": [[0, 1], [2, 16]] }""", "keySwaps")]
    [InlineData("""{ "keySwaps": [[0, 1], [1, 2]] }""", "keySwaps")]
    [InlineData("""{ "cachePassPhrase": "" }""", "cachePassPhrase")]
    [InlineData("{", "settings.json")]
    public void A_bad_setting_is_named_with_its_file(string json, string named)
    {
        string message = Assert.Throws<InvalidDataException>(() => LoadWith(json)).Message;

        Assert.Contains(named, message);
        Assert.Contains(Path.Combine(data, GameSettings.FileName), message);
        Assert.EndsWith("Mend it, or move it away to play with the game's own settings.", message);
    }

    [Fact]
    public void A_bad_value_in_the_games_own_settings_asks_for_the_game_to_be_installed_again()
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Locate(), GameSettings.FileName)))!;
        // Only this value is spoilt. The rest stays complete, since no other folder is there to
        // fill a gap.
        shipped["keySwaps"] = JsonNode.Parse("[[0, 1], [2, 16]]");
        File.WriteAllText(Path.Combine(data, GameSettings.FileName), shipped.ToJsonString());

        string message = Assert.Throws<InvalidDataException>(() => GameSettings.Load(data)).Message;

        Assert.StartsWith($"\"keySwaps\" in {Path.Combine(data, GameSettings.FileName)} must be", message);
        Assert.EndsWith("Install the game again to mend it.", message);
    }

    private GameSettings LoadWith(string json)
    {
        File.WriteAllText(Path.Combine(data, GameSettings.FileName), json);
        return GameSettings.Load(ContentFolder.Locate(), data);
    }
}
