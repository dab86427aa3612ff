using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>A tween between two values.</summary>
public abstract class Tween<T>(T from, T to) : Tween
{
    public T From { get; set; } = from;

    public T To { get; set; } = to;
}

/// <summary>Moves the node in the plane; its depth stays.</summary>
public sealed class MoveTween(Vector2 from, Vector2 to) : Tween<Vector2>(from, to)
{
    /// <summary>Moves a node from where it is, taking over its move tween if it has one.</summary>
    public static MoveTween Begin(
        Node node, float seconds, Vector2 to, Ease ease = Ease.Linear, Action? finished = null, float delay = 0)
    {
        var tween = node.Get<MoveTween>() ?? node.Add(new MoveTween(default, default));
        (tween.From, tween.To, tween.Duration, tween.Delay) = (node.XY, to, seconds, delay);
        (tween.Ease, tween.Repeat, tween.Finished) = (ease, Repeat.Once, finished);
        tween.Restart();
        return tween;
    }

    protected override void Apply(float amount) => Node.XY = Vector2.Lerp(From, To, amount);
}

public sealed class ScaleTween(Vector2 from, Vector2 to) : Tween<Vector2>(from, to)
{
    public ScaleTween(float from, float to) : this(new Vector2(from), new Vector2(to))
    {
    }

    protected override void Apply(float amount) => Node.Scale = Vector2.Lerp(From, To, amount);
}

/// <summary>Fades the node and all beneath it.</summary>
public sealed class AlphaTween(float from, float to) : Tween<float>(from, to)
{
    protected override void Apply(float amount) => Node.Alpha = Math.Clamp(float.Lerp(From, To, amount), 0, 1);
}

/// <summary>Turns the node in the plane, in degrees counter-clockwise.</summary>
public sealed class TurnTween(float from, float to) : Tween<float>(from, to)
{
    protected override void Apply(float amount) => Node.Rotation = Node.Rotation with { Z = float.Lerp(From, To, amount) };
}

/// <summary>Tints the node's widget.</summary>
public sealed class TintTween(SKColor from, SKColor to) : Tween<SKColor>(from, to)
{
    protected override void Apply(float amount)
    {
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, amount)), 0, 255);
        Node.Get<Widget>()?.Tint = new SKColor(
            Mix(From.Red, To.Red), Mix(From.Green, To.Green), Mix(From.Blue, To.Blue), Mix(From.Alpha, To.Alpha));
    }
}
