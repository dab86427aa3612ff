namespace Quillmor.Engine;

/// <summary>A run of sprite names.</summary>
/// <param name="Rate">Frames a second.</param>
public sealed record Clip(IReadOnlyList<string> Frames, float Rate = Clip.DefaultRate, bool Loops = false)
{
    public const float DefaultRate = 12;
}

/// <summary>Turns the pages of its node's <see cref="Sprite"/>. It pauses while the node is hidden.</summary>
public sealed class FrameAnimation : Component
{
    private Clip? playing;
    private double position;

    /// <summary>The clips that <see cref="Play(string, float, bool)"/> knows besides the numbered files of the library.</summary>
    public Dictionary<string, Clip> Clips { get; } = [];

    /// <summary>A clip that loops from the moment the node is on the stage.</summary>
    public string? AutoPlay { get; init; }

    /// <summary>Frames a second. Playing a clip sets it; it may be changed meanwhile.</summary>
    public float Rate { get; set; } = Clip.DefaultRate;

    /// <summary>Called when a clip that does not loop has shown its last frame, however long the game's frame was.</summary>
    public Action? Finished { get; set; }

    public bool IsPlaying => playing != null;

    /// <summary>The seconds until the next page shows, or the clip ends; infinite while it stands still.</summary>
    internal double SecondsToNextPage => playing != null && Rate > 0
        ? (Math.Floor(position) + 1 - position) / Rate
        : double.PositiveInfinity;

    /// <summary>
    /// Plays one of <see cref="Clips"/>, or else the sprites NAME_0, NAME_1, ... at the given rate. A clip that does not
    /// exist is reported and ends on the next frame, so that nothing waits for it for ever.
    /// </summary>
    public void Play(string name, float rate = Clip.DefaultRate, bool loops = false)
    {
        var clip = Clips.GetValueOrDefault(name) ?? new Clip(Stage.Host.Assets.Sprites.Frames(name), rate, loops);
        if (clip.Frames.Count == 0)
            Stage.Report($"There is no clip '{name}' (on '{Node}')");
        Play(clip);
    }

    public void Play(Clip clip)
    {
        (playing, Rate, position) = (clip, clip.Rate, 0);
        Show(clip);
    }

    /// <summary>Stays on the present frame.</summary>
    public void Stop() => playing = null;

    protected override void OnAttach()
    {
        if (Node.Get<Sprite>() == null)
            Node.Add<Sprite>();
    }

    protected override void OnCreate()
    {
        if (AutoPlay != null)
            Play(AutoPlay, Rate, loops: true);
    }

    protected override void Update()
    {
        if (playing is not { } clip)
            return;
        position += Stage.DeltaTime * Rate;
        if (clip is { Loops: true, Frames.Count: > 0 })
            position %= clip.Frames.Count;
        Show(clip);
        if (position < clip.Frames.Count)
            return;
        playing = null;
        Finished?.Invoke();
    }

    private void Show(Clip clip)
    {
        if (clip.Frames.Count > 0)
            Node.Get<Sprite>()!.SpriteName = clip.Frames[(int)Math.Min(position, clip.Frames.Count - 1)];
    }
}
