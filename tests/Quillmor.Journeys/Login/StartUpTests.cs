/*
 * Follows a start through its stages: fetching changed tables into the cache, comparing versions,
 * and loading the server list from which the title screen picks a server. Conditions are set
 * through the prepare callback or on game.Servers before the client starts, since the start reads
 * them. Quit followed by Start runs the client again on the same data folder, which is how the
 * tests show what the cache and preferences keep. An empty server_name_label serves throughout as
 * the sign that no server was chosen.
 */
using Quillmor.Client.Config;
using Quillmor.Client.Platform;
using Quillmor.Core;

namespace Quillmor.Journeys.Login;

/// <summary>From the launch to the title screen: the update, the version check and the server list.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void The_first_start_fills_the_cache_and_later_ones_fetch_only_what_changed()
    {
        using var game = Game.Launch();
        Assert.Equal(("v1.0", "Home Waters"), (game.Text("version_label"), game.Text("server_name_label")));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "cache", "army.txt")));
        game.ExpectNo("Updating");

        // The cache is full and nothing on the server has changed, so this start has nothing to
        // fetch.
        Assert.Equal(0, Downloaded(game.Quit().Start()));

        game.Servers.Update.ServeTable("player_name_en", "Family\tMale\tFemale\nTide\tTom\tTess\n");
        Assert.Equal(1, Downloaded(game.Quit().Start()));
        // The count alone would not show that the new table is in use; the suggested name, built
        // from its only row, does.
        Assert.Equal("Tom.Tide", game.Click("term_check_box").Click("Start").Text("char_name"));
    }

    [Fact]
    public void The_bar_counts_the_downloads_and_an_update_that_was_cut_off_fetches_only_the_rest()
    {
        // A complete first run fills the cache, so the four tables changed below are all that the
        // next start has to fetch.
        using var game = Game.Launch().Quit();
        string[] tables = ["army", "help", "item", "status"];
        foreach (string table in tables)
            game.Servers.Update.ServeTable(table, Changed(Shipped(table)));

        // A folder in a table's place stops the run there, as quitting would.
        string obstacle = Path.Combine(game.DataFolder, "cache", "item.txt");
        // The cached file must go before a folder can take its name. Writing the table then fails,
        // and the update stops with the notice.
        File.Delete(obstacle);
        Directory.CreateDirectory(obstacle);
        int fetched = Downloaded(game.Start().Expect($"The game cannot write to the folder {Path.GetDirectoryName(obstacle)}: "));
        // The item table can never be counted, so at most three of the four are fetched, and at
        // least one must come before the obstacle.
        Assert.InRange(fetched, 1, tables.Length - 1);
        // The bar stands at the share that was fetched: two of four tables, for instance, would
        // give 0.5.
        Assert.Equal((float)fetched / tables.Length, game.Find("progress_bar").Get<ProgressBar>()!.Value);

        Directory.Delete(obstacle);
        // Tables fetched before the stop are kept and not fetched again. If two had arrived, this
        // start fetches the other two.
        Assert.Equal(tables.Length - fetched, Downloaded(game.Quit().Start().Expect("Home Waters")));
    }

    [Fact]
    public void With_the_update_service_down_the_notice_names_it_and_tries_again_by_itself_or_at_Enter()
    {
        using var game = Game.Launch(prepare: game => game.StopServers());

        // The title screen offers Start and the terms before any server is chosen.
        // The address is on this computer, so the internet is not at fault.
        string unanswered = $"Nothing answers at {game.Servers.UpdateUrl} on this computer.";
        game.Expect(unanswered).Expect("start the servers that this address belongs to");
        game.ExpectNo(game.Read(() => MB_TEXT.NET_ERR.Text()));
        Assert.True(game.Find("start_btn").IsLive && game.Find("term_check_box").IsLive);
        Assert.Equal("", game.Text("server_name_label"));
        // Six seconds outlast the countdown, so the same notice afterwards comes from a new
        // attempt that also failed.
        game.Expect("Trying again in").Wait(6).Expect(unanswered);

        game.StartServers().Wait(6).Expect("Home Waters").ExpectNo("UpdateErrWin/reason");
        game.Quit().StopServers().Start().Expect(unanswered);
        // Enter tries again at once, with no wait for the countdown as above.
        game.StartServers().Key("Enter").Expect("Home Waters");
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Quit")]
    public void With_the_update_service_down_the_player_may_quit(string way)
    {
        using var game = Game.Launch(prepare: game => game.StopServers());
        game.Expect("Nothing answers at");

        if (way == "Escape")
            game.Key(way);
        else
            game.Click("UpdateErrWin/Quit");
        // Both ways only raise a request to quit, which the stage records and the test can read.
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void The_routers_message_ends_the_game()
    {
        using var game = Game.Launch(prepare: game => game.Servers.Update.RouterMessage = "The harbour is closed today.");
        game.Expect("The harbour is closed today.").Click("QuitWin/Quit");
        Assert.True(game.Stage.QuitRequested);
    }

    /// <summary>
    /// The client is version 1.0. Against 1.1 and 100.0 the notice opens but the start goes on and
    /// a server is chosen; 2.0 and 0.9 stop it before that. The Start button stays live in all four
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("1.1", "RenewLittleVersionWin", true)]
    [InlineData("100.0", "RenewAppWin", true)]
    [InlineData("2.0", "RenewVersionWin", false)]
    [InlineData("0.9", "MaintainWin", false)]
    public void Another_server_version_opens_its_notice(string version, string notice, bool goesOn)
    {
        using var game = LoginSteps.LaunchWith("version", $"AppID\tVersion\n1001\t{version}\n");
        Assert.NotEmpty(game.Texts(notice));
        Assert.True(game.Find("start_btn").IsLive);
        Assert.Equal(goesOn ? "Home Waters" : "", game.Text("server_name_label"));
    }

    [Fact]
    public void A_version_that_stops_the_login_answers_start_with_its_notice_again()
    {
        using var game = LoginSteps.LaunchWith("version", "AppID\tVersion\n1001\t2.0\n");
        game.Click("RenewVersionWin/close_btn").ExpectNo("RenewVersionWin").Click("Start");
        Assert.NotEmpty(game.Texts("RenewVersionWin"));
        // Start opens the notice again instead of logging in, so no connection has reached the
        // servers.
        Assert.Empty(game.Servers.Connections);
    }

    [Fact]
    public void A_player_picks_a_server_and_the_choice_is_kept()
    {
        // Served as Far, Busy and Calm, the servers are listed as Busy, Calm and Far, by their
        // number 2, 2 and 7. The first listed is preselected even though it is full, and Start
        // then refuses it without connecting.
        using var game = Game.Launch(
            prepare: game => game.ServeServers(("Far", "", 7, 0), ("Busy", "(full)", 2, 1), ("Calm", "", 2, 0)));
        game.Click("term_check_box").Expect("Busy(full)").Click("Start").Acknowledge(MB_TEXT.SERVER_IS_FULL);
        Assert.Empty(game.Servers.Connections);

        Assert.Equal("Busy(full) Calm Far", game.Click("Change").Text("server_list_grid"));
        // Far stands third in the sorted list, hence head3, although it was served first.
        game.Click("head3").Click("Start").Click("Set sail").ExpectMainScene();
        Assert.Equal("Far", game.Quit().Start().Text("server_name_label"));
    }

    [Fact]
    public void An_empty_server_list_gives_a_warning_and_chooses_no_server()
    {
        using var game = Game.Launch(prepare: game => game.ServeServers());
        // Start is still offered after the warning, but the label stays empty because there is
        // nothing to choose.
        Assert.Equal("", game.Acknowledge(MB_TEXT.LOGIN_ERR).Expect("Start").Text("server_name_label"));
    }

    [Fact]
    public void Being_sent_to_another_server_logs_in_there_but_never_in_a_circle()
    {
        using var game = Game.Launch(prepare: game => game.ServeServers(("First", "", 1, 0), ("Second", "", 2, 0)));
        // The player is made on First and the game started again, so the client waits at the title
        // screen with First chosen and an account stored.
        game.CreatePlayer("Marlow").Quit().Start();

        // A server that the list lacks changes nothing; being sent to this one again would go round for ever.
        SendTo(9).ExpectNo(game.Read(() => MB_TEXT.LOGIN_ERR.Text()));
        Assert.Equal("First", game.Text("server_name_label"));
        SendTo(1).Acknowledge(MB_TEXT.LOGIN_ERR);

        // No click on Start is needed: being sent to a listed server logs in there by itself, and
        // that server's name is stored as the choice.
        SendTo(2).ExpectMainScene();
        Assert.Equal("Second", game.Stage.Host.Preferences.GetString("ServerName"));

        // The short wait lets the client act on the call before the next check, and returning the
        // game allows the checks to be chained.
        Game SendTo(uint id)
        {
            game.Stage.Call("LoginManager", "EnterCorrectServer", id);
            return game.Wait(0.1);
        }
    }

    /// <summary>
    /// The cases run from the longest screen to the squarest, with width to height of about 2.17,
    /// 1.78, 1.6 and 1.33. The offset shrinks along with them from 106 to 0; only the first counts
    /// as long and only the last as a tablet.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, DEVICE_TYPE.IPHONE, IPHONE_TYPE.IPHONEX, 106, true)]
    [InlineData(1920, 1080, DEVICE_TYPE.IPHONE, IPHONE_TYPE.IPHONE5, 44, false)]
    [InlineData(1280, 800, DEVICE_TYPE.IPHONE, IPHONE_TYPE.ANDROIDPHONE, 16, false)]
    [InlineData(1024, 768, DEVICE_TYPE.IPAD, IPHONE_TYPE.IPHONE, 0, false)]
    public void The_screens_shape_picks_the_layout_and_the_title_screen_fits_it(
        int width, int height, DEVICE_TYPE device, IPHONE_TYPE shape, int offset, bool isLong)
    {
        using var game = Game.Launch().RestartOnScreen(width, height);
        Assert.Equal(
            (device, shape, offset, isLong),
            game.Read(() => (KelCmn.GetDeviceType(), KelCmn.GetIphoneType(), DeviceUtils.offset, KelCmn.IsIphoneX())));
        // The label must sit near the right edge without leaving the screen: on a width of 1024
        // its centre lies between about 922 and 1014.
        Assert.InRange(game.Find("version_label").ScreenBounds.Center.X, 0.9f * width, 0.99f * width);
        game.Click("term_check_box").Click("Start").Expect("Set sail");
    }

    /// <summary>The same table with one more column, which no loader reads.</summary>
    private static string Changed(string table) => table.Insert(table.IndexOf('\n'), "\tChanged");

    /// <summary>
    /// Reads the table from the content folder, so that a changed copy differs from what the cache
    /// holds only by what the test adds.
    /// </summary>
    private static string Shipped(string table) =>
        File.ReadAllText(Path.Combine(ContentFolder.Locate(), "tables", $"{table}.txt"));

    /// <summary>
    /// The client keeps this count for the current run alone, so after a restart it covers only
    /// what that start fetched.
    /// </summary>
    private static int Downloaded(Game game) => game.Read(() => MBAutoUpdate.updatedFiles);
}
