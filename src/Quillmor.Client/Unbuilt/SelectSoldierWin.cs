namespace Quillmor.Client.Unbuilt;

/// <summary>Picks the ships for one position of the troop grid.</summary>
public sealed class SelectSoldierWin
{
    public static Action<int, ArmyUnit, uint>? FinishSelectCallBack { get; set; }

    public static SelectSoldierWin OpenWindow() => new();

    public void InitialDefenseData(int nPosition, Dictionary<int, ArmyUnit> selection) { }
}
