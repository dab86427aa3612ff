/*
 * Lets the computer-run players act around a developed city for a day, until one of them attacks,
 * and has the garrison beat it off.
 */
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Marches;

/// <summary>The world as a player meets it, with the computer-run players taking their turns.</summary>
public sealed class LivelyWorldJourneys
{
    [Fact]
    public void A_rival_attacks_a_grown_city_after_its_shield_and_the_garrison_that_is_sent_up_in_time_holds()
    {
        // Nothing may threaten the city for 23 hours; the hour skipped below brings the attack.
        using var game = Game.InDevelopedCity().Arrange<Lively>().Skip(TimeSpan.FromHours(23)).Wait(10).ExpectAlerts();
        Assert.True(game.OnServer(player => player.World.Timers<BuildJob>().Count > 0));

        game.Skip(TimeSpan.FromHours(1)).ExpectAlerts("DefenseAlert");
        string rival = game.OnServer(player => player.World.Player(player.Threats.Single().OwnerId).Character.Name);
        game.Click("DefenseAlert").Expect($"From: {rival}").Key("Escape");
        // The garrison has to be saved before the skip to the arrival, or the battle would find
        // the city without it.
        game.Click("Army").Click("Max force").Click("Save").Key("Escape");

        game.SkipToArrival().ExpectNo("DefenseAlert");
        var titles = game.OnServer(player => player.World.Of<Mail>().All().ConvertAll(mail => mail.Title));
        Assert.Contains($"Held off {rival}", titles);
    }
}
