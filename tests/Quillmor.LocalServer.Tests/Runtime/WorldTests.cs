/*
 * Runs a local server with one test player and checks what its world promises about transactions,
 * timers, stored documents and start-up. xUnit builds the class anew for a test, so the server and
 * player fields are not shared between tests. Requests go in through Ask, which hands back the
 * reply, or Send, which leaves it among the notices; Stage and Read run a lambda on the player
 * inside the world. Time moves only as a test skips it, advances the clock or restarts with
 * downtime. Tests that reach into the database stop the servers first, then go through Execute on
 * WorldPath.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Tests.Runtime;

public sealed class WorldTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The client is made here because a field initialiser cannot refer to another instance field
    /// such as server.
    /// </summary>
    public WorldTests() => client = server.NewPlayer();

    private string WorldPath => Path.Combine(server.Options.DataFolder, "world", WorldFile.FileName);

    /// <summary>
    /// ToList copies the names while the transaction is open, so assertions never hold the live
    /// list of the document.
    /// </summary>
    private List<string> Ended => client.Read(player => player.Get<ErrandBook>().Ended.ToList());

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_request_that_is_refused_or_throws_leaves_nothing_behind()
    {
        uint diamonds = client.Holdings[GoodKind.Diamond];

        // One diamond more than the player owns, so the charge is refused. Ask takes this reply
        // out of the queue, which is why the notices below hold only the failure of the second
        // request.
        var refusal = client.Ask(new ErrandRequest { nSeconds3 = 5, nPrice4 = diamonds + 1 });
        client.Send(new ErrandRequest { nSeconds3 = 5, nPrice4 = 1, bFail5 = 1 });

        Assert.Equal(Wire.Write(new ErrandReply { nRst1 = ErrandReply.enum_rst.TOO_DEAR }), refusal.Body);
        Assert.Equal([GAMECMD_REQUEST_FAILED], client.Notices().Select(notice => notice.Command));
        Assert.Contains(server.Log, line => line.Contains("TOO_DEAR"));
        Assert.Contains("Sunk.", server.TakeProblem());
        // Ten seconds outlast the five that both errands asked for, so a timer that had survived
        // either request would show up in Ended.
        server.Skip(10);
        Assert.Empty(Ended);
        Assert.Equal((0, diamonds), client.Read(player => (player.Get<ErrandBook>().Started, player.Balance(GoodKind.Diamond))));
    }

    /// <summary>
    /// A timer of zero seconds is due at once, yet its end must not overtake the reply or the new
    /// diamond total. Send is used so that the reply stays in the list and its place can be
    /// checked.
    /// </summary>
    [Fact]
    public void The_reply_comes_first_then_the_totals_then_the_end_of_a_timer_that_is_due()
    {
        client.Send(new ErrandRequest { nSeconds3 = 0, nPrice4 = 7 });

        Assert.Equal(
            [Errands.Start, GAMECMD_GET_SIMPLE_CHAR_ATB, GAMECMD_NEW_ITEM, Errands.Done],
            client.Notices().Select(notice => notice.Command));
    }

    [Fact]
    public void A_timer_ends_by_itself_when_the_clock_reaches_it()
    {
        client.Ask(new ErrandRequest { nSeconds3 = 1 });
        server.Servers.Settle();
        // Empties the queue of what the start produced, so the next message read can only come
        // from the timer.
        client.Notices();

        // Only the clock moves here and no request follows, so the server has to wake up and push
        // the message unasked.
        server.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(MSG_HEAD.MSG_DATA, client.Socket.Read()?.Command);
    }

    [Fact]
    public void Timers_that_fell_due_while_the_server_was_down_end_in_order_at_their_own_times()
    {
        client.Stage(player =>
        {
            player.Start(new Errand { Name = "long" }, 100);
            // The sequel must count from the end of its parent at 10, not from the restart. It
            // then ends at 10 + 20 = 30, before "long" at 100; counted from the restart it would
            // still be running.
            player.Start(new Errand { Name = "short", Sequel = 20 }, 10);
            player.Start(new Errand { Name = "running" }, 1000);
        });

        server.Restart(downSeconds: 600);

        Assert.Equal(["short after 10", "sequel after 20", "long after 100"], Ended);
        // 1000 seconds less the 600 of downtime leaves 400, so time goes on counting while the
        // server is down.
        Assert.Equal(400u, client.Read(player => player.Timers<Errand>().Single().SecondsLeft(player.World)));
    }

    [Fact]
    public void Only_its_owner_finds_a_timer_to_shorten_or_cancel()
    {
        ulong first = client.Ask(new ErrandRequest { nSeconds3 = 100 }).As<ErrandReply>().nEventID2;
        ulong second = client.Ask(new ErrandRequest { nSeconds3 = 50 }).As<ErrandReply>().nEventID2;
        // Returns the seconds really taken off, which can be fewer than asked.
        uint Shorten(uint seconds) =>
            client.Read(player => player.FindTimer(TIME_EVENT.te_type_produce, first)!.Shorten(player.World, seconds));

        Assert.Null(server.NewPlayer("Other").Read(player => player.FindTimer<Errand>(first)));
        // The id alone is not enough: the same timer is not found under another event type.
        Assert.Null(client.Read(player => player.FindTimer(TIME_EVENT.te_type_building, first)));
        client.Stage(player => player.FindTimer<Errand>(second)!.Cancel(player.World));
        // 100 - 60 leaves 40 seconds. After 39 more only 1 is left, so the second call returns 1
        // and the errand ends 39 seconds after its start. The cancelled 50 second errand never
        // appears.
        Assert.Equal(60u, Shorten(60));
        server.Skip(39);
        Assert.Empty(Ended);
        Assert.Equal(1u, Shorten(60));
        server.Skip(100);
        Assert.Equal(["100s after 39"], Ended);
    }

    [Fact]
    public void A_timer_that_throws_is_reported_once_kept_and_holds_up_no_other()
    {
        client.Stage(player => player.Start(new Errand { Name = "doomed" }, 1));
        client.Stage(player => player.Start(new Errand { Name = "sound" }, 2));

        server.Skip(5);

        Assert.Contains("Lost at sea.", server.TakeProblem());
        Assert.Equal(["sound after 2"], Ended);
        // The timer left is "doomed": its failure was undone along with its removal, while
        // "sound", due a second later, still ended.
        Assert.Single(client.Read(player => player.Timers<Errand>()));
    }

    [Fact]
    public void A_refused_follow_up_undoes_only_itself()
    {
        client.Stage(player =>
        {
            // The first follow-up cannot be paid and the second can. Both raise Started before
            // they charge, so a count of 1 shows that the refused one lost its increment and did
            // not stop the next.
            foreach (uint price in new[] { uint.MaxValue, 1u })
            {
                player.World.Afterwards(() =>
                {
                    player.Get<ErrandBook>().Started++;
                    player.Charge(Goods.Diamonds(price), ErrandReply.enum_rst.TOO_DEAR);
                });
            }
        });

        Assert.Equal(1, client.Read(player => player.Get<ErrandBook>().Started));
    }

    [Fact]
    public void Chores_wait_while_someone_waits_and_what_they_leave_for_afterwards_waits_with_them()
    {
        // A world in use cannot be opened twice, so the server must let go before this runner
        // starts on the same data.
        server.Servers.Stop();
        using var runner = new WorldRunner(server.Options, server.Options.Tables!);
        runner.Start();
        var world = runner.World;
        void Note(string what) => world.Player(client.Id).Get<ErrandBook>().Ended.Add(what);
        runner.Meanwhile("the first", () =>
        {
            Note("first");
            world.Afterwards(() => Note("what the first left"));
        });
        runner.Meanwhile("the second", () => Note("second"));
        List<string> noted = [];
        void Read() => runner.Transact(() => noted = [.. world.Player(client.Id).Get<ErrandBook>().Ended]);

        int mayGo = 1;
        // The condition says whether someone is waiting. With mayGo at 1 the first call gives
        // false and lets one chore run; the next gives true and stops the queue.
        runner.CatchUp(() => mayGo-- <= 0);
        Read();
        Assert.Equal(["first"], noted);

        runner.CatchUp();
        Read();
        // The work left by the first chore comes after the second chore, so follow-ups are held
        // until the queue has been worked off.
        Assert.Equal(["first", "second", "what the first left"], noted);
    }

    [Fact]
    public void An_index_sees_the_running_transaction_and_forgets_one_that_is_undone()
    {
        // The exception passes out through Stage and undoes the rename. Inside, the index already
        // answers to the new name, whatever its case, and no longer to the old one.
        Assert.Throws<TimeoutException>(() => client.Stage(player =>
        {
            player.Character.Name = "Renamed";
            Assert.Equal(player, player.World.FindPlayer("RENAMED"));
            Assert.Null(player.World.FindPlayer("Tester"));
            throw new TimeoutException();
        }));

        Assert.Null(client.Read(player => player.World.FindPlayer("Renamed")));
        Assert.Equal(client.Id, client.Read(player => player.World.FindPlayer("Tester")?.Id));
    }

    [Fact]
    public void A_restart_keeps_documents_removals_sequences_and_the_generator()
    {
        var corner = new Position(399, 0);
        var home = client.Read(player => player.Character.Position);
        client.Stage(player => player.World.Map.MoveCity(player, corner));
        // NextId uses up a number even within Read, and that must survive the restart: the next
        // call has to give before.Id + 1.
        var before = client.Read(player => (Id: player.World.NextId("test"), player.World.Dice.State));
        var holdings = client.Holdings;

        server.Restart();

        Assert.Equivalent(holdings, server.LogInAgain(client).Holdings, strict: true);
        client.Stage(player =>
        {
            Assert.Equal((before.Id + 1, before.State), (player.World.NextId("test"), player.World.Dice.State));
            Assert.Equal(client.Id, Assert.IsType<CityTile>(player.World.Map.At(corner)).OwnerId);
            Assert.Equal(corner, player.Character.Position);
            // The old city tile was removed, and a removal that was not stored would bring it back
            // here.
            Assert.True(player.World.Map.IsFree(home));
        });
    }

    [Fact]
    public void A_document_saved_before_a_property_was_added_is_written_again_only_once_it_changes()
    {
        server.Servers.Stop();
        // Makes the stored body look like one written before Signature existed. Loading it must
        // fill the property in memory without marking the document as changed.
        Execute($"UPDATE documents SET body = json_remove(body, '$.Signature') WHERE kind = 'Character' AND id = {client.Id}");
        server.Servers.Restart();

        Assert.Equal("", client.Read(player => player.Character.Signature));
        server.Servers.Stop();
        Assert.DoesNotContain("Signature", StoredCharacter());

        server.Servers.Restart();
        client.Stage(player => player.Character.Signature = "Ahoy");
        server.Servers.Stop();
        Assert.Contains("\"Signature\":\"Ahoy\"", StoredCharacter());
        server.Servers.Restart();
    }

    [Fact]
    public void A_change_through_a_kept_document_is_reported()
    {
        // Read hands out the live document and the assignment runs after its transaction has
        // closed. Nothing notices at that moment; the report comes by the time the server has
        // stopped.
        client.Read(player => player.Get<ErrandBook>()).Started = 9;

        server.Servers.Stop();

        Assert.Contains("outside a transaction", server.TakeProblem());
    }

    /// <summary>
    /// On its own port the second copy finds the port taken too, and the world says why. On any port it listens at once and
    /// has named its update service before the world refuses it, and lets that go again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_that_is_in_use_is_not_opened_again(bool anyPort)
    {
        string? served = null;
        var options = anyPort ? server.Options with { AccessPort = 0, UpdateServing = url => served = url } : server.Options;

        Assert.Contains("running already", Assert.Throws<WorldUnavailableException>(() => LocalServers.Start(options)).Message);
        // The TcpClient constructor connects at once, so the exception proves that nothing listens
        // on the announced port any more.
        if (anyPort)
            Assert.Throws<SocketException>(() => new TcpClient("127.0.0.1", new Uri(served!).Port).Dispose());
    }

    [Theory]
    [InlineData(null, "is damaged")]
    [InlineData("UPDATE documents SET body = '{\"Level\":' WHERE kind = 'Character'", "is damaged (Character")]
    [InlineData("DROP TABLE documents", "is damaged")]
    [InlineData("PRAGMA user_version = 99", "newer version")]
    public void A_world_that_cannot_be_read_gives_a_clear_error(string? damage, string message)
    {
        server.Servers.Stop();
        if (damage == null)
        {
            // Overwrites the whole file, so it is no longer a SQLite database; the other cases
            // keep a valid database with wrong contents.
            File.WriteAllText(WorldPath, new string('x', 5000));
        }
        else
        {
            Execute(damage);
        }

        Assert.Contains(message, Assert.Throws<WorldUnavailableException>(server.Servers.Restart).Message);
        // With the damaged file gone the same servers must start again, so a failed start may not
        // leave them stuck.
        File.Delete(WorldPath);
        server.Servers.Restart();
    }

    private object? Execute(string sql)
    {
        // Pooling is off because a pooled connection keeps the file open after Dispose, which
        // could get in the way of deleting it or starting the server on it.
        using var database = new SqliteConnection($"Data Source={WorldPath};Pooling=false");
        database.Open();
        return new SqliteCommand(sql, database).ExecuteScalar();
    }

    /// <summary>
    /// Shows what is on disk, not what the server holds in memory, so call it after Servers.Stop.
    /// </summary>
    private string StoredCharacter() =>
        (string)Execute($"SELECT body FROM documents WHERE kind = 'Character' AND id = {client.Id}")!;
}
