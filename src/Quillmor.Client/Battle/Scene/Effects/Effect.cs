using System.Numerics;
using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>A clip of the replay: a few pictures that move, swell and fade, from the back to the front.</summary>
public sealed record Effect(params Particle[] Particles)
{
    public static readonly Effect Blank = new();

    /// <summary>Whether each particle begins again as soon as it has ended.</summary>
    public bool Loops { get; init; }

    /// <summary>Where the particles' origin lies from the node that plays them.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Degrees counter-clockwise about the <see cref="Pivot"/>.</summary>
    public float Turn { get; init; }

    public float Seconds { get; } = Particles.Select(particle => particle.Start + particle.Life).DefaultIfEmpty().Max();

    public Effect At(float x, float y, float turn = 0) => this with { Pivot = new(x, y), Turn = turn };
}

/// <summary>One picture of an <see cref="Effect"/>. Times are seconds, and each pair holds a first and a last value.</summary>
public sealed record Particle(string Sprite, float Start, float Life)
{
    public Vector2 From { get; init; }

    public Vector2 Travel { get; init; }

    /// <summary>In shares of the picture's natural size.</summary>
    public (float First, float Last) Size { get; init; } = (1, 1);

    public (float First, float Last) Turn { get; init; }

    public float Alpha { get; init; } = 1;

    /// <summary>The shares of its life that it takes to appear and to vanish.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.6f);

    public Ease Ease { get; init; } = Ease.Out;

    public SKColorFilter? Colouring { get; init; }

    /// <summary>Whether it keeps its turn all its life, as the foam of a wake does.</summary>
    public bool KeepsTurn => Turn.First == Turn.Last;

    /// <param name="age">From 0 at its start to 1 at its end.</param>
    public float OpacityAt(float age) =>
        Alpha * (age < Fade.In ? age / Fade.In : 1) * (1 - age < Fade.Out ? (1 - age) / Fade.Out : 1);

    /// <summary>How far it has come from its first values to its last.</summary>
    public float ProgressAt(float age) => Ease switch
    {
        Ease.In => age * age,
        Ease.Out => 1 - MathF.Pow(1 - age, 3),
        _ => age,
    };
}
