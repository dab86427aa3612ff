namespace Quillmor.Client.Unbuilt;

/// <summary>The result of an arena fight that was lost.</summary>
public sealed class ArenaLoseWin
{
    public static ArenaLoseWin OpenWindow() => new();
    public void InitialByCombatData(CombatData combat_data) { }
}
