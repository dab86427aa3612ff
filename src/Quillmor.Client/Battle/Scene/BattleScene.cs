/*
 * Replays a finished fight as a chain of callbacks, with no loop of its own. A launched scene is
 * given its combat data, and the next frame sets up the rules and both fleets and slides them in.
 * After that, each tick of the rules hands over one action: the actor's cell animates, its end
 * starts the hits on the other side, and the end of the last hit asks for the next tick. A cell
 * that never reports its end would therefore stall the replay until the player skips.
 */
using System.Numerics;
using static Quillmor.Core.Battle.BattleLogicManager;

namespace Quillmor.Client.Battle;

/// <summary>
/// The replay of a fight. It runs the rules one action at a time, and the end of an action's last animation asks for the next.
/// </summary>
[Template(PrefabName.BattleScene)]
public sealed partial class BattleScene : Window<BattleScene>
{
    private const float VersusSeconds = 0.2f;
    private const float VersusGap = 19;
    private const float OpeningPause = 0.5f;
    private const float ClosingPause = 1;
    private const float MusicPause = 0.5f;
    private const float AreaStagger = 0.1f;
    private const float SalvoStagger = 0.2f;
    private const float HitPause = 1;

    private readonly BattleLogicManager logic_manager = new();
    /// <summary>
    /// Handed to EndBattleCallback however the replay ends, so a skip before any fight is given
    /// passes the empty record.
    /// </summary>
    private CombatData now_combat_data = CombatData.Empty;
    private bool initial_scene;

    /// <summary>Hears of the fight when its replay ends or is skipped. The launcher sets it.</summary>
    public static Action<CombatData>? EndBattleCallback { get; set; }

    protected override bool HasVeil => false;

    public static BattleScene LaunchBattleScene()
    {
        // A result window can start a replay in the closing second of the last one, which would take the new one with it.
        Opened?.DismissPanel();
        var scene = OpenWindow();
        // Comes after the old scene's dismissal, which stops the battle sound and would otherwise
        // silence this one.
        SoundManager.PlayBattleSound();
        SoundManager.StopMainSceneSound();
        return scene;
    }

    /// <summary>Shows the commanders at once. The fight is set up on the next frame.</summary>
    public void StartBattleWithLog(CombatData combat_data)
    {
        now_combat_data = combat_data;
        left_info.Show(combat_data.AttackerHeadID, combat_data.AttackerName, combat_data.AttackerLevel);
        right_info.Show(combat_data.DefenderHeadID, combat_data.DefenderName, combat_data.DefenderLevel);
        initial_scene = true;
    }

    public void SkipBattle()
    {
        EndBattleCallback?.Invoke(now_combat_data);
        DismissPanel();
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        SoundManager.StopBattleSound();
        PlayerInfoManager.instance.DelayPlayMainMusic(MusicPause);
    }

    protected override void OnEscape() => SkipBattle();

    protected override void Update()
    {
        if (!initial_scene)
            return;
        // Cleared before the set-up, so that one call of StartBattleWithLog leads to one set-up.
        initial_scene = false;
        InitialBattleWithLog();
    }

    /// <summary>A rejected log has no armies, and leaves an empty sea until the player skips.</summary>
    private void InitialBattleWithLog()
    {
        if (now_combat_data.AttackArmyArray == null || now_combat_data.DefenderArmyArray == null)
            return;
        logic_manager.InitialData(now_combat_data, CommonMB.SoldierCounterList);
        logic_manager.ShowAnimationCallBack = BattleTickCallback;
        left.Deploy(logic_manager.attack_data);
        right.Deploy(logic_manager.defense_data);
        PlayVersus();
        // Both slides last the same time, so the right one's end stands for both. It is set before
        // either plays.
        right.TroopTween.Finished = () => this.After(OpeningPause, BattleTick);
        left.TroopTween.Play();
        right.TroopTween.Play();
    }

