namespace Quillmor.LocalServer.Social;

/// <summary>When a row of the table of phrases is said.</summary>
internal enum Occasion
{
    WorldChat,
    AllianceChat,
    Whisper,
    WhisperAnswer,
    Letter,
    LetterAnswer,
    WelcomeLetter,
    WelcomeGift,
    GmAnswer,
    Taunt,
    HelpComing,
}

/// <summary>The words of the game master and the computer-run players, from a server-only table.</summary>
internal static class Phrases
{
    /// <summary>One of the occasion's phrases, by chance if there are several.</summary>
    public static string Phrase(this World world, Occasion occasion)
    {
        const int When = 0, Text = 1;
        var rows = world.Tables.Rows("server/phrase").Where(row => row.Text(When) == occasion.ToString()).ToList();
        return (rows is [var only] ? only : world.Dice.Pick(rows)).Text(Text);
    }
}
