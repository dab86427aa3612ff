using Quillmor.LocalServer.Login;

namespace Quillmor.Journeys.Login;

/// <summary>A login that the computer can no longer use is told at once, and nothing new is made until the player chooses it.</summary>
public sealed class LostLoginTests
{
    private const string SetAsideNotice = "has been set aside beside it as secrets.";

    private const string RestoredNotice = "The copy that the game keeps beside it has been put in its place";

    /// <summary>The file of the key that seals the secrets.</summary>
    private const string KeyFile = "secrets.key";

    /// <summary>
    /// The copy kept beside the login takes the place of a damaged or missing file, or of a key that opens nothing, and says so
    /// once; the same commander plays on.
    /// </summary>
    [Theory]
    [InlineData(ProtectedStore.FileName, "")]
    [InlineData(ProtectedStore.FileName, "{ \"AccountName\": \"q1:")]
    [InlineData(ProtectedStore.FileName, "null")]
    [InlineData(ProtectedStore.FileName, null)]
    [InlineData(KeyFile, "")]
    [InlineData(KeyFile, "a key cut short")]
    [InlineData(KeyFile, "a key of the right length, 32 ch")]
    [InlineData(KeyFile, null)]
    public void A_damaged_or_missing_file_of_secrets_or_of_their_key_is_put_back_from_the_copy_and_the_commander_plays_on(
        string file, string? damaged)
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        string secrets = Path.Combine(game.DataFolder, "protected", file);
        game.Quit();
        Lose(secrets, damaged);

