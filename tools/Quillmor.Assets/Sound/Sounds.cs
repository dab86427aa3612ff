/*
 * Synthesises the music and the effects and writes each as a WAV file. Effects are layered from
 * bells, sliding tones and noise by three helpers: Chime for runs of notes, Blast for shots and
 * impacts, and Rush for passing air or water. Saving scales each track to a fixed peak, so the
 * gains given to Add only balance the layers within one track.
 */
using static Quillmor.Assets.Sound.Instruments;

namespace Quillmor.Assets.Sound;

/// <summary>The effects, each named after the scene object that plays it.</summary>
internal static class Sounds
{
    private const double MusicPeak = 0.5;

    // Several weapons sound at once in a battle, so each leaves room for the others.
    private const double EffectPeak = 0.35;

    /// <summary>Writes the music and the effects, and counts the files.</summary>
    public static int Save(string folder)
    {
        // The folder must exist before a track is saved, since creating a file does not create its
        // folder; an existing one is left as it is.
        Directory.CreateDirectory(folder);
        var effects = Effects();
        foreach (var music in Music.All)
            music.Play().Save(Path.Combine(folder, music.Name + ".wav"), MusicPeak);
        foreach (var (name, track) in effects)
            track.Save(Path.Combine(folder, name + ".wav"), EffectPeak);
        return Music.All.Length + effects.Count;
    }

    /// <summary>
    /// Each key becomes a file name. These tracks do not loop, so a layer that runs past the length
    /// of its track is cut off there. Layers chained after Chime get no echo, because the echo has
    /// already been mixed in.
    /// </summary>
    private static Dictionary<string, Track> Effects() => new()
    {
        ["ClickMusic"] = new Track(0.1).Add(0, 0.1, 1, Slide(1100, 620, 55)),
        ["DrawMusic"] = Chime(0.06, 67, 71, 74, 79, 83, 86, 91),
        ["PlayerLevelupMusic"] = Chime(0.12, 72, 76, 79, 84).Add(0.36, 0.8, 0.6, Horn(60, 0.8))
            .Add(0.36, 0.8, 0.5, Horn(67, 0.8)),
        ["FetchDiamondMusic"] = Chime(0.07, 88, 95),
        ["StarMusic"] = Chime(0.04, 81, 88, 93),
        ["WaterMusic"] = Rush(1, 2200, 500, 0.15).Add(0.2, 0.2, 0.4, Slide(350, 900, 25))
            .Add(0.42, 0.2, 0.3, Slide(450, 1200, 25)),
        ["VSSound"] = Blast(1.2, 120, 2500).Add(0.05, 0.9, 0.6, Horn(50, 0.9)).Add(0.05, 0.9, 0.5, Horn(57, 0.9)),
        ["TankFire"] = Blast(0.7, 170, 2400),
        ["TankHit"] = Blast(0.8, 110, 1500).Add(0, 0.3, 0.2, Slide(700, 620, 16)),
        ["HowitzerFire"] = Blast(0.45, 240, 3200).Add(0.12, 0.3, 0.8, Slide(240, 90, 16))
            .Add(0.12, 0.3, 0.6, Noise(3000, 400, 0.003, 16)),
        ["HowitzerHit"] = Blast(0.6, 150, 2100),
        ["AircraftFire"] = Rush(0.7, 500, 1600, 0.08).Add(0, 0.4, 1, Slide(90, 260, 12)),
        ["AircraftHit"] = Blast(0.9, 85, 600).Add(0.1, 0.8, 0.3, Noise(2600, 900, 0.15, 7)),
        ["PlaneSound"] = Rush(1.3, 2400, 900, 0.55).Add(0, 1.3, 0.7, Engine(50, 1.3)),
        ["RocketFire"] = Rush(0.5, 900, 3400, 0.04),
        ["RocketHit"] = Blast(0.45, 190, 2800),
        ["MissileFire"] = Rush(1.2, 300, 2600, 0.25).Add(0, 0.6, 1, Slide(110, 55, 7)),
        ["MissileHit"] = Blast(1.4, 95, 1900),
        ["BomberFly"] = new Track(2).Add(0, 2, 1, Engine(38, 2)).Add(0, 2, 0.6, Engine(45, 2)),
        ["BomberFire"] = new Track(0.9).Add(0, 0.9, 0.5, Slide(1700, 300, 2)).Add(0, 0.9, 0.3, Noise(1500, 600, 0.2, 5)),
        ["BomberHit"] = Blast(1.4, 100, 1300).Add(0.2, 1, 0.8, Noise(1500, 150, 0.005, 5)).Add(0.42, 0.9, 0.8, Slide(110, 45, 6)),
    };

    /// <summary>
    /// Notes start one step apart and ring for 0.9 seconds. Seven notes at 0.06 make 1.32 seconds:
    /// the last starts at 0.36 and ends at 1.26, which leaves one step for the echo.
    /// </summary>
    private static Track Chime(double step, params int[] notes)
    {
        var track = new Track((notes.Length * step) + 0.9);
        foreach (var (index, note) in notes.Index())
            track.Add(index * step, 0.9, 1, Bell(note));
        return track.Echo(0.15);
    }

    /// <summary>
    /// A thud that slides towards two fifths of its pitch, 170 towards 68 for instance, under noise
    /// that darkens. Dividing the decays by the length makes a short and a long blast die away
    /// equally far by their ends, to about e^-6 and e^-5.
    /// </summary>
    private static Track Blast(double length, double thud, double brightness) => new Track(length)
        .Add(0, length, 1, Slide(thud, thud * 0.4, 6 / length)).Add(0, length, 1, Noise(brightness, 120, 0.004, 5 / length));

    /// <summary>
    /// The decay is reckoned from the end of the attack, so the noise falls to about e^-4, or 2%,
    /// by the end. The attack must be shorter than the length: 1.3 and 0.55 give a decay of 5.3.
    /// </summary>
    private static Track Rush(double length, double from, double to, double attack) =>
        new Track(length).Add(0, length, 1, Noise(from, to, attack, 4 / (length - attack)));
}
