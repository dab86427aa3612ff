namespace Quillmor.Client.Kit;

/// <summary>The rule of a map that the player drags sideways: the campaign's chart, the alliance instance, the treasure chart.</summary>
public static class SidewaysDrag
{
    /// <summary>A frame's move below this much, in the measure that the map counts in, is dropped, so that a resting finger does not creep.</summary>
    public const float LeastMove = 3;

    /// <summary>
    /// Where the map stands after a frame's move of <paramref name="dx"/>, held between <paramref name="least"/> and
    /// <paramref name="most"/> (the least wins should they cross); null for a move inside the dead zone, which leaves the map
    /// and the point that the next move counts from where they are.
    /// </summary>
    public static float? Step(float x, float dx, float least, float most) =>
        Math.Abs(dx) < LeastMove ? null : Math.Max(Math.Min(x + dx, most), least);
}
