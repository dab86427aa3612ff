namespace Quillmor.Client.Research;

partial class ResearchSheet
{
    /// <summary>The height of the line beneath the buttons, which lifts them to where the guide's arrow points.</summary>
    private const float PriceLineHeight = 18;

    private const float PictureMargin = 10;

    private Sprite tech_icon = null!;
    private Label tech_name = null!, own_diamond_label = null!, develop_point_label = null!;
    private CostLine level_row = null!, gold_row = null!, iron_row = null!, oil_row = null!, silicon_row = null!;
    private Node develop_point_obj = null!;

    /// <summary>The height of a requirement, chosen so that the rows and the footer fill the frame.</summary>
    protected abstract float RowHeight { get; }

    private string BuildingName => KelCmn.GetBuildingDescFromMb((int)Building).Name ?? "";

    /// <summary>A button with its time or price beneath it.</summary>
    protected static Node Offer(Node button, Node price) => Column(button, price.Tall(PriceLineHeight));

    /// <param name="about">Stands beneath the picture.</param>
    /// <param name="footer">Stands beneath the resources.</param>
    /// <param name="corner">Further controls for the title bar.</param>
    protected Node Sheet(Node about, Node footer, params ReadOnlySpan<Node> corner) =>
        Frame(out tech_name, onClose: () => OnClose?.Invoke(),
            corner: Row([.. corner, DiamondPill(out own_diamond_label, onClick: () => RechargeWinApple.OpenWindow())]),
            body: Panes(
                Column(
                    Showcase(out tech_icon).Padded(PictureMargin).Growing(),
                    about,
                    StatRow("Development points", out develop_point_label).Keep(out develop_point_obj)).Spaced(6).Wide(150),
                Column(
                    CostHeader(),
                    CostRow(out level_row, KelCmn.GetBuildingIcon(Building), BuildingName).Tall(RowHeight),
                    ResourceRow(out gold_row, RESOURCE_TYPE.GOLD),
                    ResourceRow(out iron_row, RESOURCE_TYPE.IRON),
                    ResourceRow(out oil_row, RESOURCE_TYPE.OIL),
                    ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON),
                    footer.Growing())));

    private Node ResourceRow(out CostLine row, RESOURCE_TYPE resource) => BuildSheet.ResourceRow(out row, resource, RowHeight);
}
