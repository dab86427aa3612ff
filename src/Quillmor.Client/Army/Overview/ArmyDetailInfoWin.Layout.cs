namespace Quillmor.Client.Army;

partial class ArmyDetailInfoWin
{
    private StrikeDiagram defender_obj;
    private Sprite soldier_icon;
    private Label soldier_name, soldier_num, soldier_strong, soldier_weak, soldier_transport, soldier_talent, death_rate_label;
    private Label atk_label, def_label, crit_label, resist_label, accurate_label, avoid_label;

    protected override Node Layout() =>
        Frame(out soldier_name, DismissPanel, size: new(380, 240),
            body: Panes(
                Column(
                    Showcase(out soldier_icon).Growing(),
                    Strong(out soldier_num).Centered(),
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

    private static Node Stat(PropertyType property, out Label value) =>
        StatRow(KelCmn.GetPropertyName(property), out value, KelCmn.GetPropertyIconName(property)).Named($"{property}");
}
