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
    private readonly GameTables otherTables = CommonMB.Tables;
    private readonly List<string> shown = [];
    private readonly List<string> log = [];
    private readonly UpdateService service;
    private readonly Stage stage;
    private Action<Node>? closeWarning;

    public MBAutoUpdateTests()
    {
        string content = ContentFolder.Locate();
        service = new UpdateService(content, GameSettings.Load(content), () => AccessPort);
        stage = new Stage(new StageHost { ContentFolder = content, DataFolder = data, Log = log.Add });
        App.Attach(stage);
        CommonMB.Tables = new GameTables(new ShippedTables(content));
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
    public void AFirstLaunchDownloadsNoTableAndLearnsTheAccessPort()
    {
        Launch();
        CommonMB.InitialMB();

        Assert.Equal((true, 0), (LoginManager.canLoadMB, MBAutoUpdate.needUpdateFiles));
        Assert.Contains($"**** updateRouter:{service.Url}/ferrowick/update/GOOGLE_PLAY/?client_version=1.0&app_id=1001", log);
        Assert.Equal(AccessPort, CommonMB.ServerInfo_Map.Values.First().ServerPort);
        Assert.Equal(GameTables.LoadShipped(ContentFolder.Locate()).SoldierMB_List, CommonMB.SoldierMB_List);
    }

    [Fact]
    public void AChangedTableIsCountedAndLoaded()
    {
        service.ServeTable("skill_cfg", "ResetSkillDiamond\n4321\n");

        Launch();
        CommonMB.InitialMB();

        Assert.Equal((1, 1, 4321u), (MBAutoUpdate.needUpdateFiles, MBAutoUpdate.updatedFiles, CommonMB.ResetSkillDiamond));
    }

    [Fact]
    public void ClosingTheWarningTriesAgainButOnlyAfterAFailure()
    {
        service.Stop();
        Launch();
        Assert.Equal(["Net error,please check internet"], shown);

        service.Start();
        closeWarning!(new Node());
        StepUntil(() => LoginManager.canLoadMB);

        int downloads = stage.Downloads.Started;
        closeWarning(new Node());
        Assert.Equal(downloads, stage.Downloads.Started);
    }

    [Fact]
    public void ACacheThatCannotBeWrittenWarns()
    {
        File.WriteAllText(Path.TrimEndingDirectorySeparator(KelCmn.GetCachePath()), "a file in the folder's place");

        Launch();

        Assert.NotNull(closeWarning);
        Assert.Single(log, line => line.StartsWith("**** updating from:"));
    }

    [Fact]
    public void TheFirstFailedStepPassesInSilenceAndTheUpdateStartsAgain()
    {
        // An index that names one of the updater's own files fails on every run.
        service.ServeTable("download", "placeholder\tplaceholder\n");

        Launch();
        Assert.Equal(["Net error,please check internet"], shown);
        Assert.Equal(2, Runs());

        closeWarning!(new Node());
        StepUntil(() => shown.Count == 2);
        Assert.Equal(3, Runs());
        Assert.False(LoginManager.canLoadMB);
    }

    [Theory]
    [InlineData("msg,Closed, for now", "Closed, for now")]
    [InlineData("jump,elsewhere", null)]
    public void ARouterCommandOffersNoRetry(string answer, string? message)
    {
        service.RouterAnswer = answer;

        Launch(until: () => log.Exists(line => line.StartsWith("**** dealing cmd:")));
        for (int frame = 0; frame < 10; frame++)
            stage.Step();

        Assert.Equal(message == null ? [] : [message], shown);
        Assert.Equal((null, false, 1), (closeWarning, LoginManager.canLoadMB, stage.Downloads.Started));
    }

    [Theory]
    [InlineData("skill_cfg", "ResetSkillDiamond\nfree\n")]
    [InlineData("char_template", "StartIron\n100\n")]
    public void ATableErrorIsToldOnceAndEndsTheLoading(string table, string text)
    {
        service.ServeTable(table, text);
        Launch();

        Assert.False(CommonMB.TryLoad(CommonMB.InitialMB));
        string wording = GameTables.LoadShipped(ContentFolder.Locate()).Warn_Err_Tips_Map[(int)MB_TEXT.LOAD_MB_ERR];
        Assert.Equal(wording, stage.Find(PrefabName.PopWarnWin)?.FindChild("pop_text")?.Get<Label>()?.Text);
        Assert.False(CommonMB.TryLoad(() => Assert.Fail("It loaded again.")));
        Assert.Single(log, line => line.Contains($"\"{table}\", row 0"));
    }

    private int Runs() => log.Count(line => line.StartsWith("**** updating from:"));

    private void Launch(Func<bool>? until = null)
    {
        stage.Add(new Node().With(new MBAutoUpdate
        {
            ServiceUrl = service.Url,
            ShowQuitNotice = shown.Add,
            ShowWarning = (text, callback) =>
            {
                shown.Add(text);
                closeWarning = callback;
            },
        }));
        StepUntil(until ?? (() => LoginManager.canLoadMB || shown.Count > 0));
    }

    private void StepUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            stage.Step();
            return done();
        },
        TimeSpan.FromSeconds(20)));
}
