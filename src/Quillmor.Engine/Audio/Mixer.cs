namespace Quillmor.Engine;

/// <summary>Sums the playing <see cref="SoundSource"/>s for an audio device. With no device all is silent.</summary>
/// <param name="folder">Holds NAME.wav for each sound. With null no sound is played or missed.</param>
/// <param name="time">Tells how long a sound has gone unheard.</param>
public sealed class Mixer(string? folder = null, TimeProvider? time = null)
{
    /// <summary>The frames a second that <see cref="Mix"/> makes.</summary>
    public const int Rate = 48000;

    /// <summary>The samples of a frame: left, then right.</summary>
    public const int Channels = 2;

    /// <summary>
    /// A sound that has not played for this long is let go, as the title's music in the city, and read again from its file
    /// when it is wanted. Reading takes a millisecond or two for a piece of music, on the thread that plays it.
    /// </summary>
    private static readonly TimeSpan KeptUnheard = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan LookPeriod = TimeSpan.FromSeconds(1);

    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private readonly Dictionary<string, Loaded> sounds = [];
    private readonly List<Voice> playing = [];
    private readonly Lock gate = new();
    private long lastLook;
    private bool closed;

    /// <summary>Fills a buffer with the next stereo frames, left first. The device's own thread calls this.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                if (!playing[i].AddTo(buffer))
                    Remove(i);
            }
        }

        foreach (ref float sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Lets go of the sounds that have gone unheard for long enough. Called on the stage's thread each frame.</summary>
    internal void LetGoUnheard()
    {
        long now = clock.GetTimestamp();
        if (clock.GetElapsedTime(lastLook, now) < LookPeriod)
            return;
        lastLook = now;
        foreach (var (name, loaded) in sounds)
        {
            if (loaded.Sound == null)
                continue;
            if (IsPlaying(loaded.Sound))
                loaded.Heard = now;
            else if (clock.GetElapsedTime(loaded.Heard, now) >= KeptUnheard)
                sounds.Remove(name);
        }
    }

    /// <summary>
    /// Silences every voice and lets go of every sound at once, as for a stage that has ended. A sound asked for after that
    /// throws.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            while (playing.Count > 0)
                Remove(playing.Count - 1);
        }

        sounds.Clear();
    }

    /// <summary>Null for a missing or broken sound, which is reported the first time.</summary>
    /// <exception cref="ObjectDisposedException">The mixer has been closed.</exception>
    internal WavFile? Load(string name, Stage stage)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (folder == null)
            return null;
        if (!sounds.TryGetValue(name, out var loaded))
        {
            sounds[name] = loaded = new Loaded();
            try
            {
                loaded.Sound = new WavFile(File.ReadAllBytes(Path.Combine(folder, name + ".wav")));
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                stage.Report($"The sound '{name}' is missing or broken: {error.Message}");
            }
        }

        loaded.Heard = clock.GetTimestamp();
        return loaded.Sound;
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
            if (playing.Remove(voice))
                voice.Position = 0;
            voice.Sound = sound;
            playing.Add(voice);
        }
    }

    /// <summary>A paused voice keeps its place but not its sound, which may be let go and read again.</summary>
    internal void Halt(Voice voice, bool rewind)
    {
        lock (gate)
        {
            int at = playing.IndexOf(voice);
            if (at >= 0)
                Remove(at);
            if (rewind)
                voice.Position = 0;
        }
    }

    private void Remove(int at)
    {
        playing[at].Sound = null;
        playing.RemoveAt(at);
    }

    private bool IsPlaying(WavFile sound)
    {
        lock (gate)
        {
            foreach (var voice in playing)
            {
                if (voice.Sound == sound)
                    return true;
            }

            return false;
        }
    }

    /// <summary>A sound as read from its file, or null when it could not be, and when it was last played.</summary>
    private sealed class Loaded
    {
        public WavFile? Sound { get; set; }

        public long Heard { get; set; }
    }
}
