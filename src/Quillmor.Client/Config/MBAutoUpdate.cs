namespace Quillmor.Client.Config;

/// <summary>
/// The login scene's updater: brings the table cache up to date, then lets the login load the tables. The first failed step
/// of a login scene passes in silence and the update starts again a second later; a later one, an unanswered router or a
/// cache that cannot be written is told in <see cref="UpdateErrWin"/>, with the address or the folder at fault, and the
/// update tries again every few seconds until it gets through or the player quits.
/// </summary>
public sealed class MBAutoUpdate : Component
{
    private const string FirstLaunchKey = "FirstLaunch";

    private static UpdateRun? latestRun;

    private TableCipher cipher = null!;
    private TableCache cache = null!;
    private string timeStamp = "";
    private bool beginUpdate;
    private Exception? cacheError;

    /// <summary>The last download of the run, which is where a failed run stopped.</summary>
    private string lastUrl = "";

    /// <summary>Whether nothing answered the last download at all.</summary>
    private bool lastUnanswered;

    /// <summary>Why the last download failed, or null.</summary>
    private string? lastError;

    /// <summary>The failed steps in this login scene.</summary>
    private int down_num;

    /// <summary>The cache folder, with a separator at its end.</summary>
    public static string localDir { get; private set; } = "";

    public static int needUpdateFiles => latestRun?.NeededFiles ?? 0;

    public static int updatedFiles => latestRun?.UpdatedFiles ?? 0;

    internal string ServiceUrl { get; init; } = App.UpdateUrl;

    /// <summary>Runs before each write into the cache, with the file's path.</summary>
    internal Action<string>? BeforeCacheWrite { get; init; }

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
        cache = new TableCache(localDir, cipher, new ShippedTables(content)) { BeforeWrite = BeforeCacheWrite };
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
        UpdateErrWin.Opened?.Trying();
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
        cacheError = null;
        var run = latestRun = new UpdateRun(cache, cipher, Stage.Log);
        using var requests = steps(run).GetEnumerator();
        while (Advance(requests))
        {
            lastUrl = requests.Current.Url;
            var download = newHTTPDownload(lastUrl + timeStamp);
            yield return download.Finished;
            requests.Current.Bytes = download.Bytes;
            (lastUnanswered, lastError) = (download.Unanswered, download.Error);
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
            cacheError = error;
            return false;
        }
    }

    private Download newHTTPDownload(string strUrl) =>
        Stage.Downloads.Get(strUrl.StartsWith("http://") || strUrl.StartsWith("https://") ? strUrl : "http://" + strUrl);

    private void Conclude(UpdateRun run)
    {
        if (run.Succeeded)
        {
            UpdateErrWin.Opened?.Close();
            LoginManager.canLoadMB = true;
            Stage.Call(nameof(LoginManager), nameof(LoginManager.StartLoadAtlas));
        }
        else if (run.RouterCommand != null)
        {
            // The router's message ends the game; any other command of the router ends the update without a word.
            UpdateErrWin.Opened?.Close();
            if (run.RouterMessage != null)
                ShowQuitNotice(run.RouterMessage);
        }
        else if (cacheError != null)
        {
            TellAndRetry(CacheTrouble(cacheError, localDir));
        }
        else if (run.RouterFailed || ++down_num >= 2)
        {
            TellAndRetry(Unreached());
        }
        else
        {
            StartUpdate(sleepFirst: true);
        }
    }

    /// <summary>
    /// Why the update service gave no tables. An address on this computer is no matter of the internet: nothing listens
    /// there, or what does is no update service.
    /// </summary>
    private string Unreached()
    {
        string address = AddressOf(lastUrl);
        if (!Uri.TryCreate(lastUrl, UriKind.Absolute, out var url) || !url.IsLoopback)
            return $"{KelCmn.GetWarnErrTipFromMB(MB_TEXT.NET_ERR)}\nThe tables could not be fetched from {address}.";
        return lastUnanswered
            ? KelCmn.NothingAnswersOnThisComputer(address, "update service")
            : $"The update service at {address} on this computer gave no tables ({lastError ?? "its answer could not be read"}).\nCheck that the address is "
              + "the one that the servers print, and start the game again with it.";
    }

    /// <summary>What stopped the cache, in the player's words, with the folder and what to do about it.</summary>
    private static string CacheTrouble(Exception error, string folder) => FolderTrouble.Told(error, folder, then: "to go on", App.Stage.Host.DataFolder);

    /// <summary>Scheme, host and port: where the update service is, without the paths that the updater adds.</summary>
    private static string AddressOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) : url;

    /// <summary>
    /// Shows why in the notice and tries again after a pause. Without a notice, whose missing template the stage reports,
    /// the reason goes to the log and the update tries again all the same.
    /// </summary>
    private void TellAndRetry(string why)
    {
        var notice = KelCmn.GetObjFromPrefab(nameof(UpdateErrWin))?.Get<UpdateErrWin>();
        if (notice != null)
        {
            notice.RevealPanel(why, () => StartUpdate());
            LoadingManager.instance.HideLoading();
        }
        else
        {
            Stage.Log($"The update failed: {why}");
        }

        RestartRoutine(nameof(Run), RetryLater(notice));
    }

    private IEnumerable<Wait> RetryLater(UpdateErrWin? notice)
    {
        for (int seconds = KelCmn.RetrySeconds; seconds > 0; seconds--)
        {
            notice?.CountDown(seconds);
            yield return Wait.Seconds(1);
        }

        StartUpdate();
    }
}
