/*
 * Switches a weapon's page between the offer to research and the pair Cancel and Speed Up.
 * RefreshData lets the base class fill in the next level, then picks the button group, keeps the
 * running job in now_time_event and starts the countdown to its end. Both buttons of the pair act
 * on that field, so it must be renewed whenever the job changes.
 */
namespace Quillmor.Client.Research;

/// <summary>The page of a weapon's site: Research while it is idle, Cancel and Speed Up while it is being researched.</summary>
public sealed class WeaponSheet : SpecialTechSheet
{
    private Node build_btn_obj = null!, building_btn_obj = null!;
    private Label building_time_label = null!, building_diamond_label = null!;
    private MagicTimeEvent now_time_event;

    public override void RefreshData()
    {
        base.RefreshData();
        bool running = Manager.CheckTechResearching(Tech);
        (build_btn_obj.Active, building_btn_obj.Active) = (!running, running);
        // An empty record while idle; the labels filled from it below sit in the group that was
        // just hidden.
        now_time_event = Manager.GetResearchingTech(Tech);
        building_diamond_label.Text = $"{CommonMB.Tables.SpeedUpPrice(DataConvert.SecondsUntil(now_time_event.nLeftTime4))}";
        Countdown.BeginToFinal(Node, now_time_event.nLeftTime4, left => building_time_label.Text = KelCmn.GetFullTimeStrFromSec(left),
            () => building_time_label.Text = ResearchTexts.TimeIsUp);
    }

    protected override Node Layout() =>
        SpecialSheet(Column(
            ResearchOffer().Keep(out build_btn_obj),
            Buttons(
                Offer(TextButton(MB_TEXT.CANCEL.Text(), CancelResearch).Quiet(), Amount("clock_icon", out building_time_label)),
                Offer(TextButton(MB_TEXT.SPEED_UP.Text(), SpeedUp).Diamond(), DiamondPrice(out building_diamond_label)))
                .Keep(out building_btn_obj)),
            reached: true);

    /// <summary>
    /// The event id is read when the player confirms, not when the question opens.
    /// </summary>
    private void CancelResearch() =>
        KelCmn.Confirm(MB_TEXT.SURE_CANCEL_WORK, () => Manager.CancelResearchSpecialTech(now_time_event.nEventID1));

    /// <summary>
    /// Hands over the end time, not the seconds left.
    /// </summary>
    private void SpeedUp() => AccelerateWin.OpenWindow().InitialData(
        (int)now_time_event.nLeftTime4, (int)now_time_event.nTotalTime5, now_time_event.nEventID1, TIME_EVENT.te_type_magic);
}
