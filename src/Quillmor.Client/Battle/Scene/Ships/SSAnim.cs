/*
 * Plays a submarine's attack on the flashes that Dress has placed, without reading the battle
 * data: each tube gives a flash and a sound, and no shell is fired.
 */
using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>A submarine: both tubes fire, whatever the number of targets. The torpedoes that hit appear at the targets.</summary>
public sealed class SSAnim : ShipAnim
{
    private const float TubeInterval = 0.2f;

    private AnimatedSprite[] tubes = [];

    public override void Attack(BattleTickData battle_data)
    {
        this.Repeatedly(tubes.Length, TubeInterval, tube =>
        {
            tubes[tube].Play(BattleClips.SubmarineFire);
            SoundManager.PlayAirecraftFire();
        });
        // Repeatedly does not wait for its steps, so this delay runs from the first flash: tubes
        // at 0 and 0.2 seconds, report at 0.5.
        now_matrix.ReportAfter(ReportDelay);
    }

    protected override void Dress()
    {
        ShowSpray(BattleClips.SubmarineSpray, Level switch
        {
            3 => new(-13.22f, -1.1f),
            4 => new(-9.9f, -4.17f),
            _ => new(-11.63f, -4.1f),
        });
        Vector3 angles = IsLeft ? new(0, 0, 26.5f) : new(0, 180, 336);
        // The number of places here sets how many times Attack fires.
        Vector3[] places = IsLeft ? [new(170, 99, 0), new(186, 74, 0)] : [new(-150, -76, 0), new(-164, -50, 0)];
        tubes = [.. places.Select(place => now_matrix.NewFlash(place, angles))];
    }
}
