namespace Quillmor.Client.Platform;

/// <summary>
/// Tells the player at once when the preferences or the login cannot be kept on this computer, with the folder and what to
/// do: what was not written is tried again with the next change and as the game ends, so room made before then keeps it.
/// </summary>
internal static class StorageNotices
{
    public static void Watch(StageHost host)
    {
        host.Preferences.Unwritable += (file, error) => Tell(
            $"Your preferences cannot be saved in {file}.", Path.GetDirectoryName(file)!, error, "so that they are kept", host);
        host.Secrets.Unwritable += (folder, error) => Tell(
            "This computer cannot keep your login, and the next start would not find this commander.", folder, error,
            "so that it is kept", host);
    }

    private static void Tell(string what, string folder, Exception error, string kept, StageHost host) =>
        KelCmn.ShowWarnWindow($"{what} {FolderTrouble.Told(error, folder, then: $"before you quit, {kept}", host.DataFolder)}");
}
