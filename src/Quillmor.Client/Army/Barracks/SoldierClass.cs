namespace Quillmor.Client.Army;

/// <summary>One kind and level of ship in the list of <see cref="BarrackWin"/>.</summary>
public sealed class SoldierClass : View
{
    // These put the first row's button where the guide's arrow points.
    private const float Height = 48;
    private const float ButtonWidth = 52;

    private const float PictureWidth = 58;
    private const float LockedAlpha = 0.55f;

    public Action<SoldierMBInfo>? OnTrain;

    private ShipPicture soldier_picture = null!;
    private Label soldier_name = null!, soldier_desc = null!, soldier_num = null!, unlock_label = null!;
    private PushButton select_btn = null!;
    private SoldierMBInfo now_info = new();
    private bool can_train;

    public void InitialData(SoldierMBInfo info)
    {
        now_info = info;
        can_train = BuildingManager.BarrackLevel >= info.BarrackLevel;
        soldier_picture.Show(info.ExcelID, info.Level);
        soldier_picture.Node.Alpha = can_train ? 1 : LockedAlpha;
        (soldier_name.Text, soldier_num.Text) = (info.Name, info.OwnedText());
        soldier_desc.Text = KelCmn.GetSoldierDescFromMb(info.ExcelID, info.Level).Desc;
        unlock_label.Text = MB_TEXT.UNLOCK_SOLDIER_NEED_LEVEL.Text(info.BarrackLevel);
        (soldier_desc.Visible, unlock_label.Visible, select_btn.Enabled) = (can_train, !can_train, can_train);
    }

    protected override Node Layout() =>
        CardRow(
            Embed(out soldier_picture).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Row(Strong(out soldier_name).Growing(), Text(out soldier_num)),
                Muted(out soldier_desc),
                Text(out unlock_label).Toned(Tone.Bad)).Spaced(2).Growing(),
            TextButton(out select_btn, "Select", OpenTrainSoldierWin).Wide(ButtonWidth))
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height).Tappable(OpenTrainSoldierWin);

    private void OpenTrainSoldierWin()
    {
        if (can_train)
            OnTrain?.Invoke(now_info);
    }
}
