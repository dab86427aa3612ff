using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>How text looks. Sizes are in the node's units.</summary>
public sealed record TextStyle(Font Font, float Size, SKColor Color)
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>How small <see cref="TextOverflow.Shrink"/> may make it.</summary>
    public float MinSize { get; init; }

    /// <summary>A rim around the letters, which keeps them legible over a picture.</summary>
    public SKColor Outline { get; init; }

    /// <summary>A hard shadow just below the letters.</summary>
    public SKColor Shadow { get; init; }

    /// <summary>Turns a colour named in mark-up into the one that is drawn.</summary>
    public Func<SKColor, SKColor>? Palette { get; init; }
}

/// <summary>What becomes of text that is too long for its box.</summary>
public enum TextOverflow
{
    /// <summary>It runs over the edge.</summary>
    Spill,

    /// <summary>It gets smaller, down to <see cref="TextStyle.MinSize"/>, and only then ends in an ellipsis.</summary>
    Shrink,

    /// <summary>It ends in an ellipsis, by design.</summary>
    Ellipsis,
}
