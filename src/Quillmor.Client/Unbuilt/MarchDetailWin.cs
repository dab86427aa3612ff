namespace Quillmor.Client.Unbuilt;

/// <summary>The ships of one fleet on the troop grid.</summary>
public sealed class MarchDetailWin
{
    public static COMBAT_TYPE combat_type { get; set; }

    public static MarchDetailWin OpenWindow() => new();

    public void InitialData(ArmyDeploy[] fleet) { }
}
