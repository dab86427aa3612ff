using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Marches;

namespace Quillmor.Journeys.Driver;

public class MarchStageTests
{
    [Fact]
    public void The_march_stages_combine_and_a_new_commanders_fleet_breaks_the_siege()
    {
        using var game = Game.NewPlayer();
        game.Arrange("neighbour").Arrange("nearby-sites").Arrange("reinforced").Arrange("incoming-attack");
        Assert.Equal((1, 1), game.OnServer(player => (player.Threats.Count, player.Guests.Count)));

        Assert.True(game.Arrange("besieged").OnServer(player => player.IsBesieged));
        Assert.True(game.OnServer(player =>
        {
            var (own, occupier) = (Fleet.Deploy(player.Roster.Ships), player.Occupation!.Ships);
            return player.World.Fight(default, Fleet.Of(player, own), Fleet.Of(player, occupier)).AttackerWon;
        }));
    }
}
