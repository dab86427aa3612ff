/*
 * Plays a destroyer's attack as a routine of one shot per target: a flash, a shell 0.2 seconds
 * later, then the same pause again. Dress builds the flashes that the routine plays, so it must
 * run before Attack, as InitialData sees to.
 */
using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>A destroyer: a flash and then a shell for each of its targets.</summary>
public sealed class DDAnim : ShipAnim
{
    private const float HalfShot = 0.2f;

    /// <summary>On the left each shot has a flash of its own; on the right all share one.</summary>
    private AnimatedSprite[] fire_anims = [];

    public string GetHowitzerAnimName(int nLevel) => nLevel is >= 1 and <= 7
        ? BattleMatrix.GetTroopAnimName(IsLeft, SoldierKind.Destroyer, BattleMatrix.AnimType.STATIC, nLevel)
        : "";

    public override void Attack(BattleTickData battle_data) =>
        StartRoutine(nameof(AttackCoroutine), AttackCoroutine(battle_data.DefenseData.Length));

    protected override void Dress()
    {
        // Level 3, like a level outside 1 to 7, gives no place, so the wake stays where it is.
        ShowSpray(Level is >= 4 and <= 7 ? BattleClips.DestroyerSpray : BattleClips.CruiserSpray, Level switch
        {
            1 => new(-19.19f, -10.96f),
            2 => new(-19.04f, -10),
            4 or 5 => new(-15.07f, -10.2f),
            6 or 7 => new(-15.07f, -14.2f),
            _ => null,
        });
        fire_anims = IsLeft
            ? [.. Enumerable.Range(0, BattleLogicManager.MAX_COLUMN).Select(_ => now_matrix.NewFlash(new(55, 47, -5)))]
            : [now_matrix.NewFlash(new(-100, -7, -6), new(0, 0, -5))];
    }

    private IEnumerable<Wait> AttackCoroutine(int shots)
    {
        for (int attack_step = shots - 1; attack_step >= 0; attack_step--)
        {
            // Booked at the last flash, so the report, 0.5 seconds on, comes 0.1 seconds after the
            // routine's two remaining waits of 0.2.
            if (attack_step == 0)
                now_matrix.ReportAfter(ReportDelay);
            // On the right the remainder by 1 is 0, so the one flash plays again for each shot.
            fire_anims[attack_step % fire_anims.Length]
                .Play(IsLeft ? BattleClips.DestroyerLeftFire : BattleClips.DestroyerRightFire);
            yield return Wait.Seconds(HalfShot);
            Shoot(!IsKnownLevel ? null : IsLeft ? new(41, 185) : new Vector2(72.5f, 142));
            SoundManager.PlayHowitzerFire();
            yield return Wait.Seconds(HalfShot);
        }
    }
}
