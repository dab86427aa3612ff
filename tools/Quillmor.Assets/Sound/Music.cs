/*
 * Turns chords and a tune written as digits into a looping track. The track lasts one bar for each
 * chord; Accompany lays bass, pad, harp and perhaps drums under each bar, and the lead then plays
 * the tune over them. The echo comes last because it repeats only what has been mixed by then.
 */
using static Quillmor.Assets.Sound.Instruments;

namespace Quillmor.Assets.Sound;

/// <summary>
/// A loop of music. Chords and tune are degrees of the scale, from 1. A bar of the tune has one sign a beat: a degree
/// (8 and 9 reach into the next octave), "-" to hold it or "." to rest.
/// </summary>
internal sealed record Music(
    string Name, int Tempo, int Key, int[] Scale, string Chords, string Tune, Func<int, double, Wave> Lead, bool Drums = false)
{
    /// <summary>
    /// The scales must stand above All: static fields are initialised in textual order, and the
    /// pieces would otherwise receive null.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Steps above the chord's root, one for each half beat, so a bar may have at most four beats;
    /// a bar of three uses the first six.
    /// </summary>
    private static readonly int[] Arpeggio = [0, 4, 7, 9, 7, 4, 2, 4];

    public static readonly Music[] All =
    [
        new("LoginMusic", 72, 50, Major, "16451425", "1-35 6--5 4-68 5--. 8-75 6-46 4-32 2--.", Horn),
        new("MainSceneMusic", 88, 53, Major, "1415634164251455",
            "3-5 6-8 5-3 2-. 3-6 5-3 468 5-. 8-6 6-4 246 5-7 8-5 643 2-- ...", Flute),
        new("WorldMusic", 68, 50, Dorian, "17413747", "5--8 7-4- 6-54 5--. 3-57 9-7- 8-64 4--.", Flute),
        new("BattleMusic", 108, 45, Minor, "116711674655", "1-15 5-43 6--8 7--. 8-75 5-35 6-86 7-9- 8-64 6-8- 7-57 5--.", Horn,
            Drums: true),
    ];

    private double Beat => 60.0 / Tempo;

    /// <summary>
    /// The first bar sets the metre: "1-35 6--5" has its first space at 4, so four beats.
    /// </summary>
    private int BeatsPerBar => Tune.IndexOf(' ');

    public Track Play()
    {
        double bar = BeatsPerBar * Beat;
        var track = new Track(Chords.Length * bar, loops: true);
        foreach (var (index, chord) in Chords.Index())
            Accompany(track, index * bar, bar, chord - '1');

        string beats = Tune.Replace(" ", "");
        foreach (var (index, sign) in beats.Index().Where(beat => char.IsDigit(beat.Item)))
        {
            // A digit lasts one beat and one more for each "-" after it, plus a tenth to overlap
            // the next note: the 1 of "1-35" lasts 2.1 beats.
            double length = (1.1 + beats.Skip(index + 1).TakeWhile(next => next == '-').Count()) * Beat;
            track.Add(index * Beat, length, 0.26, Lead(Note(sign - '1') + 12, length));
        }

        return track.Echo(0.25);
    }

    private void Accompany(Track track, double start, double bar, int root)
    {
        track.Add(start, bar, 0.35, Bass(Note(root) - 12));
        // The remainder folds the triad into one octave: root 4 gives degrees 4, 6 and 1.
        foreach (int step in (int[])[0, 2, 4])
            track.Add(start, bar + 0.8, 0.12, Pad(Note((root + step) % Scale.Length), bar + 0.8));
        for (int half = 0; half < 2 * BeatsPerBar; half++)
        {
            double at = start + (half * Beat / 2);
            track.Add(at, 2, half % 2 == 0 ? 0.16 : 0.11, Harp(Note(root + Arpeggio[half])));
            if (Drums)
            {
                // Thuds fall on every third half beat, so in a bar of eight on 0, 3 and 6, with
                // quiet noise between.
                track.Add(at, 0.6, half % 3 == 0 ? 0.5 : 0.05,
                    half % 3 == 0 ? Slide(130, 58, 8) : Noise(3000 + half, 1500, 0.002, 25));
            }
        }
    }

    /// <summary>
    /// Degrees count from 0 here and must not be negative. In a scale of seven, degree 8 is one
    /// octave up plus the second entry: 12 + 2 semitones above the key in Major.
    /// </summary>
    private int Note(int degree) => Key + (12 * (degree / Scale.Length)) + Scale[degree % Scale.Length];
}
