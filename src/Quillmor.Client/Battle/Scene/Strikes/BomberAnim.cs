using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>Bombers cross the screen and lay two waves of fire on the way to the enemy.</summary>
public sealed class BomberAnim(bool attack) : StrikeAnim(attack)
{
    private AnimatedSprite cover_anim = null!, fire_anim1 = null!, fire_anim2 = null!;

    public override void Fire()
    {
        Open(brightens: 1.6f, closes: 2);
        SoundManager.PlayBomberFly();
        this.After(0.1f, cover_anim.Play);
        this.After(0.4f, SoundManager.PlayBomberFire);
        this.After(0.7f, fire_anim1.Play);
        this.After(1.2f, fire_anim2.Play);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        fire_anim1 = NewSprite(BattleClips.BomberFire, Vector2.Lerp(Home, Target, 0.5f));
        fire_anim2 = NewSprite(BattleClips.BomberFire, Target);
        cover_anim = NewSprite(BattleClips.BomberCover, Vector2.Zero);

        // The second wave must have burnt out when the overlay closes.
        fire_anim2.Rate *= 1.6f;
    }
}
