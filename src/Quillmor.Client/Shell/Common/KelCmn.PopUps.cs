namespace Quillmor.Client.Shell;

// Opens the common pop-ups. Those that answer a request also take the loading overlay away.
public static partial class KelCmn
{
    private const string RevealPanel = nameof(PopWarnWin.RevealPanel);

    public static void ShowWarnWindow(string strContent) => RevealInsteadOfOverlay(PrefabName.PopWarnWin, strContent);

    /// <summary>Warns with the text of that id, formatted with the arguments.</summary>
    public static void ShowWarnWindow(MB_TEXT text, params object?[] arguments) => ShowWarnWindow(text.Text(arguments));

    /// <param name="func">Runs when the warning is closed.</param>
    public static void ShowWarnWindowCallback(string strContent, Action<Node> func)
    {
        if (Reveal(PrefabName.PopWarnWin, strContent) is not { } window)
            return;
        window.Get<PopWarnWin>()?.SetCallBack(func);
        LoadingManager.instance.HideLoading();
    }

    public static void ShowPromptWindow(bool bAutoClose, string strContent)
    {
        if (GetObjFromPrefab(PrefabName.PromptWin)?.Get<PromptWin>() is not { } prompt)
            return;
        prompt.RevealPanel(bAutoClose, strContent);
        LoadingManager.instance.HideLoading();
    }

    /// <summary>Shows the text of that id for a moment, formatted with the arguments.</summary>
    public static void ShowPromptWindow(MB_TEXT text, params object?[] arguments) =>
        ShowPromptWindow(bAutoClose: true, text.Text(arguments));

    /// <summary>Asks the question of that id, formatted with the arguments. Only "Yes" runs <paramref name="then"/>.</summary>
    public static void Confirm(MB_TEXT question, Action then, params object?[] arguments) =>
        PopConfirmWin.instance.ShowPopWin(question.Text(arguments), _ => then());

    public static void ShowLevelUpWindow(uint nLevel) => RevealInsteadOfOverlay(PrefabName.LevelUpWin, nLevel);

    public static void ShowBattleResultWin(bool bWin) => Reveal(bWin ? PrefabName.YouWonWin : PrefabName.YouLostWin);

    /// <summary>The pause between a connection or an update that failed and the next try, while its notice says why.</summary>
    public const int RetrySeconds = 5;

    /// <summary>What a notice that tries again by itself shows under its reason.</summary>
    public static string TryingAgainIn(int seconds) => $"Trying again in {seconds} s.";

    /// <summary>
    /// Why nothing came from a server at an address on this computer, which is no matter of the internet: nothing listens
    /// there. What to do names the servers that a game is started with.
    /// </summary>
    /// <param name="service">What should listen there, such as "update service".</param>
    public static string NothingAnswersOnThisComputer(string address, string service) =>
        $"Nothing answers at {address} on this computer.\nNo {service} listens there: start the servers that this address "
        + "belongs to, or start the game again with the address that they print.";

    public static void ShowNetErrWindow()
    {
        if (RevealInsteadOfOverlay(nameof(NetErrWin)))
            LoadingManager.instance.CmdListClear();
    }

    public static void ShowQuitWindow(string strContent) => RevealInsteadOfOverlay(nameof(QuitWin), strContent);

    /// <summary>No site hosts the game's web pages, so a notice stands in for the browser; the page goes to the log.</summary>
    public static void ShowOfflinePage(string path)
    {
        App.Stage.Log($"Offline page: {path}");
        ShowWarnWindow("This page is not available in the offline edition.");
    }

    public static void ShowLackVipWin(string strContent) => LackVipWin.OpenWindow().InitialData(strContent);

    /// <summary>The common answer to a lack of diamonds.</summary>
    public static void ShowRechargePromptWindow()
    {
        RechargeWinApple.OpenWindow();
        ShowPromptWindow(bAutoClose: false, MB_TEXT.DIAMOND_NOT_ENOUGH.Text());
    }

    /// <summary>Whether the player has that many diamonds. One who has not is told so, and offered more.</summary>
    public static bool CheckDiamonds(long price)
    {
        if (CommonData.player_online_info.Diamond >= price)
            return true;
        ShowRechargePromptWindow();
        return false;
    }

    public static void OpenBattleResult(CombatData combat, string strTitle) =>
        BattleLogWin.OpenWindow().InitialCombatData(combat, strTitle);

    /// <summary>Opens a new mail whose recipient cannot be changed.</summary>
    public static void WritePrivateMail(string recipient)
    {
        var input = WriteMessageWin.OpenWindow().recv_input;
        (input.Text, input.Locked) = (recipient, true);
    }

    public static void OpenPlayerCardWin(ulong nAccountID) =>
        PlayerInfoManager.instance.OpenPlayerCardWin(nAccountID, bSmp: true);

    public static void OpenPlayerCardWinByName(string strName) => OtherPlayerInfoManager.GetOtherPlayerCard(strName);

    /// <summary>Finds or makes the window of that path and tells it to show itself.</summary>
    public static Node? Reveal(string path, object? argument = null)
    {
        var window = GetObjFromPrefab(path);
        if (window != null)
            App.Stage.Call(window, RevealPanel, argument);
        return window;
    }

    /// <summary>Whether the window was there to show.</summary>
    private static bool RevealInsteadOfOverlay(string path, object? argument = null)
    {
        if (Reveal(path, argument) == null)
            return false;
        LoadingManager.instance.HideLoading();
        return true;
    }
}