    private void PlayVersus()
    {
        v_icon.Active = s_icon.Active = true;
        // The clip's end clears away the whole title, the clip and both letters.
        vs_anim.Finished = () => vs_anim.Visible = v_icon.Active = s_icon.Active = false;
        MoveTween.Begin(s_icon, VersusSeconds, new Vector2(VersusGap, 0));
        MoveTween.Begin(v_icon, VersusSeconds, new Vector2(-VersusGap, 0), finished: () =>
        {
            SoundManager.PlayVSSound();
            vs_anim.Visible = true;
            vs_anim.Play();
        });
    }

    private void BattleTick()
    {
        // False means that the fight goes on, and the action's animations will call this method
        // again. True ends the chain.
        if (!logic_manager.Tick())
            return;
        // The launcher hears of the end before the closing pause, while the scene is still open.
        EndBattleCallback?.Invoke(now_combat_data);
        ShowRound();
        this.After(ClosingPause, DismissPanel);
    }

    private void BattleTickCallback(BattleTickData tick)
    {
        var actor = tick.AttackData;
        // PosX is the row and PosY the column, as the side's indexer takes them.
        var view = (actor.Attack ? left : right)[actor.PosX, actor.PosY];
        WhenDone(view, () => AttackFinish(tick));
        view.Attack(tick);
        ShowRound();
    }

    private void AttackFinish(BattleTickData tick)
    {
        var targets = tick.AttackData.Attack ? right : left;
        if (tick.AttackData.HitsEveryCell)
            ShowAreaHits(tick, targets);
        else
            ShowAimedHits(tick, targets);
    }

    private void ShowAreaHits(BattleTickData tick, BattleSide targets)
    {
        const int cells = MAX_ROW * MAX_COLUMN;
        float stagger = tick.AttackData.SoldierID == StrikeKind.Missile ? 0 : AreaStagger;
        int hitsLeft = tick.DefenseData.Length;
        for (int slot = 0; slot < cells; slot++)
        {
            var (row, column) = Math.DivRem(slot, MAX_COLUMN);
            var result = Array.Find(tick.DefenseData, hit => hit.PosX == row && hit.PosY == column);
            // Counts down the real hits, so the last struck cell in slot order continues the
            // fight. With hits in slots 1 and 4 the count goes from 2 to 1, then to 0 at slot 4.
            if (result != null && --hitsLeft == 0)
                WhenDone(targets[row, column], BattleTick);
            // A cell that was not hit gets a blank result and no callback, so it takes part
            // without moving the fight on.
            targets[row, column].Defense(tick.AttackData, result ?? new(), slot * stagger, (cells * AreaStagger) + HitPause);
        }
    }

    private void ShowAimedHits(BattleTickData tick, BattleSide targets)
    {
        float stagger = tick.AttackData.SoldierID == SoldierKind.Cruiser ? 0 : SalvoStagger;
        int count = tick.DefenseData.Length;
        foreach (var (index, result) in tick.DefenseData.Index())
        {
            var view = targets[result.PosX, result.PosY];
            // Three hits staggered by 0.2 start at 0, 0.2 and 0.4, so the last entry is the last
            // to start. For a cruiser all start at 0, and the last entry still decides.
            if (index == count - 1)
                WhenDone(view, BattleTick);
            view.Defense(tick.AttackData, result, index * stagger, (count * stagger) + HitPause);
        }
    }

    /// <summary>Goes on at the cell's next report, and at that one only.</summary>
    private static void WhenDone(BattleMatrix view, Action next) => view.AnimEndCallBack = cell =>
    {
        // Cleared before next runs, because next may lead to a new action by this same cell, whose
        // fresh callback would be wiped if this came after.
        cell.AnimEndCallBack = null;
        next();
    };

    /// <summary>
    /// RoundsFought counts from zero, so the first round shows as 1.
    /// </summary>
    private void ShowRound() => battle_round.Text = MB_TEXT.ROUND_TITLE.Text(logic_manager.RoundsFought + 1, max_tick);
}
