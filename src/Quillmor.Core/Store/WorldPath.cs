using System.Text;

namespace Quillmor.Core.Store;

/// <summary>
/// Where the local world lies in the data folder, and the names of its files, so that the game can refuse a folder that
/// cannot hold them before it makes anything, without loading the servers' code.
/// </summary>
public static class WorldPath
{
    /// <summary>The sub-folder of the data folder that holds the world.</summary>
    public const string FolderName = "world";

    public const string FileName = "world.db";

    /// <summary>The last world that opened cleanly, kept beside it at each start.</summary>
    public const string CopyName = "world.backup.db";

    /// <summary>Ends the name under which the copy is written before it takes its place.</summary>
    public const string PartialSuffix = ".partial";

    /// <summary>Ends the name under which a new world is made before it takes the world's place.</summary>
    public const string FoundingSuffix = ".new";

    /// <summary>
    /// The longest path of a file that SQLite opens, in bytes: its own bound of 512, less the room that it keeps for the
    /// suffix of a journal.
    /// </summary>
    private const int LongestPath = 504;

    /// <summary>The world's folder in the data folder.</summary>
    public static string In(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>
    /// Turns away a folder whose path leaves SQLite no room for the names of the world's files, which it would tell only as a
    /// file that it cannot open, and names the length that works. A new world needs room for its copy too; a world that is
    /// there already is never turned away for want of room for a copy, which it then goes without, as the log says.
    /// </summary>
    /// <param name="folder">The world's folder, which need not be there yet.</param>
    /// <exception cref="WorldUnavailableException">The path is too long.</exception>
    public static void CheckLength(string folder)
    {
        string world = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string data = Path.GetDirectoryName(world) ?? world;
        string longestFile = File.Exists(Path.Combine(world, FileName)) ? FileName + FoundingSuffix : CopyName + PartialSuffix;
        int longestName = Encoding.UTF8.GetByteCount(world[data.Length..]) + 1 + longestFile.Length;
        int bytes = Encoding.UTF8.GetByteCount(data), most = LongestPath - longestName;
        if (bytes <= most)
            return;
        string length = bytes == data.Length
            ? $"it has {data.Length} characters, and the world's files fit only in a folder whose path has at most {most}"
            : $"it takes {bytes} bytes, and the world's files fit only in a folder whose path takes at most {most} (a letter "
              + "of the English alphabet, a digit or a slash takes one, any other character two to four)";
        throw new WorldUnavailableException(
            $"The path of the data folder {data} is too long for the world: {length}. Name a folder with a shorter path after "
            + "--data, or move this one closer to the top of the disk, and start the game again.");
    }
}
