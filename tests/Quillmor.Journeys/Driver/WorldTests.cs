/*
 * Checks how the driver itself watches over client and server: that connections live through
 * skipped time, and that figures which differ between the two ends are reported. The connection
 * tests start from a blank game with servers and go through Connect, while the agreement tests
 * start from a new player and spoil one control by hand. A difference shows up either in
 * ExpectAgreement or when the game is disposed.
 */
using Quillmor.Client.Net;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Driver;

public class WorldTests
{
    [Fact]
    public void A_connection_outlasts_waits_and_skips_and_its_loss_is_seen_at_once()
    {
        using var game = Connect(Game.Blank(servers: true));
        using var other = Connect(game.LaunchAnother());
        (TcpSate, TcpSate) States() => (game.Read(() => TcpMsger.tcpstate), other.Read(() => TcpMsger.tcpstate));
        // INCLS is the state that both clients reach once Connect has run, and nothing is the
        // state after a loss.
        Assert.Equal((TcpSate.INCLS, TcpSate.INCLS), States());

        game.Wait(20).Skip(TimeSpan.FromDays(3)).Skip(TimeSpan.FromSeconds(7)).Skip(TimeSpan.FromHours(1)).Wait(7);
        Assert.Equal((TcpSate.INCLS, TcpSate.INCLS), States());

        // Both clients lose their connection here and only the first is connected again, so the
        // other must read nothing with no wait in between.
        Connect(game.DropConnections());
        Assert.Equal((TcpSate.INCLS, TcpSate.nothing), States());

        // The roles are swapped: the restart cuts both, and only the other client reconnects.
        Connect(other.StopServers().StartServers());
        Assert.Equal((TcpSate.nothing, TcpSate.INCLS), States());
    }

    [Fact]
    public void A_grant_that_the_client_never_booked_fails_the_journey_at_its_end()
    {
        // There is no using here, because Dispose is expected to throw and is called by the last
        // assertion.
        var game = Connect(Game.Blank(servers: true));
        ulong id = game.Servers.Run(world => Characters.CreateComputer(world, "Ghost", headId: 1).Id);
        // The client takes on the character's id without a login, so its own diamonds stay at 0
        // while the grant raises the server's.
        game.Inside(() => CommonData.player_online_info.AccountID = id);
        uint before = game.OnServer(player => player.Balance(GoodKind.Diamond));

        uint after = game.Arrange("rich").OnServer(player => player.Balance(GoodKind.Diamond));

        Assert.True(after > before);
        Assert.Contains($"diamonds: 0, but the server's: {after}", Assert.Throws<GameFailure>(game.Dispose).Message);
    }

    /// <summary>A window's own plate, and an order form laid in the place of its window's frame.</summary>
    public static TheoryData<string, string> Pills => new()
    {
        { "Items", "ItemsWin/diamond_label" },
        { "Picket Cruiser", "TrainSoldierPanel/diamond_label" },
    };

    [Theory]
    [MemberData(nameof(Pills))]
    public void A_label_of_the_players_figure_that_keeps_an_old_value_fails_the_agreement(string opening, string pill)
    {
        using var game = Game.NewPlayer();
        if (opening == "Items")
            game.Click("Items");
        else
            game.Click("BarrackObj1").Click("Ships").Click(opening);
        game.Expect(pill).ExpectAgreement();
        uint diamonds = game.OnServer(player => player.Balance(GoodKind.Diamond));
        var label = game.Find(pill).Get<Label>()!;

        // The problem is announced before the label is spoiled. With 500 diamonds on the server
        // the label would read 501, and the check must name both figures.
        game.ExpectProblem($"shows the Diamonds as \"{diamonds + 1}\", but the server's figure reads \"{diamonds}\"")
            .Inside(() => label.Text = $"{diamonds + 1}").ExpectAgreement();
    }

    [Fact]
    public void A_control_worked_out_from_the_stocks_that_a_fresh_fill_would_show_otherwise_fails_the_agreement()
    {
        using var game = Game.NewPlayer().Click("Castle").Expect("CastleInfoWin/button_1").ExpectAgreement();
        var upgrade = game.Find("CastleInfoWin/button_1").Get<Button>()!;

        // Only the button changes, not the stocks, so filling the window afresh would enable the
        // upgrade again.
        game.ExpectProblem("The upgrade offer 'Building/CastleInfoWin/building_info_panel/button_1' reads \"upgrade disabled, instant enabled\", but a fresh fill gives \"upgrade enabled, instant enabled\"")
            .Inside(() => upgrade.Enabled = false).ExpectAgreement();
    }

    private static Game Connect(Game game)
    {
        // The port is read at each call, so a connection made after a restart uses the port that
        // the servers have then.
        int port = game.Servers.AccessPort;
        return game.Inside(() =>
        {
            CommonData.select_server.ServerIP = "127.0.0.1";
            TcpMsger.ConnectCaafs(port);
        });
    }
}
