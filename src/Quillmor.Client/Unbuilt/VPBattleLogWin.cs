namespace Quillmor.Client.Unbuilt;

/// <summary>The result of a campaign stage that was won.</summary>
public sealed class VPBattleLogWin
{
    public static VPBattleLogWin OpenWindow() => new();
    public void InitialByCombatData(CombatData combat_data, uint nStar) { }
}
