namespace Quillmor.Client.Army;

/// <summary>One kind and level of ship in the list of <see cref="BarrackWin"/>.</summary>
public sealed class SoldierClass : View
{
    public Action<SoldierMBInfo>? OnTrain;

    private readonly ShipClassRow line = new();
    private SoldierMBInfo now_info = new();
    private bool can_train;

    /// <summary>The button that opens the order form, at which the guide points.</summary>
    public Node SelectButton => line.SelectButton;

    public void InitialData(SoldierMBInfo info)
    {
        now_info = info;
        can_train = BuildingManager.BarrackLevel >= info.BarrackLevel;
        line.Show(info.ExcelID, info.Level, info.Name, info, KelCmn.GetSoldierDescFromMb(info.ExcelID, info.Level).Desc,
            MB_TEXT.UNLOCK_SOLDIER_NEED_LEVEL.Text(info.BarrackLevel), can_train);
    }

    protected override Node Layout() => line.Layout(OpenTrainSoldierWin);

    private void OpenTrainSoldierWin()
    {
        if (can_train)
            OnTrain?.Invoke(now_info);
    }
}
