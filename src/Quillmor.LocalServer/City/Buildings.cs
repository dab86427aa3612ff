using System.Collections.Immutable;

namespace Quillmor.LocalServer.City;

/// <summary>Founds a city, lists it, and is the one place where its buildings change.</summary>
public static class Buildings
{
    private static readonly ImmutableArray<uint> FixedKinds =
    [
        BuildingKind.Castle, BuildingKind.University, BuildingKind.Warehouse, BuildingKind.Barracks, BuildingKind.Workshop,
        BuildingKind.Market, BuildingKind.MechPlant,
    ];

    extension(Player player)
    {
        public CityState City => player.Get<CityState>();
    }

    /// <summary>
    /// Puts a building on its site, with no checks and no word to the client. Production so far is booked first.
    /// </summary>
    public static void Place(Player player, Building building)
    {
        player.Settle();
        player.City.Sites[building.Site] = building;
    }

    /// <summary>
    /// Brings every building up to a castle of that level and fills the open sites, for computer-run players and staged tests.
    /// A client sees it at its next login.
    /// </summary>
    public static void Develop(Player player, uint level)
    {
        foreach (var building in PlanFor(player.Tables, level))
            Place(player, building);
    }

    /// <summary>A building of the castle's level on each site that it opens, with the plots shared out evenly.</summary>
    internal static IEnumerable<Building> PlanFor(GameTables tables, uint level)
    {
        foreach (uint kind in FixedKinds.Append((uint)BuildingKind.Mint))
        {
            for (uint i = 0; i < tables.OpenSites(kind, level); i++)
                yield return new Building(tables.FirstSite(kind) + i, kind, level);
        }

        for (int i = 0; i < tables.OpenSites(BuildingKind.SteelFactory, level); i++)
        {
            uint kind = CityRules.PlotKinds[i % CityRules.PlotKinds.Length];
            yield return new Building(tables.FirstSite(kind) + (uint)i, kind, level);
        }
    }

    internal static void Raise(Player player, Building building)
    {
        var raised = building with { Level = building.Level + 1 };
        Place(player, raised);
        player.World.Raise(new BuildingRaised(player, raised));
    }

    internal static void Remove(Player player, uint site)
    {
        player.Settle();
        player.City.Sites.Remove(site);
    }

    /// <summary>Runs first, so that the other features find a city to set up.</summary>
    [On(Order = -1)]
    internal static void Found(CharacterCreated created)
    {
        var player = created.Player;
        foreach (uint kind in FixedKinds)
            Place(player, new Building(player.Tables.FirstSite(kind), kind, Level: 1));
        Place(player, new Building(BuildingAutoID.BARRACK_2, BuildingKind.Barracks, Level: 0));
    }

    [Handles(GAME_MSG.GAMECMD_GET_BUILDING_LIST)]
    internal static Message<STC_GAMECMD_GET_BUILDING_LIST_T> List(Player player)
    {
        var buildings = player.City.Sites.Values;
        return new STC_GAMECMD_GET_BUILDING_LIST_T { nNum2 = buildings.Count }
            .With(buildings.Select(it => new BuildingUnit { nAutoID1 = it.Site, nExcelID2 = it.Kind, nLevel3 = it.Level }));
    }
}
