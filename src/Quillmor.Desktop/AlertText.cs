namespace Quillmor.Desktop;

/// <summary>
/// Lays out the text of the system's message box, which breaks lines only where the text does and grows as wide and as tall
/// as its lines: each sentence begins a line, a line is cut before it gets too wide for a small screen, and a long path or
/// address is cut after one of its separators. Past the lines that a small screen holds, the middle gives way to dots,
/// so that the box's button stays on the screen.
/// </summary>
internal static class AlertText
{
    /// <summary>The widest line, in characters: under 600 pixels in the box's usual typeface, even of a path.</summary>
    public const int Width = 42;

    /// <summary>The most lines: with its title and its button the box is still under 480 pixels tall.</summary>
    public const int Lines = 15;

    /// <summary>Plain dots, since the box's typeface may lack an ellipsis.</summary>
    private const string Left = "...";

    public static string Of(string reason)
    {
        var lines = new List<string>();
        foreach (string sentence in Sentences(reason.ReplaceLineEndings("\n")))
            Wrap(sentence, lines);
        if (lines.Count > Lines)
        {
            // What begins the reason says what happened, and its end what to do.
            int head = (Lines - 1) / 2, tail = Lines - 1 - head;
            lines = [.. lines[..head], Left, .. lines[^tail..]];
        }
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Sentences(string reason)
    {
        int start = 0;
        for (int at = 0; at < reason.Length; at++)
        {
            bool ends = reason[at] == '\n' || (reason[at] is '.' or ';' && at + 1 < reason.Length && reason[at + 1] == ' ');
            if (!ends)
                continue;
            yield return reason[start..(reason[at] == '\n' ? at : at + 1)];
            start = at + 1;
        }
        yield return reason[start..];
    }

    private static void Wrap(string sentence, List<string> lines)
    {
        string line = "";
        foreach (string word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length <= Width)
            {
                line += " " + word;
                continue;
            }

            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > Width)
            {
                int cut = Cut(line);
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        if (line.Length > 0 || lines.Count == 0)
            lines.Add(line);
    }

    /// <summary>Where a word too long for a line is cut: after the last separator of a path or an address that fits, if any.</summary>
    private static int Cut(string word)
    {
        int separator = word.AsSpan(0, Width).LastIndexOfAny(['/', '\\', '-', '_', '.', ',', '?', '&']);
        return separator >= Width / 2 ? separator + 1 : Width;
    }
}
