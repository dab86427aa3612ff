/*
 * Describes one fleet by its combat type: its ships, its status, its cargo space or gathering
 * rate, and a recall where one is offered. The opener sets the static figures before it asks for
 * the ships, and InitialData reads them when the ships arrive. Header chooses the icon and texts,
 * Load adds up the cargo space, and Fill shows or hides each line. A recall goes from RecallTroops
 * through a confirmation to SureRecallTroops, which sends now_event_id.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

/// <summary>One fleet and what it is doing. Whoever asks for the ships sets the static members first.</summary>
[Template(PrefabName.MarchDetailWin)]
public sealed class MarchDetailWin : FleetWindow<MarchDetailWin>
{
    private Sprite kind_icon = null!;
    private Label title_label = null!, march_status_label = null!, collect_label = null!, transport_label = null!;
    private PushButton recall_btn = null!;
    private Node transport_icon = null!;

    public static COMBAT_TYPE combat_type { get; set; }

    /// <summary>0 for a fleet that is not under way.</summary>
    public static MARCH_TYPE march_type { get; set; }

    /// <summary>By the hour on a field, by the minute in a mine.</summary>
    public static int collect_rate { get; set; }

    /// <summary>
    /// In seconds; Header words it as a time for a field and as whole minutes for a mine.
    /// </summary>
    public static int collect_left_time { get; set; }

    /// <summary>The march that a recall turns back.</summary>
    public ulong now_event_id { get; set; }

    /// <summary>A line above the status, for an opener that names the fleet's owner.</summary>
    public string march_status_title { set => Fill(title_label, value); }

    public override void InitialData(ArmyDeploy[] army_array)
    {
        base.InitialData(army_array);
        // Only an attack or an occupation shows what its ships can carry.
        transport_icon.Active = combat_type is combat_type_pvp or combat_type_occupy;
        if (transport_icon.Active)
            Fill(transport_label, Load(army_array));
        // A combat type that Header does not know gives null, and the fill stops here with the
        // icon, status and recall button as they were.
        if (Header() is not var (icon, status, gathering))
            return;
        kind_icon.SpriteName = icon;
        Fill(march_status_label, status);
        Fill(collect_label, gathering);
        // The "or" patterns bind tighter than the && before them, so the fleet must be advancing
        // whichever of the four combat types it has.
        recall_btn.Node.Active = march_type == MARCH_TYPE.march_type_advance
            && combat_type is combat_type_pvp or combat_type_occupy or combat_type_assist_defender or combat_type_rescue;
    }

    public void RecallTroops() =>
        KelCmn.Confirm(MB_TEXT.SURE_RECALL_TROOPS, SureRecallTroops, KelCmn.GetCmnDefNum(CMN_DEF.RECALL_TROOPS_GEM));

    public void SureRecallTroops() => MarchManager.instance.RecallMarchTroops(now_event_id);

    protected override Node Layout() =>
        FleetDialog("Fleet details",
            CardRow(
                Portrait(out kind_icon, "march_go"),
                Column(
                    Strong(out title_label).Hidden(),
                    Strong(out march_status_label),
                    Muted(out collect_label).Hidden(),
                    Row(Icon(OceanTradeWin.HoldSprite, Theme.SmallIconSize).Keep(out transport_icon).Hidden(),
                        Muted(out transport_label).Hidden()).Spaced(4)).Spaced(2).Growing(),
                TextButton(out recall_btn, "Recall", RecallTroops).Diamond().Hidden()));

    /// <summary>
    /// An empty string hides its line through Fill. The time left in a mine is whole minutes plus
    /// one: 125 seconds give 125 / 60 + 1 = 3, and 0 to 59 seconds give 1, so the last minute does
    /// not read as 0.
    /// </summary>
    private static (string Icon, string Status, string Gathering)? Header() => combat_type switch
    {
        combat_type_pvp => ("march_go", MB_TEXT.ATKING_TITLE.Text(), ""),
        combat_type_occupy => ("march_siege", MB_TEXT.BESIEGING_TITLE.Text(), ""),
        combat_type_assist_defender => ("march_assist", MB_TEXT.ASSISTING_TITLE.Text(), ""),
        combat_type_rescue => ("march_assist", MB_TEXT.LIBERATING_TITLE.Text(), ""),
        combat_type_defense => ("march_defense", MB_TEXT.MARCH_DEFENSE_TITLE.Text(), ""),
        combat_type_alliance_crystal_deploy => ("collect_crystal", "", ""),
        combat_type_worldres => ("march_collect", MB_TEXT.COLLECT_TITLE.Text(),
            MB_TEXT.COLLECT_RATE.Text(Rate, KelCmn.GetSmpTimeStrFromSec(collect_left_time))),
        combat_type_diamond_ore => ("collect_crystal", MB_TEXT.MINING_TITLE.Text(),
            MB_TEXT.COLLECT_CRYSTAL_RATE.Text(
                Rate, (collect_left_time / TimeSpan.SecondsPerMinute) + 1)),
        _ => null,
    };

    /// <summary>The gathering rate in its short form, with no sign: it is a rate, not a change.</summary>
    private static string Rate => KelCmn.GetNumStr((uint)Math.Max(collect_rate, 0));

    /// <summary>
    /// Each count is widened to long before it is multiplied, so a large stack does not overflow 32
    /// bits. 100 ships with a Traffic of 20 and 50 with a Traffic of 30 give 2000 + 1500 = 3500.
    /// </summary>
    private static string Load(ArmyDeploy[] stacks) => MB_TEXT.ARMY_DETAIL_TRANSPORT.Text(KelCmn.GetNumStr(
        (ulong)stacks.Sum(it => (long)it.nNum5 * KelCmn.GetSoldierInfoFromMb((int)it.nExcelID3, (int)it.nLevel4).Traffic)));

    /// <summary>
    /// An empty text also hides the label, so a line left from an earlier fill goes away.
    /// </summary>
    private static void Fill(Label line, string text) => (line.Text, line.Visible) = (text, text != "");
}
