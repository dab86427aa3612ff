namespace Quillmor.Engine;

/// <summary>The fonts and pictures of a content folder. Stages on different threads may share one.</summary>
/// <param name="contentFolder">Holds <c>fonts/</c> and <c>art/</c>. Null gives the system's font alone.</param>
/// <param name="cacheFolder">Keeps rasterised pictures from one run to the next.</param>
/// <param name="background">Rasterises on other threads, so that no frame waits for a picture.</param>
public sealed class Assets(string? contentFolder = null, string? cacheFolder = null, bool background = false)
{
    public FontLibrary Fonts { get; } = new(contentFolder == null ? null : Path.Combine(contentFolder, "fonts"));

    public SpriteLibrary Sprites { get; } =
        new(contentFolder == null ? null : Path.Combine(contentFolder, "art"), cacheFolder, background);
}
