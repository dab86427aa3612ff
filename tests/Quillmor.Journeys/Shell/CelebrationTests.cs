/*
 * Checks which sounds play when a player gains a level and when a besieged one wins free, reading
 * the state of each source on the client. The second half needs two players: one besieges, the
 * other breaks out.
 */
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Shell;

public sealed class CelebrationTests
{
    [Fact]
    public void A_new_level_sounds_and_a_won_counter_siege_ends_with_the_city_music()
    {
        using var game = Game.NewPlayer();
        game.Arrange(player => player.Grant(Goods.Experience(55))).Expect("Level 2");
        Assert.True(game.Read(() => IsPlaying(Sound.PlayerLevelupMusic)));
        game.Wait(2.1).ExpectNo("LevelUpWin");

        using var victim = game.AnotherPlayer("Wren").Arrange<Armada>().Arrange(player => player.BreakShield());
        game.Launch("Besiege", victim.Home()).SkipToNextEnd();
        victim.Launch("Attack", game.Home()).Click("Break the siege");
        victim.Click("Beat back").Click("Max force").Click("march_btn").WinReplay().Expect("broke the siege");
        Assert.True(victim.Read(() => IsPlaying(Sound.PlayerLevelupMusic)));

        victim.Wait(1.6).ExpectNo("YouWonWin");
        // The victory sound is the level-up one, so the proof that the battle is over is that city
        // music has replaced battle music.
        Assert.Equal((true, false), victim.Read(() => (IsPlaying(Sound.MainSceneMusic), IsPlaying(Sound.BattleMusic))));
    }

    private static bool IsPlaying(Sound sound) => SoundManager.Source(sound)!.IsPlaying;
}