        string told = damaged == null ? $"{secrets}, was missing." : $"{secrets}, was damaged";
        game.Start().Expect(told).Expect(damaged == null ? RestoredNotice : $"{file}.damaged. {RestoredNotice}").Click("PopWarnWin/OK");
        Assert.Equal(id, game.LogIn().PlayerId);
        Assert.Equal(1, Guests(game));
        game.Restart().ExpectNo(RestoredNotice).ExpectNo(SetAsideNotice).LogIn();
    }

    /// <summary>
    /// With the copy damaged as well, the notice says so and where the copy lies, the copy stays as it was, and a good copy
    /// put back by hand brings the commander back.
    /// </summary>
    [Theory]
    [InlineData(ProtectedStore.FileName, "{")]
    [InlineData(KeyFile, "{")]
    [InlineData(KeyFile, null)]
    public void A_lost_file_whose_copy_is_damaged_too_is_told_and_a_good_copy_put_back_brings_the_commander_back(
        string file, string? damaged)
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        string vault = Path.Combine(game.DataFolder, "protected"), secrets = Path.Combine(vault, file);
        string copy = Path.Combine(vault, ProtectedStore.CopyName);
        game.Quit();
        byte[] good = File.ReadAllBytes(secrets);
        LoseLogin(game, file, damaged);

        game.Start().Expect(damaged == null ? $"{secrets}, is missing." : $"{SetAsideNotice}{Path.GetExtension(file)[1..]}.damaged")
            .Expect($"{copy}, is missing or damaged too").Expect("New commander");
        Assert.Equal(1, Guests(game));
        Assert.False(File.Exists(secrets));
        game.Quit();
        Assert.Equal("{", File.ReadAllText(copy));

        File.WriteAllBytes(secrets, good);
        Assert.Equal(id, game.Start().ExpectNo(SetAsideNotice).LogIn().PlayerId);
    }

    /// <summary>
    /// A sound copy that a full disk keeps from the place of a lost file is not told as damaged: the notice names the full
    /// disk and what to do, and the start after room is made puts the copy back and plays the same commander.
    /// </summary>
    [Fact]
    public void A_sound_copy_that_a_full_disk_keeps_from_its_place_is_told_as_such_and_put_back_once_there_is_room()
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        string vault = Path.Combine(game.DataFolder, "protected");
        game.Quit();
        var kept = new[] { ProtectedStore.FileName, ProtectedStore.CopyName }
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Combine(vault, file)));
        using var disk = new SmallDisk(vault);
        foreach (var (file, bytes) in kept)
            File.WriteAllBytes(Path.Combine(vault, file), bytes);
        disk.Fill();

        game.Start().Expect($"{Path.Combine(vault, KeyFile)}, is missing.")
            .Expect($"{Path.Combine(vault, ProtectedStore.CopyName)}, is sound, but could not be put in its place.")
            .Expect($"The disk that holds the folder {vault} is full. Free some space on it and start the game again")
            .ExpectNo("is missing or damaged too").Quit();
        File.Delete(Path.Combine(vault, "filler"));
        game.Start().Expect(RestoredNotice).Click("PopWarnWin/OK");
        Assert.Equal(id, game.LogIn().PlayerId);
        Assert.Equal(1, Guests(game));
        game.Quit();
    }

    [Theory]
    [InlineData(ProtectedStore.FileName, "{")]
    [InlineData(KeyFile, "{")]
    [InlineData(KeyFile, null)]
    public void A_new_commander_in_place_of_a_lost_login_is_made_only_when_chosen_and_then_the_notice_is_gone(
        string file, string? damaged)
    {
        using var game = Game.NewPlayer();
        ulong id = game.PlayerId;
        game.Quit();
        LoseLogin(game, file, damaged);

        // A second start finds the file still lost, and still says so.
        string told = damaged == null ? "is missing." : SetAsideNotice;
        game.Start().Expect(told).Quit().Start().Expect(told);
        Assert.Equal(1, Guests(game));

        game.Click("New commander").Acknowledge(MB_TEXT.MUST_AGREE_TERM).Click("term_check_box").Click("Start");
        Assert.NotEqual(id, game.Fill("char_name", "Tess").Click("Set sail").ExpectMainScene().PlayerId);
        Assert.Equal(2, Guests(game));
        game.Restart().ExpectNo(told).LogIn();
    }

    [Fact]
    public void A_kept_login_that_the_world_does_not_hold_is_told_so_and_start_offers_a_new_commander()
    {
        using var game = Game.NewPlayer();
        game.Stage.Host.Secrets.SetString("AccountName", "guest-000000000000000000000000");
        game.Restart().AwaitServer();

        string question = "This world holds no commander for the login that this computer kept";
        game.Click("Start").ExpectText(MB_TEXT.NO_ACCOUNT).Expect(question).Click("Not now");
        game.Click("Start").Expect(question).Click("New commander").Acknowledge(MB_TEXT.MUST_AGREE_TERM);
        Assert.Equal(1, Guests(game));

        game.Click("term_check_box").Click("Start").Click("Set sail").ExpectMainScene();
        Assert.Equal(2, Guests(game));
        ulong id = game.PlayerId;
        Assert.Equal(id, game.Restart().LogIn().PlayerId);
    }

    [Fact]
    public void The_new_commander_is_the_one_that_start_logs_in_with_once_the_character_panel_is_closed()
    {
        using var game = Game.NewPlayer();
        game.Stage.Host.Secrets.SetString("AccountName", "guest-000000000000000000000000");
        game.Restart().AwaitServer().Click("term_check_box").Click("Start").Click("New commander");
        Assert.Equal(2, Guests(game));

        game.Expect("char_name").Key("Escape").Click("Start").Expect("char_name").Key("Escape").Click("Start");
        Assert.Equal(2, Guests(game));
        game.Click("Set sail").ExpectMainScene();
        Assert.Equal(2, Guests(game));
    }

    [Fact]
    public void A_new_commander_chosen_while_no_server_is_chosen_connects_nowhere_and_is_made_once_one_is()
    {
        using var game = Game.NewPlayer();
        game.Quit().ServeServers();
        LoseLogin(game, ProtectedStore.FileName, "{");

        game.Start().Acknowledge(MB_TEXT.LOGIN_ERR).Click("New commander").Acknowledge(MB_TEXT.LOGIN_ERR);
        game.Click("term_check_box").Click("Start").Acknowledge(MB_TEXT.LOGIN_ERR);
        Assert.Empty(game.Servers.Connections);
        Assert.Equal(1, Guests(game));

        game.ServeServers(("Home Waters", "", 1, 0));
        game.Quit().Start().Expect(SetAsideNotice).Click("New commander").Acknowledge(MB_TEXT.MUST_AGREE_TERM);
        game.Click("term_check_box").Click("Start").Click("Set sail").ExpectMainScene();
        Assert.Equal(2, Guests(game));
    }

    [Fact]
    public void A_start_before_the_tables_are_in_goes_on_once_they_have_chosen_a_server()
    {
        using var game = Game.Launch(prepare: game => game.StopServers());
        game.Expect("Nothing answers at").Inside(() => App.Stage.Call("LoginManager", nameof(LoginManager.StartLogin)));
        string terms = game.Read(() => MB_TEXT.MUST_AGREE_TERM.Text());
        game.ExpectNo(terms);

        game.StartServers().Wait(6).Acknowledge(MB_TEXT.MUST_AGREE_TERM).Expect("Home Waters");
        game.Click("term_check_box").Click("Start").Click("Set sail").ExpectMainScene();
        Assert.Equal(1, Guests(game));
    }

    /// <summary>A press that waited for the tables is answered once they are in, though they found no server to choose.</summary>
    [Fact]
    public void A_start_before_the_tables_are_in_is_told_when_they_choose_no_server()
    {
        using var game = Game.Launch(prepare: game =>
        {
            game.ServeServers();
            game.StopServers();
        });
        game.Expect("Nothing answers at").Inside(() => App.Stage.Call("LoginManager", nameof(LoginManager.StartLogin)));

        game.StartServers().Wait(6).Acknowledge(MB_TEXT.LOGIN_ERR);
        Assert.Empty(game.Servers.Connections);
    }

    /// <summary>Damages a file of the login, or deletes it, and damages the copy kept beside it, which could otherwise put it back.</summary>
    private static void LoseLogin(Game game, string file, string? damaged)
    {
        Lose(Path.Combine(game.DataFolder, "protected", file), damaged);
        File.WriteAllText(Path.Combine(game.DataFolder, "protected", ProtectedStore.CopyName), "{");
    }

    /// <summary>Writes the damaged content over the file, or deletes it where there is none.</summary>
    private static void Lose(string file, string? damaged)
    {
        if (damaged == null)
            File.Delete(file);
        else
            File.WriteAllText(file, damaged);
    }

    private static int Guests(Game game) => game.Servers.Run(world => world.Of<Account>().Where(account => account.Credential != null).Count);
}
