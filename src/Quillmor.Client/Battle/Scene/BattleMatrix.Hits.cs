/*
 * Plays what happens to a cell under fire. Defense stores the shot and its result, then starts
 * separate timers for the bullet, the hit and the report to the scene. ShowHit picks clip, sound,
 * count and damage text from the stored pair, and a stack with no ships left becomes a wreck that
 * Update moves away frame by frame.
 */
using System.Numerics;

namespace Quillmor.Client.Battle;

// What a cell shows when it is fired at.
partial class BattleMatrix
{
    private const float ImpactDelay = 0.2f;
    private const float WreckFireDelay = 0.1f;
    private const float FollowingRocketDelay = 0.15f;
    private const float DriftSpeed = 60;
    private const float WreckDrift = 300;
    private const float CraterSeconds = 1;
    private const float OverShipsHeight = 5;

    /// <summary>
    /// Kept in fields because the timers and RocketContinuous read them after Defense has returned.
    /// Another call to Defense before the timers have run changes what they show.
    /// </summary>
    private BattleMatrixData attacker_tmp_data = new();
    private BattleResultData defender_result = new();
    private bool dead_move;
    private float dead_total_shift;

    /// <summary>Shows a shot after the first delay and then its hit, and reports after the second.</summary>
    /// <param name="defender_data">Blank for a cell that was no target.</param>
    public void Defense(BattleMatrixData attacker_data, BattleResultData defender_data, float delay, float hurt_delay)
    {
        (attacker_tmp_data, defender_result) = (attacker_data, defender_data);
        // A cell that was no target gets a shot only from an attack that hits every cell. ShowHit
        // and the report follow in either case.
        if (defender_data.SoldierID > 0 || attacker_data.HitsEveryCell)
            this.After(delay, DefenseShowAnim);
        // With a delay of 0.5, a warship's hit shows at 0.7 seconds. For a kind that does not
        // attack the delay is ignored and the wait is 0.
        this.After(IsAttackKind(attacker_data.SoldierID) ? delay + ImpactDelay : 0, ShowHit);
        // Counted from this call and not from the shot: 0.5 and 1.2 report at 1.2 seconds, not at
        // 1.7.
        ReportAfter(hurt_delay);
    }

    /// <summary>Has one more of the last attacker's shots come in.</summary>
    public void RocketContinuous() => this.After(FollowingRocketDelay, DefenseShowAnim);

    /// <summary>Knocks something back from the enemy, and returns it.</summary>
    public void TankHitMove(float fMoveTime, Node objHit) => objHit.Nudge(fMoveTime, new Vector2(side.Attack ? -20 : 20));

    /// <summary>
    /// Only the cruiser's clip depends on the side. A kind not listed gives an empty name.
    /// </summary>
    public string GetDefenseAnim(int nSoldierType) => nSoldierType switch
    {
        SoldierKind.Cruiser => side.Attack ? BattleClips.CruiserHitLeft : BattleClips.CruiserHitRight,
        SoldierKind.Destroyer => BattleClips.DestroyerHit,
        SoldierKind.Submarine => BattleClips.SubmarineHit,
        SoldierKind.Carrier or StrikeKind.Missile or StrikeKind.Bomber => BattleClips.RocketHit,
        _ => "",
    };

    /// <summary>A wreck falls astern, and rests when it is far out of sight.</summary>
    protected override void Update()
    {
        if (!dead_move)
            return;
        float shift = DriftSpeed * Stage.DeltaTime;
        troop_obj.Y -= shift;
        dead_total_shift += shift;
        // At 60 units a second, 300 take about five seconds. The test comes after the move, so the
        // last step may end slightly beyond the limit.
        dead_move = dead_total_shift <= WreckDrift;
    }

    /// <summary>The kinds whose hits come a moment after their shots; no other kind attacks.</summary>
    private static bool IsAttackKind(int nSoldierType) =>
        SoldierKind.IsWarship(nSoldierType) || nSoldierType is StrikeKind.Missile or StrikeKind.Bomber;

