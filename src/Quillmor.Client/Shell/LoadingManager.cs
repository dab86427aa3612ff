using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>Keeps the commands whose replies are awaited, and shows the overlay until they have come or the time is up.</summary>
public sealed class LoadingManager : Manager<LoadingManager>
{
    /// <summary>The seconds that the overlay waits for the replies.</summary>
    internal const int TimeOut = 30;

    private static readonly Vector3 ShownAt = new(0, 0, -9.9f);
    private static readonly Vector3 HiddenAt = new(-10, -10, 0);

    /// <summary>The replies that make up the player's state after a login.</summary>
    private static readonly GAME_MSG[] AwaitedAfterLogin =
    [
        GAME_MSG.GAMECMD_GET_BUILDING_LIST, GAME_MSG.GAMECMD_GET_BUILDING_TE_LIST, GAME_MSG.GAMECMD_POSITION_MARK_GET_RECORD,
        GAME_MSG.GAMECMD_GET_ITEM, GAME_MSG.GAMECMD_GET_EQUIPMENT, GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS,
        GAME_MSG.GAMECMD_GET_DEFEND_MARCH_STATUS, GAME_MSG.GAMECMD_GET_COLLECT_MARCH_STATUS, GAME_MSG.GAMECMD_GET_MAIL,
        GAME_MSG.GAMECMD_GET_CHAR_ATB, GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT, GAME_MSG.GAMECMD_GET_STATUS,
        GAME_MSG.GAMECMD_GET_FINISHED_QUEST_NUM, GAME_MSG.GAMECMD_GET_SKILL, GAME_MSG.GAMECMD_GET_ARMY,
        GAME_MSG.GAMECMD_GET_TRAIN_ARMY_TE, GAME_MSG.GAMECMD_GET_WALL, GAME_MSG.GAMECMD_GET_TECHNOLOGY,
        GAME_MSG.GAMECMD_GET_RESEARCH_TE, GAME_MSG.GAMECMD_GET_VICTOR_PATH_STATUS, GAME_MSG.GAMECMD_GET_MAKE_ITEM_QUEUE,
        GAME_MSG.GAMECMD_BLACK_LIST_GET,
    ];

    private readonly List<GAME_MSG> CommandList = [];
    private bool loginover = true;
    private Node? LoadingSprite;

    /// <summary>The warning that a time-out shows. A caller of <see cref="_ShowLoading"/> may choose it first.</summary>
    public static MB_TEXT err { get; set; } = MB_TEXT.NET_REQ_TIMEOUT;

    /// <summary>Awaits this reply instead of any earlier one.</summary>
    public void AddLoadingCmd(GAME_MSG nCmd) => Await(nCmd, animated: true);

    /// <summary>Like <see cref="AddLoadingCmd"/>, blocking input with nothing to see.</summary>
    public void AddLoadingCmdNoAnim(GAME_MSG nCmd) => Await(nCmd, animated: false);

    /// <summary>Shows the overlay without awaiting any reply; someone must hide it.</summary>
    public void ShowLoading() => ShowForStandardTime(animated: true);

    /// <summary>Shows the overlay and starts its time-out anew.</summary>
    public void _ShowLoading(int nTime, bool bShowAnim)
    {
        if (LoadingSprite is not { IsDestroyed: false })
            LoadingSprite = KelCmn.GetObjFromPrefab(LoadingBg.TemplatePath);
        if (LoadingSprite == null)
            return;
        LoadingSprite.Active = true;
        LoadingSprite.Position = ShownAt;
        KelCmn.SetObjVisible(LoadingSprite, LoadingBg.AnimationName, bShowAnim);
        RestartRoutine(nameof(Countdown), Countdown(nTime));
    }

    /// <summary>Hides the overlay. The first hide after a login, whatever its cause, runs the after-login steps.</summary>
    public void HideLoading()
    {
        LoadingSprite?.Active = false;
        LoadingSprite?.Position = HiddenAt;
        StopRoutine(nameof(Countdown));
        if (loginover)
            return;
        loginover = true;
        KelCmn.SendMessage(nameof(SceneManager), nameof(SceneManager.LoginOver));
    }

    public void CmdListClear() => CommandList.Clear();

    /// <summary>Opens the after-login wait.</summary>
    public void LoginAddInitialData()
    {
        loginover = false;
        CommandList.AddRange(AwaitedAfterLogin);
        ShowLoading();
    }

    /// <inheritdoc cref="CheckCmdReturn"/>
    public void LoginRemoveInitialData(GAME_MSG nCmd) => CheckCmdReturn(nCmd);

    /// <summary>Takes a reply off the list, and hides the overlay if it was the last.</summary>
    public void CheckCmdReturn(GAME_MSG nCmd)
    {
        if (CommandList.Remove(nCmd) && CommandList.Count == 0)
            HideLoading();
    }

    private void Await(GAME_MSG command, bool animated)
    {
        CommandList.Clear();
        CommandList.Add(command);
        ShowForStandardTime(animated);
    }

    private void ShowForStandardTime(bool animated)
    {
        err = MB_TEXT.NET_REQ_TIMEOUT;
        _ShowLoading(TimeOut, animated);
    }

    /// <summary>Counts in steps rather than by the clock, so that one long frame does not use up the whole wait.</summary>
    private IEnumerable<Wait> Countdown(int nSec)
    {
        for (; nSec > 0; nSec--)
            yield return Wait.Seconds(1);
        // The warning tells the player; what went unanswered is for the debug output, and fails a test all the same.
        Stage.Report($"The overlay timed out waiting for [{string.Join(", ", CommandList)}]", quiet: true);
        HideLoading();
        CommandList.Clear();
        KelCmn.ShowWarnWindow(err);
    }
}
