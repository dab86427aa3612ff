namespace Quillmor.Client.Production;

/// <summary>One mech type at one level in the list of <see cref="MechPlantWin"/>.</summary>
public sealed class MechClass : View
{
    public Action<MechMBInfo>? OnTrain;

    private readonly ShipClassRow line = new();
    private MechMBInfo? now_mech_info;
    private bool can_train;

    /// <summary>A row without a type or a level keeps nothing, and a click on it opens nothing.</summary>
    public void InitialData(MechMBInfo row)
    {
        bool known = row.ExcelID > 0 && row.Level > 0;
        now_mech_info = known ? row : null;
        var mech = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level);
        can_train = known && BuildingManager.MechPlantLevel >= row.MechPlantLevel;
        line.Show(row.ExcelID, row.Level, mech.Name, mech,
            KelCmn.GetSoldierDescFromMb(row.ExcelID, row.Level).Desc,
            can_train ? "" : MB_TEXT.UNLOCK_MECH_NEED_PLANT.Text(row.MechPlantLevel), can_train);
    }

    protected override Node Layout() => line.Layout(OpenTrainSoldierWin);

    private void OpenTrainSoldierWin()
    {
        if (can_train && now_mech_info != null)
            OnTrain?.Invoke(now_mech_info);
    }
}
