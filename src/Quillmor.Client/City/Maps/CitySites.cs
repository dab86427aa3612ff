/*
 * Creates the nodes that stand on the city map and places them by the plots of CityPlan. Build
 * does the work and fills the building fields on the way; Link then passes those buildings and the
 * mint group to BuildingManager, so it has to come after Build. The building properties read the
 * same fields and need Build too, while mint_obj exists from construction.
 */
using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>Puts the buildings and landmarks on their plots of the <see cref="CityPlan"/>.</summary>
public sealed class CitySites
{
    /// <summary>Where the first mint lies in its group.</summary>
    private static readonly Vector2 FirstMint = new(-76, -10);

    private const float BuildingScale = 0.88f;
    private const float CastleScale = 1.04f;
    private const float MintScale = 1;

    // How far a picture's centre lies above that of its plot.
    private const float BuildingRise = 32;
    private const float MintRise = 24;

    private CityBuilding CastleObj = null!;
    private CityBuilding UniversityObj = null!;
    private CityBuilding WareHouseObj = null!;
    private CityBuilding BarrackObj1 = null!;
    private CityBuilding BarrackObj2 = null!;
    private CityBuilding WorkShopObj = null!;
    private CityBuilding MarketObj = null!;
    private CityBuilding MechPlant = null!;

    public Node chengbao_obj => CastleObj.Node;

    public Node yanjiuyuan_obj => UniversityObj.Node;

    public Node jiuguan_obj => WareHouseObj.Node;

    public Node bingying_obj => BarrackObj1.Node;

    public Node victor_path_obj => WorkShopObj.Node;

    public Node mint_obj { get; } = new("MintObj");

    public Node aircraftcarrier_obj => Carrier.Node;

    /// <summary>The missile silo, for the special techs to show their marks on.</summary>
    public Landmark Missile { get; } = new("missile_silo", "Missile");

    /// <summary>The bombers' airfield, likewise.</summary>
    public Landmark Bomber { get; } = new("airfield", "Bomber");

    /// <summary>The carrier in the harbour, where the equipment is kept.</summary>
    public Landmark Carrier { get; } = new("city_carrier", "Military Base") { Width = 295, PlateAt = new Vector2(-45, -40) };

    /// <summary>The trading ship, which the friend manager sails.</summary>
    public CityShip Ship { get; } = new();

    private static BuildingManager Hub => BuildingManager.instance;

    /// <summary>Everything that stands on the map, from back to front.</summary>
    internal IEnumerable<Node> Build()
    {
        // The out arguments fill the building fields while this array is evaluated, so they are
        // all set by the time Build returns. The carrier passes a rise of 0 and is centred right
        // on its plot.
        Node[] standing =
        [
            Stand(CityBuilding.Site(out CastleObj, BuildingSort.CASTLE), CityPlan.Castle, CastleScale),
            Stand(CityBuilding.Site(out UniversityObj, BuildingSort.UNIVERSITY), CityPlan.University),
            Stand(CityBuilding.Site(out WareHouseObj, BuildingSort.WAREHOUSE), CityPlan.Warehouse),
            Stand(CityBuilding.Site(out BarrackObj1, BuildingSort.BARRACK), CityPlan.Barrack1),
            Stand(CityBuilding.Site(out BarrackObj2, BuildingSort.BARRACK), CityPlan.Barrack2),
            Stand(CityBuilding.Site(out WorkShopObj, BuildingSort.WORKSHOP), CityPlan.Workshop),
            Stand(CityBuilding.Site(out MarketObj, BuildingSort.MARKET), CityPlan.Market),
            Stand(CityBuilding.Site(out MechPlant, BuildingSort.MECHPLANT), CityPlan.MechPlant),
            Stand(Missile.Site(() => Hub.OpenMissileWin()), CityPlan.MissileSilo),
            Stand(Bomber.Site(() => Hub.OpenBomberWin()), CityPlan.Airfield),
            Stand(Carrier.Site(() => Hub.OpenAircraftCarrierWin()), CityPlan.Carrier, rise: 0),
        ];
        // Y grows upwards, so a higher site lies further back and comes earlier in the list.
        // Depots and mints are left out of that sort and stay behind every other site.
        return [.. CityPlan.Depots.Select(Depot), Mints(), .. standing.OrderByDescending(site => site.Y)];
    }

    internal void Link(BuildingManager manager)
    {
        (manager.CastleObj, manager.UniversityObj, manager.WareHouseObj) = (CastleObj, UniversityObj, WareHouseObj);
        (manager.BarrackObj1, manager.BarrackObj2, manager.MechPlant) = (BarrackObj1, BarrackObj2, MechPlant);
        (manager.WorkShopObj, manager.MarketObj, manager.MintObj) = (WorkShopObj, MarketObj, mint_obj);
    }

    /// <summary>
    /// The rise is scaled along with the picture: at 0.88 a building goes 32 * 0.88 = 28.16 above
    /// its plot, the castle 32 * 1.04 = 33.28.
    /// </summary>
    private static Node Stand(Node site, Vector2 plot, float scale = BuildingScale, float rise = BuildingRise)
    {
        site.Scale = new Vector2(scale);
        return site.At(plot.X, plot.Y + (rise * scale));
    }

    /// <summary>
    /// Pictures are numbered from 1, so index 0 takes depot1.
    /// </summary>
    private static Node Depot(Vector2 place, int index) => Art($"depot{index + 1}").At(place.X, place.Y);

    private Node Mints()
    {
        // Sets the group so that the first mint lands at FirstMint inside it: the group goes to
        // plot + (76, 34), which leaves the mint at (-76, -34), and the rise of 24 makes that
        // (-76, -10).
        mint_obj.XY = CityPlan.Mints[0] + new Vector2(0, MintRise * MintScale) - FirstMint;
        // Runs only when the loop below enumerates it, and subtracts the group's position, which
        // must therefore be set first.
        var mints = CityPlan.Mints.Select((plot, i) => Stand(ResBuilding.MintSite(i), plot - mint_obj.XY, MintScale, MintRise));
        foreach (var mint in mints.OrderByDescending(site => site.Y))
            mint_obj.Add(mint);
        return mint_obj;
    }
}
