namespace Quillmor.Engine;

/// <summary>A sound and how far it has been played. The mixer's lock guards both.</summary>
internal sealed class Voice
{
    public WavFile? Sound { get; set; }

    /// <summary>In frames of the sound.</summary>
    public double Position { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Adds the next stretch to a stereo buffer, resampled by straight lines. False once the sound has ended.</summary>
    public bool AddTo(Span<float> buffer)
    {
        short[] samples = Sound!.Samples;
        int channels = Sound.Channels;
        int frames = samples.Length / channels;
        double step = (double)Sound.Rate / Mixer.Rate;
        float gain = Volume / -short.MinValue;
        for (int i = 0; i + Mixer.Channels <= buffer.Length; i += Mixer.Channels, Position += step)
        {
            if (Position >= frames)
            {
                bool again = Loop && frames > 0;
                Position = again ? Position % frames : 0;
                if (!again)
                    return false;
            }

            int frame = (int)Position;
            int next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            for (int side = 0; side < Mixer.Channels; side++)
            {
                int channel = side % channels;
                float from = samples[(frame * channels) + channel];
                buffer[i + side] += gain * float.Lerp(from, samples[(next * channels) + channel], (float)(Position - frame));
            }
        }

        return true;
    }
}
