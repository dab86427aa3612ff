using Quillmor.Client.Net;
using Quillmor.LocalServer.Net;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Journeys.Login;

/// <summary>Making the connection, keeping it and getting it back.</summary>
public sealed class ConnectionTests
{
    private const int FramesOfASignUp = 8;

    /// <summary>Later ones fall in the main scene's first requests, where the city logs in again by itself.</summary>
    private const int FramesOfACharacter = 4;

    [Fact]
    public void With_the_server_down_the_login_goes_on_after_a_reconnect()
    {
        using var game = Game.Launch().StopServers().Click("term_check_box").Click("Start");
        game.Expect("Reconnect").StartServers().Click("Reconnect").Click("Set sail").ExpectMainScene();
    }

    /// <summary>
    /// The city logs in again by itself; the title screen does not, and asks nothing: the overlay waits out its time and says
    /// so, and the player starts again. Whichever of the login's frames finds the connection cut, the player gets in.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_connection_lost_amid_the_login_is_mended_by_itself_or_by_starting_again(int frame)
    {
        using var game = Game.NewPlayer().Quit().Start();
        game.DropConnectionsDuring(() => game.Click("Start"), frame);
        if (game.Stage.Scenes.Current != MainScene.Name)
        {
            game.ExpectNo("Reconnect").ExpectProblem("timed out").Wait(31).Acknowledge(MB_TEXT.NET_REQ_TIMEOUT);
            game.Click("Start");
        }

        game.ExpectMainScene();
    }

    /// <summary>
    /// Each frame of the sign-up and of the character's request in turn finds the connection cut, and so does the moment
    /// between them. Starting again leads into the game, on the account that was made once its reply had come.
    /// </summary>
    /// <param name="cutAmid">The click whose frames are cut; with none, the cut comes while the panel waits for a name.</param>
    [Theory]
    [MemberData(nameof(CutsOfASignUp))]
    public void A_sign_up_cut_short_leads_into_the_game_on_the_account_it_made(bool byMail, string? cutAmid, int frame)
    {
        using var game = Game.Launch().Click("term_check_box");
        string signUp = byMail ? "Register" : "Start";
        if (byMail)
        {
            game.Click("Account").Fill("manual_account", LoginSteps.Mail).Fill("manual_pass", LoginSteps.Password)
                .Fill("confirm_manual_pass", LoginSteps.Password);
        }

        if (cutAmid != signUp)
            game.Click(signUp).Expect("Set sail");

        if (cutAmid == null)
            game.DropConnections();
        else
            game.DropConnectionsDuring(() => game.Click(cutAmid), frame);
        string made = game.Stage.Host.Secrets.GetString("AccountName");
        if (game.Stage.Scenes.Current != MainScene.Name)
            StartAgain(game);

        // The mail account was made, but its reply was lost: the address is taken, by this player.
        if (game.Shows(game.Read(() => MB_TEXT.ACCOUNT_NAME_EXISTS.Text())))
            game.Acknowledge(MB_TEXT.ACCOUNT_NAME_EXISTS).LogInAs(LoginSteps.Mail, LoginSteps.Password);
        if (game.Shows("Set sail"))
            game.Click("Set sail");

        game.ExpectMainScene().ExpectNo("LoadingBg");
        if (made != "")
            Assert.Equal(made, game.Stage.Host.Secrets.GetString("AccountName"));
    }

    /// <summary>
    /// What the player does on the title screen once its connection is cut, which nothing there mends by itself: an answer
    /// that was lost times out on the overlay, a request without a connection is refused, and the player closes the panel
    /// and starts again.
    /// </summary>
    private static void StartAgain(Game game)
    {
        game.ExpectNo("Reconnect");
        if (game.Shows("LoadingBg"))
            game.ExpectProblem("timed out").Wait(31).Acknowledge(MB_TEXT.NET_REQ_TIMEOUT);
        string refused = game.Read(() => MB_TEXT.NET_ERR.Text());
        if (game.Shows(refused))
            game.Acknowledge(MB_TEXT.NET_ERR);
        if (game.Shows("Set sail") && !game.Click("Set sail").Shows(refused))
            return;
        if (game.Shows(refused))
            game.Acknowledge(MB_TEXT.NET_ERR).Key("Escape");

        // A mail account whose reply was lost leaves its panel open, with the address and password still in it.
        if (game.Stage.Scenes.Current != MainScene.Name)
            game.Click(game.Shows("Register") ? "Register" : "Start");
    }

