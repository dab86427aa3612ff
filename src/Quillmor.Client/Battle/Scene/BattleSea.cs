using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>The water. Under each fleet two strips of waves run astern in turn, so that both seem to steam ahead.</summary>
public sealed class BattleSea : Component
{
    private const float bg_speed = 120;
    private const float StripLength = 1600;
    private const float TileSide = 400;

    /// <summary>At this scale the water runs as fast as a wreck drifts.</summary>
    private const float StripScale = 0.5f;

    /// <summary>Each half is a square that covers its part of any screen.</summary>
    private const float Half = 380;

    private readonly Node[] left_bg = [Strip(0), Strip(StripLength)];
    private readonly Node[] right_bg = [Strip(0), Strip(-StripLength)];

    protected override void OnAttach()
    {
        Node.Add(new Node().On(Theme.BattleSea).Sized(2 * Half, Half).At(0, 0));
        Node.Add(Lane(left_bg).At(-Half / 2, 0));
        Node.Add(Lane(right_bg).At(Half / 2, 0));

        // Only the waves cover the whole screen: each such layer costs milliseconds without a graphics card.
        Node.Add(Art("battle_calm", SpriteFit.Stretch).Sized(Half / 4, Half).At(0, 0));
        Node.Add(Art("battle_depths", SpriteFit.Stretch).Sized(2 * Half, 0.4f * Half).At(0, -0.3f * Half));
    }

    protected override void Update()
    {
        Run(left_bg, -1);
        Run(right_bg, 1);
    }

    private void Run(Node[] strips, int direction)
    {
        float step = Stage.DeltaTime * bg_speed % (2 * StripLength);
        foreach (var strip in strips)
        {
            strip.X += direction * step;
            if (strip.X * direction >= StripLength)
                strip.X -= direction * 2 * StripLength;
        }
    }

    /// <summary>Made of separate tiles, because software OpenGL warps one huge turned picture.</summary>
    private static Node Strip(float x)
    {
        const int columns = (int)(StripLength / TileSide);
        var tiles = from column in Enumerable.Range(0, columns)
                    from row in Enumerable.Range(-1, 3)
                    select Art("battle_waves").At(((column + 0.5f) * TileSide) - (StripLength / 2), row * TileSide);
        return new Node("", [.. tiles]).At(x, 0);
    }

    private static Node Lane(Node[] strips)
    {
        var course = new Node("", strips) { Rotation = new Vector3(0, 0, Pyrotechnics.Course), Scale = new(StripScale) };
        return new Node("", course.At(0, 0)) { Clips = true }.Sized(Half, Half);
    }
}
