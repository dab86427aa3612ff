/*
 * Lets callers launch a replay and pass it a fight, but StartBattleWithLog returns at once without
 * invoking EndBattleCallback.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The replay of a fight.</summary>
public sealed class BattleScene
{
    public static Action<CombatData>? EndBattleCallback { get; set; }
    public static BattleScene LaunchBattleScene() => new();
    public void StartBattleWithLog(CombatData combat_data) { }
}
