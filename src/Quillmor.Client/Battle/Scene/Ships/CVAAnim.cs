/*
 * Plays a carrier's attack in one of two forms, chosen by FiresRockets. Dress places the soot and
 * creates the flash, and must run before Attack, as nothing else sets fire_anim. Attack then
 * starts timed chains that run side by side: soot, flashes and sounds for rockets, a sound and the
 * squadron for planes, and the report and the volley for both. None waits for another, so they
 * keep step only through the constants.
 */
using System.Numerics;
using static Quillmor.Core.Rules.ArmyRules;

namespace Quillmor.Client.Battle;

/// <summary>A carrier launches six planes and sends a squadron over the enemy; a rocket carrier fires six rockets.</summary>
public sealed class CVAAnim : ShipAnim
{
    /// <summary>
    /// The last shot leaves five intervals, 0.75 s, after the first.
    /// </summary>
    private const int Volley = 6;
    private const float ShotInterval = 0.15f;
    private const float FlashRate = 22;
    private const float SquadronFade = 0.15f;

    // The timings of an attack, from its start.
    private const float PlaneDelay = 1, PlaneReport = 1.5f, PlaneSoundDelay = 0.2f;
    private const float RocketReport = 1, LaunchFlashInterval = 0.4f;
    private const int LaunchFlashes = 2;
    private const int RocketSounds = 5;
    private const float RocketSoundInterval = 0.12f;

    /// <summary>Carriers up to this level are the light ones, with the smaller wake.</summary>
    private const int LightCarrierTop = 2;

    private AnimatedSprite fire_anim = null!;

    private bool FiresRockets => now_matrix.now_matrix_data.IsRocketCarrier;

    private Vector2? SprayPosition => Level switch
    {
        1 => new(-16.4f, -12.3f),
        2 => new(-14.01f, -9.2f),
        3 => new(-15.93f, -12.7f),
        4 => new(-18.89f, -11.69f),
        5 => new(-17.3f, -9.4f),
        6 or 7 => new(-17.3f, -12.5f),
        _ => null,
    };

    /// <summary>
    /// The last arm of each side catches the levels that no arm above it names. The third value is
    /// -3 for the left and -4 for the right.
    /// </summary>
    private Vector3 FlashPosition => (IsLeft, Level) switch
    {
        (true, 1) => new(31.6f, 58.6f, -3),
        (true, 2) => new(48, 58, -3),
        (true, 3) => new(40, 62, -3),
        (true, >= FirstMechLevel and <= LightMechTop) => new(62, 82, -3),
        (true, > LightMechTop) => new(74, 92, -3),
        (true, _) => new(56, 66, -3),
        (_, 1) => new(-4, 19, -4),
        (_, 2) => new(-18, 9, -4),
        (_, 3) => new(-19, 15, -4),
        (_, >= FirstMechLevel and <= LightMechTop) => new(-22, 27, -4),
        (_, > LightMechTop and <= MediumMechTop) => new(-65, 35, -4),
        (_, > MediumMechTop) => new(-45, 40, -4),
        _ => new(-24, 10, -4),
    };

    /// <summary>
    /// This is only the base, to which ShotOffset adds a part for each shot. Planes of a left
    /// carrier of level 1 leave from (15.5, 165) + (0, -95) = (15.5, 70), while a left carrier's
    /// six rockets add 30, 20, 10, 30, 20 and 10 to x.
    /// </summary>
    private Vector2 VolleyOffset => (IsLeft, Level) switch
    {
        (true, 1) => new(15.5f, 165),
        (true, 3) => new(18, 171),
        (true, >= FirstMechLevel) => new(13, 195),
        (true, _) => new(20, 175),
        (_, 1) => new(104, 137),
        (_, 2) => new(104, 151),
        (_, 3) => new(113, 155),
        (_, >= FirstMechLevel and <= LightMechTop) => new(120.5f, 152.1f),
        (_, > LightMechTop and <= HeavyMechTop) => new(124, 163.6f),
        _ => new(110.5f, 157),
    };

