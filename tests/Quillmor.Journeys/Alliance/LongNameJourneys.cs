using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Alliance;

/// <summary>The windows that show the names of commanders and alliances, with names as wide as the rules let them be.</summary>
public class LongNameJourneys
{
    /// <summary>The widest letter, as many times as a name may hold it.</summary>
    private static readonly string Commander = new('W', NameRules.MaxBytes), Ally = new('M', NameRules.MaxBytes),
        Alliance = new('W', NameRules.MaxBytes);

    [Fact]
    public void The_longest_names_of_a_chief_an_ally_and_their_alliance_stay_within_the_windows_that_show_them()
    {
        using var game = Game.InDevelopedCity(Commander).Arrange(player =>
        {
            var guild = Guilds.Establish(player, Alliance);
            guild.Enrol(Characters.CreateComputer(player.World, Ally, headId: 1));
        }).Restart().LogIn();

        game.Click("Alliance").Expect("GuildInfoWin").Expect("profile/guild_name_label");
        game.Click("Members").Click("item00").Key("Escape").Click("item01").Key("Escape");
        game.Click("Events").Click("All alliances").Expect("guild_list_tab").Key("Escape");

        game.OpenCommander().Key("Escape");
        game.Click("ForcePlate").Click("Rank1MaxForce").Expect("force_obj/my_row");
    }
}
