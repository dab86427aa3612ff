namespace Quillmor.Client.Army;

/// <summary>
/// The line of one order in the queues of the barracks and the mech plant: what is made and how many, its countdown, and
/// the buttons that cancel and speed it up.
/// </summary>
internal sealed class ShipQueueRow
{
    private const float Height = 54;
    private const float PictureWidth = 64;
    private const string TimeIsUp = "00:00:00";

    private ShipPicture soldier_picture = null!;
    private Label soldier_name = null!, have_num_label = null!, train_num_label = null!;
    private CountdownView train_time = null!;
    private PushButton cancel_btn = null!, speed_up_btn = null!;

    public Node Layout() =>
        CardRow(
            Embed(out soldier_picture).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Strong(out soldier_name),
                Row(Text(out train_num_label).Toned(Tone.Accent).Growing(), Muted(out have_num_label)),
                CountdownBar(out train_time)).Spaced(3).Growing(),
            TextButton(out cancel_btn, MB_TEXT.CANCEL.Text()).Quiet(),
            TextButton(out speed_up_btn, MB_TEXT.SPEED_UP.Text()).Diamond())
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height);

    public void Show(uint type, uint level, uint count)
    {
        var ship = KelCmn.GetSoldierInfoFromMb((int)type, (int)level);
        soldier_picture.Show(type, level);
        (soldier_name.Text, train_num_label.Text) = (ship.Name, MB_TEXT.TRAIN_NUMBER.Text(count));
        ship.ShowOwned(have_num_label);
    }

    /// <summary>
    /// Counts down on the device's clock, its last second at zero before it rests on "00:00:00", and offers to speed the order
    /// up.
    /// </summary>
    public void Run(uint left, uint total, Action speedUp)
    {
        train_time.RunToRest(left, total, KelCmn.GetFullTimeStrFromSec, TimeIsUp);
        speed_up_btn.Enabled = true;
        speed_up_btn.Bound = speedUp;
    }

    /// <summary>An order that waits for a free place in the queue, which nothing can speed up.</summary>
    public void Wait()
    {
        train_time.Stop(MB_TEXT.WAITING.Text());
        speed_up_btn.Enabled = false;
    }

    /// <summary>The answer still counts when the list has been redrawn meanwhile.</summary>
    public void OfferCancel(MB_TEXT question, Action cancel) => cancel_btn.Bound = () => KelCmn.Confirm(question, cancel);
}
