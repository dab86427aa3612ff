using System.Numerics;

namespace Quillmor.Engine;

/// <summary>An upright rectangle in a space where y is up.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>A box of that size with the origin at its centre.</summary>
    public static Bounds Around(Vector2 size) => new(size / -2, size / 2);

    public static Bounds FromTopLeft(float left, float top, float width, float height) =>
        new(new Vector2(left, top - height), new Vector2(left + width, top));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Bounds other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Bounds other) => !Intersect(other).IsEmpty;

    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Bounds Union(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Bounds Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest upright rectangle around this one after the transform.</summary>
    public Bounds Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * half.X)
            + (Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * half.Y);
        var centre = Vector2.Transform(Center, matrix);
        return new Bounds(centre - reach, centre + reach);
    }
}
