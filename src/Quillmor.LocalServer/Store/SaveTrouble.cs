namespace Quillmor.LocalServer.Store;

/// <summary>What the player reads when the world cannot be saved, with what to do about it.</summary>
internal static class SaveTrouble
{
    /// <summary>In place of the reply to a request that could not be saved, of which nothing was done.</summary>
    /// <remarks>
    /// Where the data folder keeps pictures, the game that hears deletes them by itself, and the player is asked only to try
    /// again: a request that still fails then finds none, and names what to free.
    /// </remarks>
    public static string RequestFailed(Exception error, string dataFolder) => !WriteFailure.IsDiskFull(error)
        ? "Something went wrong, and nothing was changed. Please try again."
        : GameFolders.KeepsPictures(dataFolder)
            ? "The game could not save: the disk is full. Nothing was changed. It is making room by deleting the pictures that "
              + "it keeps, which it draws again: try again in a few seconds."
            : Usage("The game could not save: the disk is full. Nothing was changed. Free some space on it, then try again.", dataFolder);

    /// <summary>When what the world does by itself, as work that ends, cannot be saved while the game runs.</summary>
    public static string WhilePlaying(Exception error, string dataFolder) => WriteFailure.IsDiskFull(error)
        ? Usage(
            "The game cannot save the world: the disk that holds it is full. Until there is room, what you ask for is refused, "
            + "and work that ends waits to be saved. Free some space on it, and the game goes on by itself.",
            dataFolder)
        : "The game cannot save the world, as its file cannot be written. Until it can, what you ask for is refused, and work "
          + $"that ends waits to be saved. ({error.Message})";

    /// <summary>
    /// When what the world does by itself first cannot be saved for want of room, while the data folder keeps pictures: the
    /// game gives their room back by itself as soon as it hears, and the world is tried again before the player is sent to
    /// free any (<see cref="WhilePlaying"/>).
    /// </summary>
    public const string MakingRoom =
        "The game cannot save the world: the disk that holds it is full. It is making room by deleting the pictures that it "
        + "keeps, which it draws again, and tries again in a few seconds. Until then, what you ask for is refused.";

    /// <summary>When the world still could not be saved as the servers closed.</summary>
    /// <param name="savedAt">The local time of the last write that went through.</param>
    public static string AtClose(Exception error, DateTimeOffset savedAt, string dataFolder)
    {
        string kept = $"The world is kept as it was at {savedAt:HH:mm:ss}, and what fell due since then happens at the next start.";
        return WriteFailure.IsDiskFull(error)
            ? Usage($"The world could not be saved before the game closed: the disk that holds it is full. {kept} Free some "
                + "space on it before you play again.", dataFolder)
            : $"The world could not be saved before the game closed, as its file cannot be written ({error.Message}). {kept}";
    }

    private static string Usage(string told, string dataFolder) =>
        GameFolders.Told(dataFolder) is { } usage ? $"{told} {usage}" : told;
}
