namespace Quillmor.Core;

/// <summary>Finds the shipped <c>content/</c> folder: settings, tables, art, sounds and fonts.</summary>
public static class ContentFolder
{
    /// <summary>The folder beside a published program, or the repository's own when run from a build.</summary>
    /// <exception cref="DirectoryNotFoundException">The program was copied without its content.</exception>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "fonts")))
                return content;
        }

        throw new DirectoryNotFoundException($"There is no 'content' folder beside or above {AppContext.BaseDirectory}.");
    }
}
