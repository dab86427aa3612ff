/*
 * Lets callers set a static StartBattleCallBack, which nothing here invokes: both setup methods
 * ignore the target and the combat type.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Picks the ships for a march.</summary>
public sealed class SoldierDeployWin
{
    public static Action? StartBattleCallBack { get; set; }
    public static SoldierDeployWin OpenWindow() => new();
    public void InitialMarchData(uint nPosX, uint nPosY, COMBAT_TYPE nType) { }
    public void InitialBeatBackSiegeData(uint nPosX, uint nPosY, COMBAT_TYPE nType) { }
}
