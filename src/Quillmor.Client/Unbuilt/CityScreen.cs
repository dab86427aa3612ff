/*
 * Builds the node trees for the city's fixed buildings and wires them to a new building manager,
 * which keeps a reference to each site for later use.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The city's fixed buildings in plain rows, with no map and no farm.</summary>
public static class CityScreen
{
    public static IEnumerable<Node> NewNodes()
    {
        var node = BuildingManager.NewNode();
        // The manager must exist first, because the Site calls below write straight into its
        // fields through out arguments.
        var city = node.Get<BuildingManager>()!;
        var map = Table(4,
            CityBuilding.Site(out city.CastleObj, BuildingSort.CASTLE),
            CityBuilding.Site(out city.UniversityObj, BuildingSort.UNIVERSITY),
            CityBuilding.Site(out city.WareHouseObj, BuildingSort.WAREHOUSE),
            CityBuilding.Site(out city.BarrackObj1, BuildingSort.BARRACK),
            CityBuilding.Site(out city.BarrackObj2, BuildingSort.BARRACK),
            CityBuilding.Site(out city.WorkShopObj, BuildingSort.WORKSHOP),
            CityBuilding.Site(out city.MarketObj, BuildingSort.MARKET),
            CityBuilding.Site(out city.MechPlant, BuildingSort.MECHPLANT));
        // The indexes passed to MintSite run from 0 to MintNum - 1.
        city.MintObj = Row([.. Enumerable.Range(0, BuildingManager.MintNum).Select(ResBuilding.MintSite)]);
        return [Column(map, city.MintObj).Set(root => root.Scale = CommonData.iphonescale / 2), node];
    }
}
