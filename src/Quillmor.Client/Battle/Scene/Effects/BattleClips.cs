/*
 * Turns a clip's name into the effect that a side plays for it. Find looks first in the table that
 * ClipsOf built for that side, then lets Troop read the name as a ship's prefix, group and level,
 * and falls back to the blank effect, so it never returns null. The tables are built once and
 * shared by all callers, while a ship's clip is made anew on each call. Sprites reads the tables
 * alone, since a ship's picture depends on the level asked for.
 */
using static Quillmor.Client.Battle.Pyrotechnics;

namespace Quillmor.Client.Battle;

/// <summary>
/// The replay's clips by name, as each side plays them. The views place their sprites at fixed points, some far from the
/// hull; a clip's pivot leads from there back to the muzzle, the deck or the keel.
/// </summary>
public static class BattleClips
{
    /// <summary>
    /// It has no entry in the tables and too few parts for Troop, so Find answers it with the blank
    /// effect, which has no particles and lasts 0 seconds.
    /// </summary>
    public const string Nothing = "disappear";
    public const string CruiserFire = "ca_fire";
    public const string DestroyerLeftFire = "dd_left_fire";
    public const string DestroyerRightFire = "dd_right_fire";
    public const string SubmarineFire = "ss_fire";
    public const string RocketFire = "rocket_fire";
    public const string RocketSoot = "rocket/soot";
    public const string CruiserHitLeft = "ca/hit/left";
    public const string CruiserHitRight = "ca/hit/right";
    public const string DestroyerHit = "dd/hit";
    public const string SubmarineHit = "ss/hit";
    public const string RocketHit = "rocket/hit";
    public const string WreckFire = "dead/fire";
    public const string CruiserSpray = "spray/ca";
    public const string DestroyerSpray = "spray/dd";
    public const string SubmarineSpray = "spray/ss";
    public const string CarrierSpray = "spray/cva";
    public const string LightCarrierSpray = "spray/st";
    public const string Crater = "hole";
    public const string Versus = "versus";
    public const string MissileLaunch = "missile/launch";
    public const string BomberCover = "bomber/cover";
    public const string BomberFire = "bomber/fire";

    private const int TopShipLevel = 7;
    private const int TopRocketLevel = 130;

    private static readonly Dictionary<string, Effect> Left = ClipsOf(attack: true);
    private static readonly Dictionary<string, Effect> Right = ClipsOf(attack: false);

    /// <summary>The pictures of every clip but the ships'.</summary>
    public static IEnumerable<string> Sprites => Left.Values.Concat(Right.Values)
        .SelectMany(effect => effect.Particles).Select(particle => particle.Sprite).Distinct();

    /// <summary>A clip that does not exist is blank.</summary>
    public static Effect Find(string name, bool attack) =>
        (attack ? Left : Right).GetValueOrDefault(name) ?? Troop(name, attack) ?? Effect.Blank;

    public static string SideName(bool attack) => attack ? "left" : "right";

    /// <summary>
    /// Each call builds one side's whole table. At sets a pivot and a turn on a copy of the shape,
    /// so the sides can share a shape and differ in its placing; Soot and FlyOver take a sign
    /// instead, as their motion itself is reversed.
    /// </summary>
    private static Dictionary<string, Effect> ClipsOf(bool attack) => new()
    {
        [CruiserFire] = attack ? Gunfire(1).At(-36, -12, Course) : Gunfire(1).At(-43, -26, Course),
        [DestroyerLeftFire] = Gunfire(0.75f).At(-35, -29, 36),
        [DestroyerRightFire] = Gunfire(0.75f).At(79, 12, 192),
        [SubmarineFire] = TorpedoRun().At(attack ? -168 : -140, 0),
        [RocketFire] = attack ? Gunfire(0.9f).At(-52, -54, 33) : Gunfire(0.9f).At(-20, -5, Course),
        [RocketSoot] = Soot(attack ? -1 : 1),
        [CruiserHitLeft] = Explosion(1.1f).At(0, -4),
        [CruiserHitRight] = Explosion(1.1f).At(-10, -8),
        [DestroyerHit] = Explosion(0.85f).At(-5, -7),
        [SubmarineHit] = attack ? Waterspout().At(-19, -36) : Waterspout().At(-3, -17),
        [RocketHit] = Explosion(1).At(-5, -7),
        [WreckFire] = Blaze().At(-5, -50),
        [CruiserSpray] = Wake(1).At(19, 9, Course),
        [DestroyerSpray] = Wake(0.95f).At(15, 10, Course),
        [SubmarineSpray] = Wake(0.8f).At(11, 4, Course),
        [CarrierSpray] = Wake(1.15f).At(17, 11, Course),
        [LightCarrierSpray] = Wake(1).At(15, 10, Course),
        [Crater] = Splash(),
        [Versus] = Clash(),
        [MissileLaunch] = Launch(),
        [BomberCover] = FlyOver($"bomber_{SideName(attack)}", attack ? 1 : -1),
        [BomberFire] = Carpet(),
    };

    /// <summary>Reads a name of <see cref="BattleMatrix.GetTroopAnimName"/>. A level with no picture takes the nearest.</summary>
    private static Effect? Troop(string name, bool attack)
    {
        // The name needs three parts and a number in the third, with or without the word level. A
        // name such as ca/hit/up splits well but holds no number, so it gives null and ends as a
        // blank.
        if (name.Split('/') is not [var prefix, var group, var number, ..]
            || !int.TryParse(number.Replace("level", ""), out int level))
        {
            return null;
        }

        int kind = prefix switch
        {
            "ca" => SoldierKind.Cruiser,
            "dd" => SoldierKind.Destroyer,
            "ss" => SoldierKind.Submarine,
            _ => SoldierKind.Carrier,
        };
        // Level 9 of a cruiser becomes 7, and level 0 becomes 1. The rocket prefix has no arm
        // above, so it is drawn as a carrier, but with its own higher limit.
        level = Math.Clamp(level, 1, prefix == "rocket" ? TopRocketLevel : TopShipLevel);
        string sprite = $"fleet_{SideName(attack)}_{kind}_{level}";
        return group == "dead" ? Sinking(sprite, attack ? 1 : -1) : Afloat(sprite);
    }
}
