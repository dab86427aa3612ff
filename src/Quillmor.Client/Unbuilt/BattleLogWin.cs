/*
 * Hands out a fresh object per OpenWindow call and ignores the fight passed to it.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The battle report.</summary>
public sealed class BattleLogWin
{
    public static BattleLogWin OpenWindow() => new();
    public void InitialCombatData(CombatData combat, string strTitle) { }
}
