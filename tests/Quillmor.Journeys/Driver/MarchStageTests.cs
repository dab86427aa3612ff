/*
 * Puts a fresh game into prepared situations, first by a line typed to the command loop and then
 * by chained Arrange calls that build on each other, and checks the result in the client's windows
 * or on the server's player.
 */
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Marches;

namespace Quillmor.Journeys.Driver;

public class MarchStageTests
{
    [Fact]
    public void The_stage_command_names_the_stages_it_knows_and_shows_a_developed_city_at_once()
    {
        using var game = Game.NewPlayer();
        StringWriter output = new(), errors = new();
        // Errors from each line gather in one writer, so the text of a refused stage can be read
        // after Run returns false.
        bool Run(string line) => new CommandLoop(game, output).Run(new StringReader(line), errors);

        Assert.False(Run("stage nowhere"));
        Assert.Contains("developed-city", errors.ToString());
        Assert.True(Run("stage developed-city"));
        game.Click("Castle").Expect($"Castle Lv.{DevelopedCity.UsualLevel}");
    }

    [Fact]
    public void The_march_stages_combine_and_a_new_commanders_fleet_breaks_the_siege()
    {
        using var game = Game.NewPlayer();
        game.Arrange("neighbour").Arrange("nearby-sites").Arrange("reinforced").Arrange("incoming-attack");
        Assert.Equal((1, 1), game.OnServer(player => (player.Threats.Count, player.Guests.Count)));

        Assert.True(game.Arrange("besieged").OnServer(player => player.IsBesieged));
        Assert.True(game.OnServer(player =>
        {
            // The player's ships attack and the occupier's defend, so AttackerWon means that the
            // siege breaks.
            var (own, occupier) = (Fleet.Deploy(player.Roster.Ships), player.Occupation!.Ships);
            return player.World.Fight(default, Fleet.Of(player, own), Fleet.Of(player, occupier)).AttackerWon;
        }));
    }
}
