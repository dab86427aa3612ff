/*
 * Shows what an occupation has looted and offers its recall. The static siege_data carries the
 * siege from the situation row to this window: it must be set before the fleet is requested, since
 * InitialData and the recall button both read it. The figures are computed once per InitialData
 * call and do not count on.
 */
namespace Quillmor.Client.Army;

/// <summary>A city that the player occupies: the loot at the moment of opening, and the fleet that holds it.</summary>
[Template(PrefabName.SiegeDetailWin)]
public sealed class SiegeDetailWin : FleetWindow<SiegeDetailWin>
{
    private Label speed_label = null!, iron_label = null!, oil_label = null!, silicon_label = null!, gold_label = null!;

    /// <summary>Set before the fleet is asked for, whose reply opens the window.</summary>
    public static SelfOccupy siege_data { get; set; }

    /// <summary>
    /// The situation row's button calls this too, so both ways to recall pass through the same
    /// question.
    /// </summary>
    public static void AskToRecall(SelfOccupy siege) =>
        KelCmn.Confirm(MB_TEXT.SURE_ALLIANCE_CRYSTAL_RECALL, () => MarchManager.instance.RecallSiegeArmy(siege.nCharID1));

    public override void InitialData(ArmyDeploy[] army_array)
    {
        // nLeftTime11 is a moment in time, not a duration; subtracting the present gives the
        // seconds left.
        int left = (int)siege_data.nLeftTime11 - DataConvert.Now;
        uint unit = MarchManager.instance.siege_time_unit;
        // The rate is for one resource: with 450 per unit of 900 seconds it is 0.5 a second, so
        // 1800 an hour. A unit of 0 gives 0.
        uint perHour = (uint)(siege_data.LootPerSecond(unit) * TimeSpan.SecondsPerHour);
        // One figure serves four labels, as each resource is looted at the iron rate; the
        // situation row shows all four summed against the load.
        iron_label.Text = oil_label.Text = silicon_label.Text = gold_label.Text =
            KelCmn.GetNumStr(siege_data.LootWith(left, unit));
        speed_label.Text = MB_TEXT.EACH_RESOURCE_LOOT_SPEED.Text(KelCmn.GetNumStr(perHour), KelCmn.GetSmpTimeStrFromSec(left));
        base.InitialData(army_array);
    }

    protected override Node Layout() =>
        FleetDialog("Occupation",
            Inset(
                Row(
                    Heading("Looted so far").Growing(),
                    Amount(KelCmn.GetIronIconName(), out iron_label),
                    Amount(KelCmn.GetOilIconName(), out oil_label),
                    Amount(KelCmn.GetSiliconIconName(), out silicon_label),
                    Amount(KelCmn.GetGoldIconName(), out gold_label)).Spaced(Theme.Margin),
                Muted(out speed_label)),
            TextButton(MB_TEXT.RECALL_MARCH.Text(), RecallTroops));

    private static void RecallTroops() => AskToRecall(siege_data);
}
