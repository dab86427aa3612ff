using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>Bombers cross the screen and lay two waves of fire on the way from the cell that called them to the enemy.</summary>
public sealed class BomberAnim(BattleMatrix cell) : StrikeAnim(cell)
{
    private AnimatedSprite cover_anim = null!, fire_anim1 = null!, fire_anim2 = null!, fire_anim3 = null!;

    /// <remarks>The third wave is in the overlay but no strike lays it.</remarks>
    public override void Fire()
    {
        LayWaves();
        Open(brightens: 1.6f, closes: 2);
        SoundManager.PlayBomberFly();
        CoverAnimDelay(0.1f);
        PlayFireSoundDelay(0.4f);
        Fire1AnimDelay(0.7f);
        Fire2AnimDelay(1.2f);
    }

    public void Fire3AnimDelay(float delay) => this.After(delay, fire_anim3.Play, nameof(Fire3AnimDelay));

    protected override void OnAttach()
    {
        base.OnAttach();
        fire_anim1 = NewSprite(BattleClips.BomberFire, Vector2.Zero);
        fire_anim2 = NewSprite(BattleClips.BomberFire, Target);
        fire_anim3 = NewSprite(BattleClips.BomberFire, Vector2.Zero);
        cover_anim = NewSprite(BattleClips.BomberCover, Vector2.Zero);

        // The second wave must have burnt out when the overlay closes.
        fire_anim2.Rate *= 1.6f;
    }

    /// <summary>The waves on the way start from the cell, wherever its formation stands now.</summary>
    private void LayWaves()
    {
        var home = Home;
        fire_anim1.Node.XY = Vector2.Lerp(home, Target, 0.5f);
        fire_anim3.Node.XY = Vector2.Lerp(home, Target, 0.75f);
    }

    private void CoverAnimDelay(float delay) => this.After(delay, cover_anim.Play, nameof(CoverAnimDelay));

    private void PlayFireSoundDelay(float delay) => this.After(delay, SoundManager.PlayBomberFire, nameof(PlayFireSoundDelay));

    private void Fire1AnimDelay(float delay) => this.After(delay, fire_anim1.Play, nameof(Fire1AnimDelay));

    private void Fire2AnimDelay(float delay) => this.After(delay, fire_anim2.Play, nameof(Fire2AnimDelay));
}
