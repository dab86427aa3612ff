using System.Buffers;
using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Quillmor.Core.Rules;

/// <summary>
/// The confusable skeleton of a text: decomposed, each code point that can be taken for another replaced by that one's
/// prototype, and decomposed again. Two texts that a reader could take for each other, such as a Latin "o" and a Cyrillic
/// "о", have one skeleton. The prototypes come from <c>confusables.txt</c>.
/// </summary>
internal static class Confusables
{
    private const string Resource = "Quillmor.Core.Rules.Unicode.confusables.txt";

    private static readonly Lazy<Tables> Loaded = new(Load);

    /// <param name="dropped">Code points to leave out, before and after the prototypes are put in.</param>
    public static string Skeleton(string text, Func<int, bool> dropped)
    {
        var (prototypes, asciiSources) = Loaded.Value;

        // Most names are plain ASCII, which is its own decomposition, and few ASCII characters have another prototype.
        bool isAscii = Ascii.IsValid(text);
        if (isAscii && !text.AsSpan().ContainsAny(asciiSources))
            return text;

        var result = new StringBuilder(text.Length + 4);
        foreach (var rune in (isAscii ? text : Decompositions.Of(text, dropped)).EnumerateRunes())
        {
            if (prototypes.TryGetValue(rune.Value, out string? prototype))
                result.Append(prototype);
            else
                result.Append(rune.ToString());
        }

        string replaced = result.ToString();
        return Ascii.IsValid(replaced) ? replaced : Decompositions.Of(replaced, dropped);
    }

    private static Tables Load()
    {
        using var stream = typeof(Confusables).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The assembly lacks {Resource}.");
        using var reader = new StreamReader(stream);
        var prototypes = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;
            int[] codes = [.. line.Split(' ').Select(Hex)];
            prototypes[codes[0]] = string.Concat(codes.Skip(1).Select(code => new Rune(code).ToString()));
        }

        char[] asciiSources = [.. prototypes.Keys.Where(code => code < 0x80).Select(code => (char)code)];
        return new(prototypes.ToFrozenDictionary(), SearchValues.Create(asciiSources));
    }

    private static int Hex(string field) => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private sealed record Tables(FrozenDictionary<int, string> Prototypes, SearchValues<char> AsciiSources);
}
