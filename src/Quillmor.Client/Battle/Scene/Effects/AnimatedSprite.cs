using System.Numerics;
using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>Plays the <see cref="BattleClips"/> of one side by name. Between clips it shows nothing.</summary>
/// <param name="defaultClip">What <see cref="Play()"/> plays.</param>
/// <param name="shared">The turned rasters that it shares with the other sprites of its side; else it has its own.</param>
public sealed class AnimatedSprite(bool attack, string defaultClip = "", TurnedParticles? shared = null) : Widget
{
    /// <summary>The frames a second at which a clip takes its own time.</summary>
    public const float UsualRate = 20;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    private readonly TurnedParticles pool = shared ?? new();
    private readonly List<TurnedParticles.Turned> turned = [];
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

    public void Play(string clip)
    {
        (Clip, effect, time) = (clip, BattleClips.Find(clip, attack), 0);
        LetGoTurned();
    }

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

    protected override void OnDestroy() => LetGoTurned();

    protected override void Update()
    {
        time += Stage.DeltaTime * Rate / UsualRate;
        if (effect.Loops || effect.Particles.Length == 0 || time < effect.Seconds)
            return;
        effect = Effect.Blank;
        LetGoTurned();
        Finished?.Invoke();
    }

    private void Draw(in DrawContext context, Particle particle, float age)
    {
        // One raster serves every size of a particle, or a swelling one would ask for a new one on each frame.
        var picture = Stage.Host.Assets.Sprites.Find(particle.Sprite);
        if (picture.Raster(context.PixelsPerUnit, context.Gpu) is not { Image: var image } raster)
            return;

        float progress = particle.ProgressAt(age);
        var at = particle.From + (particle.Travel * progress);
        float size = float.Lerp(particle.Size.First, particle.Size.Last, progress);
        var paint = Brush(context, SKColors.White.WithAlpha((byte)(byte.MaxValue * particle.OpacityAt(age))));
        (paint.IsAntialias, paint.ColorFilter) = (false, particle.Colouring);

        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(at.X, -at.Y);
        canvas.RotateDegrees(-float.Lerp(particle.Turn.First, particle.Turn.Last, progress));
        var matrix = canvas.TotalMatrix;
        if (context.Gpu == null && particle.KeepsTurn && (matrix.SkewX != 0 || matrix.SkewY != 0))
        {
            float largest = Math.Max(particle.Size.First, particle.Size.Last);
            DrawTurned(canvas, particle, raster, Box(picture.Size * largest), matrix, size / largest, paint);
        }
        else
        {
            canvas.DrawImage(image, Box(picture.Size * size), Smooth, paint);
        }

        canvas.Restore();
    }

    private static SKRect Box(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>
    /// Draws a particle that keeps its turn from a raster made once at its largest, turned as it lies on the screen: without
    /// a graphics card a turned picture costs several times a straight one, as the wake under each ship did. A particle
    /// keeps one such raster while its clip plays, made again if its picture or its turn on the screen changes, and shares
    /// it with the sprites of its side that draw the same.
    /// </summary>
    private void DrawTurned(SKCanvas canvas, Particle particle, Raster image, SKRect largest, SKMatrix matrix, float share,
        SKPaint paint)
    {
        var turn = matrix with { TransX = 0, TransY = 0 };
        int index = turned.FindIndex(made => made.Particle == particle);
        if (index < 0 || !turned[index].Fits(image, largest, turn))
        {
            var made = pool.Take(particle, image, largest, turn);
            if (index < 0)
            {
                turned.Add(made);
                index = turned.Count - 1;
            }
            else
            {
                pool.LetGo(turned[index]);
                turned[index] = made;
            }
        }

        // At its own size it lands on whole pixels and is copied, as filtering would go over the empty corners too.
        var (picture, corner) = (turned[index].Picture, turned[index].Corner);
        var origin = matrix.MapPoint(0, 0);
        if (share == 1)
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(origin.X + corner.X), MathF.Round(origin.Y + corner.Y)));
            canvas.DrawImage(picture, 0, 0, Sharp, paint);
        }
        else
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(share, share, origin.X + (corner.X * share),
                origin.Y + (corner.Y * share)));
            canvas.DrawImage(picture, 0, 0, Smooth, paint);
        }
    }

    private void LetGoTurned()
    {
        foreach (var made in turned)
            pool.LetGo(made);
        turned.Clear();
    }
}
