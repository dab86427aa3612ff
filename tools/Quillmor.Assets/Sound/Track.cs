namespace Quillmor.Assets.Sound;

/// <summary>A sound as a function of the seconds since it began.</summary>
internal delegate double Wave(double time);

/// <summary>A mono recording. In a loop, whatever rings past the end carries on at the start, so there is no seam.</summary>
internal sealed class Track(double seconds, bool loops = false)
{
    public const int Rate = 22050;

    private const double Release = 0.03;

    private readonly double[] samples = new double[(int)(seconds * Rate)];

    public Track Add(double start, double length, double gain, Wave wave)
    {
        for (int i = 0; i < length * Rate; i++)
        {
            double time = (double)i / Rate;
            Mix((int)(start * Rate) + i, gain * wave(time) * Math.Min(1, (length - time) / Release));
        }

        return this;
    }

    /// <summary>Scattered, fading echoes, as of a wide harbour.</summary>
    public Track Echo(double strength)
    {
        double[] dry = [.. samples];
        foreach (double delay in (double[])[0.043, 0.097, 0.171, 0.263, 0.389, 0.541, 0.733])
        {
            for (int i = 0; i < dry.Length; i++)
                Mix(i + (int)(delay * Rate), dry[i] * strength * Math.Exp(-2.5 * delay));
        }

        return this;
    }

    /// <summary>Writes 16-bit PCM whose loudest sample is <paramref name="peak"/> of full scale.</summary>
    public void Save(string path, double peak)
    {
        double gain = peak * short.MaxValue / samples.Max(Math.Abs);
        using var file = new BinaryWriter(File.Create(path));
        WriteHeader(file, samples.Length * sizeof(short));
        foreach (var (i, sample) in samples.Index())
            file.Write((short)(sample * gain * (loops ? 1 : Math.Min(1, (samples.Length - 1 - i) / (Release * Rate)))));
    }

    private static void WriteHeader(BinaryWriter file, int dataSize)
    {
        const short Pcm = 1, Channels = 1, Bits = 16;
        const int FormatSize = 16, HeaderRest = 36;
        file.Write("RIFF"u8);
        file.Write(HeaderRest + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Rate);
        file.Write(Rate * sizeof(short));
        file.Write((short)sizeof(short));
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(dataSize);
    }

    private void Mix(int at, double value)
    {
        if (loops || at < samples.Length)
            samples[at % samples.Length] += value;
    }
}
