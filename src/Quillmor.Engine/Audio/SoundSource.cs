namespace Quillmor.Engine;

/// <summary>Plays one sound of <c>content/sounds/</c>, music or effect. It stops when its node is hidden or destroyed.</summary>
/// <param name="sound">The file's name without ".wav".</param>
public sealed class SoundSource(string sound) : Component
{
    private readonly Voice voice = new();

    public string Sound => sound;

    /// <summary>Kept between 0 and 1.</summary>
    public float Volume { get => voice.Volume; set => voice.Volume = value > 0 ? Math.Min(value, 1) : 0; }

    public bool Loop { get => voice.Loop; set => voice.Loop = value; }

    /// <summary>Plays as soon as the node is on the stage.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>Without an audio device a sound never reaches its end.</summary>
    public bool IsPlaying => Stage.Host.Mixer.IsPlaying(voice);

    /// <summary>Goes on after a <see cref="Pause"/>; otherwise plays from the beginning.</summary>
    public void Play()
    {
        if (Node.IsLive && Stage.Host.Mixer.Load(sound, Stage) is { } loaded)
            Stage.Host.Mixer.Play(voice, loaded);
    }

    public void Pause() => Stage.Host.Mixer.Halt(voice, rewind: false);

    public void Stop() => Stage.Host.Mixer.Halt(voice, rewind: true);

    protected override void OnCreate()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnHide() => Stop();
}
