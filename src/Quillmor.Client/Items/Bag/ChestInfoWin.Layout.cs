/*
 * Lays out the chest window in two panes, picture and description on the left and the contents on
 * the right, and hands out the controls that InitialData fills.
 */
namespace Quillmor.Client.Items;

partial class ChestInfoWin
{
    private const int MAX_COLUMN = 2;

    private Sprite chest_icon = null!;
    private Label chest_name = null!, chest_content = null!;
    private Grid item_root = null!;
    /// <summary>
    /// Kept in a field because InitialData hides it for a chest without weighted entries.
    /// </summary>
    private Node random_legend = null!;

    protected override Node Layout() =>
        Frame(out chest_name, onClose: DismissPanel,
            body: Panes(
                Column(Showcase(out chest_icon).Tall(137), Space(), Heading("About"), Paragraph(out chest_content)).Wide(137),
                Column(
                    ListHeader(
                        Heading("Contents").Growing(),
                        Row(Icon(ChestItem.RandomSprite, Theme.SmallIconSize), Caption("One of these, by chance"))
                            .Keep(out random_legend)),
                    ScrollList(out item_root, empty: "", MAX_COLUMN))));
}
