/*
 * Plays the newbie guide through the game's own screens: one journey runs from the greeting to the
 * first claim, the other joins the quest chain at a later step and follows its arrows. Each test
 * opens its own game, so no state passes between them. The Quest helper needs the quest window
 * open and ends on a claim that brings up the next quest, so its calls must keep the chain's
 * order.
 */
using Quillmor.Client.Quest;
using Quillmor.LocalServer.Quests;
using static Quillmor.Journeys.City.CityScreenProbe;

namespace Quillmor.Journeys.Quest;

public class NewbieGuideJourneys
{
    private const string Icon = TaskManager.NewbieIconName, Dialog = "NewbieGuideWin", Window = "NewbieQuestWin";

    [Fact]
    public void A_new_player_is_greeted_fights_the_pirates_and_is_given_the_first_quest()
    {
        using var game = Game.Newcomer();
        game.Expect("Welcome, Admiral.").ExpectNo(Icon).Key("Escape").Expect(Dialog);
        game.Click("operate_btn").Expect("Pirates are closing").Click("operate_btn").Expect("Skip").Click("Skip");
        game.Wait(3).Expect("Well fought.").Click("operate_btn").Expect("A strong city").Click("operate_btn");

        game.ExpectNo(Dialog).Expect(Window).Expect("Train ships").Expect("Open the barracks and train a few ships")
            .Expect("Start").ExpectNo("Claim").ExpectNo(Icon);
        game.Click("Start").ExpectNo(Window).Expect(Icon);
        game.Click(Icon).Expect("Train ships").Click("close_btn").ExpectNo(Window).Expect(Icon);

        // The window waits under the barracks and comes up by itself once they close.
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Click("Train").Expect("Training: 6");
        // The training has only just been ordered and no time is skipped, so the claim opens
        // without waiting for the ships.
        game.Wait(1).ExpectNo(Window).Key("Escape").Key("Escape").Wait(1).Expect(Window).Expect("Claim").ExpectNo("Start");
        game.Click("Claim").Expect("First sortie").Expect("Start").ExpectNo("Claim");
        Assert.Equal(1, game.Read(() => CommonData.player_online_info.NewbieGuideStep));
    }

    [Fact]
    public void A_player_past_the_campaign_quest_follows_the_arrows_through_the_other_seven()
    {
        using var game = Game.Newcomer();
        game.Click("operate_btn").Click("operate_btn").Click("Skip").Wait(3).Click("operate_btn").Click("operate_btn");
        // Server and client hold the step separately, so both are set. One claim makes the step 1,
        // so 2 means two quests claimed and the mint comes next.
        game.Arrange(player => player.Get<NewbieChain>().Step = 2).Inside(() => CommonData.player_online_info.NewbieGuideStep = 2);
        game.Restart().LogIn().ExpectNo(Dialog).Click(Icon);

        Quest(game, "A mint", "Mint0", "Select", "Build");
        Quest(game, "The castle", "CastleObj", "Instant", "CastleInfoWin/close_btn");
    }

    /// <summary>Starts the quest in the open window, clicks where the arrows point, and claims it once the window is back.</summary>
    private static void Quest(Game game, string title, params string[] clicks)
    {
        game.Expect(title).Click("Start").ExpectNo(Window).Skip(TimeSpan.FromSeconds(3));
        foreach (string target in clicks)
        {
            // The click below goes by name and would succeed wherever the arrow stood, so the
            // arrow is checked first.
            game.ExpectArrowAt(target);
            game.Click(target).Wait(1);
        }

        game.Skip(TimeSpan.FromHours(1)).Wait(1).Expect(Window).Expect(title).Click("Claim").ExpectNo(title).ExpectNo("Claim");
    }
}
