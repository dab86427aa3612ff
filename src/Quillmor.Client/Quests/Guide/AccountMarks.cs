using System.Globalization;
using System.Security.Cryptography;

namespace Quillmor.Client.Quests;

/// <summary>
/// The newbie guide's entries of each account on the device, in the preferences. That file is anyone's to read, while a
/// device account's name is all that it takes to log in to the account, so a key holds a digest of the name in its place.
/// </summary>
public static class AccountMarks
{
    private const int Set = 1;

    /// <summary>Put before the name, so that the digest is the game's own and no table of common digests gives it back.</summary>
    private const string Prefix = "Quillmor account ";

    private static readonly int TagLength = SHA256.HashSizeInBytes * 2;

    /// <summary>The formats of the keys; {0} stands for the account.</summary>
    private static readonly string[] Formats =
    [
        TaskManager.NEWBIE_GUIDE, TaskManager.NEWBIE_QUEST, NewbieQuestManager.train_soldier_key,
        NewbieQuestManager.attack_victorpath_key, NewbieQuestManager.use_ore_item,
    ];

    private static Preferences Preferences => App.Stage.Host.Preferences;

    /// <summary>Whether the logged-in account's entry of that format holds 1; missing or otherwise, it is not set.</summary>
    public static bool IsSet(string format) => Preferences.GetInt(KeyOf(format)) == Set;

    public static void Mark(string format) => Preferences.SetInt(KeyOf(format), Set);

    /// <summary>What stands for an account in its keys.</summary>
    public static string Tag(string accountName) =>
        Convert.ToHexStringLower(SHA256.HashData((Prefix + accountName).ToUtf8()));

    /// <summary>
    /// Earlier builds wrote the account's name itself into the keys. Each such entry, of whichever account, moves with its
    /// value under the digest of the name that it holds; where the moved entry is set already, it stays set. The stage saves
    /// the move with the frame, so that a disk that cannot be written stops no login, and the file keeps the old entries
    /// until the new ones are written in their place.
    /// </summary>
    public static void CarryOver()
    {
        foreach (string key in Preferences.Keys.ToList())
        {
            string? format = Formats.FirstOrDefault(format => IsEntryOf(key, format));
            string name = format == null ? "" : key[..^Suffix(format).Length];
            if (format == null || IsTag(name))
                continue;
            string moved = Format(format, Tag(name));
            if (Preferences.GetInt(moved) != Set)
                Preferences.SetString(moved, Preferences.GetString(key));
            Preferences.Delete(key);
        }
    }

    /// <summary>Whether the key is an entry of that format, of whichever account.</summary>
    public static bool IsEntryOf(string key, string format) => key.EndsWith(Suffix(format), StringComparison.Ordinal);

    private static string KeyOf(string format) => Format(format, Tag(CommonData.player_online_info.AccountName ?? ""));

    private static string Format(string format, string tag) => string.Format(CultureInfo.InvariantCulture, format, tag);

    private static string Suffix(string format) => format.Replace("{0}", "", StringComparison.Ordinal);

    private static bool IsTag(string name) => name.Length == TagLength && name.All(char.IsAsciiHexDigitLower);
}
