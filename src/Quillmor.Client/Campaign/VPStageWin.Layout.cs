/*
 * Builds the stage window's fixed frame of figures and buttons, plus an empty node that
 * CreateVPLevel fills with the level slots.
 */
namespace Quillmor.Client.Campaign;

partial class VPStageWin
{
    /// <summary>
    /// Null until Layout fills them through its out arguments, so InitialData and the refreshes
    /// must run after it.
    /// </summary>
    private Label stage_name_label = null!, diamond_label = null!, total_star_label = null!, try_num_label = null!;
    /// <summary>
    /// CreateVPLevel destroys its children on every InitialData, so nothing lasting belongs under
    /// it.
    /// </summary>
    private Node level_obj = null!;

    /// <summary>The levels stand at the window's own coordinates, where the guide's arrow finds the first.</summary>
    protected override Node Layout() =>
        Layers(
            Frame(out stage_name_label, onClose: DismissPanel, corner: DiamondPill(out diamond_label),
                body: Column(
                    Row(Icon("star_active", 14), Muted("Stars"), Strong(out total_star_label).Lines(1), Spacer(),
                        Muted("Tries left"), Strong(out try_num_label).Lines(1), Space(4),
                        TextButton("Reset tries", ResetTryNum).Small().WithIcon("clock_icon")),
                    Spacer())),
            new Node(nameof(level_obj)).Keep(out level_obj).At(0, 0));
}
