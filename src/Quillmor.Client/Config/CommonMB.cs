namespace Quillmor.Client.Config;

/// <summary>The client's config tables. The stores and their loaders are those of <see cref="Tables"/>.</summary>
public static partial class CommonMB
{
    /// <summary>Empty until the login scene loads it. A test may put <see cref="GameTables.LoadShipped"/> here.</summary>
    public static GameTables Tables { get; set; } = new(new ShippedTables(ContentFolder.Locate()));

    /// <summary>Set by <see cref="TryLoad"/> at the first table error.</summary>
    public static bool LoadFailed { get; internal set; }

    /// <summary>
    /// Runs a loader for a caller that asks on every frame. The first table error is shown and logged once; after it nothing is
    /// loaded any more.
    /// </summary>
    public static bool TryLoad(Action loader)
    {
        if (LoadFailed)
            return false;

        try
        {
            loader();
        }
        catch (Exception error) when (IsTableError(error))
        {
            LoadFailed = true;
            App.Stage.Log(error.Message);
            LoadTextsAlone();
            KelCmn.ShowWarnWindow(KelCmn.GetWarnErrTipFromMB(MB_TEXT.LOAD_MB_ERR));
        }

        return !LoadFailed;
    }

    private static bool IsTableError(Exception error) => error is TableException or IOException or UnauthorizedAccessException;

    /// <summary>A table before the texts stops the loading before them, and the warning would have no words.</summary>
    private static void LoadTextsAlone()
    {
        if (Tables.Warn_Err_Tips_Map.ContainsKey((int)MB_TEXT.LOAD_MB_ERR))
            return;

        try
        {
            Tables.InitialTipFromMB();
        }
        catch (Exception error) when (IsTableError(error))
        {
            App.Stage.Log(error.Message);
        }
    }

    public static void InitialConfig() => Tables.InitialConfig();

    public static void InitialClientVersion() => Tables.InitialClientVersion();

    public static void InitialVersion() => Tables.InitialVersion();

    public static void InitialMB() => Tables.InitialMB();

    /// <summary>The columns of a cached table that has no store, by its name; null when it is missing.</summary>
    public static string?[][]? GetStringFromMBText(string strMBName, bool bFilled) =>
        MBDeal.readMBFromBytes(Tables.Source.Read(strMBName), readTitle: false, bFilled);

    /// <summary>The columns of a shipped resource such as "MB/Config", all of one length; null when it is missing.</summary>
    public static string?[][]? GetStringFromMBNoEncrypt(string strMBName) =>
        MBDeal.readMBFromBytes(Tables.Source.Read(strMBName), readTitle: false, completeTable: true);

    public static string CheckNullStr(string? strIn) => string.IsNullOrEmpty(strIn) ? "0" : strIn;

    public static string GetEmputyStr(string? strIn) => strIn ?? "";
}
