/*
 * Raises technologies on the server and then checks that the client's windows announce what the
 * server goes on to do. The test goes through the building time, the iron output and storage, the
 * marching time and the bonuses of ships in turn. For the build and the march, the announced text
 * is read before the click that starts the work, and is then compared with the job or march that
 * came of it.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Players;
using Quillmor.Journeys.Army;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.WorldMap;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Journeys.Research;

/// <summary>With technologies researched, what the windows show is what the server then does.</summary>
public class PromiseJourneys
{
    private const uint Level = 10;

    /// <summary>
    /// Kinds 1 to 4, each with attack and defence, make eight pairs.
    /// </summary>
    private static readonly (uint Kind, PropertyType Property)[] Warships =
        [.. Enumerable.Range(1, 4).SelectMany(kind => new[] { ((uint)kind, PropertyType.ATK), ((uint)kind, PropertyType.DEF) })];

    [Fact]
    public void Building_marching_producing_and_storing_follow_the_researched_levels()
    {
        using var game = Game.InDevelopedCity().Arrange(player =>
        {
            foreach (uint tech in (uint[])[TechId.Iron, TechId.Storage, TechId.Construction, TechId.March])
                Technologies.SetLevel(player, tech, Level);
            // The level grows with the kind, so within one property no two kinds share a level,
            // and a bonus looked up for the wrong kind would rest on another level.
            foreach (var (kind, property) in Warships)
                Technologies.SetLevel(player, TechId.For(kind, property), kind + (uint)property);
        }).HearForce();
        game.Restart().LogIn();

        string promised = game.Click("Castle").Text("time_label");
        game.Click("Upgrade");
        // Single also proves that the click started exactly one build.
        uint built = game.OnServer(player => player.Timers<BuildJob>().Single().TotalSeconds);
        Assert.Equal(promised, game.Read(() => KelCmn.GetFullTimeStrFromSec((int)built)));

        var (perHour, capacity) = game.OnServer(player => CityOutput.YieldOf(player, GoodKind.Iron));
        string output = game.Click("IronLabel").Text("Res00/res_production");
        Assert.Equal(game.Read(() => MB_TEXT.TOTAL_OUTPUT.Text(KelCmn.GetNumStr(perHour))), output);
        Assert.Equal(capacity, game.Read(() => ResourceStore.Of(BuildingKind.SteelFactory).Capacity));
        game.Key("Escape");

        game.DeployAgainst(game.Nearest<ResourceTile>(), combat_type_worldres).Place(0, "Picket Cruiser", "1");
        string announced = game.Text("march_time_label");
        game.Click("Set sail").ExpectNo("Deploy fleet");
        Assert.Equal(announced, game.Read(() =>
            $"Time: {KelCmn.GetTimeStrFromSec((int)MarchManager.instance.MarchMap.Values.Single().nTotalTime5)}"));

        // The bonuses that the fleet windows add to a ship are those that its fights get.
        foreach (var (kind, property) in Warships)
        {
            var bonus = property == PropertyType.ATK ? Bonus.Attack : Bonus.Defense;
            float fought = game.OnServer(player => player.Rates(bonus, kind)[BonusSource.Technology]);
            // The lower bound keeps the comparison below from passing with 0 on both sides.
            Assert.InRange(fought, 0.001f, 1);
            Assert.Equal(fought, game.Read(() => KelCmn.CalcTechAdd(kind, property)));
        }
    }
}
