namespace Quillmor.Assets.Kit;

/// <summary>A colour, written as "#rrggbb" wherever one is wanted.</summary>
internal readonly record struct Colour(Vector3 Rgb, float Alpha = 1)
{
    public static implicit operator Colour(string hex)
    {
        byte[] parts = Convert.FromHexString(hex[1..]);
        return new(new(parts[0], parts[1], parts[2]));
    }

    public static implicit operator string(Colour colour) => colour.ToString();

    public Colour Mix(Colour other, float share) => this with { Rgb = Vector3.Lerp(Rgb, other.Rgb, share) };

    public Colour Lighter(float share) => Mix("#fffdf4", share);

    /// <summary>Shade is blue here, as under a clear sky, never black.</summary>
    public Colour Darker(float share) => Mix("#101f42", share);

    /// <summary>The colour as a see-through stop of a gradient.</summary>
    public Colour Faded(float alpha) => this with { Alpha = alpha };

    public override string ToString() => $"#{(int)Rgb.X:x2}{(int)Rgb.Y:x2}{(int)Rgb.Z:x2}";
}
