using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>The guide's bobbing arrows. Each has its tip at its origin, takes no clicks and starts hidden.</summary>
internal static class GuideArrow
{
    private const float Length = 28;
    private const float Bob = 6;
    private const float BobSeconds = 0.45f;

    /// <summary>In front of the name plates that share its parent.</summary>
    private const float Depth = -5;

    public static Node Down(string name) => Build(name, "guide_arrow_down", side: 1);

    public static Node Up(string name) => Build(name, "guide_arrow_up", side: -1);

    private static Node Build(string name, string sprite, int side)
    {
        var rest = new Vector2(0, side * Length / 2);
        var bob = new MoveTween(rest, rest + new Vector2(0, side * Bob))
        {
            Duration = BobSeconds,
            Ease = Ease.InOut,
            Repeat = Repeat.PingPong,
            AutoPlay = true,
        };
        return new Node(name, Icon(sprite, Length).At(0, 0, Depth).With(bob)).At(0, 0).Hidden();
    }
}
