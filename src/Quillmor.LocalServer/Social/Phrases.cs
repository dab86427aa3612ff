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
    AllianceComment,
}

/// <summary>The words of the game master and the computer-run players, from a server-only table.</summary>
internal static class Phrases
{
    /// <summary>
    /// One of the occasion's phrases. They are dealt like cards from a deck shuffled by the world's dice, so that none comes
    /// round again before all the others of its occasion have been said, and none twice in a row.
    /// </summary>
    public static string Phrase(this World world, Occasion occasion)
    {
        const string When = "Occasion", Text = "Text";
        var rows = world.Tables.Rows("server/phrase").Where(row => row.Text(When) == occasion.ToString()).ToList();
        var decks = world.Single<PhraseDecks>();
        string key = occasion.ToString();
        var deck = decks.Left.GetValueOrDefault(key) ?? [];

        // A table that has shrunk since the deck was shuffled leaves cards that point past its end.
        deck.RemoveAll(card => card >= rows.Count);
        if (deck.Count == 0)
            deck = Shuffled(world.Dice, rows.Count, avoidFirst: decks.Last.GetValueOrDefault(key, -1));

        int dealt = deck[0];
        deck.RemoveAt(0);
        (decks.Left[key], decks.Last[key]) = (deck, dealt);
        return rows[dealt].Text(Text);
    }

    private static List<int> Shuffled(Dice dice, int count, int avoidFirst)
    {
        var deck = Enumerable.Range(0, count).ToList();
        for (int last = count - 1; last > 0; last--)
        {
            int other = dice.Next(last + 1);
            (deck[last], deck[other]) = (deck[other], deck[last]);
        }

        if (count > 1 && deck[0] == avoidFirst)
            (deck[0], deck[^1]) = (deck[^1], deck[0]);
        return deck;
    }
}

/// <summary>What is left to say of each occasion's phrases, and what was said last.</summary>
internal sealed class PhraseDecks : Document
{
    public Dictionary<string, List<int>> Left { get; set; } = [];
    public Dictionary<string, int> Last { get; set; } = [];
}
