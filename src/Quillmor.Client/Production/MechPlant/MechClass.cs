namespace Quillmor.Client.Production;

/// <summary>One mech type at one level in the list of <see cref="MechPlantWin"/>.</summary>
public sealed class MechClass : View
{
    private const float Height = 48;
    private const float ButtonWidth = 52;
    private const float PictureWidth = 58;
    private const float LockedAlpha = 0.55f;

    public Action<MechMBInfo>? OnTrain;

    private ShipPicture soldier_icon = null!;
    private Label soldier_name = null!, soldier_desc = null!, soldier_num = null!, unlock_label = null!;
    private PushButton select_btn = null!;
    private MechMBInfo? now_mech_info;
    private bool can_train;

    /// <summary>A row without a type or a level keeps nothing, and a click on it opens nothing.</summary>
    public void InitialData(MechMBInfo row)
    {
        bool known = row.ExcelID > 0 && row.Level > 0;
        now_mech_info = known ? row : null;
        var mech = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level);
        soldier_icon.Show(row.ExcelID, row.Level);
        (soldier_name.Text, soldier_num.Text) = (mech.Name ?? "", mech.OwnedText());
        soldier_desc.Text = KelCmn.GetSoldierDescFromMb(row.ExcelID, row.Level).Desc ?? "";

        can_train = known && BuildingManager.MechPlantLevel >= row.MechPlantLevel;
        unlock_label.Text = can_train ? "" : MB_TEXT.UNLOCK_MECH_NEED_PLANT.Text(row.MechPlantLevel);
        soldier_icon.Node.Alpha = can_train ? 1 : LockedAlpha;
        (soldier_desc.Visible, unlock_label.Visible, select_btn.Enabled) = (can_train, !can_train, can_train);
    }

    protected override Node Layout() =>
        CardRow(
            Embed(out soldier_icon).Sized(PictureWidth, Height - (2 * Theme.Gap)),
            Column(
                Row(Strong(out soldier_name).Growing(), Text(out soldier_num)),
                Muted(out soldier_desc),
                Text(out unlock_label).Toned(Tone.Bad)).Spaced(2).Growing(),
            TextButton(out select_btn, "Select", OpenTrainSoldierWin).Wide(ButtonWidth))
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height).Tappable(OpenTrainSoldierWin);

    private void OpenTrainSoldierWin()
    {
        if (can_train && now_mech_info != null)
            OnTrain?.Invoke(now_mech_info);
    }
}