    public static TheoryData<bool, string?, int> CutsOfASignUp()
    {
        var cuts = new TheoryData<bool, string?, int>();
        foreach (bool byMail in new[] { false, true })
        {
            for (int frame = 1; frame <= FramesOfASignUp; frame++)
                cuts.Add(byMail, byMail ? "Register" : "Start", frame);
            cuts.Add(byMail, null, 0);
        }

        for (int frame = 1; frame <= FramesOfACharacter; frame++)
            cuts.Add(false, "Set sail", frame);
        return cuts;
    }

    [Fact]
    public void A_lost_connection_comes_back_by_itself_with_fresh_data_and_the_windows_kept()
    {
        using var game = Game.NewPlayer().Click("Settings").Click("Redeem").Type("FAIR");
        int port = game.Servers.Connections.Single().PeerPort;

        // The re-login must use what is in memory, and the refresh must put the card right.
        game.Stage.Host.Secrets.SetString("AccountPass", "changed meanwhile");
        uint gold = game.Read(() => CommonData.player_online_info.Gold++);
        game.DropConnections();

        Assert.NotEqual(port, game.Servers.Connections.Single().PeerPort);
        Assert.Equal(gold, game.Gold());
        game.Type("WINDS").Click("Redeem").ExpectText(MB_TEXT.REDEEM_SUCCESS);
    }

    [Fact]
    public void A_re_login_has_every_feature_ask_again_in_turn()
    {
        // One request stands for each feature.
        GAME_MSG[] inTurn =
        [
            GAMECMD_GET_CHAR_ATB, GAMECMD_GET_BUILDING_LIST, GAMECMD_GET_ATTACK_MARCH_STATUS, GAMECMD_GET_MAKE_ITEM_QUEUE,
            GAMECMD_GET_ITEM, GAMECMD_GET_SKILL, GAMECMD_GET_MAIL, GAMECMD_GET_ARMY, GAMECMD_GET_TECHNOLOGY,
            GAMECMD_GET_VICTOR_PATH_STATUS, GAMECMD_BLACK_LIST_GET, GAMECMD_POSITION_MARK_GET_RECORD,
            GAMECMD_GET_KICK_CLIENT_ALL, GAMECMD_GET_CHAR_EQUIPMENT, GAMECMD_GET_STATUS, GAMECMD_GET_SYSTEM_STATUS,
            GAMECMD_UPLOAD_SHADOW,
        ];
        using var game = Game.NewPlayer();
        var requests = game.Servers.RecordRequests();

        game.DropConnections();

        Assert.Equal(inTurn, requests.Intersect(inTurn));
    }

    /// <summary>The server compiles these beside a login; one that it does not know compiles on the world's thread instead.</summary>
    [Fact]
    public void Every_request_of_a_login_is_among_those_that_the_server_prepares()
    {
        using var game = Game.NewPlayer().Restart();
        var requests = game.Servers.RecordRequests();
        game.LogIn().Wait(seconds: 2);

        Assert.Contains(GAMECMD_UPLOAD_SHADOW, requests);
        Assert.Empty(requests.Except(PlayerLink.MainSceneRequests).Except(PlayerLink.AlsoAskedAtLogin));
    }

    [Fact]
    public void While_the_server_is_down_an_action_is_refused_and_reconnecting_mends_it()
    {
        using var game = Game.NewPlayer().Click("Settings").Click("Redeem").Type("WELCOME");
        game.StopServers().Expect("Reconnect");
        game.Stage.Call(PrefabName.RedeemWin, "ReqRedeem");
        game.Click("Reconnect").Expect("Reconnect");
        game.StartServers().Click("Reconnect").Acknowledge(MB_TEXT.NET_ERR).Click("Redeem").ExpectText(MB_TEXT.REDEEM_SUCCESS);
    }