    public override void Attack(BattleTickData battle_data)
    {
        if (FiresRockets)
        {
            StartFire();
            AttackCallbackDelay(RocketReport);
            RocketFireSound();
        }
        else
        {
            // The squadron sets off at 1 s and the report follows at 1.5 s, while it is still
            // crossing.
            PlayAircraftBomb(PlaneDelay);
            AttackCallbackDelay(PlaneReport);
            PlaneFireSound();
        }

        // This calls the method below, which hides the component of the same name here.
        FireBullet();
    }

    protected override void Dress()
    {
        // A rocket carrier above the known levels is placed as the highest of them.
        bool isMech = FiresRockets;
        // Rocket carriers get no wake. Level 0 is not counted as light: it takes the larger wake,
        // with a null position.
        if (!isMech)
            ShowSpray(Level is > 0 and <= LightCarrierTop ? BattleClips.LightCarrierSpray : BattleClips.CarrierSpray, SprayPosition);
        now_matrix.soot_anim.Visible = true;
        now_matrix.soot_anim.Node.Position = (IsLeft, isMech) switch
        {
            (true, true) => new(-1, 20, -2),
            (true, false) => new(-5, 9.5f, -2),
            (false, true) => new(14, 33, -2),
            (false, false) => new(16, 21, -2),
        };
        fire_anim = now_matrix.NewFlash(FlashPosition, IsLeft ? default : new(180, 180, -27));
        fire_anim.Rate = FlashRate;
    }

    /// <summary>Rockets leave three racks in turn.</summary>
    private Vector2 ShotOffset(int shot) => (FiresRockets, IsLeft) switch
    {
        (true, true) => new(30 - (10 * (shot % 3)), 0),
        (true, false) => new(-35 + (5 * (shot % 3)), 0),
        (false, true) => new(0, -95),
        (false, false) => new(-80, -122),
    };

    /// <summary>The soot of the launch, and two flashes.</summary>
    private void StartFire()
    {
        now_matrix.soot_anim.Play(BattleClips.RocketSoot);
        this.Repeatedly(LaunchFlashes, LaunchFlashInterval, _ => fire_anim.Play(BattleClips.RocketFire));
    }

    private void PlaneFireSound() => this.After(PlaneSoundDelay, SoundManager.PlayPlaneSound, nameof(PlaneFireSound));

    private void RocketFireSound() =>
        this.Repeatedly(RocketSounds, RocketSoundInterval, _ => SoundManager.PlayRocketFire());

    /// <summary>The volley: six planes or rockets, one after the other.</summary>
    private void FireBullet() => this.Repeatedly(Volley, ShotInterval, shot => Shoot(VolleyOffset + ShotOffset(shot)));

    /// <summary>After a pause, the squadron crosses over the enemy.</summary>
    private void PlayAircraftBomb(float fDelay) => this.After(fDelay, () =>
    {
        // The node belongs to now_matrix and serves every attack, so each flight shows it and puts
        // it back at the start, and the end of the move hides it.
        var planes = now_matrix.aircraft_bomb_obj;
        float seconds = IsLeft ? 1 : 1.5f;
        (planes.Active, planes.Position) = (true, new(-250, IsLeft ? -140 : -390, -9));
        MoveTween.Begin(planes, seconds, Node.XY + new Vector2(390, 234), finished: () => planes.Active = false);

        // Neither end of the path need lie off the screen.
        var fade = planes.Get<AlphaTween>() ?? planes.Add(new AlphaTween(0, 1) { Duration = SquadronFade });
        // The tween stays on the node between attacks and last ran backwards, so it has to start
        // over to fade in.
        fade.Restart();
        // The fade out begins 0.85 s into the left's flight and 1.35 s into the right's, so that
        // it ends as the move does and the node is hidden.
        this.After(seconds - SquadronFade, () => fade.Play(forward: false));
    }, nameof(PlayAircraftBomb));
}
