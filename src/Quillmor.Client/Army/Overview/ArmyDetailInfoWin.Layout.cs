/*
 * Builds the window that describes a ship: picture, count and traits on the left, six battle
 * figures and the strike diagram on the right. Layout hands each label and view to a field through
 * an out parameter, and InitialData fills them, so the layout must have run first.
 */
namespace Quillmor.Client.Army;

partial class ArmyDetailInfoWin
{
    /// <summary>
    /// Filled from the ship's type alone, without its level or count.
    /// </summary>
    private StrikeDiagram defender_obj = null!;
    private Sprite soldier_icon = null!;
    private Label soldier_name = null!;
    private Label soldier_num = null!;
    /// <summary>
    /// Empty when the garrison is counted; otherwise it tells of the ships that the count at home
    /// leaves out.
    /// </summary>
    private Label guard_label = null!;
    /// <summary>
    /// Names the class that this ship beats, the prey from GetCounterSoldier; soldier_weak names
    /// the hunter.
    /// </summary>
    private Label soldier_strong = null!;
    private Label soldier_weak = null!;
    private Label soldier_transport = null!;
    private Label soldier_talent = null!;
    private Label death_rate_label = null!;
    /// <summary>
    /// Attack and defence show the ship's own figure and the bonus on it: 200 at a rate of 0.15
    /// gives a bonus of 30. The other four show the rate alone, as a percentage.
    /// </summary>
    private Label atk_label = null!;
    private Label def_label = null!;
    private Label crit_label = null!;
    private Label resist_label = null!;
    private Label accurate_label = null!;
    private Label avoid_label = null!;

    protected override Node Layout() =>
        Frame(out soldier_name, DismissPanel, size: new(380, 240),
            body: Panes(
                Column(
                    Showcase(out soldier_icon).Growing(),
                    Strong(out soldier_num).Centered(),
                    Caption(out guard_label).Centered(),
                    Inset(Text(out soldier_talent), Text(out soldier_transport), Text(out death_rate_label)).Spaced(2)).Wide(150),
                Column(
                    Card(
                        Stat(PropertyType.ATK, out atk_label),
                        Stat(PropertyType.DEF, out def_label),
                        Stat(PropertyType.CRIT, out crit_label),
                        Stat(PropertyType.RESIST, out resist_label),
                        Stat(PropertyType.ACCURATE, out accurate_label),
                        Stat(PropertyType.AVOID, out avoid_label)),
                    CardRow(
                        Column(
                            Heading("In battle"),
                            Text(out soldier_strong).Toned(Tone.Good),
                            Text(out soldier_weak).Toned(Tone.Bad),
                            Caption("One salvo hits the marked ships.")).Growing(),
                        Embed(out defender_obj)).Growing()).Growing()));

    /// <summary>
    /// The property supplies the row's caption, icon and node name, so the three cannot drift
    /// apart.
    /// </summary>
    private static Node Stat(PropertyType property, out Label value) =>
        StatRow(KelCmn.GetPropertyName(property), out value, KelCmn.GetPropertyIconName(property)).Named($"{property}");
}
