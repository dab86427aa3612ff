namespace Quillmor.Client.Battle;

/// <summary>A missile rises from the fleet. Its warheads fall on the enemy's cells after the overlay has gone.</summary>
public sealed class MissileAnim(bool attack) : StrikeAnim(attack)
{
    private AnimatedSprite fire_anim = null!;

    public override void Fire()
    {
        Open(brightens: 1.2f, closes: 1.7f);
        this.After(0.2f, () =>
        {
            fire_anim.Play();
            SoundManager.PlayMissileFire();
        });
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        fire_anim = NewSprite(BattleClips.MissileLaunch, Home);
    }
}
