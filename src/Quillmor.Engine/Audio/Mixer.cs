namespace Quillmor.Engine;

/// <summary>Sums the playing <see cref="SoundSource"/>s for an audio device. With no device all is silent.</summary>
/// <param name="folder">Holds NAME.wav for each sound. With null no sound is played or missed.</param>
public sealed class Mixer(string? folder = null)
{
    /// <summary>The frames a second that <see cref="Mix"/> makes.</summary>
    public const int Rate = 48000;

    /// <summary>The samples of a frame: left, then right.</summary>
    public const int Channels = 2;

    private readonly Dictionary<string, WavFile?> sounds = [];
    private readonly List<Voice> playing = [];
    private readonly Lock gate = new();

    /// <summary>Fills a buffer with the next stereo frames, left first. The device's own thread calls this.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                if (!playing[i].AddTo(buffer))
                    playing.RemoveAt(i);
            }
        }

        foreach (ref float sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Null for a missing or broken sound, which is reported the first time.</summary>
    internal WavFile? Load(string name, Stage stage)
    {
        if (folder != null && sounds.TryAdd(name, null))
        {
            try
            {
                sounds[name] = new WavFile(File.ReadAllBytes(Path.Combine(folder, name + ".wav")));
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                stage.Report($"The sound '{name}' is missing or broken: {error.Message}");
            }
        }

        return sounds.GetValueOrDefault(name);
    }

    internal bool IsPlaying(Voice voice)
    {
        lock (gate)
            return playing.Contains(voice);
    }

    /// <summary>Goes on from where a paused voice stands; one that is playing starts over.</summary>
    internal void Play(Voice voice, WavFile sound)
    {
        lock (gate)
        {
            if (playing.Remove(voice) || voice.Sound != sound)
                voice.Position = 0;
            voice.Sound = sound;
            playing.Add(voice);
        }
    }

    internal void Halt(Voice voice, bool rewind)
    {
        lock (gate)
        {
            playing.Remove(voice);
            if (rewind)
                voice.Position = 0;
        }
    }
}
