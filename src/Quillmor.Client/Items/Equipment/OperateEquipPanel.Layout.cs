/*
 * Lays out the panel that offers one action for a slot. The worn piece's card stands on top, and
 * beneath it Fill shows exactly one of three parts: the better piece, the fuse list or the notice
 * that there is nothing to offer. One button serves both actions, as OfferToWear and OfferToFuse
 * each replace its caption and click handler, and it is hidden along with the offer.
 */
namespace Quillmor.Client.Items;

partial class OperateEquipPanel
{
    private Node self_equip_obj = null!;
    /// <summary>
    /// Active only while the piece has a next level; at the top level max_level_label takes its
    /// place.
    /// </summary>
    private Node progress_obj = null!;
    private Node another_equip_obj = null!;
    private Node synth_equip_obj = null!;
    private Node no_equip_obj = null!;
    private Node self_equip_star = null!, another_equip_star = null!;
    private Sprite self_equip_icon = null!, another_equip_icon = null!;
    private Label self_equip_name = null!;
    private Label self_equip_upgrade_title = null!;
    private Label level_label = null!;
    private Label self_exp_label = null!;
    private Label max_level_label = null!;
    private Label another_equip_name = null!, total_synth_exp_label = null!;
    private PropertyRows self_equip_items = null!, high_equip_items = null!, another_equip_items = null!;
    private ProgressBar self_equip_exp_slider = null!;
    private ScrollPanel synth_equip_panel = null!;
    /// <summary>
    /// OfferToFuse empties and refills this grid, so FollowBag notes the ticked ids beforehand and
    /// ticks the new cells that match.
    /// </summary>
    private Grid synth_equip_grid = null!;
    private PushButton operate_btn = null!;

    /// <summary>The button that equips or fuses, at which the guide points.</summary>
    public Node OperateButton => operate_btn.Node;

    protected override Node Layout() =>
        Column(
            WornPiece().Keep(out self_equip_obj),
            Candidate().Growing().Keep(out another_equip_obj),
            FuseList().Growing().Keep(out synth_equip_obj),
            NothingToOffer().Growing().Keep(out no_equip_obj),
            Buttons(TextButton(out operate_btn), TextButton("Back", () => Closing?.Invoke()).Quiet())).Spaced(6);

    private static Node NothingToOffer() => Inset(Icon("item_salvage_1", 48), Text(MB_TEXT.NO_EQUIP_TITLE.Text())).Centered();

    /// <summary>
    /// The bar shows experience against what the next level's row asks for: 30 of 120 gives a value
    /// of 0.25 and the text "30/120". At the top level the upgrade title is blank.
    /// </summary>
    private Node WornPiece() =>
        Card(
            Row(Strong(out self_equip_name).Lines(1).Growing(), Row().Spaced(0).Keep(out self_equip_star)),
            Panes(
                Portrait(out self_equip_icon, size: 50),
                Column(Heading("Worn"), Embed(out self_equip_items)).Spaced(2),
                Column(Heading(out self_equip_upgrade_title), Embed(out high_equip_items)).Spaced(2)),
            Row(Strong(out level_label), Progress(out self_equip_exp_slider, out self_exp_label).Growing())
                .Keep(out progress_obj),
            Text(out max_level_label).Toned(Tone.Accent).Centered());

    private Node Candidate() =>
        Card(
            Row(Strong(out another_equip_name).Lines(1).Growing(), Row().Spaced(0).Keep(out another_equip_star)),
            Panes(
                Showcase(out another_equip_icon),
                Column(Embed(out another_equip_items)).Packed(Align.Center).Wide(124))
                .Growing());

    /// <summary>
    /// RefreshExp blanks the total while the ticked pieces add up to 0, but its row stays in place
    /// above the list.
    /// </summary>
    private Node FuseList() =>
        Column(
            Row(Text(out total_synth_exp_label).Toned(Tone.Good)).Tall(11),
            ScrollList(out synth_equip_panel, out synth_equip_grid, "", columns: 2));
}
