/*
 * Researches techs through real requests and compares what the city and its fleets do before and
 * after. Measure turns an effect into one number that grows with the tech, by producing goods,
 * ordering a building or sending a fleet against a resource tile. The measurements spend stock,
 * move the clock and launch ships on the shared client, so each helper first clears what an
 * earlier one left behind. The expected gain comes from the tech table, not from a rate reported
 * by the server.
 */
using Quillmor.Core.Battle;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.Tests.Marches;

namespace Quillmor.LocalServer.Tests.Research;

/// <summary>Researches over the wire, and measures what the world then does: nothing here asks for a rate.</summary>
public class TechnologyEffectTests : Sea
{
    private const uint CityLevel = 20, Levels = 2;

    /// <summary>
    /// March times come in whole seconds, so the far tile keeps rounding small beside the
    /// tolerance: one second in 1000 is 0.001.
    /// </summary>
    private static readonly Position Field = new(7, 6), FarField = new(200, 200);

    private readonly TestClient client;

    public TechnologyEffectTests()
    {
        client = Commander("Scholar");
        // Ships of kinds 1 to 4 are needed because the attack and defence cases each send a fleet
        // of one kind.
        client.Stage(player =>
        {
            Buildings.Develop(player, CityLevel);
            player.Grant(Goods.Sum(Enumerable.Range(1, 4).Select(kind => Goods.Ships((uint)kind, 1, Stock))));
        });
    }

    public enum Effect { Output, Storage, Protection, BuildSpeed, MarchSpeed, GatherSpeed, Attack, Defence }

    /// <param name="of">The resource or the kind of ship.</param>
    [Theory]
    [InlineData(1, Effect.Output, GoodKind.Iron)]
    [InlineData(2, Effect.Output, GoodKind.Oil)]
    [InlineData(3, Effect.Output, GoodKind.Silicon)]
    [InlineData(4, Effect.Output, GoodKind.Gold)]
    [InlineData(5, Effect.Storage, GoodKind.Oil)]
    [InlineData(5, Effect.Protection)]
    [InlineData(6, Effect.BuildSpeed)]
    [InlineData(7, Effect.MarchSpeed)]
    [InlineData(8, Effect.GatherSpeed)]
    [InlineData(100, Effect.Attack, 1u)]
    [InlineData(101, Effect.Defence, 1u)]
    [InlineData(102, Effect.Attack, 2u)]
    [InlineData(103, Effect.Defence, 2u)]
    [InlineData(104, Effect.Attack, 3u)]
    [InlineData(105, Effect.Defence, 3u)]
    [InlineData(106, Effect.Attack, 4u)]
    [InlineData(107, Effect.Defence, 4u)]
    public void A_technology_gives_the_effect_of_the_level_reached(uint tech, Effect effect, object? of = null)
    {
        double before = Measure(effect, of);

        for (int level = 1; level <= Levels; level++)
        {
            Fund();
            // Skipping exactly the promised time finishes this level before the next is ordered.
            Server.Skip(client.Ask(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = tech }).As<STC_GAMECMD_RESEARCH_T>().nTime6);
        }

