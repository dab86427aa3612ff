/*
 * Plays a cruiser's shot and places its flash by side and level. Dress creates the flash, so it
 * must run before Attack, which plays it, sounds the gun, schedules the report and sends one
 * shell. TankFireAnimMove stands apart from that path: it drifts a node it is given and then
 * returns it.
 */
using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>A cruiser: one flash and one shell.</summary>
public sealed class CAAnim : ShipAnim
{
    private const float FlashRate = 12;
    private const float FlashDriftDelay = 0.2f;

    private static readonly Vector2 FlashDrift = new(200, 160);

    private AnimatedSprite fire_anim = null!;

    // Where a drifting flash returns to.
    private Vector2 fire_anim_pos;

    /// <summary>
    /// Arms are tried in order and the second takes every left ship still unmatched, so the rest
    /// serve the right. At level 3 the left gets (62, 31) and the right (-72.5, -18.1).
    /// </summary>
    private Vector2 FlashPosition => (IsLeft, Level) switch
    {
        (true, 7) => new(60, 42),
        (true, _) => new(62, 31),
        (_, 1) => new(-68, -22.8f),
        (_, 2) => new(-78, -21.7f),
        (_, 3) => new(-72.5f, -18.1f),
        (_, 4) => new(-74.4f, -24.2f),
        (_, 5 or 6) => new(-72.4f, -35),
        (_, 7) => new(-72, -26),
        _ => new(-80, -32),
    };

    private Vector2 ShotOffset => (IsLeft, Level) switch
    {
        (true, 2 or 3) => new(52, 186),
        (true, _) => new(54, 186),
        (_, 1) => new(62.5f, 163),
        (_, 2) => new(64.5f, 177),
        (_, 3) => new(65, 172),
        (_, 4) => new(62.5f, 176),
        _ => new(59.5f, 176),
    };

    /// <summary>Sends a flash after its shell, and puts it back where it was when it arrives.</summary>
    public void TankFireAnimMove(float fMoveTime, Node objFire)
    {
        // The start is saved before the tween moves the node, as TankFireAnimMoveFinish reads it
        // at the end.
        fire_anim_pos = objFire.XY;
        MoveTween.Begin(objFire, fMoveTime, fire_anim_pos + FlashDrift, finished: () => TankFireAnimMoveFinish(objFire),
            delay: FlashDriftDelay);
    }

    public override void Attack(BattleTickData battle_data)
    {
        fire_anim.Play(BattleClips.CruiserFire);
        SoundManager.PlayTankFire();
        AttackCallbackDelay(ReportDelay);
        // An unknown level passes null, not the offset of a last arm.
        Shoot(IsKnownLevel ? ShotOffset : null);
    }

    protected override void Dress()
    {
        ShowSpray(BattleClips.CruiserSpray, Level switch { 1 => new(-22.3f, -10.4f), 3 => new(-18.46f, -8.8f), _ => null });
        fire_anim = now_matrix.NewFlash(new(FlashPosition, -5), IsLeft ? default : new(180, 0, 128));
        fire_anim.Rate = FlashRate;
    }

    private void TankFireAnimMoveFinish(Node objFire) => objFire.XY = fire_anim_pos;
}
