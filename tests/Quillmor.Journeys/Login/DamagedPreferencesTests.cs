/*
 * Overwrites the preferences file of a closed game with broken text and checks what the next start
 * tells the player. The notice must appear once, name the choices that are reset, and leave the
 * damaged text in a file beside the old one. The commander must stay the same throughout, because
 * the login is kept in a separate protected folder.
 */
namespace Quillmor.Journeys.Login;

/// <summary>Damaged preferences are set aside and begin anew, and the title says once which of the player's choices that resets.</summary>
public sealed class DamagedPreferencesTests
{
    private const string Told = "were damaged, and have been set aside beside it as preferences.json.damaged.";

    /// <summary>
    /// The first three rows break off in the middle of an entry, and the entry cut short still
    /// counts: formation_head1 in the first is told as the saved formations. Entries that are no
    /// choice of the player's, such as DeviceID, go unmentioned. The last row holds nothing
    /// readable, so no choice can be named.
    /// </summary>
    [Theory]
    [InlineData("""{ "DeviceID": "d1", "setting_music_vol": "0.2", "ServerName": "Home Waters", "formation_head1": "0*1""",
        "These choices of yours are back to their defaults: the music's volume, the server chosen and the saved formations.")]
    [InlineData("{\n  \"FirstLaunch\": \"1\",\n  \"ServerName\": \"", "This choice of yours is back to its default: the server chosen.")]
    [InlineData("{ \"setting_music_vol\": \"0.2\", \"0f3a:NEWBIEGUIDE\": \"1\", \"0f3a:NEWBIEQUEST",
        "This choice of yours is back to its default: the music's volume. Only that file kept that the welcome and the first battle "
        + "against the pirates had been played, so they play again for a commander who has claimed none of the quests that "
        + "follow them.")]
    [InlineData("Yes, please", "Nothing in it could be read, so any choice that it held")]
    public void Damaged_preferences_are_told_once_with_the_choices_that_are_reset(string damaged, string reset)
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        string preferences = Path.Combine(game.DataFolder, "preferences.json");
        game.Quit();
        // The game has to be closed by now, so that the next start is what reads the damaged text.
        File.WriteAllText(preferences, damaged);

        game.Start().Expect($"{preferences} {Told} {reset}").Click("PopWarnWin/OK");
        Assert.Equal(damaged, File.ReadAllText(preferences + ".damaged"));
        Assert.Equal(id, game.LogIn().PlayerId);
        game.Restart().ExpectNo(Told).LogIn();
    }

    /// <summary>With the login damaged as well, its notice follows once the first is read.</summary>
    [Fact]
    public void Damaged_preferences_and_a_damaged_login_are_told_one_after_the_other()
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        game.Quit();
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), "{");
        File.WriteAllText(Path.Combine(game.DataFolder, "protected", ProtectedStore.FileName), "{");

        // The absence of the word login shows that the second notice waits until the first is
        // closed.
        game.Start().Expect(Told).ExpectNo("login").Click("PopWarnWin/OK");
        game.Expect("The copy that the game keeps beside it has been put in its place").Click("PopWarnWin/OK");
        Assert.Equal(id, game.LogIn().PlayerId);
    }
}