        float promised = client.Read(player => player.Tables.GetTechInfoFromMb(tech, Levels).Effect);
        // The row of the highest level holds the whole effect, not a step to be added to level 1.
        // The lower bound is ten times the tolerance below, so a tech that did nothing could not
        // pass.
        Assert.InRange(promised, 0.02, 1);
        Assert.Equal(1 + promised, Measure(effect, of) / before, tolerance: 0.002);
    }

    [Theory]
    [InlineData(SpecialTechId.Missile)]
    [InlineData(SpecialTechId.Bomber)]
    public void A_special_tech_strikes_in_the_log_and_adds_its_force(uint tech)
    {
        uint Force() => client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>().nNewForce2;
        uint before = Force();
        Fund();

        Server.Skip(client.Ask(new CTS_GAMECMD_UPGRADE_MAGIC_T { nExcelID3 = tech }).As<STC_GAMECMD_UPGRADE_MAGIC_T>().nTime5);

        var row = client.Read(player => player.Tables.GetSpecialTechInfoFromMb(tech, 1));
        Assert.Equal(before + row.Force, Force());
        var side = Raid(kind: 1);
        var (researched, other) = tech == SpecialTechId.Missile ? (side.Missile, side.Bomber) : (side.Bomber, side.Missile);
        // The tech that was not researched must show zero attack, which proves that the two are
        // not mixed up in the report.
        Assert.Equal((row.Attack, row.Rate, 0f), ((uint)researched.Atk, researched.Rate, other.Atk));
    }

    [Fact]
    public void Output_rises_at_the_moment_when_the_research_ends_even_if_the_game_is_closed()
    {
        // Measured before any level is set, so this is the bare rate that the factors below
        // multiply.
        double perSecond = Measure(Effect.Output, GoodKind.Iron) / 3600;
        client.Stage(player => Technologies.SetLevel(player, TechId.Iron, 4));
        Fund();
        uint seconds = client.Ask(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = TechId.Iron }).As<STC_GAMECMD_RESEARCH_T>().nTime6;
        // Emptied after the order is paid, so the iron found at login was produced since then.
        Empty(GoodKind.Iron);

        Server.Restart(downSeconds: seconds + 100);

        var again = Server.LogInAgain(client);
        float Factor(uint level) => 1 + again.Read(player => player.Tables.GetTechInfoFromMb(TechId.Iron, level).Effect);
        // Level 4 counts up to the end of the research and level 5 for the 100 seconds after it.
        // With factors 1.2 and 1.25 and 500 seconds of research, that is 600 + 125 = 725 seconds
        // of bare output.
        Assert.Equal(perSecond * ((seconds * Factor(4)) + (100 * Factor(5))), again.Holdings[GoodKind.Iron], tolerance: 2);
    }

    [Fact]
    public void Ships_that_are_gathering_already_take_up_the_new_rate()
    {
        float before = GatherRate();
        Fund();

        Server.Skip(client.Ask(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = TechId.Gathering }).As<STC_GAMECMD_RESEARCH_T>().nTime6);

        // No new fleet is sent after the research, so the higher rate belongs to the one that was
        // already on the tile.
        Assert.True(Gatherings(client).Single().fProduction8 > before);
    }

    /// <summary>
    /// Times are inverted so that a gain reads the same way as for amounts: an effect of 0.25 cuts
    /// 1000 seconds to 800, and 1000 / 800 is 1.25. Storage is read by producing for a week, until
    /// the store is full. The boxed value must have the exact type of the cast, which is why the
    /// ship kinds are written 1u to 4u.
    /// </summary>
    private double Measure(Effect effect, object? of) => effect switch
    {
        Effect.Output => Produced((GoodKind)of!, seconds: 3600),
        Effect.Storage => Produced((GoodKind)of!, seconds: 7 * 24 * 3600),
        Effect.Protection => client.Read(CityOutput.ProtectedOf),
        Effect.BuildSpeed => 1.0 / BuildSeconds(),
        Effect.MarchSpeed => 1.0 / SendFleet(FarField, kind: 1),
        Effect.GatherSpeed => GatherRate(),
        Effect.Attack => Raid((uint)of!).Army.Single().fAtk5,
        _ => Raid((uint)of!).Army.Single().fDef6,
    };

    private void Fund() => client.Stage(player => player.Grant(Goods.Resources(9_000_000, 9_000_000, 9_000_000, 9_000_000)
        + Goods.Item((uint)ItemExcelID.MEDAL, 100) + Goods.Item((uint)ItemExcelID.BLUE_PRINT, 100)));

    private void Empty(GoodKind kind) => client.Stage(player =>
    {
        // Settling first books the output still pending; otherwise it would arrive later and be
        // counted in the next measurement.
        player.Settle();
        player.TryCharge(Goods.Of(kind, player.Balance(kind)));
    });

    private uint Produced(GoodKind kind, long seconds)
    {
        Empty(kind);
        Server.Skip(seconds);
        client.Stage(player => player.Settle());
        return client.Holdings[kind];
    }

    private uint BuildSeconds()
    {
        Fund();
        uint site = client.Read(player => player.Tables.FirstSite(BuildingKind.Castle));
        var job = client.Ask(new CTS_GAMECMD_BUILD_BUILDING_T { nExcelID3 = BuildingKind.Castle, nAutoID4 = site })
            .As<STC_GAMECMD_BUILD_BUILDING_T>();
        // Only the quoted time is wanted; cancelling frees the site for the second measurement.
        client.Ask(new CTS_GAMECMD_CANCEL_BUILD_BUILDING_T { nEventID3 = job.nEventID2 });
        return job.nUseTime3;
    }

    /// <summary>Clears the sea of earlier fleets, sends one to a fresh field, and returns the time of its march.</summary>
    private uint SendFleet(Position tile, uint kind)
    {
        // Without this, an earlier fleet would still be listed and Single would throw.
        client.Stage(player => player.Timers<Expedition>().ForEach(fleet => fleet.Cancel(player.World)));
        Place(tile, world => ResourceTile.New(world.Tables, RESOURCE_TYPE.IRON, level: 1));
        Assert.Equal(0, Code(Gather(client, tile, Fleet.Deploy(new ShipStack(kind, 1, 100)))));
        return Marches(client).Single().nMarchTime4;
    }

    private CombatSide Raid(uint kind)
    {
        // Skips to the moment of arrival, when the battle is fought and its report is written.
        Server.Skip(SendFleet(Field, kind));
        return LastReport(client).Attacker;
    }

    private float GatherRate()
    {
        // The winning fleet stays on the tile to gather, and its rate is then read from the list
        // of gatherings.
        Raid(kind: 1);
        return Gatherings(client).Single().fProduction8;
    }
}
