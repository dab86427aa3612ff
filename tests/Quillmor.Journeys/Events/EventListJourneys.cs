/*
 * Follows the event list from the main view: which rows it holds, in what order, what they count
 * down to, and which window each one opens. Most tests move the shared clock with Skip or Restart
 * and read the rows again. Others feed the client a status reply or change its purchase figures,
 * to reach cases that the schedule does not offer. Rewards that come by mail are checked on the
 * server through MailTitles, because the mail is stored there.
 */
using Quillmor.Client.Config;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Events;

public class EventListJourneys
{
    /// <summary>
    /// Counted from the start of a new player's game, so the contest begins within the day that the
    /// list looks ahead.
    /// </summary>
    private static readonly TimeSpan ContestStarts = TimeSpan.FromHours(20);
    /// <summary>
    /// The develop contest already runs when the game starts and ends after this time.
    /// </summary>
    private static readonly TimeSpan DevelopRuns = TimeSpan.FromDays(2);

    [Fact]
    public void The_list_shows_what_runs_and_what_comes_within_a_day_and_rebuilds_when_a_row_runs_out()
    {
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Expect("First purchase bonus").Expect("Your first purchase earns a bonus");
        // Running events come first and the waiting contest stands last, in the seventh row.
        Assert.Equal(["First purchase bonus", "Develop contest", "Mech war", "Mystic Waters", "Pirate Crisis", "Championship",
                "Commanders' contest"],
            [.. Enumerable.Range(0, 7).Select(k => game.Text($"item{k:D2}/evetn_desc"))]);
        Assert.Equal("Ends in", game.Text("item01/event_time_title"));
        Assert.Equal("Not running", game.Text("item06/event_status"));
        // The festival is left out because its start is more than a day away.
        game.ExpectNo("Harbour festival").ExpectNo("Arena contest");

        // The contest's start is within the day; its row counts nothing down, and the develop row runs out first.
        game.Skip(ContestStarts).Wait(2);
        Assert.Equal("Develop contest", game.Text("item01/evetn_desc"));
        // 28 hours are left of the 48, and with the short waits the clock lands just past the end
        // of the develop contest.
        game.Skip(DevelopRuns - ContestStarts).Wait(2);
        // The two contests trade places: the one now running moves up to the second row, and the
        // ended one drops to the last.
        Assert.Equal("Commanders' contest", game.Text("item01/evetn_desc"));
        Assert.Equal("Ends in", game.Text("item01/event_time_title"));
        Assert.Equal("Not running", game.Text("item06/event_status"));
        Assert.Equal("Develop contest", game.Text("item06/evetn_desc"));
    }

    [Fact]
    public void A_waiting_row_counts_down_to_its_start_beside_the_reworded_status()
    {
        using var game = Game.NewPlayer();

        // An achievement contest that waits says so with no count to its start.
        game.Click("EventBtn").Expect("Commanders' contest");
        // The near argument picks the label in the row with that title, since several rows have
        // labels of the same name.
        Assert.Equal(("Not running", ""), (game.Text("event_status", near: "Commanders' contest"),
            game.Text("wait_time_label", near: "Commanders' contest")));
        game.Key("Escape").ExpectNo("EventWin");

        // The festival starts three days in, so after two and a half days 12 hours are left. Only
        // the start of the text is compared, as the rest goes on counting.
        game.Skip(TimeSpan.FromDays(2.5)).Click("EventBtn").Expect("Harbour festival");
        Assert.Equal("Not running", game.Text("event_status", near: "Harbour festival"));
        Assert.StartsWith("Starts in 12h", game.Text("wait_time_label", near: "Harbour festival"));
    }

