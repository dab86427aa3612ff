using Quillmor.Client.Net;
using Quillmor.LocalServer.Login;

namespace Quillmor.Journeys.Trouble;

/// <summary>
/// A file of the player's that cannot be written during play is told at once, and only once, and what it should have held
/// is written as the game ends, once the player has made that possible. A folder in the file's place stands for a full disk.
/// </summary>
public sealed class UnwritableStorageTests
{
    private const string LoginNotice = "This computer cannot keep your login";

    private const string PreferencesNotice = "Your preferences cannot be saved in";

    [Fact]
    public void A_login_that_cannot_be_kept_is_told_once_and_kept_as_the_game_ends_once_it_can_be()
    {
        string secrets = "";
        using var game = Game.Launch(prepare: game =>
            Directory.CreateDirectory(secrets = Path.Combine(game.DataFolder, "protected", ProtectedStore.FileName)));

        // The new account is kept as it is made, and again as its commander logs in.
        game.AwaitServer().Click("term_check_box").Click("start_btn");
        game.Expect(LoginNotice).Expect(Path.GetDirectoryName(secrets)!).Key("Escape");
        game.Fill("char_name", "Tess").Click("CreateChar").ExpectMainScene().ExpectNo(LoginNotice);
        ulong id = game.PlayerId;
        game.Inside(StoredLogin.KeepAccount).ExpectNo(LoginNotice);

        Directory.Delete(secrets);
        game.Quit();
        Assert.Equal(id, game.Start().LogIn().PlayerId);
        Assert.Equal(1, game.Servers.Run(world => world.Of<Account>().Where(account => account.Credential != null).Count));
    }

    [Fact]
    public void Preferences_that_cannot_be_saved_are_told_once_as_no_fault_and_saved_as_the_game_ends_once_they_can_be()
    {
        string preferences = "";
        using var game = Game.Launch(prepare: game =>
            Directory.CreateDirectory(preferences = Path.Combine(game.DataFolder, "preferences.json")));

        game.AwaitServer().Inside(() => App.Stage.Host.Preferences.SetString("Kept", "first"));
        game.Expect(PreferencesNotice).Expect(preferences).Key("Escape").ExpectNo(PreferencesNotice);
        game.Inside(() => App.Stage.Host.Preferences.SetString("Kept", "second")).Wait(1).ExpectNo(PreferencesNotice);

        Directory.Delete(preferences);
        game.Quit();
        Assert.Contains("second", File.ReadAllText(preferences));
    }
}
