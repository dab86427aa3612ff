/*
 * Layers a still sea, three ships that bob by themselves, the game's name and a motto. Nothing
 * here needs starting or updating, as each ship's tween plays on its own.
 */
using System.Numerics;

namespace Quillmor.Client.Login;

/// <summary>The picture behind the title screen: the game's name over a fleet that rides the swell.</summary>
public sealed class TitleBackdrop : View
{
    private const float SwellHeight = 1.6f;

    protected override Node Layout() =>
        Layers(
            new Node().With(new Sprite("title_sea") { Opaque = true }).At(0, 0),
            Riding("title_destroyer", new(-128, -8), width: 78, seconds: 2.1f),
            Riding("title_carrier", new(-196, -72), width: 180, seconds: 3.2f),
            Riding("title_cruiser", new(198, -80), width: 170, seconds: 2.7f),
            Art("title_name").At(0, 88),
            Strong("Build a harbour. Raise a fleet. Rule the sea.").At(22, 57));

    /// <summary>
    /// Moves a ship between its place and SwellHeight above it: the carrier goes from -72 to -70.4
    /// and back. The differing durations keep the ships out of step.
    /// </summary>
    private static Node Riding(string ship, Vector2 place, float width, float seconds) =>
        Art(ship).Wide(width).At(place.X, place.Y).With(new MoveTween(place, place + new Vector2(0, SwellHeight))
        {
            Duration = seconds,
            Ease = Ease.InOut,
            Repeat = Repeat.PingPong,
            AutoPlay = true,
        });
}