    [Fact]
    public void A_row_is_listed_from_a_day_before_its_start_and_after_its_end_as_its_kind_allows()
    {
        // The cases sit on both sides of each limit. A waiting row is listed at 86400 seconds, one
        // day, but not at 86401, and an ended develop contest at 172800, two days, but not at
        // 172801. An ended commanders' contest stays even at 999999, while an ended festival goes
        // at once.
        const uint Develop = 12, Contest = 21, Festival = 22;
        (uint Id, ACTIVITY_STATUS Status, uint Left, string Title, bool Listed)[] cases =
        [
            (Develop, ACTIVITY_STATUS.WAITING, 86400, "Develop contest", true),
            (Develop, ACTIVITY_STATUS.WAITING, 86401, "Develop contest", false),
            (Develop, ACTIVITY_STATUS.OVER, 172800, "Develop contest", true),
            (Develop, ACTIVITY_STATUS.OVER, 172801, "Develop contest", false),
            (Contest, ACTIVITY_STATUS.OVER, 999999, "Commanders' contest", true),
            (Festival, ACTIVITY_STATUS.OVER, 1, "Harbour festival", false),
            (Festival, ACTIVITY_STATUS.RUNNING, 3600, "Harbour festival", true),
        ];
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Expect("Develop contest");
        // All cases run against one open list, so each reply has to add or remove the row that the
        // one before it left.
        foreach (var (id, status, left, title, listed) in cases)
        {
            // The list's own request leaves the check after login out, so the reply rebuilds the open list.
            game.Inside(() => EventManager.instance.GetEventStatusArrayRst([
                .. Wire.Write(new STC_GAMECMD_ACTIVITY_GET_STATUS_T { nNum2 = 1 }),
                .. Wire.WriteAll([new ActivityStatus { nExcelID1 = id, nStatus2 = status, nLeftTime3 = left }])]));
            // The message names the case, since one test covers them all.
            Assert.True(game.Shows(title) == listed, $"{title} with status {status} and {left} s");
            // Another row must still be there, so that a missing title cannot come from an empty
            // list.
            game.Expect("First purchase bonus");
        }
    }

    [Fact]
    public void Each_row_opens_the_window_of_its_kind_and_the_list_stays_beneath()
    {
        using var game = Game.NewPlayer();
        // The amount is read from the client's table, so the check follows the configuration.
        string bonus = $"+{game.Read(() => CommonMB.FirstBuyReward_Info.Gems)}";
        // The first Escape closes the recharge window and the second the bonus window, which
        // leaves the list open for the next click.
        game.Click("EventBtn").Click("First purchase bonus").Expect("FirstBuyWin").Expect(bonus)
            .Click("Get diamonds").Expect("RechargeWinApple").Key("Escape").Key("Escape").ExpectNo("FirstBuyWin")
            .Expect("EventWin");
        game.Click("Develop contest").Expect("VedurudEveduzWin").Key("Escape");
        game.Click("Commanders' contest").Expect("AchievementWin").Expect("The three commanders of the highest level")
            .Expect("+300");
        // The result label is empty because the contest has not been decided yet.
        Assert.Equal(("Commanders' contest", ""), (game.Text("AchievementWin/title_label"), game.Text("winner_result_label")));
    }

    [Fact]
    public void The_recharge_button_opens_the_first_purchase_reward_before_any_purchase()
    {
        using var game = Game.NewPlayer();
        game.Click("RechargeEventBtn").Expect("FirstBuyWin").Expect("Make your first purchase");
    }

    [Fact]
    public void A_purchase_closes_the_event_windows_and_the_next_tier_takes_the_first_purchases_place()
    {
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Click("First purchase bonus").Click("Get diamonds").Expect("RechargeWinApple");
        // The price picks which Buy button is pressed. The event windows must be gone without an
        // Escape of their own; the one at the end is for the recharge window.
        game.Click("Buy", near: "1.99").Click("Confirm").Click("OK").ExpectNo("FirstBuyWin").ExpectNo("EventWin").Key("Escape");

        // Both figures are read after the purchase, so the next tier is the one that follows from
        // the new total.
        uint next = game.Read(() => (uint)KelCmn.GetTotalBuyInfo((int)CommonData.player_online_info.TotalDiamond).TotalGems);
        uint bought = game.Read(() => CommonData.player_online_info.TotalDiamond);
        game.Click("EventBtn").Expect("Purchase milestones").ExpectNo("First purchase bonus");
        game.Click("Purchase milestones").Expect("TotalBuyWin").Expect($"{bought}/{next}").Key("Escape").Key("Escape");
        // The button in the main view must now lead to the same tier as the row in the list.
        game.Click("RechargeEventBtn").Expect("TotalBuyWin").Expect($"{bought}/{next}");
    }

