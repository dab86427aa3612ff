namespace Quillmor.Client.Army;

/// <summary>One order in a barracks' queue, running or waiting.</summary>
public sealed class TrainingItem : View
{
    private const float Height = 54;
    private const float PictureWidth = 64;
    private const string TimeIsUp = "00:00:00";

    private ShipPicture soldier_picture = null!;
    private Label soldier_name = null!, have_num_label = null!, train_num_label = null!;
    private CountdownView train_time = null!;
    private PushButton cancel_btn = null!, speed_up_btn = null!;

    public void InitialTrainData(ArmyTrainingUnit order)
    {
        Show(order.nExcelID5, order.nLevel6, order.nNum7);
        train_time.Run(order.nLeftTime3, order.nTotalTime4, left => left > 0 ? KelCmn.GetFullTimeStrFromSec(left) : TimeIsUp);
        speed_up_btn.Bound = () => AccelerateWin.OpenWindow()
            .InitialData((int)order.nLeftTime3, (int)order.nTotalTime4, order.nEventID1, TIME_EVENT.te_type_train_army);
        OfferCancel(MB_TEXT.SURE_CANCEL_WORK, () => SoldierManager.instance.CancelTrainSoldier(order.nEventID1));
    }

    public void InitialWaitTrainData(ArmyWaitUnit order)
    {
        Show(order.nExcelID3, order.nLevel4, order.nNum5);
        train_time.Stop(MB_TEXT.WAITING.Text());
        speed_up_btn.Enabled = false;
        OfferCancel(MB_TEXT.SURE_CANCEL_WAIT_WORK,
            () => SoldierManager.instance.CancelWaitTrainSoldier(BarrackWin.AutoID, order.nID1));
    }

    protected override Node Layout() =>
        CardRow(
            Embed(out soldier_picture).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Strong(out soldier_name),
                Row(Text(out train_num_label).Toned(Tone.Accent).Growing(), Muted(out have_num_label)),
                CountdownBar(out train_time)).Spaced(3).Growing(),
            TextButton(out cancel_btn, MB_TEXT.CANCEL.Text()).Quiet(),
            TextButton(out speed_up_btn, MB_TEXT.SPEED_UP.Text()).Diamond())
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height);

    private void Show(uint type, uint level, uint count)
    {
        var ship = KelCmn.GetSoldierInfoFromMb((int)type, (int)level);
        soldier_picture.Show(type, level);
        (soldier_name.Text, have_num_label.Text, train_num_label.Text) =
            (ship.Name, ship.OwnedText(), MB_TEXT.TRAIN_NUMBER.Text(count));
    }

    /// <summary>The answer still counts when the list has been redrawn meanwhile.</summary>
    private void OfferCancel(MB_TEXT question, Action cancel) =>
        cancel_btn.Bound = () => KelCmn.Confirm(question, cancel);
}
