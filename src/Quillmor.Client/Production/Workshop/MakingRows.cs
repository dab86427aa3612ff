/*
 * Draws one job of the workshop with its count, its countdown and two buttons. MakingRow owns the
 * widgets and offers helpers to fill them; each derived row has an InitialMakeData that passes
 * them a job's unit: the picture and count first, then the time, then what the buttons do. Cancel
 * asks first and then calls WorkshopManager, while speed-up opens AccelerateWin with the unit kept
 * in now_make_unit. An item row can also show a waiting job, which has no countdown.
 */
namespace Quillmor.Client.Production;

/// <summary>
/// One job on the workshop's making tab. It counts down on the device's clock and does nothing when the time is up: the
/// server's notice has the window draw its rows anew.
/// </summary>
public abstract class MakingRow : View
{
    private const float Height = 54;
    private const string TimeIsUp = "00:00:00";

    private Sprite props_icon = null!;
    private Label props_name = null!, make_num_label = null!;
    private CountdownView make_time = null!;
    private PushButton cancel_btn = null!, speedup_btn = null!;

    protected override Node Layout() =>
        CardRow(
            Portrait(out props_icon, size: Height - (2 * Theme.Gap)),
            Column(
                Row(Strong(out props_name).Growing(), Text(out make_num_label).Toned(Tone.Accent)),
                CountdownBar(out make_time)).Spaced(3).Growing(),
            TextButton(out cancel_btn, MB_TEXT.CANCEL.Text()).Quiet(),
            TextButton(out speedup_btn, MB_TEXT.SPEED_UP.Text()).Diamond())
            .Padded(new Insets(Theme.Gap, 0, 2 * Theme.Gap, 0)).Tall(Height);

    protected void Show(string? icon, string? name, uint count) =>
        (props_icon.SpriteName, props_name.Text, make_num_label.Text) = (icon ?? "", name ?? "", $"{count}");

    /// <summary>
    /// The rows pass their unit's nLeftTime field as endTime. Once the time is up the label rests
    /// on TimeIsUp.
    /// </summary>
    protected void Count(uint endTime, uint totalSeconds) =>
        make_time.RunToRest(endTime, totalSeconds, KelCmn.GetFullTimeStrFromSec, TimeIsUp);

    /// <summary>
    /// A waiting job has no times to count with, so the countdown is stopped and its label says so.
    /// </summary>
    protected void Wait() => make_time.Stop(MB_TEXT.WAITING.Text());

    /// <summary>Without a speed-up the button stays, disabled, so that every row lines up.</summary>
    protected void OfferSpeedUp(Action? speedUp) =>
        (speedup_btn.Enabled, speedup_btn.Bound) = (speedUp != null, speedUp);

    /// <summary>The answer still counts when the list has been redrawn meanwhile.</summary>
    protected void OfferCancel(MB_TEXT question, Action cancel) =>
        cancel_btn.Bound = () => KelCmn.Confirm(question, cancel);
}

/// <summary>The piece of equipment being made.</summary>
public sealed class MakingEquip : MakingRow
{
    /// <summary>
    /// Kept because AccMakeEquip reads it when the button is pressed.
    /// </summary>
    public TEMakeEquipUnit now_make_unit { get; private set; }

    public void InitialMakeData(TEMakeEquipUnit sMakeEquipUnit)
    {
        now_make_unit = sMakeEquipUnit;
        var texts = KelCmn.GetEquipDesc(sMakeEquipUnit.nExcelID2);
        Show(texts.IconName, texts.Name, sMakeEquipUnit.nNum3);
        Count(sMakeEquipUnit.nLeftTime4, sMakeEquipUnit.nTotalTime5);
        OfferSpeedUp(AccMakeEquip);
        // The callback holds this unit's event ID, so a question left open still cancels this job
        // if the row is filled with another.
        OfferCancel(MB_TEXT.SURE_CANCEL_WORK, () => WorkshopManager.instance.CancelMakeEquip(sMakeEquipUnit.nEventID1));
    }

    public void AccMakeEquip() => AccelerateWin.OpenWindow().InitialData((int)now_make_unit.nLeftTime4,
        (int)now_make_unit.nTotalTime5, now_make_unit.nEventID1, TIME_EVENT.te_type_make_equipment);
}

/// <summary>The diamonds being cut.</summary>
public sealed class MakingGem : MakingRow
{
    public TEMakeDiamondUnit now_make_unit { get; private set; }

    /// <summary>
    /// The icon and name are fixed, so no recipe is looked up; the unit gives the count, the times
    /// and the event.
    /// </summary>
    public void InitialMakeData(TEMakeDiamondUnit sMakeDiamondUnit)
    {
        now_make_unit = sMakeDiamondUnit;
        Show(KelCmn.GetDiamondIconName(), MB_TEXT.DIAMOND.Text(), sMakeDiamondUnit.nNum2);
        Count(sMakeDiamondUnit.nLeftTime3, sMakeDiamondUnit.nTotalTime4);
        OfferSpeedUp(AccMakeGem);
        OfferCancel(MB_TEXT.SURE_CANCEL_MAKE_GEM, () => WorkshopManager.instance.CancelMakeGem(sMakeDiamondUnit.nEventID1));
    }

    public void AccMakeGem() => AccelerateWin.OpenWindow().InitialData((int)now_make_unit.nLeftTime3,
        (int)now_make_unit.nTotalTime4, now_make_unit.nEventID1, TIME_EVENT.te_type_make_diamond);
}

/// <summary>An item job, running or waiting. Nothing speeds it up.</summary>
public sealed class MakingItem : MakingRow
{
    public void InitialMakeData(TEMakeItemUnit sMakeUnit)
    {
        ShowItem(sMakeUnit.nExcelID2, sMakeUnit.nNum3);
        Count(sMakeUnit.nLeftTime4, sMakeUnit.nTotalTime5);
        OfferCancel(MB_TEXT.SURE_CANCEL_WORK, () => WorkshopManager.instance.CancelMakeProps(sMakeUnit.nEventID1));
    }

    /// <summary>
    /// A waiting job is known by its queue ID and cancelled by its own request; a running one goes
    /// by its event ID.
    /// </summary>
    public void InitialWaitMakeData(MakeItemWaitQueueUnit sMakeQueue)
    {
        ShowItem(sMakeQueue.nExcelID2, sMakeQueue.nNum3);
        Wait();
        OfferCancel(MB_TEXT.SURE_CANCEL_WAIT_WORK, () => WorkshopManager.instance.CancelWaitMakeProps(sMakeQueue.nQueueID1));
    }

    private void ShowItem(uint item, uint count)
    {
        var info = KelCmn.GetItemInfo(item);
        Show(info.IconName, info.Name, count);
        // Null turns the speed-up off for running and waiting items alike, and drops an action
        // bound before.
        OfferSpeedUp(null);
    }
}
