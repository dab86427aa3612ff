using Quillmor.Core;
using Quillmor.LocalServer.Net;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T.enum_rst;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst;
using static Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Runtime;

/// <summary>What fails for another reason than a rule's refusal, a full disk first among them.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public FullDiskTests() => client = server.NewPlayer();

    private List<string> Ended => client.Read(player => player.Get<ErrandBook>().Ended.ToList());

    public void Dispose() => server.Dispose();

    public static TheoryData<string, string> Failures => new()
    {
        { "a full disk", "could not save: the disk is full. Nothing was changed. Free some space on it" },
        { "a full disk beside kept pictures", "could not save: the disk is full. Nothing was changed. It is making room" },
        { "a rule that throws", "Something went wrong, and nothing was changed" },
        { "a request cut short", "Something went wrong, and nothing was changed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_request_that_fails_is_answered_at_once_in_words_and_changes_nothing(string failure, string text)
    {
        uint diamonds = client.Holdings[GoodKind.Diamond];
        byte fails = failure == "a rule that throws" ? (byte)1 : (byte)0;
        byte[] request = Wire.Write(new ErrandRequest { nSeconds3 = 5, nPrice4 = 1, bFail5 = fails });
        if (failure.StartsWith("a full disk", StringComparison.Ordinal))
            server.FillDisk();
        if (failure.EndsWith("pictures", StringComparison.Ordinal))
            KeepPictures();

        var answer = client.AskInVain(failure == "a request cut short" ? request[..7] : request);
        server.FillDisk(false);

        Assert.Equal(Errands.Start, answer.nReply1);
        Assert.Contains(text, answer.szText3.ToText());
        if (failure == "a rule that throws")
            Assert.Contains("Sunk.", server.TakeProblem());
        Assert.Empty(client.Notices());
        server.Skip(10);
        Assert.Empty(Ended);
        Assert.Equal((0, diamonds), client.Read(player => (player.Get<ErrandBook>().Started, player.Balance(GoodKind.Diamond))));
    }

    /// <summary>What was saved stays, so a fault in sending the reply is a problem of the server's, not a failed request.</summary>
    [Fact]
    public void A_fault_after_the_commit_is_reported_and_not_told_as_a_failure()
    {
        server.Servers.Stop();
        using var runner = new WorldRunner(server.Options, server.Options.Tables!);
        runner.Start();
        Exception? told = null;

        bool went = runner.Attempt("A reply",
            () => runner.Transact(
                () => runner.World.Player(client.Id).Get<ErrandBook>().Started++,
                () => throw new IOException("The connection broke.")),
            onFailure: error => told = error);

        Assert.False(went);
        Assert.Null(told);
        Assert.Contains("The connection broke.", server.TakeProblem());
        runner.Transact(() => Assert.Equal(1, runner.World.Player(client.Id).Get<ErrandBook>().Started));
    }

    /// <summary>What was queued after the commit is done all the same, and whoever waits for an answer gets one.</summary>
    [Fact]
    public void A_fault_after_the_commit_keeps_back_no_follow_up_and_is_handed_on()
    {
        server.Servers.Stop();
        using var runner = new WorldRunner(server.Options, server.Options.Tables!);
        runner.Start();
        Exception? handed = null;

        runner.Attempt("A reply",
            () => runner.Transact(
                () => runner.World.Afterwards(() => runner.World.Player(client.Id).Get<ErrandBook>().Started++),
                () => throw new IOException("The connection broke.")),
            onFailure: _ => Assert.Fail("What was saved is no failure."),
            afterSaved: error => handed = error);
        runner.CatchUp();

        Assert.Equal("The connection broke.", handed?.Message);
        Assert.Contains("The connection broke.", server.TakeProblem());
        runner.Transact(() => Assert.Equal(1, runner.World.Player(client.Id).Get<ErrandBook>().Started));
    }

    /// <summary>Its work stays done, and the client hears that, once, rather than waiting for a reply that never comes.</summary>
    [Fact]
    public void A_request_whose_reply_breaks_after_its_work_was_saved_is_answered_once_with_a_failure()
    {
        server.Servers.BreakNextReply(Errands.Start);

        var answer = client.AskInVain(Wire.Write(new ErrandRequest { nSeconds3 = 5, nPrice4 = 1 }));

        Assert.Equal(Errands.Start, answer.nReply1);
        Assert.StartsWith("That was done", answer.szText3.ToText());
        Assert.Contains("broke", server.TakeProblem());
        Assert.Equal(1, client.Read(player => player.Get<ErrandBook>().Started));
        client.Ask(GAMECMD_GET_SERVER_TIME);
        Assert.DoesNotContain(client.Notices(), notice => notice.Command is Errands.Start or GAMECMD_REQUEST_FAILED);
    }

    /// <summary>
    /// Work that ends, which nobody asked for, is told as soon as it cannot be saved, with what the game's folder holds; once,
    /// however often it is tried, until the world has saved again.
    /// </summary>
    [Fact]
    public void Work_of_the_world_that_cannot_be_saved_is_told_at_once_and_once_until_it_is_saved_again()
    {
        for (int episode = 0; episode < 2; episode++)
        {
            client.Stage(player => player.Start(new Errand { Name = $"patient {episode}" }, 1));
            server.FillDisk();
            for (int i = 0; i < 4; i++)
                server.Skip(WorldRunner.SecondsBetweenRetries);

            var told = Assert.Single(client.Notices(), notice => notice.Command == GAMECMD_WORLD_NOT_SAVED);
            string text = told.As<STC_GAMECMD_WORLD_NOT_SAVED_T>().szText2.ToText();
            Assert.Contains("the disk that holds it is full", text);
            Assert.Contains($"The game's own folder {server.Options.DataFolder} takes ", text);

            server.FillDisk(false);
            server.Skip(WorldRunner.SecondsBetweenRetries);
            Assert.Equal(episode + 1, Ended.Count);
            Assert.DoesNotContain(client.Notices(), notice => notice.Command == GAMECMD_WORLD_NOT_SAVED);
        }
    }

    /// <summary>
    /// Where the game's folder keeps pictures, which the game deletes by itself as it hears, the first word names none to
    /// delete; the player is sent to free space only if the world still cannot be saved a retry later, and then with the
    /// folder as it is by then.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Work_that_cannot_be_saved_beside_kept_pictures_is_tried_again_before_the_player_is_sent_to_free_space(bool stillFull)
    {
        string cache = KeepPictures();
        List<string> Told() => [.. client.Notices().Where(notice => notice.Command == GAMECMD_WORLD_NOT_SAVED)
            .Select(notice => notice.As<STC_GAMECMD_WORLD_NOT_SAVED_T>().szText2.ToText())];

        client.Stage(player => player.Start(new Errand { Name = "patient" }, 1));
        server.FillDisk();
        server.Skip(1);
        Assert.Equal([SaveTrouble.MakingRoom], Told());

        // The game that keeps the pictures gives their room back.
        Directory.Delete(cache, recursive: true);
        server.FillDisk(stillFull);
        server.Skip(WorldRunner.SecondsBetweenRetries);
        server.Skip(WorldRunner.SecondsBetweenRetries);
        if (stillFull)
        {
            string text = Assert.Single(Told());
            Assert.Contains("Free some space on it", text);
            Assert.DoesNotContain("pictures", text);
        }
        else
        {
            Assert.Empty(Told());
            Assert.Single(Ended);
        }
    }

    /// <summary>Keeps a picture in the game's folder, as the game that draws keeps them; gives the folder that holds it.</summary>
    private string KeepPictures()
    {
        string cache = Path.Combine(server.Options.DataFolder, GameFolders.PictureCache);
        Directory.CreateDirectory(cache);
        File.WriteAllBytes(Path.Combine(cache, "sheet.png"), new byte[64 * 1024]);
        return cache;
    }

    /// <summary>
    /// The stamp of a logout is kept until there is room for it, with the time of the logout rather than of the write, and a
    /// world that closes before that says so.
    /// </summary>
    [Theory]
    [InlineData("there is room again")]
    [InlineData("the world closes")]
    public void A_logout_that_cannot_be_saved_is_stamped_once_there_is_room_or_told_as_the_world_closes(string then)
    {
        server.Skip(5);
        long loggedOutAt = server.Servers.Run(world => world.Now);
        server.FillDisk();
        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !client.Read(player => player.IsOnline), TimeSpan.FromSeconds(10)));
        server.Skip(60);

        if (then == "the world closes")
        {
            server.Servers.Stop();
            Assert.StartsWith("The world could not be saved before the game closed: the disk that holds it is full.",
                server.Servers.UnsavedAtClose);
            return;
        }

        server.FillDisk(false);
        server.Skip(WorldRunner.SecondsBetweenRetries);
        Assert.Equal(loggedOutAt, client.Read(player => player.Character.LastLogoutAt));
        server.Servers.Stop();
        Assert.Null(server.Servers.UnsavedAtClose);
    }

    /// <summary>What failed and needs no second try, as a chore, leaves the world unsaved at its close only while the disk is full.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_whose_chore_could_not_be_saved_is_unsaved_at_its_close_while_the_disk_stays_full(bool full)
    {
        server.Servers.Stop();
        using var runner = new WorldRunner(server.Options, server.Options.Tables!);
        runner.Start();
        runner.Store.WritesFailWith = new Microsoft.Data.Sqlite.SqliteException("database or disk is full", 13);
        runner.Meanwhile("A chore", () => runner.World.Player(client.Id).Get<ErrandBook>().Started++);
        runner.CatchUp();
        Assert.NotNull(runner.Unsaved);

        if (!full)
            runner.Store.WritesFailWith = null;
        runner.Finish();

        Assert.Equal(full, runner.Unsaved != null);
    }

    /// <summary>The main scene's wait ends all the same, so that the client is not left behind its overlay.</summary>
    [Fact]
    public void A_request_that_the_main_scene_waits_for_ends_the_wait_when_it_fails()
    {
        var newcomer = server.Connect();
        newcomer.CreateAccount();
        Assert.Equal(0, (int)newcomer.CreateCharacter("Latecomer"));
        foreach (var command in PlayerLink.MainSceneRequests.Where(command => command != GAMECMD_GET_CHAR_ATB))
            newcomer.Ask(command);
        server.Skip(60);
        server.FillDisk();

        newcomer.AskInVain(TestClient.Request(GAMECMD_GET_CHAR_ATB));
        server.FillDisk(false);

        Assert.Contains(newcomer.Notices(), notice => notice.Command == GAMECMD_GET_FINISHED_QUEST_NUM);
    }

    /// <summary>Before the main scene the results of the sign-up say that the database failed, which the title shows.</summary>
    [Fact]
    public void A_sign_up_on_a_full_disk_is_answered_at_once_with_the_database_error()
    {
        var newcomer = server.Connect();
        Assert.Equal(0, (int)newcomer.CreateAccount());
        server.FillDisk();

        Assert.Equal(ZEP_CHAR_CREATE_RST_DB_ERR, newcomer.CreateCharacter("Nobody"));
        Assert.Equal(ZEP_ACCOUNT_CREATE_RST_DB_ERR, server.Connect().CreateAccount());
    }

    /// <summary>The connection that the player is in the game on stays, as the login that would replace it did not go through.</summary>
    [Fact]
    public void A_login_on_a_full_disk_is_answered_with_the_database_error_and_keeps_the_earlier_connection()
    {
        server.Skip(5);
        server.FillDisk();

        Assert.Equal(ZEP_LOGIN_RST_DBERR, server.Connect().LogIn(client.Account, TestClient.Digest("")).nRst2);
        server.FillDisk(false);
        Assert.True(client.Read(player => player.IsOnline));
        client.Ask(GAMECMD_GET_SERVER_TIME);
    }

    /// <summary>Until then it waits, and holds up no other timer; afterwards it ends once.</summary>
    [Theory]
    [InlineData("a write goes through")]
    [InlineData("a while passes")]
    public void A_timer_due_on_a_full_disk_ends_once_there_is_room_again(string then)
    {
        client.Stage(player => player.Start(new Errand { Name = "patient" }, 1));
        server.FillDisk();
        server.Skip(2);
        Assert.Empty(Ended);
        client.Notices();

        server.FillDisk(false);
        if (then == "a write goes through")
            client.Stage(player => player.Get<ErrandBook>().Started++);
        else
            server.Skip(WorldRunner.SecondsBetweenRetries);

        Assert.StartsWith("patient after", Assert.Single(Ended));
        Assert.Contains(client.Notices(), notice => notice.Command == Errands.Done);
        Assert.Empty(client.Read(player => player.Timers<Errand>()));
        server.Skip(60);
        Assert.Single(Ended);
    }

    [Fact]
    public void A_timer_whose_end_cannot_be_saved_is_tried_again_while_the_disk_stays_full_and_then_ends()
    {
        client.Stage(player => player.Start(new Errand { Name = "patient" }, 1));
        server.FillDisk();
        for (int i = 0; i < 4; i++)
            server.Skip(WorldRunner.SecondsBetweenRetries);

        Assert.True(server.Log.Count(line => line.Contains("could not be saved") && line.Contains("Timer")) >= 4);
        server.FillDisk(false);
        server.Skip(WorldRunner.SecondsBetweenRetries);
        Assert.Single(Ended);
    }
}
