/*
 * Holds the game's tables to a pacing goal in two ways: by adding up the price of the opening
 * moves, and by simulating a player's city minute by minute. The simulation lives in City, whose
 * Pass method starts work if the player is present, then produces, then counts down construction.
 * Its sites and stock carry over from call to call, so evenings and absences must be passed in the
 * order they happen.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>The pacing goal: the first upgrades take seconds, and castle level 10 a few evenings.</summary>
public class PacingTests(ITestOutputHelper output)
{
    private const int Castle = 1;
    private const int Warehouse = 3;
    /// <summary>
    /// Plots have kinds 100, 101 and 102; the distance from 100 is also the index into an amount
    /// vector, giving iron, oil and silicon.
    /// </summary>
    private const int IronPlot = 100;
    private const int MinutesPerEvening = 120;
    private const int MinutesPerDay = 24 * 60;

    private readonly GameTables tables = GameTables.LoadShipped(ContentFolder.Locate());

    [Fact]
    public void The_first_upgrades_take_seconds_and_the_starting_stock_pays_for_them_all()
    {
        // Takes levels 1 and 2 of every building in the table, not just those City builds.
        var upgrades = tables.BuildingInfo_Map.Values.SelectMany(levels => new[] { levels[1], levels[2] }).ToList();
        var ship = tables.SoldierMB_List[0];
        var research = tables.TechInfo_Map[1][1];
        var bill = upgrades.Select(Cost).Aggregate(Vector3.Add)
            + 10 * new Vector3(ship.Iron, ship.Oil, ship.Silicon)
            + new Vector3(research.Iron, research.Oil, research.Silicon);

        // BuildTime is in seconds, and both bounds are allowed.
        Assert.All(upgrades, upgrade => Assert.InRange(upgrade.BuildTime, 1, 30));
        Assert.True(Covers(StartingStock(tables), bill), $"The opening costs {bill}.");
    }

    [Fact]
    public void Castle_level_10_takes_a_few_evenings()
    {
        var city = new City(tables);
        List<int> levelAtBedtime = [];
        // The cap of 30 days ends the loop when the tables never let the castle reach level 10.
        while (city.CastleLevel < 10 && levelAtBedtime.Count < 30)
        {
            city.Pass(MinutesPerEvening, playing: true);
            levelAtBedtime.Add(city.CastleLevel);
            // For the remaining 1320 minutes nothing new is started, but production and running
            // construction go on.
            city.Pass(MinutesPerDay - MinutesPerEvening, playing: false);
        }

        output.WriteLine($"Castle level after each evening: {string.Join(", ", levelAtBedtime)}");
        Assert.InRange(levelAtBedtime[0], 4, 7);
        Assert.InRange(levelAtBedtime.Count, 3, 5);
    }

    private static Vector3 Cost(BuildingInfo level) => new(level.Iron, level.Oil, level.Silicon);

    /// <summary>
    /// Every component must suffice; an exact match counts as covered.
    /// </summary>
    private static bool Covers(Vector3 stock, Vector3 cost) => Vector3.GreaterThanOrEqualAll(stock, cost);

    private static Vector3 StartingStock(GameTables tables) =>
        tables.Rows("char_template").Select(row => new Vector3(row.UInt(0), row.UInt(1), row.UInt(2))).First();

    /// <summary>
    /// A player who only builds, with no items, diamonds or loot: the castle whenever it is affordable, otherwise the lowest
    /// plot or the warehouse. Amounts are iron, oil and silicon.
    /// </summary>
    private sealed class City(GameTables tables)
    {
        /// <summary>
        /// The castle must stay first and the warehouse second, because both are read by index;
        /// plots are only ever appended.
        /// </summary>
        private readonly List<Site> sites = [new(Castle) { Level = 1 }, new(Warehouse)];
        private Vector3 stock = StartingStock(tables);

        public int CastleLevel => sites[0].Level;

        private CastleInfo CastleRow => tables.CastleInfo_Map[(uint)CastleLevel];

        private IEnumerable<Site> Plots => sites.Where(site => site.Kind >= IronPlot);

        public void Pass(int minutes, bool playing)
        {
            for (int minute = 0; minute < minutes; minute++)
            {
                if (playing)
                    StartWork();

                Produce();
                // Work begun this minute is counted down in the same minute. A site with 1 minute
                // left drops to 0 and gains a level; one with 2 drops to 1 and keeps its level.
                foreach (var site in sites.Where(site => site.MinutesLeft > 0))
                    site.Level += --site.MinutesLeft == 0 ? 1 : 0;
            }
        }

        private void StartWork()
        {
            // Plots rotate through the three kinds: a ResNum of 4 gives 100, 101, 102 and 100
            // again.
            while (Plots.Count() < CastleRow.ResNum)
                sites.Add(new(IronPlot + Plots.Count() % 3));

            // Everything but the castle has to stay at or below the castle's level, so a site
            // already level with it waits.
            var idle = sites.Where(site => site.MinutesLeft == 0 && (site.Kind == Castle || site.Level < CastleLevel));
            // The key -1 puts the castle ahead of even a level 0 site.
            foreach (var site in idle.OrderBy(site => site.Kind == Castle ? -1 : site.Level))
            {
                var next = tables.BuildingInfo_Map[site.Kind][site.Level + 1];
                // Queue and stock are tested afresh for each site, since an earlier one in this
                // loop may have used them up. An unaffordable castle is passed over and cheaper
                // sites still get their turn.
                if (sites.Count(it => it.MinutesLeft > 0) < tables.CharTemplate_Info.BuildQueue && Covers(stock, Cost(next)))
                {
                    stock -= Cost(next);
                    // Rounds up to whole minutes, the step of the simulation: 30 seconds take 1
                    // minute, 61 take 2.
                    site.MinutesLeft = (int)Math.Ceiling(next.BuildTime / 60.0);
                }
            }
        }

        private void Produce()
        {
            var production = new Vector3(CastleRow.IronProduce, CastleRow.OilProduce, CastleRow.SiliconProduce);
            // The warehouse's single Storage figure is added to all three capacities.
            var capacity = new Vector3(CastleRow.IronCap, CastleRow.OilCap, CastleRow.SiliconCap)
                + new Vector3(tables.WareHouseInfo_Map.GetValueOrDefault((uint)sites[1].Level).Storage);
            foreach (var plot in Plots)
            {
                var row = tables.CityResInfo_Map.GetValueOrDefault(GameTables.Key(plot.Kind, plot.Level));
                production[plot.Kind - IronPlot] += row.Production;
                capacity[plot.Kind - IronPlot] += row.Capacity;
            }

            // Whatever exceeds capacity is lost: 95 in stock plus 10 produced under a cap of 100
            // leaves 100.
            stock = Vector3.Min(stock + production, capacity);
        }

        private sealed record Site(int Kind)
        {
            public int Level { get; set; }
            public int MinutesLeft { get; set; }
        }
    }
}
