/*
 * The updater runs on a real Stage against an UpdateService on this computer, while a fake clock
 * drives its countdowns. Each test prepares the service's answers, calls Launch to add the updater
 * and step the stage to a first outcome, then follows it with StepUntil. Outcomes are read from
 * the static LoginManager and CommonMB, from the notice's labels and from the collected log, whose
 * lines also serve to count runs and router requests. As that static state outlives a test, the
 * constructor sets it up and Dispose puts it back.
 */
using Microsoft.Extensions.Time.Testing;
using Quillmor.Client.Config;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.Update;

namespace Quillmor.Client.Tests.Config;

/// <summary>The updater against the real service.</summary>
public sealed class MBAutoUpdateTests : IDisposable
{
    private const int AccessPort = 23456;

    private readonly string data = Directory.CreateTempSubdirectory("quillmor-").FullName;
    /// <summary>
    /// Taken by the field initialiser, before the constructor's body puts in tables of its own, so
    /// that Dispose can restore what other tests had.
    /// </summary>
    private readonly GameTables otherTables = CommonMB.Tables;
    private readonly List<string> shown = [];
    private readonly List<string> log = [];
    private readonly FakeTimeProvider clock = new();
    private readonly UpdateService service;
    private readonly Stage stage;

    public MBAutoUpdateTests()
    {
        string content = ContentFolder.Locate();
        service = new UpdateService(content, GameSettings.Load(content), () => AccessPort);
        stage = new Stage(new StageHost { ContentFolder = content, DataFolder = data, Log = log.Add, Time = clock });
        App.Attach(stage);
        CommonMB.Tables = new GameTables(new ShippedTables(content));
        // Launch stops as soon as this is true, so a value left over from an earlier run would end
        // the wait before the updater had done anything.
        LoginManager.canLoadMB = false;
    }

