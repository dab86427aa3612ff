/*
 * Builds the dialog's node tree and fills the fields through out parameters, so they stay null
 * until Layout has run.
 */
namespace Quillmor.Client.Items;

partial class UseItemWin
{
    private Label title_label = null!, have_num_label = null!, need_num_label = null!, diamond_num_label = null!;
    private ItemSummary summary = null!;
    private PushButton use_btn = null!;
    /// <summary>
    /// The column holding both price and button, so one Active flag hides the two together.
    /// </summary>
    private Node buy_use_btn = null!;

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(Embed(out summary), Inset(Row(Text(out have_num_label).Growing(), Text(out need_num_label)))).Spaced(8),
            TextButton(out use_btn, "Use", UseItem),
            Column(DiamondPrice(out diamond_num_label), TextButton("Buy and use", BuyUseItem).Diamond()).Keep(out buy_use_btn));
}
