/*
 * Checks how the local server keeps a client connection: the ticket that admits it, the frames it
 * accepts, the notices it holds back, and the faults that end it. A test reaches the server from
 * two sides, by messages through a test client or bare socket, and by staging changes directly on
 * the player or world. Notices then collects what the server sent, ending with a request of its
 * own, so an empty result also shows that the connection still answers. Where one connection is
 * meant to fail, a bystander or a second client shows that the harm stops there.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.LocalServer.Net;
using Xunit.Abstractions;

namespace Quillmor.LocalServer.Tests.Net;

public sealed class ConnectionTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no world, ticket or log
    /// carries over from one to the next.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Notices_wait_for_the_main_scene_and_the_unasked_number_ends_its_wait()
    {
        var client = server.Connect();
        client.CreateAccount();
        client.CreateCharacter("Ada");
        server.Servers.Run(world =>
        {
            world.OnlinePlayers[0].Grant(Goods.Experience(1000) + Goods.Item(Errands.Prize));
            world.OnlinePlayers[0].Notify(Errands.Done, new ErrandReply());
        });
        // A request that is not one of the main scene's is sent first, to show that it does not
        // release the waiting notices.
        client.Send(new CTS_GAMECMD_UPDATE_ANDROID_ID_T());
        Assert.Empty(client.Notices());

        foreach (var request in PlayerLink.MainSceneRequests)
            client.Send(request);

        var notices = client.Notices().ToList();
        var heard = notices.Select(notice => notice.Command).ToList();
        // The granted item is not announced as new, while the errand notice, raised in the same
        // step, is kept and must come before the first main scene reply.
        Assert.DoesNotContain(GAMECMD_NEW_ITEM, heard);
        Assert.Contains(Errands.Done, heard.TakeWhile(command => !PlayerLink.MainSceneRequests.Contains(command)));
        // Replies keep the order of the requests, and the finished quest number follows the last
        // of them although no request asked for it.
        Assert.Equal(
            [.. PlayerLink.MainSceneRequests, GAMECMD_GET_FINISHED_QUEST_NUM],
            heard.Where(command => PlayerLink.MainSceneRequests.Contains(command) || command == GAMECMD_GET_FINISHED_QUEST_NUM));

        // The commander's level quest is done, and nothing else is.
        var finished = notices.Single(notice => notice.Command == GAMECMD_GET_FINISHED_QUEST_NUM);
        Assert.Equal((Wire.SizeOf<STC_GAMECMD_GET_FINISHED_QUEST_NUM_T>(), 1u),
            (finished.Body.Length, finished.As<STC_GAMECMD_GET_FINISHED_QUEST_NUM_T>().nNum2));
    }

    [Fact]
    public void A_new_login_replaces_the_old_connection_and_gets_the_heart_ticks_and_notices()
    {
        var first = server.NewPlayer();

        var second = server.LogInAgain(first);
        // The old connection must have ended before time moves, so that the tick and the notice
        // can only go to the new one.
        first.AwaitEnd();
        server.Skip(2);
        second.Stage(player => player.Notify(Errands.Done, new ErrandReply()));

        Assert.Contains(second.Notices(), notice => notice.Command == Errands.Done);
        Assert.Equal(1, second.Socket.HeartTicks);
    }

    [Fact]
    public void A_wrong_ticket_ends_only_its_own_connection_and_a_ticket_serves_its_own_client_once()
    {
        var goTo = TestClient.VisitAccessServer(server.Servers.AccessPort);
        using (var rogue = new TestSocket(goTo.nPort2))
        {
            // The server speaks first. Its message has to be read here, or the next Read would
            // return it instead of the null that marks the end.
            Assert.NotEqual(0, rogue.Read()!.Value.ConnectionId);
            // Flipping the lowest bit gives a password that is sure to differ from the issued one.
            rogue.SendKeyAnswer(new CMN_MSG_CLS_EXCHANGEKEY_T { ConID5 = goTo.nClientID5, Password6 = goTo.nPassword4 ^ 1 });
            Assert.Null(rogue.Read());
        }

        // The same ticket still works after the failed try, so a wrong password does not use it
        // up. The third socket then shows that a success does.
        using var rightful = new TestClient(server.Servers, server.Options.Settings!, goTo);
        Assert.Equal(0, (int)rightful.CreateAccount());

        using var again = new TestSocket(goTo.nPort2);
        again.Read();
        again.SendKeyAnswer(new CMN_MSG_CLS_EXCHANGEKEY_T { ConID5 = goTo.nClientID5, Password6 = goTo.nPassword4 });
        Assert.Null(again.Read());
    }

    [Fact]
    public void A_ticket_ends_when_its_time_runs_out_and_a_full_list_turns_away_only_newcomers()
    {
        var clock = new FakeTimeProvider();
        var tickets = new Tickets(clock);
        int first = tickets.Issue(1)!.Value;
        // Ticket 1 is half a lifetime old when the others are issued. It can still be redeemed
        // below, and ticket 2 reaches exactly one lifetime at the second advance, which already
        // counts as expired.
        clock.Advance(Tickets.Lifetime / 2);
        int second = tickets.Issue(2)!.Value;
        for (int id = 3; id <= Tickets.MostOpen; id++)
            tickets.Issue(id);

        // With ids 1 to MostOpen issued the list is full, so a new id gets null while the tickets
        // already in it stay valid.
        Assert.Null(tickets.Issue(Tickets.MostOpen + 1));
        Assert.False(tickets.Redeem(1, first ^ 1));
        Assert.True(tickets.Redeem(1, first));
        Assert.False(tickets.Redeem(1, first));

        clock.Advance(Tickets.Lifetime);
        Assert.False(tickets.Redeem(2, second));
        Assert.NotNull(tickets.Issue(Tickets.MostOpen + 1));
    }

    [Fact]
    public void Nothing_is_answered_before_login_and_a_cut_or_unknown_request_costs_only_itself()
    {
        var client = server.Connect();
        // Sent once without an account and once without a character. Neither gets a reply, and the
        // connection can still create its character.
        client.Send(GAMECMD_GET_CHAR_ATB);
        client.CreateAccount();
        client.Send(GAMECMD_GET_CHAR_ATB);
        Assert.Equal(0, (int)client.CreateCharacter("Ada"));
        client.EnterMainScene();

        // Four faults in turn: a command number cut to one byte, a known request one byte short,
        // an unknown message kind, and an unknown game command.
        client.SendMessage([Wire.GameCommand, 1]);
        client.SendMessage(Wire.Write(new ErrandRequest())[..^1]);
        client.SendMessage([200]);
        client.Send((GAME_MSG)999_999);

        // Only the request whose command is known is told that it failed, in place of its reply.
        Assert.Equal([GAMECMD_REQUEST_FAILED], client.Notices().Select(notice => notice.Command));
        Assert.Contains("No handler for 999999", server.TakeProblem());
    }

    /// <summary>The client awaits a character's answer under its overlay; one asked for before a login is refused.</summary>
    [Fact]
    public void A_character_asked_for_on_a_connection_that_is_nobodys_is_refused_and_the_connection_goes_on()
    {
        var client = server.Connect();
        Assert.Equal(ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst.ZEP_CHAR_CREATE_RST_DB_ERR, client.CreateCharacter("Ada"));
        client.CreateAccount();
        Assert.Equal(ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst.ZEP_CHAR_CREATE_RST_OK, client.CreateCharacter("Ada"));
    }

    [Theory]
    [InlineData("FFFFFFFF00000000")] // a negative size
    [InlineData("F9FF0F0000000000")] // one byte too many
    [InlineData("010000000000000004")] // data without a body
    [InlineData("060000000000000004AABBCCDDEE")] // a wrong check byte
    [InlineData("02000000000000000100")] // a cut key answer
    public void A_bad_frame_ends_only_its_own_connection(string hex)
    {
        var (bystander, offender) = (server.NewPlayer("Bystander"), server.NewPlayer("Offender"));

        offender.Socket.Send(Convert.FromHexString(hex));

        offender.AwaitEnd();
        // Only the bystander is left in the world's list, so the bad frame also took the
        // offender's player offline.
        Assert.Equal([bystander.Id], bystander.Read(player => player.World.OnlinePlayers.Select(online => online.Id).ToList()));
    }

    [Fact]
    public void A_peer_that_stops_reading_is_dropped()
    {
        var (bystander, deaf) = (server.NewPlayer("Bystander"), server.NewPlayer("Deaf"));

        // The deaf client never takes in what it is sent, so the replies pile up until the server
        // drops it. The limit of 100 rounds, about 50 MB, ends the loop if that never happens.
        for (int i = 0; i < 100 && deaf.Read(player => player.IsOnline); i++)
            deaf.Stage(player => player.Notify(Errands.Done, new ErrandReply().WithBytes(new byte[500_000])));

        Assert.Contains(server.Log, line => line.Contains("stopped reading"));
        Assert.Empty(bystander.Notices());
    }

    [Fact]
    public void A_message_too_long_for_a_frame_is_dropped_and_the_connection_goes_on()
    {
        var client = server.NewPlayer();

        // A frame also holds the base command, the check byte, the sub-command and the game command's header.
        int room = Frame.MaxSize - MessageKeys.Overhead - Wire.SizeOf<ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T>()
            - Wire.SizeOf<ErrandReply>();
        // One byte over the room is dropped with a logged problem, and exactly the room goes
        // through, which pins the limit from both sides.
        client.Stage(player => player.Notify(Errands.Done, new ErrandReply().WithBytes(new byte[room + 1])));
        Assert.Contains("too long for a frame", server.TakeProblem());
        client.Stage(player => player.Notify(Errands.Done, new ErrandReply().WithBytes(new byte[room])));

        var notice = Assert.Single(client.Notices(), notice => notice.Command == Errands.Done);
        Assert.Equal(room + Wire.SizeOf<ErrandReply>(), notice.Body.Length);
    }

    [Fact]
    public void A_withheld_reply_is_lost_once()
    {
        var client = server.NewPlayer();
        server.Servers.WithholdNextReply(GAMECMD_GET_ITEM);

        client.Send(GAMECMD_GET_ITEM);
        // Two equal requests and one reply: the withholding is spent on the first and does not
        // touch the second.
        client.Send(GAMECMD_GET_ITEM);

        Assert.Single(client.Notices());
    }

    [Fact]
    public void A_reply_takes_less_than_a_frame_in_a_world_of_two_hundred_players()
    {
        server.Servers.Run(world =>
        {
            for (int i = 0; i < 200; i++)
                Characters.CreateComputer(world, $"Captain{i}", 1).Start(new Errand { Name = "patrol" }, 1000);
        });
        var client = server.NewPlayer();

        // Of 101 sorted times, index 50 has 50 on either side and is the median, so a few slow
        // rounds, such as the first, cannot decide the result.
        double median = Enumerable.Range(0, 101).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            client.Ask(new ErrandRequest { nSeconds3 = 60, nPrice4 = 1 });
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order().ElementAt(50);

        output.WriteLine($"Median round trip: {median:F2} ms");
        Assert.InRange(median, 0, 16);
    }
}