    [Fact]
    public void The_next_tier_shows_what_was_bought_against_its_threshold_and_closes_when_none_is_left()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            // A single tier is left, with 250 of its 500 diamonds bought, so 250 are missing. In
            // the item string the second and fourth numbers show as x2 and x1.5K, and the lone
            // fifth makes no third item.
            CommonMB.TotalBuyReward_Map.Clear();
            CommonMB.TotalBuyReward_Map[500] = new(TotalGems: 500, RewardGems: 120, ItemStr: "1241*2*1251*1500*99");
            CommonData.player_online_info.TotalDiamond = 250;
        });
        game.Click("RechargeEventBtn").Expect("TotalBuyWin").Expect("250/500").Expect("Buy 250 more diamonds").Expect("+120");
        Assert.Equal(["x2", "x1.5K"], [game.Text("reward_root/item00/count"), game.Text("reward_root/item01/count")]);
        game.ExpectNo("reward_root/item02").Click("Get diamonds").Expect("RechargeWinApple");

        // At 500 of 500 no tier is left, so the window does not stay open and the button goes
        // straight to the recharge window.
        game.Key("Escape").Key("Escape").Inside(() => CommonData.player_online_info.TotalDiamond = 500);
        game.Inside(() => TotalBuyWin.OpenWindow()).ExpectNo("TotalBuyWin");
        game.Click("RechargeEventBtn").Expect("RechargeWinApple");
        // The total was changed on the client alone and is put back to 0 before the game is
        // disposed.
        game.Inside(() => CommonData.player_online_info.TotalDiamond = 0);
    }

    [Fact]
    public void The_daily_check_opens_the_list_at_the_first_login_of_a_day_only()
    {
        using var game = Game.NewPlayer();
        // The player has already logged in on this day, so a second login must not open the list.
        // The restart a day later is the first login of a new day.
        game.Restart().Click("start_btn").ExpectNo("EventWin");
        game.Restart(TimeSpan.FromDays(1)).Click("start_btn").Expect("EventWin").Expect("Develop contest");
    }

    [Fact]
    public void An_ended_contest_names_its_winners_to_every_player_and_pays_them_by_mail()
    {
        using var game = Game.NewPlayer();
        using var rival = game.AnotherPlayer("Selkie");
        // Levels 90 and 89 are meant to put the two players in the first two places, ahead of the
        // world's other characters.
        game.Arrange(player => player.Character.Level = 90);
        rival.Arrange(player => player.Character.Level = 89);
        game.Skip(ContestStarts).Click("EventBtn").Click("Commanders' contest").Expect("Still in progress").Key("Escape");

        // The list is still open after the Escape above, and this skip also takes the commanders'
        // contest past its end.
        game.Skip(DevelopRuns).Wait(2).Click("Commanders' contest").Expect("AchievementWin");
        string winners = game.Text("winner_result_label");
        // The expected names are worked out from the server's characters: highest level first,
        // then most experience, then lowest id. The first three are joined by commas without
        // spaces.
        var expected = game.OnServer(player => string.Join(',', player.World.Players.Select(it => it.Character)
            .OrderByDescending(it => it.Level).ThenByDescending(it => it.Experience).ThenBy(it => it.Id).Take(3)
            .Select(it => it.Name)));
        Assert.Equal(expected, winners);
        // This pins the order of the two known players, which the comparison with a computed list
        // alone would not show.
        Assert.StartsWith($"{Game.DefaultPlayerName},Selkie,", winners);
        rival.Click("EventBtn").Click("Commanders' contest").Expect(winners);
        Assert.Contains("Contest won", MailTitles(game));
        Assert.Contains("Contest won", MailTitles(rival));
    }

    [Fact]
    public void A_festival_sends_its_supplies_once_to_who_logs_in_while_it_runs()
    {
        using var game = Game.NewPlayer();
        // One hour into the festival, which starts three days after the game does.
        game.Restart(TimeSpan.FromDays(3) + TimeSpan.FromHours(1)).LogIn();
        Assert.Single(MailTitles(game), title => title == "Festival supplies");
        game.Click("EventBtn").Click("Harbour festival").Expect("UniversalEventWin").Expect("every commander who logs in")
            .Expect("x5000");
        // A second login during the same festival must not bring a second letter.
        game.Restart().LogIn();
        Assert.Single(MailTitles(game), title => title == "Festival supplies");
    }

    /// <summary>
    /// Reads the titles from the server's store and keeps only this player's mail, so it works
    /// without opening the mail window.
    /// </summary>
    private static List<string> MailTitles(Game game) => game.OnServer(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id).Select(mail => mail.Title).ToList());
}
