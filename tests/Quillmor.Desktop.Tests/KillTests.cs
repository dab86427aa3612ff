/*
 * Kills a real server or game process at a moment drawn from a seed, then opens the same data
 * folder again and checks what was kept. The server tests prepare a world in a TestServer, stop
 * its servers, let a child process serve the folder to a TestClient, kill it, and restart the
 * TestServer to read the result. The game tests drive a pilot process by script and afterwards
 * launch a Game on its folder. As one request may be under way at the kill, the checks accept the
 * state with or without it, but nothing in between.
 */
using Quillmor.Client.Config;
using Quillmor.Core;
using Quillmor.Core.Config;
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Tests.Support;
using Quillmor.Pilot;

namespace Quillmor.Desktop.Tests;

/// <summary>The seed picks about when the process dies, and the machine exactly when. The checks hold for any moment.</summary>
public sealed class KillTests : IDisposable
{
    private const uint SpeedUp = 3003;
    /// <summary>
    /// In diamonds, for one speed-up.
    /// </summary>
    private const uint Price = 12;
    private const long Day = 86_400;

    private static readonly string Content = ContentFolder.Locate();
    private static readonly GameSettings Settings = GameSettings.Load(Content);

    /// <summary>
    /// Used by the game tests; the server tests work in the folder of their TestServer.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-kill").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory, ClassData(typeof(Seeds))]
    public void A_server_killed_amid_purchases_has_kept_each_that_it_confirmed_once(int seed)
    {
        // Also bounds the cost: at most 299 confirmed purchases and one ahead make 300, which the
        // 3600 diamonds granted just cover, so none is refused for want of money.
        const int Burst = 300;
        var random = new Random(seed);
        using var world = new TestServer();
        var buyer = world.NewPlayer();
        buyer.Stage(player => player.Grant(Goods.Diamonds(Burst * Price)));
        var before = buyer.Holdings;
        // The world must be let go here before the child can open it.
        world.Servers.Stop();

        using var server = ChildProcess.Server(world.Options.DataFolder);
        using var client = new TestClient(server.AwaitReady() ?? throw new IOException(server.AwaitEnd().Errors), Settings);
        client.LogIn(buyer.Account, TestClient.Digest(""));

        // One request is always ahead of the replies, so the server dies at work.
        var purchase = new CTS_GAMECMD_BUY_ITEM_T { nExcelID3 = SpeedUp, nNum4 = 1 };
        uint confirmed = (uint)random.Next(1, Burst);
        // This extra request keeps one unanswered: each Ask below sends another and takes the
        // reply to an earlier one. After n replies n + 1 have been sent, hence the range in
        // AssertBought.
        client.Send(purchase);
        for (int i = 0; i < confirmed; i++)
            Assert.Equal(0, (int)client.Ask(purchase).As<STC_GAMECMD_BUY_ITEM_T>().nRst1);
        server.Kill();

        world.Restart();
        AssertBought(before, world.LogInAgain(buyer).Holdings, confirmed);
    }

    [Theory, ClassData(typeof(Seeds))]
    public void A_server_killed_amid_the_main_loop_has_kept_each_step_that_it_confirmed_once(int seed)
    {
        var random = new Random(seed);
        // Starts at the present because the child runs on real time, and timers staged here must
        // make sense to it.
        using var world = new TestServer(start: DateTimeOffset.UtcNow);
        var commander = world.NewPlayer();
        var play = new MainLoop(commander);
        var before = commander.Read(MainLoop.Count);
        world.Servers.Stop();

        using var server = ChildProcess.Server(world.Options.DataFolder);
        using var client = new TestClient(server.AwaitReady() ?? throw new IOException(server.AwaitEnd().Errors), Settings);
        client.LogIn(commander.Account, TestClient.Digest(""));

        // The pauses let the quick timers end in the server's own time; the last request is still under way at the kill.
        // A refused step counts for nothing; the list in the message puts it in brackets.
        var confirmed = before;
        var steps = new List<string>();
        // May be no step at all, so that the kill can also hit the very first request.
        for (int step = random.Next(40); step > 0; step--)
        {
            var chore = play.Next(random);
            bool done = MainLoop.Confirms(client.Ask(chore.Request));
            steps.Add(done ? chore.Name : $"({chore.Name})");
            confirmed += done ? chore.Step : default;
            Thread.Sleep(random.Next(300));
        }
        var pending = play.Next(random);
        // Sent without awaiting the reply, so whether it took effect is unknown; the check below
        // allows both.
        client.SendMessage(pending.Request);
        Thread.Sleep(random.Next(3));
        server.Kill();

        // Brings the test's clock up to the time that passed in the child.
        world.Clock.SetUtcNow(DateTimeOffset.UtcNow);
        world.Restart();
        // A day lets what was still under way at the kill come to its end before it is counted.
        world.Skip(Day);
        var after = commander.Read(MainLoop.Count);
        Assert.True(after == confirmed || after == confirmed + pending.Step,
            $"After {string.Join(' ', steps)} and {pending.Name}: {after}, not {confirmed}.");
        // The reports gained since the start tell the fleet check how many to expect; the 0 is
        // there only because Read wants a result.
        commander.Read(player => { play.AssertFleetHome(player, after.Reports - before.Reports); return 0; });
    }

