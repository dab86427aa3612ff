/*
 * Plays the title screen as a newcomer would, from ticking the terms to naming a character or
 * registering by mail, and checks the notices shown, the player id and what is stored. A test
 * launches a game and chains clicks on it, and several then restart it or launch another client to
 * show that the account outlives the run. The order within a chain matters, because each step
 * starts from the panel that the step before left open. LoginSteps supplies the mail address and
 * password that the tests share.
 */
namespace Quillmor.Journeys.Login;

/// <summary>From the title screen into the city: the terms, the account and the character.</summary>
public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_player_agrees_picks_a_portrait_and_a_name_and_next_time_goes_straight_in()
    {
        // With a single row in the table even a random draw is certain: the family name is Tide,
        // the man is Tom and the woman Tess.
        using var game = LoginSteps.LaunchWith("player_name_en", "F\tM\tF\nTide\tTom\tTess\n");
        game.Click("Start").Acknowledge(MB_TEXT.MUST_AGREE_TERM);
        Assert.NotEmpty(game.Click("Terms of Use").Texts("TermWin"));
        game.Key("Escape").Click("term_check_box").Click("Start");

        Assert.Equal("Tom.Tide", game.Click("ruler4").Text("char_name"));
        // Choosing the fourth portrait left the suggested Tom.Tide as it was. Random draws again
        // for the portrait now chosen, so the name becomes Tess.Tide.
        game.Click("Random").Click("Set sail").ExpectMainScene();
        Assert.Equal("Tess.Tide", game.Read(() => CommonData.player_online_info.CharName));
        Assert.Equal(4u, game.Read(() => CommonData.player_online_info.nHeadID));

        ulong id = game.PlayerId;
        // The id is taken before the restart. Getting the same one back shows that the stored
        // account was used and no second player was made.
        Assert.Equal(id, game.Restart().ExpectNo("Account").LogIn().PlayerId);
    }

    [Fact]
    public void A_refused_name_can_be_corrected()
    {
        // This player must exist first, because the duplicate cases below are all measured against
        // the name Marlow.
        using var first = Game.NewPlayer("Marlow");
        var game = first.LaunchAnother().Click("term_check_box").Click("Start");
        (string, MB_TEXT)[] refused =
        [
            ("Two words", MB_TEXT.BAD_CHAR),
            ("Mar\u200Blow", MB_TEXT.NAME_UNSEEN_CHAR),
            ("Two\u00A0words", MB_TEXT.BAD_CHAR),
            ("Mar\u3164low", MB_TEXT.NAME_UNSEEN_CHAR),
            ("\u3164", MB_TEXT.NAME_UNSEEN_CHAR),
            ("\u0301\u0301", MB_TEXT.NAME_UNSEEN_CHAR),
            ("ＭＡＲＬＯＷ", MB_TEXT.CHAR_NAME_DUPLICATE),
            ("M\u0430rl\u043Ew", MB_TEXT.CHAR_NAME_DUPLICATE),
            ("MARL0W", MB_TEXT.CHAR_NAME_DUPLICATE),
            (new string('é', 16) + "x", MB_TEXT.NAME_TOO_LONG),
            ("Marlow", MB_TEXT.CHAR_NAME_DUPLICATE),
            ("", MB_TEXT.NAME_IS_NULL),
        ];
        // The panel stays open after a refusal, so one game can try them all. Full-width letters,
        // Cyrillic look-alikes and a zero for the O all count as Marlow again.
        foreach (var (name, warning) in refused)
            game.Fill("char_name", name).Click("Set sail").Acknowledge(warning);

        // Sixteen é pass here, while the same sixteen with an x were refused above, so the two
        // cases hold the length limit from both sides.
        game.Fill("char_name", new string('é', 16)).Key("Enter").ExpectMainScene();
    }

    [Fact]
    public void An_account_without_a_character_returns_to_the_panel_which_never_has_more_than_four_heads()
    {
        // The men's column is the empty one, so no man's name can be put together and the panel
        // falls back to Commander.
        using var game = LoginSteps.LaunchWith("player_name_en", "F\tM\tF\nTide\t\tTess\n");
        game.Click("term_check_box").Click("Start").Click("ruler2").Key("Escape").Click("Start").Click("ruler2");
        // Showing the panel while it is already open must not add a second set of heads, and the
        // choice goes back from ruler2 to ruler1.
        game.Stage.Call("LoginManager", nameof(LoginManager.ShowCreateCharPanel));
        Assert.Equal(4, game.Find("head_grid").Children.Count);
        Assert.True(game.Find("ruler1").FindChild("SelectBg")!.Active);

        // The name table has an empty column.
        Assert.Equal("Commander", game.Restart().Click("Start").Text("char_name"));
    }

    [Fact]
    public void A_mail_account_is_checked_registered_and_good_on_another_device()
    {
        using var game = Game.Launch().Click("term_check_box").Click("Account");
        game.Register(mail: "nowhere").Acknowledge(MB_TEXT.MAIL_ADDRESS_WRONG);
        game.Register(confirmation: "anchor43").Acknowledge(MB_TEXT.PASS_NOT_SAME);
        // Leaving the field with Tab is enough to have the password checked, and a password that
        // is too short is also cleared.
        game.Fill("manual_pass", "short").Key("Tab").Acknowledge(MB_TEXT.PASS_TOO_SHORT);
        Assert.Equal("", game.Find("manual_pass").Get<TextInput>()!.Text);
        ulong id = game.Register().Click("Set sail").ExpectMainScene().PlayerId;
        // Only the client ends here. The servers keep running, so the second device finds the mail
        // address already registered.
        game.Quit();

        var other = game.LaunchAnother().Click("term_check_box").Click("Account");
        other.Register().Acknowledge(MB_TEXT.ACCOUNT_NAME_EXISTS);
        other.Click("Log in").Acknowledge(MB_TEXT.ACCOUNT_EMPUTY);
        other.LogInAs("nobody@sea.example", LoginSteps.Password).Acknowledge(MB_TEXT.NO_ACCOUNT);
        other.LogInAs(LoginSteps.Mail, "anchor43").Acknowledge(MB_TEXT.PASS_WRONG);
        Assert.Equal(id, other.LogInAs(LoginSteps.Mail, LoginSteps.Password).ExpectMainScene().PlayerId);
    }

    [Fact]
    public void What_was_left_in_the_account_panel_does_not_bear_on_start()
    {
        using var game = Game.Launch().Click("Account");
        game.LogInAs(LoginSteps.Mail, LoginSteps.Password).Acknowledge(MB_TEXT.NO_ACCOUNT);
        game.Register().Acknowledge(MB_TEXT.MUST_AGREE_TERM).Key("Escape").CreatePlayer("Marlow");
        // The prefix shows that Start made a device account, although a mail address and password
        // had been typed in before.
        Assert.StartsWith("guest-", game.Stage.Host.Secrets.GetString("AccountName"));
    }

    [Fact]
    public void A_device_accounts_name_is_kept_as_its_credential_is_even_if_an_earlier_run_had_it_in_the_preferences()
    {
        using var game = Game.NewPlayer();
        string name = game.Stage.Host.Secrets.GetString("AccountName");
        // Moves the name to where an earlier run kept it. The next start must still find it there,
        // log in the same player and take it out of the preferences file.
        game.Stage.Host.Secrets.Delete("AccountName");
        game.Stage.Host.Preferences.SetString("AccountName", name);

        ulong id = game.PlayerId;
        Assert.Equal(id, game.Restart().ExpectNo("Account").LogIn().PlayerId);
        game.Quit();
        string client = Path.Combine(game.DataFolder, "preferences.json");
        Assert.DoesNotContain(name, File.ReadAllText(client));
    }

    [Fact]
    public void No_file_holds_the_password_or_its_digest()
    {
        using var game = LoginSteps.MailPlayer();
        // The digest is read through the running game's secret store, which returns it in the
        // clear, so that the files can be searched for exactly that text.
        string digest = game.Stage.Host.Secrets.GetString("AccountPass");
        Assert.Equal(32, digest.Length);
        game.Quit().StopServers();
        Assert.All(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotMatch($"{digest}|{LoginSteps.Password}", File.ReadAllText(file)));
    }
}
