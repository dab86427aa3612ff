/*
 * Builds the effects that BattleClips hands out, each a list of particles computed from fixed
 * numbers, so a clip looks the same at every playing. The order of the list is the order of
 * drawing, from back to front. Blast, Sparks and Ripples make groups that several clips splice in,
 * and Many repeats a particle by index while Scatter spreads the copies. A clip's length is not
 * stated here: Effect takes it from the particle that ends last.
 */
using System.Numerics;
using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>How each effect of the replay looks. Whatever has a direction points along +x.</summary>
internal static class Pyrotechnics
{
    /// <summary>The slope of the attacker's course on the screen, in degrees.</summary>
    public const float Course = 26.5f;

    private const string Flame = "fx_flame";
    private const string Core = "fx_core";
    private const string Smoke = "fx_smoke";
    private const string Steam = "fx_steam";
    private const string Flash = "fx_flash";
    private const string Foam = "fx_foam";
    private const string Ring = "fx_ring";
    private const string Plume = "fx_plume";

    /// <summary>Steps of this angle spread any number of things evenly, with no pattern to be seen.</summary>
    private const float GoldenAngle = 137.5f;

    /// <summary>
    /// Modulate multiplies channel by channel, so 0x70 leaves about 44% of the red, and the opaque
    /// black below makes a silhouette that keeps the picture's own alpha.
    /// </summary>
    private static readonly SKColorFilter Charred = SKColorFilter.CreateBlendMode(new(0x70, 0x66, 0x6a), SKBlendMode.Modulate);
    private static readonly SKColorFilter Shade = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.Modulate);

    /// <summary>
    /// The size scales the pictures but not their offsets. Puff i starts at 0.04 + 0.02i seconds,
    /// so the last, with i = 4, ends at 0.72 and sets the clip's length.
    /// </summary>
    public static Effect Gunfire(float size) => new([
        .. Many(5, i => new(Steam, 0.04f + (0.02f * i), 0.6f)
        {
            From = new(4 + (3 * i), 0), Travel = new Vector2(6 * i, 0) + Scatter(i, 5), Size = (0.15f, 0.5f * size), Alpha = 0.6f,
        }),
        new("fx_muzzle", 0, 0.24f) { Size = (0.6f * size, size) },
        new(Flash, 0, 0.14f) { From = new(5, 0), Size = (0.6f * size, 0.9f * size) },
    ]);

    public static Effect TorpedoRun() => new(
        new(Steam, 0, 0.5f) { Size = (0.15f, 0.55f), Alpha = 0.9f },
        new("fx_torpedo", 0, 0.6f)
        {
            From = new(-45, 0),
            Travel = new(130, 0),
            Size = (0.7f, 1),
            Fade = (0.15f, 0.3f),
            Ease = Ease.Linear,
        });

    /// <summary>
    /// The sign of astern sends the puffs towards -x or +x.
    /// </summary>
    public static Effect Soot(int astern) => new([.. Many(7, i => new(Steam, 0.11f * i, 0.8f)
    {
        Travel = new Vector2(24 * astern, 0) + Scatter(i, 9), Size = (0.2f, 0.7f), Alpha = 0.65f,
    })]);

    public static Effect Explosion(float size) => new([.. Blast(default, 0, size), .. Sparks(8, 38 * size)]);

    public static Effect Waterspout() => new([
        .. Ripples(1.7f),
        new(Flame, 0, 0.35f) { Size = (0.4f, 0.9f) },
        new(Plume, 0.02f, 0.8f) { Size = (0.25f, 1.15f) },
        .. Many(7, i => new(Steam, 0.1f, 0.85f)
        {
            Travel = new Vector2(0, 14) + Scatter(i, 18), Size = (0.15f, 0.5f), Alpha = 0.7f,
        }),
    ]);

    /// <summary>A shot that falls in open water.</summary>
    public static Effect Splash() => new([.. Ripples(2.6f), new(Plume, 0.05f, 0.8f) { Size = (0.4f, 1.5f) }]);

    /// <summary>
    /// Zero fades keep the ship opaque at every age, where the default would dim it over the last
    /// 0.6 of each loop. OpacityAt does not divide by them, as no age from 0 to 1 is below 0.
    /// </summary>
    public static Effect Afloat(string ship) => new(new Particle(ship, 0, 1) { Fade = (0, 0) }) { Loops = true };

    /// <summary>
    /// The sign of list picks the side the ship heels to. Its fade takes the last 0.45 of 2.8 s and
    /// so begins at 1.54 s, just after the first steam at 1.5. The last puff ends the clip at 3.15
    /// s.
    /// </summary>
    public static Effect Sinking(string ship, int list) => new([
        .. Many(5, i => new(Ring, 0.45f * i, 1.3f) { Size = (1, 2.5f), Alpha = 0.55f, Fade = (0.1f, 0.8f) }),
        new(ship, 0, 2.8f)
        {
            Travel = new(0, -8), Turn = (0, 20 * list), Size = (1, 0.85f),
            Fade = (0, 0.45f), Ease = Ease.Linear, Colouring = Charred,
        },
        .. Many(6, i => new(Steam, 1.5f + (0.15f * i), 0.9f)
        {
            From = Scatter(i, 15), Size = (0.15f, 0.55f), Alpha = 0.6f, Fade = (0.2f, 0.6f),
        }),
    ]);

    /// <summary>
    /// The flames' first size falls with i and must stay above their last, 0.15, for them to
    /// shrink: the 22nd begins at 0.298, but a 35th would begin at 0.142 and grow.
    /// </summary>
    public static Effect Blaze() => new([
        .. Many(12, i => new(Smoke, 0.15f * i, 1.3f)
        {
            From = Scatter(i, 6), Travel = new(10, 52), Size = (0.3f, 1), Turn = (40 * i, (40 * i) + 50), Alpha = 0.8f,
            Fade = (0.1f, 0.7f), Ease = Ease.Linear,
        }),
        .. Many(22, i => new(Flame, 0.08f * i, 0.5f)
        {
            From = Scatter(i, 9), Travel = new(2, 17), Size = (0.55f - (0.012f * i), 0.15f),
            Fade = (0.2f, 0.4f), Ease = Ease.Linear,
        }),
        .. Blast(new(14, 6), 0.1f, 0.9f),
        .. Blast(new(-14, -6), 0.3f, 0.8f),
    ]);

    /// <summary>
    /// Each particle begins again on its own, so the steps are fitted to Streak's life of 1.15 s:
    /// five of 0.23 make 1.15 and six of 0.19 make 1.14, which keeps the foam evenly spaced from
    /// loop to loop. The second group starts ahead at x 24 and parts to either side by the parity
    /// of i.
    /// </summary>
    public static Effect Wake(float size) => new([
        new("fx_wake", 0, 1) { From = new(-28 * size, 0), Size = (size, size), Fade = (0, 0) },
        .. Many(5, i => Streak(0.23f * i, new(-24 * size, Scatter(i, 5).X), new(-58, Scatter(i, 8).X), 0.6f)),
        .. Many(6, i => Streak(0.19f * i, new(24 * size, 0), new(-84 * size, (i % 2 == 0 ? 21 : -21) * size), 0.4f)),
    ])
    { Loops = true };

    public static Effect Clash() => new([
        new(Ring, 0, 0.6f) { Size = (1, 6) },
        new(Flash, 0, 0.75f) { Size = (1.5f, 3.6f), Turn = (0, 25) },
        .. Sparks(14, 110),
    ]);

    public static Effect Launch() => new([
        .. Ripples(3.4f),
        .. Many(24, i => new(Steam, 0.14f + (0.95f * MathF.Sqrt(i / 24f)), 0.7f)
        {
            // The missile's way grows with the square of its age, so the puffs' starts follow the
            // square root of their height and trail it: it passes y 132 at about 0.66 s, and puff
            // 12 appears there at 0.81. The divisor must match the count and stay a float, as
            // whole division would give 0 for each puff.
            From = new(0, 11 * i), Travel = Scatter(i, 7), Size = (0.35f, 0.85f), Alpha = 0.6f,
        }),
        new("fx_missile", 0, 1.1f)
        {
            From = new(0, 14), Travel = new(0, 330), Size = (1.2f, 1.2f), Fade = (0.1f, 0), Ease = Ease.In,
        },
        .. Many(10, i => new(Steam, 0.04f * i, 1.1f) { Travel = Scatter(i, 54 - (4 * i)), Size = (0.4f, 1.25f), Alpha = 0.85f }),
        new(Flame, 0, 0.6f) { Size = (0.7f, 1.4f) },
        new(Flash, 0, 0.35f) { Size = (1.2f, 2.6f) },
    ]);

    /// <summary>Three bombers cross the screen over their shadows.</summary>
    public static Effect FlyOver(string bomber, int direction)
    {
        // Direction -1 mirrors these points and the travel through the origin, but not the lift of
        // 30, which is added afterwards.
        Vector2[] formation = [new(-460, -130), new(-370, -165), new(-390, -255)];
        var flight = formation.Select(at => new Particle(bomber, 0, 1.8f)
        {
            From = (at * direction) + new Vector2(0, 30),
            Travel = new Vector2(860, 430) * direction,
            Fade = (0, 0),
            Ease = Ease.Linear,
        }).ToArray();
        // A shadow copies its plane's travel and life and so keeps pace with it. Its offset is not
        // mirrored, so it falls to the same side in both directions.
        var shadows = flight.Select(plane => plane with
        {
            From = plane.From + new Vector2(14, -52),
            Alpha = 0.25f,
            Colouring = Shade,
        });
        // With the shadows first, none of them darkens a plane.
        return new([.. shadows, .. flight]);
    }

    /// <summary>A stick of bombs across a formation.</summary>
    public static Effect Carpet() =>
        new([.. Enumerable.Range(0, 4).SelectMany(i => Blast(new Vector2(40, -41) * (i - 1.5f), 0.05f * i, 0.9f))]);

    /// <summary>
    /// The point and the start shift the whole blast, which ends with its last smoke 1.14 s after
    /// the start.
    /// </summary>
    private static Particle[] Blast(Vector2 at, float start, float size) =>
    [
        new(Ring, start, 0.7f) { From = at - new Vector2(0, 5), Size = (0.4f, 1.9f * size), Alpha = 0.7f },
        .. Many(4, i => new(Smoke, start + 0.12f + (0.04f * i), 0.9f)
        {
            From = at, Travel = (new Vector2(0, 22) + Scatter(i, 13)) * size, Size = (0.3f, 0.8f * size),
            Alpha = 0.75f, Fade = (0.15f, 0.7f),
        }),
        .. Many(5, i => new(Flame, start + (0.025f * i), 0.5f)
        {
            From = at, Travel = (new Vector2(0, 7) + Scatter(i, 12)) * size, Size = (0.25f, (0.9f - (0.08f * i)) * size),
            Turn = (70 * i, (70 * i) + 30),
        }),
        new(Core, start, 0.42f) { From = at, Travel = new(0, 6 * size), Size = (0.9f * size, 0.6f * size) },
        new(Flash, start, 0.2f) { From = at, Size = (0.7f * size, 1.5f * size) },
    ];

    /// <summary>
    /// The reach is cut by 0, 15 or 30% in turn. The equal turns point each spark along its way and
    /// make KeepsTurn true.
    /// </summary>
    private static IEnumerable<Particle> Sparks(int count, float reach) => Many(count, i => new("fx_spark", 0, 0.45f)
    {
        Travel = Polar(GoldenAngle * i, reach * (1 - (0.15f * (i % 3)))),
        Size = (reach / 80, reach / 200),
        Turn = (GoldenAngle * i, GoldenAngle * i),
    });

    /// <summary>
    /// The second ring ends at size / 1.4, so the size must exceed 0.42 for both rings to grow from
    /// 0.3.
    /// </summary>
    private static IEnumerable<Particle> Ripples(float size) =>
        Many(2, i => new(Ring, 0.15f * i, 0.85f) { Size = (0.3f, size / (1 + (0.4f * i))) });

    private static Particle Streak(float start, Vector2 from, Vector2 travel, float size) => new(Foam, start, 1.15f)
    {
        From = from,
        Travel = travel,
        Size = (size / 2, size),
        Alpha = 0.7f,
        Fade = (0.1f, 0.8f),
        Ease = Ease.Linear,
    };

    private static IEnumerable<Particle> Many(int count, Func<int, Particle> make) => Enumerable.Range(0, count).Select(make);

    /// <summary>The i-th of some points around the origin, flattened as the water is.</summary>
    private static Vector2 Scatter(int i, float radius) => Polar(GoldenAngle * i, radius) * new Vector2(1, 0.55f);

    /// <summary>
    /// Angles run from +x towards +y: 90 degrees at radius 10 give (0, 10).
    /// </summary>
    private static Vector2 Polar(float degrees, float radius) =>
        Vector2.Transform(new(radius, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