    private static void PlayHitSound(int nSoldierType)
    {
        Action? play = nSoldierType switch
        {
            SoldierKind.Cruiser => SoundManager.PlayTankHit,
            SoldierKind.Destroyer => SoundManager.PlayHowitzerHit,
            SoldierKind.Submarine => SoundManager.PlayAirecraftHit,
            SoldierKind.Carrier => SoundManager.PlayRocketHit,
            StrikeKind.Missile => SoundManager.PlayMissileHit,
            StrikeKind.Bomber => SoundManager.PlayBomberHit,
            _ => null,
        };
        play?.Invoke();
    }

    /// <summary>Everything but a torpedo passes over the ships.</summary>
    private void DefenseShowAnim()
    {
        // A smaller Z is nearer to the viewer, so the height is subtracted; a torpedo stays at the
        // cell's own depth.
        float height = attacker_tmp_data.SoldierID == SoldierKind.Submarine ? 0 : OverShipsHeight;
        side.NewBullet().BeFired(attacker_tmp_data, now_matrix_data, Node.Position with { Z = Node.Z - height });
    }

    private void ShowHit()
    {
        defense_anim.Node.Position = HitPosition();
        defense_anim.Play(GetDefenseAnim(attacker_tmp_data.SoldierID));
        PlayHitSound(attacker_tmp_data.SoldierID);
        // Taken from this hit's result, because now_matrix_data may already hold the outcome of
        // later ones.
        ShowCount(defender_result.Num);
        // Without a target there is no damage to show. Old text is cleared, and an attack on every
        // cell still leaves a crater.
        if (defender_result.SoldierID < 1)
        {
            hurt_label.Text = "";
            if (attacker_tmp_data.HitsEveryCell)
                ShowRocketHole();
            return;
        }

        ShowDamage();
        if (defender_result.Num < 1)
            ShowDeadTroop();
    }

    private Vector3 HitPosition()
    {
        // Tested first, so a rocket carrier's fixed spot also wins over the torpedo's offset. For
        // other ships a torpedo hits an attacker's cell at (38, 45.3, -5) and a defender's at
        // (-16.5, 7.5, -5).
        if (now_matrix_data.IsRocketCarrier)
            return side.Attack ? new(20, 35.7f, -5) : new(13, 25, -5);
        if (attacker_tmp_data.SoldierID == SoldierKind.Submarine)
            return defense_anim_pos + (side.Attack ? new(33, 34.3f, 0) : new Vector3(-21.5f, -3.5f, 0));
        return defense_anim_pos;
    }

    private void ShowDamage()
    {
        // "Miss" needs survivors. A stack that is gone without damage shows nothing, while
        // survivors hit for 0 without a miss show "0".
        hurt_label.Text = defender_result switch
        {
            { Num: > 0, Miss: true } => "Miss",
            { Num: < 1, Hurt: < 1 } => "",
            _ => $"{defender_result.Hurt}",
        };
        tween_position.Restart();
        tween_color.Restart();
        if (defender_result.Crit)
            tween_scale.Restart();
    }

    private void ShowRocketHole()
    {
        // Hangs under the side's root and not under the cell, so it takes over the cell's position
        // and rotation itself. It drifts at the speed of a wreck, 60 units in its one second, and
        // is then destroyed.
        var crater = new Node("Crater", Animated("HoleAnim", out var hole, BattleClips.Crater), Animated("HitAnim", out var hit))
        {
            Position = Node.Position with { Z = -1 },
            Rotation = Node.Rotation,
            Scale = new(0.5f),
        };
        side.Root.Add(crater);
        hole.Play();
        hit.Play(GetDefenseAnim(attacker_tmp_data.SoldierID));
        MoveTween.Begin(crater, CraterSeconds, crater.XY - new Vector2(0, DriftSpeed * CraterSeconds), finished: crater.Destroy);
    }

    private void ShowDeadTroop()
    {
        // Kind and level come from the stored result, not from the cell's record, which can be
        // ahead of the screen.
        MatrixPlay(GetTroopAnimName(defender_result.Attack, defender_result.SoldierID, AnimType.DEAD, defender_result.SoldierLevel));
        dust_anim1.Visible = false;
        troop_obj.MoveUnder(side.Root);
        (dead_move, dead_total_shift) = (true, 0);
        side.ShockScreen();
        // A sunk submarine shows no fire; any other wreck starts to burn 0.1 seconds later.
        if (defender_result.SoldierID != SoldierKind.Submarine)
            this.After(WreckFireDelay, () => defense_fire_anim.Play(BattleClips.WreckFire));
    }
}
