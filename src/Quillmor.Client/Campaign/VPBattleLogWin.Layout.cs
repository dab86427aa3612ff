/*
 * Builds the window's tree and fills the fields through which the rest of the class works:
 * InitialByCombatData and the methods it calls write the icon, stars, loot and losses into them.
 * Until Layout has run they are null, so it must come first.
 */
namespace Quillmor.Client.Campaign;

partial class VPBattleLogWin
{
    private const float StarWidth = 35, StarHeight = 33;

    private Label attack_loss_title = null!, defense_loss_title = null!;
    private Sprite result_icon = null!;
    private Grid award_obj = null!, attack_loss_troop_obj = null!, defense_loss_troop_obj = null!;
    private Node star_obj = null!, defense_obj = null!;
    private PushButton watch_btn = null!;

    protected override Node Layout() =>
        Frame("Victory", onClose: DismissPanel, size: FrameSize.Narrow,
            body: Column(
                Panes(
                    Card(
                        Icon(out result_icon, "win_icon", 56).Aligned(x: Align.Center),
                        Row(Star(1), Star(2), Star(3)).Spaced(2).Keep(out star_obj).Centered(),
                        Divider(),
                        ScrollList(out award_obj, empty: "", columns: 1)).Wide(128),
                    Scroll(Column(
                        Inset(Strong(out attack_loss_title), Cells(out attack_loss_troop_obj).Spaced(0)).Spaced(2),
                        Inset(Strong(out defense_loss_title), Cells(out defense_loss_troop_obj).Spaced(0)).Spaced(2)
                            .Keep(out defense_obj))).Growing()).Growing(),
                Buttons(TextButton(out watch_btn, "Watch again", WatchBattle).WithIcon("play_icon"))).Spaced(8));

    /// <summary>
    /// StarShow finds the stars by these names, Star1 to Star3, and passes over one that it can't
    /// find. Each starts with the transparent picture and gets its lit or dark one when its turn
    /// comes.
    /// </summary>
    private static Node Star(int number) =>
        Art("transparent", SpriteFit.Stretch).Sized(StarWidth, StarHeight).Named($"Star{number}");
}
