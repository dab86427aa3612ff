/*
 * Starts replays and, when one ends, opens the result that fits the kind of fight. The launch
 * methods all go through Launch, which starts the scene and then sets
 * BattleScene.EndBattleCallback to the matching Show method, or to null when nothing should
 * follow. The log already holds the outcome, so the Show methods only read it, open windows and
 * ask other managers for fresh data. Campaign and guild-instance results also need a number that
 * the log does not supply, which is kept in a property from launch to end.
 */
namespace Quillmor.Client.Battle;

/// <summary>The one way to replay a fight. When the replay ends or is skipped, it shows the owning feature's result.</summary>
public sealed class BattleManager
{
    private const string DismissPanel = nameof(Window.DismissPanel);

    /// <summary>
    /// Keeps Instance the only object, so the star and stage stored at launch are the ones read
    /// when the replay ends.
    /// </summary>
    private BattleManager()
    {
    }

    public static BattleManager Instance { get; } = new();

    /// <inheritdoc cref="CombatData.FromLog"/>
    public CombatData CombatDataConvert(byte[]? buff) => CombatData.FromLog(buff);

    public bool CheckMeAttack(CombatData combat_data) => combat_data.AttackerAccountID == CommonData.player_online_info.AccountID;

    /// <summary>Whether the player won, on whichever side.</summary>
    public bool CheckBattleRst(CombatData combat_data) =>
        combat_data.IsWonBy(CommonData.player_online_info.AccountID, CommonData.player_online_info.CharName);

    public bool CheckAttakerBattleRst(CombatData combat_data) => combat_data.AttackerWon;

    /// <summary>
    /// Judges by the attacker's side alone, so it tells the player's own result only where the
    /// player attacked.
    /// </summary>
    public bool CheckBTBattleRst(CombatData combat_data) => combat_data.AttackerWon;

    /// <summary>The stars of the campaign stage last replayed, for its result.</summary>
    public uint vp_star { get; private set; }

    /// <summary>The guild-instance stage last replayed, for its result.</summary>
    public uint gi_stage { get; private set; }

    public void LaunchNormalBattleWin(CombatData combat_data) => Launch(combat_data, Once(ShowNormalResult));

    /// <summary>Replays someone's forwarded report, with nothing to follow.</summary>
    public void LaunchChatlBattleWin(CombatData combat_data) => Launch(combat_data, null);

    public void LaunchVPBattleWin(CombatData combat_data, uint star)
    {
        // Stored before the launch because ShowVPResult reads it only when the replay ends, and
        // the callback carries nothing but the fight.
        vp_star = star;
        Launch(combat_data, Once(ShowVPResult));
    }

    public void LaunchGIBattleWin(CombatData combat_data, uint stage)
    {
        gi_stage = stage;
        Launch(combat_data, Once(ShowGIResult));
    }

    public void LaunchArenaBattleWin(CombatData combat_data) => Launch(combat_data, Once(ShowArenaResult));

    public void LaunchBTBattleWin(CombatData combat_data) => Launch(combat_data, Once(ShowBTResult));

    public void LaunchAllianceCrystalBattleWin(CombatData combat_data) => Launch(combat_data, Once(ShowAllianceCrystalResult));

    public void LaunchCounterSiegeBattleWin(CombatData combat_data) => Launch(combat_data, Once(ShowCounterSiegeResult));

    /// <summary>The guide's fight, which no server decides. Its end callback stays set until the next replay.</summary>
    public void LaunchNewBieBattle() => Launch(
        TutorialBattle.For(CommonData.player_online_info.CharName ?? "", CommonData.player_online_info.nHeadID),
        NewBieBattleResult);

    private static void Launch(CombatData combat_data, Action<CombatData>? endBattle)
    {
        BattleScene.LaunchBattleScene().StartBattleWithLog(combat_data);
        // Assigned on every launch, null included, so that a callback left by an earlier replay
        // cannot run for this fight.
        BattleScene.EndBattleCallback = endBattle;
    }