    /// <summary>
    /// Servers on this computer that stop, as a `serve` that was ended, are no matter of the internet: the notice names the
    /// address where nothing answers, counts down to its next try, and once the servers are back the game is in again by
    /// itself, with nothing pressed.
    /// </summary>
    [Fact]
    public void Servers_on_this_computer_that_stop_are_named_and_tried_again_every_five_seconds()
    {
        using var game = Game.NewPlayer();
        string unanswered = $"Nothing answers at 127.0.0.1:{game.Servers.AccessPort} on this computer.";
        game.StopServers().Expect(unanswered).Expect("start the servers that this address belongs to").Expect("Trying again in 5 s.");
        game.ExpectNo("Check your connection");

        game.Wait(6).Expect(unanswered).Expect("Trying again in");
        game.StartServers().Wait(6).ExpectNo("Reconnect").ExpectNo("LoadingBg").ExpectMainScene();
        Assert.Single(game.Servers.Connections);
        game.Click("Settings").Click("Redeem").Type("WELCOME").Click("Redeem").ExpectText(MB_TEXT.REDEEM_SUCCESS);
    }

    /// <summary>
    /// The game's own servers that are started again, whether the client has missed them yet or not, are waited for in words,
    /// and then the city logs in again by itself, with its work under way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Servers_started_again_are_waited_for_and_then_the_city_logs_in_again_by_itself(bool toldFirst)
    {
        using var game = Game.NewPlayer().Click("Castle").Click("Upgrade").Expect("CastleObj/time_slider");
        if (toldFirst)
            game.Inside(OwnServers.StartingAgain);
        game.StopServers().Expect("Reconnect");
        if (!toldFirst)
            game.Inside(OwnServers.StartingAgain);
        game.Expect("servers stopped and are starting again");

        game.StartServers().Inside(OwnServers.Back);

        game.ExpectNo("Reconnect").ExpectNo("LoadingBg").Expect("CastleObj/time_slider");
        Assert.Single(game.Servers.Connections);
        game.Skip(TimeSpan.FromMinutes(1)).ExpectNo("CastleObj/time_slider");
        Assert.Equal("2", game.Text("CastleObj/level_label"));
    }

    [Fact]
    public void Of_two_games_on_one_account_the_earlier_gives_way_until_its_player_reconnects()
    {
        using var first = LoginSteps.MailPlayer();
        var second = first.LaunchAnother().Click("Account").LogInAs(LoginSteps.Mail, LoginSteps.Password).Wait(1);
        first.Expect("in use on another computer");
        second.ExpectNo("Reconnect");

        first.Click("Reconnect").Wait(1).ExpectNo("Reconnect");
        second.Expect("in use on another computer");
        Assert.Single(first.Servers.Connections);
    }

    [Fact]
    public void A_lost_reply_blocks_the_window_for_thirty_seconds_and_then_warns()
    {
        using var game = Game.NewPlayer().Click("Settings").Click("Redeem").Type("PLEASE");
        game.WithholdReply(GAME_MSG.GAMECMD_USE_CARD).Key("Enter").Type("X").Key("Escape").Wait(28).Expect("LoadingBg");

        game.ExpectProblem("timed out").Wait(3).Acknowledge(MB_TEXT.NET_REQ_TIMEOUT);
        Assert.Equal("PLEASE", game.Text("code_input"));
        game.Click("Redeem").ExpectText(MB_TEXT.REDEEM_INVALID);
    }

    [Fact]
    public void An_idle_player_stays_connected_and_hears_notices()
    {
        using var game = Game.NewPlayer();
        int port = game.Servers.Connections.Single().PeerPort;
        for (int second = 0; second < 300; second += 2)
            game.Skip(TimeSpan.FromSeconds(2));

        game.Arrange<Rich>();
        Assert.Equal(port, game.Servers.Connections.Single().PeerPort);
        Assert.True(game.Iron() > 1_000_000);
    }
}
