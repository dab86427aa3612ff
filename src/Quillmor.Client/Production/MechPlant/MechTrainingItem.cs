namespace Quillmor.Client.Production;

/// <summary>One job of the mech plant, counting down on the device's clock until the server says it is done.</summary>
public sealed class MechTrainingItem : View
{
    private readonly ShipQueueRow row = new();

    public void InitialTrainData(TEHatchArmyUnit job)
    {
        row.Show(job.nExcelID2, job.nLevel3, job.nNum4);
        row.Run(job.nLeftTime5, job.nTotalTime6, () => AccelerateWin.OpenWindow()
            .InitialData((int)job.nLeftTime5, (int)job.nTotalTime6, job.nEventID1, TIME_EVENT.te_type_mech));
        row.OfferCancel(MB_TEXT.SURE_CANCEL_WORK, () => MechManager.instance.CancelTrainMech(job.nEventID1));
    }

    protected override Node Layout() => row.Layout();
}