    public void Dispose()
    {
        stage.Dispose();
        service.Dispose();
        (CommonMB.Tables, CommonMB.LoadFailed, LoginManager.canLoadMB) = (otherTables, false, false);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_first_launch_downloads_no_table_and_learns_the_access_port()
    {
        Launch();
        CommonMB.InitialMB();

        Assert.Equal((true, 0), (LoginManager.canLoadMB, MBAutoUpdate.needUpdateFiles));
        Assert.Contains($"**** updateRouter:{service.Url}/ferrowick/update/GOOGLE_PLAY/?client_version=1.0&app_id=1001", log);
        // The port comes from the delegate given to the service, so finding it here shows that the
        // service's answer reached the loaded server list.
        Assert.Equal(AccessPort, CommonMB.ServerInfo_Map.Values.First().ServerPort);
        Assert.Equal(GameTables.LoadShipped(ContentFolder.Locate()).SoldierMB_List, CommonMB.SoldierMB_List);
    }

    [Fact]
    public void A_changed_table_is_counted_and_loaded()
    {
        // A served table is a line of column names and then its rows; the 4321 here must come out
        // as CommonMB.ResetSkillDiamond.
        service.ServeTable("skill_cfg", "ResetSkillDiamond\n4321\n");

        Launch();
        CommonMB.InitialMB();

        Assert.Equal((1, 1, 4321u), (MBAutoUpdate.needUpdateFiles, MBAutoUpdate.updatedFiles, CommonMB.ResetSkillDiamond));
    }

    [Fact]
    public void An_unanswered_service_is_named_and_tried_again_every_few_seconds_until_it_answers()
    {
        service.Stop();
        Launch();
        Assert.Equal($"Nothing answers at {service.Url} on this computer.\nNo update service listens there: start the servers "
            + "that this address belongs to, or start the game again with the address that they print.", Notice());
        Assert.Equal("Trying again in 5 s.", NoticeText("retry_label"));

        // Launch returned when the notice appeared, so the countdown has only just begun.
        // StepUntil moves the clock by 0.1 s a step, and the tolerance of 0.2 s allows for two
        // such steps.
        var failed = clock.GetUtcNow();
        StepUntil(() => RouterRequests() == 2);
        Assert.Equal(5, (clock.GetUtcNow() - failed).TotalSeconds, tolerance: 0.2);
        // A third request shows that a failed retry starts a new countdown, not just the first
        // failure.
        StepUntil(() => RouterRequests() == 3);
        Assert.False(LoginManager.canLoadMB);

        service.Start();
        StepUntil(() => LoginManager.canLoadMB);
        Assert.Null(Notice());

        // Once the update has got through, asking for another try starts nothing.
        int downloads = stage.Downloads.Started;
        // The window is still found on the stage although its notice is no longer shown, so a late
        // call to TryNow remains possible and must do nothing.
        stage.Find<UpdateErrWin>()!.TryNow();
        StepUntil(() => stage.Downloads.InFlight == 0);
        Assert.Equal(downloads, stage.Downloads.Started);
    }

    /// <summary>A node of the notice's name that is no notice stands for a notice that cannot be made.</summary>
    [Fact]
    public void An_update_whose_notice_cannot_be_made_is_tried_again_all_the_same()
    {
        service.Stop();
        stage.Add(new Node(nameof(UpdateErrWin)));
        // No notice can appear here to end the launch's usual wait, so the second router request
        // ends it and proves the retry at the same time.
        Launch(until: () => RouterRequests() == 2);
        string reason = $"Nothing answers at {service.Url} on this computer.";
        Assert.Contains(log, line => line.Contains(reason, StringComparison.Ordinal));

        service.Start();
        StepUntil(() => LoginManager.canLoadMB);
    }

    [Fact]
    public void Trying_at_once_does_not_wait_for_the_countdown()
    {
        service.Stop();
        Launch();
        service.Start();

        // The clock is read before the try, and less than one second may pass on it, well short of
        // the five that the countdown takes.
        var failed = clock.GetUtcNow();
        stage.Find<UpdateErrWin>()!.TryNow();
        Assert.Equal("Trying again…", NoticeText("retry_label"));
        StepUntil(() => LoginManager.canLoadMB);
        Assert.True(clock.GetUtcNow() - failed < TimeSpan.FromSeconds(1));
    }

    /// <summary>A cache that cannot be written is told as it is, naming its folder, and tried again once it may be mended.</summary>
    [Theory]
    [InlineData(28, "No space left on device", "The disk that holds the folder {0} is full. Free some space on it to go on.")]
    [InlineData(30, "Read-only file system", "The folder {0} lies on a disk that is read-only. Make it writable to go on.")]
    [InlineData(13, "Access denied", "The game is not allowed to write to the folder {0}. Let it write there to go on.")]
    [InlineData(5, "Input/output error", "The game cannot write to the folder {0}: Input/output error")]
    public void A_cache_that_cannot_be_written_is_told_with_its_folder(int errno, string message, string told)
    {
        bool failing = true;
        Launch(beforeCacheWrite: path =>
        {
            // The error number goes in as the IOException's HResult, by which 28 and 30 get
            // wordings of their own, while 5 falls back to the exception's message. Access denied
            // has an exception type of its own and carries no number here.
            if (failing)
                throw errno == 13 ? new UnauthorizedAccessException(message) : new IOException(message, errno);
        });

        string folder = Path.TrimEndingDirectorySeparator(KelCmn.GetCachePath());
        Assert.Equal(string.Format(told, folder), Notice());
        // One run only: a cache that cannot be written is told at the first failure, with no
        // silent second run before it.
        Assert.Single(log, line => line.StartsWith("**** updating from:"));

        failing = false;
        StepUntil(() => LoginManager.canLoadMB);
        Assert.Null(Notice());
    }

    [Fact]
    public void A_file_in_the_caches_place_is_told_as_a_file_error()
    {
        // With a plain file at that path the folder cannot be made, so the error is the system's
        // own. Its wording varies, so only the start of the notice is compared.
        File.WriteAllText(Path.TrimEndingDirectorySeparator(KelCmn.GetCachePath()), "a file in the folder's place");

        Launch();

        Assert.StartsWith($"The game cannot write to the folder {Path.TrimEndingDirectorySeparator(KelCmn.GetCachePath())}: ", Notice());
        Assert.Single(log, line => line.StartsWith("**** updating from:"));
    }

    [Fact]
    public void The_first_failed_step_passes_in_silence_and_the_update_starts_again()
    {
        // An index that names one of the updater's own files fails on every run.
        service.ServeTable("download", "placeholder\tplaceholder\n");

        Launch();
        string told = $"The update service at {service.Url} on this computer gave no tables";
        Assert.StartsWith(told, Notice());
        // The first run fails unseen and the second brings the notice, so two runs have started by
        // the time it shows.
        Assert.Equal(2, Runs());

        StepUntil(() => Runs() == 3);
        // The third run has begun but not yet failed. Waiting for idle downloads and a full
        // countdown makes sure that the notice read next belongs to that failure.
        StepUntil(() => stage.Downloads.InFlight == 0 && NoticeText("retry_label") == "Trying again in 5 s.");
        Assert.StartsWith(told, Notice());
        Assert.False(LoginManager.canLoadMB);
    }

    [Theory]
    [InlineData("msg,Closed, for now", "Closed, for now")]
    [InlineData("jump,elsewhere", null)]
    public void A_router_command_offers_no_retry(string answer, string? message)
    {
        service.RouterAnswer = answer;

        // The jump case shows no message and no notice, so the usual wait would never end; the log
        // line marks that the command was handled.
        Launch(until: () => log.Exists(line => line.StartsWith("**** dealing cmd:")));
        for (int frame = 0; frame < 10; frame++)
            stage.Step();

        // Only the first comma parts the command from its text, so the message keeps the comma of
        // its own.
        Assert.Equal(message == null ? [] : [message], shown);
        Assert.Equal((null, false, 1), (Notice(), LoginManager.canLoadMB, stage.Downloads.Started));
    }

    [Theory]
    [InlineData("skill_cfg", "ResetSkillDiamond\nfree\n")]
    [InlineData("char_template", "StartIron\n100\n")]
    public void A_table_error_is_told_once_and_ends_the_loading(string table, string text)
    {
        service.ServeTable(table, text);
        Launch();

        Assert.False(CommonMB.TryLoad(CommonMB.InitialMB));
        // The expected wording is read from a separate load of the shipped tables, since the load
        // under test has failed.
        string wording = GameTables.LoadShipped(ContentFolder.Locate()).Warn_Err_Tips_Map[(int)MB_TEXT.LOAD_MB_ERR];
        Assert.Equal(wording, stage.Find(PrefabName.PopWarnWin)?.FindChild("pop_text")?.Get<Label>()?.Text);
        // After one failure TryLoad must refuse without running what it is given; the single log
        // line below confirms that the error was not reported twice.
        Assert.False(CommonMB.TryLoad(() => Assert.Fail("It loaded again.")));
        Assert.Single(log, line => line.Contains($"\"{table}\", row 0"));
    }

    private int Runs() => log.Count(line => line.StartsWith("**** updating from:"));

    private int RouterRequests() => log.Count(line => line.StartsWith("**** updateRouter:"));

    /// <summary>The reason that the update's notice gives, while it is shown.</summary>
    private string? Notice() =>
        stage.Find<UpdateErrWin>() is { IsShown: true } notice && notice.Node.FindChild("reason")!.IsLive ? NoticeText("reason") : null;

    private string? NoticeText(string label) => stage.Find<UpdateErrWin>()?.Node.FindChild(label)?.Get<Label>()?.Text;

    /// <summary>
    /// Without a condition of its own, a launch ends at the first of three outcomes: tables may be
    /// loaded, a quit message was shown, or the notice is up.
    /// </summary>
    private void Launch(Func<bool>? until = null, Action<string>? beforeCacheWrite = null)
    {
        stage.Add(new Node().With(new MBAutoUpdate
        {
            ServiceUrl = service.Url,
            ShowQuitNotice = shown.Add,
            BeforeCacheWrite = beforeCacheWrite,
        }));
        StepUntil(until ?? (() => LoginManager.canLoadMB || shown.Count > 0 || Notice() != null));
    }

    /// <summary>Steps the stage; time passes only while no download is under way, as in the game's journeys.</summary>
    private void StepUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // The stage is stepped before the condition is tested, so even one that already holds
            // gets a step. The limit of 20 seconds is real time, not the fake clock's.
            stage.Step();
            if (done())
                return true;
            if (stage.Downloads.InFlight == 0)
                clock.Advance(TimeSpan.FromSeconds(0.1));
            return false;
        },
        TimeSpan.FromSeconds(20)));
}
