namespace Quillmor.Engine;

/// <summary>The fonts and pictures of a content folder.</summary>
/// <remarks>
/// Fonts never change once read, so stages on different threads may share them. Pictures are let go by the thread that
/// draws them, so each stage that draws on a thread of its own needs sprites of its own.
/// </remarks>
public sealed class Assets(FontLibrary fonts, SpriteLibrary sprites)
{
    /// <param name="contentFolder">Holds <c>fonts/</c> and <c>art/</c>. Null gives the system's font alone.</param>
    /// <param name="cacheFolder">Keeps rasterised pictures from one run to the next.</param>
    /// <param name="background">Rasterises on other threads, so that no frame waits for a picture.</param>
    public Assets(string? contentFolder = null, string? cacheFolder = null, bool background = false)
        : this(new FontLibrary(FolderOf(contentFolder, "fonts")), new SpriteLibrary(FolderOf(contentFolder, "art"), cacheFolder, background))
    {
    }

    public FontLibrary Fonts { get; } = fonts;

    public SpriteLibrary Sprites { get; } = sprites;

    private static string? FolderOf(string? contentFolder, string name) =>
        contentFolder == null ? null : Path.Combine(contentFolder, name);
}
