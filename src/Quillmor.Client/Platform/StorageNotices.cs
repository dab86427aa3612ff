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

    /// <summary>The damaged preferences have been told in this run.</summary>
    private static bool preferencesTold;

    /// <summary>The player's own choices among the preferences, by the start of the name under which each is kept.</summary>
    private static readonly (string Key, string Choice)[] Choices =
    [
        (PlayerSettings.MusicKey, "the music's volume"),
        (PlayerSettings.EffectsKey, "the volume of the sounds"),
        (PlayerSettings.AlertKey, "whether the game sends reminders"),
        (PlayerSettings.AlertSoundKey, "whether its reminders make a sound"),
        (nameof(StoredLogin.ServerName), "the server chosen"),
        (SavedFormations.KeyPrefix, "the saved formations"),
    ];

    /// <summary>
    /// What to tell once, at the start, when the file of preferences was found damaged and set aside: which of the player's
    /// choices it showed, as far as it can be read, are back to their defaults. Null when it was sound.
    /// </summary>
    public static string? PreferencesReset(StageHost host)
    {
        if (host.Preferences.Damaged is not { } damaged || preferencesTold)
            return null;
        preferencesTold = true;
        string[] reset = [.. Choices.Where(choice => damaged.Names.Any(name => name.StartsWith(choice.Key, StringComparison.Ordinal)))
            .Select(choice => choice.Choice)];
        string told = $"Your preferences in {damaged.File} were damaged, and have been set aside beside it as "
            + $"{Path.GetFileName(damaged.AsDamaged)}.";
        bool guideSeen = damaged.Names.Any(name => AccountMarks.IsEntryOf(name, TaskManager.NEWBIE_GUIDE));
        string guide = guideSeen ? $" Only that file kept that {GuideOpening} had been played, so {GuideAgain}" : "";
        return reset.Length switch
        {
            0 when guideSeen => $"{told}{guide}",
            0 => $"{told} Nothing in it could be read, so any choice that it held, such as the volumes, the reminders, the server "
                 + $"chosen or the saved formations, is back to its default. If that file kept that {GuideOpening} had been "
                 + $"played, {GuideAgain}",
            1 => $"{told} This choice of yours is back to its default: {reset[0]}.{guide}",
            _ => $"{told} These choices of yours are back to their defaults: {Listed(reset)}.{guide}",
        };
    }

    /// <summary>The guide's dialog, with its first battle, in the player's words.</summary>
    private const string GuideOpening = "the welcome and the first battle against the pirates";

    /// <summary>
    /// The world counts a commander past the guide's dialog once a quest after it has been claimed; until then only the
    /// preferences keep that it was played.
    /// </summary>
    private const string GuideAgain = "they play again for a commander who has claimed none of the quests that follow them.";

    private static string Listed(string[] items) => $"{string.Join(", ", items[..^1])} and {items[^1]}";

    private static void Tell(string what, string folder, Exception error, string kept, StageHost host) =>
        KelCmn.ShowWarnWindow($"{what} {FolderTrouble.Told(error, folder, then: $"before you quit, {kept}", host.DataFolder)}");
}
