namespace Quillmor.Client.Production;

/// <summary>One job of the mech plant, counting down on the device's clock until the server says it is done.</summary>
public sealed class MechTrainingItem : View
{
    private const float Height = 54;
    private const float PictureWidth = 64;
    private const string TimeIsUp = "00:00:00";

    private ShipPicture soldier_icon = null!;
    private Label soldier_name = null!, have_num_label = null!, train_num_label = null!;
    private CountdownView train_time = null!;
    private PushButton cancel_btn = null!, speed_up_btn = null!;

    public void InitialTrainData(TEHatchArmyUnit job)
    {
        var mech = KelCmn.GetSoldierInfoFromMb((int)job.nExcelID2, (int)job.nLevel3);
        soldier_icon.Show(job.nExcelID2, job.nLevel3);
        (soldier_name.Text, have_num_label.Text, train_num_label.Text) =
            (mech.Name ?? "", mech.OwnedText(), MB_TEXT.TRAIN_NUMBER.Text(job.nNum4));
        train_time.Run(job.nLeftTime5, job.nTotalTime6, left => left > 0 ? KelCmn.GetFullTimeStrFromSec(left) : TimeIsUp);
        speed_up_btn.Enabled = true;
        speed_up_btn.Bound = () => AccelerateWin.OpenWindow()
            .InitialData((int)job.nLeftTime5, (int)job.nTotalTime6, job.nEventID1, TIME_EVENT.te_type_mech);

        // The answer still counts when the list has been redrawn meanwhile.
        cancel_btn.Bound = () => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_WORK, () => MechManager.instance.CancelTrainMech(job.nEventID1));
    }

    protected override Node Layout() =>
        CardRow(
            Embed(out soldier_icon).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Strong(out soldier_name),
                Row(Text(out train_num_label).Toned(Tone.Accent).Growing(), Muted(out have_num_label)),
                CountdownBar(out train_time)).Spaced(3).Growing(),
            TextButton(out cancel_btn, MB_TEXT.CANCEL.Text()).Quiet(),
            TextButton(out speed_up_btn, MB_TEXT.SPEED_UP.Text()).Diamond())
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height);
}
