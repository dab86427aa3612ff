using System.Globalization;

namespace Quillmor.Core;

/// <summary>What the game's own files take on the disk, for the words that tell of a full one.</summary>
public static class GameFolders
{
    /// <summary>The folder within the data folder that keeps the pictures drawn, which may be deleted at any time.</summary>
    public const string PictureCache = "art-cache";

    /// <summary>
    /// How much the data folder takes, and how much of it is pictures that may be deleted; null where it cannot be read.
    /// </summary>
    public static string? Told(string dataFolder)
    {
        string folder = FullPath(dataFolder);
        long total = SizeOf(folder);
        if (total <= 0)
            return null;
        string cache = Path.Combine(folder, PictureCache);
        long pictures = SizeOf(cache);
        return pictures > 0
            ? $"The game's own folder {folder} takes {Size(total)} of it, {Size(pictures)} of which are pictures kept in "
              + $"{cache}, which may be deleted: the game draws them again."
            : $"The game's own folder {folder} takes {Size(total)} of it.";
    }

    /// <summary>
    /// Whether the data folder keeps pictures drawn: the game that draws them gives their room back by itself when the disk
    /// that holds them runs out of it.
    /// </summary>
    public static bool KeepsPictures(string dataFolder) => SizeOf(Path.Combine(FullPath(dataFolder), PictureCache)) > 0;

    private static string FullPath(string dataFolder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));

    /// <summary>A size as a player reads it: "840 KB", "4.5 MB", "47 MB", "1.2 GB".</summary>
    public static string Size(long bytes)
    {
        const double Kilo = 1024, Mega = Kilo * 1024, Giga = Mega * 1024;
        var culture = CultureInfo.InvariantCulture;
        return bytes switch
        {
            < (long)Mega => string.Create(culture, $"{Math.Max(1, Math.Round(bytes / Kilo)):0} KB"),
            < 10 * (long)Mega => string.Create(culture, $"{bytes / Mega:0.0} MB"),
            < (long)Giga => string.Create(culture, $"{bytes / Mega:0} MB"),
            _ => string.Create(culture, $"{bytes / Giga:0.0} GB"),
        };
    }

    /// <summary>The bytes of every file beneath the folder, as far as they can be read; 0 for none.</summary>
    private static long SizeOf(string folder)
    {
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
            return new DirectoryInfo(folder).EnumerateFiles("*", options).Sum(file => file.Length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