    /// <summary>Skip still works in the scene's closing second, and must not report the fight again.</summary>
    private static Action<CombatData> Once(Action<CombatData> showResult) => fight =>
    {
        // Cleared before the result is shown, so a second end of the same replay finds no
        // callback, and one set while the result opens is not wiped afterwards.
        BattleScene.EndBattleCallback = null;
        showResult(fight);
    };

    /// <summary>
    /// A win opens nothing here; only a loss gets a window.
    /// </summary>
    private void ShowNormalResult(CombatData fight)
    {
        if (!CheckBattleRst(fight))
            BattleResultLose.OpenWindow().InitialByCombatData(fight);
    }

    private void ShowVPResult(CombatData fight)
    {
        if (CheckBattleRst(fight))
        {
            VPBattleLogWin.OpenWindow().InitialByCombatData(fight, vp_star);
            VPManager.instance.RefreshVpStageData();
        }
        else
        {
            // A loss does not ask VPManager for new stage data; it only tells the stage window to
            // redraw its stars.
            KelCmn.SendMessage(PrefabName.VPStageWin, nameof(VPStageWin.RefreshStarData));
            BattleResultLose.OpenWindow();
        }
    }

    private void ShowGIResult(CombatData fight)
    {
        if (CheckBattleRst(fight))
        {
            GIBattleLogWin.OpenWindow().InitialData(KelCmn.GetGuildInstanceInfo(gi_stage).Dev);
        }
        else
        {
            BattleResultLose.OpenWindow();
        }

        // Asked for after a win and a loss alike, without the loading display.
        GuildInstanceManager.instance.GetInstanceInfo(bShowLoading: false);
    }

    private void ShowArenaResult(CombatData fight)
    {
        if (CheckBattleRst(fight))
        {
            ArenaWonWin.OpenWindow().InitialByCombatData(fight);
            // Only a win asks for new challenge data.
            ArenaManager.instance.GetChallengeData();
        }
        else
        {
            ArenaLoseWin.OpenWindow().InitialByCombatData(fight);
        }
    }

    /// <summary>
    /// Uses the attacker's outcome, unlike the campaign and arena results, which ask whether the
    /// player won on either side.
    /// </summary>
    private void ShowBTResult(CombatData fight) => KelCmn.ShowBattleResultWin(CheckBTBattleRst(fight));

    private void ShowAllianceCrystalResult(CombatData fight)
    {
        bool won = CheckBattleRst(fight);
        // The cave is asked for again only after a win, but the NPC window is told to close either
        // way.
        if (won)
            AllianceCrystalManager.instance.GetCrystalCave(bShowLoading: false);
        KelCmn.SendMessage(PrefabName.AllianceCaveNPCWin, nameof(Window.DismissPanel));
        KelCmn.OpenBattleResult(fight, "");
        KelCmn.ShowBattleResultWin(won);
    }

    private void ShowCounterSiegeResult(CombatData fight)
    {
        // The attacker's outcome decides everything below: the title, the result window and
        // whether the siege windows close.
        bool won = CheckAttakerBattleRst(fight);
        if (won)
            MarchManager.instance.GetBesiegedSitutation();
        var title = won ? MB_TEXT.COUNTER_BESIEGER_WON : MB_TEXT.COUNTER_BESIEGER_LOST;
        KelCmn.OpenBattleResult(fight, title.Text(fight.DefenderName));
        KelCmn.ShowBattleResultWin(won);
        if (!won)
            return;
        // Reached only after a win; after a loss both siege windows are left as they are.
        KelCmn.SendMessage(PrefabName.AssistCounterSiegeWin, DismissPanel);
        KelCmn.SendMessage(PrefabName.BesiegedWarnWin, DismissPanel);
    }

    /// <summary>
    /// Ignores who won: the guide goes on in the same way. It is passed without Once, so it does
    /// not clear itself.
    /// </summary>
    private static void NewBieBattleResult(CombatData fight) => KelCmn.SendMessage(nameof(NewbieGuideWin), nameof(NewbieGuideWin.OnBattleEnd));
}
