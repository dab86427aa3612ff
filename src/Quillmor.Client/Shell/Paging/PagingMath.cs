using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>The boxes and curves of a paged list.</summary>
internal static class PagingMath
{
    /// <summary>A length below this counts as none.</summary>
    public const float Negligible = 0.005f;

    /// <summary>A momentum is the way covered in one frame at this rate.</summary>
    private const float FramesPerSecond = 60;

    /// <summary>The box around all that is drawn beneath a node, in the units of <paramref name="space"/>.</summary>
    public static Bounds WidgetBounds(Node content, Node space)
    {
        Matrix3x2.Invert(space.ToWorld, out var fromWorld);
        return content.SelfAndDescendants().Where(node => node != space && node.IsLive && node.Get<Widget>() != null)
            .Select(node => Bounds.Around(node.Size).Transform(node.ToWorld * fromWorld))
            .DefaultIfEmpty().Aggregate((all, each) => all.Union(each));
    }

    /// <summary>The least move after which small content lies within the area, and large content covers it.</summary>
    public static Vector2 ConstrainOffset(Bounds area, Bounds content)
    {
        var (toMin, toMax) = (area.Min - content.Min, area.Max - content.Max);
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(toMin, toMax), Vector2.Max(toMin, toMax));
    }

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float seconds) =>
        Vector2.Lerp(to, from, MathF.Exp(-strength * seconds));

    /// <summary>Slows a momentum down, and gives the way that it covers meanwhile.</summary>
    public static Vector2 SpringDampen(ref Vector2 momentum, float strength, float seconds)
    {
        var before = momentum;
        momentum = SpringLerp(momentum, Vector2.Zero, strength, seconds);
        return (before - momentum) * FramesPerSecond / strength;
    }
}
