namespace Quillmor.Client.Battle;

partial class DetectResultWin
{
    private Label result_title, collect_label, iron_label, oil_label, silicon_label, gold_label, champion_point_label;
    private Sprite target_icon;
    private Node loot_obj, champion_point;
    private FleetView fleet;

    protected override Node Layout() =>
        Frame("Scout report", onClose: DismissPanel, size: FrameSize.Narrow,
            body: Column(
                CardRow(
                    Portrait(out target_icon),
                    Column(Strong(out result_title), Muted(out collect_label), Stocks()).Spaced(3).Growing()).Growing(),
                Embed(out fleet),
                Buttons(TextButton("Attack", AttackTarget).Danger().WithIcon("attack_icon"))));

    private Node Stocks() =>
        Row(
            Amount(KelCmn.GetIronIconName(), out iron_label),
            Amount(KelCmn.GetOilIconName(), out oil_label),
            Amount(KelCmn.GetSiliconIconName(), out silicon_label),
            Amount(KelCmn.GetGoldIconName(), out gold_label),
            Amount(KelCmn.GetPirateGrailIcon(), out champion_point_label).Keep(out champion_point).Hidden())
            .Spaced(8).Keep(out loot_obj);
}
