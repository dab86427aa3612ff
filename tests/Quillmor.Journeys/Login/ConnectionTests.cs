namespace Quillmor.Journeys.Login;

/// <summary>Making the connection, keeping it and getting it back.</summary>
public sealed class ConnectionTests
{
    [Fact]
    public void With_the_server_down_the_login_goes_on_after_a_reconnect()
    {
        using var game = Game.Launch().StopServers().Click("term_check_box").Click("Start");
        game.Expect("Reconnect").StartServers().Click("Reconnect").Click("Set sail").ExpectMainScene();
    }

    [Fact]
    public void A_lost_connection_comes_back_by_itself_with_fresh_data_and_the_windows_kept()
    {
        using var game = Game.NewPlayer().Inside(() => RedeemWin.OpenWindow()).Type("FAIR");
        int port = game.Servers.Connections.Single().PeerPort;

        // The re-login must use what is in memory, and the refresh must put the card right.
        game.Stage.Host.Secrets.SetString("AccountPass", "changed meanwhile");
        uint gold = game.Read(() => CommonData.player_online_info.Gold++);
        game.DropConnections();

        Assert.NotEqual(port, game.Servers.Connections.Single().PeerPort);
        Assert.Equal(gold, game.Read(() => CommonData.player_online_info.Gold));
        game.Type("WINDS").Click("Redeem").ExpectText(MB_TEXT.REDEEM_SUCCESS);
    }

    [Fact]
    public void While_the_server_is_down_an_action_is_refused_and_reconnecting_mends_it()
    {
        using var game = Game.NewPlayer().Inside(() => RedeemWin.OpenWindow()).Type("WELCOME").StopServers().Expect("Reconnect");
        game.Stage.Call(PrefabName.RedeemWin, "ReqRedeem");
        game.Click("Reconnect").Expect("Reconnect");
        game.StartServers().Click("Reconnect").Acknowledge(MB_TEXT.NET_ERR).Click("Redeem").ExpectText(MB_TEXT.REDEEM_SUCCESS);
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
        Assert.True(game.Read(() => CommonData.player_online_info.Iron) > 1_000_000);
    }
}
