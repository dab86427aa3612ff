using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Quillmor.Core.Rules;

/// <summary>
/// Unicode text in its compatibility decomposition, with the marks of each letter in their canonical order: two texts are
/// alike in it exactly when their compatibility composed forms are equal. The runtime's own normalisation leaves text as it
/// is under the invariant globalisation that the game runs with, so the mappings come from <c>decompositions.txt</c>.
/// </summary>
internal static class Decompositions
{
    private const string Resource = "Quillmor.Core.Rules.Unicode.decompositions.txt";

    // Hangul syllables decompose by rule into their leading consonant, vowel and trailing consonant.
    private const int SyllableBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TrailBase = 0x11A7;
    private const int TrailCount = 28, VowelTrailCount = 21 * TrailCount, SyllableCount = 19 * VowelTrailCount;

    private static readonly Lazy<Tables> Loaded = new(Load);

    /// <param name="dropped">Code points to leave out of the result.</param>
    public static string Of(string text, Func<int, bool> dropped)
    {
        var tables = Loaded.Value;
        var codes = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            int code = rune.Value, syllable = code - SyllableBase;
            if (syllable is >= 0 and < SyllableCount)
            {
                codes.Add(LeadBase + (syllable / VowelTrailCount));
                codes.Add(VowelBase + (syllable % VowelTrailCount / TrailCount));
                if (syllable % TrailCount != 0)
                    codes.Add(TrailBase + (syllable % TrailCount));
            }
            else if (tables.Mappings.TryGetValue(code, out int[]? mapped))
            {
                codes.AddRange(mapped);
            }
            else
            {
                codes.Add(code);
            }
        }

        codes.RemoveAll(code => dropped(code));
        PutMarksInOrder(codes, tables.Classes);
        var result = new StringBuilder(codes.Count);
        codes.ForEach(code => result.Append(new Rune(code).ToString()));
        return result.ToString();
    }

    /// <summary>Sorts each run of combining marks by their class, keeping the order of marks of one class.</summary>
    private static void PutMarksInOrder(List<int> codes, FrozenDictionary<int, byte> classes)
    {
        for (int i = 1; i < codes.Count; i++)
        {
            byte markClass = classes.GetValueOrDefault(codes[i]);
            for (int j = i; markClass != 0 && j > 0 && classes.GetValueOrDefault(codes[j - 1]) > markClass; j--)
                (codes[j - 1], codes[j]) = (codes[j], codes[j - 1]);
        }
    }

    private static Tables Load()
    {
        using var stream = typeof(Decompositions).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The assembly lacks {Resource}.");
        using var reader = new StreamReader(stream);
        var (mappings, classes) = (new Dictionary<int, int[]>(), new Dictionary<int, byte>());
        while (reader.ReadLine() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;
            string[] fields = line.Split(' ');
            int code = Hex(fields[0]);
            if (fields[1] is [':', .. var markClass])
                classes[code] = byte.Parse(markClass, CultureInfo.InvariantCulture);
            else
                mappings[code] = [.. fields.Skip(1).Select(Hex)];
        }

        return new(mappings.ToFrozenDictionary(), classes.ToFrozenDictionary());
    }

    private static int Hex(string field) => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private sealed record Tables(FrozenDictionary<int, int[]> Mappings, FrozenDictionary<int, byte> Classes);
}
