namespace Quillmor.Client.Unbuilt;

/// <summary>The result of an arena fight that was won.</summary>
public sealed class ArenaWonWin
{
    public static ArenaWonWin OpenWindow() => new();
    public void InitialByCombatData(CombatData combat_data) { }
}
