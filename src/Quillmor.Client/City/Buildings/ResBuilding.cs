using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>A farm plot or a mint site: closed at first, then empty once the castle opens it, then built on.</summary>
public sealed class ResBuilding : MapBuilding
{
    private const float PlotWidth = 160, PlotScale = 0.5f, MintWidth = 135;
    private const string EmptyPlot = "tile_active", EmptyMint = "tile_mint", LockedMint = "tile_mint_locked";

    private readonly bool isMint;
    private bool isOpen;
    private Node name_plate = null!;
    private Label name_label = null!;

    private ResBuilding(bool isMint) => (this.isMint, excel_id) = (isMint, isMint ? BuildingKind.Mint : 0u);

    /// <summary>What it produces and stores; nothing until its first level stands.</summary>
    public ResourceYield Yield => CommonMB.Tables.YieldOf(excel_id, now_level);

    /// <summary>
    /// The middle of a farm plot's ground, from the plot's place on its map. An empty plot takes clicks on its ground
    /// alone, so that is where the guide points.
    /// </summary>
    public static Vector2 PlotGround => GroundMiddle(PlotWidth) * PlotScale;

    public static string MintName(int index) => $"Mint{index}";

    /// <summary>A mint site for the city map to place.</summary>
    public static Node MintSite(int index) => new Node(MintName(index)).With(new ResBuilding(isMint: true));

    public static Node PlotSite(int index) =>
        new Node($"Tile{index}") { Scale = new Vector2(PlotScale) }.With(new ResBuilding(isMint: false));

    /// <summary>Shows the site as empty and ready to build on, unless something stands there.</summary>
    public void InitialTile(uint nBuildingType)
    {
        if (build_state == BuildingState.TILE)
            DestroyBuildingRst(nBuildingType);
    }

    public void DestroyBuildingRst(uint nExcelID)
    {
        (excel_id, now_level) = (nExcelID, 0);
        ShowLevel(false);
        Become(BuildingState.TILE);
    }

    /// <summary>A first level that is cancelled leaves an empty site of the same kind.</summary>
    public override void CancelBuildRst()
    {
        if (now_level == 0)
            DestroyBuildingRst(excel_id);
        else
            Become(BuildingState.NORMAL);
    }

    public void ChangeResType(uint nResType)
    {
        excel_id = nResType;
        Refresh();
    }

    public void OpenBuildWin() => BuildWin.OpenWindow().InitialData(new BuildWin.BuildUnit(excel_id, auto_id));

    public void OpenResBuildingInfoWin() => ResBuildingInfoWin.OpenWindow().InitialData(GetBuildingStateInfo());

    /// <summary>
    /// A closed plot is not there at all; a closed mint site shows a lock, and a tap says what opens it. Each has a name
    /// plate, as the buildings of the city do: a mint site always, a plot once something stands on it.
    /// </summary>
    protected override Node Layout()
    {
        var site = Site(isMint ? MintWidth : PlotWidth, NamePlate(out name_label, isMint ? KindName(BuildingKind.Mint) : "")
            .Keep(out name_plate));
        building_bg.SpriteName = isMint ? LockedMint : "";
        hit_area.Enabled = name_plate.Active = isMint;
        return site;
    }

    protected override void Refresh()
    {
        bool built = build_state != BuildingState.TILE;
        isOpen = hit_area.Enabled = true;
        building_bg.SpriteName = built ? KelCmn.GetBuildingIcon(excel_id)
            : isMint ? EmptyMint
            : EmptyPlot;
        name_plate.Active = isMint || built;
        name_label.Text = KindName(excel_id);
    }

    protected override void OnTap()
    {
        if (!isOpen)
            BuildingManager.instance.OpenGoldMineWin(Node);
        else if (build_state == BuildingState.TILE)
            OpenBuildWin();
        else
            OpenResBuildingInfoWin();
    }
}