    /// <summary>Requests of every kind that the server handles, with random bodies; it dies somewhere among them.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void A_server_killed_amid_requests_of_every_kind_opens_its_world_and_plays_on(int seed)
    {
        // Keeps the bodies at index 0, 16, 32 and so on, to limit the run while every kind sent
        // still gets its first body.
        const int OneBodyIn = 16;
        var random = new Random(seed);
        using var world = new TestServer(populated: true, start: DateTimeOffset.UtcNow);
        var commander = world.NewPlayer();
        commander.Stage(Requests.Endow);
        world.Servers.Stop();

        using var server = ChildProcess.Server(world.Options.DataFolder);
        using var client = new TestClient(server.AwaitReady() ?? throw new IOException(server.AwaitEnd().Errors), Settings);
        client.LogIn(commander.Account, TestClient.Digest(""));
        var commands = Requests.Handled();
        random.Shuffle(commands);
        int sent = random.Next(1, commands.Length + 1);
        foreach (var command in commands.Take(sent))
        {
            // The message is the game command byte, the command's number in four bytes, then the
            // body. Replies are not read, so requests can pile up in the server.
            foreach (byte[] body in Requests.Bodies(random).Where((_, i) => i % OneBodyIn == 0))
                client.SendMessage([Wire.GameCommand, .. BitConverter.GetBytes((uint)command), .. body]);
        }

        Thread.Sleep(random.Next(30));
        server.Kill();

        world.Clock.SetUtcNow(DateTimeOffset.UtcNow);
        world.Restart();
        world.Skip(Day);
        Assert.True(world.LogInAgain(commander).Read(player => player.IsOnline), $"After {sent} kinds of request.");
    }

    [Theory, ClassData(typeof(Seeds))]
    public void A_game_killed_in_its_first_minutes_goes_on_from_what_it_had_shown(int seed)
    {
        const int Purchases = 4;
        string[] purchase = ["click buy_btn near Speed-up (15m)", "text ItemsWin/diamond_label"];
        var random = new Random(seed);
        // The script prints the start button's text, then the diamonds before any purchase and
        // again after each of the four. A balance is thus printed before the next click is made.
        using var pilot = ChildProcess.Pilot(folder,
            ["text start_btn", "new-player", "click Items", purchase[1],
                .. Enumerable.Repeat(purchase, Purchases).SelectMany(it => it)]);

        // Before the second line the account and the character are being made.
        var shown = Enumerable.Range(0, random.Next(1, Purchases + 1)).Select(_ => pilot.ReadLine()).ToList();
        Thread.Sleep(random.Next(shown.Count == 1 ? 1500 : 50));
        pilot.Kill();
        // Lines printed before the death may still wait in the pipe. They count as shown, so the
        // last of them is the one to compare with.
        while (pilot.ReadLine() is { } line)
            shown.Add(line);

        using var game = EnterCity(Game.Launch(folder));
        // With only the start button's line there is no balance to compare, and entering the city
        // is the whole check.
        if (shown is [_, .., { } last])
        {
            // One purchase may have been made after the last balance was printed: if that said
            // 500, the server may hold 500 or 488.
            Assert.Contains(
                uint.Parse(last) - game.OnServer(player => player.Balance(GoodKind.Diamond)), new uint[] { 0, Price });
        }
    }

    [Theory, ClassData(typeof(Seeds))]
    public void A_game_killed_while_it_fills_its_table_cache_finishes_that_at_the_next_start(int seed)
    {
        var shipped = new ShippedTables(Content);
        string[] tables = [.. UpdateIndex.TablesOf(shipped)];
        // Made beforehand, as listing the files below would throw if the pilot had not created the
        // folder yet.
        string cacheFolder = Directory.CreateDirectory(Path.Combine(folder, "cache")).FullName;

        // A first launch copies the tables; a later one that finds none downloads them all.
        if (seed % 2 == 1)
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "FirstLaunch": "1" }""");
        int files = new Random(seed).Next(1, tables.Length);
        using var pilot = ChildProcess.Pilot(folder);
        // Waits for a chosen number of files, short of the full set, so the kill tends to fall
        // amid the filling. A pilot that ends early stops the wait too.
        SpinWait.SpinUntil(() => pilot.HasExited || Directory.GetFiles(cacheFolder).Length >= files);
        pilot.Kill();

        using var game = Game.Launch(folder).AwaitServer();
        var cache = new TableCache(cacheFolder, new TableCipher(Settings), shipped);
        // Reads each table back through the cache and compares its content, so a file left half
        // written would show, not just a missing one.
        Assert.All(tables, table => Assert.Equal(shipped.Read(table), cache.Read(table)));
    }

    /// <summary>The purchase that was under way may have been made, but not by half.</summary>
    private static void AssertBought(Holdings before, Holdings after, uint confirmed)
    {
        uint bought = after.Items.GetValueOrDefault(SpeedUp) - before.Items.GetValueOrDefault(SpeedUp);
        Assert.InRange(bought, confirmed, confirmed + 1);
        // Diamonds must match the items exactly, which rules out paying without receiving and
        // receiving without paying.
        Assert.Equal(bought * Price, before[GoodKind.Diamond] - after[GoodKind.Diamond]);
    }

    /// <summary>Takes whichever of the first steps are still to take.</summary>
    private static Game EnterCity(Game game)
    {
        game.AwaitServer();
        // A click toggles the box, so one that is ticked already must be left alone.
        if (game.Shows("term_check_box") && game.Find("term_check_box").Get<Engine.Checkbox>() is { Checked: false })
            game.Click("term_check_box");
        // The name is asked for only if the kill came before the character was made; otherwise the
        // start button leads straight on.
        if (game.Click("start_btn").Shows("char_name"))
            game.Fill("char_name", Game.DefaultPlayerName).Click("CreateChar");
        return game.ExpectMainScene();
    }
}
