/*
 * Puts two reminders straight into the client's list, refreshes the icons, and checks at two
 * screen sizes that each icon can be clicked and leads to its own content.
 */
using Quillmor.Client.Social;
using static Quillmor.Client.Social.RemindManager;

namespace Quillmor.Journeys.Social;

public sealed class ReminderJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Queued_reminders_can_be_reached_and_lead_to_their_windows(int width, int height)
    {
        using var game = Game.NewPlayer().RestartOnScreen(width, height).LogIn().ExpectNo("remind1");
        game.Inside(() =>
        {
            remind_list.AddRange([Remind.Alliance, Remind.Mail]);
            App.Stage.Find<RemindManager>()!.RefreshRemindIcon();
        });

        // Two queued entries take remind1 and remind2, so remind3 must stay hidden.
        game.ExpectNo("remind3").Click("remind1").Expect("Join an alliance").Key("Escape");
        game.Click("remind2").Expect("Welcome, Marlow");
    }
}
