/*
 * Lays out the stage window and hands its controls to the fields that InitialArmy and
 * RefreshTryNum write, so the layout has to be built before either runs.
 */
namespace Quillmor.Client.Alliance;

partial class GuildInstanceStageWin
{
    private Label title_label = null!, reward_label = null!, try_num_label = null!;
    private PushButton attack_btn = null!;
    private Node troops_obj = null!;
    /// <summary>
    /// InitialArmy picks a cell by row times MAX_COLUMN plus column, so the order in which
    /// TroopGrid hands these out has to match.
    /// </summary>
    private GuildInstanceArmyItem[] cells = null!;

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel,
            body: Column(
                Strong(out reward_label).Lines(1),
                Column(Table(2, Heading("Front line"), Heading("Back line")),
                    TroopGrid(out cells, onClick: null, upright: true, facingLeft: true).Keep(out troops_obj)).Growing(),
                Row(Muted(out try_num_label).Lines(1).Growing(),
                    TextButton("Buy a try", ResetTryNum).Diamond().Small().WithIcon("diamond_icon"),
                    TextButton(out attack_btn, "Attack", AttackTarget).Danger().WithIcon("attack_icon")).Spaced(8)));
}
