namespace Quillmor.Client.Config;

/// <summary>
/// The login scene's updater: brings the table cache up to date, then lets the login load the tables. The first failed step
/// of a login scene passes in silence and the update starts again a second later; a later one, an unanswered router or a
/// cache that cannot be written shows a warning, and closing that tries again.
/// </summary>
public sealed class MBAutoUpdate : Component
{
    private const string FirstLaunchKey = "FirstLaunch";

    private static UpdateRun? latestRun;

    private TableCipher cipher = null!;
    private TableCache cache = null!;
    private string timeStamp = "";
    private bool beginUpdate;
    private bool awaitsRetry;
    private bool cacheFailed;

    /// <summary>The failed steps in this login scene.</summary>
    private int down_num;

    /// <summary>The cache folder, with a separator at its end.</summary>
    public static string localDir { get; private set; } = "";

    public static int needUpdateFiles => latestRun?.NeededFiles ?? 0;

    public static int updatedFiles => latestRun?.UpdatedFiles ?? 0;

    internal string ServiceUrl { get; init; } = App.UpdateUrl;

    internal Action<string, Action<Node>> ShowWarning { get; init; } = KelCmn.ShowWarnWindowCallback;

    internal Action<string> ShowQuitNotice { get; init; } = KelCmn.ShowQuitWindow;

    /// <summary>The update routine on a given folder, without the router.</summary>
    /// <param name="bSleep">Waits a second first.</param>
    /// <param name="bReturn">Asks for nothing: counts one failed step, in silence, and ends.</param>
    public IEnumerable<Wait> LoadWebFile(string strUpdateDir, bool bSleep, bool bReturn)
    {
        if (bReturn)
            return ReturnSoon();

        var routine = Run(run => run.FromFolder(strUpdateDir));
        return bSleep ? routine.Prepend(Wait.Seconds(1)) : routine;
    }

    protected override void OnCreate()
    {
        string content = Stage.Host.ContentFolder ?? ContentFolder.Locate();
        localDir = KelCmn.GetCachePath();
        cipher = new TableCipher(GameSettings.Load(content, Stage.Host.DataFolder));
        cache = new TableCache(localDir, cipher, new ShippedTables(content));
        CommonMB.Tables.Source = cache;
    }

    protected override void Start()
    {
        timeStamp = UpdateFiles.TimeStampPrefix + Stage.Host.Time.GetUtcNow().ToUnixTimeSeconds();
        if (Stage.Host.Preferences.GetInt(FirstLaunchKey) == 0)
        {
            MoveFileToCache();
            Stage.Host.Preferences.SetInt(FirstLaunchKey, 1);
        }

        down_num = 0;
        StartUpdate();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private void MoveFileToCache()
    {
        try
        {
            cache.CopyShippedTables();
        }
        catch (Exception error) when (IsFileError(error))
        {
            Stage.Log("Move to cache exception:" + error.Message);
        }
    }

    private void StartUpdate(bool sleepFirst = false)
    {
        beginUpdate = false;
        awaitsRetry = false;
        var routine = CommonData.VERSION == VERSION_TYPE.VERSION_INNER ? LoadWebFileFromInner() : LoadWebFileFromOut();
        RestartRoutine(nameof(Run), sleepFirst ? routine.Prepend(Wait.Seconds(1)) : routine);
    }

    private IEnumerable<Wait> LoadWebFileFromOut()
    {
        CommonMB.TryLoad(CommonMB.InitialClientVersion);
        string query = $"?client_version={CommonMB.ClientVersion}&app_id={CommonMB.AppID}";
        return Run(run => run.FromRouter($"{ServiceUrl}{UpdateFiles.RouterPath}{CommonData.VERSION}/{query}"));
    }

    private IEnumerable<Wait> LoadWebFileFromInner()
    {
        Stage.Log("**** try LoadWebFileFromInner ...");
        return LoadWebFile(ServiceUrl + UpdateFiles.FolderPath, bSleep: false, bReturn: false);
    }

    private IEnumerable<Wait> Run(Func<UpdateRun, IEnumerable<UpdateRequest>> steps)
    {
        if (beginUpdate)
            yield break;

        beginUpdate = true;
        cacheFailed = false;
        var run = latestRun = new UpdateRun(cache, cipher, Stage.Log);
        using var requests = steps(run).GetEnumerator();
        while (Advance(requests))
        {
            var download = newHTTPDownload(requests.Current.Url + timeStamp);
            yield return download.Finished;
            requests.Current.Bytes = download.Bytes;
            if (download.Error != null || download.Url.Contains(UpdateFiles.RouterPath))
                Stage.Log($"**** rst:{download.IsDone},{download.Error},{download.Bytes.Length},{download.Bytes.Length}");
        }

        Conclude(run);
    }

    private IEnumerable<Wait> ReturnSoon()
    {
        down_num++;
        yield break;
    }

    /// <summary>A cache that cannot be read or written ends the run; starting again by itself would not mend it.</summary>
    private bool Advance(IEnumerator<UpdateRequest> requests)
    {
        try
        {
            return requests.MoveNext();
        }
        catch (Exception error) when (IsFileError(error))
        {
            Stage.Log($"The table cache cannot be updated: {error.Message}");
            cacheFailed = true;
            return false;
        }
    }

    private Download newHTTPDownload(string strUrl) =>
        Stage.Downloads.Get(strUrl.StartsWith("http://") || strUrl.StartsWith("https://") ? strUrl : "http://" + strUrl);

    private void Conclude(UpdateRun run)
    {
        if (run.Succeeded)
        {
            LoginManager.canLoadMB = true;
            Stage.Call(nameof(LoginManager), nameof(LoginManager.StartLoadAtlas));
        }
        else if (run.RouterCommand != null)
        {
            // The router's message ends the game; any other command of the router ends the update without a word.
            if (run.RouterMessage != null)
                ShowQuitNotice(run.RouterMessage);
        }
        else if (run.RouterFailed || cacheFailed || ++down_num >= 2)
        {
            awaitsRetry = true;
            ShowWarning(KelCmn.GetWarnErrTipFromMB(MB_TEXT.NET_ERR), Retry);
        }
        else
        {
            StartUpdate(sleepFirst: true);
        }
    }

    // The warning window keeps its callback for later warnings, which have nothing to do with the update.
    private void Retry(Node button)
    {
        if (awaitsRetry)
            StartUpdate();
    }
}
