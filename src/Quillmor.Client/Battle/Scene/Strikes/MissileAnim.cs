using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>A missile rises from the cell that called it. Its warheads fall on the enemy's cells after the overlay has gone.</summary>
public sealed class MissileAnim(BattleMatrix cell) : StrikeAnim(cell)
{
    private AnimatedSprite fire_anim = null!;

    public override void Fire()
    {
        fire_anim.Node.XY = Home;
        Open(brightens: 1.2f, closes: 1.7f);
        FireAnimDelay(0.2f);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        fire_anim = NewSprite(BattleClips.MissileLaunch, Vector2.Zero);
    }

    private void FireAnimDelay(float delay) => this.After(delay, () =>
    {
        fire_anim.Play();
        SoundManager.PlayMissileFire();
    }, nameof(FireAnimDelay));
}
