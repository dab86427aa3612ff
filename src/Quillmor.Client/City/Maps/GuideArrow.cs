using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>The guide's bobbing arrows. Each has its tip at its origin, takes no clicks and starts hidden.</summary>
internal static class GuideArrow
{
    private const float Length = 28;
    private const float Bob = 6;
    private const float BobSeconds = 0.45f;

    /// <summary>
    /// How far the arrow over a building stands in front of the map, so that it lies over the name plates there. The
    /// arrows of the HUD add nothing to the depth that they are given: one at a control of the city screen would
    /// otherwise stand in front of the first windows opened over that control.
    /// </summary>
    private const float OverNamePlates = -5;

    /// <summary>The arrow that points down at a building of a map.</summary>
    public static Node OverMap(string name) => Build(name, "guide_arrow_down", side: 1, OverNamePlates);

    public static Node Down(string name) => Build(name, "guide_arrow_down", side: 1, depth: 0);

    public static Node Up(string name) => Build(name, "guide_arrow_up", side: -1, depth: 0);

    private static Node Build(string name, string sprite, int side, float depth)
    {
        var rest = new Vector2(0, side * Length / 2);
        var bob = new MoveTween(rest, rest + new Vector2(0, side * Bob))
        {
            Duration = BobSeconds,
            Ease = Ease.InOut,
            Repeat = Repeat.PingPong,
            AutoPlay = true,
        };
        return new Node(name, Icon(sprite, Length).At(0, 0, depth).With(bob)).At(0, 0).Hidden();
    }
}
