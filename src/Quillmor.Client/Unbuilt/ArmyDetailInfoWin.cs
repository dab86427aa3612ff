namespace Quillmor.Client.Unbuilt;

/// <summary>The details of one kind and level of ship.</summary>
public sealed class ArmyDetailInfoWin
{
    public static bool show_defense_troop { get; set; }

    public static ArmyDetailInfoWin OpenWindow() => new();

    public void InitialData(ArmyUnit unit) { }
}
