namespace Quillmor.Assets.Sound;

/// <summary>The voices that music and effects are played on. Notes are MIDI numbers: 60 is middle C.</summary>
internal static class Instruments
{
    public static Wave Harp(int note) => t =>
        Strike(t, 0.005, 2.6) * Partials(note, t, 1, 0.4 * Math.Exp(-4 * t), 0.15 * Math.Exp(-7 * t));

    public static Wave Bell(int note) => t => Strike(t, 0.003, 5) * Partials(note, t, 1, 0.2, 0, 0.18 * Math.Exp(-9 * t));

    public static Wave Bass(int note) => t => Strike(t, 0.015, 1.6) * Partials(note, t, 1, 0.45, 0.12);

    public static Wave Flute(int note, double length) => t => Held(t, length, 0.09) * Partials(note, Vibrato(t), 1, 0.18, 0.06);

    public static Wave Horn(int note, double length) => t =>
        Held(t, length, 0.07) * Partials(note, Vibrato(t), 0.8, 0.5, 0.28, 0.12, 0.05);

    /// <summary>Two voices a little out of tune, which shimmer like strings.</summary>
    public static Wave Pad(int note, double length) =>
        t => Held(t, length, 0.8) * (Partials(note, t * 0.998, 0.6, 0.2, 0.08) + Partials(note, t * 1.002, 0.4, 0.15, 0.05));

    /// <summary>A tone that slides from one frequency towards another as it dies: drums, thuds, drips.</summary>
    public static Wave Slide(double from, double to, double decay) =>
        t => Strike(t, 0.003, decay) * Math.Sin(
            Math.Tau * ((to * t) + ((from - to) * (1 - Math.Exp(-2 * decay * t)) / (2 * decay))));

    /// <summary>Noise whose brightness moves from one frequency to another. It keeps state, so each is played once.</summary>
    public static Wave Noise(double from, double to, double attack, double decay)
    {
        var random = new Random((int)(from + to));
        double first = 0, second = 0;
        return t =>
        {
            double share = 1 - Math.Exp(-Math.Tau * double.Lerp(to, from, Math.Exp(-decay * t)) / Track.Rate);
            first += share * ((2 * random.NextDouble()) - 1 - first);
            second += share * (first - second);
            return Strike(t, attack, decay) * second * 1.5 / Math.Sqrt(share);
        };
    }

    /// <summary>An engine that passes by, dropping in pitch.</summary>
    public static Wave Engine(int note, double length) =>
        t => Held(t, length, length / 2) * Partials(note, t * (1.1 - (0.1 * t / length)), 0.6, 0.5, 0.3, 0.2, 0.1) * (
            0.75 + (0.25 * Math.Sin(Math.Tau * 23 * t)));

    private static double Strike(double t, double attack, double decay) =>
        Math.Min(1, t / attack) * Math.Exp(-decay * Math.Max(0, t - attack));

    private static double Held(double t, double length, double ease) =>
        Math.Pow(Math.Sin(Math.PI / 2 * Math.Clamp(Math.Min(t, length - t) / ease, 0, 1)), 2);

    private static double Vibrato(double t) => t + (0.00012 * Math.Min(1, t) * Math.Sin(Math.Tau * 5 * t));

    private static double Partials(int note, double t, params ReadOnlySpan<double> levels)
    {
        double phase = Math.Tau * 440 * Math.Pow(2, (note - 69) / 12.0) * t;
        double sum = 0;
        for (int i = 0; i < levels.Length; i++)
            sum += levels[i] * Math.Sin(phase * (i + 1));
        return sum;
    }
}
