/*
 * Fills one queue line from either a running or a waiting order. A running order can be sped up
 * and is cancelled by its event id; a waiting one can only be cancelled, by its queue id.
 */
namespace Quillmor.Client.Army;

/// <summary>One order in a barracks' queue, running or waiting.</summary>
public sealed class TrainingItem : View
{
    private readonly ShipQueueRow row = new();

    public void InitialTrainData(ArmyTrainingUnit order)
    {
        row.Show(order.nExcelID5, order.nLevel6, order.nNum7);
        // The press uses the order as it was handed in, so the line must be filled again after its
        // time changes.
        row.Run(order.nLeftTime3, order.nTotalTime4, () => AccelerateWin.OpenWindow()
            .InitialData((int)order.nLeftTime3, (int)order.nTotalTime4, order.nEventID1, TIME_EVENT.te_type_train_army));
        row.OfferCancel(MB_TEXT.SURE_CANCEL_WORK, () => SoldierManager.instance.CancelTrainSoldier(order.nEventID1));
    }

    public void InitialWaitTrainData(ArmyWaitUnit order)
    {
        row.Show(order.nExcelID3, order.nLevel4, order.nNum5);
        row.Wait();
        row.OfferCancel(MB_TEXT.SURE_CANCEL_WAIT_WORK,
            () => SoldierManager.instance.CancelWaitTrainSoldier(BarrackWin.AutoID, order.nID1));
    }

    protected override Node Layout() => row.Layout();
}
