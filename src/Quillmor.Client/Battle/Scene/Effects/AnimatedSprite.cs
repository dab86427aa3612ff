using System.Numerics;
using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>Plays the <see cref="BattleClips"/> of one side by name. Between clips it shows nothing.</summary>
/// <param name="defaultClip">What <see cref="Play()"/> plays.</param>
public sealed class AnimatedSprite(bool attack, string defaultClip = "") : Widget
{
    /// <summary>The frames a second at which a clip takes its own time.</summary>
    public const float UsualRate = 20;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Effect effect = Effect.Blank;
    private double time;

    /// <summary>The name of the last clip played.</summary>
    public string Clip { get; private set; } = "";

    public float Rate { get; set; } = UsualRate;

    /// <summary>Called when a clip that does not loop is over, however long the frame was.</summary>
    public Action? Finished { get; set; }

    /// <summary>Particles fly as far as across the screen.</summary>
    public override float Overhang => 600;

    public override bool Animates => effect.Particles.Length > 0;

    public void Play() => Play(defaultClip);

    public void Play(string clip) => (Clip, effect, time) = (clip, BattleClips.Find(clip, attack), 0);

    public override void Draw(in DrawContext context)
    {
        if (effect.Particles.Length == 0)
            return;
        context.Canvas.Translate(effect.Pivot.X, -effect.Pivot.Y);
        context.Canvas.RotateDegrees(-effect.Turn);
        foreach (var particle in effect.Particles)
        {
            double age = (time - particle.Start) / particle.Life;
            if (effect.Loops)
                age -= Math.Floor(age);
            if (age is >= 0 and < 1)
                Draw(context, particle, (float)age);
        }
    }

    protected override void Update()
    {
        time += Stage.DeltaTime * Rate / UsualRate;
        if (effect.Loops || effect.Particles.Length == 0 || time < effect.Seconds)
            return;
        effect = Effect.Blank;
        Finished?.Invoke();
    }

    private void Draw(in DrawContext context, Particle particle, float age)
    {
        // One raster serves every size of a particle, or a swelling one would ask for a new one on each frame.
        var picture = Stage.Host.Assets.Sprites.Find(particle.Sprite);
        if (picture.Raster(context.PixelsPerUnit, context.Gpu) is not { } image)
            return;

        float progress = particle.ProgressAt(age);
        var at = particle.From + (particle.Travel * progress);
        Vector2 half = picture.Size * float.Lerp(particle.Size.First, particle.Size.Last, progress) / 2;
        var paint = Brush(context, SKColors.White.WithAlpha((byte)(byte.MaxValue * particle.OpacityAt(age))));
        (paint.IsAntialias, paint.ColorFilter) = (false, particle.Colouring);

        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(at.X, -at.Y);
        canvas.RotateDegrees(-float.Lerp(particle.Turn.First, particle.Turn.Last, progress));
        canvas.DrawImage(image, new SKRect(-half.X, -half.Y, half.X, half.Y), Smooth, paint);
        canvas.Restore();
    }
}
