namespace Quillmor.Client.Net;

/// <summary>
/// What the next start logs in with. The credential lies in protected storage only, and so does the account's name: a device
/// account's credential is the same for all, so its name is what it logs in with. What is missing is empty.
/// </summary>
public static class StoredLogin
{
    public static string AccountName
    {
        get
        {
            MoveOutOfPreferences(nameof(AccountName));
            return App.Stage.Host.Secrets.GetString(nameof(AccountName));
        }
        set => App.Stage.Host.Secrets.SetString(nameof(AccountName), value);
    }

    public static string AccountPass
    {
        get => App.Stage.Host.Secrets.GetString(nameof(AccountPass));
        set => App.Stage.Host.Secrets.SetString(nameof(AccountPass), value);
    }

    public static string ServerName
    {
        get => App.Stage.Host.Preferences.GetString(nameof(ServerName));
        set => App.Stage.Host.Preferences.SetString(nameof(ServerName), value);
    }

    /// <summary>
    /// Stores the name and the credential of the account in use, in one write: a name kept without its credential would log
    /// in with none, and be refused for good.
    /// </summary>
    public static void KeepAccount() => App.Stage.Host.Secrets.SetStrings(
        (nameof(AccountName), CommonData.player_online_info.AccountName ?? ""),
        (nameof(AccountPass), CommonData.player_online_info.AccountPass ?? ""));

    /// <summary>Earlier runs kept the name in the preferences.</summary>
    private static void MoveOutOfPreferences(string key)
    {
        var preferences = App.Stage.Host.Preferences;
        if (!preferences.Has(key))
            return;
        App.Stage.Host.Secrets.SetString(key, preferences.GetString(key));
        preferences.Delete(key);
        preferences.Save();
    }
}
