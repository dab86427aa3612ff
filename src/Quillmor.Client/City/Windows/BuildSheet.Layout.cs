/*
 * Lays out the sheet in two panes, the building's picture and texts in one, the costs, job bar and
 * two buttons in the other. Layout fills the fields through out parameters, and the methods that
 * show a level only write to them, so the layout must exist first. The job bar and the top-level
 * line start hidden until a state calls for them.
 */
namespace Quillmor.Client.City;

partial class BuildSheet
{
    private const float RowHeight = 29;

    /// <summary>The height of the line beneath the buttons, which lifts them to where the guide's arrows point.</summary>
    private const float PriceLineHeight = 18;

    /// <summary>
    /// Both serve two states: the full build time and instant price while idle, the time left and
    /// speed-up price while BuildingInfoPanel shows a running job.
    /// </summary>
    protected Label time_label = null!, diamond_label = null!;
    protected ProgressBar job_bar = null!;
    private Sprite building_icon = null!;
    private Label building_name = null!, building_desc = null!, building_next_desc = null!, develop_point_label = null!;
    private CostLine castle_row = null!, iron_row = null!, oil_row = null!, silicon_row = null!;
    /// <summary>
    /// ShowRequirements sets develop_point_obj by the event, and ShowTopLevel can then only hide
    /// it, so they run in that order.
    /// </summary>
    private Node develop_point_obj = null!, cost_obj = null!, top_level_obj = null!, time_obj = null!;
    private Label top_level_label = null!;

    protected override Node Layout() =>
        Panes(
            Column(
                Showcase(out building_icon).Growing(),
                Paragraph(out building_desc),
                Inset(Heading(out building_name), Text(out building_next_desc)).Spaced(2)).Spaced(6).Wide(150),
            Column(
                Column(
                    CostHeader(),
                    CostRow(out castle_row, KelCmn.GetBuildingIcon(BuildingKind.Castle), "Castle").Tall(RowHeight),
                    ResourceRow(out iron_row, RESOURCE_TYPE.IRON),
                    ResourceRow(out oil_row, RESOURCE_TYPE.OIL),
                    ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON)).Keep(out cost_obj),
                Inset(Strong(out top_level_label).Centered()).Keep(out top_level_obj).Hidden(),
                StatRow("Development points", out develop_point_label).Keep(out develop_point_obj),
                Spacer(),
                Progress(out job_bar, Tone.Own).Hidden(),
                Buttons(
                    Column(TextButton(out button_1), Amount("clock_icon", out time_label).Tall(PriceLineHeight).Keep(out time_obj)),
                    Column(TextButton(out button_2).Diamond(),
                        DiamondPrice(out diamond_label).Tall(PriceLineHeight).PaidBy(() => button_2)))));

    /// <summary>
    /// The last string comes from the enum's name, so IRON gives "iron_row".
    /// </summary>
    internal static Node ResourceRow(out CostLine row, RESOURCE_TYPE resource, float height = RowHeight) =>
        CostRow(out row, KelCmn.GetResIconName(resource), KelCmn.GetResName(resource), $"{resource}_row".ToLowerInvariant())
            .Tall(height);
}
